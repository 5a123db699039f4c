namespace Varnhold.Engine.Maths;

/// <summary>
/// A float over time made of keys joined by cubic Hermite segments (the keys' tangents are the slopes). Used by clips,
/// particle and line widths, and custom tween eases. An empty curve evaluates to 0. Curves are assets: clones share them.
/// </summary>
public sealed class AnimationCurve : Scenes.IAsset
{
    private Keyframe[] _keys;

    /// <summary>A curve with the given keys (sorted by time here).</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = [.. keys];
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The keys, sorted by time.</summary>
    public ReadOnlySpan<Keyframe> Keys => _keys;

    /// <summary>The number of keys.</summary>
    public int Length => _keys.Length;

    /// <summary>Before the first key.</summary>
    public CurveWrapMode PreWrapMode { get; set; } = CurveWrapMode.Clamp;

    /// <summary>After the last key.</summary>
    public CurveWrapMode PostWrapMode { get; set; } = CurveWrapMode.Clamp;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 > t0 ? (v1 - v0) / (t1 - t0) : 0f;
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>An S-shaped curve from (t0, v0) to (t1, v1) with flat ends.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>A flat curve.</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>
    /// A curve through the points with smooth (Catmull-Rom) tangents; with <paramref name="loop"/> the slope at the ends
    /// matches so a looping clip has no kink (the last value should then equal the first).
    /// </summary>
    public static AnimationCurve Smooth(ReadOnlySpan<(float Time, float Value)> points, bool loop = false)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            float slope;
            if (points.Length < 2)
            {
                slope = 0f;
            }
            else if (i > 0 && i < points.Length - 1)
            {
                slope = Slope(points[i - 1], points[i + 1]);
            }
            else if (loop && points.Length > 2)
            {
                // Wrap around: the neighbours across the seam, shifted by the period.
                var period = points[^1].Time - points[0].Time;
                var prev = (points[^2].Time - period, points[^2].Value);
                var next = (points[1].Time + period, points[1].Value);
                slope = i == 0 ? Slope(prev, points[1]) : Slope(points[^2], next);
            }
            else
            {
                slope = i == 0 ? Slope(points[0], points[1]) : Slope(points[^2], points[^1]);
            }
            keys[i] = new Keyframe(points[i].Time, points[i].Value, slope, slope);
        }
        return new AnimationCurve(keys) { PostWrapMode = loop ? CurveWrapMode.Loop : CurveWrapMode.Clamp };
    }

    private static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;

    /// <summary>Adds a key and returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        var i = 0;
        while (i < _keys.Length && _keys[i].Time <= key.Time)
        {
            i++;
        }
        var keys = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, keys, i);
        keys[i] = key;
        Array.Copy(_keys, i, keys, i + 1, _keys.Length - i);
        _keys = keys;
        return i;
    }

    /// <summary>The value at a time.</summary>
    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            return 0f;
        }
        if (keys.Length == 1)
        {
            return keys[0].Value;
        }
        var start = keys[0].Time;
        var end = keys[^1].Time;
        var span = end - start;
        if (time < start)
        {
            time = Wrap(time, start, span, PreWrapMode);
        }
        else if (time > end)
        {
            time = Wrap(time, start, span, PostWrapMode);
        }
        // Binary search for the segment [i, i + 1] holding the time.
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        var a = keys[lo];
        var b = keys[hi];
        var dt = b.Time - a.Time;
        if (dt <= 0f)
        {
            return b.Value;
        }
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
        {
            // A stepped key holds its value until the next.
            return a.Value;
        }
        var t = (time - a.Time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2 * t3 - 3 * t2 + 1;
        var h10 = t3 - 2 * t2 + t;
        var h01 = -2 * t3 + 3 * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    private static float Wrap(float time, float start, float span, CurveWrapMode mode)
    {
        if (span <= 0f)
        {
            return start;
        }
        switch (mode)
        {
            case CurveWrapMode.Loop:
                {
                    var r = (time - start) % span;
                    return start + (r < 0 ? r + span : r);
                }
            case CurveWrapMode.PingPong:
                {
                    var r = (time - start) % (2 * span);
                    if (r < 0)
                    {
                        r += 2 * span;
                    }
                    return start + (r > span ? 2 * span - r : r);
                }
            default:
                return Math.Clamp(time, start, start + span);
        }
    }
}
