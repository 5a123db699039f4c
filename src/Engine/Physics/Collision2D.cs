using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Physics;

/// <summary>
/// A solid contact between two colliders as seen from one of them. The engine reuses the instance for the same pair
/// on every step: read it inside the hook and copy what you keep.
/// </summary>
public sealed class Collision2D
{
    private Vector2 _point0;
    private Vector2 _point1;

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; internal set; } = null!;

    /// <summary>This object's collider.</summary>
    public Collider2D OtherCollider { get; internal set; } = null!;

    /// <summary>The other collider's body, or null when it is static.</summary>
    public Body2D? Body => Collider.AttachedBody;

    /// <summary>This collider's body, or null.</summary>
    public Body2D? OtherBody => OtherCollider.AttachedBody;

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>How many contact points there are (1 or 2; 0 after the contact ended).</summary>
    public int ContactCount { get; private set; }

    /// <summary>The first contact point in world units (the last known one after the contact ended).</summary>
    public Vector2 Point => _point0;

    /// <summary>The contact normal, pointing from the other collider towards this one.</summary>
    public Vector2 Normal { get; private set; }

    /// <summary>The other body's velocity minus this body's, at the time of the step.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>A contact point by index (0 or 1).</summary>
    public Vector2 GetContactPoint(int index) => index == 0 ? _point0 : _point1;

    internal void Set(Vector2 p0, Vector2 p1, int count, Vector2 normal, Vector2 relativeVelocity)
    {
        _point0 = p0;
        _point1 = p1;
        ContactCount = count;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    internal void MarkEnded() => ContactCount = 0;
}
