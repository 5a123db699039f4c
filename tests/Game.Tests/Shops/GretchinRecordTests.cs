/*
 * Checks how a JSON settings record reaches the goblin shop's material, rarity and boss pools, and
 * what the pools do when the record is absent or broken. A test wakes the record component through
 * ReadRecord first and only then applies settings to pools, directly with SetRemoteData or through
 * Initialize. The Materials and Rarity helpers flatten a pool into text, so two pools are compared
 * by their settings and not as objects.
 */
using System.Text.Json;
using Varnhold.Content.Templates.Stores;
using Varnhold.Core.References;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Inventory;
using Varnhold.Services;
using Varnhold.Stores.Gretchin;

namespace Varnhold.Game.Tests.Shops;

public sealed class GretchinRecordTests : IDisposable
{
    /// <summary>
    /// System.Text.Json skips public fields unless told otherwise; without this, values held in
    /// fields would drop out of the text and pools that differ there would compare equal.
    /// </summary>
    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true };

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case starts with its own
    /// host and Dispose ends it.
    /// </summary>
    private readonly OutfitsHost _game = new();

    public void Dispose() => _game.Dispose();

    // The record component as the game-modes scene holds it, woken after the start-up's fetch has answered.
    private static void ReadRecord(TextAsset? asset)
    {
        RemoteConfigManager.FetchLocalDefaults();
        var holder = new SceneObject("GretchinShopRecord");
        // Kept inactive while the component is added and given its asset, so that it wakes with
        // TestJson already set.
        holder.SetActive(false);
        holder.AddComponent<GretchinShopRemoteConfig>().TestJson = asset;
        holder.SetActive(true);
    }

    private static string Json(object value) => JsonSerializer.Serialize(value, _json);

    /// <summary>
    /// The array is of object, so System.Text.Json writes each element by its runtime type: numbers
    /// stay numbers and the goods become lists of strings. The order counts only in that both sides
    /// of a comparison use the same one.
    /// </summary>
    private static string Materials(GretchinShopItemMaterialsSO pool) =>
        Json(new object[] { pool.AutoRollTime, pool.PowdersPick, pool.MineralsPick, pool.BigMineralsPick, Goods(pool.Powders), Goods(pool.Minerals), Goods(pool.BigMinerals) });

    // The authored fields only: a started pool has found its items in the catalogue.
    private static string[] Goods(List<GretchinShopItemMaterialsSO.ItemCollectionMaterials> list) =>
        [.. list.Select(g => string.Join(",", g.OutfitID, g.PriceType, g.Price, g.MaxBuys, g.MinPercent, g.MaxPercent))];

    /// <summary>
    /// The boss pool goes through here too, since it converts to the rarity type; only the settings
    /// listed are compared.
    /// </summary>
    private static string Rarity(GretchinShopRarityItemsSO pool) =>
        Json(new object[] { pool.AutoRollTime, pool.LegendaryItemOnRollIndex, pool.ItemsCount, pool.UncommonItemChance, pool.RareItemChance,
            pool.EpicItemChance, pool.LegendaryItemChance, pool.RarityData });

    [Fact]
    public void The_shipped_record_reads_cleanly_and_gives_the_pools_the_settings_they_are_authored_with()
    {
        // Opened before the record is read, so that the lines logged as the component wakes are
        // caught.
        using var log = new LogCapture();
        ReadRecord(GretchinPools.Record());
        Assert.True(GretchinShopRemoteConfig.HasRemoteData);
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Message);

        // Blank pools take everything from the record, and end up as the authored ones.
        var materials = new GretchinShopItemMaterialsSO();
        // Called directly, without Initialize, so the comparison shows what the record alone sets.
        materials.SetRemoteData();
        Assert.Equal(Materials(GretchinPools.Materials()), Materials(materials));
        // Zeroed so that a setting authored above zero can match only by having been read from the
        // record, not by being the class's own default.
        var rarity = new GretchinShopRarityItemsSO { AutoRollTime = 0, ItemsCount = 0, LegendaryItemOnRollIndex = 0, LegendaryItemChance = 0f };
        rarity.SetRemoteData();
        Assert.Equal(Rarity(GretchinPools.Rarity()), Rarity(rarity));
        var boss = new GretchinShopBossItemsSO { AutoRollTime = 0, ItemsCount = 0 };
        boss.SetRemoteData();
        Assert.Equal(Rarity(GretchinPools.Boss()), Rarity(boss));
    }

    [Fact]
    public void A_record_with_other_settings_changes_what_the_pages_offer()
    {
        // Replace changes all matches, and changes nothing if the record's spacing differs; the
        // pools would then offer six items each, and the counts below would fail.
        var text = GretchinPools.Record()!.Text
            .Replace("\"PowdersPick\": 2", "\"PowdersPick\": 1", StringComparison.Ordinal)
            .Replace("\"ItemsCount\": 6", "\"ItemsCount\": 3", StringComparison.Ordinal);
        ReadRecord(new TextAsset(GretchinShopRemoteConfig.REMOTE_KEY, text));

        var materials = GretchinPools.Materials();
        materials.Initialize();
        // One powder fewer than the six goods the shipped settings give.
        Assert.Equal(5, materials.CollectionItems.Count);
        var rarity = GretchinPools.Rarity();
        rarity.Initialize();
        Assert.Equal(3, rarity.CollectionItems.Count);
        materials.Release();
        rarity.Release();
    }

    /// <summary>
    /// An absent or blank record is only a warning, while text that is there but cannot be used is
    /// an error: cut-off JSON, a word where a number belongs, a bare null, a list with a null
    /// entry, an empty list.
    /// </summary>
    [Theory]
    [InlineData(null, LogLevel.Warning, "GretchinShop: the goblin shop has no settings record")]
    [InlineData(" ", LogLevel.Warning, "GretchinShop: the goblin shop has no settings record")]
    [InlineData("{ \"Materials\": { \"AutoRollTime\": ", LogLevel.Error, "GretchinShop: the record GretchinShop is not readable")]
    [InlineData("{ \"Materials\": { \"AutoRollTime\": \"soon\" } }", LogLevel.Error, "is not readable")]
    [InlineData("null", LogLevel.Error, "GretchinShop: the record GretchinShop holds no settings")]
    [InlineData("{ \"Materials\": { \"AutoRollTime\": 9, \"Powders\": [], \"Minerals\": [null], \"BigMinerals\": [] } }", LogLevel.Error,
        "GretchinShop: GretchinShop: Materials.Minerals is missing or has an empty entry")]
    [InlineData("{ \"RarityItemsData\": { \"ItemsCount\": 1, \"Data\": [] } }", LogLevel.Error, "RarityItemsData.Data is missing or empty")]
    public void A_missing_or_broken_record_says_so_and_the_pools_keep_their_own_settings(string? text, LogLevel level, string line)
    {
        using var log = new LogCapture();
        // Null text stands for no asset at all, and the blank row for an asset without content;
        // both expect the same warning.
        ReadRecord(text is null ? null : new TextAsset(GretchinShopRemoteConfig.REMOTE_KEY, text));
        Assert.True(log.Contains(line, level), "no line: " + line);

        var materials = GretchinPools.Materials();
        materials.Initialize();
        // An initialised pool is compared with a fresh one, so a value taken over from a refused
        // record would show. AutoRollTime is compared too, which covers the readable 9 that stands
        // beside the null mineral.
        Assert.Equal(Materials(GretchinPools.Materials()), Materials(materials));
        Assert.Equal(6, materials.CollectionItems.Count);
        var rarity = GretchinPools.Rarity();
        rarity.Initialize();
        Assert.Equal(6, rarity.CollectionItems.Count);
        Assert.Equal(Rarity(GretchinPools.Rarity()), Rarity(rarity));
        materials.Release();
        rarity.Release();
    }
}
