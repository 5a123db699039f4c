using System.Numerics;
using Varnhold.Engine.Maths;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object: while <see cref="Emitting"/> it records the object's world position, and
/// points older than <see cref="Time"/> seconds fade away. Width and colour run over the ribbon from the head (0) to
/// the tail (1). Turning the renderer off hides the ribbon; turning emitting off only stops new points.
/// </summary>
public sealed class TrailRenderer : Renderer, IAnimatedRenderer
{
    [NotCloned]
    private Vector3[] _points = new Vector3[32];
    [NotCloned]
    private float[] _ages = new float[32];
    [NotCloned]
    private int _count;
    [NotCloned]
    private readonly StripBuilder _strip = new();

    /// <summary>How long a point lives, in seconds.</summary>
    public float Time { get; set; } = 0.3f;

    /// <summary>Whether new points are recorded.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The distance the object must move before a new point is kept.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>Width in world units at the head.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width in world units at the tail.</summary>
    public float EndWidth { get; set; }

    /// <summary>When set, the width from head (0) to tail (1), times <see cref="WidthMultiplier"/>.</summary>
    public AnimationCurve? WidthCurve { get; set; }

    /// <summary>Scales the width curve.</summary>
    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>Colour from head (0) to tail (1); white to transparent when not set.</summary>
    public Gradient? ColorGradient { get; set; }

    /// <summary>The number of recorded points.</summary>
    public int PositionCount => _count;

    /// <summary>Removes every point.</summary>
    public void Clear() => _count = 0;

    /// <inheritdoc/>
    public void Advance(float delta)
    {
        // Age and drop old points (they are kept oldest first).
        var drop = 0;
        for (var i = 0; i < _count; i++)
        {
            _ages[i] += delta;
            if (_ages[i] > Time)
            {
                drop = i + 1;
            }
        }
        if (drop > 0)
        {
            Array.Copy(_points, drop, _points, 0, _count - drop);
            Array.Copy(_ages, drop, _ages, 0, _count - drop);
            _count -= drop;
        }
        if (!Emitting)
        {
            return;
        }
        var head = Transform.Position;
        if (_count > 0 && Vector3.Distance(_points[_count - 1], head) < MinVertexDistance)
        {
            return;
        }
        if (_count == _points.Length)
        {
            Array.Resize(ref _points, _count * 2);
            Array.Resize(ref _ages, _count * 2);
        }
        _points[_count] = head;
        _ages[_count] = 0f;
        _count++;
    }

    /// <inheritdoc/>
    protected internal override void OnActivated()
    {
        base.OnActivated();
        _count = 0;
    }

    /// <inheritdoc/>
    protected internal override void Emit(RenderContext context)
    {
        var n = _count + (Emitting ? 1 : 0);
        if (n < 2 || Time <= 0f)
        {
            return;
        }
        _strip.Clear();
        var ppu = context.PixelsPerUnit;
        for (var i = n - 1; i >= 0; i--)
        {
            // The live head follows the object between recorded points.
            var p = i == _count ? Transform.Position : _points[i];
            var age = i == _count ? 0f : _ages[i];
            var t = Math.Clamp(age / Time, 0f, 1f);
            var s = context.ToScreen(p);
            var width = WidthCurve is null ? StartWidth + (EndWidth - StartWidth) * t : WidthCurve.Evaluate(t) * WidthMultiplier;
            var color = ColorGradient?.Evaluate(t) ?? Color.White.WithAlpha(1f - t);
            _strip.Add(new Vector2(s.X, s.Y), width * ppu, color);
        }
        _strip.Emit(context.GetBatch());
    }
}
