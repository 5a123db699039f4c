/*
 * Creates ObjectToSpawn at the end point when the projectile raises OnEnd, then passes on what the
 * new object can hold. The subscription lasts from the first frame until OnDestroyed.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Weapons;

/// <summary>Leaves an object where its projectile's flight ended, on the projectile's side and with its owner and damage.</summary>
public class ProjectileSpawnOnEnd : SceneComponent
{
    public SceneObject? ObjectToSpawn;

    [NotCloned]
    public Projectile? Projectile;

    protected override void OnCreate() => Projectile = GetComponent<Projectile>();

    protected override void OnFirstFrame()
    {
        if (Projectile is not null)
        {
            Projectile.OnEnd += OnEnd;
        }
    }

    protected override void OnDestroyed()
    {
        if (Projectile is not null)
        {
            Projectile.OnEnd -= OnEnd;
        }
    }

    public void OnEnd(Projectile source, Vector2 point)
    {
        if (ObjectToSpawn is null)
        {
            return;
        }
        var spawned = Instantiate(ObjectToSpawn, new Vector3(point, 0f), Quaternion.Identity);
        spawned.Tag = SceneObject.Tag;
        // An object that cannot be owned keeps only the tag. The trail's damage is set past this
        // exit, so a GroundTrail gets it only if an IOwnable component is found on the object.
        if (spawned.GetComponent<IOwnable>() is not { } ownable)
        {
            return;
        }
        ownable.Owner = source.Owner;
        if (spawned.GetComponent<GroundTrail>() is { } trail)
        {
            trail.Damage = source.Damage;
        }
    }
}
