/*
 * Runs a chain of strikes as a loop of delayed steps: Explode builds the damage record,
 * CreateJumpPoint spends a jump and waits, and FindTarget strikes the nearest target that accepts
 * damage, then calls CreateJumpPoint again from there. The object destroys itself when its jumps
 * are spent or a search strikes nothing. The set given to Explode serves the whole chain, so
 * whatever took damage is passed over later. Gather fills static lists shared by all chains, so
 * their contents mean something during a single search and no longer.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons.Lightning;

/// <summary>
/// Lightning released where a projectile hit: after a short delay it jumps to the nearest target that attracts
/// lightning, strikes it, and jumps on from there until its jumps are used up or nothing is in reach.
/// </summary>
public class ChainLightning : SceneComponent
{
    public bool SkipDamageOwner;
    public bool DamageOffScreen;
    public float ExplosionRadius = 3f;
    public float ExplosionDelay = 0.25f;
    public float LightningDuration = 0.4f;
    public DamageInfo Info = new() { Type = DamageType.Lightning };
    public float JumpDamageCoefficient = 1f;
    public int JumpCount = 2;
    public LightningBoltController? Lightning;
    public AudioEvent? SoundEvent;
    public SceneObject? Effect;

    [NotCloned]
    private HashSet<SceneObject> _affectedObjects = [];

    private static readonly List<Collider2D> _hits = [];
    private static readonly List<(Collider2D Collider, Character? Character, int Count, float Distance, int Order)> _groups = [];

    /// <summary>Strikes dealt by this chain.</summary>
    public int Strikes { get; private set; }

    /// <summary>
    /// The amount comes from the caller and the kind of damage from Info. The set is kept as given,
    /// not copied, so the chain's strikes are added to the caller's own set.
    /// </summary>
    public void Explode(float damage, Character? owner, Transform? originParent, Vector3 originPoint, HashSet<SceneObject> affected)
    {
        var record = new DamageInfo
        {
            Owner = owner,
            Damage = damage,
            DamageCoefficient = Info.DamageCoefficient,
            Type = Info.Type,
            ResistBreak = Info.ResistBreak,
            EffectCoefficient = Info.EffectCoefficient,
            EffectDuration = Info.EffectDuration,
            SpawnBlood = false,
            PushCoefficient = 0f,
        };
        _affectedObjects = affected;
        CreateJumpPoint(record, originParent, originPoint);
    }

    public void CreateJumpPoint(DamageInfo record, Transform? targetParent, Vector3 targetPoint)
    {
        // Checked before the count goes down: with JumpCount 2 the chain strikes at most twice,
        // and the call made after the second strike finds 0 and removes the object.
        if (JumpCount < 1)
        {
            Destroy(SceneObject);
            return;
        }
        JumpCount--;
        // The point is kept in the struck part's own space, so it moves with that part during the
        // delay. If the part is gone by then, the world point of the hit is used.
        var local = targetParent.IsAlive() ? targetParent!.InverseTransformPoint(targetPoint) : targetPoint;
        this.Invoke(ExplosionDelay, () =>
        {
            // The jump starts from the struck part where it is now.
            var point = targetParent.IsAlive() ? targetParent!.TransformPoint(local) : targetPoint;
            Transform.Position = point;
            // The factor applies to the first jump too and compounds, because each strike becomes
            // the next record: 100 damage at 0.5 deals 50, then 25.
            var copy = new DamageInfo(record) { Damage = record.Damage * JumpDamageCoefficient };
            FindTarget(copy, targetParent, point);
        });
    }

    public void FindTarget(DamageInfo record, Transform? originParent, Vector3 originPoint)
    {
        var origin = new Vector2(originPoint.X, originPoint.Y);
        if (DebugDraw.Enabled)
        {
            DebugDraw.Circle(originPoint, ExplosionRadius, new Color(1f, 0f, 0f), 0.5f);
        }
        Gather(origin);
        for (var i = 0; i < _groups.Count; i++)
        {
            var collider = _groups[i].Collider;
            var point = new Vector3(Physics2D.ClosestPoint(origin, collider), 0f);
            // The checks fall on the one collider picked for a character, so if it fails, that
            // character is passed over in this search. SkipDamageOwner compares tags and therefore
            // spares the whole side, not just the owner.
            if (collider.SceneObject == SceneObject || (!DamageOffScreen && CameraController.IsPointOutsideView(point, true))
                || (SkipDamageOwner && collider.SceneObject.CompareTag(SceneObject.Tag))
                || collider.GetComponentInParent<IDamagable>(true) is not { AffectedSceneObject: { } affected } receiver
                || affected == SceneObject || _affectedObjects.Contains(affected))
            {
                continue;
            }
            var strike = new DamageInfo(record) { Position = point, Velocity = point - originPoint };
            // A refused strike costs no jump and leaves the target unmarked; the next nearest
            // group is tried instead.
            if (!receiver.TakeDamage(strike))
            {
                continue;
            }
            Strikes++;
            _affectedObjects.Add(affected);
            CreateLightning(originParent, originPoint, collider.Transform, point);
            _groups.Clear();
            CreateJumpPoint(strike, collider.Transform, point);
            return;
        }
        _groups.Clear();
        Destroy(SceneObject);
    }

    // One random collider of each character in reach, nearest first; ties keep the query's order.
    private void Gather(Vector2 origin)
    {
        _groups.Clear();
        var count = Physics2D.OverlapCircle(origin, ExplosionRadius, _hits, Settings.ExplosionMask);
        for (var i = 0; i < count; i++)
        {
            var collider = _hits[i];
            if (!Attracts(collider))
            {
                continue;
            }
            var character = collider.GetComponentInParent<Character>(true);
            var at = -1;
            for (var g = 0; g < _groups.Count; g++)
            {
                // Colliders with no character above them all match on null and so share one group,
                // which offers a single candidate.
                if (_groups[g].Character == character)
                {
                    at = g;
                    break;
                }
            }
            if (at < 0)
            {
                _groups.Add((collider, character, 1, 0f, _groups.Count));
            }
            else
            {
                var n = _groups[at].Count + 1;
                // With the upper bound n excluded, the nth collider takes the place with chance
                // 1/n, which keeps the pick even: of three, the first survives with 1/2 × 2/3 =
                // 1/3. Distance stays 0 until the picks are final.
                _groups[at] = (GameRandom.Range(0, n) == 0 ? collider : _groups[at].Collider, character, n, 0f, _groups[at].Order);
            }
        }
        _hits.Clear();
        for (var g = 0; g < _groups.Count; g++)
        {
            var e = _groups[g];
            _groups[g] = (e.Collider, e.Character, e.Count, Vector2.Distance(origin, Physics2D.ClosestPoint(origin, e.Collider)), e.Order);
        }
        // List.Sort is not stable, so Order is compared to keep equal distances in the order the
        // groups were found.
        _groups.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Order.CompareTo(b.Order));
    }

    /// <summary>
    /// Needs both a damage receiver and an attracting material above the collider. A damagable body
    /// part then counts while its character is alive and not immune; any other receiver must sit
    /// beside an equipable that is equipped.
    /// </summary>
    private static bool Attracts(Collider2D collider)
    {
        if (collider.GetComponentInParent<IDamagable>(true) is not { } receiver
            || collider.GetComponentInParent<ColliderMaterial>(true) is not { IsMaterialAttractLightning: true })
        {
            return false;
        }
        if (receiver is Bodypart { Damagable: true } part)
        {
            return part.GetComponentInParent<Character>(true) is { IsDead: false, IsImmune: false };
        }
        return receiver is SceneComponent c && c.GetComponent<IEquipable>() is { IsEquipped: true };
    }

    public void CreateLightning(Transform? originParent, Vector3 originPoint, Transform? targetParent, Vector3 targetPoint)
    {
        // The holders hang on the struck objects while these live, so the bolt's ends move with
        // them.
        var from = new SceneObject("Origin_Holder", originParent.IsAlive() ? originParent : null);
        from.Transform.Position = originPoint;
        var to = new SceneObject("Target_Holder", targetParent.IsAlive() ? targetParent : null);
        to.Transform.Position = targetPoint;
        SoundEvent?.Play();
        if (Effect is not null)
        {
            Instantiate(Effect, to.Transform.Position, Quaternion.Identity);
        }
        if (Lightning is null)
        {
            Destroy(from);
            Destroy(to);
            return;
        }
        var bolt = Instantiate(Lightning);
        // Has to precede Init, which starts the bolt's timer from this value.
        bolt.DelayToDestroy = LightningDuration;
        bolt.Init(from.Transform, to.Transform);
        bolt.OnEnd += () =>
        {
            Destroy(from);
            Destroy(to);
        };
    }

    /// <summary>
    /// Useful after Explode, which replaces the set and so drops anything added earlier.
    /// </summary>
    public void AddAffectedTarget(SceneObject target) => _affectedObjects.Add(target);

    [StaticReset]
    internal static void ResetStatics()
    {
        _groups.Clear();
        _hits.Clear();
    }
}
