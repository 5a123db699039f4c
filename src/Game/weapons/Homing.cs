/*
 * Steers the projectile it hangs under by changing the body's velocity on physics steps.
 * OnFirstFrame finds the projectile and ties removal to its end and collision events. OnFixedTick
 * then either searches or steers: without a usable target it calls FindTarget, which casts the fan
 * and lets Consider judge the hits, and steering starts on a later step. Projectiles cloned from
 * one another spread over different enemies by reading each other's _character in
 * CheckCloneHitTargets.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>
/// An add-on that bends an ordinary projectile's flight towards a critical point of an enemy found in a fan of rays
/// ahead, harder the closer it gets; it lets go shortly before the hit.
/// </summary>
public class Homing : SceneComponent
{
    public const float DEGREES_BETWEEN_RAYS = 5f;
    private const float RAY_LENGTH = 50f;

    /// <summary>
    /// Full width of the fan, centred on the velocity: 90 gives rays out to 45 degrees on either
    /// side.
    /// </summary>
    public float SearchDegrees = 90f;
    public float SpeedOnHoming = 50f;

    [NotCloned]
    private Projectile? _projectile;

    [NotCloned]
    private Transform? _target;

    [NotCloned]
    private Character? _character;

    [NotCloned]
    private bool _homming;

    /// <summary>
    /// Scratch collections shared between instances: they are filled and read within one search, so
    /// nothing may hold on to them between calls.
    /// </summary>
    private static readonly List<RaycastHit2D> _hits = [];
    private static readonly HashSet<Character> _taken = [];

    /// <summary>The character steered to, if any.</summary>
    public Character? TargetCharacter => _character;

    public Transform? Target => _target;

    protected override void OnFirstFrame()
    {
        _projectile = GetComponentInParent<Projectile>(true);
        if (_projectile is not null)
        {
            _projectile.OnEnd += Remove;
            _projectile.OnCollide += Remove;
        }
        _homming = true;
    }

    private void Remove(Projectile projectile, Vector2 point) => RemoveSelf();

    /// <summary>
    /// Unsubscribes so that the projectile's events no longer hold this component, and drops
    /// _homming so that no tick steers once removal has begun.
    /// </summary>
    private void RemoveSelf()
    {
        if (_projectile is not null)
        {
            _projectile.OnEnd -= Remove;
            _projectile.OnCollide -= Remove;
        }
        _homming = false;
        Destroy(this);
    }

    protected override void OnFixedTick()
    {
        // The fan's directions come from normalising the velocity, which would give NaN for a body
        // at rest; the minimum speed rules that out before FindTarget can run.
        if (_projectile is not { } p || p.RB is not { } rb || !p.IsLaunched || rb.BodyType == BodyType2D.Kinematic
            || rb.Velocity.Length() < 0.01f || p.Col is not { Enabled: true } || !_homming)
        {
            return;
        }
        // A target is given up when it is gone or inactive, when its character is dead, immune or
        // inactive, or when this projectile has already affected it, so a shot that flies on after
        // a hit looks for another enemy.
        if (!_target.IsAlive() || !_target!.SceneObject.ActiveInHierarchy
            || (_character.IsAlive() && (_character!.IsDead || _character.IsImmune || !_character.SceneObject.ActiveInHierarchy))
            || (_target.SceneObject.GetComponentInParent<IDamagable>(true)?.AffectedSceneObject is { } hit && p.AffectedTargets.Contains(hit)))
        {
            FindTarget();
            return;
        }
        var to = _target.Position - Transform.Position;
        var d = new Vector2(to.X, to.Y).Length();
        // The rate grows with the square of closeness: 0.02 at 30 units or more, 0.02 + 0.28 *
        // 0.25 = 0.09 at 15 units, and nearly 0.3 at the target.
        var t = 1f - (Math.Clamp(d, 0.001f, 30f) / 30f);
        var rate = 0.02f + (0.28f * MathF.Min(t * t, 1f));
        var u = d > 0f ? new Vector2(to.X, to.Y) / d : Vector2.Zero;
        // The pull is a share per nominal step; any other step length pulls the same per second.
        var share = HomingSteering.Share(rate, Time.FixedDeltaTime);
        // Direction and speed both drift to the wanted velocity: with a share of 0.09, (20, 0) and
        // a target straight up at speed 50 give (18.2, 4.5).
        rb.Velocity += ((u * SpeedOnHoming) - rb.Velocity) * share;
        if (DebugDraw.Enabled)
        {
            DebugDraw.Line(rb.Transform.Position, _target.Position, new Color(0f, 1f, 1f));
        }
        var next = p.GetNextPosition();
        if (Vector2.Distance(new Vector2(_target.Position.X, _target.Position.Y), new Vector2(next.X, next.Y)) < 2f)
        {
            RemoveSelf();
        }
    }

    private void FindTarget()
    {
        // Taken before the fields below are cleared, because a clone's own entry in the list is
        // read from those same fields.
        var taken = CheckCloneHitTargets();
        _target = null;
        _character = null;
        var rays = (int)MathF.Floor(SearchDegrees / DEGREES_BETWEEN_RAYS) + 1;
        if (rays < 1 || _projectile?.RB is not { } rb)
        {
            return;
        }
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        for (var i = 1; i <= rays; i++)
        {
            // The rays alternate outwards from the course: i = 1 gives 0 degrees, 2 gives -5, 3
            // gives +5, and 19 gives +45. An enemy close to the present course is therefore
            // preferred to one at the edge.
            var s = i % 2 == 1 ? 1f : -1f;
            var angle = DEGREES_BETWEEN_RAYS * MathF.Floor(i / 2f) * s * MathF.PI / 180f;
            var dir = Vector2.Normalize(Vector2.Transform(rb.Velocity, Matrix3x2.CreateRotation(angle)));
            var count = Physics2D.Raycast(origin, dir, RAY_LENGTH, _hits, Settings.HitCheckMask);
            for (var h = 0; h < count; h++)
            {
                if (Consider(_hits[h], taken))
                {
                    _hits.Clear();
                    return;
                }
            }
            _hits.Clear();
        }
    }

    // True when the search ends on this hit.
    private bool Consider(RaycastHit2D hit, HashSet<Character> taken)
    {
        var collider = hit.Collider;
        // Passed over are hits outside the view, on the projectile's own side, on other
        // projectiles, on things that take no damage, and on targets this projectile has already
        // affected.
        if (collider is null || CameraController.IsPointOutsideView(new Vector3(hit.Point, 0f), true) || collider.SceneObject.CompareTag(SceneObject.Tag)
            || collider.GetComponentInParent<Projectile>(true) is not null
            || collider.GetComponentInParent<IDamagable>(true) is not { } receiver
            || (receiver.AffectedSceneObject is { } affected && _projectile!.AffectedTargets.Contains(affected)))
        {
            return false;
        }
        // The point steered to belongs to the enemy the ray found, not to any enemy on the field.
        var hitCharacter = collider.GetComponentInParent<Character>(true);
        var point = CriticalPoints.Random(SceneObject.Tag, hitCharacter, out var character);
        if (point is null || character is null)
        {
            return false;
        }
        // Glass switches steering off for good, since _homming is set to true just once, in
        // OnFirstFrame; the projectile keeps its course.
        if (point.SceneObject.GetComponent<ColliderMaterial>() is { Type: ColliderMaterialType.Glass })
        {
            _homming = false;
        }
        if (character.IsDead || character.IsImmune)
        {
            return false;
        }
        // The target is stored even when another clone has it, but false lets the search go on. If
        // no free enemy turns up, the last shared one stays as the fallback.
        _target = point;
        _character = character;
        return !taken.Contains(character);
    }

    private HashSet<Character> CheckCloneHitTargets()
    {
        _taken.Clear();
        if (_projectile is not { } p)
        {
            return _taken;
        }
        // Clones are listed on the main projectile, so a clone goes through it to reach its
        // siblings; if the main one is gone, the clone's own list is used.
        var main = p.IsClone && p.MainProjectile.IsAlive() ? p.MainProjectile! : p;
        if (p.IsClone)
        {
            Add(main);
        }
        for (var i = 0; i < main.CloneList.Count; i++)
        {
            Add(main.CloneList[i]);
        }
        return _taken;
    }

    private static void Add(Projectile p)
    {
        if (p.IsAlive() && p.GetComponentInChildren<Homing>(true) is { _character: { } c } && c.IsAlive())
        {
            _taken.Add(c);
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _hits.Clear();
        _taken.Clear();
    }
}
