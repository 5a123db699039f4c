/*
 * Raises an item's improvement level by consuming a powder and a second item. GetOutfit works on a
 * clone of the first item, sorts the rest into material and sacrifice, and rebuilds the clone's
 * parameters one by one with the percentages that Find looks up. The price for GetPrice is set
 * only once the new parameters are in place.
 */
using Varnhold.Inventory.Screens;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory.Recipes;

/// <summary>
/// An equipment item, a powder and a second equipment item: the first item gains an improvement level and a share
/// of the second item's rolled values per parameter.
/// </summary>
public partial class ImprovementRecipe : Recipe
{
    public float PriceFactor;
    public ImprovementPercent[] ImprovementPercentBonus = [];

    private int _finalPrice;

    public override Outfit? GetOutfit(Outfit[] items, bool isPreviewItem)
    {
        if (items.Length == 0 || items[0] is not { } improving)
        {
            return null;
        }
        var copy = Outfit.CloneWithParameters(improving)!;
        // At the cap the copy is returned as it is, with a fail reason, before the other cells are
        // looked at.
        if (copy.ImprovementLevel >= Outfit.MaximumImprovementLevel)
        {
            Fail(CraftController.CraftFailReason.MaxImprovementLevel);
            Description = Localizations.GetTranslation("3ED124CD", "Maximum Improvement Level Reached!");
            return copy;
        }
        Fail(CraftController.CraftFailReason.None);
        Outfit? material = null;
        Outfit? sacrificed = null;
        for (var i = 1; i < items.Length; i++)
        {
            // Powder and sacrifice are told apart by kind, not position, so cells 1 and 2 may hold
            // them in either order; the first of each kind is kept.
            if (OutfitsManager.IsCraftMaterial(items[i]))
            {
                material ??= items[i];
            }
            else
            {
                sacrificed ??= items[i];
            }
        }
        if (material is null || sacrificed is null)
        {
            return null;
        }
        copy.ImprovementLevel = Math.Min(copy.ImprovementLevel + 1, Outfit.MaximumImprovementLevel);
        // A stand-alone source is built with the sacrificed item's level and rarity but the
        // improving item's parameters, so both sides can be compared type by type. The fresh list
        // and the level and rarity must be in place before the values are generated.
        var source = Outfit.Instantiate(sacrificed);
        source.GeneratedParameters = [];
        source.ItemLevel = sacrificed.ItemLevel;
        source.RarityLevel = sacrificed.RarityLevel;
        source.CopyParametersAndGenerateValues(improving);
        var old = copy.GetParameters();
        var list = new List<OutfitParameter>(old.Count);
        for (var i = 0; i < old.Count; i++)
        {
            if (OutfitParameter.GetParameter(old[i].Type) is not { } parameter)
            {
                continue;
            }
            var bonusEntry = Find(old[i].Type);
            // A type without an entry in ImprovementPercentBonus is passed on with 0 percent and a
            // minimum gain of 0.
            parameter.Value = old[i].GeneratePercentedTotal(source, old[i].Value, bonusEntry?.PercentBonus ?? 0,
                bonusEntry?.MinValueIncrease ?? 0f, out var bonus);
            // The improvement value reached so far is carried over before the bonus of this round
            // is handed in.
            parameter.ImprovementValue = old[i].ImprovementValue;
            parameter.SetNewImprovementValue(bonus);
            list.Add(parameter);
        }
        copy.GeneratedParameters = list;
        // The cast drops the fraction: factor 1.5, powder rarity value 3 and a sacrificed level of
        // 5 give 22.5, so 22 coins.
        _finalPrice = (int)(PriceFactor * (int)material.RarityLevel * sacrificed.ItemLevel);
        Description = Localizations.GetTranslation("A1351C75", "Improvement +1");
        return copy;
    }

    public override int GetPrice() => _finalPrice;

    private ImprovementPercent? Find(Characters.ParameterType type)
    {
        for (var i = 0; i < ImprovementPercentBonus.Length; i++)
        {
            if (ImprovementPercentBonus[i].Parameter == type)
            {
                return ImprovementPercentBonus[i];
            }
        }
        return null;
    }
}
