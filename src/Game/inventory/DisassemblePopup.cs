/*
 * Asks for a yes or no and passes the answer to the caller's callbacks. Showing it stores both
 * callbacks, rolls the yield in DisassembleController and fills the item row. The buttons go
 * through Answer, which invokes the matching callback and then closes; the back key closes without
 * invoking either.
 */
using Varnhold.Core.Messages;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Dialogs;
using Varnhold.UI.Popups;

namespace Varnhold.Inventory;

/// <summary>The question before an item is broken: the item with its level, yes and no. Asking rolls the yield.</summary>
public sealed class DisassemblePopup : DialogPopup
{
    public const float SHOW_TIME = 0.2f;

    public Button? YesButton;
    public Button? NoButton;
    public DisassembleItem? Item;

    [NotCloned] public Callback? OnYesCallback;
    [NotCloned] public Callback? OnNoCallback;

    public override void ShowDisassemblePopup(string? text, string? headerText, Outfit? item, Callback? onYesCallback, Callback? onNoCallback)
    {
        Open(text, headerText, false, SHOW_TIME);
        if (item is null)
        {
            return;
        }
        Item?.StartDisabled();
        OnYesCallback = onYesCallback;
        OnNoCallback = onNoCallback;
        Bind(YesButton, () => Answer(OnYesCallback));
        Bind(NoButton, () => Answer(OnNoCallback));
        // This makes the item the prepared one, and DisassembleController.Disassemble refuses any
        // other instance, so the yes callback must pass this same object.
        DisassembleController.InitDisassembleItems(item);
        Item?.Init(item, 0, 0, item.ItemLevel, item.ImprovementLevel, true);
        MarkOpened();
        PopupsManager.HasOpenedPopup = true;
    }

    public void CloseInformationPopup()
    {
        if (!IsUIPopupOpen)
        {
            return;
        }
        PlaySound.CloseWindow();
        PopupsManager.HasOpenedPopup = false;
        BeginClose();
        ShrinkAndReturn();
    }

    protected override void OnBackKey() => CloseInformationPopup();

    private void Answer(Callback? callback)
    {
        if (!IsUIPopupOpen)
        {
            return;
        }
        // Both are dropped before the call, so a second press during the callback finds nothing to
        // invoke.
        OnYesCallback = null;
        OnNoCallback = null;
        callback?.Invoke();
        CloseInformationPopup();
    }
}
