using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Varnhold.Engine.Rendering;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Draws what the physics world sees (collider outlines and joints) over the frame, switchable at run time. The
/// backend works in screen pixels (origin bottom-left, y up); the main camera maps world points unless <see cref="WorldToScreen"/>
/// or <see cref="Origin"/> is set; without a camera they map through <see cref="Scale"/> and <see cref="Origin"/>.
/// </summary>
public sealed class PhysicsDebugDraw
{
    private const int CIRCLE_SEGMENTS = 24;
    private readonly PhysicsSystem _system;

    internal PhysicsDebugDraw(PhysicsSystem system) => _system = system;

    /// <summary>Whether the drawing is on.</summary>
    public bool Enabled { get; set; }

    /// <summary>Whether joints are drawn too.</summary>
    public bool DrawJoints { get; set; } = true;

    /// <summary>Pixels per world unit for the default mapping.</summary>
    public float Scale { get; set; } = 50f;

    /// <summary>The screen pixel of world (0, 0) for the default mapping; null for the centre of the screen.</summary>
    public Vector2? Origin { get; set; }

    /// <summary>A mapping from world to screen pixels that replaces the default one (the camera sets it).</summary>
    public Func<Vector2, Vector2>? WorldToScreen { get; set; }

    /// <summary>Line thickness in pixels.</summary>
    public float LineWidth { get; set; } = 1.5f;

    /// <summary>Colour of static colliders.</summary>
    public Color StaticColor { get; set; } = new(0.45f, 0.85f, 0.45f);

    /// <summary>Colour of awake dynamic bodies.</summary>
    public Color DynamicColor { get; set; } = new(1f, 0.75f, 0.3f);

    /// <summary>Colour of sleeping dynamic bodies.</summary>
    public Color SleepingColor { get; set; } = new(0.6f, 0.6f, 0.6f);

    /// <summary>Colour of kinematic bodies.</summary>
    public Color KinematicColor { get; set; } = new(0.5f, 0.6f, 1f);

    /// <summary>Colour of triggers.</summary>
    public Color TriggerColor { get; set; } = new(0.3f, 0.9f, 0.9f, 0.8f);

    /// <summary>Colour of joints.</summary>
    public Color JointColor { get; set; } = new(0.9f, 0.4f, 0.9f);

    /// <summary>Maps a world point to screen pixels with the current mapping.</summary>
    public Vector2 ToScreen(Vector2 world, IRenderBackend backend)
    {
        if (WorldToScreen is not null)
        {
            return WorldToScreen(world);
        }
        if (Origin is null && Rendering.Camera.Main is { } camera)
        {
            var p = camera.WorldToScreenPoint(new Vector3(world, 0));
            return new Vector2(p.X, p.Y);
        }
        var origin = Origin ?? new Vector2(backend.Width * 0.5f, backend.Height * 0.5f);
        return origin + world * Scale;
    }

    internal void Draw(IRenderBackend backend)
    {
        var colliders = _system.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Host is null)
            {
                continue;
            }
            var color = c.DebugColor ?? ColorOf(c);
            var xf = c.Host.GetTransform();
            for (var f = 0; f < c.Fixtures.Count; f++)
            {
                DrawShape(backend, c.Fixtures[f].Fixture.Shape, ref xf, color);
            }
        }
        if (!DrawJoints)
        {
            return;
        }
        var joints = _system.Joints;
        for (var i = 0; i < joints.Count; i++)
        {
            var n = joints[i].Native;
            if (n is null)
            {
                continue;
            }
            var color = n.Enabled ? JointColor : SleepingColor;
            var a = ToScreen(n.WorldAnchorA.ToNumerics(), backend);
            var b = ToScreen(n.WorldAnchorB.ToNumerics(), backend);
            var pa = ToScreen(n.BodyA.Position.ToNumerics(), backend);
            var pb = ToScreen(n.BodyB.Position.ToNumerics(), backend);
            backend.DrawLine(pa, a, LineWidth, color);
            backend.DrawLine(a, b, LineWidth, color);
            backend.DrawLine(b, pb, LineWidth, color);
            backend.FillCircle(a, LineWidth * 2, color);
        }
    }

    private Color ColorOf(Collider2D c)
    {
        if (c.IsTrigger)
        {
            return TriggerColor;
        }
        var n = c.Body?.Native;
        if (n is null || n.BodyType == BodyType.Static)
        {
            return StaticColor;
        }
        if (!n.Enabled)
        {
            return SleepingColor.WithAlpha(0.4f);
        }
        return n.BodyType == BodyType.Kinematic ? KinematicColor : n.Awake ? DynamicColor : SleepingColor;
    }

    private void DrawShape(IRenderBackend backend, Shape shape, ref ATransform xf, Color color)
    {
        switch (shape)
        {
            case CircleShape circle:
                {
                    var center = ATransform.Multiply(circle.Position, ref xf).ToNumerics();
                    var r = circle.Radius;
                    var prev = ToScreen(center + new Vector2(r, 0), backend);
                    for (var i = 1; i <= CIRCLE_SEGMENTS; i++)
                    {
                        var a = i * MathF.Tau / CIRCLE_SEGMENTS;
                        var next = ToScreen(center + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r), backend);
                        backend.DrawLine(prev, next, LineWidth, color);
                        prev = next;
                    }
                    // A spoke shows how the circle turns.
                    var spoke = ATransform.Multiply(circle.Position + new AVector2(r, 0), ref xf).ToNumerics();
                    backend.DrawLine(ToScreen(center, backend), ToScreen(spoke, backend), LineWidth, color);
                    break;
                }
            case PolygonShape polygon:
                {
                    var v = polygon.Vertices;
                    for (var i = 0; i < v.Count; i++)
                    {
                        var a = ATransform.Multiply(v[i], ref xf).ToNumerics();
                        var b = ATransform.Multiply(v[(i + 1) % v.Count], ref xf).ToNumerics();
                        backend.DrawLine(ToScreen(a, backend), ToScreen(b, backend), LineWidth, color);
                    }
                    break;
                }
            case EdgeShape edge:
                {
                    var a = ATransform.Multiply(edge.Vertex1, ref xf).ToNumerics();
                    var b = ATransform.Multiply(edge.Vertex2, ref xf).ToNumerics();
                    backend.DrawLine(ToScreen(a, backend), ToScreen(b, backend), LineWidth, color);
                    break;
                }
        }
    }
}
