using Varnhold.Core.Messages;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Dialogs;

namespace Varnhold.Inventory.Screens;

/// <summary>Shows the item a craft made: its frame, icon and stack size, a message and OK; the back key closes it.</summary>
public sealed class CraftItemRewardPopup : CallbackDialogPopup
{
    // The item row: rarity frame, icon and the whole quantity (hidden below one).
    public Image? ItemFrame;
    public Image? ItemIcon;
    public Text? ItemQuantity;

    /// <summary>The item shown last.</summary>
    [NotCloned] public Outfit? Item;

    public override void ShowCraftItemRewardPopup(string? text, string? headerText, Outfit? item, Callback? onOKCallback,
        Callback? onCloseCallback, float delayAutoClose, string? okText)
    {
        Open(text, headerText, true, OPEN_TIME);
        BindCallbacks(onOKCallback, onCloseCallback);
        SetLabel(ButtonOK, okText);
        MarkOpened();
        ScheduleAutoClose(delayAutoClose, () => CloseInformationPopup(true));
        SetCraftItemProperties(item);
    }

    public void SetCraftItemProperties(Outfit? item)
    {
        Item = item;
        if (item is null)
        {
            return;
        }
        if (ItemFrame is { } frame)
        {
            frame.Sprite = SpritesManager.GetInventoryItemRaritySprite(item.RarityLevel);
        }
        if (ItemIcon is { } icon)
        {
            // A pooled popup keeps the last icon: an item without one must not show it.
            icon.Sprite = null;
            item.SetIcon(icon);
            OutfitsManager.SetIconUISettings(icon, item);
            icon.Enabled = icon.Sprite is not null;
        }
        if (ItemQuantity is { } quantity)
        {
            var whole = (int)item.GetQuantity();
            quantity.SceneObject.SetActive(whole >= 1);
            quantity.Value = whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
