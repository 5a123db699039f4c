using Varnhold.Core.Messages;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Dialogs;

/// <summary>A dialog with OK and close buttons: OK runs both callbacks, close and the back key only the close one, each once.</summary>
public abstract class CallbackDialogPopup : DialogPopup
{
    public Button? ButtonOK;
    public Button? ButtonClose;

    [NotCloned] private Callback? _okCallback;
    [NotCloned] private Callback? _closeCallback;

    protected void BindCallbacks(Callback? onOKCallback, Callback? onCloseCallback)
    {
        _okCallback = onOKCallback;
        _closeCallback = onCloseCallback;
        Bind(ButtonOK, () => CloseInformationPopup(true));
        Bind(ButtonClose, () => CloseInformationPopup(false));
    }

    public void CloseInformationPopup(bool canInvoke)
    {
        if (!BeginClose())
        {
            return;
        }
        PlaySound.CloseWindow();
        // Cleared before they run, so each runs at most once.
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
