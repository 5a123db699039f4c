using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>A small scene that proves the window path: a stick figure, the game's name and the frame rate.</summary>
public static class BootScene
{
    /// <summary>The scene's name.</summary>
    public const string NAME = "boot";

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        var figure = new SceneObject("BootFigure");
        figure.AddComponent<BootFigure>();
    }
}
