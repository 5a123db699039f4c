using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Varnhold.Engine.Loop;

namespace Varnhold.Engine.Scenes;

/// <summary>
/// An object in a scene: a name, tag and layer, a <see cref="Transform"/>, components and children. Objects created
/// with <c>new</c> join the scene being built or else the active scene; <see cref="CreateTemplate"/> makes one that lives
/// outside every scene and never runs, ready to be cloned with <see cref="Instantiate(SceneObject, Transform?, bool)"/>.
/// </summary>
public sealed class SceneObject
{
    private static int _nextInstanceId;

    // While a clone is made ahead, the objects and components it builds wait here for their numbers.
    [ThreadStatic] private static List<object>? _unnumbered;
    private static int _anyComponentVersion;
    private readonly List<SceneComponent> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an object under <paramref name="parent"/>, or as a root of the current scene.</summary>
    public SceneObject(string name = "New Object", Transform? parent = null)
        : this(name, parent, parent is null ? EngineLoop.CurrentOrNull?.Scenes.TargetScene : null)
    {
    }

    private SceneObject(string name, Transform? parent, Scene? rootScene)
    {
        InstanceId = NextInstanceId(this);
        Name = name;
        Transform = new Transform { SceneObject = this };
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
        }
        else if (rootScene is not null)
        {
            Scene = rootScene;
            rootScene.AddRoot(this);
            Lifecycle.RefreshObject(this);
        }
    }

    /// <summary>Creates a root object outside every scene: a template that is cloned, never run.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, null, null);

    /// <summary>The name; clones get "(Clone)" appended.</summary>
    public string Name { get; set; }

    private string _tag = "Untagged";
    private static int _tagsVersion;

    /// <summary>A free-form tag ("Untagged" by default).</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag != value)
            {
                _tag = value;
                Interlocked.Increment(ref _tagsVersion);
            }
        }
    }

    /// <summary>Changes whenever any object's tag changes: lists kept by tag know when to look again.</summary>
    public static int TagsVersion => _tagsVersion;

    /// <summary>The layer index 0..31 (see <see cref="Layers"/>).</summary>
    public int Layer
    {
        get;
        set
        {
            if ((uint)value > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0..31.");
            }
            if (field != value)
            {
                field = value;
                LayerChanged?.Invoke(this);
            }
        }
    }

    /// <summary>Raised when <see cref="Layer"/> changes (physics uses it to refilter at the next step).</summary>
    internal static event Action<SceneObject>? LayerChanged;

    /// <summary>The transform.</summary>
    public Transform Transform { get; private set; }

    /// <summary>The scene this object belongs to; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Whether this object was set active itself, whatever its parents are.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether this object and all its parents are active and it lies in a live scene.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>Whether the object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the object is waiting to be destroyed at the end of the frame.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>
    /// Takes the object back when a delayed <see cref="Destroy(SceneObject?, float)"/> falls due: it is switched off
    /// there instead of destroyed and handed to this. A destroy without delay, or the scene's end, destroys it.
    /// </summary>
    public Action<SceneObject>? Recycler { get; set; }

    internal bool DestroyStarted { get; set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>Whether this object lives outside every scene (a template or part of one).</summary>
    public bool IsTemplate => Scene is null;

    /// <summary>A number unique among all objects and components of this process.</summary>
    public int InstanceId { get; private set; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<SceneComponent> Components => _components;

    internal List<SceneComponent> ComponentList => _components;

    /// <summary>Bumped whenever a component is added or removed (for caches of components).</summary>
    internal int ComponentVersion { get; private set; }

    /// <summary>Bumped whenever any object gains or loses a component: one compare tells a cache nothing changed.</summary>
    internal static int AnyComponentVersion => _anyComponentVersion;

    internal void ComponentsChanged()
    {
        ComponentVersion++;
        Interlocked.Increment(ref _anyComponentVersion);
    }

    internal static int NextInstanceId(object numbered)
    {
        if (_unnumbered is { } waiting)
        {
            waiting.Add(numbered);
            return 0;
        }
        return Interlocked.Increment(ref _nextInstanceId);
    }

    /// <summary>
    /// Clones a template now and keeps the clone out of every scene: none of its hooks run and it takes no instance
    /// numbers until it is placed (<see cref="ClonedAhead"/>) where <see cref="Instantiate(SceneObject, Vector3, Quaternion, Transform?)"/>
    /// would have, so a clone made ahead is the clone made then, without the cloning's cost in that frame.
    /// </summary>
    public static ClonedAhead CloneAhead(SceneObject original)
    {
        var waiting = new List<object>();
        _unnumbered = waiting;
        try
        {
            var clone = ObjectCloner.CloneTree(original);
            _unnumbered = null;
            for (var i = 0; i < waiting.Count; i++)
            {
                if (waiting[i] is SceneComponent c)
                {
                    c.PrepareAhead();
                    c.OnMadeAhead();
                }
            }
            return new ClonedAhead(original, clone, waiting);
        }
        finally
        {
            _unnumbered = null;
        }
    }

    // Numbers a clone made ahead in the order its parts were built, as a clone made now would be numbered.
    internal static void Number(List<object> waiting)
    {
        for (var i = 0; i < waiting.Count; i++)
        {
            var id = Interlocked.Increment(ref _nextInstanceId);
            switch (waiting[i])
            {
                case SceneObject o:
                    o.InstanceId = id;
                    break;
                case SceneComponent c:
                    c.InstanceId = id;
                    break;
            }
        }
        waiting.Clear();
    }

    /// <summary>
    /// Readies a switched-off object for another life: its parts take new instance numbers in the order they were
    /// numbered, as a clone made now would, and their first-frame hooks run again once it is switched on.
    /// </summary>
    public static void PrepareReuse(SceneObject root)
    {
        if (root.ActiveInHierarchy)
        {
            throw new InvalidOperationException("'" + root.Name + "' is still live.");
        }
        var parts = _reusing;
        Gather(root, parts);
        parts.Sort(_byInstanceId);
        Number(parts);
    }

    private static readonly List<object> _reusing = [];
    private static readonly Comparer<object> _byInstanceId = Comparer<object>.Create(static (a, b) => IdOf(a).CompareTo(IdOf(b)));

    private static int IdOf(object part) => part is SceneObject o ? o.InstanceId : ((SceneComponent)part).InstanceId;

    private static void Gather(SceneObject o, List<object> parts)
    {
        parts.Add(o);
        for (var i = 0; i < o._components.Count; i++)
        {
            var c = o._components[i];
            c.IsStarted = false;
            parts.Add(c);
        }
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            Gather(t.GetChild(i).SceneObject, parts);
        }
    }

    /// <summary>Whether the tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates this object; children follow unless deactivated themselves.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }
        _activeSelf = active;
        Lifecycle.RefreshObject(this);
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>; on a live object its <c>OnCreate</c> runs at once.</summary>
    public T AddComponent<T>() where T : SceneComponent, new() => (T)Attach(new T());

    /// <summary>Adds a component of a run-time type.</summary>
    public SceneComponent AddComponent(Type type) =>
        Attach((SceneComponent)(Activator.CreateInstance(type, nonPublic: true) ??
                                throw new ArgumentException("Cannot create " + type, nameof(type))));

    /// <summary>Adds an already-constructed component (fields set before its hooks run).</summary>
    public T AddComponent<T>(T component) where T : SceneComponent => (T)Attach(component);

    private SceneComponent Attach(SceneComponent component)
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException("The component is attached already.");
        }
        component.SceneObject = this;
        _components.Add(component);
        ComponentsChanged();
        Lifecycle.RefreshComponent(component);
        return component;
    }

    /// <summary>Removes a component at the end of the frame (the same as destroying it).</summary>
    public void RemoveComponent(SceneComponent component) => Destroy(component);

    /// <summary>The first component of type <typeparamref name="T"/> (class or interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>The first component assignable to <paramref name="type"/>, or null.</summary>
    public SceneComponent? GetComponent(Type type)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (type.IsInstanceOfType(_components[i]) && !_components[i].IsDestroyed)
            {
                return _components[i];
            }
        }
        return null;
    }

    /// <summary>Whether there is a component of type <typeparamref name="T"/>, returned in <paramref name="component"/>.</summary>
    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>All components of type <typeparamref name="T"/> in component order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Appends all components of type <typeparamref name="T"/> to <paramref name="results"/> (no allocation).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant, depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        ComponentSearch.InChildren<T>(this, includeInactive);

    /// <summary>All components of type <typeparamref name="T"/> on this object and its descendants, depth-first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        ComponentSearch.AllInChildren(this, list, includeInactive);
        return list;
    }

    /// <summary>Appends all components of type <typeparamref name="T"/> here and below to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        ComponentSearch.AllInChildren(this, results, includeInactive);

    /// <summary>The first component of type <typeparamref name="T"/> on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        ComponentSearch.InParent<T>(this, includeInactive);

    /// <summary>All components of type <typeparamref name="T"/> on this object and its parents, nearest first.</summary>
    public List<T> GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        ComponentSearch.AllInParent(this, list, includeInactive);
        return list;
    }

    /// <summary>
    /// Replaces the transform with one of another type (a UI rect transform, say), keeping the local pose, parent and
    /// children. Call it right after creating the object.
    /// </summary>
    public T UseTransform<T>() where T : Transform, new()
    {
        if (Transform is T already)
        {
            return already;
        }
        var old = Transform;
        var t = new T { SceneObject = this };
        t.CopyLocalPose(old);
        var parent = old.Parent;
        var index = old.GetSiblingIndex();
        var children = old.GetChildren();
        if (parent is not null)
        {
            old.DetachForDestroy();
            parent.AttachClonedChild(t);
            t.SetSiblingIndex(index);
        }
        Transform = t;
        foreach (var c in children)
        {
            c.DetachForDestroy();
            t.AttachClonedChild(c);
        }
        return t;
    }

    internal void UseTransform(Type type)
    {
        var method = typeof(SceneObject).GetMethod(nameof(UseTransform), Type.EmptyTypes)!.MakeGenericMethod(type);
        method.Invoke(this, null);
    }

    /// <summary>Moves this root object into the scene that survives scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject target)
    {
        var root = target.Transform.Root.SceneObject;
        var kept = EngineLoop.Current.Scenes.KeptScene;
        if (root.Scene == kept)
        {
            return;
        }
        root.Scene?.RemoveRoot(root);
        root.MoveToScene(kept);
        kept.AddRoot(root);
        Lifecycle.RefreshObject(root);
    }

    /// <summary>
    /// Destroys an object with its children at the end of the frame, or once <paramref name="delay"/> seconds of game
    /// time have passed. Code after the call still runs; the object reads as destroyed afterwards. Null is ignored.
    /// </summary>
    public static void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        var loop = EngineLoop.CurrentOrNull;
        if (loop is null || target.IsTemplate)
        {
            Lifecycle.DestroyObjectNow(target);
            return;
        }
        loop.QueueDestroy(target, delay);
    }

    /// <summary>Destroys a component at the end of the frame or after a delay; the object stays.</summary>
    public static void Destroy(SceneComponent? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        var loop = EngineLoop.CurrentOrNull;
        if (loop is null || target.SceneObject.IsTemplate)
        {
            Lifecycle.DestroyComponentNow(target);
            return;
        }
        loop.QueueDestroy(target, delay);
    }

    /// <summary>Destroys at once, running the hooks now. Prefer <see cref="Destroy(SceneObject?, float)"/>.</summary>
    public static void DestroyImmediate(SceneObject? target)
    {
        if (target is not null && !target.IsDestroyed)
        {
            Lifecycle.DestroyObjectNow(target);
        }
    }

    /// <summary>
    /// Clones a template or live object under <paramref name="parent"/> (or into the active scene). Inner references are
    /// remapped to the clone, assets stay shared, lists are new; the clone is named "&lt;name&gt;(Clone)". With
    /// <paramref name="worldPositionStays"/> the clone keeps the original's world pose, else its local pose.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        var clone = ObjectCloner.CloneTree(original);
        Place(clone, original, parent, worldPositionStays);
        return clone;
    }

    /// <summary>Clones a template or live object at a world position and rotation, under <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var clone = ObjectCloner.CloneTree(original);
        clone.Transform.SetPositionAndRotation(position, rotation);
        Place(clone, null, parent, true);
        return clone;
    }

    /// <summary>Clones the object a component sits on and returns the matching component of the clone.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : SceneComponent
    {
        var clone = ObjectCloner.CloneTree(original.SceneObject, out var map);
        Place(clone, original.SceneObject, parent, worldPositionStays);
        return (T)map[original];
    }

    /// <summary>Clones the object a component sits on at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : SceneComponent
    {
        var clone = ObjectCloner.CloneTree(original.SceneObject, out var map);
        clone.Transform.SetPositionAndRotation(position, rotation);
        Place(clone, null, parent, true);
        return (T)map[original];
    }

    // A null original means the clone's world pose was set already.
    internal static void Place(SceneObject clone, SceneObject? original, Transform? parent, bool worldPositionStays)
    {
        if (worldPositionStays && original is not null)
        {
            clone.Transform.SetPositionAndRotation(original.Transform.Position, original.Transform.Rotation);
            clone.Transform.LocalScale = original.Transform.LossyScale;
        }
        if (parent is not null)
        {
            clone.Transform.SetParent(parent, worldPositionStays);
        }
        else
        {
            var scene = EngineLoop.CurrentOrNull?.Scenes.TargetScene;
            if (scene is not null)
            {
                clone.MoveToScene(scene);
                scene.AddRoot(clone);
            }
        }
        Lifecycle.RefreshObject(clone);
    }

    /// <summary>The first active object with the name in any loaded scene, or null.</summary>
    public static SceneObject? Find(string name) => EngineLoop.Current.Scenes.FindObject(o => o.Name == name, false);

    /// <summary>The first active object with the tag in any loaded scene, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => EngineLoop.Current.Scenes.FindObject(o => o.Tag == tag, false);

    /// <summary>Every active object with the tag in the loaded scenes.</summary>
    public static List<SceneObject> FindAllWithTag(string tag) => EngineLoop.Current.Scenes.FindObjects(o => o.Tag == tag, false);

    internal void MoveToScene(Scene? scene)
    {
        Scene = scene;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.MoveToScene(scene);
        }
    }

    internal void OnParentChanged() => Lifecycle.RefreshObject(this);

    internal void SetActiveSelfRaw(bool active) => _activeSelf = active;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
