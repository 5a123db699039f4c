using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

/// <summary>A game host with the cover manager alive and test scenes that remove the cover as real scenes do.</summary>
internal sealed class SceneFlowFixture : IDisposable
{
    public sealed class CoverRemover : SceneComponent
    {
        protected override void OnFirstFrame() => FadeManager.FadeOutDelayed(this, 0.075f);
    }

    public sealed class Marker : SceneComponent
    {
    }

    public SceneFlowFixture(params int[] scenes)
    {
        Game = new GameHost();
        foreach (var index in scenes)
        {
            Game.Loop.Scenes.Register(index, "Scene" + index, static _ => new SceneObject("Remover").AddComponent<CoverRemover>());
        }
        // A scene that never removes its cover.
        Game.Loop.Scenes.Register(10, "Stuck", static _ => new SceneObject("Stuck").AddComponent<Marker>());
        Game.Loop.Scenes.Register(ScenesLoader.GeneralStoreScene, "Store", static _ => new SceneObject("Store").AddComponent<Marker>());
        var holder = new SceneObject("Managers");
        SceneObject.KeepAcrossLoads(holder);
        Fade = new SceneObject("FadeManager", holder.Transform).AddComponent<FadeManager>();
        Fade.Canvas = new SceneObject("Canvas", Fade.Transform);
        Fade.Init();
        GameStartup.Install(Game.Loop.Scenes);
    }

    public GameHost Game { get; }
    public FadeManager Fade { get; }

    /// <summary>Requests a change and steps until it has ended (the new scene removed the cover).</summary>
    public void Change(int index, Action? request = null)
    {
        (request ?? (() => ScenesLoader.LoadScene(index, true)))();
        Assert.True(Game.Host.StepUntil(() => !ScenesLoader.IsLoading, 300), "the change to " + index + " never ended");
    }

    public void Dispose() => Game.Dispose();
}
