using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tweens;

/// <summary>
/// A tween of one value read and written through a getter and a setter on a context object (static lambdas, so
/// creating one allocates nothing beyond the pooled instance). Supports relative ends, from-tweens, speed-based
/// durations, incremental loops and blending (adding its change to what other tweens write).
/// </summary>
public class Tweener<T, TMath> : Tween where TMath : ITweenMath<T>
{
    internal object? Context;
    internal Func<object, T>? Getter;
    internal Action<object, T>? Setter;
    internal T StartValue = default!;
    internal T EndValue = default!;
    internal bool FromApplied;
    internal bool Blendable;
    private T _lastApplied = default!;

    internal override void Reset()
    {
        base.Reset();
        Context = null;
        Getter = null;
        Setter = null;
        StartValue = default!;
        EndValue = default!;
        FromApplied = false;
        Blendable = false;
        _lastApplied = default!;
    }

    internal override bool TargetGone => Target switch
    {
        Transform t => t.SceneObject.IsDestroyed,
        SceneComponent c => c.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        _ => false,
    };

    internal T Get() => Getter!(Context!);

    internal void Set(T value) => Setter!(Context!, value);

    /// <summary>Turns the tween round: the target jumps to the end value (or current + end when relative) and tweens back.</summary>
    internal void MakeFrom(bool relative)
    {
        var current = Get();
        var from = relative || IsRelative ? TMath.Add(current, EndValue) : EndValue;
        IsRelative = false;
        EndValue = current;
        StartValue = from;
        FromApplied = true;
        Set(from);
    }

    /// <inheritdoc/>
    protected override void Startup()
    {
        if (!FromApplied)
        {
            StartValue = Get();
            if (IsRelative)
            {
                EndValue = TMath.Add(StartValue, EndValue);
            }
        }
        if (Blendable)
        {
            // A blended tween adds its change on top of the value: it starts from nothing.
            _lastApplied = default!;
            EndValue = TMath.Subtract(EndValue, StartValue);
            StartValue = default!;
        }
        if (SpeedBased && Duration > 0)
        {
            Duration = TMath.Distance(StartValue, EndValue) / Duration;
        }
    }

    /// <summary>The value at an eased progress in a loop.</summary>
    protected virtual T Evaluate(float eased, int loop)
    {
        var v = TMath.Lerp(StartValue, EndValue, eased);
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            v = TMath.Add(v, TMath.Scale(TMath.Subtract(EndValue, StartValue), loop));
        }
        return v;
    }

    /// <inheritdoc/>
    protected override void Apply(float eased, int loop)
    {
        var v = Evaluate(eased, loop);
        if (Blendable)
        {
            Set(TMath.Add(Get(), TMath.Subtract(v, _lastApplied)));
            _lastApplied = v;
            return;
        }
        Set(v);
    }
}
