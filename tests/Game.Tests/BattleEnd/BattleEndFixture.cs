using Varnhold.Battle.Endscreens;
using Varnhold.Content.Scenes;
using Varnhold.Core.Save;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;

namespace Varnhold.Game.Tests.BattleEnd;

/// <summary>
/// The battle-end test scene on a headless engine with a real preference file; <see cref="Restart"/> quits and starts
/// the app again on the same files.
/// </summary>
public sealed class BattleEndFixture : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "varnhold-battleend-" + Guid.NewGuid().ToString("N"));

    public BattleEndFixture(bool loadScene = true)
    {
        Start();
        if (loadScene)
        {
            LoadScene();
        }
    }

    public EngineHost Host { get; private set; } = null!;

    public BattleEndTestDirector Director => SceneManager.FindFirstOfType<BattleEndTestDirector>()!;

    public BattleEndTestDirector.Battle Battle => Director.Current!;

    /// <summary>A fresh battle driven by the test alone (the director does not play by itself).</summary>
    public BattleEndTestDirector.Battle Manual()
    {
        Director.Autoplay = false;
        Host.Step();
        Director.NewBattle();
        Host.Step(3);
        return Battle;
    }

    /// <summary>Wins the battle and waits until the screen has counted everything in.</summary>
    public LevelCompleteController Win()
    {
        Director.Win();
        Step(8f);
        return Battle.Win;
    }

    public void LoadScene()
    {
        Host.Loop.Scenes.Register(-1, BattleEndTestScene.NAME, BattleEndTestScene.Build);
        Host.LoadScene(BattleEndTestScene.NAME);
    }

    /// <summary>Steps whole frames covering <paramref name="seconds"/>.</summary>
    public void Step(float seconds) => Host.Step((int)MathF.Ceiling(seconds / EngineHost.DEFAULT_DELTA));

    public void Restart()
    {
        Storage.ForceSave();
        Host.Loop.Quit();
        Host.Dispose();
        Start();
    }

    private void Start()
    {
        StaticResets.ResetAll();
        Host = new EngineHost(new EngineOptions { Preferences = new PreferenceStore(Path.Combine(_dir, "prefs.json")), DataDirectory = _dir });
        Storage.Init();
    }

    public void Dispose()
    {
        Host.Dispose();
        StaticResets.ResetAll();
        try
        {
            Directory.Delete(_dir, true);
        }
        catch (IOException)
        {
        }
    }
}
