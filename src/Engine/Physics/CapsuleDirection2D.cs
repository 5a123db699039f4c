namespace Varnhold.Engine.Physics;

/// <summary>The long axis of a <see cref="CapsuleCollider2D"/>.</summary>
public enum CapsuleDirection2D
{
    /// <summary>Round ends at the top and bottom.</summary>
    Vertical,

    /// <summary>Round ends at the left and right.</summary>
    Horizontal,
}
