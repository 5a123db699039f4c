/*
 * Holds the ways a flight can end or turn: sticking, deflecting, destruction, vacuuming and
 * reflecting. All but Reflect go through SelfDestroy, which runs once, releases effects, raises
 * OnEnd and takes the projectile out of the flight system. HandleStack picks Destruct, Reflect,
 * Deflect or Stack from the material that was hit. IsStack is set before SelfDestroy so that OnEnd
 * listeners and further hit checks see a projectile that has stopped, and IgnoreDamage blocks
 * these endings unless DestroyProjectile is forced.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

public partial class Projectile
{
    /// <summary>Ends the flight: effects play out, <see cref="OnEnd"/> is raised and this component goes; the picture stays.</summary>
    public void SelfDestroy()
    {
        if (_isComponentRemoved)
        {
            return;
        }
        // Set before any effect or event, so an OnEnd listener that calls back in here returns at
        // once.
        _isComponentRemoved = true;
        for (var i = 0; i < LeaveAfterDestroy.Count; i++)
        {
            var effect = LeaveAfterDestroy[i];
            if (effect.IsAlive())
            {
                // Detached from the projectile so that these effects can fade out without going
                // when its object does.
                effect.Transform.SetParent(null, true);
                effect.Stop();
            }
        }
        var particles = EndingParticles();
        for (var i = 0; i < particles.Count; i++)
        {
            particles[i].PlayOnCreate = false;
            particles[i].Stop();
        }
        ToggleTrail(false);
        // OnEnd needs a point even when nothing was hit, as for a flight that simply runs out.
        ContactPoint ??= Transform.Position;
        OnEnd?.Invoke(this, Flat(ContactPoint.Value));
        ProjectileFlightSystem.Current.Remove(this);
        // A pooled one keeps its component: the whole object goes back to the pool.
        if (!IsPooled)
        {
            Destroy(this);
        }
    }

    protected void StopBody()
    {
        if (RB is { } rb)
        {
            // Besides clearing both speeds, the body leaves the simulation, so physics no longer
            // moves a projectile that now follows its target.
            rb.Simulated = false;
            rb.BodyType = BodyType2D.Kinematic;
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
    }

    public virtual void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material)
    {
        if (IgnoreDamage)
        {
            return;
        }
        IsStack = true;
        SelfDestroy();
        StopBody();
        SetStackPoint(target, point, material);
    }

    public virtual void SetStackPoint(SceneObject target, Vector3 point, ColliderMaterial? material)
    {
        BuildStackPoint(target, point);
        AddMarker();
    }

    /// <summary>A "StackPoint" holder at the point inside the target, holding this projectile.</summary>
    protected Transform BuildStackPoint(SceneObject target, Vector3 point)
    {
        var holder = new SceneObject("StackPoint", target.Transform);
        holder.Transform.Position = point;
        // Parented to the holder rather than the target itself, so the stuck projectile moves with
        // the target from the exact point of impact.
        Transform.SetParent(holder.Transform, true);
        return holder.Transform;
    }

    protected void AddMarker()
    {
        // A holder gets one marker at most, so calling this again adds nothing.
        if (Transform.Parent is { } holder && holder.SceneObject.GetComponent<StackedProjectileMarker>() is null)
        {
            holder.SceneObject.AddComponent<StackedProjectileMarker>();
        }
    }

    public virtual void Deflect(SceneObject target, Vector3 point)
    {
        if (IgnoreDamage)
        {
            return;
        }
        IsStack = true;
        SelfDestroy();
    }

    /// <summary>Sends the projectile back for whoever owns the reflecting surface.</summary>
    public virtual void Reflect(IDamagable damagable)
    {
        // Shields and fireballs are never turned back, and a surface without an IOwnable has
        // nobody to take the projectile over.
        if (IgnoreDamage || this is ShieldProjectile or FireballController
            || damagable.AffectedSceneObject?.GetComponent<IOwnable>() is not { } ownable)
        {
            return;
        }
        // Collides while the projectile still has its old owner and direction; _reflected then
        // tells CheckTargetAtLine not to collide a second time for this hit.
        Collide();
        _reflected = true;
        if (RB is { } rb)
        {
            // The way back varies by up to a tenth: a speed of 20 returns at 18 to 22.
            rb.Velocity = -rb.Velocity * Engine.Loop.GameRandom.Range(0.9f, 1.1f);
            rb.AngularVelocity = -rb.AngularVelocity;
        }
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        Owner = ownable.Owner;
        if (Owner.IsAlive())
        {
            // The tag decides whom SkipFriendlyTargets passes through, so it has to change sides
            // along with the owner.
            SceneObject.Tag = Owner.SceneObject.Tag;
        }
        // As a clone, its later hits are reported through MainProjectile, and not at all when that
        // is missing or is this projectile.
        IsClone = true;
    }

    public virtual void Destruct(SceneObject target, Vector3 point)
    {
        if (!IgnoreDamage)
        {
            DestroyProjectile(true, false);
        }
    }

    public void DestroyProjectile() => DestroyProjectile(true, false);

    public virtual void DestroyProjectile(bool withCollision, bool forceDestroy)
    {
        // A second call does nothing, even when forced. forceDestroy only overrides IgnoreDamage.
        if ((IgnoreDamage && !forceDestroy) || _isDestroyed)
        {
            return;
        }
        _isDestroyed = true;
        IsStack = true;
        // Comes before Collide so that the contact point is settled; Discard comes last because
        // the steps between still use the transform and the templates.
        SelfDestroy();
        if (withCollision)
        {
            Collide();
            if (DestructionTemplate is not null)
            {
                Instantiate(DestructionTemplate, ContactPoint ?? Transform.Position, Transform.Rotation);
            }
        }
        Discard();
    }

    /// <summary>Strips a stuck projectile to its picture.</summary>
    public void ClearComponents()
    {
        foreach (var c in GetComponentsInChildren<SceneComponent>(true))
        {
            // Rendering parts and the stack marker stay, so the projectile remains visible where
            // it stuck; scripts and physics go, on children too.
            if (c is not (SpriteRenderer or SortingGroup or SpriteMask or StackedProjectileMarker or TrailRenderer))
            {
                Destroy(c);
            }
        }
    }

    /// <summary>Shrinks the projectile away at its contact point.</summary>
    public void VacuumProjectile()
    {
        if (IgnoreDamage)
        {
            return;
        }
        // Scaling a holder placed at the contact point makes the projectile shrink towards that
        // point instead of its own origin.
        var holder = new SceneObject("StackPoint");
        holder.Transform.Position = ContactPoint ?? Transform.Position;
        Transform.SetParent(holder.Transform, true);
        StopBody();
        IsStack = true;
        // Captured first because SelfDestroy may destroy this component, while the object must
        // last until the 0.3 second shrink has finished.
        var self = SceneObject;
        SelfDestroy();
        holder.Transform.ScaleTo(Vector3.Zero, 0.3f).OnComplete(() => Destroy(self));
    }
}
