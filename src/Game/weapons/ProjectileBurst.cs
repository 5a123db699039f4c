/*
 * Throws three copies of CustomProjectile from the point where the carrying projectile ends. The
 * OnEnd handler builds them with the source's damage and owner, passes on the targets already
 * affected, makes the group ignore each other, and only then hands them to the static Burst, which
 * launches them a frame later.
 */
using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>At the end of its flight the projectile throws three more upwards: straight, left and right.</summary>
public class ProjectileBurst : SceneComponent
{
    public static float UpForce => 40f;

    public Projectile? CustomProjectile;

    [NotCloned]
    public Projectile? Projectile;

    protected override void OnCreate() => Projectile = GetComponent<Projectile>();

    protected override void OnFirstFrame()
    {
        if (Projectile is not null)
        {
            Projectile.OnEnd += Burst;
        }
    }

    protected override void OnDestroyed()
    {
        if (Projectile is not null)
        {
            Projectile.OnEnd -= Burst;
        }
    }

    public void Burst(Projectile source, Vector2 point)
    {
        var info = source.GetDamageInfo();
        var made = MakeBurst(info, new Vector3(point, 0f));
        for (var i = 0; i < made.Length; i++)
        {
            made[i].CopyAffectedTargets(source);
        }
        ProjectileSpawning.IgnoreEachOther(source, made);
        Burst(made);
    }

    public Projectile[] MakeBurst(Characters.DamageInfo info, Vector3 position)
    {
        var made = new Projectile[3];
        // Without a template the result is empty, so the loops that copy targets and launch do
        // nothing.
        if (CustomProjectile is null)
        {
            return [];
        }
        for (var i = 0; i < 3; i++)
        {
            made[i] = CreateProjectile(position, info);
        }
        return made;
    }

    /// <summary>
    /// Needs CustomProjectile to be set; MakeBurst checks that before it calls here.
    /// </summary>
    public Projectile CreateProjectile(Vector3 position, Characters.DamageInfo info) =>
        ProjectileSpawning.Create(CustomProjectile!, new Vector2(position.X, position.Y), info.Damage, info.Owner);

    public static void Burst(Projectile[] projectiles)
    {
        for (var i = 0; i < projectiles.Length; i++)
        {
            var p = projectiles[i];
            // Index 0 goes straight up, 1 gets -10 and 2 gets +10 sideways. The random part below
            // adds at most 4 either way.
            var side = i == 1 ? -UpForce / 4f : i == 2 ? UpForce / 4f : 0f;
            var force = new Vector3((UpForce * GameRandom.Range(-0.1f, 0.1f)) + side, UpForce, 0f);
            p.InvokeNextFrame(() => p.Launch(force, true));
        }
    }
}
