using System.Numerics;
using Varnhold.Engine.Maths;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// A thick polyline through 2..n points, in world space or this object's local space, with widths (start / end or a
/// curve over 0..1 of its length) and colours (start / end or a gradient).
/// </summary>
public sealed class LineRenderer : Renderer
{
    // Room for the points, kept when the count shrinks: a sight whose length changes every frame reuses it.
    private Vector3[] _positions = [Vector3.Zero, Vector3.UnitX];
    private int _count = 2;
    [NotCloned]
    private readonly StripBuilder _strip = new();

    /// <summary>Whether the points are world points (else local to this object).</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Width in world units at the first point.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width in world units at the last point.</summary>
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>When set, the width over 0..1 along the line, times <see cref="WidthMultiplier"/>.</summary>
    public AnimationCurve? WidthCurve { get; set; }

    /// <summary>Scales the width curve.</summary>
    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>Colour at the first point.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the last point.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>When set, the colour over 0..1 along the line (replaces start / end colours).</summary>
    public Gradient? ColorGradient { get; set; }

    /// <summary>The number of points; growing keeps existing points and adds zeros.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            var n = Math.Max(0, value);
            if (n > _positions.Length)
            {
                Array.Resize(ref _positions, Math.Max(n, _positions.Length * 2));
            }
            if (n > _count)
            {
                Array.Clear(_positions, _count, n - _count);
            }
            _count = n;
        }
    }

    /// <summary>A point.</summary>
    public Vector3 GetPosition(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_count, nameof(index));
        return _positions[index];
    }

    /// <summary>Moves a point.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_count, nameof(index));
        _positions[index] = position;
    }

    /// <summary>Replaces all points (the count follows).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (_positions.Length < positions.Length)
        {
            _positions = new Vector3[positions.Length];
        }
        positions.CopyTo(_positions);
        _count = positions.Length;
    }

    /// <inheritdoc/>
    protected internal override void Emit(RenderContext context)
    {
        var n = _count;
        if (n < 2)
        {
            return;
        }
        var local = UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        var toScreen = local * context.WorldToScreen;
        _strip.Clear();
        var ppu = context.PixelsPerUnit;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)(n - 1);
            var s = Vector3.Transform(_positions[i], toScreen);
            var width = WidthCurve is null ? StartWidth + (EndWidth - StartWidth) * t : WidthCurve.Evaluate(t) * WidthMultiplier;
            var color = ColorGradient?.Evaluate(t) ?? Color.Lerp(StartColor, EndColor, t);
            _strip.Add(new Vector2(s.X, s.Y), width * ppu, color);
        }
        _strip.Emit(context.GetBatch(), Loop);
    }
}
