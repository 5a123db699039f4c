using System.Collections;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;

namespace Varnhold.Engine.Scenes;

/// <summary>
/// The engine's scene state: the registry of scene definitions, the loaded scenes, the active scene, the scene kept
/// across loads and the load and unload queue. Game code reaches it through <see cref="SceneManager"/>.
/// </summary>
public sealed class SceneGraph
{
    private readonly Dictionary<int, SceneDefinition> _byIndex = [];
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneLoadOperation> _loads = [];
    private readonly List<Scene> _unloads = [];
    private Scene? _building;

    internal SceneGraph()
    {
        KeptScene = new Scene("KeptAcrossLoads", -1) { IsLive = true };
        Active = new Scene("Untitled", -1) { IsLive = true };
        _loaded.Add(Active);
    }

    /// <summary>The scene whose objects survive every load.</summary>
    public Scene KeptScene { get; }

    /// <summary>The active scene: new root objects and clones go here.</summary>
    public Scene Active { get; private set; }

    /// <summary>The scene new objects join: the one being built, else the active scene.</summary>
    public Scene TargetScene => _building ?? Active;

    /// <summary>The loaded scenes (not the kept scene), oldest first.</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Whether a load is queued or running.</summary>
    public bool IsLoading => _loads.Count > 0;

    /// <summary>Raised after a scene was activated.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene was unloaded.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Raised when the active scene changes (old, new).</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Registers a scene under a build index and a name; a later registration of either replaces it.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build) => Register(buildIndex, name, scene => InOneStep(build, scene));

    /// <summary>
    /// Registers a scene built in steps: the build runs to its first <c>yield return</c> at the end of the frame its
    /// load starts and one step further at the end of each frame after, so a large scene spreads its build over
    /// frames while the one on screen keeps drawing. A later registration of the index or the name replaces it.
    /// </summary>
    public void Register(int buildIndex, string name, Func<Scene, IEnumerator> build)
    {
        var def = new SceneDefinition(buildIndex, name, build);
        if (buildIndex >= 0)
        {
            _byIndex[buildIndex] = def;
        }
        _byName[name] = def;
    }

    /// <summary>Whether a scene with the build index is registered.</summary>
    public bool HasScene(int buildIndex) => _byIndex.ContainsKey(buildIndex);

    /// <summary>Whether a scene with the name is registered.</summary>
    public bool HasScene(string name) => _byName.ContainsKey(name);

    /// <summary>The registered scenes ordered by build index, then the name-only ones.</summary>
    public IEnumerable<SceneDefinition> Definitions =>
        _byName.Values.Distinct().OrderBy(d => d.BuildIndex < 0 ? int.MaxValue : d.BuildIndex).ThenBy(d => d.Name, StringComparer.Ordinal);

    /// <summary>Starts loading the scene with the build index; null (and an error line) if none is registered.</summary>
    public SceneLoadOperation? LoadAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_byIndex.TryGetValue(buildIndex, out var def))
        {
            Log.Error("No scene is registered with build index " + buildIndex + ".");
            return null;
        }
        return Enqueue(def, mode);
    }

    /// <summary>Starts loading the scene with the name; null (and an error line) if none is registered.</summary>
    public SceneLoadOperation? LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_byName.TryGetValue(name, out var def))
        {
            Log.Error("No scene is registered with the name '" + name + "'.");
            return null;
        }
        return Enqueue(def, mode);
    }

    /// <summary>Queues the unload of a loaded scene at the end of the frame; false if it isn't loaded.</summary>
    public bool UnloadAsync(Scene scene)
    {
        if (!_loaded.Contains(scene) || _unloads.Contains(scene))
        {
            return false;
        }
        _unloads.Add(scene);
        return true;
    }

    /// <summary>Makes a loaded scene the active one.</summary>
    public bool SetActive(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            return false;
        }
        if (scene != Active)
        {
            var old = Active;
            Active = scene;
            ActiveSceneChanged?.Invoke(old, scene);
        }
        return true;
    }

    /// <summary>The loaded scene with the build index, or null.</summary>
    public Scene? GetLoaded(int buildIndex) => _loaded.Find(s => s.BuildIndex == buildIndex);

    /// <summary>The loaded scene with the name, or null.</summary>
    public Scene? GetLoaded(string name) => _loaded.Find(s => s.Name == name);

    /// <summary>All components of type <typeparamref name="T"/> in the loaded scenes and the kept scene.</summary>
    public List<T> FindAllOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(list, includeInactive);
            }
        }
        return list;
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public T? FindFirstOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c is not null)
                {
                    return c;
                }
            }
        }
        return null;
    }

    internal SceneObject? FindObject(Func<SceneObject, bool> match, bool includeInactive)
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                var found = FindIn(root, match, includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    internal List<SceneObject> FindObjects(Func<SceneObject, bool> match, bool includeInactive)
    {
        var list = new List<SceneObject>();
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                CollectIn(root, match, includeInactive, list);
            }
        }
        return list;
    }

    internal IEnumerable<Scene> AllScenes()
    {
        for (var i = 0; i < _loaded.Count; i++)
        {
            yield return _loaded[i];
        }
        yield return KeptScene;
    }

    /// <summary>Advances loads and applies unloads; run at the end of every frame.</summary>
    internal void EndOfFrame(EngineLoop loop)
    {
        for (var i = 0; i < _unloads.Count; i++)
        {
            Unload(_unloads[i], replacing: false);
        }
        _unloads.Clear();
        if (_loads.Count == 0)
        {
            return;
        }
        var op = _loads[0];
        var builtBefore = op.Built;
        if (!op.Built)
        {
            BuildStep(op);
        }
        op.FramesLoading++;
        // Progress climbs over a few frames so loading bars have something to show; it reaches 0.9 (and so the
        // activation) only in a frame after the one that ended the build, which keeps a scene's last build step and
        // its activation in frames of their own.
        op.Progress = MathF.Min(builtBefore ? 0.9f : 0.6f, op.FramesLoading * 0.3f);
        if (op.Progress < 0.9f || !op.AllowSceneActivation)
        {
            return;
        }
        _loads.RemoveAt(0);
        Activate(op, loop);
    }

    private void BuildStep(SceneLoadOperation op)
    {
        op.Scene ??= new Scene(op.Definition.Name, op.Definition.BuildIndex);
        _building = op.Scene;
        try
        {
            if (op.Steps is null)
            {
                op.Steps = new Stack<IEnumerator>();
                op.Steps.Push(op.Definition.Build(op.Scene));
            }
            op.Built = !SceneBuildSteps.RunStep(op.Steps);
        }
        catch (Exception e)
        {
            // The scene comes up with what was built, as a scene whose one-step build failed always has.
            Log.Exception(e, "Building scene '" + op.Definition.Name + "' failed");
            op.Built = true;
        }
        finally
        {
            _building = null;
        }
    }

    private static IEnumerator InOneStep(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield break;
    }

    private SceneLoadOperation Enqueue(SceneDefinition def, LoadSceneMode mode)
    {
        var op = new SceneLoadOperation(def, mode);
        _loads.Add(op);
        return op;
    }

    private void Activate(SceneLoadOperation op, EngineLoop loop)
    {
        var scene = op.Scene!;
        if (op.Mode == LoadSceneMode.Single)
        {
            foreach (var old in _loaded.ToArray())
            {
                Unload(old, replacing: true);
            }
        }
        _loaded.Add(scene);
        scene.IsLive = true;
        foreach (var root in scene.GetRootObjects())
        {
            Lifecycle.RefreshObject(root);
        }
        if (op.Mode == LoadSceneMode.Single || !_loaded.Contains(Active))
        {
            var old = Active;
            Active = scene;
            if (old != scene)
            {
                ActiveSceneChanged?.Invoke(old, scene);
            }
        }
        loop.Time.OnSceneLoaded();
        op.Progress = 1f;
        op.IsDone = true;
        SceneLoaded?.Invoke(scene, op.Mode);
        op.RaiseCompleted();
    }

    private void Unload(Scene scene, bool replacing)
    {
        if (!_loaded.Remove(scene))
        {
            return;
        }
        foreach (var root in scene.GetRootObjects())
        {
            Lifecycle.DestroyObjectNow(root);
        }
        scene.IsLive = false;
        if (scene == Active && !replacing)
        {
            var next = _loaded.Count > 0 ? _loaded[^1] : new Scene("Untitled", -1) { IsLive = true };
            if (_loaded.Count == 0)
            {
                _loaded.Add(next);
            }
            var old = Active;
            Active = next;
            ActiveSceneChanged?.Invoke(old, next);
        }
        SceneUnloaded?.Invoke(scene);
    }

    private static SceneObject? FindIn(SceneObject o, Func<SceneObject, bool> match, bool includeInactive)
    {
        if (!includeInactive && !o.ActiveInHierarchy)
        {
            return null;
        }
        if (match(o))
        {
            return o;
        }
        foreach (var c in o.Transform.ChildList)
        {
            var f = FindIn(c.SceneObject, match, includeInactive);
            if (f is not null)
            {
                return f;
            }
        }
        return null;
    }

    private static void CollectIn(SceneObject o, Func<SceneObject, bool> match, bool includeInactive, List<SceneObject> list)
    {
        if (!includeInactive && !o.ActiveInHierarchy)
        {
            return;
        }
        if (match(o))
        {
            list.Add(o);
        }
        foreach (var c in o.Transform.ChildList)
        {
            CollectIn(c.SceneObject, match, includeInactive, list);
        }
    }
}
