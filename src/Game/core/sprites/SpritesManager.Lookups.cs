using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Skills;
using GameMode = Varnhold.Battle.GameModesController.GameMode;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;
using QuestType = Varnhold.Progression.Quests.QuestManager.QuestType;

namespace Varnhold.Core.Sprites;

public sealed partial class SpritesManager
{
    /// <summary>
    /// The class icon of an item kind: bows and crossbows the archer's, throwables and hammers the thrower's, magic the
    /// wizard's, skills the current player's; armour, pets, wings, materials and guns (the gunner has no class icon)
    /// nothing.
    /// </summary>
    public static Sprite? GetItemClassSprite(OutfitType type) => type switch
    {
        OutfitType.Bow or OutfitType.Crossbow or OutfitType.Arrow or OutfitType.Quiver => At(Instance.ItemClassIconSprites, 0),
        OutfitType.Spear or OutfitType.Shuriken or OutfitType.Axe or OutfitType.Hammer or OutfitType.Shield => At(Instance.ItemClassIconSprites, 1),
        OutfitType.Orb or OutfitType.Wand or OutfitType.Staff or OutfitType.Rod or OutfitType.SpellBook => At(Instance.ItemClassIconSprites, 2),
        OutfitType.Skill or OutfitType.SkillShield => GetSkillSpriteByClass(),
        OutfitType.Armor or OutfitType.Helmet or OutfitType.Melee or OutfitType.Wings or OutfitType.Pet or OutfitType.Powder or
            OutfitType.Crystal or OutfitType.SpecialCrystal or OutfitType.BigCrystal => null,
        OutfitType.Pistol or OutfitType.Rifle or OutfitType.RifleElectric or OutfitType.MachineGun or OutfitType.Cannon or
            OutfitType.Bazooka => null,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>The class icon of the current player's class; nothing without a player or for another class.</summary>
    public static Sprite? GetSkillSpriteByClass() => EventsPlayer.Current?.Character?.Kind switch
    {
        CharacterKind.Archer => At(Instance.ItemClassIconSprites, 0),
        CharacterKind.Throwr => At(Instance.ItemClassIconSprites, 1),
        CharacterKind.Wizard => At(Instance.ItemClassIconSprites, 2),
        _ => null,
    };

    /// <summary>The class icon of a class; nothing for the gunner.</summary>
    public static Sprite? GetClassSprite(CharacterKind kind) => kind switch
    {
        CharacterKind.Archer => At(Instance.ItemClassIconSprites, 0),
        CharacterKind.Throwr => At(Instance.ItemClassIconSprites, 1),
        CharacterKind.Wizard => At(Instance.ItemClassIconSprites, 2),
        CharacterKind.Gunner => null,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>The icon of the first parameter entry of that type, or nothing.</summary>
    public static Sprite? GetParametersSprite(ParameterType type)
    {
        var icons = Instance.OutfitParamIcons;
        for (var i = 0; i < icons.Count; i++)
        {
            if (icons[i].Type == type)
            {
                return icons[i].Sprite;
            }
        }
        return null;
    }

    /// <summary>The icon of a skill parameter, or nothing.</summary>
    public static Sprite? GetSkillParametersSprite(SkillsParam param) => param switch
    {
        SkillsParam.HealthCost => At(Instance.SkillParametersIconSprites, 0),
        SkillsParam.ManaCost => At(Instance.SkillParametersIconSprites, 1),
        SkillsParam.Cooldown => At(Instance.SkillParametersIconSprites, 2),
        SkillsParam.Duration => At(Instance.SkillParametersIconSprites, 3),
        _ => null,
    };

    /// <summary>The chest reward frame of a rarity.</summary>
    public static Sprite? GetChestItemRaritySprite(ItemRarity itemRarity) =>
        At(Instance.ChestsIconSpites.ChestItemsRaritySprites, RarityIndex(itemRarity));

    /// <summary>The chest item card of a rarity.</summary>
    public static Sprite? GetChestItemInfoRaritySprite(ItemRarity itemRarity) =>
        At(Instance.ChestsIconSpites.ChestItemsInfoRaritySprites, RarityIndex(itemRarity));

    /// <summary>The inventory slot of a rarity; Common and anything unknown get the default slot.</summary>
    public static Sprite? GetInventoryItemRaritySprite(ItemRarity rarity) =>
        At(Instance.InventoryItemsInfoSprites.RaritySlotSprites, SlotIndex(rarity));

    /// <summary>The rarity stripe; Common and anything unknown get the default stripe.</summary>
    public static Sprite? GetInventoryItemStripeSprite(ItemRarity rarity) =>
        At(Instance.InventoryItemsInfoSprites.RarityStripesSprites, SlotIndex(rarity));

    /// <summary>The ad icon of a reward: chests and food share one.</summary>
    public static Sprite? GetAdIconSprite(GoodsType currencyType) => currencyType switch
    {
        GoodsType.Coins => At(Instance.AdIconSprites, 1),
        GoodsType.Gems => At(Instance.AdIconSprites, 2),
        GoodsType.Chests or GoodsType.Food => At(Instance.AdIconSprites, 3),
        _ => throw new ArgumentOutOfRangeException(nameof(currencyType), currencyType, null),
    };

    /// <summary>The general ad icon.</summary>
    public static Sprite? GetAdIconSprite() => At(Instance.AdIconSprites, 0);

    /// <summary>The counter icon of a currency; chests are refused.</summary>
    public static Sprite? GetCurrencySprite(GoodsType type) => At(Instance.CurrencyIconSprites, CurrencyIndex(type));

    /// <summary>The popup picture of a currency; chests are refused.</summary>
    public static Sprite? GetCurrencyPopupSprite(GoodsType type) => At(Instance.CurrencyPopupSprites, CurrencyIndex(type));

    /// <summary>The meat for food, the counter icon otherwise.</summary>
    public static Sprite? GetCurrencySpriteFoodMeet(GoodsType type) =>
        type == GoodsType.Food ? Instance.CurrencyFoodMeat : GetCurrencySprite(type);

    /// <summary>The popup gem for gems, the counter icon otherwise.</summary>
    public static Sprite? GetGemsSpriteForPopup(GoodsType type) =>
        type == GoodsType.Gems ? Instance.CurrencyGemsForPopups : GetCurrencySprite(type);

    /// <summary>The fly-in picture of a currency; food draws one of its pictures at random on every call.</summary>
    public static Sprite? GetAnimationCurrencySprite(GoodsType type) => type switch
    {
        GoodsType.Coins => At(Instance.AnimationCurrencySprites, 0),
        GoodsType.Gems => At(Instance.AnimationCurrencySprites, 1),
        GoodsType.Food => Instance.FoodSprites.RandomValue(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>The inline sprite tag of a currency for rich text; the empty text for other goods.</summary>
    public static string GetCurrencyAsTextIcon(GoodsType type) => type switch
    {
        GoodsType.Gems => "<sprite name=\"gem\">",
        GoodsType.Coins => "<sprite name=\"coin\">",
        GoodsType.Food => "<sprite name=\"food\">",
        _ => "",
    };

    /// <summary>The text in the colour of its damage element; physical, black-hole, smash and deadly fire stay plain.</summary>
    public static string GetColoredDamageTypeText(DamageType type, string text) => type switch
    {
        DamageType.Ice => "<color=#5e9cff>" + text + "</color>",
        DamageType.Fire => "<color=orange>" + text + "</color>",
        DamageType.Poison => "<color=green>" + text + "</color>",
        DamageType.Lightning => "<color=yellow>" + text + "</color>",
        DamageType.Shadow => "<color=#99658C>" + text + "</color>",
        _ => text,
    };

    /// <summary>The battle-pass tier picture.</summary>
    public static Sprite? GetBattlePassTierImage(bool active) => At(Instance.BattlePassTiers, active ? 1 : 0);

    /// <summary>The icon of a game mode; nothing for the campaign and none.</summary>
    public static Sprite? GetGameModeIcon(GameMode mode) => mode switch
    {
        GameMode.Classic => At(Instance.GameModesIcons, 0),
        GameMode.TargetHit => At(Instance.GameModesIcons, 1),
        GameMode.BossFight => At(Instance.GameModesIcons, 2),
        _ => null,
    };

    /// <summary>The icon object of a quest kind; elemental kills go by their element.</summary>
    public static SceneObject? GetQuestTypeIcon(QuestType type, DamageType damageType) => type switch
    {
        QuestType.Kills => At(Instance.QuestIconsGO, 0),
        QuestType.KillArchers => At(Instance.QuestIconsGO, 1),
        QuestType.KillSwordsmen => At(Instance.QuestIconsGO, 2),
        QuestType.KillWizards => At(Instance.QuestIconsGO, 3),
        QuestType.Headshots => At(Instance.QuestIconsGO, 4),
        QuestType.BreakShields => At(Instance.QuestIconsGO, 5),
        QuestType.BreakHelmets => At(Instance.QuestIconsGO, 6),
        QuestType.ReflectProjectiles => At(Instance.QuestIconsGO, 7),
        QuestType.ElementalKills => GetQuestTypeIconByDmgInfo(damageType),
        QuestType.KillBosses => At(Instance.QuestIconsGO, 13),
        QuestType.TargetsKills => At(Instance.QuestIconsGO, 14),
        QuestType.PinataKills => At(Instance.QuestIconsGO, 15),
        QuestType.BalloonKills => At(Instance.QuestIconsGO, 16),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>The quest icon object of an element; black hole and smash have none; physical is refused.</summary>
    public static SceneObject? GetQuestTypeIconByDmgInfo(DamageType type) => type switch
    {
        DamageType.Ice => At(Instance.QuestIconsGO, 8),
        DamageType.Fire or DamageType.DeadlyFire => At(Instance.QuestIconsGO, 9),
        DamageType.Poison => At(Instance.QuestIconsGO, 10),
        DamageType.Lightning => At(Instance.QuestIconsGO, 11),
        DamageType.Shadow => At(Instance.QuestIconsGO, 12),
        DamageType.Blackhole or DamageType.Smash => null,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private static int RarityIndex(ItemRarity itemRarity) => itemRarity switch
    {
        >= ItemRarity.Common and <= ItemRarity.Legendary => (int)itemRarity - 1,
        _ => throw new ArgumentOutOfRangeException(nameof(itemRarity), itemRarity, null),
    };

    private static int SlotIndex(ItemRarity rarity) => rarity is >= ItemRarity.Uncommon and <= ItemRarity.Legendary ? (int)rarity - 1 : 0;

    private static int CurrencyIndex(GoodsType type) => type switch
    {
        GoodsType.Coins => 0,
        GoodsType.Gems => 1,
        GoodsType.Food => 2,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}
