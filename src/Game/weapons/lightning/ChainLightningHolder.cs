/*
 * Releases a clone of the chain template at each hit of the projectile on the same object, handing
 * it the projectile's damage, owner and tag. The chain also receives a set of what the projectile
 * has already affected, widened to owners and their equipment, so that it jumps to somebody else.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons.Lightning;

/// <summary>Lets every hit of its projectile release a chain lightning that spares what the projectile struck.</summary>
public class ChainLightningHolder : SceneComponent
{
    public ChainLightning? ChainLightning;

    [NotCloned]
    private Projectile? _projectile;

    protected override void OnCreate()
    {
        _projectile = GetComponent<Projectile>();
        if (_projectile is not null)
        {
            _projectile.OnHit += ProjectileHitHandle;
        }
    }

    protected override void OnDestroyed()
    {
        if (_projectile is not null)
        {
            _projectile.OnHit -= ProjectileHitHandle;
        }
    }

    public void ProjectileHitHandle(Projectile projectile, SceneObject hitTarget, Vector2 contactPoint)
    {
        if (ChainLightning is null)
        {
            return;
        }
        var point = new Vector3(contactPoint, 0f);
        var chain = Instantiate(ChainLightning.SceneObject, point, Quaternion.Identity).GetComponent<ChainLightning>()!;
        // The chain compares its own tag with its candidates' when SkipDamageOwner is set, so it
        // must carry the projectile's side.
        chain.SceneObject.Tag = projectile.SceneObject.Tag;
        chain.Explode(projectile.Damage, projectile.Owner, hitTarget.IsAlive() ? hitTarget.Transform : null, point, GetAffectedTargets(projectile));
    }

    public static HashSet<SceneObject> GetAffectedTargets(Projectile projectile)
    {
        // A new set for each hit, because the chain keeps it and adds its own strikes.
        var set = new HashSet<SceneObject>();
        foreach (var target in projectile.GetAffectedTargets())
        {
            if (!target.IsAlive())
            {
                continue;
            }
            set.Add(target);
            // Striking one equipped piece spares its living owner and the owner's other pieces
            // too; otherwise the chain could jump straight back to the same character through
            // another collider.
            if (target.GetComponent<IEquipable>() is IOwnable { Owner: { } owner } && owner.IsAlive())
            {
                set.Add(owner.SceneObject);
                AddEquipment(owner, set);
            }
            if (target.GetComponent<Character>() is { } character)
            {
                AddEquipment(character, set);
            }
        }
        return set;
    }

    private static void AddEquipment(Character character, HashSet<SceneObject> set)
    {
        foreach (var piece in character.GetComponentsInChildren<IEquipable>(true))
        {
            if (piece is SceneComponent c)
            {
                set.Add(c.SceneObject);
            }
        }
    }
}
