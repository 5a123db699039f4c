/*
 * Asks a question and runs one of two callbacks, then closes. OnYes and OnNo take their callback,
 * clear both and call it while the dialog is still open. The back key goes straight to
 * CloseInformationPopup and so gives no answer: neither callback runs.
 */
using Varnhold.Core.Messages;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Dialogs;

/// <summary>The yes/no question.</summary>
public sealed class YesNoPopup : DialogPopup
{
    public const float YES_NO_OPEN_TIME = 0.2f;

    public Button? YesButton;
    public Button? NoButton;

    [NotCloned] public Callback? OnYesCallback;
    [NotCloned] public Callback? OnNoCallback;

    public override void ShowYesNoPopup(string? text, string? headerText, Callback? onYesCallback, Callback? onNoCallback)
    {
        Open(text, headerText, false, YES_NO_OPEN_TIME);
        OnYesCallback = onYesCallback;
        OnNoCallback = onNoCallback;
        Bind(YesButton, OnYes);
        Bind(NoButton, OnNo);
        MarkOpened();
    }

    public void CloseInformationPopup()
    {
        // Checked before the sound, so a late close stays silent.
        if (!IsUIPopupOpen)
        {
            return;
        }
        PlaySound.CloseWindow();
        BeginClose();
        ShrinkAndReturn();
    }

    protected override void OnBackKey() => CloseInformationPopup();

    private void OnYes()
    {
        if (!IsUIPopupOpen)
        {
            return;
        }
        var yes = OnYesCallback;
        // Cleared before the call, so a second press arriving during the callback finds no answer
        // left to run.
        ClearCallbacks();
        yes?.Invoke();
        // If the callback has already closed the dialog, this call returns at once.
        CloseInformationPopup();
    }

    private void OnNo()
    {
        if (!IsUIPopupOpen)
        {
            return;
        }
        var no = OnNoCallback;
        ClearCallbacks();
        no?.Invoke();
        CloseInformationPopup();
    }

    private void ClearCallbacks()
    {
        OnYesCallback = null;
        OnNoCallback = null;
    }
}
