using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tweens;

/// <summary>Tweens of a transform: moves, scales, rotations, punches, shakes, jumps and paths. The transform is the target.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static TweenHandle MoveTo(this Transform t, Vector3 to, float duration) =>
        Tweens.Create<Vector3, Vector3Math>(t, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, to, duration);

    /// <summary>Moves the world x.</summary>
    public static TweenHandle MoveXTo(this Transform t, float x, float duration) =>
        Tweens.Create<float, FloatMath>(t, static o => ((Transform)o).Position.X, static (o, v) =>
        {
            var tr = (Transform)o;
            var p = tr.Position;
            tr.Position = p with { X = v };
        }, x, duration);

    /// <summary>Moves the world y.</summary>
    public static TweenHandle MoveYTo(this Transform t, float y, float duration) =>
        Tweens.Create<float, FloatMath>(t, static o => ((Transform)o).Position.Y, static (o, v) =>
        {
            var tr = (Transform)o;
            var p = tr.Position;
            tr.Position = p with { Y = v };
        }, y, duration);

    /// <summary>Moves to a local position.</summary>
    public static TweenHandle LocalMoveTo(this Transform t, Vector3 to, float duration) =>
        Tweens.Create<Vector3, Vector3Math>(t, static o => ((Transform)o).LocalPosition,
            static (o, v) => ((Transform)o).LocalPosition = v, to, duration);

    /// <summary>Moves the local x.</summary>
    public static TweenHandle LocalMoveXTo(this Transform t, float x, float duration) =>
        Tweens.Create<float, FloatMath>(t, static o => ((Transform)o).LocalPosition.X, static (o, v) =>
        {
            var tr = (Transform)o;
            tr.LocalPosition = tr.LocalPosition with { X = v };
        }, x, duration);

    /// <summary>Moves the local y.</summary>
    public static TweenHandle LocalMoveYTo(this Transform t, float y, float duration) =>
        Tweens.Create<float, FloatMath>(t, static o => ((Transform)o).LocalPosition.Y, static (o, v) =>
        {
            var tr = (Transform)o;
            tr.LocalPosition = tr.LocalPosition with { Y = v };
        }, y, duration);

    /// <summary>Moves by a world offset, adding to what other blendable moves of the same transform do.</summary>
    public static TweenHandle BlendableMoveBy(this Transform t, Vector3 by, float duration)
    {
        var h = MoveTo(t, by, duration).SetRelative();
        ((Tweener<Vector3, Vector3Math>)h.Live!).Blendable = true;
        return h;
    }

    /// <summary>Moves by a local offset, adding to what other blendable moves of the same transform do.</summary>
    public static TweenHandle BlendableLocalMoveBy(this Transform t, Vector3 by, float duration)
    {
        var h = LocalMoveTo(t, by, duration).SetRelative();
        ((Tweener<Vector3, Vector3Math>)h.Live!).Blendable = true;
        return h;
    }

    /// <summary>Scales to a local scale.</summary>
    public static TweenHandle ScaleTo(this Transform t, Vector3 to, float duration) =>
        Tweens.Create<Vector3, Vector3Math>(t, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v,
            to, duration);

    /// <summary>Scales uniformly.</summary>
    public static TweenHandle ScaleTo(this Transform t, float to, float duration) => ScaleTo(t, new Vector3(to), duration);

    /// <summary>Turns to world Euler angles (degrees), each angle the short way round unless <paramref name="shortest"/> is off.</summary>
    public static TweenHandle RotateTo(this Transform t, Vector3 euler, float duration, bool shortest = true)
    {
        var tw = Tweens.Create<EulerTweener, Vector3, Vector3Math>(t, static o => ((Transform)o).EulerAngles,
            static (o, v) => ((Transform)o).EulerAngles = v, euler, duration);
        tw.Shortest = shortest;
        return new TweenHandle(tw);
    }

    /// <summary>Turns to local Euler angles (degrees).</summary>
    public static TweenHandle LocalRotateTo(this Transform t, Vector3 euler, float duration, bool shortest = true)
    {
        var tw = Tweens.Create<EulerTweener, Vector3, Vector3Math>(t, static o => ((Transform)o).LocalEulerAngles,
            static (o, v) => ((Transform)o).LocalEulerAngles = v, euler, duration);
        tw.Shortest = shortest;
        return new TweenHandle(tw);
    }

    /// <summary>Kicks the local position by <paramref name="punch"/> and swings back to rest.</summary>
    public static TweenHandle PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, punch, duration, vibrato, elasticity, 0);

    /// <summary>Kicks the local scale by <paramref name="punch"/> and swings back to rest.</summary>
    public static TweenHandle PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, punch, duration, vibrato, elasticity, 1);

    /// <summary>Kicks the local Euler angles by <paramref name="punch"/> degrees and swings back to rest.</summary>
    public static TweenHandle PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, punch, duration, vibrato, elasticity, 2);

    private static TweenHandle Punch(Transform t, Vector3 punch, float duration, int vibrato, float elasticity, int what)
    {
        var tw = Tweens.Create<PunchTweener, Vector3, Vector3Math>(t, Getter(what), Setter(what), Vector3.Zero, duration);
        tw.Punch = punch;
        tw.Vibrato = vibrato;
        tw.Elasticity = elasticity;
        return new TweenHandle(tw);
    }

    /// <summary>Shakes the local position (strength per axis), ending at rest.</summary>
    public static TweenHandle ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool snapping = false, bool fadeOut = true) => Shake(t, duration, strength, vibrato, randomness, snapping, fadeOut, 0);

    /// <summary>Shakes the local position by the same strength on x and y.</summary>
    public static TweenHandle ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f,
        bool snapping = false, bool fadeOut = true) =>
        Shake(t, duration, new Vector3(strength, strength, 0), vibrato, randomness, snapping, fadeOut, 0);

    /// <summary>Shakes the local scale, ending at rest.</summary>
    public static TweenHandle ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true) => Shake(t, duration, strength, vibrato, randomness, false, fadeOut, 1);

    /// <summary>Shakes the local Euler angles (degrees), ending at rest.</summary>
    public static TweenHandle ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true) => Shake(t, duration, strength, vibrato, randomness, false, fadeOut, 2);

    private static TweenHandle Shake(Transform t, float duration, Vector3 strength, int vibrato, float randomness, bool snapping,
        bool fadeOut, int what)
    {
        var tw = Tweens.Create<ShakeTweener, Vector3, Vector3Math>(t, Getter(what), Setter(what), Vector3.Zero, duration);
        tw.Strength = strength;
        tw.Vibrato = vibrato;
        tw.Randomness = randomness;
        tw.Snapping = snapping;
        tw.FadeOut = fadeOut;
        tw.Ease = Ease.Linear;
        return new TweenHandle(tw);
    }

    /// <summary>Jumps to a world position in hops of a height.</summary>
    public static TweenHandle JumpTo(this Transform t, Vector3 to, float jumpPower, int numJumps, float duration)
    {
        var tw = Tweens.Create<JumpTweener, Vector3, Vector3Math>(t, static o => ((Transform)o).Position,
            static (o, v) => ((Transform)o).Position = v, to, duration);
        tw.Power = jumpPower;
        tw.Jumps = numJumps;
        tw.Ease = Ease.Linear;
        return new TweenHandle(tw);
    }

    /// <summary>Moves through world waypoints from the current position (closed paths return to it).</summary>
    public static TweenHandle PathTo(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.Linear,
        bool closed = false) => Path(t, waypoints, duration, type, closed, false);

    /// <summary>Moves through local waypoints from the current local position.</summary>
    public static TweenHandle LocalPathTo(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.Linear,
        bool closed = false) => Path(t, waypoints, duration, type, closed, true);

    private static TweenHandle Path(Transform t, Vector3[] waypoints, float duration, PathType type, bool closed, bool local)
    {
        var tw = local
            ? Tweens.Create<PathTweener, Vector3, Vector3Math>(t, static o => ((Transform)o).LocalPosition,
                static (o, v) => ((Transform)o).LocalPosition = v, Vector3.Zero, duration)
            : Tweens.Create<PathTweener, Vector3, Vector3Math>(t, static o => ((Transform)o).Position,
                static (o, v) => ((Transform)o).Position = v, Vector3.Zero, duration);
        tw.Waypoints = waypoints;
        tw.PathType = type;
        tw.Closed = closed;
        tw.Ease = Ease.Linear;
        return new TweenHandle(tw);
    }

    /// <summary>Kills the tweens of this transform; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t, complete);

    private static Func<object, Vector3> Getter(int what) => what switch
    {
        1 => static o => ((Transform)o).LocalScale,
        2 => static o => ((Transform)o).LocalEulerAngles,
        _ => static o => ((Transform)o).LocalPosition,
    };

    private static Action<object, Vector3> Setter(int what) => what switch
    {
        1 => static (o, v) => ((Transform)o).LocalScale = v,
        2 => static (o, v) => ((Transform)o).LocalEulerAngles = v,
        _ => static (o, v) => ((Transform)o).LocalPosition = v,
    };
}
