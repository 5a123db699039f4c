using System.Collections;

namespace Varnhold.Engine.Scenes;

/// <summary>Static access to the running engine's scenes (see <see cref="SceneGraph"/>).</summary>
public static class SceneManager
{
    private static SceneGraph Graph => Loop.EngineLoop.Current.Scenes;

    /// <summary>The active scene.</summary>
    public static Scene ActiveScene => Graph.Active;

    /// <summary>The number of loaded scenes.</summary>
    public static int SceneCount => Graph.Loaded.Count;

    /// <summary>The loaded scene at an index (oldest first).</summary>
    public static Scene GetSceneAt(int index) => Graph.Loaded[index];

    /// <summary>Registers a scene built by <paramref name="build"/> under a build index and a name.</summary>
    public static void Register(int buildIndex, string name, Action<Scene> build) => Graph.Register(buildIndex, name, build);

    /// <summary>
    /// Registers a scene built in steps by <paramref name="build"/>: one step at the end of each frame, each
    /// <c>yield return</c> ending one, so that a large scene does not hold one frame for its whole build.
    /// </summary>
    public static void Register(int buildIndex, string name, Func<Scene, IEnumerator> build) => Graph.Register(buildIndex, name, build);

    /// <summary>Whether a scene with the build index is registered.</summary>
    public static bool HasScene(int buildIndex) => Graph.HasScene(buildIndex);

    /// <summary>Starts an asynchronous load by build index; null when no such scene is registered.</summary>
    public static SceneLoadOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Graph.LoadAsync(buildIndex, mode);

    /// <summary>Starts an asynchronous load by name; null when no such scene is registered.</summary>
    public static SceneLoadOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Graph.LoadAsync(name, mode);

    /// <summary>Queues the unload of a loaded scene.</summary>
    public static bool UnloadSceneAsync(Scene scene) => Graph.UnloadAsync(scene);

    /// <summary>Makes a loaded scene active.</summary>
    public static bool SetActiveScene(Scene scene) => Graph.SetActive(scene);

    /// <summary>All components of a type in the loaded scenes, inactive ones too when asked.</summary>
    public static List<T> FindAllOfType<T>(bool includeInactive = false) where T : class => Graph.FindAllOfType<T>(includeInactive);

    /// <summary>The first component of a type in the loaded scenes, or null.</summary>
    public static T? FindFirstOfType<T>(bool includeInactive = false) where T : class => Graph.FindFirstOfType<T>(includeInactive);

    /// <summary>Raised after a scene was activated.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => Graph.SceneLoaded += value;
        remove => Graph.SceneLoaded -= value;
    }

    /// <summary>Raised after a scene was unloaded.</summary>
    public static event Action<Scene>? SceneUnloaded
    {
        add => Graph.SceneUnloaded += value;
        remove => Graph.SceneUnloaded -= value;
    }

    /// <summary>Raised when the active scene changes.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged
    {
        add => Graph.ActiveSceneChanged += value;
        remove => Graph.ActiveSceneChanged -= value;
    }
}
