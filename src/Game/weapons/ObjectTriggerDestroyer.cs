/*
 * Clears away objects that touch its trigger boxes. On the first frame the boxes can be moved to
 * the camera's edges; after that each overlap is sorted by what the collider belongs to. Shields,
 * skills and orbital beams are let through, living characters are removed or spared by
 * DestroyAliveCharacters, and the rest is discarded or destroyed.
 */
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Weapons;

/// <summary>A trigger at the battlefield's edges that removes whatever leaves it; a shot that leaves counts as a miss.</summary>
public class ObjectTriggerDestroyer : SceneComponent
{
    public bool DestroyAliveCharacters = true;
    public bool AlignToCamera;

    protected override void OnFirstFrame()
    {
        if (!AlignToCamera)
        {
            return;
        }
        var b = CameraController.GetCameraBounds();
        var flipped = Settings.IsScreenFlipped;
        foreach (var box in GetComponents<BoxCollider2D>())
        {
            var o = box.Offset;
            var half = box.Size / 2f;
            // The sign of the authored offset picks the edge, with X tested before Y; a box at
            // zero offset stays put. With Right at 10 and a half width of 1, the centre goes to
            // 16, or to 4 when flipped.
            if (o.X > 0f)
            {
                o.X = flipped ? b.Right - half.X - 5f : b.Right + half.X + 5f;
            }
            else if (o.X < 0f)
            {
                o.X = flipped ? b.Left + half.X + 5f : b.Left - half.X - 5f;
            }
            else if (o.Y > 0f)
            {
                o.Y = b.Top + half.Y + 5f;
            }
            else if (o.Y < 0f)
            {
                o.Y = b.Bottom - half.Y - 5f;
            }
            box.Offset = o;
        }
    }

    protected override void OnOverlapBegin(Collider2D other)
    {
        if (other.GetComponentInParent<ShieldProjectile>(true) is not null || other.GetComponentInParent<Skill>(true) is not null
            || other.GetComponentInParent<OrbitalBeam>(true) is not null)
        {
            return;
        }
        // Dead characters skip this block and are destroyed below like any other object.
        if (other.GetComponentInParent<Character>(true) is { IsDead: false } character)
        {
            if (!DestroyAliveCharacters)
            {
                return;
            }
            character.Remove();
        }
        var projectile = other.GetComponentInParent<Projectile>(true);
        // The miss is raised before the shot is discarded or destroyed, and only for an owner
        // still alive.
        if (projectile is { Owner: { } owner } && owner.IsAlive())
        {
            owner.Events?.EventOnMissInvoke();
        }
        // Pooling applies only when the projectile sits on the object that would be destroyed, not
        // on a parent of it.
        if (projectile is { IsPooled: true } && projectile.SceneObject == (other.AttachedBody?.SceneObject ?? other.SceneObject))
        {
            // A pooled shot's end is its way back to the pool, as at the end of its lifetime.
            projectile.Discard();
            return;
        }
        if (other.AttachedBody is { } body)
        {
            Destroy(body.SceneObject);
        }
        Destroy(other.SceneObject);
    }
}
