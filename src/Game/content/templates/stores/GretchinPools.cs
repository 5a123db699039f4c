using Varnhold.Core.References;
using Varnhold.Engine.Content;
using Varnhold.Inventory;
using Varnhold.Stores.Gretchin;
using static Varnhold.Stores.Gretchin.GretchinShopItemMaterialsSO;
using static Varnhold.Stores.Gretchin.GretchinShopRarityItemsSO;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Content.Templates.Stores;

/// <summary>The goblin shop's four authored pools, and its settings record (assets/Stores/GretchinShop.json) that matches them.</summary>
public static class GretchinPools
{
    public const string RECORD_PATH = "Stores/GretchinShop.json";

    // Each materials list covers every roll from 0 to 100 (the first range starts below 0), rarer entries on thinner slices.
    private static readonly (int Min, int Max)[] _ranges = [(-1, 40), (40, 70), (70, 88), (88, 97), (97, 100)];

    /// <summary>The settings record as a text asset; none when the file is missing.</summary>
    public static TextAsset? Record() => Resources.LoadText(RECORD_PATH) is { } text ? new TextAsset(GretchinShopRemoteConfig.REMOTE_KEY, text) : null;

    public static GretchinShopItemsArrows Arrows() => new()
    {
        Name = "GretchinArrows",
        Items =
        [
            new() { OutfitID = "ArrowSimple", Price = 60 },
            new() { OutfitID = "ArrowFire", Price = 240 },
            new() { OutfitID = "ArrowFireHeavy", PriceType = GoodsType.Gems, Price = 5 },
        ],
    };

    public static GretchinShopItemMaterialsSO Materials() => new()
    {
        Name = "GretchinMaterials",
        AutoRollTime = 2,
        PowdersPick = 2,
        MineralsPick = 2,
        BigMineralsPick = 2,
        Powders = List("Powder_", 150),
        Minerals = List("Crystal_", 300),
        BigMinerals = List("BigCrystal_", 600),
    };

    private static List<ItemCollectionMaterials> List(string prefix, int basePrice)
    {
        var list = new List<ItemCollectionMaterials>(_ranges.Length);
        for (var i = 0; i < _ranges.Length; i++)
        {
            var gems = i >= 3;
            list.Add(new ItemCollectionMaterials
            {
                OutfitID = prefix + (i + 1),
                PriceType = gems ? GoodsType.Gems : GoodsType.Coins,
                Price = gems ? basePrice / 30 * (i - 1) : basePrice * (i + 1),
                MaxBuys = 5 - i / 2,
                MinPercent = _ranges[i].Min,
                MaxPercent = _ranges[i].Max,
            });
        }
        return list;
    }

    public static GretchinShopRarityItemsSO Rarity() => new()
    {
        Name = "GretchinRarityItems",
        AutoRollTime = 2,
        LegendaryItemOnRollIndex = 2,
        ItemsCount = 6,
        RarityData = Settings(),
    };

    public static GretchinShopBossItemsSO Boss() => new()
    {
        Name = "GretchinBossItems",
        AutoRollTime = 2,
        ItemsCount = 6,
        RarityData = Settings(),
    };

    private static List<RaritySettings> Settings() =>
    [
        new() { ItemRarity = ItemRarity.Uncommon, MinLevel = 1, MaxLevel = 10, CoinsCoefficient = 120, GemsCoefficient = 2, RarityCoefficient = 1f },
        new() { ItemRarity = ItemRarity.Rare, MinLevel = 5, MaxLevel = 15, CoinsCoefficient = 160, GemsCoefficient = 3, RarityCoefficient = 1.25f },
        new() { ItemRarity = ItemRarity.Epic, MinLevel = 10, MaxLevel = 20, CoinsCoefficient = 200, GemsCoefficient = 4, RarityCoefficient = 1.5f },
        new() { ItemRarity = ItemRarity.Legendary, MinLevel = 15, MaxLevel = 25, CoinsCoefficient = 260, GemsCoefficient = 5, RarityCoefficient = 2f },
    ];
}
