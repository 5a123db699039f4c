using Varnhold.Core.Messages;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Dialogs;

namespace Varnhold.Inventory;

/// <summary>
/// Asks whether to break an item down, showing it with its level. Opening rolls the yield once; the reward that
/// follows a "yes" shows, delivers and doubles that roll.
/// </summary>
public class DisassemblePopup : DialogPopup
{
    public const float WINDOW_TIME = 0.2f;

    public Button? YesButton;
    public Button? NoButton;
    public DisassembleItem? Item;

    [NotCloned] public Callback? OnYesCallback;
    [NotCloned] public Callback? OnNoCallback;

    public override void ShowDisassemblePopup(string? text, string? headerText, Outfit? item, Callback? onYesCallback, Callback? onNoCallback)
    {
        if (item is null)
        {
            IsUIPopupOpen = true;
            SceneObject.SetActive(true);
            return;
        }
        Item?.StartDisabled();
        Open(text, headerText, false, WINDOW_TIME);
        OnYesCallback = onYesCallback;
        OnNoCallback = onNoCallback;
        Bind(YesButton, OnYes);
        Bind(NoButton, OnNo);
        DisassembleController.InitDisassembleItems(item);
        Item?.Init(item, 0, 0, item.ItemLevel, item.ImprovementLevel, true);
        MarkOpened();
    }

    public void CloseInformationPopup()
    {
        if (!BeginClose())
        {
            return;
        }
        PlaySound.CloseWindow();
        ShrinkAndReturn();
    }

    protected override void OnBackKey() => CloseInformationPopup();

    private void OnYes()
    {
        var callback = OnYesCallback;
        OnYesCallback = null;
        callback?.Invoke();
        CloseInformationPopup();
    }

    private void OnNo()
    {
        var callback = OnNoCallback;
        OnNoCallback = null;
        callback?.Invoke();
        CloseInformationPopup();
    }
}
