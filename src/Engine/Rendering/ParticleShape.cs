using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>The emitter shape, in the system's local space, with its own offset, turn and scale.</summary>
public sealed class ParticleShape
{
    /// <summary>The kind of shape.</summary>
    public ParticleShapeKind Kind { get; set; } = ParticleShapeKind.Cone;

    /// <summary>Radius of circles, cones and edges (half length).</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>How deep into the circle particles start: 1 = anywhere inside, 0 = on the rim.</summary>
    public float RadiusThickness { get; set; } = 1f;

    /// <summary>Cone half-angle in degrees.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>The part of the circle used, in degrees from local +x.</summary>
    public float Arc { get; set; } = 360f;

    /// <summary>Box size.</summary>
    public Vector2 BoxSize { get; set; } = Vector2.One;

    /// <summary>Offset of the shape.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Turn of the shape in degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>Scale of the shape.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>A birth point and unit direction in the system's local space.</summary>
    public void Sample(Random random, out Vector2 position, out Vector2 direction)
    {
        switch (Kind)
        {
            case ParticleShapeKind.Circle:
                {
                    var a = (float)random.NextDouble() * Arc * MathF.PI / 180f;
                    var r = Radius * (1f - RadiusThickness * (1f - MathF.Sqrt((float)random.NextDouble())));
                    direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    position = direction * r;
                    break;
                }
            case ParticleShapeKind.Cone:
                {
                    var x = ((float)random.NextDouble() * 2f - 1f) * Radius * RadiusThickness;
                    var spread = Radius > 0 ? x / Radius : (float)random.NextDouble() * 2f - 1f;
                    var a = spread * Angle * MathF.PI / 180f;
                    position = new Vector2(x, 0f);
                    direction = new Vector2(MathF.Sin(a), MathF.Cos(a));
                    break;
                }
            case ParticleShapeKind.Box:
                position = new Vector2(((float)random.NextDouble() - 0.5f) * BoxSize.X, ((float)random.NextDouble() - 0.5f) * BoxSize.Y);
                direction = Vector2.UnitY;
                break;
            case ParticleShapeKind.Edge:
                position = new Vector2(((float)random.NextDouble() * 2f - 1f) * Radius, 0f);
                direction = Vector2.UnitY;
                break;
            default:
                {
                    var a = (float)random.NextDouble() * MathF.Tau;
                    position = Vector2.Zero;
                    direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    break;
                }
        }
        var rot = Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f);
        position = Vector2.Transform(position * Scale, rot) + Position;
        var d = Vector2.TransformNormal(direction * Scale, rot);
        direction = d.LengthSquared() > 0 ? Vector2.Normalize(d) : Vector2.UnitY;
    }
}
