namespace Varnhold.Engine.Physics;

/// <summary>A solid contact between two colliders as seen from one of them.</summary>
public sealed class Collision2D
{
    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; internal set; } = null!;

    /// <summary>This object's collider.</summary>
    public Collider2D OtherCollider { get; internal set; } = null!;
}
