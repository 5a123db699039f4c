using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// A jagged bolt between two points (or two transforms when set), made by splitting the segment in halves
/// <see cref="Generations"/> times and pushing each midpoint sideways by up to <see cref="ChaosFactor"/> of the
/// piece's length. A new shape is drawn every <see cref="RefreshInterval"/> seconds; a glow is drawn under the core.
/// </summary>
public sealed class LightningBolt : Renderer, IAnimatedRenderer
{
    [NotCloned]
    private Vector3[] _points = new Vector3[64];
    [NotCloned]
    private int _count;
    [NotCloned]
    private float _timer;
    [NotCloned]
    private Random? _random;
    [NotCloned]
    private readonly StripBuilder _strip = new();

    /// <summary>The start point in world space (used when <see cref="StartTransform"/> is not set).</summary>
    public Vector3 StartPoint { get; set; }

    /// <summary>The end point in world space (used when <see cref="EndTransform"/> is not set).</summary>
    public Vector3 EndPoint { get; set; }

    /// <summary>When set, the bolt starts here.</summary>
    public Transform? StartTransform { get; set; }

    /// <summary>When set, the bolt ends here.</summary>
    public Transform? EndTransform { get; set; }

    /// <summary>Halving passes (the bolt has 2^n segments).</summary>
    public int Generations { get; set; } = 5;

    /// <summary>Sideways push of a midpoint as a fraction of its piece's length.</summary>
    public float ChaosFactor { get; set; } = 0.15f;

    /// <summary>Seconds between new shapes (0 = every frame).</summary>
    public float RefreshInterval { get; set; } = 0.05f;

    /// <summary>Core width in world units.</summary>
    public float Width { get; set; } = 0.08f;

    /// <summary>Core colour.</summary>
    public Color Color { get; set; } = new(0.85f, 0.95f, 1f);

    /// <summary>Glow colour under the core (transparent for none).</summary>
    public Color GlowColor { get; set; } = new(0.4f, 0.6f, 1f, 0.35f);

    /// <summary>Seed of the shapes (0 = from the object's id).</summary>
    public int Seed { get; set; }

    /// <summary>Sets both ends and draws a new shape.</summary>
    public void Init(Vector3 start, Vector3 end)
    {
        StartTransform = null;
        EndTransform = null;
        StartPoint = start;
        EndPoint = end;
        Generate();
    }

    /// <summary>Points of the current shape.</summary>
    public int PointCount => _count;

    /// <inheritdoc/>
    public void Advance(float delta)
    {
        _timer -= delta;
        if (_timer <= 0f || _count == 0)
        {
            Generate();
            _timer = RefreshInterval;
        }
    }

    /// <summary>Draws a new shape now.</summary>
    public void Generate()
    {
        _random ??= new Random(Seed != 0 ? Seed : InstanceId);
        var a = StartTransform?.Position ?? StartPoint;
        var b = EndTransform?.Position ?? EndPoint;
        var segments = 1 << Math.Clamp(Generations, 0, 10);
        if (_points.Length < segments + 1)
        {
            _points = new Vector3[segments + 1];
        }
        _points[0] = a;
        _points[segments] = b;
        var dir = b - a;
        var normal = Vector3.Normalize(new Vector3(-dir.Y, dir.X, 0f) + new Vector3(0, 0, 1e-9f));
        for (var step = segments; step > 1; step >>= 1)
        {
            var length = dir.Length() * step / segments;
            for (var i = 0; i < segments; i += step)
            {
                var mid = (_points[i] + _points[i + step]) * 0.5f;
                var push = ((float)_random.NextDouble() * 2f - 1f) * ChaosFactor * length;
                _points[i + step / 2] = mid + normal * push;
            }
        }
        _count = segments + 1;
    }

    /// <inheritdoc/>
    protected internal override void Emit(RenderContext context)
    {
        if (_count < 2)
        {
            Generate();
        }
        var mesh = context.GetBatch();
        var ppu = context.PixelsPerUnit;
        if (GlowColor.A > 0f)
        {
            Build(context, Width * 3.5f * ppu, GlowColor);
            _strip.Emit(mesh);
        }
        Build(context, Width * ppu, Color);
        _strip.Emit(mesh);
    }

    private void Build(RenderContext context, float width, Color color)
    {
        _strip.Clear();
        for (var i = 0; i < _count; i++)
        {
            var s = context.ToScreen(_points[i]);
            // Thinner towards the end, like a discharge.
            var w = width * (1f - 0.6f * i / (_count - 1));
            _strip.Add(new Vector2(s.X, s.Y), w, color);
        }
    }
}
