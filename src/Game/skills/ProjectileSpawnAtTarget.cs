/*
 * Listens for the end of the projectile on its own object and has Burst launch ProjectileCount
 * clones from that point, each toward a random spot from GetEndPosition. Projectile is the
 * template to clone, _projectile the source whose damage, owner and affected targets are passed
 * on.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>When its projectile's flight ends, bursts into further projectiles that fly on ahead of the end point.</summary>
public class ProjectileSpawnAtTarget : SceneComponent
{
    public Projectile? Projectile;
    public int ProjectileCount = 1;
    public Vector2 RandomPositionX = new(15f, 25f);
    public Vector2 RandomPositionY = new(-6f, 6f);

    [NotCloned]
    private Projectile? _projectile;

    protected override void OnCreate() => _projectile = GetComponent<Projectile>();

    protected override void OnFirstFrame()
    {
        if (_projectile is not null)
        {
            _projectile.OnEnd += Burst;
        }
    }

    protected override void OnDestroyed()
    {
        if (_projectile is not null)
        {
            _projectile.OnEnd -= Burst;
        }
    }

    public void Burst(Projectile projectile, Vector2 point)
    {
        if (Projectile is null || _projectile is null)
        {
            return;
        }
        for (var i = 0; i < ProjectileCount; i++)
        {
            var clone = Instantiate(Projectile.SceneObject, new Vector3(point.X, point.Y, 0f), Quaternion.Identity).GetComponent<Projectile>()!;
            // All of this is set before LaunchAt, so the clone already has its source's damage,
            // affected targets and owner when it starts to fly.
            clone.IsClone = true;
            clone.Damage = _projectile.Damage;
            clone.CopyAffectedTargets(_projectile);
            clone.Init(_projectile.Owner, null);
            // Drawn anew for each clone. From an end point at x 10 with the source facing -1, the
            // default 15 to 25 gives a target x between -15 and -5.
            var end = GetEndPosition();
            clone.LaunchAt(new Vector3(point.X + end.X, point.Y + end.Y, 0f));
        }
    }

    /// <summary>Where one burst projectile heads, from the end point: ahead along the source's facing, up or down.</summary>
    public Vector2 GetEndPosition() => new(
        GameRandom.Range(RandomPositionX.X, RandomPositionX.Y) * (_projectile?.Facing ?? 1),
        GameRandom.Range(RandomPositionY.X, RandomPositionY.Y));
}
