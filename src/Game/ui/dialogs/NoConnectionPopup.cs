/*
 * Shows a fixed translated message under a fixed header with the warning sound, hands both
 * callbacks to the inherited BindCallbacks, and schedules no auto-close, so it does not time out
 * by itself.
 */
using Varnhold.Core.Messages;
using Varnhold.Core.Sound;
using Varnhold.UI.Localization;

namespace Varnhold.UI.Dialogs;

/// <summary>The dialog that tells the player the connection is missing.</summary>
public sealed class NoConnectionPopup : CallbackDialogPopup
{
    public override void ShowNoConnectionPopup(Callback? onOKCallback, Callback? onCloseCallback)
    {
        Open(Localizations.GetTranslation("IKKJNN2N", "empty"), Strings.Oops, true, OPEN_TIME);
        PlaySound.Warning();
        BindCallbacks(onOKCallback, onCloseCallback);
        SetLabel(ButtonOK, Localizations.GetTranslation("79ACB6D0", "OK"));
        MarkOpened();
    }
}
