using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A projectile in flight. Only what hits read is here so far; flight comes with the weapons.</summary>
public class Projectile : SceneComponent
{
    /// <summary>Multiplier of this projectile's damage against shields.</summary>
    public float ShldsDamageCoef = 1f;

    /// <summary>The projectile's collider.</summary>
    public Collider2D? Col => GetComponent<Collider2D>();

    /// <summary>The projectile's rigid body.</summary>
    public Body2D? RB => GetComponent<Body2D>();

    /// <summary>Objects this projectile no longer hits.</summary>
    public List<SceneObject> AffectedTargets { get; } = [];

    /// <summary>Hits reported (the first report of a projectile counts).</summary>
    public int HitReports { get; private set; }

    public void AddAffectedTarget(SceneObject target) => AffectedTargets.Add(target);

    /// <summary>Reports a hit on the owner's hub, once per projectile.</summary>
    public void MakeDamage(Character? damagedCharacter, SceneObject? target)
    {
        HitReports++;
        if (HitReports == 1)
        {
            Owner?.Events?.EventOnHitSomethingInvoke(damagedCharacter, target);
        }
    }

    public Character? Owner;

    public bool IsClone;

    public float Damage;

    /// <summary>The force of the last launch.</summary>
    public System.Numerics.Vector3 LaunchForce { get; private set; }

    /// <summary>Binds the projectile to its owner before launch.</summary>
    public virtual void Init(Character? owner, RangedWeapon? weapon) => Owner = owner;

    /// <summary>Launches the projectile with the force.</summary>
    public virtual void Launch(System.Numerics.Vector3 force, bool isImpulse)
    {
        LaunchForce = force;
        if (RB is { } rb)
        {
            rb.BodyType = BodyType2D.Dynamic;
            rb.AddForce(new System.Numerics.Vector2(force.X, force.Y), isImpulse ? ForceMode2D.Impulse : ForceMode2D.Force);
        }
    }
}
