using Varnhold.Core.Messages;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using Varnhold.Loot;

namespace Varnhold.UI.Popups;

// The pools and show operations of the item screens' popups.
public sealed partial class PopupsManager
{
    public OutfitInfoWindowController[] OutfitInfoWindow = [];
    public DisassemblePopup[] DisassemblePopup = [];
    public DisassembleRewardPopup[] DisassembleRewardPopup = [];

    // Filled by the crafting and loot screens, whose popups override these kinds' show operations.
    public PopupController[] CraftInfoPopup = [];
    public PopupController[] CraftItemRewardPopup = [];
    public PopupController[] LootInfoPopup = [];

    public static readonly Stack<PopupController> OutfitInfoStack = new();
    public static readonly Stack<PopupController> DisassembleStack = new();
    public static readonly Stack<PopupController> DisassembleRewardStack = new();
    public static readonly Stack<PopupController> CraftInfoStack = new();
    public static readonly Stack<PopupController> CraftItemRewardStack = new();
    public static readonly Stack<PopupController> LootInfoStack = new();

    private void InitItemPools()
    {
        Fill(OutfitInfoWindow, OutfitInfoStack);
        Fill(DisassemblePopup, DisassembleStack);
        Fill(DisassembleRewardPopup, DisassembleRewardStack);
        Fill(CraftInfoPopup, CraftInfoStack);
        Fill(CraftItemRewardPopup, CraftItemRewardStack);
        Fill(LootInfoPopup, LootInfoStack);
    }

    private static void ResetItemPools()
    {
        OutfitInfoStack.Clear();
        DisassembleStack.Clear();
        DisassembleRewardStack.Clear();
        CraftInfoStack.Clear();
        CraftItemRewardStack.Clear();
        LootInfoStack.Clear();
    }

    /// <summary>The item window for a slot of the inventory screen, with the slot's actions.</summary>
    public static void ShowOutfitInfoPopup(InventorySlot slot)
    {
        OnOutfitInfoRequested?.Invoke(slot);
        Pop(_this?.OutfitInfoWindow ?? [], OutfitInfoStack, 0)?.ShowOutfitInfoPanel(slot);
    }

    /// <summary>The item window for an item definition, without actions, at a canvas order, with a day line when given.</summary>
    public static void ShowOutfitInfoPopup(Outfit outfit, int canvasOrder, string? bottomText) =>
        Pop(_this?.OutfitInfoWindow ?? [], OutfitInfoStack, 0)?.ShowOutfitInfoPanel(outfit, canvasOrder, bottomText);

    public static void ShowDisassemblePopup(string? text, string? header, Outfit? item, Callback? onYes, Callback? onNo) =>
        Pop(_this?.DisassemblePopup ?? [], DisassembleStack, 0)?.ShowDisassemblePopup(text, header, item, onYes, onNo);

    public static void ShowDisassembleRewardPopup(string? topText, string? bottomText, string? header, Outfit? item, Callback? onOk) =>
        Pop(_this?.DisassembleRewardPopup ?? [], DisassembleRewardStack, 0)?.ShowDisassembleRewardPopup(topText, bottomText, header, item, onOk);

    /// <summary>The crafted item with a message under a header; OK closes it.</summary>
    public static void ShowCraftItemPopup(string? message, string? header, Outfit? item, Callback? onOk = null, Callback? onClose = null,
        float autoCloseDelay = 0f) =>
        Pop(_this?.CraftItemRewardPopup ?? [], CraftItemRewardStack, 1)?.ShowCraftItemRewardPopup(message, header, item, onOk, onClose,
            autoCloseDelay, "OK");

    public static void ShowCraftInfoPopup(InventorySlot slot)
    {
        OnCraftInfoRequested?.Invoke(slot);
        Pop(_this?.CraftInfoPopup ?? [], CraftInfoStack, 0)?.ShowCraftInfoPanel(slot);
    }

    public static void ShowLootInfoPopup(InventoryChestSlot chestSlot) =>
        Pop(_this?.LootInfoPopup ?? [], LootInfoStack, 0)?.ShowLootInfoPanel(chestSlot);

    /// <summary>The one loot info window, which the free chests drive; none before the popups are built.</summary>
    public static LootInfoWindowController? GetLootInfoController() =>
        _this is { LootInfoPopup.Length: > 0 } manager ? manager.LootInfoPopup[0] as LootInfoWindowController : null;

    /// <summary>The loot info window for a chest outside the bag: the free chest, or one on sale when a price is given.</summary>
    public static void ShowLootInfoPopup(LootBox box, string price, Action? onBuy = null)
    {
        if (Pop(_this?.LootInfoPopup ?? [], LootInfoStack, 0) is LootInfoWindowController window)
        {
            if (onBuy is null)
            {
                window.ShowFreeChest(box);
            }
            else
            {
                window.ShowBuy(box, price, onBuy);
            }
        }
    }
}
