/*
 * Lets a fireball take several blows before it breaks. TakeDamage lowers the hits or the health
 * and passes on to Collide, which plays the effects and destroys the fireball only when a counter
 * in use has run out. ProceedDamage and DestroyProjectile empty both counters first, so a Collide
 * after them finds nothing left to spend.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A fireball that survives a number of hits or a pool of health, and is used up once it damages something.</summary>
public class MultilifeFireballController : FireballController
{
    public SceneObject? HitTemplate;
    public AudioEvent? HitSound;
    /// <summary>
    /// With both switches on, TakeDamage lowers only the health, yet either counter running out
    /// ends the fireball; with both off, Collide never does.
    /// </summary>
    public bool UseHits;
    public int HitsToDestroy = 3;
    public bool UseHealth;
    public float HealthCoefficient = 0.5f;

    [NotCloned]
    private int _hits;

    [NotCloned]
    private float _health;

    public bool WillBeDestoyed { get; set; }

    public bool DoUseHits => UseHits;

    public override void Init(Character? owner, RangedWeapon? weapon)
    {
        base.Init(owner, weapon);
        _hits = HitsToDestroy;
        // An owner with 200 full HP gives 100 at the default coefficient; without a living owner
        // the pool is 0.
        _health = (owner.IsAlive() ? owner!.HP.Full : 0f) * HealthCoefficient;
    }

    public void TakeHit() => _hits--;

    public void SetHealth(float health) => _health = health;

    public override bool TakeDamage(DamageInfo damageInfo)
    {
        if (IsStack || IgnoreDamage)
        {
            return false;
        }
        ContactPoint = damageInfo.Position;
        if (UseHealth)
        {
            _health -= damageInfo.IsCritical ? damageInfo.CriticalDamageAmount : damageInfo.DamageAmount;
        }
        else
        {
            _hits--;
        }
        // Black hole damage destroys any other type at once, whatever is left in its counters.
        if (Type == DamageType.Blackhole || damageInfo.Type != DamageType.Blackhole)
        {
            Collide();
        }
        else
        {
            DestroyProjectile(false, false);
        }
        return true;
    }

    public override void Collide()
    {
        ContactPoint ??= Transform.Position;
        if (HitTemplate is not null)
        {
            Instantiate(HitTemplate, Transform.Position, Quaternion.Identity, Transform);
        }
        HitSound?.Play();
        PlayCollisionSound();
        // A shadow fireball is never used up here. For the others, 3 hits go to 2, 1 and 0, and
        // the third blow gets past this test.
        if (Type == DamageType.Shadow || !((UseHits && _hits < 1) || (UseHealth && _health <= 0f)))
        {
            return;
        }
        if (CollisionTemplate is not null)
        {
            Instantiate(CollisionTemplate, Transform.Position, Quaternion.Identity);
        }
        // Set before the destruction, so code that runs during it can already see the flag.
        WillBeDestoyed = true;
        DestroyProjectile(false, false);
        OnCollideInvoke(Flat(ContactPoint.Value));
    }

    protected override bool ProceedDamage(SceneObject target, IDamagable receiver, Vector3 contactPoint)
    {
        _hits = 0;
        _health = 0f;
        return base.ProceedDamage(target, receiver, contactPoint);
    }

    public override void DestroyProjectile(bool withCollision, bool forceDestroy)
    {
        _hits = 0;
        _health = 0f;
        base.DestroyProjectile(withCollision, forceDestroy);
    }
}
