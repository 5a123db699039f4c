namespace Varnhold.Engine.Scenes;

/// <summary>A loaded (or loading) scene: its root objects in order, its build index and name.</summary>
public sealed class Scene
{
    private static int _nextHandle;
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
        Handle = Interlocked.Increment(ref _nextHandle);
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>The build index, or -1 for scenes registered by name only (test scenes, the kept scene).</summary>
    public int BuildIndex { get; }

    /// <summary>A number unique to this load of the scene.</summary>
    public int Handle { get; }

    /// <summary>Whether the scene is loaded and its objects run.</summary>
    public bool IsLoaded => IsLive;

    internal bool IsLive { get; set; }

    /// <summary>The root objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>A copy of the root objects, safe to iterate while objects change.</summary>
    public SceneObject[] GetRootObjects() => [.. _roots];

    internal void AddRoot(SceneObject o)
    {
        if (!_roots.Contains(o))
        {
            _roots.Add(o);
        }
    }

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        if (_roots.Remove(o))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
        }
    }

    /// <inheritdoc/>
    public override string ToString() => Name + " (" + BuildIndex + ")";
}
