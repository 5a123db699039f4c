/*
 * Hands the game's art to the sprites manager and lists the same tables for the icon sheet. Author
 * writes the manager's fields, while All builds a fresh list of names and sprites on each read.
 * The two are separate, so a new table has to be added to both. Parameter and quest icons differ
 * in form: All shows plain sprites, where Author stores records with a type and scene objects.
 */
using System.Numerics;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Content.Art;

/// <summary>Authors the sprites manager's tables from the game's art, and lists every table for the icon sheet.</summary>
public static class SpriteTables
{
    /// <summary>Every table of pictures by the field it fills, in the order the icon sheet lays them out.</summary>
    public static IReadOnlyList<(string Table, Sprite[] Sprites)> All =>
    [
        ("ItemClassIconSprites", ClassIconsArt.Icons),
        ("CurrencyIconSprites", CurrencyArt.Icons),
        ("CurrencyPopupSprites", CurrencyArt.Popup),
        ("AnimationCurrencySprites", CurrencyArt.Animation),
        ("FoodSprites", CurrencyArt.Food),
        ("Single currency pictures", [CurrencyArt.FoodMeat, CurrencyArt.GemsForPopups]),
        ("AdIconSprites", AdIconsArt.Icons),
        ("ChestItemsRaritySprites", RarityArt.ChestItems),
        ("ChestItemsInfoRaritySprites", RarityArt.ChestItemsInfo),
        ("RaritySlotSprites", RarityArt.Slots),
        ("RarityStripesSprites", RarityArt.Stripes),
        ("OutfitParamIcons", ParameterSprites()),
        ("SkillParametersIconSprites", ParameterIconsArt.Skill),
        ("Single pictures", [MiscIconsArt.ChargedAttack, MiscIconsArt.Token, MiscIconsArt.Wifi, MiscIconsArt.Quest]),
        ("BattlePassTiers", MiscIconsArt.Tiers),
        ("GameModesIcons", ModeIconsArt.Icons),
        ("QuestIconsGO", QuestIconsArt.Icons),
    ];

    /// <summary>Fills every field of the manager.</summary>
    public static SpritesManager Author(SpritesManager manager)
    {
        manager.ItemClassIconSprites = ClassIconsArt.Icons;
        // This adds to a list the manager already holds instead of replacing it, so the list must
        // exist beforehand, and a second call on the same manager would append every entry again.
        foreach (var (type, sprite) in ParameterIconsArt.Parameters)
        {
            manager.OutfitParamIcons.Add(new SpritesManager.ItemParamIconInfo { Name = type.ToString(), Type = type, Sprite = sprite });
        }
        manager.SkillParametersIconSprites = ParameterIconsArt.Skill;
        manager.CurrencyIconSprites = CurrencyArt.Icons;
        manager.CurrencyFoodMeat = CurrencyArt.FoodMeat;
        manager.CurrencyGemsForPopups = CurrencyArt.GemsForPopups;
        manager.ChargedAttackSprite = MiscIconsArt.ChargedAttack;
        manager.TokenSprite = MiscIconsArt.Token;
        manager.CurrencyPopupSprites = CurrencyArt.Popup;
        manager.AnimationCurrencySprites = CurrencyArt.Animation;
        manager.FoodSprites = CurrencyArt.Food;
        manager.AdIconSprites = AdIconsArt.Icons;
        // The chest and inventory holders are filled through the manager and are not created here.
        manager.ChestsIconSpites.ChestItemsRaritySprites = RarityArt.ChestItems;
        manager.ChestsIconSpites.ChestItemsInfoRaritySprites = RarityArt.ChestItemsInfo;
        manager.InventoryItemsInfoSprites.RaritySlotSprites = RarityArt.Slots;
        manager.InventoryItemsInfoSprites.RarityStripesSprites = RarityArt.Stripes;
        manager.DefaultWifiSprite = MiscIconsArt.Wifi;
        manager.BattlePassTiers = MiscIconsArt.Tiers;
        manager.GameModesIcons = ModeIconsArt.Icons;
        // Each call creates new template objects, where All passes the bare sprites.
        manager.QuestIconsGO = QuestIconObjects();
        manager.QuestIcon = MiscIconsArt.Quest;
        // The currency icons come first, so each keeps its index from CurrencyArt.Icons; with
        // three of them the star would sit at index 3. Adding a currency shifts everything after
        // it.
        manager.TextSprites = [.. CurrencyArt.Icons, ModeMenuArt.Star, .. ModeMenuArt.CostSprites, PetsArt.CampaignIcon, PetsArt.EndlessIcon];
        // The manager was changed in place and is returned so that calls can be chained.
        return manager;
    }

    /// <summary>
    /// Drops the types from the parameter pairs and keeps their order, since the icon sheet takes
    /// plain sprite arrays.
    /// </summary>
    private static Sprite[] ParameterSprites()
    {
        var parameters = ParameterIconsArt.Parameters;
        var sprites = new Sprite[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            sprites[i] = parameters[i].Sprite;
        }
        return sprites;
    }

    // Quest icons are objects the quest cards clone into their icon holder: one UI picture each, kept as templates.
    private static SceneObject[] QuestIconObjects()
    {
        var sprites = QuestIconsArt.Icons;
        var objects = new SceneObject[sprites.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            // The template takes its sprite's name, so renaming the art renames the object.
            objects[i] = SceneObject.CreateTemplate(sprites[i].Name);
            // The size is fixed at 150 by 150, whatever the sprite's own proportions.
            objects[i].UseTransform<RectTransform>().SizeDelta = new Vector2(150f, 150f);
            var image = objects[i].AddComponent<Image>();
            image.Sprite = sprites[i];
            // Keeps the picture out of pointer hits, so it does not take presses meant for the
            // card.
            image.RaycastTarget = false;
        }
        return objects;
    }
}
