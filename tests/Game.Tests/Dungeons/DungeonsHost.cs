using Varnhold.Content.Scenes;
using Varnhold.Core.Clock;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Loot;
using Varnhold.Game.Tests.Pets;
using Varnhold.Progression;
using Varnhold.Progression.Dungeons;

namespace Varnhold.Game.Tests.Dungeons;

/// <summary>The catalogue and the dungeons manager started as the start scene starts them, on a save file that survives restarts.</summary>
internal sealed class DungeonsHost : IDisposable
{
    private readonly PetsHost _pets = new();
    private ServerTimeManager? _time;

    public DungeonsHost() => StartDungeons();

    public EngineHost Host => _pets.Game.Host;

    /// <summary>The first season's dungeon, as the manager copied it.</summary>
    public static Dungeon Season1 => DungeonsManager.GetDungeonOnSeason(1)!;

    public void QuitAndRestart()
    {
        SystemClock.Pin(null);
        _pets.QuitAndRestart();
        StartDungeons();
    }

    /// <summary>Network time answers <paramref name="utc"/>.</summary>
    public void Synced(DateTime utc)
    {
        _time ??= new SceneObject("Time").AddComponent<ServerTimeManager>();
        FreeChestHost.Answer(_time, utc);
    }

    /// <summary>Network time never answered; the device clock reads <paramref name="utc"/>.</summary>
    public static void Unsynced(DateTime utc) => SystemClock.Pin(utc);

    private void StartDungeons()
    {
        _time = null;
        var holder = new SceneObject("Dungeons");
        SceneObject.KeepAcrossLoads(holder);
        StartScene.AddManager<DungeonsManager>(holder).Init();
    }

    public void Dispose()
    {
        SystemClock.Pin(null);
        _pets.Dispose();
    }
}
