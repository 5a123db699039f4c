/*
 * Keeps one list entry per charge slot, where an empty or dead entry means the slot is free. Init
 * sizes the list, so it must run before AddCharge, which puts a ball in a slot and lets its
 * physics start after a delay. From then on two paths can use the ball up: OnTick launches the
 * ball itself at a target, and InvokeSkill schedules FireSlot, which swaps it for a shot from the
 * other template list. Both clear the slot and remove a charge once the launch has taken effect.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A staff's charges as fireballs in a row over the caster's head; they hunt hostile targets on their own, and a cast
/// replaces them all by stronger shots fired along the staff's aim, the last slot first.
/// </summary>
public class SkillFloatingFireball : ChargedSkill
{
    public const float HUNT_RADIUS = 20f;

    /// <summary>
    /// Shared by the skills of this class, so the contents hold for one OnTick call at most: it
    /// clears the list, fills it and reads it before returning.
    /// </summary>
    private static readonly List<Collider2D> _hits = [];
    private static readonly List<Transform> _scratch = [];

    public bool UseCustomPosition;
    public List<Projectile> ProjectileTemplate = [];
    public List<Projectile> AltProjectileTemplate = [];
    public float ActivateDelay = 0.5f;
    public float LaunchDelay = 0.15f;
    public float BetweenDelay = 0.15f;
    public SceneObject? Particle;
    /// <summary>
    /// Measured from the caster to the nearest point of a target's collider. With HUNT_RADIUS it
    /// leaves a ring: at the default of 10, a target at 8 is left alone and one at 12 can be
    /// hunted.
    /// </summary>
    public float MinDistance = 10f;

    [NotCloned] private List<Projectile?> _createdProjectiles = [];
    [NotCloned] private readonly HashSet<SceneObject> _affectedObjects = [];
    [NotCloned] private List<Transform> _currentTargets = [];

    /// <summary>The floating fireball of each slot, or none.</summary>
    public IReadOnlyList<Projectile?> Slots => _createdProjectiles;

    /// <summary>Replacement shots fired by casts so far, by slot, in firing order.</summary>
    public List<int> FiredSlots { get; } = [];

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        _createdProjectiles = new List<Projectile?>(MaxCharges);
        for (var i = 0; i < MaxCharges; i++)
        {
            _createdProjectiles.Add(null);
        }
    }

    public override void AddCharge()
    {
        if (Charges >= MaxCharges || Character is not CharacterShooter caster)
        {
            return;
        }
        int slot;
        if (caster.RangedWeapon is StaffControllerSuccessiveProjectiles staff)
        {
            slot = staff.Counter;
            // The staff's counter names the slot, and a slot whose ball still lives is not
            // refilled, so the charge is refused.
            if (slot < 0 || slot >= _createdProjectiles.Count || _createdProjectiles[slot].IsAlive())
            {
                return;
            }
        }
        else
        {
            slot = _createdProjectiles.FindIndex(static p => !p.IsAlive());
            if (slot < 0)
            {
                return;
            }
        }
        // Checked before the base call, so that a slot without a template does not count a charge
        // that has no ball.
        if (slot >= ProjectileTemplate.Count)
        {
            return;
        }
        base.AddCharge();
        var ball = CreateProjectile(ProjectileTemplate[slot], slot);
        if (ball.RB is { } rb)
        {
            // With the body not simulated the ball just floats: OnTick and InvokeSkill both pass
            // over it until Wake turns the body on.
            rb.Simulated = false;
        }
        Tweens.DelayedCall(ActivateDelay, () => Wake(ball)).LinkTo(SceneObject);
        _createdProjectiles[slot] = ball;
    }

    private static void Wake(Projectile ball)
    {
        if (ball.IsAlive() && ball.RB is { } rb)
        {
            rb.Simulated = true;
        }
    }

    public Projectile CreateProjectile(Projectile template, int slot)
    {
        var caster = Character!;
        var ball = SceneObject.Instantiate(template, caster.Transform);
        // Slots stand 1.5 apart, 7 above the caster: slots 0, 1 and 2 get x = -2, -0.5 and 1.
        ball.Transform.LocalPosition = new Vector3((slot * 1.5f) - 2f, 7f, 0f);
        if (UseCustomPosition && caster is CharacterShooter { RangedWeapon: StaffController { StaffProjectileHolder: { } holder } })
        {
            ball.Transform.SetParent(holder, false);
            ball.Transform.LocalPosition = Vector3.Zero;
            ball.Transform.LocalRotation = Quaternion.Identity;
        }
        ball.Damage = caster.Damage;
        ball.IsClone = true;
        ball.Init(caster, null);
        return ball;
    }

    protected override void OnTick()
    {
        if (Character is not { } caster || !caster.IsAlive())
        {
            return;
        }
        var slot = -1;
        // The highest awake slot goes first, and a tick launches one ball at most.
        for (var i = _createdProjectiles.Count - 1; i >= 0; i--)
        {
            if (_createdProjectiles[i] is { } p && p.IsAlive() && p.RB is { Simulated: true })
            {
                slot = i;
                break;
            }
        }
        if (slot < 0)
        {
            return;
        }
        var from = caster.Transform.Position;
        _hits.Clear();
        Physics2D.OverlapCircle(new Vector2(from.X, from.Y), HUNT_RADIUS, _hits, Core.Settings.HitCheckMask);
        for (var i = 0; i < _hits.Count; i++)
        {
            var col = _hits[i];
            if (!Huntable(col, from, out var affected))
            {
                continue;
            }
            var ball = _createdProjectiles[slot]!;
            ball.LaunchAt(col.Transform);
            // If the launch did not take, the ball keeps its slot and its charge and can try again
            // on a later tick.
            if (ball.IsLaunched)
            {
                _createdProjectiles[slot] = null;
                RemoveCharge();
            }
            if (affected.GetComponent<Projectile>() is not null)
            {
                // A hunted projectile is left out for a second, so the next balls don't go after
                // the same one. Characters are not noted here and can draw several balls.
                _affectedObjects.Add(affected);
                Tweens.DelayedCall(1f, () => _affectedObjects.Remove(affected)).LinkTo(SceneObject);
            }
            break;
        }
    }

    private bool Huntable(Collider2D col, Vector3 from, out SceneObject affected)
    {
        affected = null!;
        var point = col.Transform.Position;
        if (CameraController.IsPointOutsideView(point, true) || col.SceneObject.CompareTag(SceneObject.Tag))
        {
            return false;
        }
        var closest = col.ClosestPoint(new Vector2(from.X, from.Y));
        if (Vector2.Distance(closest, new Vector2(from.X, from.Y)) <= MinDistance)
        {
            return false;
        }
        if (col.GetComponentInParent<IDamagable>(true) is not { AffectedSceneObject: { } target } || target == SceneObject)
        {
            return false;
        }
        affected = target;
        // Of projectiles, just these four kinds are worth a ball, and not when they are of Shadow
        // type or ignore damage.
        if (target.GetComponent<Projectile>() is { } projectile
            && (projectile.Type == DamageType.Shadow || projectile.IgnoreDamage || projectile is not (FireballController or RockController or DynamiteController or RocketController)))
        {
            return false;
        }
        if (target.GetComponent<Character>() is { } c && (c.IsDead || c.IsImmune))
        {
            return false;
        }
        return target.GetComponent<IEquipable>() is null && !IsBlackHole(target) && !_affectedObjects.Contains(target);
    }

    private static bool IsBlackHole(SceneObject target) => target.GetComponentInParent<BlackHole>() is not null;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _currentTargets = [];
        // Aim is read once here and handed to the delayed calls, so later shots keep the direction
        // of the cast even if the staff turns meanwhile.
        var force = (Character as CharacterShooter)?.RangedWeapon?.CreatedProjectile is { } held ? Force.Get(held.Transform) : Vector3.UnitX * Force.NumericValue;
        var delay = 0f;
        for (var i = _createdProjectiles.Count - 1; i >= 0; i--)
        {
            if (_createdProjectiles[i] is not { } p || !p.IsAlive() || p.RB is not { Simulated: true })
            {
                continue;
            }
            // Delays add up: with three awake balls and the defaults, slot 2 fires after 0.15 s,
            // slot 1 after 0.3 s and slot 0 after 0.45 s.
            delay += i == _createdProjectiles.Count - 1 ? LaunchDelay : BetweenDelay;
            var slot = i;
            Tweens.DelayedCall(delay, () => FireSlot(slot, force)).LinkTo(SceneObject);
        }
    }

    private void FireSlot(int slot, Vector3 force)
    {
        // Looked up again because the ball may have been hunted or destroyed during the delay.
        if (slot >= AltProjectileTemplate.Count || _createdProjectiles[slot] is not { } floating || !floating.IsAlive())
        {
            return;
        }
        var shot = CreateProjectile(AltProjectileTemplate[slot], slot);
        shot.Launch(force, true);
        FiredSlots.Add(slot);
        // The floating ball goes once its replacement is in flight; a shot that fails to launch
        // leaves ball and charge in place.
        if (shot.IsLaunched)
        {
            _createdProjectiles[slot] = null;
            RemoveCharge();
            floating.DestroyProjectile(false, false);
        }
    }

    public Transform? GetRandomTarget() => SkillProjectiles.RandomWeakPoint(SceneObject.Tag, _currentTargets, _scratch);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // A scene that unloads takes the fireballs with it; a running one shows them vanish.
        if (SceneObject.Scene is not { IsLoaded: true })
        {
            return;
        }
        for (var i = 0; i < _createdProjectiles.Count; i++)
        {
            if (_createdProjectiles[i] is { } p && p.IsAlive())
            {
                var at = p.Transform.Position;
                p.DestroyProjectile(false, false);
                if (Particle is not null)
                {
                    Instantiate(Particle, at, Quaternion.Identity);
                }
            }
        }
    }

    [StaticReset]
    internal static void ResetScratch()
    {
        _hits.Clear();
        _scratch.Clear();
    }
}
