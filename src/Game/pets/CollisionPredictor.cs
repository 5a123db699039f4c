/*
 * Flies an incoming projectile ahead in small time steps when it enters a trigger area, so that
 * listeners hear of a hit before it lands. OnOverlapBegin drops projectiles with the character's
 * own tag and calls Predict, which leaves the contact in _hitPoint and the sampled path in
 * pointsStart and pointsEnd; then the events are raised. OnOverlapEnd and OnOverlapStay report
 * misses and standing characters without any simulation. Projectile reports need the Character
 * found in OnCreate, and its death switches the area's collider off.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Pets;

/// <summary>
/// A warning area around a character: a hostile projectile entering it is reported when its simulated flight touches
/// the character (or at once, when no hit is required), with the number of reports of the last 0.1 s and the hit point.
/// </summary>
public class CollisionPredictor : SceneComponent
{
    /// <summary>
    /// Simulated seconds per sample, so the cap of 2000 samples in Predict covers 2000 * 0.02 = 40
    /// s of flight.
    /// </summary>
    private const float STEP = 0.02f;

    /// <summary>
    /// Scratch lists shared by all instances: Predict clears and refills both at each step, so
    /// their contents must not be relied on after it returns.
    /// </summary>
    private static readonly List<RaycastHit2D> _hits = [];
    private static readonly List<RaycastHit2D> _areaHits = [];

    public bool NeedToCollideWithCharacter = true;

    /// <summary>Report enemy characters standing inside the area.</summary>
    public bool TrackEnemies;

    public CollisionEvent OnCollisionPredicted = new();

    /// <summary>The projectile of a predicted collision.</summary>
    public ProjectileCollisionEvent OnProjectileCollisionPredicted = new();

    [NotCloned]
    public List<Vector3> pointsStart = [];
    [NotCloned]
    public List<Vector3> pointsEnd = [];
    [NotCloned]
    private float _projectileRadius;

    [NotCloned]
    private int _collisionNumber;
    [NotCloned]
    private Vector3? _hitPoint;
    /// <summary>
    /// Kept from OnCreate so that OnDestroyed unsubscribes from the very object that was subscribed
    /// to.
    /// </summary>
    [NotCloned]
    private CharacterEvents? _events;

    public Character? Character { get; private set; }
    public Collider2D? Collider { get; private set; }

    public event Action<Projectile>? OnCollisionEvent;

    /// <summary>A hostile projectile left the area without having hit the character.</summary>
    public event Action<Projectile>? OnProjectileMiss;

    protected override void OnCreate()
    {
        Character = GetComponentInParent<Character>(true);
        Collider = GetComponent<Collider2D>();
        if (Character is not null)
        {
            SceneObject.Tag = Character.SceneObject.Tag;
            _events = Character.Events;
            if (_events is not null)
            {
                _events.OnDie += OnDie;
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.OnDie -= OnDie;
        }
    }

    public void OnDie(Character? _)
    {
        if (Collider is not null)
        {
            Collider.Enabled = false;
        }
        pointsStart.Clear();
        pointsEnd.Clear();
        _projectileRadius = 0f;
    }

    protected override void OnOverlapBegin(Collider2D other)
    {
        if (other.GetComponentInParent<Projectile>(true) is not { } projectile || Character is null ||
            projectile.SceneObject.Tag == Character.SceneObject.Tag)
        {
            return;
        }
        if (!NeedToCollideWithCharacter)
        {
            _hitPoint = projectile.Transform.Position;
        }
        else if (!Predict(projectile))
        {
            return;
        }
        // The count includes this report and each one expires on its own timer: entries at 0 s,
        // 0.05 s and 0.12 s report 1, 2 and 2, because the first has expired by the third.
        _collisionNumber++;
        this.Invoke(0.1f, () => _collisionNumber--);
        OnCollisionPredicted.Invoke(_collisionNumber, _hitPoint ?? Vector3.Zero);
        OnProjectileCollisionPredicted.Invoke(projectile);
        OnCollisionEvent?.Invoke(projectile);
    }

    /// <summary>
    /// A miss needs no earlier prediction: leaving the area is enough, unless the projectile
    /// already lists the character among its affected targets.
    /// </summary>
    protected override void OnOverlapEnd(Collider2D other)
    {
        if (other.GetComponentInParent<Projectile>(true) is not { } projectile || Character is null
            || projectile.SceneObject.Tag == Character.SceneObject.Tag || projectile.GetAffectedTargets().Contains(Character.SceneObject))
        {
            return;
        }
        OnProjectileMiss?.Invoke(projectile);
    }

    /// <summary>Simulates the projectile's flight under gravity until it leaves the area; true when it touches the character.</summary>
    public bool Predict(Projectile projectile)
    {
        pointsStart.Clear();
        pointsEnd.Clear();
        _projectileRadius = 0f;
        _hitPoint = null;
        // A projectile at rest gives no prediction, even if gravity would soon move it.
        if (projectile.RB is not { } body || body.Velocity.Length() <= 0f || Character is null)
        {
            return false;
        }
        var p = new Vector2(projectile.Transform.Position.X, projectile.Transform.Position.Y);
        var z = projectile.Transform.Position.Z;
        var v = body.Velocity;
        var g = Physics2D.Gravity * body.GravityScale;
        var layers = Settings.TrajectoryLayers != 0 ? Settings.TrajectoryLayers : Engine.Scenes.Layers.ALL;
        var triggers = Engine.Scenes.Layers.GetMask("ProjectilesTriggers");
        var circle = projectile.Col as CircleCollider2D;
        var counted = 0;
        bool inside;
        do
        {
            // Velocity is advanced before position, so the first sample already lies one step
            // ahead of the projectile's present place.
            v += g * STEP;
            p += v * STEP;
            var d = v.Length() > 0.00001f ? Vector2.Normalize(v) : Vector2.Zero;
            _hits.Clear();
            _areaHits.Clear();
            if (circle is not null)
            {
                _projectileRadius = circle.Radius * MathF.Abs(circle.Transform.LossyScale.X);
                // A cast of zero length is an overlap test at p, so the circle is checked at each
                // sample and not along the stretch between samples.
                Physics2D.CircleCast(p, _projectileRadius, Vector2.Zero, 0f, _hits, layers);
                Physics2D.CircleCast(p, _projectileRadius, Vector2.Zero, 0f, _areaHits, triggers);
            }
            else
            {
                // The probe reaches one unit ahead whatever the speed. A step covers v * 0.02, so
                // probes join up without gaps to about 50 units per second.
                Physics2D.Linecast(p, p + d, _hits, layers);
                Physics2D.Linecast(p, p + d, _areaHits, triggers);
            }
            inside = false;
            for (var i = 0; i < _areaHits.Count; i++)
            {
                inside |= _areaHits[i].Collider == Collider;
            }
            // The first five samples are never counted, which gives the projectile time to get
            // into the area. After that 15 samples outside are needed, not necessarily in a row,
            // so a path that never touches the area ends after 20 samples, or 0.4 s.
            if (!inside && pointsStart.Count > 4)
            {
                counted++;
            }
            pointsStart.Add(new Vector3(p, z));
            pointsEnd.Add(new Vector3(p + d, z));
            for (var i = 0; i < _hits.Count; i++)
            {
                if (_hits[i].Collider.GetComponentInParent<Character>(true) == Character &&
                    !projectile.GetAffectedTargets().Contains(Character.SceneObject))
                {
                    _hitPoint = new Vector3(_hits[i].Point.X, _hits[i].Point.Y, 0f);
                    return true;
                }
            }
        }
        // A path under gravity always leaves the area; the cap only guards a body that does not fall.
        while ((pointsStart.Count < 5 || counted < 15 || inside) && pointsStart.Count < 2000);
        return false;
    }

    protected override void OnOverlapStay(Collider2D other)
    {
        // CheckForTargets rules out only the own character and the dead, so friendly AI is
        // filtered here. The count of 0 sets these reports apart from projectile ones, which start
        // at 1.
        if (TrackEnemies && CheckForTargets(other) is { Type: not CharacterType.FriendlyAI })
        {
            OnCollisionPredicted.Invoke(0, Vector3.Zero);
        }
    }

    /// <summary>The living enemy whose body part the collider belongs to, or none.</summary>
    public Character? CheckForTargets(Collider2D collider) =>
        collider.GetComponentInParent<IDamagable>(true) is Bodypart { Character: { } c } && c.IsAlive() && c != Character && !c.IsDead ? c : null;

    [StaticReset]
    internal static void ResetScratch()
    {
        _hits.Clear();
        _areaHits.Clear();
    }
}
