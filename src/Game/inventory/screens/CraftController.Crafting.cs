using System.Globalization;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Core.Templates;
using Varnhold.Core.Wallet;
using Varnhold.Inventory.Recipes;
using Varnhold.Services;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Inventory.Screens;

public partial class CraftController
{
    public void OnCraftClickHandle()
    {
        if (!InventorySlot.HasDraggedItem)
        {
            OnCraftResult();
        }
    }

    /// <summary>The craft button: every refusal is a popup that leaves the cells and the coins as they were.</summary>
    public void OnCraftResult()
    {
        var items = GetInputItems();
        if (items is null)
        {
            SetFailReason(CraftFailReason.EmptyCraftSlots);
        }
        else if (!_isValidRecipe)
        {
            SetFailReason(CraftFailReason.WrongRecipe);
        }
        if (OnValidRecipeFailReason() || items is null || CurrentRecipe is not { } recipe || _lastCraftedOutfit is not { } crafted)
        {
            return;
        }
        if (!InventorySpaceCheck(crafted))
        {
            PopupsManager.ShowInfoIconPopup(Strings.NoFreeInventorySpace, Strings.Warning, TemplatesManager.BagObjectTemplate, true);
            return;
        }
        if (!PriceCheck(recipe.GetPrice()))
        {
            PopupsManager.ShowWarningPopup(string.Format(CultureInfo.InvariantCulture, "{0} {1}", Strings.NotEnoughCoins, "<sprite name=\"coin\">"),
                CharacterKind.None, null);
            return;
        }
        OnCraftSuccess(recipe, crafted, items);
    }

    // True when a reason stops the craft; its warning is shown.
    private bool OnValidRecipeFailReason()
    {
        if (FailReason == CraftFailReason.None)
        {
            return false;
        }
        PopupsManager.ShowWarningPopup(FailReasonText(FailReason), CharacterKind.None, null);
        if (FailReason is CraftFailReason.WrongRecipe or CraftFailReason.SameItemRecipeLowerItemLevel)
        {
            ResultCraftSlot?.SetWrongRecipeOutfit();
            SetDescriptionText(WrongRecipeText);
        }
        return true;
    }

    public bool InventorySpaceCheck(Outfit item) =>
        InventoryController is { } screen
        && (screen.GetTotalItemsInventoryEmptySlots() > 0 || (OutfitsManager.IsCraftMaterial(item) && screen.FindSlotByItemID(item) is not null));

    // Nothing is crafted for free or for a negative price: such a price is an authoring slip, not a gift.
    private static bool PriceCheck(int price) => price >= 1 && Currency.Coins.Remove(price);

    private void OnCraftSuccess(Recipe recipe, Outfit crafted, Outfit[] items)
    {
        TrackAnalytics(recipe, crafted, items);
        var leftovers = ConsumeCraftItems();
        ResultCraftSlot?.ClearResultSlot(true);
        SetFailReason(CraftFailReason.None);
        var added = Outfit.CloneWithParameters(crafted)!;
        added.IsNew = true;
        InventoryController?.PutQuantityContentIntoInventory(added);
        ReturnLeftovers(leftovers);
        OnCraftSuccessPopup(recipe, added);
        InventoryController.IsInventorySorted = false;
        SoundManager.PlayCustom(CraftSuccess, false);
        CurrentRecipe = null;
        _lastCraftedOutfit = null;
        _isValidRecipe = false;
        SetCraftButton();
        InventoryController?.SaveInventoryAndEquipment();
    }

    /// <summary>
    /// Takes one piece of every craft item: a stack put into a cell gives one and keeps the rest, which goes back to
    /// the bags after the result is placed. The cells are empty afterwards.
    /// </summary>
    private List<(int Cell, Outfit Remainder)> ConsumeCraftItems()
    {
        var leftovers = new List<(int, Outfit)>();
        for (var i = 0; i < CraftSlots.Count; i++)
        {
            if (InventoryController.GetSlotOutfit(CraftSlots[i]) is { } item && item.GetQuantity() > 1)
            {
                var rest = Outfit.CloneWithParameters(item)!;
                rest.SetQuantity(item.GetQuantity() - 1);
                leftovers.Add((i, rest));
            }
        }
        ClearCraftSlots();
        return leftovers;
    }

    // What finds no room in the bags stays in its craft cell, as a return at closing would leave it.
    private void ReturnLeftovers(List<(int Cell, Outfit Remainder)> leftovers)
    {
        if (InventoryController is not { } screen)
        {
            return;
        }
        for (var i = 0; i < leftovers.Count; i++)
        {
            var (cell, rest) = leftovers[i];
            if (screen.HasSameOutfitWithQuantity(rest) || screen.GetFirstEmptyInventorySlot(false) is not null)
            {
                screen.PutQuantityContentIntoInventory(rest);
            }
            else
            {
                screen.PutContentInSlot(CraftSlots[cell], rest, false);
            }
        }
    }

    private static void TrackAnalytics(Recipe recipe, Outfit crafted, Outfit[] items)
    {
        var ids = new List<string>(items.Length);
        foreach (var item in items)
        {
            if (item is not null)
            {
                ids.Add(item.ID);
            }
        }
        AnalyticsManager.CraftRecipe(recipe.ID, ids);
        if (recipe.Type == Recipe.RecipeType.Upgrade && crafted.ItemLevel >= Outfit.MaximumLevel)
        {
            AnalyticsManager.CraftItemLevelMax(AnalyticsManager.MaxRecipe.ItemLevel, ids);
        }
        else if (recipe.Type == Recipe.RecipeType.Improvement && crafted.ImprovementLevel >= Outfit.MaximumImprovementLevel)
        {
            AnalyticsManager.CraftItemLevelMax(AnalyticsManager.MaxRecipe.ImprovementLevel, ids);
        }
    }

    private static void OnCraftSuccessPopup(Recipe recipe, Outfit crafted)
    {
        var verb = recipe.IsUpgrade() ? Localizations.GetTranslation("9C7EB794", "Upgraded") : Localizations.GetTranslation("15D7105D", "Crafted");
        var message = string.Format(CultureInfo.InvariantCulture, Localizations.GetTranslation("848E7731", "You have {0} the item: \"{1}\" "),
            verb, Outfit.GetColoredName(crafted));
        PopupsManager.ShowCraftItemPopup(message, Strings.Congratulations, crafted);
    }
}
