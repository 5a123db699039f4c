using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tweens;

/// <summary>
/// Creating and controlling tweens: generic value tweens, sequences, delayed calls, and kill / pause / play by target
/// or id. The extension methods (<see cref="TransformTweens"/>, <see cref="UITweens"/>) cover the usual targets.
/// </summary>
public static class Tweens
{
    private static TweenSystem System => EngineLoop.Current.GetSystem<TweenSystem>();

    /// <summary>
    /// A tween of a value reached through static accessors on a context object; the context is the tween's target.
    /// Engine extension methods use it so creating a tween allocates nothing.
    /// </summary>
    public static TweenHandle Create<T, TMath>(object context, Func<object, T> getter, Action<object, T> setter, T end, float duration)
        where TMath : ITweenMath<T>
    {
        var t = System.Rent<Tweener<T, TMath>>();
        Init(t, context, getter, setter, end, duration);
        return new TweenHandle(t);
    }

    internal static TTween Create<TTween, T, TMath>(object context, Func<object, T> getter, Action<object, T> setter, T end, float duration)
        where TTween : Tweener<T, TMath>, new() where TMath : ITweenMath<T>
    {
        var t = System.Rent<TTween>();
        Init(t, context, getter, setter, end, duration);
        return t;
    }

    private static void Init<T, TMath>(Tweener<T, TMath> t, object context, Func<object, T> getter, Action<object, T> setter, T end,
        float duration) where TMath : ITweenMath<T>
    {
        t.Context = context;
        t.Target = context;
        t.Getter = getter;
        t.Setter = setter;
        t.EndValue = end;
        t.Duration = MathF.Max(0, duration);
    }

    /// <summary>A float through a getter and a setter.</summary>
    public static TweenHandle To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Create<float, FloatMath>(new Accessor<float>(getter, setter), static o => ((Accessor<float>)o).Get(),
            static (o, v) => ((Accessor<float>)o).Set(v), end, duration);

    /// <summary>A 2D vector through a getter and a setter.</summary>
    public static TweenHandle To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Create<Vector2, Vector2Math>(new Accessor<Vector2>(getter, setter), static o => ((Accessor<Vector2>)o).Get(),
            static (o, v) => ((Accessor<Vector2>)o).Set(v), end, duration);

    /// <summary>A 3D vector through a getter and a setter.</summary>
    public static TweenHandle To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Create<Vector3, Vector3Math>(new Accessor<Vector3>(getter, setter), static o => ((Accessor<Vector3>)o).Get(),
            static (o, v) => ((Accessor<Vector3>)o).Set(v), end, duration);

    /// <summary>A colour through a getter and a setter.</summary>
    public static TweenHandle To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Create<Color, ColorMath>(new Accessor<Color>(getter, setter), static o => ((Accessor<Color>)o).Get(),
            static (o, v) => ((Accessor<Color>)o).Set(v), end, duration);

    /// <summary>A number from one value to another, handed to <paramref name="onValue"/> (count-ups, custom drives).</summary>
    public static TweenHandle Value(float from, float to, float duration, Action<float> onValue)
    {
        var t = System.Rent<ValueTweener>();
        Init(t, t, static o => ((ValueTweener)o).Value, static (o, v) => ((ValueTweener)o).Deliver(v), to, duration);
        t.Value = from;
        t.OnValue = onValue;
        return new TweenHandle(t);
    }

    /// <summary>An empty sequence to append, join and insert tweens and callbacks into.</summary>
    public static TweenHandle Sequence()
    {
        var s = System.Rent<Sequence>();
        return new TweenHandle(s);
    }

    /// <summary>
    /// Calls <paramref name="callback"/> after a delay of game time (or real time). With <c>SetLoops(n)</c> or
    /// <c>SetLoops(-1)</c> it repeats every <paramref name="delay"/> seconds.
    /// </summary>
    public static TweenHandle DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
    {
        var t = System.Rent<DelayedCallTween>();
        t.Duration = MathF.Max(0, delay);
        t.Ease = Ease.Linear;
        t.IgnoreTimeScale = ignoreTimeScale;
        t.OnStepComplete = callback;
        return new TweenHandle(t);
    }

    /// <summary>
    /// Keeps at least <paramref name="idle"/> delayed calls pooled: a battle whose figures each keep one running (their
    /// regeneration) makes them before its fight, not one by one in it.
    /// </summary>
    public static void ReserveDelayedCalls(int idle) => System.Reserve<DelayedCallTween>(idle);

    /// <summary>Kills every tween whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        var system = EngineLoop.CurrentOrNull?.FindSystem<TweenSystem>();
        if (system is null || !system.MayHave(targetOrId))
        {
            return 0;
        }
        // Called for every popup and effect that is reused: the state is passed, not captured.
        return system.ForEachRoot((system, targetOrId, complete), static (t, s) =>
        {
            if (!Matches(t, s.targetOrId))
            {
                return false;
            }
            s.system.Kill(t, s.complete);
            return true;
        });
    }

    /// <summary>Kills every tween linked to <paramref name="owner"/> (see <see cref="TweenHandle.LinkTo(SceneObject, LinkBehaviour)"/>); returns how many.</summary>
    public static int KillLinked(SceneObject owner)
    {
        var system = EngineLoop.CurrentOrNull?.FindSystem<TweenSystem>();
        if (system is null)
        {
            return 0;
        }
        return system.ForEachRoot((system, owner), static (t, s) =>
        {
            if (!ReferenceEquals(t.Link, s.owner))
            {
                return false;
            }
            s.system.Kill(t, false);
            return true;
        });
    }

    /// <summary>Kills every tween.</summary>
    public static void KillAll(bool complete = false)
    {
        var system = EngineLoop.CurrentOrNull?.FindSystem<TweenSystem>();
        system?.ForEachRoot(t => system.Kill(t, complete));
    }

    /// <summary>Pauses every tween of a target or id.</summary>
    public static void Pause(object targetOrId) => ForTarget(targetOrId, static t => t.Playing = false);

    /// <summary>Resumes every tween of a target or id.</summary>
    public static void Play(object targetOrId) => ForTarget(targetOrId, static t => t.Playing = true);

    /// <summary>Whether a target or id has a live tween (playing only, when asked).</summary>
    public static bool IsTweening(object targetOrId, bool onlyPlaying = false)
    {
        var found = false;
        ForTarget(targetOrId, t => found |= !onlyPlaying || t.Playing && !t.IsComplete);
        return found;
    }

    /// <summary>Advances the tweens created with <see cref="UpdateKind.Manual"/>.</summary>
    public static void ManualUpdate(float deltaTime, float unscaledDeltaTime) => System.ManualUpdate(deltaTime, unscaledDeltaTime);

    private static void ForTarget(object targetOrId, Action<Tween> action)
    {
        if (EngineLoop.CurrentOrNull?.FindSystem<TweenSystem>() is not { } system || !system.MayHave(targetOrId))
        {
            return;
        }
        system.ForEachRoot((targetOrId, action), static (t, s) =>
        {
            if (!Matches(t, s.targetOrId))
            {
                return false;
            }
            s.action(t);
            return true;
        });
    }

    private static bool Matches(Tween t, object targetOrId) => Equals(t.Target, targetOrId) || t.Id is not null && t.Id.Equals(targetOrId);

    private sealed class Accessor<T>(Func<T> get, Action<T> set)
    {
        public T Get() => get();

        public void Set(T v) => set(v);
    }
}
