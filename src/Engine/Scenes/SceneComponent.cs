using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.Scenes;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. The engine calls its hooks: <see cref="OnCreate"/> once,
/// <see cref="OnActivated"/> / <see cref="OnDeactivated"/> as it becomes live or not, <see cref="OnFirstFrame"/> before its
/// first frame, the tick hooks each frame and physics step, and <see cref="OnDestroyed"/> at the end. Only overridden
/// tick hooks cost anything per frame.
/// </summary>
public abstract class SceneComponent
{
    private bool _enabled = true;
    private List<Routine>? _routines;

    protected SceneComponent() => InstanceId = SceneObject.NextInstanceId(this);

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The owning object's name.</summary>
    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>The owning object's tag.</summary>
    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    /// <summary>A number unique among all objects and components of this process.</summary>
    public int InstanceId { get; internal set; }

    /// <summary>
    /// Whether the component runs. Turning it off calls <see cref="OnDeactivated"/> and stops its ticks but keeps its
    /// routines; the object's own activity is separate (<see cref="SceneObject.ActiveSelf"/>).
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            Lifecycle.RefreshComponent(this);
        }
    }

    internal void SetEnabledRaw(bool enabled) => _enabled = enabled;

    /// <summary>Whether the component is enabled and its object is active in a live scene.</summary>
    public bool IsActiveAndEnabled => IsActivated;

    /// <summary>Whether the component was destroyed (or is being destroyed at the end of this frame and has been).</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated { get; set; }
    internal bool IsActivated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool StartQueued { get; set; }
    internal bool DestroyQueued { get; set; }
    internal bool DestroyHookCalled { get; set; }
    internal HookMask Hooks => HookMask.Of(GetType());

    /// <summary>Called once when the component first becomes part of a live, active object (synchronously on add or clone).</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Called once before the first frame in which the component is active.</summary>
    protected internal virtual void OnFirstFrame() { }

    /// <summary>Called every frame while active.</summary>
    protected internal virtual void OnTick() { }

    /// <summary>Called every physics step while active (0..n times a frame).</summary>
    protected internal virtual void OnFixedTick() { }

    /// <summary>Called every frame after all <see cref="OnTick"/> calls and animators.</summary>
    protected internal virtual void OnLateTick() { }

    /// <summary>Called when the component becomes live: enabled, on an object active in a live scene.</summary>
    protected internal virtual void OnActivated() { }

    /// <summary>Called when the component stops being live (disabled, object deactivated, or destroyed).</summary>
    protected internal virtual void OnDeactivated() { }

    /// <summary>
    /// Made ahead of a spawn (<see cref="SceneObject.CloneAhead"/>): builds what going live would build in its frame and
    /// that nothing before then reads, so the spawn frame does not pay for it. Runs no game code.
    /// </summary>
    internal virtual void PrepareAhead() { }

    /// <summary>
    /// Called on a clone made ahead of a spawn (<see cref="SceneObject.CloneAhead"/>), before any other hook: room for
    /// the lists and handlers the component would build for itself when it comes to life, so its spawn frame does not
    /// pay for them. Only what it owns and nothing anyone reads: the clone is in no scene and has no instance numbers
    /// yet, so nothing here may add components, draw random numbers or reach shared state.
    /// </summary>
    protected internal virtual void OnMadeAhead() { }

    /// <summary>Called when the component is destroyed, after <see cref="OnDeactivated"/>.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Called when the application window gains (true) or loses (false) focus.</summary>
    protected internal virtual void OnAppFocusChanged(bool hasFocus) { }

    /// <summary>Called when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnAppPaused(bool paused) { }

    /// <summary>Called once when the application quits.</summary>
    protected internal virtual void OnAppQuit() { }

    /// <summary>Called when a trigger contact between this object and another collider begins.</summary>
    protected internal virtual void OnOverlapBegin(Collider2D other) { }

    /// <summary>Called every physics step while a trigger contact lasts.</summary>
    protected internal virtual void OnOverlapStay(Collider2D other) { }

    /// <summary>Called when a trigger contact ends.</summary>
    protected internal virtual void OnOverlapEnd(Collider2D other) { }

    /// <summary>Called when a solid contact begins.</summary>
    protected internal virtual void OnContactBegin(Collision2D collision) { }

    /// <summary>Called every physics step while a solid contact lasts.</summary>
    protected internal virtual void OnContactStay(Collision2D collision) { }

    /// <summary>Called when a solid contact ends.</summary>
    protected internal virtual void OnContactEnd(Collision2D collision) { }

    /// <summary>Called when a pointer is pressed and released over this UI element (a click or tap).</summary>
    protected internal virtual void OnPressed(PointerEvent e) { }

    /// <summary>Called when a pointer goes down over this UI element.</summary>
    protected internal virtual void OnPressStart(PointerEvent e) { }

    /// <summary>Called when a pointer that went down over this UI element is released.</summary>
    protected internal virtual void OnPressEnd(PointerEvent e) { }

    /// <summary>Called when a pointer enters this UI element.</summary>
    protected internal virtual void OnHoverEnter(PointerEvent e) { }

    /// <summary>Called when a pointer leaves this UI element.</summary>
    protected internal virtual void OnHoverExit(PointerEvent e) { }

    /// <summary>Called when a drag starts on this UI element.</summary>
    protected internal virtual void OnDragStart(PointerEvent e) { }

    /// <summary>Called while a drag that started on this UI element moves.</summary>
    protected internal virtual void OnDragMove(PointerEvent e) { }

    /// <summary>Called when a drag that started on this UI element ends.</summary>
    protected internal virtual void OnDragEnd(PointerEvent e) { }

    /// <summary>Called on a state behaviour when its animator enters the state.</summary>
    protected internal virtual void OnAnimStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) { }

    /// <summary>Called on a state behaviour every animator update while in the state.</summary>
    protected internal virtual void OnAnimStateUpdate(Animator animator, AnimatorStateInfo state, int layerIndex) { }

    /// <summary>Called on a state behaviour when its animator leaves the state.</summary>
    protected internal virtual void OnAnimStateExit(Animator animator, AnimatorStateInfo state, int layerIndex) { }

    /// <summary>Called after the world and canvases are drawn, for immediate full-screen drawing.</summary>
    protected internal virtual void OnOverlayDraw(IRenderBackend draw) { }

    /// <summary>The first component of type <typeparamref name="T"/> (class or interface) on this object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Whether this object has a component of type <typeparamref name="T"/>, returned in <paramref name="component"/>.</summary>
    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        SceneObject.TryGetComponent(out component);

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below, depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its nearest parent that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>All components of type <typeparamref name="T"/> on this object, in component order.</summary>
    public List<T> GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    /// <summary>All components of type <typeparamref name="T"/> on this object and below, depth-first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Starts a routine owned by this component; it runs to its first yield at once. Refused (null, with a warning)
    /// when the object is not active. The routine ends when the object is deactivated or destroyed, not when the
    /// component is disabled.
    /// </summary>
    public Routine? StartRoutine(IEnumerator routine)
    {
        if (!SceneObject.ActiveInHierarchy || IsDestroyed)
        {
            Log.Warning("Routine couldn't be started because the object '" + SceneObject.Name + "' is inactive.");
            return null;
        }
        var r = new Routine(this, routine);
        (_routines ??= []).Add(r);
        EngineLoop.Current.Routines.Start(r);
        return r;
    }

    /// <summary>
    /// Runs <paramref name="action"/> after a wait owned by this component (<paramref name="seconds"/> of game or real
    /// time, or <paramref name="frames"/> ends of frame), never inside the call. It waits and resumes as a routine
    /// yielding the same wait would, and ends with the object's activity as routines do; its routine is reused by later
    /// delays, so it builds nothing. Refused (an empty handle, with a warning) when the object is not active.
    /// </summary>
    public Delay InvokeLater(DelayKind kind, float seconds, int frames, Action? action)
    {
        if (!SceneObject.ActiveInHierarchy || IsDestroyed)
        {
            Log.Warning("Routine couldn't be started because the object '" + SceneObject.Name + "' is inactive.");
            return default;
        }
        var routines = EngineLoop.Current.Routines;
        var r = routines.RentDelay(this, kind, seconds, frames, action);
        (_routines ??= []).Add(r);
        var handle = new Delay(r);
        routines.Start(r);
        return handle;
    }

    /// <summary>Stops a routine started by this component; stopped or foreign routines are ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines()
    {
        if (_routines is null)
        {
            return;
        }
        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            _routines[i].Stop();
        }
        _routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);

    /// <summary>Clones a template or live object (see <see cref="SceneObject.Instantiate(SceneObject, Transform?, bool)"/>).</summary>
    protected static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false) =>
        SceneObject.Instantiate(original, parent, worldPositionStays);

    /// <summary>Clones a template or live object at a world position and rotation.</summary>
    protected static SceneObject Instantiate(SceneObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation,
        Transform? parent = null) => SceneObject.Instantiate(original, position, rotation, parent);

    /// <summary>Clones the object a component sits on and returns the matching component of the clone.</summary>
    protected static T Instantiate<T>(T original, Transform? parent = null) where T : SceneComponent =>
        SceneObject.Instantiate(original, parent);

    /// <summary>Destroys an object at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    protected static void Destroy(SceneObject? target, float delay = 0f) => SceneObject.Destroy(target, delay);

    /// <summary>Destroys a component at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    protected static void Destroy(SceneComponent? target, float delay = 0f) => SceneObject.Destroy(target, delay);

    /// <inheritdoc/>
    public override string ToString() => (SceneObject?.Name ?? "?") + " (" + GetType().Name + ")";
}
