using System.Globalization;
using Varnhold.Core.References;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Core;

namespace Varnhold.Game.Tests.Content;

/// <summary>Season records built from a small assets folder of level texts and registered data assets.</summary>
public sealed class ReferencesLoaderTests : IDisposable
{
    private sealed class Item : DataAsset;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "varnhold-refs-" + Guid.NewGuid().ToString("N"));
    private readonly string _savedRoot = Resources.AssetsRoot;
    private readonly GameHost _game = new();
    private readonly ReferencesLoader _loader;

    // Registered only for this test: left behind, they would join the real season lists of later tests.
    private static readonly (string Path, string Name)[] Fakes = [("Mines/Season_2/", "a10"), ("Mines/Season_2/", "b2"), ("Mines/Season_2/", "a2"),
        ("Outfits/Player/Season_2/Armor/", "coat"), ("Outfits/Player/Season_2/Armor/", "plate"), ("Outfits/Player/Season_2/Weapons/Bows/", "longbow")];

    public ReferencesLoaderTests()
    {
        // Seasons 1 and 2 hold the levels 1 to 100 and 101 to 200, named as the level files are.
        for (var level = 1; level <= 200; level++)
        {
            var dir = Path.Combine(_root, "Levels", level <= 100 ? "Season_1" : "Season_2");
            Directory.CreateDirectory(dir);
            File.WriteAllText(Path.Combine(dir, "Level_" + level.ToString(CultureInfo.InvariantCulture) + ".json"), "{\"level\":" + level + "}");
        }
        Resources.AssetsRoot = _root;
        foreach (var (path, name) in Fakes)
        {
            Resources.Register(path + name, new Item { Name = name });
        }
        _loader = new SceneObject("ReferencesLoader").AddComponent<ReferencesLoader>();
        _loader.InitManager();
    }

    public void Dispose()
    {
        Resources.AssetsRoot = _savedRoot;
        foreach (var (path, name) in Fakes)
        {
            Resources.Unregister(path + name);
        }
        _game.Dispose();
        Directory.Delete(_root, true);
    }

    [Fact]
    public void Levels_merge_in_season_and_number_order_and_the_level_list_takes_the_last_season()
    {
        _loader.LoadAllUpToSeason(2);
        var last = ReferencesLoader.GetAllLevels();
        Assert.Equal(100, last.Length);
        Assert.Equal((101, 200), (last[0].Level, last[^1].Level));
        Assert.Equal("{\"level\":150}", ReferencesLoader.GetLevel(150)!.Text);
        Assert.Null(ReferencesLoader.GetLevel(201));
        var all = ReferencesLoader.GetAllLevelsAssets();
        Assert.Equal(200, all.Count);
        // Name length first: 9 before 10, 99 before 100.
        Assert.Equal(Enumerable.Range(1, 200).Select(static n => "Level_" + n), all.Select(static a => a.Name));
    }

    [Fact]
    public void Merging_getters_build_new_collections_and_a_second_load_appends_a_second_set()
    {
        _loader.LoadAllUpToSeason(2);
        var first = ReferencesLoader.GetAllOutfits();
        var second = ReferencesLoader.GetAllOutfits();
        Assert.NotSame(first, second);
        Assert.NotSame(first.ArmorOutfits, second.ArmorOutfits);
        Assert.Equal(first.ArmorOutfits, second.ArmorOutfits);
        Assert.Equal(["Season_1", "Season_2"], _loader.Outfits.Select(static o => o.Name));

        _loader.LoadAllUpToSeason(2);
        Assert.Equal(4, _loader.Seasons.Count);
        Assert.Equal(400, ReferencesLoader.GetAllLevelsAssets().Count);
    }

    [Fact]
    public void Mines_sort_by_name_length_then_name_and_outfits_keep_their_slots()
    {
        _loader.LoadAllUpToSeason(2);
        // The game's own mine files are there too once any test has registered them.
        Assert.Equal(["a2", "b2", "a10"], ReferencesLoader.GetAllMines().Where(static m => m is not Varnhold.Loot.Mine).Select(static m => m.Name));
        // Season 2's own share of this test's items: the game's real items of the season are there too once any
        // test has registered them.
        var outfits = _loader.Outfits[1];
        Assert.Equal(["coat", "plate"], outfits.ArmorOutfits.OfType<Item>().Select(static o => o.Name));
        Assert.Equal(["longbow"], outfits.BowOutfits.OfType<Item>().Select(static o => o.Name));
        Assert.Empty(outfits.HelmetOutfits.OfType<Item>());
    }
}
