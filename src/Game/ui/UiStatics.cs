using Varnhold.UI.Back;
using Varnhold.UI.Dialogs;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.UI;

/// <summary>Clears the UI framework's process-wide state, as a restart of the app would; tests call it per host.</summary>
internal static class UiStatics
{
    public static void ResetAll()
    {
        UINodesHolder.ResetStatics();
        UIHolder.ResetStatics();
        BackButtonController.ResetStatics();
        BackKey.ResetStatics();
        PopupController.ResetStatics();
        PopupsManager.ResetStatics();
        ToastPopup.ResetToast();
        Dialogue.DialogueManager.ResetStatics();
        Loot.FreeChestsController.ResetStatics();
        Progression.PlayersManager.ResetStatics();
    }
}
