/*
 * Adds the item popups' operations to the shared base as empty virtual methods, so a call on a
 * popup of another kind compiles and does nothing.
 */
using Varnhold.Core.Messages;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using Varnhold.Loot;

namespace Varnhold.UI.Popups;

// The show operations of the item screens' popups.
public abstract partial class PopupController
{
    public virtual void ShowOutfitInfoPanel(InventorySlot slot) { }

    public virtual void ShowOutfitInfoPanel(Outfit outfit, int canvasOrder, string? bottomText) { }

    /// <summary>
    /// The empty body drops both callbacks, so a caller waiting for an answer gets none unless the
    /// kind overrides this.
    /// </summary>
    public virtual void ShowDisassemblePopup(string? text, string? headerText, Outfit? item, Callback? onYesCallback, Callback? onNoCallback) { }

    public virtual void ShowDisassembleRewardPopup(string? topText, string? bottomText, string? headerText, Outfit? item, Callback? onOkCallback) { }

    public virtual void ShowCraftItemRewardPopup(string? message, string? headerText, Outfit? item, Callback? onOkCallback,
        Callback? onCloseCallback, float delayAutoClose, string? okText)
    { }

    public virtual void ShowCraftInfoPanel(InventorySlot slot) { }

    public virtual void ShowLootInfoPanel(InventoryChestSlot chestSlot) { }
}
