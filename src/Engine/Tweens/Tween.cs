using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tweens;

/// <summary>
/// The timing core every tween shares: delay, duration, loops, ease, time scale, callbacks, link and play state.
/// Instances are pooled by the <see cref="TweenSystem"/>; code holds them only through <see cref="TweenHandle"/>,
/// whose version check makes a handle of a killed (and perhaps reused) tween do nothing.
/// </summary>
public abstract class Tween
{
    internal int Version;
    internal TweenSystem? System;
    internal bool Alive;
    internal Sequence? Parent;
    private object? _target;
    private object? _id;

    /// <summary>The object the tween is found and killed by; the system keeps count of the tweens of each.</summary>
    internal object? Target
    {
        get => _target;
        set
        {
            System?.Rekey(_target, value);
            _target = value;
        }
    }

    /// <summary>An id the tween can also be found by; counted as targets are.</summary>
    internal object? Id
    {
        get => _id;
        set
        {
            System?.Rekey(_id, value);
            _id = value;
        }
    }
    internal float Duration;
    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease = Ease.OutQuad;
    internal Func<float, float>? CustomEase;
    internal float Overshoot = EaseFunctions.DEFAULT_OVERSHOOT;
    internal float Period;
    internal UpdateKind UpdateKind;
    internal bool IgnoreTimeScale;
    internal float TimeScale = 1f;
    internal bool AutoKill = true;
    internal bool Playing = true;
    internal bool IsRelative;
    internal bool SpeedBased;
    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnStepComplete;
    internal Action? OnComplete;
    internal Action? OnKill;
    internal SceneObject? Link;
    internal LinkBehaviour LinkBehaviour;
    internal bool Fresh = true;
    internal float DelayElapsed;
    internal float Position;
    internal int CompletedLoops;
    internal bool Started;
    internal bool IsComplete;

    /// <summary>Time played inside the loops, delay excluded.</summary>
    internal float Elapsed => CompletedLoops * Duration + Position;

    /// <summary>Delay plus all loops (infinity for endless loops).</summary>
    internal float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Puts every setting back to its default for reuse.</summary>
    internal virtual void Reset()
    {
        Parent = null;
        Target = null;
        Id = null;
        Duration = 0;
        Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.OutQuad;
        CustomEase = null;
        Overshoot = EaseFunctions.DEFAULT_OVERSHOOT;
        Period = 0;
        UpdateKind = UpdateKind.Normal;
        IgnoreTimeScale = false;
        TimeScale = 1f;
        AutoKill = true;
        Playing = true;
        IsRelative = false;
        SpeedBased = false;
        OnStart = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        Link = null;
        LinkBehaviour = LinkBehaviour.KillOnDestroy;
        Fresh = true;
        DelayElapsed = 0;
        Position = 0;
        CompletedLoops = 0;
        Started = false;
        IsComplete = false;
    }

    /// <summary>Takes the start values (called once, when the delay has passed).</summary>
    protected abstract void Startup();

    /// <summary>Writes the value for an eased progress in a loop.</summary>
    protected abstract void Apply(float eased, int loop);

    /// <summary>Whether the tween's target is gone (a destroyed object), so it should die quietly.</summary>
    internal virtual bool TargetGone => false;

    internal void EnsureStarted()
    {
        if (Started)
        {
            return;
        }
        Started = true;
        Startup();
        Invoke(OnStart);
    }

    /// <summary>Advances by a delta (already chosen scaled or unscaled) times the tween's own time scale.</summary>
    internal void Tick(float dt)
    {
        if (!Playing || IsComplete)
        {
            return;
        }
        if (Fresh)
        {
            // Created this frame: start now, advance from the next frame.
            Fresh = false;
            dt = 0;
        }
        dt *= TimeScale;
        if (DelayElapsed < Delay)
        {
            DelayElapsed += dt;
            if (DelayElapsed < Delay)
            {
                return;
            }
            dt = DelayElapsed - Delay;
            DelayElapsed = Delay;
        }
        EnsureStarted();
        GotoInternal(Elapsed + dt, true);
    }

    /// <summary>Moves to a time inside the loops (delay excluded), applying the value and, when asked, the callbacks.</summary>
    internal void GotoInternal(float to, bool callbacks)
    {
        if (!Alive)
        {
            return;
        }
        var prevLoops = CompletedLoops;
        bool complete;
        int loops;
        float pos;
        if (Duration <= 0)
        {
            loops = Loops < 0 ? prevLoops + 1 : Loops;
            pos = 0;
            complete = Loops >= 0;
            ApplyAt(Math.Max(0, (Loops < 0 ? 1 : Loops) - 1), 1f);
        }
        else
        {
            var full = Loops < 0 ? float.PositiveInfinity : Duration * Loops;
            to = Math.Clamp(to, 0, full);
            complete = Loops >= 0 && to >= full;
            if (complete)
            {
                loops = Loops;
                pos = Duration;
            }
            else
            {
                loops = (int)(to / Duration);
                pos = to - loops * Duration;
            }
            ApplyAt(complete ? Loops - 1 : loops, pos / Duration);
        }
        CompletedLoops = loops;
        Position = complete || Duration <= 0 ? Duration : pos;
        if (!callbacks)
        {
            IsComplete = complete;
            return;
        }
        Invoke(OnUpdate);
        for (var k = prevLoops; k < loops && k < prevLoops + 1000; k++)
        {
            Invoke(OnStepComplete);
        }
        if (complete && !IsComplete)
        {
            IsComplete = true;
            Invoke(OnComplete);
            if (AutoKill && Parent is null && Alive)
            {
                System?.Kill(this, false);
            }
        }
        else if (!complete)
        {
            IsComplete = false;
        }
    }

    private void ApplyAt(int loop, float raw)
    {
        var backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        var t = backwards ? 1 - raw : raw;
        Apply(EaseValue(t), loop);
    }

    /// <summary>The progress of the current loop in its own direction (a yoyo's way back counts down from 1).</summary>
    internal float DirectionalFraction
    {
        get
        {
            if (Duration <= 0)
            {
                return 1;
            }
            var loop = IsComplete ? Math.Max(0, CompletedLoops - 1) : CompletedLoops;
            var raw = Position / Duration;
            return LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1 - raw : raw;
        }
    }

    private float EaseValue(float t) => CustomEase is not null ? CustomEase(t) : EaseFunctions.Evaluate(Ease, t, Overshoot, Period);

    /// <summary>Runs a callback; a throwing one is logged and the tween goes on.</summary>
    protected static void Invoke(Action? callback)
    {
        if (callback is null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tween callback failed");
        }
    }
}
