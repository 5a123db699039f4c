using Varnhold.Engine.Scenes;

namespace Varnhold.Desktop.Showcases;

/// <summary>The engine's showcase scenes, reachable with --scene NAME.</summary>
internal static class DesktopShowcases
{
    public static void RegisterAll(SceneGraph graph)
    {
        RenderShowcase.Register(graph);
        PhysicsShowcaseScene.Register(graph);
        graph.Register(-1, UiShowcase.NAME, UiShowcase.Build);
    }
}
