using Varnhold.Content.Scenes;
using Varnhold.Core;
using Varnhold.Core.References;
using Varnhold.Core.Save;
using Varnhold.Engine.Platform;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Core;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

/// <summary>The campaign's managers over the shipped level files, on a preference file that outlives a restart.</summary>
internal sealed class ManagersFixture : IDisposable
{
    private readonly string _dataDir;
    private readonly bool _ownsDataDir;
    private readonly IFileSystem? _files;
    private GameHost? _game;

    /// <summary>
    /// On a new temp folder, or on <paramref name="dataDir"/>, which is then left in place; the preference file goes
    /// through <paramref name="files"/> when given.
    /// </summary>
    public ManagersFixture(string? dataDir = null, IFileSystem? files = null)
    {
        _files = files;
        _ownsDataDir = dataDir is null;
        _dataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "varnhold-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
    }

    public GameHost Game => _game!;

    public string PrefsFile => Path.Combine(_dataDir, "prefs.json");

    /// <summary>A fresh engine on the same preference file, with nothing of the game started yet.</summary>
    public GameHost Restart()
    {
        _game?.Dispose();
        _game = new GameHost(PrefsFile, _dataDir, prefsFiles: _files);
        return _game;
    }

    /// <summary>The references over the shipped seasons and the levels manager, started as the start scene starts them.</summary>
    public LevelsManager StartManagers()
    {
        var holder = new SceneObject("Managers");
        SceneObject.KeepAcrossLoads(holder);
        var references = StartScene.AddManager<ReferencesLoader>(holder);
        references.Init();
        references.LoadAllUpToSeason(FoundationAuthoring.BUILT_IN_SEASONS);
        references.Lootboxes = Varnhold.Content.Templates.Loot.ChestTemplates.Definitions();
        var levels = StartScene.AddManager<LevelsManager>(holder);
        levels.Init();
        return levels;
    }

    /// <summary>Writes the save store to disk as a quit does.</summary>
    public static void Quit() => Storage.ForceSave();

    public void Dispose()
    {
        _game?.Dispose();
        if (_ownsDataDir && Directory.Exists(_dataDir))
        {
            Directory.Delete(_dataDir, true);
        }
    }
}
