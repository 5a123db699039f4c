using System.Globalization;
using System.Text;
using Varnhold.Core.Extensions;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Progression;

namespace Varnhold.Core.References;

/// <summary>
/// The game's content grouped by season (items by slot, recipes, boss loots, mines, dungeons, enemy definitions and
/// level texts), served merged across seasons in season order. The records are built from the built-in resource
/// folders of each season by <see cref="LoadAllUpToSeason"/>.
/// </summary>
public sealed partial class ReferencesLoader : Manager
{
    private static ReferencesLoader? _instance;

#pragma warning disable IDE1006 // authored names as the scene sets them
    public DataAsset[] Lootboxes = [];
    public List<CraftRecipesData> CraftRecipes = [];
    public List<BossLootData> BossLoots = [];
    public List<MinesData> Mines = [];
    public List<DungeonsData> Dungeons = [];
    public List<OutfitsData> Outfits = [];
    public List<SeasonsData> Seasons = [];
#pragma warning restore IDE1006

    /// <summary>The manager, or null before start.</summary>
    public static ReferencesLoader? Instance => _instance;

    /// <inheritdoc/>
    public override void InitManager() => _instance = this;

    /// <summary>Appends the records of seasons 1 to <paramref name="season"/>; call once.</summary>
    public void LoadAllUpToSeason(int season)
    {
        for (var s = 1; s <= season; s++)
        {
            AddSeason(s);
        }
    }

    /// <summary>Appends one record of each kind for the season.</summary>
    public void AddSeason(int season)
    {
        var name = "Season_" + season.ToString(CultureInfo.InvariantCulture);
        CraftRecipes.Add(new CraftRecipesData { Name = name, Recipes = [.. Resources.LoadAll<DataAsset>("CraftRecipes/" + name)] });
        BossLoots.Add(new BossLootData { Name = name, BossLoots = ByName(Resources.LoadAll<DataAsset>("BossLoots/" + name)) });
        Mines.Add(new MinesData { Name = name, Mines = ByName(Resources.LoadAll<DataAsset>("Mines/" + name)) });
        Dungeons.Add(new DungeonsData { Name = name, Dungeons = [.. Resources.LoadAll<DataAsset>("Dungeons/" + name)] });
        var outfits = new OutfitsData { Name = name };
        var lists = outfits.Lists();
        for (var i = 0; i < lists.Length; i++)
        {
            lists[i].AddRange(Resources.LoadAll<DataAsset>("Outfits/Player/" + name + OutfitsData.SubFolders[i]));
        }
        Outfits.Add(outfits);
        var levels = ExtensionMethods.Sort(LoadTexts("Levels/" + name), static t => t.Name);
        Seasons.Add(new SeasonsData
        {
            Name = name,
            EnemiesSO = [.. Resources.LoadAll<DataAsset>("SeasonEnemies/" + name), .. Resources.LoadAll<DataAsset>("Bosses/" + name)],
            Levels = SeasonsData.GetLevelAssetWrapper(levels),
        });
    }

    /// <summary>Sends the player to the asset-download scene when an unlocked season's content is not on the device.</summary>
    public static void LoadEnemiesBySeason()
    {
        SeasonsManager.CheckSeasonUnlock();
        SeasonsManager.CheckForMissingSeason(static () => ScenesLoader.LoadScene(ScenesLoader.AssetLoad_SceneIndex, false));
    }

    /// <summary>Every season's items, merged by slot in season order; a new record on every call.</summary>
    public static OutfitsData GetAllOutfits()
    {
        var all = new OutfitsData();
        var target = all.Lists();
        foreach (var season in Loader.Outfits)
        {
            var source = season.Lists();
            for (var i = 0; i < target.Length; i++)
            {
                target[i].AddRange(source[i]);
            }
        }
        return all;
    }

    /// <summary>The per-season recipe records themselves.</summary>
    public static List<CraftRecipesData> GetAllCraftRecipes() => Loader.CraftRecipes;

    /// <summary>Every season's enemy definitions in season order.</summary>
    public static List<DataAsset> GetAllEnemies() => Merge(Loader.Seasons, static s => s.EnemiesSO);

    /// <summary>The enemy definitions of a season counted from 1.</summary>
    public static DataAsset[] GetSeasonEnemies(int season) => Loader.Seasons[season - 1].EnemiesSO;

    /// <summary>The authored loot boxes.</summary>
    public static DataAsset[] GetAllLootboxes() => Loader.Lootboxes;

    /// <summary>Every season's boss loots in season order.</summary>
    public static DataAsset[] GetAllBossLoots() => [.. Merge(Loader.BossLoots, static s => s.BossLoots)];

    /// <summary>Every season's mines in season order.</summary>
    public static DataAsset[] GetAllMines() => [.. Merge(Loader.Mines, static s => s.Mines)];

    /// <summary>Every season's dungeons in season order.</summary>
    public static DataAsset[] GetAllDungeons() => [.. Merge(Loader.Dungeons, static s => s.Dungeons)];

    /// <summary>The level wrappers of the last season only (the level list takes the final level from its last entry).</summary>
    public static LevelAssetWrapper[] GetAllLevels() => Loader.Seasons.Count == 0 ? [] : Loader.Seasons[^1].Levels;

    /// <summary>The text of a level, searching the seasons in order; null when none holds it.</summary>
    public static TextAsset? GetLevel(int level)
    {
        foreach (var s in Loader.Seasons)
        {
            var asset = s.GetLevelAsset(level);
            if (asset is not null)
            {
                return asset;
            }
        }
        return null;
    }

    /// <summary>Every season's level texts in season order.</summary>
    public static List<TextAsset> GetAllLevelsAssets() => Merge(Loader.Seasons, static s => s.GetAllAsets());

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private static ReferencesLoader Loader => _instance ?? throw new InvalidOperationException("The season references have not started.");

    // Every season's share of one kind of record, in season order, as a new list.
    private static List<T> Merge<TSeason, T>(List<TSeason> seasons, Func<TSeason, IEnumerable<T>> share)
    {
        var list = new List<T>();
        foreach (var s in seasons)
        {
            list.AddRange(share(s));
        }
        return list;
    }

    private static DataAsset[] ByName(List<DataAsset> assets) => ExtensionMethods.Sort(assets.ToArray(), static a => a.Name);

    private static List<TextAsset> LoadTexts(string folder)
    {
        var list = new List<TextAsset>();
        var files = EngineLoop.Current.Platform.Files;
        foreach (var file in Resources.ListFiles(folder, ".json", ".txt"))
        {
            try
            {
                var text = Encoding.UTF8.GetString(files.ReadAllBytes(file)).TrimStart('\uFEFF');
                list.Add(new TextAsset(Path.GetFileNameWithoutExtension(file), text));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error(file + ": the level text could not be read (" + e.Message + ")");
            }
        }
        return list;
    }

    [StaticReset]
    internal static void ResetStatics() => _instance = null;
}
