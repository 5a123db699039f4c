using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tweens;

/// <summary>
/// A safe reference to a tween or sequence, with the fluent settings
/// (<c>t.MoveTo(p, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f).LinkTo(obj).OnComplete(...)</c>). Once the tween is
/// killed the handle goes inert: every call does nothing and every query reads as not active, even after the tween
/// object was reused. The default handle is inert.
/// </summary>
public readonly partial struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly Tween? _tween;
    private readonly int _version;

    internal TweenHandle(Tween tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    internal Tween? Live => _tween is not null && _tween.Version == _version && _tween.Alive ? _tween : null;

    /// <summary>Whether the tween is alive (not killed, not finished with auto-kill).</summary>
    public bool IsActive => Live is not null;

    /// <summary>Whether the tween is alive and not paused (it may still be waiting for its delay).</summary>
    public bool IsPlaying => Live is { Playing: true, IsComplete: false };

    /// <summary>Whether the tween reached its end (kept alive only with auto-kill off).</summary>
    public bool IsComplete => Live?.IsComplete ?? false;

    /// <summary>The number of loops completed.</summary>
    public int CompletedLoops => Live?.CompletedLoops ?? 0;

    /// <summary>Sets the ease (with the overshoot of back curves or the period of elastic ones).</summary>
    public TweenHandle SetEase(Ease ease, float overshoot = EaseFunctions.DEFAULT_OVERSHOOT, float period = 0f)
    {
        if (Live is { } t)
        {
            t.Ease = ease;
            t.CustomEase = null;
            t.Overshoot = overshoot;
            t.Period = period;
        }
        return this;
    }

    /// <summary>Sets a custom curve from progress (0..1) to eased progress.</summary>
    public TweenHandle SetEase(Func<float, float> curve)
    {
        if (Live is { } t)
        {
            t.CustomEase = curve;
        }
        return this;
    }

    /// <summary>Waits this many seconds before starting.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { } t)
        {
            t.Delay = MathF.Max(0, seconds);
        }
        return this;
    }

    /// <summary>Repeats: a count, or -1 for endless; restart, back and forth, or incremental.</summary>
    public TweenHandle SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } t)
        {
            t.Loops = loops == 0 ? 1 : loops;
            t.LoopType = type;
        }
        return this;
    }

    /// <summary>Reads the end value as an offset from the start value.</summary>
    public TweenHandle SetRelative(bool relative = true)
    {
        if (Live is { } t)
        {
            t.IsRelative = relative;
        }
        return this;
    }

    /// <summary>Reads the duration as a speed (units per second); the duration follows from the distance.</summary>
    public TweenHandle SetSpeedBased(bool speedBased = true)
    {
        if (Live is { } t)
        {
            t.SpeedBased = speedBased;
        }
        return this;
    }

    /// <summary>Chooses when the tween advances and whether it ignores the game's time scale.</summary>
    public TweenHandle SetUpdate(UpdateKind kind, bool ignoreTimeScale = false)
    {
        if (Live is { } t)
        {
            t.UpdateKind = kind;
            t.IgnoreTimeScale = ignoreTimeScale;
        }
        return this;
    }

    /// <summary>Runs in real time (true) or game time (false).</summary>
    public TweenHandle SetUpdate(bool ignoreTimeScale)
    {
        if (Live is { } t)
        {
            t.IgnoreTimeScale = ignoreTimeScale;
        }
        return this;
    }

    /// <summary>Sets the object the tween is found and killed by.</summary>
    public TweenHandle SetTarget(object target)
    {
        if (Live is { } t)
        {
            t.Target = target;
        }
        return this;
    }

    /// <summary>Sets an id the tween can also be killed by.</summary>
    public TweenHandle SetId(object id)
    {
        if (Live is { } t)
        {
            t.Id = id;
        }
        return this;
    }

    /// <summary>With auto-kill off a finished tween stays alive so it can be rewound or restarted.</summary>
    public TweenHandle SetAutoKill(bool autoKill)
    {
        if (Live is { } t)
        {
            t.AutoKill = autoKill;
        }
        return this;
    }

    /// <summary>The tween's own time scale (multiplies its delta; may itself be tweened).</summary>
    public float TimeScale
    {
        get => Live?.TimeScale ?? 0f;
        set
        {
            if (Live is { } t)
            {
                t.TimeScale = value;
            }
        }
    }

    /// <summary>Sets the tween's own time scale.</summary>
    public TweenHandle SetTimeScale(float scale)
    {
        if (Live is { } t)
        {
            t.TimeScale = scale;
        }
        return this;
    }

    /// <summary>Ties the tween's life to an object (see <see cref="LinkBehaviour"/>).</summary>
    public TweenHandle LinkTo(SceneObject owner, LinkBehaviour behaviour = LinkBehaviour.KillOnDestroy)
    {
        if (Live is { } t)
        {
            t.Link = owner;
            t.LinkBehaviour = behaviour;
        }
        return this;
    }

    /// <summary>Ties the tween's life to a component's object.</summary>
    public TweenHandle LinkTo(SceneComponent owner, LinkBehaviour behaviour = LinkBehaviour.KillOnDestroy) =>
        LinkTo(owner.SceneObject, behaviour);

    /// <summary>Makes the tween start at the given end value (or current + end when relative) and go to the current value.</summary>
    public TweenHandle From(bool relative = false)
    {
        switch (Live)
        {
            case Tweener<float, FloatMath> f:
                f.MakeFrom(relative);
                break;
            case Tweener<System.Numerics.Vector2, Vector2Math> v2:
                v2.MakeFrom(relative);
                break;
            case Tweener<System.Numerics.Vector3, Vector3Math> v3:
                v3.MakeFrom(relative);
                break;
            case Tweener<Rendering.Color, ColorMath> c:
                c.MakeFrom(relative);
                break;
        }
        return this;
    }

    /// <summary>Called once when the tween starts (after its delay).</summary>
    public TweenHandle OnStart(Action callback)
    {
        if (Live is { } t)
        {
            t.OnStart = callback;
        }
        return this;
    }

    /// <summary>Called every time the tween advances.</summary>
    public TweenHandle OnUpdate(Action callback)
    {
        if (Live is { } t)
        {
            t.OnUpdate = callback;
        }
        return this;
    }

    /// <summary>Called at the end of every loop.</summary>
    public TweenHandle OnStepComplete(Action callback)
    {
        if (Live is { } t)
        {
            t.OnStepComplete = callback;
        }
        return this;
    }

    /// <summary>Called when the last loop ends.</summary>
    public TweenHandle OnComplete(Action callback)
    {
        if (Live is { } t)
        {
            t.OnComplete = callback;
        }
        return this;
    }

    /// <summary>Called when the tween dies (finished or killed).</summary>
    public TweenHandle OnKill(Action callback)
    {
        if (Live is { } t)
        {
            t.OnKill = callback;
        }
        return this;
    }

    /// <summary>Applies a reusable settings record.</summary>
    public TweenHandle SetAs(TweenParams settings)
    {
        if (Live is not { } t)
        {
            return this;
        }
        settings.ApplyTo(t);
        return this;
    }

    /// <inheritdoc/>
    public bool Equals(TweenHandle other) => _tween == other._tween && _version == other._version;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is TweenHandle h && Equals(h);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(_tween, _version);

    /// <summary>Whether two handles name the same live tween.</summary>
    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);

    /// <summary>Whether two handles differ.</summary>
    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);
}
