/*
 * Measures how far a launched projectile travels sideways and, for every SpawnDistance covered,
 * sends a new projectile from its position to a point on the ground. Launched sets the start of
 * the measurement and of the grid, and OnFixedTick adds up the movement and calls Spawn. Each drop
 * takes the damage, owner and affected targets of the flying projectile. When a drop reaches its
 * target, LeaveTrail either refreshes a trail found there or lays a new one.
 */
using System.Numerics;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Weapons;

/// <summary>
/// While it flies the projectile drops a new one onto the ground ahead every few units, on a regular grid, and may
/// leave a ground area where each lands.
/// </summary>
public class ProjectileSpawnOnDistance : SceneComponent
{
    public const float TARGET_Y = -9.74f;
    public const float SPAWN_MIN_Y = 2f;
    public const float SPAWN_X_OFFSET = 5f;

    /// <summary>The ground the drops aim at; test ranges stand on another ground than the battlefield's.</summary>
    public float GroundLine = TARGET_Y;

    public float SpawnDistance = 1f;
    public Projectile? CustomProjectile;
    public float ProjectileSpeed = 20f;
    public bool FlyWithArc;
    public Vector2 ProjectileArc = new(30f, 60f);
    public bool SpawnTrail;
    public GroundTrail? Trail;
    public float TrailDuration = 3f;

    [NotCloned] public Projectile? Projectile;
    [NotCloned] private Vector3 _previousLoc;
    [NotCloned] private float _totalDistance;
    /// <summary>
    /// X of the last grid step, not of the projectile. It moves by exactly SpawnDistance, so the
    /// targets stay evenly spaced however far a tick overshoots.
    /// </summary>
    [NotCloned] private float _lastSpawnPos;

    /// <summary>
    /// Scratch list shared by all instances: LeaveTrail fills and clears it within one call, so
    /// nothing may be kept in it between calls.
    /// </summary>
    private static readonly List<Collider2D> _found = [];

    /// <summary>Where the drops were aimed, in order.</summary>
    [NotCloned]
    public List<Vector3> Targets = [];

    protected override void OnCreate()
    {
        Targets = [];
        Projectile = GetComponent<Projectile>();
        if (Projectile is not null)
        {
            Projectile.OnLaunch += Launched;
        }
    }

    protected override void OnDestroyed()
    {
        if (Projectile is not null)
        {
            Projectile.OnLaunch -= Launched;
        }
    }

    private void Launched(Projectile projectile)
    {
        // With a living owner the measurement starts at the owner, so the gap between the owner
        // and the projectile counts towards the first drop.
        _previousLoc = projectile.Owner.IsAlive() ? projectile.Owner!.Transform.Position : Transform.Position;
        _lastSpawnPos = _previousLoc.X;
    }

    protected override void OnFixedTick()
    {
        if (!Projectile.IsAlive())
        {
            Destroy(this);
            return;
        }
        if (!Projectile!.IsLaunched)
        {
            return;
        }
        _totalDistance += MathF.Abs(Transform.Position.X - _previousLoc.X);
        _previousLoc = Transform.Position;
        // Distance goes on adding up while a drop is held back, out of view or less than
        // SPAWN_MIN_Y above the ground. With the default ground the limit is -9.74 + 2 = -7.74.
        // Once drops are allowed again the saved distance is spent at one drop per tick.
        if (CameraController.IsPointOutsideView(Transform.Position, false) || Transform.Position.Y <= GroundLine + SPAWN_MIN_Y
            || _totalDistance < SpawnDistance)
        {
            return;
        }
        var facing = Projectile.Facing;
        // Launched at X 0 with facing 1 and a distance of 1, the first drop aims at 1 + 5 = 6 and
        // the second at 7.
        _lastSpawnPos += SpawnDistance * facing;
        Spawn(Transform.Position, new Vector3(_lastSpawnPos + (facing * SPAWN_X_OFFSET), GroundLine, 0f), ProjectileSpeed, FlyWithArc);
        // Subtracting keeps the remainder: 1.3 covered at a distance of 1 leaves 0.3 for the next
        // drop.
        _totalDistance -= SpawnDistance;
    }

    public void Spawn(Vector3 point, Vector3 target, float speed, bool arc)
    {
        if (CreateProjectile() is not { } p)
        {
            return;
        }
        p.Transform.Position = new Vector3(point.X, point.Y, 0f);
        foreach (var hit in Projectile!.GetAffectedTargets())
        {
            p.AddAffectedTarget(hit);
        }
        // Recorded only after a drop was made, so the list holds no target without a projectile.
        Targets.Add(target);
        if (arc)
        {
            p.LaunchAtWithArc(target, ProjectileArc.X, ProjectileArc.Y);
        }
        else
        {
            p.LaunchAt(target, speed);
        }
        if (SpawnTrail && Trail is not null)
        {
            p.OnTargetReach += () => LeaveTrail(p, target);
        }
    }

    /// <summary>
    /// Gives null without a template or a source projectile, and Spawn then does nothing.
    /// </summary>
    public Projectile? CreateProjectile()
    {
        if (CustomProjectile is null || Projectile is null)
        {
            return null;
        }
        var p = SceneObject.Instantiate(CustomProjectile, Transform.Position, Quaternion.Identity);
        p.Damage = Projectile.Damage;
        p.Init(Projectile.Owner, null);
        return p;
    }

    // Drops landing on a living trail of the same owner keep that one going instead of laying a second.
    private void LeaveTrail(Projectile p, Vector3 target)
    {
        // The search box is a little smaller than the trail, so that a neighbour touching only its
        // edge does not count as the same place: a trail 2 wide is searched over 1.8. A trail
        // without a box collider is taken as 1 by 1.
        var size = Trail!.GetComponent<BoxCollider2D>()?.Size ?? Vector2.One;
        var count = Physics2D.OverlapBox(new Vector2(target.X, target.Y), size * 0.9f, 0f, _found);
        var refreshed = false;
        for (var i = 0; i < count; i++)
        {
            // The owner has to match, or a drop would prolong another character's trail; a killed
            // trail is passed over.
            if (_found[i].GetComponentInParent<GroundTrail>(true) is { IsKilled: false } trail && trail.Owner == p.Owner)
            {
                trail.RefreshDuration();
                refreshed = true;
            }
        }
        _found.Clear();
        if (!refreshed)
        {
            var trail = SceneObject.Instantiate(Trail, new Vector3(target.X, target.Y, 0f), Quaternion.Identity);
            trail.SceneObject.Tag = p.SceneObject.Tag;
            trail.Owner = p.Owner;
            trail.Duration = TrailDuration;
            trail.Damage = p.Damage;
        }
        // Reached whether a trail was refreshed or laid, and only after the new trail has taken
        // its tag, owner and damage from the drop.
        p.Collide();
    }

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => _found.Clear();
}
