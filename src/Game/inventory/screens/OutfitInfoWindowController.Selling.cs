using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Core.Templates;
using Varnhold.Core.Wallet;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Inventory.Screens;

// Selling for coins and breaking into materials, each behind a yes/no question.
public partial class OutfitInfoWindowController
{
    public const float DISASSEMBLE_REWARD_DELAY = 0.1f;

    /// <summary>The warning that the bags have no free cell, with the bag as its icon.</summary>
    public static void ShowNoSpacePopup() =>
        PopupsManager.ShowInfoIconPopup(Strings.NoFreeInventorySpace, Strings.Warning, TemplatesManager.BagObjectTemplate, true);

    public void OpenSellConfirmPanel(InventorySlot slot)
    {
        if (_currentOutfit is not { } item)
        {
            return;
        }
        IsConfirmButtonPressed = false;
        var message = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} <color=yellow>{1}</color> <sprite name=\"coin\">?",
            Strings.InventoryItemSell, GetItemSellPrice(item));
        PopupsManager.ShowYesNoPopup(message, Strings.Warning, () => OnSellYes(slot), OnSellCancel);
    }

    public void OnSellCancel() => IsConfirmButtonPressed = true;

    public void OnSellYes(InventorySlot slot)
    {
        if (IsConfirmButtonPressed || _currentOutfit is not { } item)
        {
            return;
        }
        IsConfirmButtonPressed = true;
        var amount = GetItemSellPrice(item);
        var controller = Controller;
        if (slot.CurrentHolder is { } holder)
        {
            holder.SetUnequippedHolderBackground(slot);
            // The cell counts as empty from now on, not only once the slot object is gone at the end of the frame.
            if (holder.Content == slot)
            {
                holder.SwitchToDefaultContent();
            }
        }
        OutfitsManager.RemoveOutfit(CurrentOwner(), item);
        Currency.Coins.Add(amount);
        PlaySound.ItemSell();
        InventoryController.IsInventorySorted = false;
        Engine.Scenes.SceneObject.Destroy(slot.SceneObject);
        controller?.InvokeNextFrame(InventoryController.OnSellItemEventInvoke);
        Close();
    }

    /// <summary>The coins an item sells for: stacks by their quantity, the special crystal at its price, the rest by rarity.</summary>
    public static int GetItemSellPrice(Outfit item) => item.Type switch
    {
        OutfitType.Arrow => GetQuantityPrice(item, 5),
        OutfitType.SpecialCrystal => item.Price,
        OutfitType.Powder or OutfitType.Crystal or OutfitType.BigCrystal => GetQuantityPrice(item, 1),
        _ => GetItemPrice(item),
    };

    /// <summary>The price of a single item by its rarity, at least 1.</summary>
    public static int GetItemPrice(Outfit item)
    {
        float price = item.Price;
        var value = item.RarityLevel switch
        {
            ItemRarity.Common => price * 0.3f,
            ItemRarity.Uncommon => price * 0.35f + 2000f,
            ItemRarity.Rare => price * 0.4f + 3000f,
            ItemRarity.Epic => price * 0.45f + 6000f,
            ItemRarity.Legendary => price * 0.5f + 10000f,
            _ => 0f,
        };
        return Math.Max(1, (int)MathF.Round(value, MidpointRounding.ToEven));
    }

    /// <summary>A stack's price: whole packs of <paramref name="minAddedQuantity"/> at the item's price each, at least 1.</summary>
    public static int GetQuantityPrice(Outfit item, int minAddedQuantity)
    {
        var packs = (int)MathF.Round(item.GetQuantity() / minAddedQuantity, MidpointRounding.ToEven);
        return Math.Max(1, packs * item.Price / minAddedQuantity);
    }

    public void OpenConfirmDisassemblePanel(InventorySlot slot)
    {
        if (_currentOutfit is not { } item)
        {
            return;
        }
        IsConfirmButtonPressed = false;
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} \n\"{1}\"?",
            Localizations.GetTranslation("82E06706", "Disassemble?"), Outfit.GetColoredName(item));
        PopupsManager.ShowDisassemblePopup(text, Strings.Warning, item, () => OnDisassembleYes(slot), OnSellCancel);
    }

    public void OnDisassembleYes(InventorySlot slot)
    {
        if (_currentOutfit is not { } item)
        {
            return;
        }
        if (IsConfirmButtonPressed)
        {
            return;
        }
        IsConfirmButtonPressed = true;
        // The room for the whole yield is checked before anything is broken.
        if (!DisassembleController.CheckSlotAvailability() || !DisassembleController.Disassemble(CurrentOwner(), item))
        {
            ShowNoSpacePopup();
            Close();
            return;
        }
        PlaySound.DisassembleItem();
        Services.AnalyticsManager.LogEvent("item_disassemble", ("item_id", item.ID));
        slot.CurrentHolder?.SetUnequippedHolderBackground(slot);
        InventoryController.IsInventorySorted = false;
        // The item and its materials are in the records already; the screen shows them again from there, so its
        // next save cannot write the cells of before over them.
        Controller?.InitInventoryItems();
        InventoryController.OnDisassembleItemEventInvoke();
        var top = Localizations.GetTranslation("BB1611FC", "You got");
        var bottom = Localizations.GetTranslation("50DCCF81", "Check your inventory");
        if (Controller is { } controller)
        {
            controller.Invoke(DISASSEMBLE_REWARD_DELAY, () => PopupsManager.ShowDisassembleRewardPopup(top, bottom, Strings.Congratulations, item, null));
        }
        else
        {
            PopupsManager.ShowDisassembleRewardPopup(top, bottom, Strings.Congratulations, item, null);
        }
        Close();
    }

    private static OutfitOwner CurrentOwner() =>
        EventsPlayer.Current?.Shooter is { } shooter ? shooter.AsOwner : EventsPlayer.GetCurrentOwner();
}
