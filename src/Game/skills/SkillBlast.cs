/*
 * Explode collects the colliders in a circle, filters them by view, tag, owner and kind, and gives
 * each remaining target its own copy of the damage record. The caller owns the affected set and
 * must pass the same one for the whole cast, since that is what stops repeated hits across calls.
 * The return value counts accepted hits, so a corpse with several colliders can add more than one.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A skill's area strike: everything of another side in the circle takes a copy of the skill's record once per cast,
/// except a corpse, which is hit again; of the projectiles only fireballs take it.
/// </summary>
public static class SkillBlast
{
    private static readonly List<Collider2D> _hits = [];

    public static int Explode(Skill skill, Vector3 contact, float radius, DamageInfo model, HashSet<SceneObject> affected)
    {
        var taken = 0;
        _hits.Clear();
        Physics2D.OverlapCircle(new Vector2(contact.X, contact.Y), radius, _hits, Settings.ExplosionMask);
        for (var i = 0; i < _hits.Count; i++)
        {
            var col = _hits[i];
            if (!col.IsAlive() || col.SceneObject == skill.SceneObject || CameraController.IsPointOutsideView(col.Transform.Position, true)
                || col.SceneObject.CompareTag(skill.SceneObject.Tag))
            {
                continue;
            }
            if (col.GetComponentInParent<IDamagable>(true) is not { } damagable || damagable.AffectedSceneObject is not { } target || target == skill.SceneObject)
            {
                continue;
            }
            if (target.GetComponent<Projectile>() is { } projectile && projectile is not FireballController)
            {
                continue;
            }
            // A target often has several colliders; the set lets the first accepted hit block the
            // rest, unless the target is a dead character.
            if (affected.Contains(target) && target.GetComponent<Character>() is not { IsDead: true })
            {
                continue;
            }
            var point = col.ClosestPoint(new Vector2(contact.X, contact.Y));
            var hit = new Vector3(point, 0f);
            // Velocity points from the centre to the nearest point of the collider: a blast at (0,
            // 0) touching at (2, 0) gives (2, 0, 0).
            var info = new DamageInfo(model) { Position = hit, Velocity = hit - new Vector3(contact.X, contact.Y, 0f) };
            // A refused hit is not recorded, so another collider or a later call may still hit
            // that target.
            if (damagable.TakeDamage(info))
            {
                affected.Add(target);
                taken++;
            }
        }
        if (DebugDraw.Enabled)
        {
            DebugDraw.Circle(contact, radius, Color.Red, 0.75f);
        }
        return taken;
    }

    [StaticReset]
    internal static void ResetScratch() => _hits.Clear();
}
