/*
 * Shows a shortage message and leaves what follows to the caller's callbacks. OK and the
 * auto-close go through CloseInformationPopup with true, which runs the OK callback before the
 * window shrinks. The close button runs its own callback after that same method has begun the
 * close.
 */
using Varnhold.Core.Messages;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Dialogs;

/// <summary>The dialog that offers the store when coins or gems run short.</summary>
public sealed class NotEnoughSuppliesPopup : DialogPopup
{
    public Button? ButtonOK;
    public Button? ButtonClose;

    [NotCloned] private Callback? _okCallback;
    [NotCloned] private Callback? _closeCallback;

    public override void ShowNoSuppliesPopup(string? text, string? headerText, bool isWarning, Callback? onOKCallback,
        Callback? onCloseCallback, float delayAutoClose, string? okText)
    {
        Open(text, headerText, true, OPEN_TIME);
        if (isWarning)
        {
            PlaySound.Warning();
        }
        _okCallback = onOKCallback;
        _closeCallback = onCloseCallback;
        Bind(ButtonOK, OnOkClickHandle);
        Bind(ButtonClose, OnCloseClickHandle);
        SetLabel(ButtonOK, okText);
        MarkOpened();
        // Running out of time counts as pressing OK, so the OK callback runs; a delay of 0 or less
        // leaves the dialog standing.
        ScheduleAutoClose(delayAutoClose, OnOkClickHandle);
    }

    /// <summary>
    /// Runs at most the OK callback; the close callback is left to OnCloseClickHandle.
    /// </summary>
    public void CloseInformationPopup(bool canInvoke)
    {
        if (!BeginClose())
        {
            return;
        }
        PlaySound.CloseWindow();
        if (canInvoke)
        {
            _okCallback?.Invoke();
        }
        ShrinkAndReturn();
    }

    public void OnOkClickHandle() => CloseInformationPopup(true);

    /// <summary>Closes, then calls the close callback (also when the dialog had already closed).</summary>
    public void OnCloseClickHandle()
    {
        CloseInformationPopup(false);
        _closeCallback?.Invoke();
    }

    protected override void OnBackKey() => CloseInformationPopup(false);
}
