using Varnhold.Core.Messages;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.UI.Dialogs;

/// <summary>The dialog that tells the player the connection is missing.</summary>
public sealed class NoConnectionPopup : DialogPopup
{
    public Button? ButtonOK;
    public Button? ButtonClose;

    [NotCloned] private Callback? _okCallback;
    [NotCloned] private Callback? _closeCallback;

    public override void ShowNoConnectionPopup(Callback? onOKCallback, Callback? onCloseCallback)
    {
        Open(Localizations.GetTranslation("IKKJNN2N", "empty"), Strings.Oops, true, OPEN_TIME);
        PlaySound.Warning();
        _okCallback = onOKCallback;
        _closeCallback = onCloseCallback;
        Bind(ButtonOK, () => CloseInformationPopup(true));
        Bind(ButtonClose, () => CloseInformationPopup(false));
        SetLabel(ButtonOK, Localizations.GetTranslation("79ACB6D0", "OK"));
        MarkOpened();
    }

    public void CloseInformationPopup(bool canInvoke)
    {
        if (!BeginClose())
        {
            return;
        }
        PlaySound.CloseWindow();
        var ok = _okCallback;
        var close = _closeCallback;
        _okCallback = null;
        _closeCallback = null;
        if (canInvoke)
        {
            ok?.Invoke();
        }
        close?.Invoke();
        ShrinkAndReturn();
    }

    protected override void OnBackKey() => CloseInformationPopup(false);
}
