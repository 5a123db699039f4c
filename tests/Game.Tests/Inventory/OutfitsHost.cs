using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.Battle;
using Varnhold.Core.Save;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Inventory;
using Varnhold.Inventory.Recipes;

namespace Varnhold.Game.Tests.Inventory;

/// <summary>The shipped catalogue and the outfits manager started as the start scene starts it, on one save file that survives restarts.</summary>
internal sealed class OutfitsHost : IDisposable
{
    private readonly ManagersFixture _managers;

    /// <summary>On a new temp folder, or on <paramref name="dataDir"/>, which is then left in place.</summary>
    public OutfitsHost(string? dataDir = null)
    {
        _managers = new ManagersFixture(dataDir);
        Restart();
    }

    /// <summary>With every playable season's content read and the whole catalogue loaded, as a player who reached the last season has it.</summary>
    public static OutfitsHost WithEverySeason()
    {
        var host = new OutfitsHost();
        for (var season = 2; season <= Varnhold.Progression.SeasonsManager.MaxPlayableSeason; season++)
        {
            Varnhold.Core.References.ReferencesLoader.Instance!.AddSeason(season);
        }
        OutfitsManager.LoadReferences();
        return host;
    }

    /// <summary>The engine the manager runs on.</summary>
    public Core.GameHost Game => _managers.Game;

    /// <summary>A fresh engine on the same save file, the manager started anew from what was saved.</summary>
    public void Restart()
    {
        _managers.Restart();
        BattleTemplates.Register();
        _managers.StartManagers();
        var holder = new SceneObject("Outfits");
        SceneObject.KeepAcrossLoads(holder);
        StartScene.AddManager<OutfitsManager>(holder).Init();
        StartScene.AddManager<CraftRecipesManager>(holder).Init();
    }

    /// <summary>Writes the save store to disk as a quit does, then starts again.</summary>
    public void QuitAndRestart()
    {
        ManagersFixture.Quit();
        Restart();
    }

    /// <summary>Replaces a saved text before the next start, as an old or damaged save would hold it.</summary>
    public void Saved(string key, string text)
    {
        Storage.SetString(key, text);
        QuitAndRestart();
    }

    public void Dispose() => _managers.Dispose();
}
