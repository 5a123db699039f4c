using System.Text.Json.Serialization;
using Varnhold.Characters;
using Varnhold.Engine.Content;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.UI.Localization;

namespace Varnhold.Loot;

/// <summary>
/// A chest definition: its looks and what it may hold. Definitions are shared; every roll works on a fresh copy
/// (<see cref="LootBoxManager.GetLoot"/>), so rolled values never reach the definition.
/// </summary>
public partial class LootBox : DataAsset
{
#pragma warning disable IDE1006 // the authored names every caller and asset file knows
    public string ID = "";
    public string Title = "";
    public string TranslationID = "";

    /// <summary>The chest object the opening window clones; chest art when none is authored.</summary>
    [JsonIgnore] public SceneObject? Template;

    /// <summary>The chest's icon (bag cell, info window, free-chest button).</summary>
    [JsonIgnore] public Sprite? ChestSprite;

    [JsonIgnore] public ChestSprites ChestFrameSprites = new();

    public LootBoxType _LootBoxType = LootBoxType.Wooden;
    public LootboxSource _LootBoxSource = LootboxSource.FreeChest;
    public CharacterKind CharacterKind = CharacterKind.None;
    public int ChestLevel;
    public int LootLevelBonus;
    public bool GetItemByCharacterLevel;
    public List<CurrencyData> LootCurrencyData = [];
    public List<ItemData> LootItemData = [];
    public List<CraftMaterialsData> MaterialsData = [];
    public List<BossItemData> BossItemsData = [];

    /// <summary>The items of a boss roll; only a working copy's list is refilled.</summary>
    [JsonIgnore] public List<Outfit> BossOutfits = [];

    /// <summary>A bag chest's contents once rolled; kept with the chest until it is opened.</summary>
    [JsonIgnore] public ChestRoll? RolledLoot;
#pragma warning restore IDE1006

    /// <summary>Item levels never go above this.</summary>
    public const int MAX_ITEM_LEVEL = 45;

    /// <summary>The least chance draw: a chance of 0 never hits.</summary>
    public const float MIN_ROLL = 0.000000001f;

    public const float SURE_CHANCE = 100f;

    public string TranslatedTitle => Localizations.GetTranslation(TranslationID, Title);

    /// <summary>The base level of the item roll: the class level or the chest's own.</summary>
    public int ChestOrPlayerLevel() => GetItemByCharacterLevel ? PlayersManager.CurrentLevel : ChestLevel;
}
