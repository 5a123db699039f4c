using Varnhold.Engine.Audio;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Input;
using Varnhold.Engine.Platform;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;

namespace Varnhold.Engine.Loop;

/// <summary>
/// The engine's frame loop and the owner of its clock, input, scenes, routines, random source, preference store and
/// module systems. One frame runs: input, fixed steps (fixed ticks, fixed-step systems, physics), first frames,
/// ticks, routines / systems / continuations, animators, late ticks, drawing, end-of-frame routines, then deferred
/// destroys and scene activation. There is one current loop per process.
/// </summary>
public sealed class EngineLoop : IDisposable
{
    private const int MAX_FIXED_STEPS_PER_FRAME = 32;
    private static EngineLoop? _current;

    private readonly List<EngineSystem> _systems = [];
    private readonly ComponentRegistry _tickers = new();
    private readonly ComponentRegistry _fixedTickers = new();
    private readonly ComponentRegistry _lateTickers = new();
    private readonly ComponentRegistry _appListeners = new();
    private readonly ComponentRegistry _overlayDrawers = new();
    private readonly List<SceneComponent> _startQueue = [];
    private static readonly object _nothing = new();
    private readonly List<object> _destroyNow = [];
    private readonly List<(object Target, double Due)> _destroyLater = [];
    // Objects whose delayed destroy fell due this frame and that go back to their pool instead.
    private readonly HashSet<SceneObject> _recycleDue = [];
    private readonly MainThreadContext _context = new();
    private bool _disposed;

    /// <summary>Creates a loop and makes it the current one.</summary>
    public EngineLoop(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Time = new GameClock();
        Random = new RandomSource(options.Seed);
        Input = new InputState(options.Input ?? new ScriptedInput());
        Renderer = options.Renderer;
        AudioBackend = options.Audio;
        Preferences = options.Preferences ?? new PreferenceStore(null);
        DataDirectory = options.DataDirectory ?? Path.Combine(Path.GetTempPath(), "varnhold-headless");
        Platform = options.Platform ?? DesktopPlatformServices.Shared;
        Routines = new RoutineScheduler(Time);
        _current = this;
        Scenes = new SceneGraph();
    }

    /// <summary>The current loop; throws when there is none.</summary>
    public static EngineLoop Current => _current ?? throw new InvalidOperationException("No engine loop is running.");

    /// <summary>The current loop, or null.</summary>
    public static EngineLoop? CurrentOrNull => _current;

    /// <summary>The clock.</summary>
    public GameClock Time { get; }

    /// <summary>The seeded random source.</summary>
    public RandomSource Random { get; }

    /// <summary>This frame's input.</summary>
    public InputState Input { get; }

    /// <summary>The scenes.</summary>
    public SceneGraph Scenes { get; }

    /// <summary>The routines.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>The device preference store.</summary>
    public PreferenceStore Preferences { get; }

    /// <summary>The folder for the player's data.</summary>
    public string DataDirectory { get; }

    /// <summary>The operating system's services (files, network, disk space, browser).</summary>
    public IPlatformServices Platform { get; }

    /// <summary>
    /// The drawing backend, or null when headless. A host may set it after creating the loop (before the first
    /// frame), so it can check its start-up choices before it opens a window.
    /// </summary>
    public IRenderBackend? Renderer { get; set; }

    /// <summary>
    /// Whether frames draw (the default). Off, a frame runs everything but its draw and the window keeps the picture
    /// it showed last: for frames a host does not put on the screen, which would only cost the drawing.
    /// </summary>
    public bool DrawsFrames { get; set; } = true;

    /// <summary>The audio device, or null when silent; settable before the first frame like <see cref="Renderer"/>.</summary>
    public IAudioBackend? AudioBackend { get; set; }

    /// <summary>The colour the frame is cleared to (the main camera sets it).</summary>
    public Color ClearColor { get; set; } = new(0.12f, 0.13f, 0.16f);

    /// <summary>The synchronisation context continuations run on.</summary>
    public MainThreadContext MainThread => _context;

    /// <summary>Whether the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the loop after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Queues an action for the next frame on the main thread; safe from any thread.</summary>
    public void Post(Action action) => _context.Post(static s => ((Action)s!)(), action);

    /// <summary>The system of type <typeparamref name="T"/>, created and added on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            if (_systems[i] is T found)
            {
                return found;
            }
        }
        var system = new T();
        _systems.Add(system);
        _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return system;
    }

    /// <summary>The system of type <typeparamref name="T"/> if it was added, else null.</summary>
    public T? FindSystem<T>() where T : EngineSystem
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            if (_systems[i] is T found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Runs one frame with <paramref name="realDelta"/> real seconds since the last one.</summary>
    public void Frame(float realDelta)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_context);
        _current = this;
        try
        {
            RunFrame(realDelta);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private void RunFrame(float realDelta)
    {
        Time.BeginFrame(realDelta);
        Input.Poll();
        if (Input.FocusChanged)
        {
            DeliverFocus(Input.HasFocus);
        }
        if (Input.QuitRequested)
        {
            QuitRequested = true;
        }

        var steps = 0;
        while (Time.TryTakeFixedStep())
        {
            if (++steps > MAX_FIXED_STEPS_PER_FRAME)
            {
                Time.DropFixedBacklog();
                break;
            }
            Time.InFixedStep = true;
            _fixedTickers.Run(static c => c.OnFixedTick(), "OnFixedTick");
            for (var i = 0; i < _systems.Count; i++)
            {
                _systems[i].FixedStepBeforePhysics();
            }
            for (var i = 0; i < _systems.Count; i++)
            {
                _systems[i].PhysicsStep();
            }
            Routines.RunPhase(RoutineWait.FixedStep);
            Time.InFixedStep = false;
        }

        RunStarts();
        _tickers.Run(static c => c.OnTick(), "OnTick");
        Routines.RunUpdatePhase();
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].Update();
        }
        _context.Drain();
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].Animate();
        }
        _lateTickers.Run(static c => c.OnLateTick(), "OnLateTick");
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].LateUpdate();
        }

        if (Renderer is not null && DrawsFrames)
        {
            Renderer.BeginFrame(ClearColor);
            for (var i = 0; i < _systems.Count; i++)
            {
                _systems[i].Draw(Renderer);
            }
            _overlayDrawers.Run(static c => c.OnOverlayDraw(_current!.Renderer!), "OnOverlayDraw");
            Renderer.EndFrame();
        }

        Routines.RunPhase(RoutineWait.EndOfFrame);
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].EndOfFrame();
        }
        RunDestroys();
        Scenes.EndOfFrame(this);
    }

    private void RunStarts()
    {
        // Components activated by a first-frame hook start in this same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.StartQueued = false;
            if (!c.IsActivated || c.IsStarted || c.IsDestroyed)
            {
                continue;
            }
            c.IsStarted = true;
            try
            {
                c.OnFirstFrame();
            }
            catch (Exception e)
            {
                Lifecycle.Report(e, c, "OnFirstFrame");
            }
        }
        _startQueue.Clear();
    }

    private void RunDestroys()
    {
        var now = Time.GameTime;
        for (var i = _destroyLater.Count - 1; i >= 0; i--)
        {
            if (_destroyLater[i].Due <= now)
            {
                var target = _destroyLater[i].Target;
                if (target is SceneObject { Recycler: not null } pooled)
                {
                    _recycleDue.Add(pooled);
                }
                _destroyNow.Add(target);
                _destroyLater.RemoveAt(i);
            }
        }
        // Destroy hooks may destroy more: loop until the list stays empty.
        for (var i = 0; i < _destroyNow.Count; i++)
        {
            switch (_destroyNow[i])
            {
                case SceneObject o when _recycleDue.Remove(o) && o.Recycler is { } recycle && !o.IsDestroyed:
                    Recycle(o, recycle);
                    break;
                case SceneObject o:
                    Lifecycle.DestroyObjectNow(o);
                    break;
                case SceneComponent c:
                    Lifecycle.DestroyComponentNow(c);
                    break;
            }
        }
        _destroyNow.Clear();
        _recycleDue.Clear();
    }

    // Switched off where it would have been destroyed, so its parts leave the systems in the same order; a later destroy
    // still queued for it belongs to the life that just ended.
    private void Recycle(SceneObject o, Action<SceneObject> recycle)
    {
        for (var i = _destroyLater.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_destroyLater[i].Target, o))
            {
                _destroyLater.RemoveAt(i);
            }
        }
        for (var i = _destroyNow.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_destroyNow[i], o))
            {
                _destroyNow[i] = _nothing;
            }
        }
        o.SetActive(false);
        recycle(o);
    }

    private void DeliverFocus(bool hasFocus)
    {
        _appListeners.Run(c => c.OnAppFocusChanged(hasFocus), "OnAppFocusChanged", false);
        _appListeners.Run(c => c.OnAppPaused(!hasFocus), "OnAppPaused", false);
    }

    /// <summary>Delivers <c>OnAppQuit</c> to every live component that listens; the host calls it once at exit.</summary>
    public void Quit()
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_context);
        try
        {
            _appListeners.Run(static c => c.OnAppQuit(), "OnAppQuit", false);
            Preferences.Save();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    internal void QueueDestroy(object target, float delay)
    {
        if (delay > 0)
        {
            _destroyLater.Add((target, Time.GameTime + delay));
        }
        else if (!_destroyNow.Contains(target))
        {
            _destroyNow.Add(target);
        }
    }

    internal void QueueStart(SceneComponent c) => _startQueue.Add(c);

    internal void Register(SceneComponent c)
    {
        var hooks = c.Hooks;
        if (hooks.Tick)
        {
            _tickers.Add(c);
        }
        if (hooks.FixedTick)
        {
            _fixedTickers.Add(c);
        }
        if (hooks.LateTick)
        {
            _lateTickers.Add(c);
        }
        if (hooks.AppEvents)
        {
            _appListeners.Add(c);
        }
        if (hooks.OverlayDraw)
        {
            _overlayDrawers.Add(c);
        }
    }

    internal void Unregister(SceneComponent c)
    {
        var hooks = c.Hooks;
        if (hooks.Tick)
        {
            _tickers.Remove(c);
        }
        if (hooks.FixedTick)
        {
            _fixedTickers.Remove(c);
        }
        if (hooks.LateTick)
        {
            _lateTickers.Remove(c);
        }
        if (hooks.AppEvents)
        {
            _appListeners.Remove(c);
        }
        if (hooks.OverlayDraw)
        {
            _overlayDrawers.Remove(c);
        }
    }

    /// <summary>Shuts the systems down and releases the current-loop slot.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach (var s in _systems)
        {
            try
            {
                s.Shutdown();
            }
            catch (Exception e)
            {
                Log.Exception(e, "System shutdown failed");
            }
        }
        if (_current == this)
        {
            _current = null;
        }
    }
}
