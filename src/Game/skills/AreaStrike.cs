using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// One strike of a ground blast or a falling pillar on what a query found: only the other side in view, never plain
/// projectiles (fireballs can be blown up), and each object once unless it is a character that has died since.
/// </summary>
public static class AreaStrike
{
    /// <summary>Strikes the first <paramref name="count"/> hits; <paramref name="from"/> gives each record's direction.</summary>
    public static void Deal(List<RaycastHit2D> hits, int count, SceneObject self, DamageInfo template, Vector2 from, bool fromClosestPoint,
        HashSet<SceneObject> affectedObjects)
    {
        for (var i = 0; i < count && i < hits.Count; i++)
        {
            var hit = hits[i];
            if (hit.Collider is not { } collider || !collider.IsAlive())
            {
                continue;
            }
            var o = collider.SceneObject;
            if (o == self || o.Transform.IsChildOf(self.Transform) || CameraController.IsPointOutsideView(o.Transform.Position, true) || o.CompareTag(self.Tag))
            {
                continue;
            }
            if (collider.GetComponentInParent<IDamagable>(true) is not { } receiver || receiver.AffectedSceneObject is not { } affected || !affected.IsAlive()
                || affected == self)
            {
                continue;
            }
            if (affected.GetComponent<Projectile>() is { } projectile && projectile is not FireballController)
            {
                continue;
            }
            if (affectedObjects.Contains(affected) && affected.GetComponent<Character>() is not { IsDead: true })
            {
                continue;
            }
            var point = hit.Point;
            var origin = fromClosestPoint ? collider.ClosestPoint(from) : from;
            var record = new DamageInfo(template) { Position = new Vector3(point, 0f), Velocity = new Vector3(point - origin, 0f) };
            if (receiver.TakeDamage(record))
            {
                affectedObjects.Add(affected);
            }
        }
    }
}
