using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core;

/// <summary>
/// Hooks the game into a new engine loop: the save store loads before the first scene, and the scene loader
/// starts once the first scene has loaded.
/// </summary>
public static class GameStartup
{
    private static SceneGraph? _graph;

    /// <summary>Runs once per loop, before the first scene is loaded.</summary>
    public static void Install(SceneGraph graph)
    {
        if (_graph == graph)
        {
            return;
        }
        _graph = graph;
        Storage.Init();
        graph.SceneLoaded += HandleFirstSceneLoaded;
    }

    private static void HandleFirstSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        _graph!.SceneLoaded -= HandleFirstSceneLoaded;
        ScenesLoader.Init();
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        if (_graph is not null)
        {
            _graph.SceneLoaded -= HandleFirstSceneLoaded;
        }
        _graph = null;
    }
}
