/*
 * Turns a projectile's entry into the trigger area into one answer: will it hit the owner. Init
 * ties the skill to its character and finds the Collider; OnOverlapBegin drops friendly colliders
 * and hands the rest to Predict. Predict steps the flight, leaves the path in pointsStart and
 * pointsEnd, and on the first hit calls ProjectileTrigger, which subclasses override. The query
 * lists and layer masks are static, shared by all instances and cleared by ResetScratch.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A standing skill that watches its trigger area: a hostile projectile entering it has its flight simulated in
/// small steps, and a predicted hit on the owner calls <see cref="ProjectileTrigger"/>.
/// </summary>
public class AutoSkill : Skill
{
    public const float STEP = 0.02f;
    public const int OUTSIDE_STEPS = 5;

    // Far more than any shot needs to cross the area; it only stops a runaway loop.
    private const int MAX_STEPS = 1000;

    /// <summary>
    /// Scratch lists: each step of Predict clears and refills them, and ProjectileTrigger is called
    /// only after their last read.
    /// </summary>
    private static readonly List<RaycastHit2D> _hits = [];
    private static readonly List<RaycastHit2D> _triggerHits = [];

    // Looked up once: a mask by names makes a new array on every call.
    private static int _triggersMask;
    private static int _authoredLayers;

    [NotCloned] public Collider2D? Collider;
    [NotCloned] public bool willCollide;
    [NotCloned] public float radius;
    [NotCloned] public Vector3 hitPoint;
    [NotCloned] public List<Vector3> pointsStart = [];
    [NotCloned] public List<Vector3> pointsEnd = [];

    [NotCloned] private CharacterEvents? _ownerEvents;
    [NotCloned] private Action<Character?>? _onDie;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        // The object is destroyed here but the call still returns normally, so an override must
        // check that the skill is alive before going on, as AutoSkillInvokable does.
        if (character is null)
        {
            Log.Error("AutoSkill need to set as a child to the Character");
            Destroy(SceneObject);
            return;
        }
        _ownerEvents = character.Events;
        if (_ownerEvents is not null)
        {
            _onDie ??= OnDie;
            _ownerEvents.OnDie += _onDie;
        }
        Collider = GetComponent<Collider2D>();
    }

    /// <summary>
    /// Switching the collider off ends new overlaps. In an AutoSkillInvokable group it is the
    /// shared one, so this silences every member.
    /// </summary>
    public void OnDie(Character? character)
    {
        if (Collider is not null)
        {
            Collider.Enabled = false;
        }
        pointsStart.Clear();
        pointsEnd.Clear();
        willCollide = false;
        radius = 0f;
    }

    protected override void OnDestroyed()
    {
        if (_ownerEvents is not null && _onDie is not null && Character.IsAlive())
        {
            _ownerEvents.OnDie -= _onDie;
        }
        base.OnDestroyed();
    }

    /// <summary>A hit on the owner is predicted; nothing here.</summary>
    public virtual void ProjectileTrigger()
    {
    }

    protected override void OnOverlapBegin(Collider2D other)
    {
        // Two tag checks are needed: this one compares the collider that entered with the skill,
        // the next compares the projectile's own object with the owner, as a child collider can
        // carry another tag.
        if (Character is null || other.SceneObject.CompareTag(SceneObject.Tag))
        {
            return;
        }
        if (other.GetComponentInParent<Projectile>(true) is not { } projectile || projectile.SceneObject.CompareTag(Character.SceneObject.Tag))
        {
            return;
        }
        Predict(projectile, other);
    }

    /// <summary>Follows the projectile through the area and five counted steps beyond; true when it will hit the owner.</summary>
    public bool Predict(Projectile projectile, Collider2D projectileCollider)
    {
        pointsStart.Clear();
        pointsEnd.Clear();
        willCollide = false;
        radius = 0f;
        if (projectile.RB is not { } body || Character is null)
        {
            return false;
        }
        var p = new Vector2(projectile.Transform.Position.X, projectile.Transform.Position.Y);
        var z = projectile.Transform.Position.Z;
        var v = body.Velocity;
        // A projectile at rest is given up at once, even if gravity would set it moving.
        if (v.Length() <= 0f)
        {
            return false;
        }
        var g = Physics2D.Gravity * body.GravityScale;
        // Without the settings manager (a bare test scene) the authored trajectory layers stand in.
        if (_triggersMask == 0)
        {
            _triggersMask = Layers.GetMask("ProjectilesTriggers");
            _authoredLayers = FoundationAuthoring.TrajectoryLayers;
        }
        var layers = Settings.TrajectoryLayers != 0 ? Settings.TrajectoryLayers : _authoredLayers;
        var triggers = _triggersMask;
        var n = 0;
        bool inside;
        do
        {
            // Velocity changes first and the position uses the new value. In level flight under a
            // downward pull of 10, the first step gives a fall speed of 0.2 and a drop of 0.004.
            v += g * STEP;
            p += v * STEP;
            _hits.Clear();
            _triggerHits.Clear();
            if (projectileCollider is CircleCollider2D circle)
            {
                // A mirrored object has a negative scale, hence the absolute value: radius 0.5 at
                // scale -2 gives 1. The casts have zero length, so they test just the circle at p.
                radius = circle.Radius * MathF.Abs(circle.Transform.LossyScale.X);
                Physics2D.CircleCast(p, radius, Vector2.UnitX, 0f, _hits, layers);
                Physics2D.CircleCast(p, radius, Vector2.UnitX, 0f, _triggerHits, triggers);
            }
            else
            {
                // Other shapes are tested as a line one unit ahead of p, whatever the speed; a
                // near-zero velocity shrinks it to a point.
                var d = v.Length() > 0.00001f ? Vector2.Normalize(v) : Vector2.Zero;
                Physics2D.Linecast(p, p + d, _hits, layers);
                Physics2D.Linecast(p, p + d, _triggerHits, triggers);
            }
            for (var i = 0; i < _hits.Count; i++)
            {
                if (_hits[i].Collider.GetComponentInParent<Character>(true) == Character)
                {
                    willCollide = true;
                    hitPoint = new Vector3(_hits[i].Point.X, _hits[i].Point.Y, 0f);
                    break;
                }
            }
            inside = false;
            for (var i = 0; i < _triggerHits.Count; i++)
            {
                inside |= _triggerHits[i].Collider == Collider;
            }
            // The first five steps are never counted. A path that is never inside counts steps 6
            // to 10, so n reaches 5 and the loop ends after 10 steps, or 0.2 seconds of flight.
            // Coming back inside keeps the loop going but does not reset n.
            if (!inside && pointsStart.Count > 4)
            {
                n++;
            }
            pointsStart.Add(new Vector3(p, z));
            var unit = v.Length() > 0.00001f ? Vector2.Normalize(v) : Vector2.Zero;
            pointsEnd.Add(new Vector3(p + unit, z));
            // Checked after the points are added, so the stored path includes the step that hit.
            if (willCollide)
            {
                ProjectileTrigger();
                return true;
            }
        }
        while ((pointsStart.Count < 5 || n < OUTSIDE_STEPS || inside) && pointsStart.Count < MAX_STEPS);
        return false;
    }

    [StaticReset]
    internal static void ResetScratch()
    {
        _hits.Clear();
        _triggerHits.Clear();
        // Zero makes the next Predict look up both masks again.
        _triggersMask = 0;
        _authoredLayers = 0;
    }
}
