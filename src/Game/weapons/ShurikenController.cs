/*
 * Spins a thrown blade in flight and settles it in what it hits. On a stick, SetStackPoint drives
 * the blade in and stores the impact direction in dir, which MoveMask later reads to turn the
 * mask; blood colour and sorting order are set in between. With IgnoreDamage set, neither sticking
 * nor deflecting does anything. The protected helpers offer subclasses other ways to seat the
 * blade and its mask.
 */
using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A spinning thrown blade: bites into what it hits along its direction of impact, or bounces back off it.</summary>
public class ShurikenController : Projectile
{
    public Transform? MaskTransform;
    public SpriteRenderer? BackSpriteRenderer;
    public Vector3 dir;

    protected override void AfterLaunch(Vector3 shootForce)
    {
        AddTorque();
        base.AfterLaunch(shootForce);
    }

    /// <summary>The spin impulse; thrown to the right it turns clockwise.</summary>
    public virtual void AddTorque() => RB?.AddTorque(Facing * -15f, ForceMode2D.Impulse);

    protected override void HandleProjectileCollision(Projectile other)
    {
        if (IsBreakable(other))
        {
            base.HandleProjectileCollision(other);
        }
    }

    // The trails' pictures go, rather than their emission.
    public override void ToggleTrail(bool on)
    {
        for (var i = 0; i < _trails.Length; i++)
        {
            if (_trails[i].IsAlive())
            {
                _trails[i].Enabled = on;
            }
        }
    }

    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material) =>
        StackAsShuriken(target, spriteRenderer, point, material);

    public override void SetStackPoint(SceneObject target, Vector3 point, ColliderMaterial? material)
    {
        BuildStackPoint(target, point);
        var r = BloodTint.IsFlesh(material) ? GameRandom.Range(0.6f, 0.8f) : GameRandom.Range(0.3f, 0.4f);
        var d = point - Transform.Position;
        // A contact point practically on the blade's centre gives no direction; zero avoids
        // normalizing a null vector, leaves the blade where it is and tells MoveMask not to turn
        // the mask.
        dir = d.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        // The blade goes deeper into flesh: with the contact straight to the right, it moves 0.6
        // to 0.8 right in flesh and 0.3 to 0.4 in anything else.
        Transform.Position += r * dir;
        AddMarker();
    }

    public virtual void SetSortOrder(SpriteRenderer? spriteRenderer)
    {
        if (spriteRenderer is not null && MaskTransform?.Parent?.SceneObject.GetComponent<SortingGroup>() is { } group)
        {
            group.SortingLayerName = spriteRenderer.SortingLayerName;
            // Same layer as the sprite that was hit but 200 higher, so the group draws in front of
            // it: order 5 gives 205.
            group.SortingOrder = spriteRenderer.SortingOrder + 200;
        }
    }

    public virtual void SetBlood(SceneObject target, ColliderMaterial? material)
    {
        if (BackSpriteRenderer is not null)
        {
            // White removes any tint, so a hit on something other than flesh shows the sprite in
            // its own colours.
            BackSpriteRenderer.Color = BloodTint.IsFlesh(material) ? BloodTint.Of(target) : Color.White;
        }
    }

    public virtual void MoveMask(Vector3 point)
    {
        if (MaskTransform is null)
        {
            return;
        }
        MaskTransform.Position = point;
        if (dir != Vector3.Zero)
        {
            MaskTransform.Right = dir * Facing;
        }
        // Nudges the mask up to 0.2 further along the impact. Facing appears both here and in the
        // turn above, so for a blade facing left the two signs cancel and the push still follows
        // dir.
        MaskTransform.Position += MaskTransform.Right * Facing * GameRandom.Range(0f, 0.2f);
    }

    public override void Deflect(SceneObject target, Vector3 point)
    {
        if (IgnoreDamage)
        {
            return;
        }
        base.Deflect(target, point);
        BouncingBack.FlyBack(this, 3f, 8f, 400f);
    }

    /// <summary>Sticks as a shuriken does, then puts the mask on the contact point (glaives and daggers).</summary>
    protected void StackWithMaskOnPoint(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material)
    {
        StackAsShuriken(target, spriteRenderer, point, material);
        // MoveMask starts again from the point, so its random nudge is drawn anew and does not add
        // to the one made while sticking.
        MoveMask(point);
    }

    /// <summary>
    /// Kept apart from the virtual Stack so that an override of Stack can call StackWithMaskOnPoint
    /// without ending up in itself again.
    /// </summary>
    private void StackAsShuriken(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material)
    {
        if (IgnoreDamage)
        {
            return;
        }
        base.Stack(target, spriteRenderer, point, material);
        SetBlood(target, material);
        SetSortOrder(spriteRenderer);
        // Relies on dir, so SetStackPoint must have run for this hit before the mask is moved.
        MoveMask(point);
    }

    /// <summary>Puts the mask on the point, unturned.</summary>
    protected void PlaceMask(Vector3 point)
    {
        if (MaskTransform is not null)
        {
            MaskTransform.Position = point;
        }
    }

    /// <summary>A holder at the point tilted by a random angle in degrees; the blade sits on it unturned.</summary>
    protected Transform TiltedStackPoint(SceneObject target, Vector3 point, float minAngle, float maxAngle)
    {
        var holder = new SceneObject("StackPoint", target.Transform);
        holder.Transform.Position = point;
        // The angle is drawn in degrees and turned into radians for the quaternion: 90 becomes
        // about 1.57.
        var a = GameRandom.Range(minAngle, maxAngle) * MathF.PI / 180f;
        holder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a);
        Transform.SetParent(holder.Transform, true);
        // Clearing the local rotation and position after parenting makes the blade take the
        // holder's tilt and sit exactly on the contact point.
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalPosition = Vector3.Zero;
        return holder.Transform;
    }

    /// <summary>Moves the blade so that its marked point lies on the contact point.</summary>
    protected void PutBladePointOnContact(Transform? stackPoint)
    {
        if (stackPoint is null)
        {
            return;
        }
        var p = stackPoint.LocalPosition;
        // Expects the blade's origin to be on the contact already, as TiltedStackPoint leaves it.
        // The marked point's offset is negated and rotated into the world: with offset (0.4, 0.1,
        // 0), no rotation and Facing 1, the blade moves by (-0.4, -0.1, 0). Facing flips X for a
        // mirrored blade.
        Transform.Position += Vector3.Transform(new Vector3(-p.X * Facing, -p.Y, -p.Z), Transform.Rotation);
        AddMarker();
    }
}
