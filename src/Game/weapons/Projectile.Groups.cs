/*
 * Ties projectiles fired together into one group: a main projectile holds the list of its clones,
 * and each clone points back at it. While IsGrouped is set, a hit recorded by one member travels
 * through the main projectile to the others; ungrouped clones keep their hits to themselves.
 * MakeCloneOf has to follow Init, because it pairs the colliders that Init finds. When the main
 * projectile goes, OnDestroyed hands its list to the first clone.
 */
using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

public partial class Projectile
{
    /// <summary>Makes this projectile a silent clone of <paramref name="mainProjectile"/>; both must be bound.</summary>
    public void MakeCloneOf(Projectile mainProjectile, bool isGrouped)
    {
        // The flag is written to the main projectile too, so the latest clone made decides whether
        // the main one passes its hits on.
        mainProjectile.IsGrouped = isGrouped;
        IsClone = true;
        IsGrouped = isGrouped;
        MainProjectile = mainProjectile;
        LaunchSound = null;
        if (Col is not null)
        {
            if (mainProjectile.Col is not null)
            {
                Physics2D.IgnoreCollision(mainProjectile.Col, Col);
            }
            for (var i = 0; i < mainProjectile.CloneList.Count; i++)
            {
                if (mainProjectile.CloneList[i] is { Col: { } c } && c.IsAlive())
                {
                    Physics2D.IgnoreCollision(c, Col);
                }
            }
        }
        // Joins the list only after the loop above, so the projectile is not paired with its own
        // collider.
        mainProjectile.CloneList.Add(this);
    }

    public void AddAffectedTarget(SceneObject target)
    {
        // Add returns false for a target already known, and that ends the round trip. Say A and B
        // are clones of M and A hits X: A records X and tells M, M records it and tells both
        // clones, A stops here, B records it and tells M, and M stops here.
        if (!_affectedObjects.Add(target) || !IsGrouped)
        {
            return;
        }
        if (IsClone)
        {
            if (MainProjectile.IsAlive())
            {
                MainProjectile.AddAffectedTarget(target);
            }
            return;
        }
        for (var i = 0; i < CloneList.Count; i++)
        {
            if (CloneList[i].IsAlive())
            {
                CloneList[i].AddAffectedTarget(target);
            }
        }
    }

    public void AddAffectedCollider(Collider2D collider)
    {
        if (!_affectedColliders.Add(collider) || !IsGrouped)
        {
            return;
        }
        if (IsClone)
        {
            if (MainProjectile.IsAlive())
            {
                MainProjectile.AddAffectedCollider(collider);
            }
            return;
        }
        for (var i = 0; i < CloneList.Count; i++)
        {
            if (CloneList[i].IsAlive())
            {
                CloneList[i].AddAffectedCollider(collider);
            }
        }
    }

    /// <summary>A projectile spawned from another inherits what its source has hit.</summary>
    public void CopyAffectedTargets(Projectile projectileSource)
    {
        foreach (var explosion in projectileSource.GetComponents<ProjectileExplosion>())
        {
            explosion.AddAffectedTarget(SceneObject);
        }
        foreach (var target in projectileSource._affectedObjects)
        {
            if (!target.IsAlive())
            {
                continue;
            }
            AddAffectedTarget(target);
            // A target that is itself a projectile records this one in return, so the mark is
            // mutual.
            target.GetComponent<Projectile>()?.AddAffectedTarget(SceneObject);
            if (target.GetComponent<IEquipable>() is SceneComponent equipable && equipable.GetComponentInParent<Character>(true) is { } wearer)
            {
                // A hit on one worn piece also counts for its wearer and the wearer's other
                // equipment.
                AddAffectedTarget(wearer.SceneObject);
                AddEquipment(wearer);
            }
            if (target.GetComponent<Character>() is { } character)
            {
                AddEquipment(character);
            }
        }
        foreach (var collider in projectileSource._affectedColliders)
        {
            if (collider.IsAlive())
            {
                AddAffectedCollider(collider);
            }
        }
    }

    private void AddEquipment(Character character)
    {
        foreach (var piece in character.GetComponentsInChildren<IEquipable>())
        {
            if (piece is SceneComponent c)
            {
                AddAffectedTarget(c.SceneObject);
            }
        }
    }

    /// <summary>Records every collider of the character, so this projectile will not hit it again.</summary>
    public void IgnoreCharacterColliders(Character? hittedCharacter)
    {
        if (hittedCharacter is null)
        {
            return;
        }
        foreach (var c in hittedCharacter.GetComponentsInChildren<Collider2D>(true))
        {
            AddAffectedCollider(c);
        }
    }

    // The group outlives its main projectile: the first clone takes over.
    protected override void OnDestroyed()
    {
        ProjectileFlightSystem.Current.Remove(this);
        if (IsClone && MainProjectile.IsAlive())
        {
            MainProjectile.CloneList.Remove(this);
            return;
        }
        if (CloneList.Count == 0)
        {
            return;
        }
        var promoted = CloneList[0];
        // The list itself is handed over, not a copy, so the promoted clone must leave it first or
        // it would be listed as its own clone.
        CloneList.RemoveAt(0);
        promoted.IsClone = false;
        promoted.MainProjectile = null;
        promoted._isDamageDone = _isDamageDone;
        promoted.CloneList = CloneList;
        for (var i = 0; i < CloneList.Count; i++)
        {
            CloneList[i].MainProjectile = promoted;
        }
    }
}
