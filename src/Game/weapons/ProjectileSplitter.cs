/*
 * Splits an ended projectile into SplitCount new ones that fan out to alternating sides of its
 * direction. Split reads the source's momentum once, turns it by a growing angle for each newcomer
 * and launches them all a frame later. OnEnd triggers it, from the first frame until OnDestroyed.
 */
using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>At the end of its flight the projectile splits into a fan that carries on with its momentum.</summary>
public class ProjectileSplitter : SceneComponent
{
    public int SplitCount = 2;
    public float SplitAngle = 5f;
    public Projectile? CustomProjectile;

    [NotCloned]
    public Projectile? Projectile;

    protected override void OnCreate() => Projectile = GetComponent<Projectile>();

    protected override void OnFirstFrame()
    {
        if (Projectile is not null)
        {
            Projectile.OnEnd += Split;
        }
    }

    protected override void OnDestroyed()
    {
        if (Projectile is not null)
        {
            Projectile.OnEnd -= Split;
        }
    }

    public void Split(Projectile source, Vector2 point)
    {
        // AtRest is also true for a source without a body, so RB can be used below without a
        // further check.
        if (CustomProjectile is null || ProjectileSpawning.AtRest(source))
        {
            return;
        }
        // Picks at random which side gets the first projectile, and so the extra one when the
        // count is odd.
        var s = GameRandom.Value < 0.5f ? -1f : 1f;
        var c = 1;
        var momentum = source.RB!.Velocity * source.RB.Mass;
        var born = new List<Projectile>(SplitCount);
        for (var i = 0; i < SplitCount; i++)
        {
            var p = CreateProjectile(source, point);
            born.Add(p);
            if (i % 2 == 0 && i != 0)
            {
                c++;
            }
            // The side flips on each pass and the multiple grows after each pair: 4 projectiles at
            // 5 degrees, starting with s = 1, get 5, -5, 10 and -10.
            var angle = SplitAngle * c * s * MathF.PI / 180f;
            var turned = Vector2.Transform(momentum, Matrix3x2.CreateRotation(angle));
            // The delay lets IgnoreEachOther below finish for the whole group before any of them
            // moves. Both p and turned are new on each pass, so each delayed call keeps its own
            // values.
            p.InvokeNextFrame(() => p.Launch(new Vector3(turned, 0f), true));
            s = -s;
        }
        ProjectileSpawning.IgnoreEachOther(source, born);
    }

    public Projectile CreateProjectile(Projectile source, Vector2 point)
    {
        var p = ProjectileSpawning.Create(CustomProjectile!, point, source.Damage, source.Owner);
        p.CopyAffectedTargets(source);
        return p;
    }
}
