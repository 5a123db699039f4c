using Varnhold.Characters;
using Varnhold.Inventory;
using Varnhold.Progression;

namespace Varnhold.Loot;

public partial class LootBox
{
    /// <summary>
    /// Rolls this working copy into the caller's lists (appended, not cleared): one item slot per item entry (none
    /// for a miss), every currency and material entry with its rolled amount.
    /// </summary>
    public void ChestInfo(List<Outfit?> items, List<CurrencyData> currencies, List<CraftMaterialsData> materials, LootBox source)
    {
        for (var i = 0; i < LootCurrencyData.Count; i++)
        {
            currencies.Add(LootCurrencyData[i]);
            LootCurrencyData[i].GetRewardCurrencyInfo();
        }
        if (_LootBoxType == LootBoxType.Boss)
        {
            // The class in play at opening, not the one the chest was granted to.
            if (GetOutfitsByCharacterType(PlayersManager.Current?.Kind ?? CharacterKind.None) is { } boss)
            {
                for (var i = 0; i < boss.Count; i++)
                {
                    items.Add(boss[i]);
                }
            }
        }
        else
        {
            var b = ChestOrPlayerLevel();
            for (var i = 0; i < LootItemData.Count; i++)
            {
                items.Add(LootItemData[i].GetItem(source, b));
            }
        }
        for (var i = 0; i < MaterialsData.Count; i++)
        {
            var entry = MaterialsData[i];
            materials.Add(entry);
            if (entry.ResolveMaterial() is null)
            {
                entry.Material = OutfitsManager.GetCraftCrystalByRarity(ItemRarity.Common);
            }
            entry.GetRewardMaterialsInfo();
        }
    }

    /// <summary>The rolled items of the first boss group of the class, or none when it has none.</summary>
    public List<Outfit>? GetOutfitsByCharacterType(CharacterKind kind)
    {
        BossOutfits.Clear();
        for (var i = 0; i < BossItemsData.Count; i++)
        {
            if (BossItemsData[i].ItemsKind != kind)
            {
                continue;
            }
            var group = BossItemsData[i].ItemsData;
            if (group.Length == 0)
            {
                return null;
            }
            for (var j = 0; j < group.Length; j++)
            {
                if (group[j].GetItem() is { } item)
                {
                    BossOutfits.Add(item);
                }
            }
            return BossOutfits;
        }
        return null;
    }
}
