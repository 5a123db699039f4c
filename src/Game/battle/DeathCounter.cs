using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;

namespace Varnhold.Battle;

/// <summary>How often the hero died on each campaign level since the program started (never saved).</summary>
public sealed class DeathCounter : SceneComponent
{
    /// <summary>The death counter of the current scene, or none.</summary>
    public static DeathCounter? Instance { get; private set; }

    public static Dictionary<int, int> LevelDeaths { get; } = [];

    [StaticReset]
    internal static void ResetStatics()
    {
        Instance = null;
        LevelDeaths.Clear();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>One more death on the level being played; nothing without a counter in the scene.</summary>
    public static void PlayerDie()
    {
        if (Instance is null)
        {
            return;
        }
        var level = LevelsManager.Level;
        LevelDeaths[level] = LevelDeaths.GetValueOrDefault(level) + 1;
    }

    /// <summary>The level was won: its deaths start again from 0.</summary>
    public static void PlayerWin()
    {
        if (Instance is not null)
        {
            LevelDeaths[LevelsManager.Level] = 0;
        }
    }

    public static int DiedOnInLevel(int level) => Instance is null ? 0 : LevelDeaths.GetValueOrDefault(level);
}
