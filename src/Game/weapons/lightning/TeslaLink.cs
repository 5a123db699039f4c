/*
 * Ties a volley's clones together with damaging bolts. On its first frame a clone's link picks a
 * partner, and SetLink creates the bolt between the two. Each fixed tick then casts along the
 * bolt's holders twice, for damagable objects and for projectiles to destroy. The bolt goes when
 * either projectile ends or the gap grows too wide, and the link does not make another. The static
 * hit list is shared by all links, so each cast empties it after use.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons.Lightning;

/// <summary>
/// Joins a projectile of a volley to a neighbour with a bolt that damages what it crosses, once each, and destroys
/// the breakable hostile shots that touch it.
/// </summary>
public class TeslaLink : SceneComponent
{
    /// <summary>
    /// Half of the bolt controller's own limit, so a widening link normally breaks here first.
    /// </summary>
    public const float MAX_DISTANCE = 40f;

    public LightningBoltController? BoltTemplate;
    public AudioEvent? BoltSounds;
    public SceneObject? CollisionParticle;
    public DamageInfo DamageInfo = new() { Type = DamageType.Lightning };

    [NotCloned] private Projectile? _projectile;
    [NotCloned] private HashSet<SceneObject> _affectedObjects = [];
    [NotCloned] private Action<Projectile, Vector2>? _onEnd;

    private static readonly List<RaycastHit2D> _hits = [];

    [NotCloned] private LightningBoltController? _bolt;

    public LightningBoltController? Bolt { get => _bolt; set => _bolt = value; }

    protected override void OnCreate()
    {
        _affectedObjects = [];
        _projectile = GetComponentInParent<Projectile>(true);
    }

    protected override void OnFirstFrame()
    {
        // The main projectile makes no link of its own; it is just the partner of the first
        // clones.
        if (_projectile is not { IsClone: true, MainProjectile: { } main } || !main.IsAlive())
        {
            return;
        }
        var i = main.CloneList.IndexOf(_projectile);
        var partner = i is 0 or 1 ? main : i >= 2 ? main.CloneList[i - 2] : null;
        if (partner.IsAlive())
        {
            SetLink(_projectile, partner!);
        }
    }

    public void SetLink(Projectile projectile1, Projectile projectile2)
    {
        // The partner needs a TeslaLink too, because the bolt's far end is attached to that link's
        // transform.
        if (projectile2.GetComponentInChildren<TeslaLink>(true) is not { } other || BoltTemplate is null)
        {
            return;
        }
        Bolt = Instantiate(BoltTemplate, Transform);
        Bolt.Init(Transform, other.Transform);
        // The tag decides whom the casts spare, and the damage is fixed at its value when the link
        // is made.
        SceneObject.Tag = projectile1.SceneObject.Tag;
        DamageInfo.Damage = projectile1.Damage;
        // One handler serves both projectiles: whichever ends first destroys the bolt, and the
        // second call finds it gone.
        _onEnd = (_, _) =>
        {
            if (Bolt.IsAlive())
            {
                Destroy(Bolt!.SceneObject);
            }
        };
        projectile1.OnEnd += _onEnd;
        projectile2.OnEnd += _onEnd;
    }

    protected override void OnFixedTick()
    {
        if (!Bolt.IsAlive() || !Bolt!.StartHolder.IsAlive() || !Bolt.EndHolder.IsAlive())
        {
            return;
        }
        var a = Bolt.StartHolder!.Position;
        var b = Bolt.EndHolder!.Position;
        if (Vector3.Distance(a, b) > MAX_DISTANCE)
        {
            Destroy(Bolt.SceneObject);
            return;
        }
        DamageObjects(a, b);
        DestroyProjectiles(a, b);
    }

    public void DamageObjects(Vector3 a, Vector3 b)
    {
        var count = Physics2D.Linecast(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), _hits, Settings.HitCheckMask);
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            var point = new Vector3(hit.Point, 0f);
            // Projectiles are left to DestroyProjectiles, even when they could take damage.
            if (hit.Collider is not { } collider || CameraController.IsPointOutsideView(point, true) || collider.SceneObject.CompareTag(SceneObject.Tag)
                || collider.GetComponentInParent<IDamagable>(true) is not { AffectedSceneObject: { } affected } receiver
                || collider.GetComponentInParent<Projectile>(true) is not null || _affectedObjects.Contains(affected))
            {
                continue;
            }
            // An object is remembered once it has taken damage, so a bolt resting on it hurts it
            // once. One that refuses is tried again on the next fixed tick.
            if (receiver.TakeDamage(new DamageInfo(DamageInfo) { Position = point }))
            {
                _affectedObjects.Add(affected);
                Hit(point, null);
            }
        }
        _hits.Clear();
    }

    public void DestroyProjectiles(Vector3 a, Vector3 b)
    {
        var d = b - a;
        var length = d.Length();
        // Normalizing a zero vector would give NaN, so ends that coincide use a zero direction.
        // From (0, 0) to (3, 4) the length is 5 and the direction (0.6, 0.8).
        var dir = length <= 0.00001f ? Vector2.Zero : Vector2.Normalize(new Vector2(d.X, d.Y));
        // The radius of 0.5 sweeps a band one unit wide, which also catches shots that pass close
        // to the line without crossing it.
        var count = Physics2D.CircleCast(new Vector2(a.X, a.Y), 0.5f, dir, length, _hits, Settings.HitCheckMask);
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            var point = new Vector3(hit.Point, 0f);
            // Shadow shots, those that ignore damage and those that are not breakable pass through
            // the bolt, as do shots of the same tag.
            if (hit.Collider is not { } collider || CameraController.IsPointOutsideView(point, true) || collider.SceneObject.CompareTag(SceneObject.Tag)
                || collider.GetComponentInParent<Projectile>(true) is not { } other || other.Type == DamageType.Shadow || other.IgnoreDamage
                || !Projectile.IsBreakable(other))
            {
                continue;
            }
            other.DestroyProjectile();
            Hit(point, other.Transform.Right);
        }
        _hits.Clear();
        if (DebugDraw.Enabled)
        {
            DebugDraw.Line(a, b, new Color(1f, 0f, 0f));
        }
    }

    private void Hit(Vector3 point, Vector3? right)
    {
        if (CollisionParticle is not null)
        {
            var effect = Instantiate(CollisionParticle, point, Quaternion.Identity);
            // Destroyed shots pass their direction to turn the effect; damaged objects pass null
            // and keep the identity rotation.
            if (right is { } r)
            {
                effect.Transform.Right = r;
            }
        }
        BoltSounds?.Play();
    }

    /// <summary>
    /// Spares the target from DamageObjects; DestroyProjectiles does not consult this set.
    /// </summary>
    public void AddAffectedTarget(SceneObject target) => _affectedObjects.Add(target);

    [StaticReset]
    internal static void ResetStatics()
    {
        _hits.Clear();
    }
}
