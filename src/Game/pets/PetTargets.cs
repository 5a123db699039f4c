using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Scenes;

namespace Varnhold.Pets;

/// <summary>The enemies a pet may aim at: alive, not immune, not of its side, inside the view and, unless allowed, in front of it.</summary>
public static class PetTargets
{
    /// <summary>Fills <paramref name="results"/> in hub order.</summary>
    public static void Collect(Transform pet, string tag, int facing, bool allowBehind, List<Character> results)
    {
        results.Clear();
        var all = CharacterEvents.AllEvents;
        var x = pet.Position.X;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Character is not { } c || !c.IsAlive() || c.SceneObject.Tag == tag || c.IsDead || c.IsImmune)
            {
                continue;
            }
            var p = c.Transform.Position;
            if (CameraController.IsPointOutsideView(p, true))
            {
                continue;
            }
            if (!allowBehind && (facing > 0 ? p.X < x : p.X > x))
            {
                continue;
            }
            results.Add(c);
        }
    }

    /// <summary>The nearest of the list (the first among equals), or a uniformly random one.</summary>
    public static Character? Pick(List<Character> candidates, Vector3 from, bool closest)
    {
        if (candidates.Count == 0)
        {
            return null;
        }
        if (!closest)
        {
            return candidates[PetRandom.Range(0, candidates.Count)];
        }
        var best = candidates[0];
        var bestDistance = Vector3.Distance(from, best.Transform.Position);
        for (var i = 1; i < candidates.Count; i++)
        {
            var d = Vector3.Distance(from, candidates[i].Transform.Position);
            if (d < bestDistance)
            {
                (best, bestDistance) = (candidates[i], d);
            }
        }
        return best;
    }

    /// <summary>A random body part of the character inside the view, or none.</summary>
    public static Vector3? VisibleBodypart(Character target)
    {
        if (target.StickmanBodyparts is not { } parts)
        {
            return null;
        }
        var list = parts.AllBodyparts;
        var visible = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsAlive() && !CameraController.IsPointOutsideView(list[i].Transform.Position, true))
            {
                visible++;
            }
        }
        if (visible == 0)
        {
            return null;
        }
        var pick = PetRandom.Range(0, visible);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsAlive() && !CameraController.IsPointOutsideView(list[i].Transform.Position, true) && pick-- == 0)
            {
                return list[i].Transform.Position;
            }
        }
        return null;
    }

    /// <summary>
    /// Lets a pet's projectile fly through its own owner: the pet stands behind the hero, so its shots cross the
    /// hero's body on their way out, and the hero's body would otherwise stop them or knock them back.
    /// </summary>
    public static void PassThroughOwner(Weapons.Projectile projectile, Character? owner)
    {
        if (owner is null)
        {
            return;
        }
        var colliders = owner.GetComponentsInChildren<Engine.Physics.Collider2D>(true);
        var affected = projectile.GetAffectedColliders();
        var own = projectile.GetComponentsInChildren<Engine.Physics.Collider2D>(true);
        for (var i = 0; i < colliders.Count; i++)
        {
            affected.Add(colliders[i]);
            for (var j = 0; j < own.Count; j++)
            {
                Engine.Physics.Physics2D.IgnoreCollision(own[j], colliders[i]);
            }
        }
    }

    /// <summary>The point itself with the chance, else 7 to 9 units above it or 3 to 5 below, evenly.</summary>
    public static Vector3 Miss(Vector3 point, float hitChance)
    {
        if (PetRandom.Value < hitChance)
        {
            return point;
        }
        var up = PetRandom.Range(7f, 9f);
        var down = PetRandom.Range(-5f, -3f);
        return point + new Vector3(0f, PetRandom.Value < 0.5f ? up : down, 0f);
    }
}
