using System.Runtime.InteropServices;
using Varnhold.Engine.Loop;

namespace Varnhold.Engine.Tweens;

/// <summary>
/// Owns and advances the tweens of a loop: normal tweens after the ticks, late ones after the late ticks, fixed ones
/// in each physics step, manual ones on request. Killed tweens leave the list after the pass and return to a pool per
/// type; their version changes at once, so old handles stop acting on them.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> _active = [];
    private readonly Dictionary<Type, Stack<Tween>> _pools = [];
    private int _iterating;
    private bool _needsCompact;

    /// <summary>Tweens run before the UI and after the other frame-time systems.</summary>
    public override int Order => 100;

    /// <summary>The number of live top-level tweens and sequences.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _active.Count; i++)
            {
                if (_active[i].Alive && _active[i].Parent is null)
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>The number of pooled tweens ready for reuse.</summary>
    public int PooledCount
    {
        get
        {
            var n = 0;
            foreach (var s in _pools.Values)
            {
                n += s.Count;
            }
            return n;
        }
    }

    // How many tweens, live or waiting to be recycled, have each object as their target or id: a kill, pause or
    // look-up for an object none has ends at once, instead of walking every tween (a hit's popup asked on every hit,
    // so a battle twice as large paid four times as much).
    private readonly Dictionary<object, int> _keys = [];

    internal void Rekey(object? old, object? now)
    {
        if (ReferenceEquals(old, now))
        {
            return;
        }
        if (old is not null && _keys.TryGetValue(old, out var n))
        {
            if (n <= 1)
            {
                _keys.Remove(old);
            }
            else
            {
                _keys[old] = n - 1;
            }
        }
        if (now is not null)
        {
            CollectionsMarshal.GetValueRefOrAddDefault(_keys, now, out _)++;
        }
    }

    /// <summary>Whether some tween may have this object as its target or id (false: none has).</summary>
    internal bool MayHave(object targetOrId) => _keys.ContainsKey(targetOrId);

    internal T Rent<T>() where T : Tween, new()
    {
        T t;
        if (_pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0)
        {
            t = (T)pool.Pop();
        }
        else
        {
            t = new T();
        }
        t.Reset();
        t.System = this;
        t.Alive = true;
        _active.Add(t);
        return t;
    }

    /// <summary>Moves a tween into a sequence: the sequence drives it from now on.</summary>
    internal void Adopt(Sequence parent, Tween child)
    {
        child.Parent = parent;
        child.Playing = true;
        _needsCompact = true;
        if (_iterating == 0)
        {
            Compact();
        }
    }

    internal void Kill(Tween t, bool complete)
    {
        if (!t.Alive)
        {
            return;
        }
        if (complete && !t.IsComplete)
        {
            t.EnsureStarted();
            t.AutoKill = false;
            var end = t.Loops < 0 ? (t.CompletedLoops + 1) * t.Duration : t.Duration * t.Loops;
            t.GotoInternal(end, true);
        }
        if (!t.Alive)
        {
            return;
        }
        t.Alive = false;
        t.Version++;
        var onKill = t.OnKill;
        if (t is Sequence s)
        {
            var entries = s.Entries;
            for (var i = 0; i < entries.Count; i++)
            {
                if (entries[i].Tween is { } child && child.Alive)
                {
                    child.Alive = false;
                    child.Version++;
                    Recycle(child);
                }
            }
        }
        if (onKill is not null)
        {
            try
            {
                onKill();
            }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e, "Tween kill callback failed");
            }
        }
        _needsCompact = true;
        if (_iterating == 0)
        {
            Compact();
        }
    }

    /// <summary>
    /// Fills the pool of <typeparamref name="T"/> up to <paramref name="idle"/> tweens, so that many rents make nothing;
    /// a tween is reset when rented, so one from here is a new one.
    /// </summary>
    internal void Reserve<T>(int idle) where T : Tween, new()
    {
        if (!_pools.TryGetValue(typeof(T), out var pool))
        {
            pool = new Stack<Tween>(idle);
            _pools[typeof(T)] = pool;
        }
        while (pool.Count < idle)
        {
            var t = new T();
            t.Reset();
            pool.Push(t);
        }
        // Room for them all live at once.
        _active.EnsureCapacity(_active.Count + idle);
    }

    private void Recycle(Tween t)
    {
        if (!_pools.TryGetValue(t.GetType(), out var pool))
        {
            pool = new Stack<Tween>();
            _pools[t.GetType()] = pool;
        }
        t.Reset();
        pool.Push(t);
    }

    /// <inheritdoc/>
    protected internal override void FixedStepBeforePhysics()
    {
        var dt = EngineLoop.Current.Time.FixedDeltaTime;
        Run(UpdateKind.Fixed, dt, dt);
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        var clock = EngineLoop.Current.Time;
        Run(UpdateKind.Normal, clock.FrameDelta, clock.UnscaledDeltaTime);
    }

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        var clock = EngineLoop.Current.Time;
        Run(UpdateKind.Late, clock.FrameDelta, clock.UnscaledDeltaTime);
    }

    /// <summary>Advances the manual tweens.</summary>
    public void ManualUpdate(float deltaTime, float unscaledDeltaTime) => Run(UpdateKind.Manual, deltaTime, unscaledDeltaTime);

    private void Run(UpdateKind kind, float dt, float unscaled)
    {
        _iterating++;
        try
        {
            // Tweens created during the pass wait for the next one.
            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                var t = _active[i];
                if (!t.Alive || t.Parent is not null || t.UpdateKind != kind)
                {
                    continue;
                }
                if (t.TargetGone)
                {
                    Kill(t, false);
                    continue;
                }
                if (t.Link is { } link)
                {
                    if (link.IsDestroyed)
                    {
                        Kill(t, false);
                        continue;
                    }
                    if (!link.ActiveInHierarchy)
                    {
                        if (t.LinkBehaviour == LinkBehaviour.KillOnDisable)
                        {
                            Kill(t, false);
                            continue;
                        }
                        if (t.LinkBehaviour == LinkBehaviour.PauseWhileInactive)
                        {
                            continue;
                        }
                    }
                }
                t.Tick(t.IgnoreTimeScale ? unscaled : dt);
            }
        }
        finally
        {
            _iterating--;
        }
        if (_iterating == 0 && _needsCompact)
        {
            Compact();
        }
    }

    private void Compact()
    {
        _needsCompact = false;
        var w = 0;
        for (var r = 0; r < _active.Count; r++)
        {
            var t = _active[r];
            if (!t.Alive)
            {
                Recycle(t);
                continue;
            }
            if (t.Parent is not null)
            {
                continue;
            }
            _active[w++] = t;
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    internal void ForEachRoot(Action<Tween> action) => ForEachRoot(action, static (t, a) =>
    {
        a(t);
        return true;
    });

    /// <summary>
    /// Calls <paramref name="visit"/> with <paramref name="state"/> on every live root tween; how many calls returned
    /// true. The state rides along so that callers need no closure.
    /// </summary>
    internal int ForEachRoot<TState>(TState state, Func<Tween, TState, bool> visit)
    {
        var n = 0;
        _iterating++;
        try
        {
            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                var t = _active[i];
                if (t.Alive && t.Parent is null && visit(t, state))
                {
                    n++;
                }
            }
        }
        finally
        {
            _iterating--;
        }
        if (_iterating == 0 && _needsCompact)
        {
            Compact();
        }
        return n;
    }

    /// <inheritdoc/>
    protected internal override void Shutdown() => _active.Clear();
}
