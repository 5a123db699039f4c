using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Localization;

/// <summary>Loads the translation tables once the first scene of a loop has loaded (the save store is up by then).</summary>
public static class LocalizationStartup
{
    private static SceneGraph? _graph;

    /// <summary>Runs once per loop, before the first scene is loaded.</summary>
    public static void Install(SceneGraph graph)
    {
        if (_graph == graph)
        {
            return;
        }
        _graph?.SceneLoaded -= HandleFirstSceneLoaded;
        _graph = graph;
        graph.SceneLoaded += HandleFirstSceneLoaded;
    }

    private static void HandleFirstSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        _graph!.SceneLoaded -= HandleFirstSceneLoaded;
        Localizations.Init();
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _graph?.SceneLoaded -= HandleFirstSceneLoaded;
        _graph = null;
    }
}
