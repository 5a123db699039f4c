using Varnhold.Content.Scenes;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

/// <summary>The level-map scene over the campaign's managers, opened on a player state the test sets first.</summary>
internal sealed class MapFixture : IDisposable
{
    private readonly ManagersFixture _managers = new();

    public EngineHost Host => _managers.Game.Host;

    public LevelMapController Map => LevelMapController.Instance!;

    public WorldMapController World => Map.WorldMapController!;

    /// <summary>Starts the managers, lets the test set the player's state, then opens the level map.</summary>
    public MapFixture Open(Action? state = null)
    {
        _managers.Restart();
        var holder = new SceneObject("Cover");
        SceneObject.KeepAcrossLoads(holder);
        var fade = holder.AddComponent<FadeManager>();
        fade.Canvas = new SceneObject("Canvas", fade.Transform);
        fade.Init();
        _managers.StartManagers();
        state?.Invoke();
        GameScenes.RegisterAll(Host.Loop.Scenes);
        Host.Loop.Scenes.Register(LevelsManager.LEVEL_GAME_SCENE, "LevelStandIn", static _ => new SceneObject("Battle").AddComponent<SceneFlowCover>());
        Host.LoadScene(ScenesLoader.LevelsMap_SceneIndex);
        Host.Step(120);
        return this;
    }

    /// <summary>A scene that takes the loading cover away, as every scene does.</summary>
    public sealed class SceneFlowCover : SceneComponent
    {
        protected override void OnFirstFrame() => FadeManager.FadeOutDelayed(this, 0.075f);
    }

    /// <summary>A tap in the middle of a UI element as the window shows it, then time for what it starts.</summary>
    public void Tap(Transform element, int frames = 30)
    {
        Tap(Host, element);
        Host.Step(frames);
    }

    /// <summary>A quick pointer tap in the middle of a UI element, through the engine's input.</summary>
    public static void Tap(EngineHost host, Transform element)
    {
        host.Step();
        // Screen canvases lay out in window pixels from the bottom left, as the pointer counts.
        host.Input.Press(((RectTransform)element).GetWorldRect().Center);
        host.Step();
        host.Input.Release();
        host.Step();
    }

    /// <summary>The node of a level on the shown map.</summary>
    public LevelMapItem Node(int level)
    {
        foreach (var node in Map.CurrentSeasonMap!.Levels)
        {
            if (node.Level == level)
            {
                return node;
            }
        }
        throw new InvalidOperationException("level " + level + " is not on the shown map");
    }

    /// <summary>How far a node sits from the middle of the window, in window pixels.</summary>
    public float OffMiddle(LevelMapItem node) => ((RectTransform)node.Transform).GetWorldRect().Center.X - Host.Input.ScreenWidth / 2f;

    public void Dispose() => _managers.Dispose();
}
