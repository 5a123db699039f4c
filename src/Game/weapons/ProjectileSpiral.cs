/*
 * Sends out ProjectileCount new projectiles when the carrying one ends its flight, each moved by a
 * tween and not by its launch force. Burst builds a closed path for each, out and back to the end
 * point, creates the projectile there and destroys it when the tween completes. The subscription
 * to OnEnd is made on the first frame and dropped in OnDestroyed.
 */
using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>At the end of its flight the projectile sends more out along spiral paths that come back to the end point and burst there.</summary>
public class ProjectileSpiral : SceneComponent
{
    /// <summary>
    /// The template for the projectiles sent out; _projectile is the one this component sits on.
    /// </summary>
    public Projectile? Projectile;
    public float ProjectileSpeed = 20f;
    public int ProjectileCount = 3;
    public float SpiralRadius = 5f;
    public Ease SpiralEasing = Ease.Linear;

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

    public void Burst(Projectile source, Vector2 point)
    {
        if (Projectile is null)
        {
            return;
        }
        for (var i = 1; i <= ProjectileCount; i++)
        {
            // The cast matters: whole-number division would give 0 for all but the last. A count
            // of 3 gives 1/3, 2/3 and 1.
            var rot = i / (float)ProjectileCount;
            var outward = ExtensionMethods.CalculateSpiral(point.X, point.Y, 1, 1f, SpiralRadius, -1, rot);
            var back = ExtensionMethods.CalculateSpiral(point.X, point.Y, 1, 1f, SpiralRadius, 1, rot);
            // The second spiral is also computed from the end point, so it is reversed to be
            // travelled towards it. The exact point is added last to close the path.
            back.Reverse();
            var path = new List<Vector3>(outward.Count + back.Count + 1);
            path.AddRange(outward);
            path.AddRange(back);
            path.Add(new Vector3(point, 0f));
            var p = CreateProjectile(source, point);
            var length = 0f;
            for (var k = 1; k < path.Count; k++)
            {
                length += Vector3.Distance(path[k - 1], path[k]);
            }
            // Length over speed gives the time: 40 units at speed 20 take 2 seconds. The floor of
            // 0.01 prevents a division by zero. Easing shifts the pace along the way, not the
            // total time.
            p.Transform.PathTo([.. path], length / MathF.Max(ProjectileSpeed, 0.01f)).SetEase(SpiralEasing).LinkTo(p.SceneObject)
                .OnComplete(() => p.DestroyProjectile(true, false));
        }
    }

    public Projectile CreateProjectile(Projectile source, Vector2 point)
    {
        var p = SceneObject.Instantiate(Projectile!, new Vector3(point, 0f), Quaternion.Identity);
        p.Damage = source.Damage;
        p.IsClone = true;
        p.CopyAffectedTargets(source);
        p.Init(source.Owner, null);
        // Launched with no force, because the path tween started in Burst does the moving.
        p.Launch(Vector3.Zero, true);
        return p;
    }
}
