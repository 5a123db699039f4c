using System.Numerics;

namespace Varnhold.Engine.Physics;

/// <summary>
/// The 2D part of a transform matrix in row-vector form (p' = p × M + T): how a collider's local points land in its
/// host body's frame. It keeps scale, mirroring and shear, which a position and angle alone cannot.
/// </summary>
internal readonly struct Affine2D
{
    public readonly float M11;
    public readonly float M12;
    public readonly float M21;
    public readonly float M22;
    public readonly float Tx;
    public readonly float Ty;

    public Affine2D(float m11, float m12, float m21, float m22, float tx, float ty)
    {
        M11 = m11;
        M12 = m12;
        M21 = m21;
        M22 = m22;
        Tx = tx;
        Ty = ty;
    }

    public static Affine2D Identity => new(1, 0, 0, 1, 0, 0);

    public static Affine2D FromMatrix(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    public Vector2 Translation => new(Tx, Ty);

    /// <summary>
    /// The body angle in radians: the direction of the local y axis decides it, so a negative x scale mirrors the
    /// shape instead of turning it half a circle.
    /// </summary>
    public float Angle => MathF.Atan2(-M21, M22);

    /// <summary>Whether the x axis is mirrored (negative determinant).</summary>
    public bool Mirrored => M11 * M22 - M12 * M21 < 0;

    /// <summary>The larger of the two axis scales, for radii.</summary>
    public float MaxScale => MathF.Max(MathF.Sqrt(M11 * M11 + M12 * M12), MathF.Sqrt(M21 * M21 + M22 * M22));

    /// <summary>The length of the x axis image.</summary>
    public float ScaleX => MathF.Sqrt(M11 * M11 + M12 * M12);

    /// <summary>The length of the y axis image.</summary>
    public float ScaleY => MathF.Sqrt(M21 * M21 + M22 * M22);

    public Vector2 TransformPoint(Vector2 p) => new(p.X * M11 + p.Y * M21 + Tx, p.X * M12 + p.Y * M22 + Ty);

    public Vector2 TransformVector(Vector2 v) => new(v.X * M11 + v.Y * M21, v.X * M12 + v.Y * M22);

    /// <summary>This map followed by the inverse of the rigid pose (position, angle): world → pose-local.</summary>
    public Affine2D RelativeTo(Vector2 position, float angle)
    {
        var c = MathF.Cos(angle);
        var s = MathF.Sin(angle);
        // Rotating a row vector by -angle: (x, y) → (x c + y s, -x s + y c).
        var tx = Tx - position.X;
        var ty = Ty - position.Y;
        return new Affine2D(M11 * c + M12 * s, -M11 * s + M12 * c, M21 * c + M22 * s, -M21 * s + M22 * c,
            tx * c + ty * s, -tx * s + ty * c);
    }

    public bool NearlyEquals(in Affine2D o)
    {
        const float EPS = 1e-5f;
        return MathF.Abs(M11 - o.M11) < EPS && MathF.Abs(M12 - o.M12) < EPS && MathF.Abs(M21 - o.M21) < EPS &&
               MathF.Abs(M22 - o.M22) < EPS && MathF.Abs(Tx - o.Tx) < EPS && MathF.Abs(Ty - o.Ty) < EPS;
    }
}
