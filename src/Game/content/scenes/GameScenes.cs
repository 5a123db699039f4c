using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>Registers every scene of the game with the engine and names the one the desktop starts in.</summary>
public static class GameScenes
{
    /// <summary>The scene the game starts in when no --scene is given.</summary>
    public const string FIRST_SCENE = BootScene.NAME;

    /// <summary>Registers the game's scenes.</summary>
    public static void RegisterAll(SceneGraph graph)
    {
        graph.Register(-1, BootScene.NAME, BootScene.Build);
    }
}
