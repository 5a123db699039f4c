using Varnhold.Engine.Physics;

namespace Varnhold.Weapons;

/// <summary>
/// Shards and spears carry a launch collider and a flight collider: after the first step the launch one goes and
/// the next active collider takes over (or the old one comes back when there is none).
/// </summary>
public static class ColliderSwitch
{
    public static void ToFlightCollider(Projectile projectile)
    {
        var old = projectile.Col;
        if (old is null)
        {
            return;
        }
        old.SceneObject.SetActive(false);
        var next = projectile.SceneObject.GetComponentInChildren<Collider2D>();
        if (next is null)
        {
            old.SceneObject.SetActive(true);
            next = old;
        }
        projectile.Col = next;
        next.SceneObject.Tag = projectile.SceneObject.Tag;
    }
}
