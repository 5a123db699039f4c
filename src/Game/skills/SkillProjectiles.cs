using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>How skills put a projectile of their own into the fight: the caster's damage, bound to the caster with no weapon.</summary>
public static class SkillProjectiles
{
    /// <summary>
    /// Clones <paramref name="template"/> at the point; a clone's hits are not booked as the caster's shots.
    /// </summary>
    public static Projectile Spawn(Projectile template, Vector3 at, Character? caster, float coefficient = 1f, bool isClone = true, Transform? parent = null)
    {
        var projectile = SceneObject.Instantiate(template, at, Quaternion.Identity, parent);
        projectile.Damage = (caster?.Damage ?? 0f) * coefficient;
        projectile.IsClone = isClone;
        projectile.Init(caster, null);
        return projectile;
    }

    /// <summary>The characters' weak-point choice: a point not yet taken this cast, else any, else none.</summary>
    public static Transform? RandomWeakPoint(string tag, List<Transform> taken, List<Transform> scratch)
    {
        scratch.Clear();
        var points = CriticalPointMarker.AllPoints;
        for (var i = 0; i < points.Count; i++)
        {
            var marker = points[i];
            if (!marker.IsAlive() || marker.GetComponentInParent<Character>(true) is not { } owner || !owner.IsAlive() || owner.SceneObject.CompareTag(tag)
                || Core.Cameras.CameraController.IsPointOutsideView(marker.Transform.Position, true))
            {
                continue;
            }
            scratch.Add(marker.Transform);
        }
        if (scratch.Count == 0)
        {
            return null;
        }
        Core.Extensions.CollectionsExtensions.Shuffle(scratch);
        for (var i = 0; i < scratch.Count; i++)
        {
            if (!taken.Contains(scratch[i]))
            {
                taken.Add(scratch[i]);
                return scratch[i];
            }
        }
        var any = scratch[Engine.Loop.GameRandom.Range(0, scratch.Count)];
        taken.Add(any);
        return any;
    }
}
