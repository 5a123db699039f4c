/*
 * Does the beam's work for one frame: UpdateBeam grows it, charges mana and cuts it at the first
 * target, where DamageTick blasts the surroundings; DestroyProjectiles then sweeps the length that
 * is left. PointEnd carries the result from one step to the next, so the sweep has to follow the
 * cut. The flags _damaged and _accuracyCheck, reset by timers, limit how often damage and attack
 * events happen. The query lists are static, and the methods that fill them empty them again.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Templates;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

public partial class MagicalRayController
{
    /// <summary>
    /// These must stay separate lists: DamageTick fills _blast while StopAtFirstTarget is still
    /// walking _line.
    /// </summary>
    private static readonly List<RaycastHit2D> _line = [];
    private static readonly List<Collider2D> _blast = [];
    private static readonly List<RaycastHit2D> _sweep = [];

    /// <summary>Damage ticks run so far (the blasts at the beam's end).</summary>
    public int Ticks { get; private set; }

    public void UpdateBeam()
    {
        if (PointStart is null || PointEnd is null)
        {
            return;
        }
        var aim = PointStart.Position + (PointStart.Right * Facing * LENGTH);
        // The end creeps towards a point LENGTH away instead of jumping there: at 200 units per
        // second, a frame of 0.02 s adds 4 units.
        PointEnd.Position = MoveTowards(PointEnd.Position, aim, GROWTH * Time.DeltaTime);
        if (Owner is not { } owner)
        {
            return;
        }
        if (owner.IsFrozen)
        {
            StopBeam();
            return;
        }
        if (_isActive && owner.MP.Value <= 0f)
        {
            ShowOutOfManaPopup();
            StopBeam();
            return;
        }
        // Starting needs a full second's mana, while a running beam needs only more than zero. At
        // a cost of 10, a shooter with 6 MP keeps a running beam but can't start one, so it
        // doesn't flicker on and off as mana trickles back.
        if (!_isActive && owner.MP.Value < ManaCostPerSecond)
        {
            return;
        }
        owner.MP.Drain(ManaCostPerSecond * Time.DeltaTime);
        _isActive = true;
        _hitSomething = false;
        PlaySound();
        // Each accuracy window raises one attack event and arms one hit report; the timer opens
        // the next window after AccuracyCheckTime.
        if (_accuracyCheck)
        {
            owner.Events?.EventOnAttackInvoke();
            _lastHittedCharacter = null;
            _accuracyCheck = false;
            _accuracyCheckHit = true;
            ScheduleAccuracyCheck();
        }
        // The cut moves PointEnd back, so the next frame grows from the target and is cut again
        // for as long as the target stands there.
        StopAtFirstTarget();
        if (_hitSomething)
        {
            PlayImpactSound();
        }
        else
        {
            StopImpactSound();
        }
    }

    /// <summary>
    /// Ends the beam at the first hit that PassOver doesn't reject, so the order in which Linecast
    /// lists the hits matters.
    /// </summary>
    private void StopAtFirstTarget()
    {
        var a = PointStart!.Position;
        var b = PointEnd!.Position;
        var count = Physics2D.Linecast(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), _line, Settings.HitCheckMask);
        for (var i = 0; i < count; i++)
        {
            var hit = _line[i];
            if (PassOver(hit))
            {
                continue;
            }
            var p = new Vector3(hit.Point, 0f);
            PointEnd.Position = p;
            // Between damage ticks the target still stops the beam and keeps the impact sound
            // going, but no blast is made.
            if (!_damaged)
            {
                DamageTick(p);
            }
            _hitSomething = true;
            break;
        }
        _line.Clear();
    }

    /// <summary>
    /// True when the beam goes through: for a hit out of view, a collider with the beam's own tag,
    /// one without a damagable receiver, an immune character or a projectile. Projectiles are left
    /// to DestroyProjectiles.
    /// </summary>
    private bool PassOver(RaycastHit2D hit)
    {
        var collider = hit.Collider;
        if (collider is null || CameraController.IsPointOutsideView(new Vector3(hit.Point, 0f), true) || collider.SceneObject.CompareTag(SceneObject.Tag)
            || collider.GetComponentInParent<IDamagable>(true) is not { AffectedSceneObject: { } affected }
            || affected.GetComponentInParent<Character>(true) is { IsImmune: true }
            || collider.GetComponentInParent<Projectile>(true) is not null)
        {
            return true;
        }
        // Shadow material stops only a beam of shadow damage; other types pass through it.
        return collider.GetComponent<ColliderMaterial>() is { Type: ColliderMaterialType.Shadow } && DamageInfo.Type != DamageType.Shadow;
    }

    private void DamageTick(Vector3 p)
    {
        Ticks++;
        if (TemplatesManager.PointerExplosionTemplate is { } pointer)
        {
            ExplosionPointEffector.Push(pointer, p, PushCoefficient, ExplosionRadius + 1f);
        }
        var count = Physics2D.OverlapCircle(new Vector2(p.X, p.Y), ExplosionRadius, _blast, Settings.ExplosionMask);
        for (var i = 0; i < count; i++)
        {
            var collider = _blast[i];
            // A character can have several colliders in the blast, so objects already in
            // _affectedObjects are skipped until DamageTickDone empties the set.
            if (!collider.IsAlive() || collider.SceneObject == SceneObject
                || collider.GetComponentInParent<IDamagable>(true) is not { AffectedSceneObject: { } affected } receiver
                || affected == SceneObject || _affectedObjects.Contains(affected))
            {
                continue;
            }
            _lastHittedCharacter = affected.GetComponent<Character>();
            var info = GetDamageInfo();
            info.Position = new Vector3(Physics2D.ClosestPoint(new Vector2(p.X, p.Y), collider), 0f);
            // Only damage that was taken marks the object; after a refusal, another of its
            // colliders in the same blast may still be tried.
            if (receiver.TakeDamage(info))
            {
                AddAffectedTarget(affected);
            }
            // One report per window, made for a character even if it refused the damage.
            if (_accuracyCheckHit && _lastHittedCharacter is not null && Owner.IsAlive())
            {
                Owner!.Events?.EventOnHitSomethingInvoke(_lastHittedCharacter, collider.SceneObject);
                _accuracyCheckHit = false;
            }
        }
        _blast.Clear();
        // Set even when the blast damaged nothing, so the tick rate holds for every blast.
        _damaged = true;
        ScheduleTick();
        if (DebugDraw.Enabled)
        {
            DebugDraw.Circle(p, ExplosionRadius, new Color(1f, 0f, 0f), 1f / TickRate);
        }
    }

    /// <summary>
    /// Breaks the projectiles along the beam. There is no stop at the first one: each projectile
    /// that passes the tests is destroyed in the same frame.
    /// </summary>
    public void DestroyProjectiles()
    {
        if (PointStart is null || PointEnd is null)
        {
            return;
        }
        var a = PointStart.Position;
        var length = Vector3.Distance(a, PointEnd.Position);
        // The sweep is as wide as the ray's own circle collider, or 0.2 in radius without one.
        var radius = GetComponent<CircleCollider2D>()?.Radius ?? 0.2f;
        var dir = BeamDirection;
        var count = Physics2D.CircleCast(new Vector2(a.X, a.Y), radius, new Vector2(dir.X, dir.Y), length, _sweep, Settings.HitCheckMask);
        for (var i = 0; i < count; i++)
        {
            var hit = _sweep[i];
            // Spared are the ray itself, shadow projectiles, those that ignore damage and those
            // IsBreakable refuses.
            if (hit.Collider is not { } collider || CameraController.IsPointOutsideView(new Vector3(hit.Point, 0f), true)
                || collider.SceneObject.CompareTag(SceneObject.Tag)
                || collider.GetComponentInParent<Projectile>(true) is not { } other || other == this || other.Type == DamageType.Shadow
                || other.IgnoreDamage || !IsBreakable(other))
            {
                continue;
            }
            other.DestroyProjectile(true, false);
            // Shares its flag with DamageTick, so a window reports either a struck character or a
            // broken projectile, whichever comes first.
            if (_accuracyCheckHit && Owner.IsAlive())
            {
                Owner!.Events?.EventOnHitSomethingInvoke(other.Owner, other.SceneObject);
                _accuracyCheckHit = false;
            }
            if (ProjectileDestroyParticle is not null)
            {
                var effect = Instantiate(ProjectileDestroyParticle, new Vector3(hit.Point, 0f), Quaternion.Identity);
                effect.Transform.Right = other.Transform.Right;
            }
            ProjectileDestroySound?.Play();
        }
        _sweep.Clear();
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var l = d.Length();
        // Lands exactly on the goal when it is within reach, so the end never overshoots; the zero
        // test keeps the division from running on no distance.
        return l <= maxStep || l == 0f ? to : from + (d / l * maxStep);
    }

    [StaticReset]
    internal static new void ResetStatics()
    {
        _line.Clear();
        _blast.Clear();
        _sweep.Clear();
    }
}
