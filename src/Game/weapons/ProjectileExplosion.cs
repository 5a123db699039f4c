/*
 * Deals area damage around a point when the projectile collides or ends, or when Explode is called
 * directly. Explode announces itself, builds one base record, then plays the sound, spawns the
 * effect and the push, and damages what the circle query finds. DamageAround works on a sorted
 * copy of the shared hit buffer and lets Skip filter each collider. The set of affected objects
 * lasts as long as the component, so it also limits later explosions of a kept projectile.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Effects;
using Varnhold.Characters.Materials;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Core.Templates;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>
/// The one area damage of the game: the same record to every receiver in a circle, once each, with an effect, a
/// short push and a sound; then the projectile (or the object itself) goes.
/// </summary>
public class ProjectileExplosion : SceneComponent
{
    public enum ExplosionSpawn
    {
        OnCollision = 0,
        OnEnd = 1,
    }

    /// <summary>
    /// Read only in OnCreate, where it picks the event to listen to; a later change does not move
    /// the subscription.
    /// </summary>
    public ExplosionSpawn ExplosionSpawnType = ExplosionSpawn.OnCollision;
    public bool KeepProjectile;
    public bool SkipDamageOwner;
    public bool DamageOffScreen;
    public SceneObject? ExplosionTemplate;
    public AudioEvent? ExplosionSound;
    public SceneObject? EffectorTemplate;
    public float ExplosionRadius = 3f;
    public DamageType Type = DamageType.Physical;
    public float DamageCoefficient = 1f;
    public float EffectCoefficient;
    public float EffectDuration;
    public DamageEffect? EffectTemplate;
    public int ResistBreak = 1;
    public float PushCoefficient = 1f;
    public bool PointerEffectorInUse;

    [NotCloned]
    public Projectile? Projectile;

    /// <summary>
    /// Objects that have accepted damage from this component, plus those added through
    /// AddAffectedTarget to be spared from the start.
    /// </summary>
    [NotCloned]
    private HashSet<SceneObject> _affectedObjects = [];

    [NotCloned]
    private bool _didExplode;

    // Explosions never nest inside one another's query, so one buffer serves them all.
    private static readonly List<RaycastHit2D> _hits = [];

    public event Action? OnExplode;
    public event Action? OnDestroyWithoutExplode;

    public IReadOnlyCollection<SceneObject> GetAffectedTargets() => _affectedObjects;

    public void AddAffectedTarget(SceneObject target) => _affectedObjects.Add(target);

    protected override void OnCreate()
    {
        _affectedObjects = [];
        Projectile = GetComponent<Projectile>();
        if (Projectile is null)
        {
            return;
        }
        if (ExplosionSpawnType == ExplosionSpawn.OnEnd)
        {
            Projectile.OnEnd += ProjectileHitHandle;
        }
        else if (ExplosionSpawnType == ExplosionSpawn.OnCollision)
        {
            Projectile.OnCollide += ProjectileHitHandle;
        }
    }

    /// <summary>
    /// Damage is read when the event arrives, so changes made to it during the flight count.
    /// </summary>
    public void ProjectileHitHandle(Projectile projectile, Vector2 contactPoint) => Explode(projectile.Damage, contactPoint);

    public void Explode(float damage, Vector2 contactPoint) => Explode(damage, new Vector3(contactPoint, 0f));

    public virtual void Explode(float damage, Vector3 point)
    {
        // Raised before the fields are read, so a listener can still change the radius,
        // coefficients or type for this explosion.
        OnExplode?.Invoke();
        _didExplode = true;
        var contactPoint = new Vector2(point.X, point.Y);
        var centre = new Vector3(contactPoint, 0f);
        // A projectile that is no longer alive is treated as none: the record gets no owner, and
        // the object itself is destroyed at the end.
        var projectile = Projectile.IsAlive() ? Projectile : null;
        // The push is left at zero here because SpawnPush handles it through the effector.
        var info = new DamageInfo
        {
            Damage = damage,
            DamageCoefficient = DamageCoefficient,
            Type = Type,
            ResistBreak = ResistBreak,
            EffectCoefficient = EffectCoefficient,
            EffectDuration = EffectDuration,
            EffectTemplate = EffectTemplate,
            IsExplosion = true,
            SpawnBlood = false,
            PushCoefficient = 0f,
            Position = centre,
            Owner = projectile is { Owner: { } owner } && owner.IsAlive() ? owner : null,
        };
        // View limits only the sound here; the effect and push still happen, and DamageOffScreen
        // decides about damage.
        if (!CameraController.IsPointOutsideView(centre, true))
        {
            ExplosionSound?.Play();
        }
        SpawnEffect(centre, projectile);
        var pushed = SpawnPush(centre);
        DamageAround(contactPoint, info, projectile);
        if (DebugDraw.Enabled)
        {
            DebugDraw.Circle(centre, ExplosionRadius, new Color(1f, 0f, 0f), 0.75f);
            if (pushed)
            {
                DebugDraw.Circle(centre, ExplosionRadius + 1f, new Color(0f, 0f, 1f), 0.75f);
            }
        }
        if (KeepProjectile)
        {
            return;
        }
        if (projectile is not null)
        {
            projectile.DestroyProjectile(false, false);
        }
        else
        {
            Destroy(SceneObject);
        }
    }

    private void SpawnEffect(Vector3 centre, Projectile? projectile)
    {
        if (ExplosionTemplate is null)
        {
            return;
        }
        var effect = Battle.WarmedSpawns.Clone(ExplosionTemplate, centre, Quaternion.Identity);
        if (projectile is not null)
        {
            // Mirrors the effect for a shot to the left: an x scale of 2 with a facing of -1
            // becomes -2.
            var s = effect.Transform.LocalScale;
            effect.Transform.LocalScale = new Vector3(s.X * projectile.Facing, s.Y, s.Z);
        }
    }

    private bool SpawnPush(Vector3 centre)
    {
        // The object's own template wins over the shared one, and without either there is no push.
        // The result only tells the caller whether to draw the push circle.
        if (PointerEffectorInUse || PushCoefficient <= 0f || (EffectorTemplate ?? TemplatesManager.PointerExplosionTemplate) is not { } template)
        {
            return false;
        }
        ExplosionPointEffector.Push(template, centre, PushCoefficient, ExplosionRadius + 1f);
        // One object pushes once in its whole life, however many explosions it carries.
        foreach (var explosion in GetComponents<ProjectileExplosion>())
        {
            explosion.PointerEffectorInUse = true;
        }
        return true;
    }

    private void DamageAround(Vector2 contactPoint, DamageInfo info, Projectile? projectile)
    {
        // The cast has no direction and no length, so it tests the circle where it stands.
        var count = Physics2D.CircleCast(contactPoint, ExplosionRadius, Vector2.Zero, 0f, _hits, Settings.ExplosionMask);
        var hits = SortedByDepth(count);
        for (var i = 0; i < hits.Length; i++)
        {
            var hit = hits[i];
            // Aliveness is checked at each turn, since damage to an earlier hit may have destroyed
            // a later collider.
            if (hit.Collider is not { } collider || !collider.IsAlive() || Skip(collider, info, out var receiver, out var affected))
            {
                continue;
            }
            var point = new Vector3(hit.Point, 0f);
            // Each receiver gets its own copy, with the velocity pointing outwards: centre (0, 1)
            // and hit point (2, 1) give (2, 0, 0).
            var record = new DamageInfo(info) { Position = point, Velocity = new Vector3(hit.Point - contactPoint, 0f) };
            // A refused hit is not remembered, so another collider of the same object may still be
            // tried, and no damage event is raised.
            if (!receiver!.TakeDamage(record))
            {
                continue;
            }
            _affectedObjects.Add(affected!);
            if (projectile is not null && affected!.GetComponent<Character>() is { } character)
            {
                projectile.OnDamagedCharacterInvoke(receiver is SceneComponent rc ? rc.SceneObject : collider.SceneObject, character, record);
            }
        }
    }

    /// <summary>
    /// Returns true for a collider to leave out. On false both out values are set, which
    /// DamageAround relies on when it uses them without a null check.
    /// </summary>
    private bool Skip(Collider2D collider, DamageInfo info, out IDamagable? receiver, out SceneObject? affected)
    {
        receiver = null;
        affected = null;
        var hitObject = collider.SceneObject;
        if (hitObject == SceneObject || (!DamageOffScreen && CameraController.IsPointOutsideView(hitObject.Transform.Position, true))
            || (SkipDamageOwner && hitObject.Tag == SceneObject.Tag)
            || (info.Type == DamageType.Lightning && collider.GetComponent<ColliderMaterial>() is { Type: ColliderMaterialType.Wood }))
        {
            return true;
        }
        // The receiver may sit on a parent of the collider, and the object it reports as affected
        // is what counts for the once-only rule.
        receiver = hitObject.GetComponentInParent<IDamagable>(true);
        affected = receiver?.AffectedSceneObject;
        if (affected is null || affected == SceneObject)
        {
            return true;
        }
        // Projectiles that are not breakable are spared, except by the Blackhole type.
        if (Type != DamageType.Blackhole && affected.GetComponent<Projectile>() is { } p
            && !Projectile.IsBreakable(p))
        {
            return true;
        }
        // An object already affected is skipped unless it is a dead character, which can be hit
        // again, even through several colliders in one explosion.
        return _affectedObjects.Contains(affected) && affected.GetComponent<Character>() is not { IsDead: true };
    }

    // Stable by the depth of the hit object, rounded to thousandths: equal depths keep the query's order.
    private static RaycastHit2D[] SortedByDepth(int count)
    {
        var hits = new RaycastHit2D[count];
        for (var i = 0; i < count; i++)
        {
            hits[i] = _hits[i];
        }
        // Emptied before any damage is dealt, so an explosion set off by TakeDamage can refill the
        // buffer without disturbing this array.
        _hits.Clear();
        for (var i = 1; i < hits.Length; i++)
        {
            var hit = hits[i];
            var key = Depth(hit);
            var j = i - 1;
            // The strict comparison keeps equal depths in order: 0.5, 0.2, 0.2 becomes 0.2, 0.2,
            // 0.5 with the two equal hits unswapped.
            while (j >= 0 && Depth(hits[j]) > key)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = hit;
        }
        return hits;
    }

    /// <summary>
    /// Depths of 1.0001 and 1.0004 both count as 1, so tiny offsets do not change the order. A hit
    /// without a collider sorts as 0.
    /// </summary>
    private static float Depth(RaycastHit2D hit) =>
        hit.Collider is { } c ? MathF.Round(c.SceneObject.Transform.Position.Z, 3, MidpointRounding.ToEven) : 0f;

    protected override void OnDestroyed()
    {
        // Lets listeners tell a projectile that was removed early from one that went off.
        if (!_didExplode)
        {
            OnDestroyWithoutExplode?.Invoke();
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _hits.Clear();
    }
}
