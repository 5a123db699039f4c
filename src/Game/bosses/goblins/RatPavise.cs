using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// The carrier rat's wooden pavise: held out in front it already takes arrows; put to use it is planted upright in
/// the ground as cover until it breaks. Dropped by a dying rat, it tumbles down and fades.
/// </summary>
public class RatPavise : SceneComponent, IUsable, IDroppable
{
    public const float GROUND_Y = -9.74f;
    public const float DROPPED_LIFETIME = 4f;

    /// <summary>How far the pavise's pivot sits above its bottom edge.</summary>
    public float HalfHeight = 1f;

    public bool DropOnDeath { get; set; } = true;
    public bool IsPlanted { get; private set; }

    public void Use()
    {
        IsPlanted = true;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, GROUND_Y + HalfHeight, p.Z);
        if (GetComponentInChildren<Body2D>(true) is { } body)
        {
            body.BodyType = BodyType2D.Kinematic;
            body.Velocity = Vector2.Zero;
        }
    }

    public void Drop()
    {
        Transform.SetParent(null, true);
        if (GetComponentInChildren<Body2D>(true) is { } body)
        {
            body.BodyType = BodyType2D.Dynamic;
            body.Simulated = true;
        }
        if (GetComponentInChildren<SpriteRenderer>(true) is { } renderer)
        {
            renderer.FadeTo(0f, 0.5f).SetDelay(DROPPED_LIFETIME - 0.5f).LinkTo(SceneObject);
        }
        Destroy(SceneObject, DROPPED_LIFETIME);
    }
}
