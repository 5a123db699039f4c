/*
 * Discharges from one of the carrier's body parts on each repetition, once the start of the debuff
 * has chosen that part. A discharge first gathers the colliders in range into one entry per living
 * character, then sorts them by distance, then damages those that pass the view, side and carrier
 * checks. A bolt is drawn only where the damage was accepted. The hit and target lists are reused
 * between discharges, so the target list is cleared before and after each one.
 */
using System.Numerics;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Characters.Buffs.Debuffs;

/// <summary>A charge on the carrier that strikes every living character near it once a second.</summary>
public class LightningCapacitorDebuff : RepeatingDebuff
{
    public const float EXPLOSION_COOLDOWN = 1f;
    public const float EXPLOSION_RADIUS = 10f;
    public const float LIGHTNING_DURATION = 0.25f;

    [NotCloned]
    private readonly List<Collider2D> _hits = [];

    [NotCloned]
    private readonly List<(Character Character, Collider2D Collider, float Distance, int Order)> _targets = [];

    protected override float Interval => EXPLOSION_COOLDOWN;

    public override void Begin()
    {
        // The parent must be set before the base call, which starts the particles under it; set
        // later, they would go to the carrier's root. The same transform is the origin of each
        // strike.
        if (Character is { } c)
        {
            var registry = c.StickmanBodyparts;
            var part = registry?.GetBodypart(BodypartType.Body);
            if (part is null && registry is { AllBodyparts.Count: > 0 } r)
            {
                part = r.AllBodyparts[GameRandom.Range(0, r.AllBodyparts.Count)];
            }
            particleTransformParent = part?.Transform ?? c.Transform;
        }
        base.Begin();
        StartRepeating();
    }

    protected override void Hit()
    {
        // The chosen part may be destroyed while the debuff runs; the damage record's own position
        // then serves as origin.
        var origin = particleTransformParent is { } p && p.SceneObject is { IsDestroyed: false } ? p.Position : DamageInfo.Position;
        var record = new DamageInfo(DamageInfo) { Position = origin, Owner = Owner };
        Discharge(origin, record);
    }

    private void Discharge(Vector3 origin, DamageInfo record)
    {
        var carrier = Character;
        _targets.Clear();
        var count = Physics2D.OverlapCircle(new Vector2(origin.X, origin.Y), EXPLOSION_RADIUS, _hits, Settings.ExplosionMask);
        var o2 = new Vector2(origin.X, origin.Y);
        for (var i = 0; i < count; i++)
        {
            var collider = _hits[i];
            if (collider.GetComponent<Bodypart>() is null || collider.GetComponentInParent<Character>(true) is not { IsDead: false } owner)
            {
                continue;
            }
            // Each later collider of a known character replaces the kept one half the time: of
            // three, the last is kept with chance 1/2, the first two with 1/4 each. The order
            // number stays that of the first find.
            var index = IndexOf(owner);
            var distance = Vector2.Distance(o2, Physics2D.ClosestPoint(o2, collider));
            if (index < 0)
            {
                _targets.Add((owner, collider, distance, _targets.Count));
            }
            else if (GameRandom.Value < 0.5f)
            {
                // One random collider per character, so overlapping parts give one strike.
                _targets[index] = (owner, collider, distance, _targets[index].Order);
            }
        }
        // List.Sort is not stable, so the order number settles ties: distances 3, 1, 3 are struck
        // as second, first, third.
        _targets.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Order.CompareTo(b.Order));
        // Without an owner nobody is spared by side; the carrier is never struck.
        var ownerTag = Owner.IsAlive() ? Owner.SceneObject.Tag : null;
        for (var i = 0; i < _targets.Count; i++)
        {
            var (target, collider, _, _) = _targets[i];
            var point = Physics2D.ClosestPoint(o2, collider);
            var point3 = new Vector3(point, 0f);
            if (CameraController.IsPointOutsideView(point3, true) || (ownerTag is not null && collider.SceneObject.CompareTag(ownerTag))
                || collider.GetComponentInParent<IDamagable>(true) is not { } receiver || receiver.AffectedSceneObject is not { } affected
                || (carrier.IsAlive() && affected == carrier.SceneObject) || target == carrier)
            {
                continue;
            }
            // Each target gets its own copy of the record. The velocity is the full offset from
            // the origin, not a unit vector, so it grows with distance: an offset of (6, 8) has
            // length 10.
            var strike = new DamageInfo(record) { Position = point3, Velocity = point3 - origin };
            if (receiver.TakeDamage(strike))
            {
                Bolt(origin, point3, collider.Transform);
            }
        }
        _targets.Clear();
    }

    private int IndexOf(Character character)
    {
        for (var i = 0; i < _targets.Count; i++)
        {
            if (_targets[i].Character == character)
            {
                return i;
            }
        }
        return -1;
    }

    private void Bolt(Vector3 origin, Vector3 point, Transform target)
    {
        if (Data?.CustomTemplate is not { } template || Character is not { } carrier)
        {
            return;
        }
        // The holders are children of the carrier's root and of the struck collider, so both bolt
        // ends move with them. They must be destroyed on both paths below, or they would stay on
        // the figures.
        var from = new SceneObject("Origin_Holder", carrier.Transform.Root);
        from.Transform.Position = origin;
        var to = new SceneObject("Target_Holder", target);
        to.Transform.Position = point;
        var bolt = Instantiate(template, origin, Quaternion.Identity).GetComponent<LightningBoltController>();
        if (bolt is null)
        {
            Destroy(from);
            Destroy(to);
            return;
        }
        bolt.DelayToDestroy = LIGHTNING_DURATION;
        bolt.OnEnd += () =>
        {
            Destroy(from);
            Destroy(to);
        };
        bolt.Init(from.Transform, to.Transform);
    }
}
