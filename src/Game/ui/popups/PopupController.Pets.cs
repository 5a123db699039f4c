using Varnhold.Pets.Screens;

namespace Varnhold.UI.Popups;

// The show operation of the pets screen's popup.
public abstract partial class PopupController
{
    public virtual void ShowPetInfoPanel(PetSlot slot) { }
}
