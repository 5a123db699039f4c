/*
 * Carries a projectile's hit to its receiver. ProceedHit calls ProceedDamage for ordinary
 * receivers, which fills a lent record, lets ChangeDamageInfo alter it and hands it to DealDamage;
 * for another projectile it calls HandleProjectileCollision, where both sides exchange hits. Lent
 * records come from _records and go back when the hit is over, whereas GetDamageInfo builds a new
 * one for its caller. MakeDamage is separate bookkeeping that lets a main projectile and its
 * clones report only one hit to the owner.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

public partial class Projectile
{
    [NotCloned]
    private readonly DamageInfoLender _records = new();

    /// <summary>Deals the hit to the receiver; true when it took damage.</summary>
    protected virtual bool ProceedDamage(SceneObject target, IDamagable receiver, Vector3 contactPoint)
    {
        var lent = LendDamageInfo();
        var damaged = DealDamage(target, receiver, ChangeDamageInfo(target, lent));
        // The lent record itself goes back, even if ChangeDamageInfo returned a different one.
        TakeBackDamageInfo(lent);
        return damaged;
    }

    private bool DealDamage(SceneObject target, IDamagable receiver, DamageInfo info)
    {
        if (CanDoCritical)
        {
            // A critical point marker on the target makes the hit critical without a roll.
            if (target.GetComponent<CriticalPointMarker>() is not null)
            {
                info.IsCritical = true;
            }
            else
            {
                var r = GameRandom.Range(0, 100);
                // The owner's chance and the projectile's bonus add up, and a dead or missing
                // owner adds 0. With a total of 25, a roll of 24 is critical and a roll of 25 is
                // not.
                var chance = (Owner.IsAlive() ? Owner.CritChance.Value : 0f) + (GetComponent<ProjectileBonusStats>()?.CriticalChance ?? 0f);
                info.IsCritical = chance > r;
            }
        }
        var part = receiver as Bodypart;
        var partCharacter = part?.GetComponentInParent<Character>(true);
        // Read before the damage is dealt, because this very hit may kill the character and
        // OnDamagedCharacter is still due then.
        var wasAlive = partCharacter is { IsDead: false } && partCharacter.IsAlive();
        var damaged = receiver.TakeDamage(info);
        // The owner's hit event is raised even when the receiver refused the damage.
        if (Owner.IsAlive())
        {
            Owner.Events?.EventOnHitInvoke(info);
        }
        var bonuses = SceneObject.Components;
        for (var i = 0; i < bonuses.Count; i++)
        {
            if (bonuses[i] is ProjectileBonusDamage bonus)
            {
                // Each bonus is dealt as a hit of its own, even after the main one was refused,
                // and any that lands makes the result true. The copy has the owner's and motion
                // fields filled in, but its Projectile is cleared.
                var extra = GetDamageInfo(bonus.DamageInfo);
                extra.Projectile = null;
                damaged |= receiver.TakeDamage(extra);
            }
        }
        // wasAlive can be true only when the receiver is a Bodypart with a character, which is why
        // part and partCharacter are not null here.
        if (wasAlive && damaged && !part!.SkipShadowBodypart(info))
        {
            OnDamagedCharacter?.Invoke(this, target, partCharacter!, info);
        }
        return damaged;
    }

    protected virtual DamageInfo ChangeDamageInfo(SceneObject target, DamageInfo info) => info;

    /// <summary>A fresh record of this projectile's hit.</summary>
    public DamageInfo GetDamageInfo()
    {
        var info = new DamageInfo();
        WriteDamageInfo(info);
        return info;
    }

    /// <summary>Writes this projectile's hit into <paramref name="info"/>, a record as new.</summary>
    protected virtual void WriteDamageInfo(DamageInfo info)
    {
        info.Type = Type;
        info.DamageCoefficient = DamageCoefficient;
        info.ResistBreak = ResistBreak;
        info.EffectCoefficient = EffectCoefficient;
        info.EffectDuration = EffectDuration;
        info.PushCoefficient = PushCoefficient;
        // A projectile that carries an explosion component asks for no blood.
        info.SpawnBlood = GetComponent<ProjectileExplosion>() is null;
        info.EffectTemplate = EffectTemplate;
        FillOwnFields(info);
    }

    /// <summary>A copy of <paramref name="damageInfo"/> carrying this projectile's owner, damage and motion.</summary>
    public virtual DamageInfo GetDamageInfo(DamageInfo damageInfo)
    {
        var info = new DamageInfo(damageInfo);
        FillOwnFields(info);
        return info;
    }

    private void FillOwnFields(DamageInfo info)
    {
        var v = RB?.Velocity ?? Vector2.Zero;
        // A nearly still body gives no useful direction, so below SLOW_SPEED the facing direction
        // at a fixed speed stands in for its velocity.
        if (v.Length() < SLOW_SPEED)
        {
            var right = Transform.Right * SLOW_SUBSTITUTE_SPEED;
            v = new Vector2(right.X, right.Y);
        }
        info.Projectile = this;
        info.Owner = Owner;
        info.Damage = Damage;
        // CritDamage is a percentage: 150 gives a coefficient of 1.5, and without a living owner
        // it is 1.
        info.CriticalCoefficient = Owner.IsAlive() ? Owner.CritDamage.Value / 100f : 1f;
        info.Velocity = new Vector3(v.X, v.Y, 0f);
        info.Position = ContactPoint ?? Transform.Position;
    }

    /// <summary>Reports the group's hit to the owner's statistics, once per group.</summary>
    public void MakeDamage(Character? damagedCharacter, SceneObject? target)
    {
        var main = this;
        // Walks from clone to main projectile, since _isDamageDone is kept on the main one for the
        // whole group. A clone whose main is gone, or is itself, reports nothing.
        while (main.IsClone)
        {
            if (!main.MainProjectile.IsAlive() || main.MainProjectile == main)
            {
                return;
            }
            main = main.MainProjectile;
        }
        if (main._isDamageDone)
        {
            return;
        }
        main._isDamageDone = true;
        // Counted on the projectile that hit, which may be a clone, not on the main one.
        HitReports++;
        if (Owner.IsAlive())
        {
            Owner.Events?.EventOnHitSomethingInvoke(damagedCharacter, target);
        }
    }

    /// <summary>Hits reported to the statistics by this projectile.</summary>
    public int HitReports { get; private set; }

    public virtual void Collide()
    {
        // A contact point set by the hit is kept; the projectile's own position only fills the
        // gap.
        ContactPoint ??= Transform.Position;
        PlayCollisionSound();
        if (CollisionTemplate is not null)
        {
            BloodPool.Spawn(CollisionTemplate, ContactPoint.Value, Quaternion.Identity);
        }
        if (Type != DamageType.Shadow)
        {
            OnCollide?.Invoke(this, Flat(ContactPoint.Value));
        }
    }

    /// <summary>Being hit: shot down by another projectile or an explosion.</summary>
    public virtual bool TakeDamage(DamageInfo damageInfo)
    {
        // Stuck or protected projectiles cannot be shot down, and a shadow one yields only to
        // shadow damage.
        if (IsStack || IgnoreDamage || (Type == DamageType.Shadow && damageInfo.Type != DamageType.Shadow))
        {
            return false;
        }
        ContactPoint = damageInfo.Position;
        // The collision effects are left out in one case: a blackhole hit on a projectile that is
        // not itself of blackhole type.
        DestroyProjectile(!(damageInfo.Type == DamageType.Blackhole && Type != DamageType.Blackhole), false);
        return true;
    }

    protected virtual void HandleProjectileCollision(Projectile other)
    {
        if (other.IsStack || other.Owner == Owner)
        {
            return;
        }
        // Both records are written before either side takes damage, because taking it moves the
        // contact point and may end the flight.
        var mine = LendDamageInfo();
        var theirs = other.LendDamageInfo();
        // Each side remembers the other as affected, so that the same pair is not processed again
        // from the other's check.
        AddAffectedTarget(other.SceneObject);
        other.AddAffectedTarget(SceneObject);
        other.MakeDamage(Owner, null);
        other.TakeDamage(mine);
        MakeDamage(other.Owner, null);
        TakeDamage(theirs);
        OnHit?.Invoke(this, other.SceneObject, Flat(mine.Position));
        other.OnHitInvoke(SceneObject, Flat(theirs.Position));
        // Returned only after both hit events, which still read the positions from these records.
        TakeBackDamageInfo(mine);
        other.TakeBackDamageInfo(theirs);
    }

    // This projectile's hit in its lent record, for the length of one hit: receivers that keep it past the hit mark
    // it kept.
    private DamageInfo LendDamageInfo()
    {
        var info = _records.Lend();
        WriteDamageInfo(info);
        return info;
    }

    private void TakeBackDamageInfo(DamageInfo info) => _records.TakeBack(info);

    /// <summary>Whether the projectile is one that arrows and thrown blades may shoot down.</summary>
    public static bool IsBreakable(Projectile other) =>
        other is FireballController or RockController or RocketController or DynamiteController;
}
