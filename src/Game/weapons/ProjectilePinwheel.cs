/*
 * Sheds copies of CustomProjectile along the flight path. Launched sets the point from which
 * distance is measured, OnFixedTick adds up the path and calls Spawn once SpawnDistance is
 * covered, and Spawn turns the new projectile by the current step and launches it. Distance and
 * step belong to the single projectile and are not cloned.
 */
using System.Numerics;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>While it flies the projectile sheds a new one every few units, each turned a step further, like a pinwheel's arms.</summary>
public class ProjectilePinwheel : SceneComponent
{
    public const int MAX_CLONED_PROJECTILES = 1;

    public float SpawnDistance = 1f;
    public Projectile? CustomProjectile;
    public float ProjectileSpeed = 20f;
    public float ProjectileAngle = 45f;
    public bool UseRandomDirection;

    [NotCloned] public Projectile? Projectile;
    [NotCloned] private Vector3 _previousLoc;
    [NotCloned] private float _totalDistance;
    [NotCloned] private int _step;

    /// <summary>Projectiles shed so far.</summary>
    public int Spawned => _step;

    protected override void OnCreate()
    {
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
        // Limits which clones shed arms: with a maximum of 1, the clone at index 0 keeps this
        // component and those from index 1 on lose it. The projectile itself flies on.
        if (projectile.IsClone && projectile.MainProjectile is { } main && main.CloneList.IndexOf(projectile) >= MAX_CLONED_PROJECTILES)
        {
            Destroy(this);
            return;
        }
        // Measured from a living owner, so the gap between owner and projectile counts towards the
        // first arm.
        _previousLoc = projectile.Owner.IsAlive() ? projectile.Owner!.Transform.Position : Transform.Position;
    }

    protected override void OnFixedTick()
    {
        if (!Projectile.IsAlive() || (Projectile!.IsLaunched && Projectile.IsStack))
        {
            Destroy(this);
            return;
        }
        // Speed along x either way counts: a shot to the left sheds its arms as well.
        if (!Projectile.IsLaunched || Projectile.RB is not { } rb || MathF.Abs(rb.Velocity.X) < 1f)
        {
            return;
        }
        _totalDistance += Vector3.Distance(_previousLoc, Transform.Position);
        _previousLoc = Transform.Position;
        // Distance keeps adding up out of view, so arms held back there follow once the projectile
        // is visible.
        if (CameraController.IsPointOutsideView(Transform.Position, false) || _totalDistance < SpawnDistance)
        {
            return;
        }
        Spawn(Transform.Position);
        // Subtracting keeps the remainder: 2.5 units at a SpawnDistance of 1 leave 1.5, and the
        // next tick that gets this far sheds another. One tick sheds one arm at most.
        _totalDistance -= SpawnDistance;
        _step++;
    }

    public void Spawn(Vector3 point)
    {
        var p = CreateProjectile(point);
        if (p is null)
        {
            return;
        }
        var a = UseRandomDirection && GameRandom.Value < 0.5f ? -1f : 1f;
        // The step is raised only after the spawn, so at 45 degrees the arms point to 0, 45, 90
        // and so on. The random sign is drawn anew for each arm: step 3 gives 135 or -135.
        p.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * ProjectileAngle * _step * MathF.PI / 180f);
        p.Launch(p.Transform.Right * ProjectileSpeed, true);
    }

    public Projectile? CreateProjectile(Vector3 point)
    {
        if (CustomProjectile is null || Projectile is null)
        {
            return null;
        }
        var p = SceneObject.Instantiate(CustomProjectile, new Vector3(point.X, point.Y, 0f), Quaternion.Identity);
        p.IsClone = true;
        p.Damage = Projectile.Damage;
        p.Init(Projectile.Owner, null);
        return p;
    }
}
