using System.Numerics;

namespace Varnhold.Engine.Physics;

/// <summary>One hit of a ray, line or shape cast.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction, Vector2 centroid)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
        Centroid = centroid;
    }

    /// <summary>The collider that was hit.</summary>
    public Collider2D Collider { get; }

    /// <summary>Where the hit surface was met, in world units.</summary>
    public Vector2 Point { get; }

    /// <summary>The surface normal at <see cref="Point"/>, pointing away from the hit collider.</summary>
    public Vector2 Normal { get; }

    /// <summary>How far along the cast the hit lies, in world units.</summary>
    public float Distance { get; }

    /// <summary><see cref="Distance"/> as a fraction of the cast's length (0 when the cast starts overlapping).</summary>
    public float Fraction { get; }

    /// <summary>Where the cast shape's origin is when it touches (for ray casts, the same as <see cref="Point"/>).</summary>
    public Vector2 Centroid { get; }

    /// <summary>The body the hit collider is attached to, or null.</summary>
    public Body2D? Body => Collider.AttachedBody;
}
