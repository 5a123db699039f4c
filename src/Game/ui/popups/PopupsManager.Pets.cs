using Varnhold.Pets.Screens;

namespace Varnhold.UI.Popups;

// The pool and show operation of the pets screen's popup.
public sealed partial class PopupsManager
{
    public PetInfoPopup[] PetInfoPopup = [];

    public static readonly Stack<PopupController> PetInfoStack = new();

    private void InitPetPools() => Fill(PetInfoPopup, PetInfoStack);

    /// <summary>The information popup of a pets screen slot; ignored while it is already open.</summary>
    public static void ShowPetInfoPanel(PetSlot slot) =>
        Pop(_this?.PetInfoPopup ?? [], PetInfoStack, 0)?.ShowPetInfoPanel(slot);
}
