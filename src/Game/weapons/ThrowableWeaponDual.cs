/*
 * Holds one projectile in each hand and throws them in turn. CreateProjectile fills both hands,
 * and PrepareFire makes the one whose turn it is the CreatedProjectile, on which the inherited
 * throw then works. _fireSecondProjectile holds the turn and starts with the main projectile. A
 * slot is emptied as its projectile is thrown, so that refilling the hands does not destroy it in
 * flight.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A pair of throwing weapons, one in each hand, thrown alternately.</summary>
public class ThrowableWeaponDual : ThrowableWeapon
{
    /// <summary>Where the other hand's throw leaves, above the shoot point.</summary>
    public const float SECOND_HAND_OFFSET = 0.15f;

    public Projectile? SecondProjectile;
    public Transform? SecondProjectileHolder;

    [NotCloned]
    private Projectile? _createdMainProjectile;

    [NotCloned]
    private Projectile? _createdSecondProjectile;

    [NotCloned]
    private bool _fireSecondProjectile;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var equipment = Character?.Equipment;
        if (SecondProjectileHolder is { } holder && equipment is not null)
        {
            // The second holder goes to whichever hand does not carry this weapon.
            var inSecondHand = equipment.SecondHand is { } second && Transform.IsChildOf(second);
            var other = inSecondHand ? equipment.MainHand : equipment.SecondHand;
            if (other is not null)
            {
                holder.SetParent(other, true);
                holder.LocalScale = Transform.LocalScale;
                holder.LocalEulerAngles = new Vector3(0f, 0f, -90f);
                holder.LocalPosition = ProjectileHolder?.LocalPosition ?? Vector3.Zero;
            }
        }
        // The base has already created a pair, but before the second holder was moved. This call
        // destroys that pair and makes a new one in the final places.
        CreateProjectile(DefaultProjectile);
    }

    public override void CreateProjectile(Projectile? template)
    {
        // Only projectiles still held are destroyed here, as PrepareFire has cleared the slot of a
        // thrown one.
        DestroyHeld(ref _createdMainProjectile);
        DestroyHeld(ref _createdSecondProjectile);
        base.CreateProjectile(template);
        _createdMainProjectile = CreatedProjectile;
        if (SecondProjectile is not null && SecondProjectileHolder is not null)
        {
            var second = SceneObject.Instantiate(SecondProjectile, SecondProjectileHolder);
            second.Init(Shooter, this);
            second.Transform.LocalPosition = Vector3.Zero;
            _createdSecondProjectile = second;
        }
    }

    private static void DestroyHeld(ref Projectile? held)
    {
        if (held.IsAlive())
        {
            Destroy(held.SceneObject);
        }
        held = null;
    }

    public override void PrepareFire()
    {
        var point = Shooter?.ShootPoint;
        // Null when there is no shoot point, and then nothing is moved or restored.
        var restore = point?.Position;
        if (_fireSecondProjectile && _createdSecondProjectile is not null)
        {
            // The swap has to come before the base call, which prepares whatever CreatedProjectile
            // refers to.
            CreatedProjectile = _createdSecondProjectile;
            if (point is not null)
            {
                point.Position += point.Up * SECOND_HAND_OFFSET;
            }
        }
        else if (!_fireSecondProjectile && _createdMainProjectile is not null)
        {
            CreatedProjectile = _createdMainProjectile;
        }
        base.PrepareFire();
        // The shoot point is the shooter's: moved for this throw only, so throws do not creep upwards.
        if (point is not null && restore is { } at)
        {
            point.Position = at;
        }
        if (_fireSecondProjectile)
        {
            _createdSecondProjectile = null;
        }
        else
        {
            _createdMainProjectile = null;
        }
        _fireSecondProjectile = !_fireSecondProjectile;
    }

    public override void Drop()
    {
        // Both are read before the base drop, so the code below does not depend on what it leaves
        // in these properties.
        var parent = ParentRigidbody;
        var shooter = Shooter;
        base.Drop();
        if (_createdSecondProjectile is not { } second || !parent.IsAlive())
        {
            return;
        }
        if (second.RB is { } rb)
        {
            rb.Simulated = true;
            rb.IsKinematic = false;
            // The second projectile falls with most of the carrier's motion: a velocity of 10
            // gives 9, an angular velocity of 5 gives 1.
            rb.Velocity = parent.Velocity * 0.9f;
            rb.AngularVelocity = parent.AngularVelocity * 0.2f;
        }
        second.Transform.SetParent(shooter?.Transform, true);
    }
}
