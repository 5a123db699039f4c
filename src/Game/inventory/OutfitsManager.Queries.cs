using System.ComponentModel;
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    private static readonly OutfitType[] _randomTypes =
    [
        OutfitType.Armor, OutfitType.Helmet, OutfitType.Bow, OutfitType.Spear, OutfitType.Shuriken, OutfitType.Axe, OutfitType.Hammer,
        OutfitType.Shield, OutfitType.Arrow, OutfitType.Orb, OutfitType.Wand, OutfitType.Staff, OutfitType.Quiver, OutfitType.SpellBook,
        OutfitType.Wings, OutfitType.Powder, OutfitType.Crystal, OutfitType.SpecialCrystal, OutfitType.BigCrystal,
    ];

    private static readonly OutfitType[] _skillTypes = [OutfitType.Skill, OutfitType.SkillShield];
    private static readonly OutfitType[] _materialTypes = [OutfitType.Powder, OutfitType.Crystal, OutfitType.SpecialCrystal, OutfitType.BigCrystal];
    private static readonly DropSource[] _chestSources = [DropSource.Shop, DropSource.Chest];

    // The colours of the rarity frames and cards, so that a rarity's name and its frame agree on every screen.
    public Color CommonRarityColor = Color.White;
    public Color UncommonRarityColor = _uncommon;
    public Color RareRarityColor = _rare;
    public Color EpicRarityColor = _epic;
    public Color LegendaryRarityColor = _legendary;

    private static readonly Color _uncommon = new(0.37f, 0.61f, 1f);
    private static readonly Color _rare = new(0.32f, 0.78f, 0.32f);
    private static readonly Color _epic = new(0.68f, 0.32f, 0.92f);
    private static readonly Color _legendary = new(1f, 0.6f, 0.1f);

    /// <summary>The catalogue item of the ID; none for an empty, blank or unknown ID.</summary>
    public static Outfit? GetOutfitByID(string? id) =>
        string.IsNullOrWhiteSpace(id) || !AllItems.TryGetValue(id, out var item) ? null : item;

    public static string GetIDFromOutfit(Outfit? item) => item?.ID ?? "";

    public static List<Outfit> GetOutfitsAll() => [.. AllItems.Values];

    public static List<Outfit> GetOutfitsByType(OutfitType type) => GetOutfitsByTypes([type]);

    public static List<Outfit> GetOutfitsByTypes(OutfitType[] types)
    {
        var list = new List<Outfit>();
        foreach (var item in AllItems.Values)
        {
            if (Array.IndexOf(types, item.Type) >= 0)
            {
                list.Add(item);
            }
        }
        return list;
    }

    /// <summary>What chests may give: every shop or chest item but arrows.</summary>
    public static List<Outfit> GetAvailableChestOutfits()
    {
        var list = new List<Outfit>();
        foreach (var item in AllItems.Values)
        {
            if (item.Type != OutfitType.Arrow && IsOutfitFromSources(item, _chestSources))
            {
                list.Add(item);
            }
        }
        return list;
    }

    public static List<Outfit> GetOutfitsByCharacterKind(CharacterKind kind) =>
        GetAvailableChestOutfits().FindAll(item => item.BelongsTo == kind);

    /// <summary>True when every bit of one of the sources is set in the item's sources.</summary>
    public static bool IsOutfitFromSources(Outfit item, DropSource[] sources)
    {
        for (var i = 0; i < sources.Length; i++)
        {
            if ((sources[i] & ~item.Source) == 0)
            {
                return true;
            }
        }
        return false;
    }

    public static List<OutfitType> AllOutfitTypes()
    {
        var values = Enum.GetValues<OutfitType>();
        Array.Sort(values);
        return [.. values];
    }

    public static Outfit? GetCraftCrystalByRarity(ItemRarity rarity) => FirstOf(OutfitType.Crystal, rarity);

    public static Outfit? GetCraftBigCrystalByRarity(ItemRarity rarity) => FirstOf(OutfitType.BigCrystal, rarity);

    public static Outfit? GetCraftPowderByRarity(ItemRarity rarity) => FirstOf(OutfitType.Powder, rarity);

    private static Outfit? FirstOf(OutfitType type, ItemRarity rarity)
    {
        foreach (var item in AllItems.Values)
        {
            if (item.Type == type && item.RarityLevel == rarity)
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>
    /// A random item of the kinds a player can hold, as a copy: an arrow stack of 5 or a single material. The
    /// catalogue item itself is not given the quantity, so that no later user sees it.
    /// </summary>
    public static Outfit? GetRandomOutfit() => WithPickQuantity(GetOutfitsByTypes(_randomTypes).RandomValue());

    /// <summary>A random item of one kind, as a copy with the pick quantity.</summary>
    public static Outfit? GetRandomOutfitByType(OutfitType filterByType)
    {
        if (!Enum.IsDefined(filterByType))
        {
            throw new InvalidEnumArgumentException(nameof(filterByType), (int)filterByType, typeof(OutfitType));
        }
        return WithPickQuantity(GetOutfitsByType(filterByType).RandomValue());
    }

    public static Outfit? GetRandomOutfitsByType(OutfitType[] types) => GetOutfitsByTypes(types).RandomValue();

    public static Outfit? GetRandomSkillOutfit() => GetOutfitsByTypes(_skillTypes).RandomValue();

    /// <summary>A random material as a copy of the given quantity and a random rarity.</summary>
    public static Outfit? GetRandomCraftMaterial(int quantity)
    {
        var copy = Outfit.CloneWithParameters(GetOutfitsByTypes(_materialTypes).RandomValue());
        if (copy is not null)
        {
            copy.SetQuantity(quantity);
            copy.SetRandomRarityLevel();
        }
        return copy;
    }

    private static Outfit? WithPickQuantity(Outfit? item)
    {
        var copy = Outfit.CloneWithParameters(item);
        if (copy?.Type == OutfitType.Arrow)
        {
            copy.SetQuantity(MinAddedQuantity);
        }
        else if (copy is not null && IsCraftMaterial(copy))
        {
            copy.SetQuantity(MinCraftAddedQuantity);
        }
        return copy;
    }

    public static Color GetRarityColor(ItemRarity rarity)
    {
        var m = _instance;
        return rarity switch
        {
            ItemRarity.Uncommon => m?.UncommonRarityColor ?? _uncommon,
            ItemRarity.Rare => m?.RareRarityColor ?? _rare,
            ItemRarity.Epic => m?.EpicRarityColor ?? _epic,
            ItemRarity.Legendary => m?.LegendaryRarityColor ?? _legendary,
            _ => m?.CommonRarityColor ?? Color.White,
        };
    }

    public static string GetRarityName(ItemRarity rarity) => rarity switch
    {
        ItemRarity.Common => Strings.ItemRarityCommon,
        ItemRarity.Uncommon => Strings.ItemRarityUncommon,
        ItemRarity.Rare => Strings.ItemRarityRare,
        ItemRarity.Epic => Strings.ItemRarityEpic,
        ItemRarity.Legendary => Strings.ItemRarityLegendary,
        _ => "",
    };

    /// <summary>Places an item's icon inside a UI image by the item's own offset, turn and size.</summary>
    public static void SetIconUISettings(Image image, Outfit? item)
    {
        var rect = image.RectTransform;
        if (item is ItemUI ui)
        {
            rect.AnchoredPosition = ui.ItemOffsetPosition;
            rect.LocalEulerAngles = new Vector3(0f, 0f, ui.ItemRotation);
            rect.LocalScale = new Vector3(1f + ui.ItemSize, 1f + ui.ItemSize, 1f);
            return;
        }
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalEulerAngles = Vector3.Zero;
        rect.LocalScale = new Vector3(1f, 1f, 0f);
    }

    public static bool IsCraftMaterial(Outfit? item) => item?.Type is OutfitType.Powder or OutfitType.Crystal or OutfitType.BigCrystal;

    public static bool IsSpecialMaterial(Outfit? item) => item?.Type == OutfitType.SpecialCrystal;

    public static bool IsCraftCrystal(Outfit? item) => item?.Type is OutfitType.Crystal or OutfitType.BigCrystal;

    public static bool IsItem(Outfit item) => !IsMaterialType(item.Type);

    public static bool IsPet(Outfit item) => item.Type == OutfitType.Pet;

    public static bool IsSkillShield(Outfit item) => item.Type == OutfitType.SkillShield;

    public static bool IsNotOutfitSkill(Outfit item) => IsNotOutfitSkillType(item.Type);

    public static bool IsNotOutfitSkillType(OutfitType type) => !IsSkillType(type);

    /// <summary>The starter bow, spear and wand, which the shop gives free while its lesson runs.</summary>
    public static bool IsFirstItemFromShop(Outfit item) => item.ID == FirstBowID || item.ID == FirstSpearID || item.ID == FirstWandID;
}
