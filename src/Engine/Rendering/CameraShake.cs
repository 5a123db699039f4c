/*
 * Precomputes a shake as a path of points and plays it back over time. Start fills the path,
 * Advance moves Offset along it, and Stop returns Offset to zero. Advance does nothing until Start
 * has set Running.
 */
using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// A camera's shake: a zig-zag of random offsets, each turned within a random angle of the reverse of the last,
/// shrinking to nothing when it fades, with the last point back at rest.
/// </summary>
internal sealed class CameraShake
{
    private Vector2[] _points = new Vector2[16];
    private int _count;
    private float _duration;
    private float _elapsed;

    public Vector3 Offset { get; private set; }

    public bool Running { get; private set; }

    public void Start(float duration, float strength, int vibrato, float randomness, bool fadeOut, int seed)
    {
        // Comes before the duration check, so a zero or negative duration still ends a running
        // shake.
        Stop();
        if (duration <= 0f)
        {
            return;
        }
        var random = new Random(seed ^ (int)(duration * 1000f) ^ (int)(strength * 7919f));
        // Counts segments: vibrato 10 for 0.5 s gives 5, with points 0 to 5. At least 2 leaves one
        // point off rest.
        _count = Math.Max(2, (int)(vibrato * duration));
        if (_points.Length < _count + 1)
        {
            _points = new Vector2[_count + 1];
        }
        _points[0] = Vector2.Zero;
        var angle = (float)(random.NextDouble() * 360.0);
        for (var i = 1; i < _count; i++)
        {
            // With 5 segments, fading scales points 1 to 4 by 1, 0.8, 0.6 and 0.4.
            var s = fadeOut ? strength * (1f - (i - 1f) / _count) : strength;
            angle = angle - 180f + ((float)random.NextDouble() * 2f - 1f) * randomness;
            var rad = angle * MathF.PI / 180f;
            _points[i] = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * s;
        }
        _points[_count] = Vector2.Zero;
        _duration = duration;
        _elapsed = 0f;
        Running = true;
    }

    public void Stop()
    {
        Running = false;
        Offset = Vector3.Zero;
    }

    public void Advance(float delta)
    {
        if (!Running)
        {
            return;
        }
        _elapsed += delta;
        if (_elapsed >= _duration)
        {
            Stop();
            return;
        }
        var f = _elapsed / _duration * _count;
        // The cap keeps i + 1 within the path if rounding lifts f to _count.
        var i = Math.Min((int)f, _count - 1);
        var p = Vector2.Lerp(_points[i], _points[i + 1], f - i);
        Offset = new Vector3(p, 0f);
    }
}
