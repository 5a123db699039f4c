using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>How projectiles born from another are made: a clone of the group with the source's damage and hits.</summary>
public static class ProjectileSpawning
{
    /// <summary>A stopped clone of <paramref name="template"/> at the point, for <paramref name="owner"/>, with no weapon.</summary>
    public static Projectile Create(Projectile template, Vector2 point, float damage, Character? owner)
    {
        var p = SceneObject.Instantiate(template, new Vector3(point, 0f), Quaternion.Identity);
        p.IsStack = true;
        p.IsClone = true;
        p.Damage = damage;
        p.Init(owner, null);
        return p;
    }

    /// <summary>
    /// Shots born together start on one point: left to the physics they would knock each other (and their source)
    /// off course before they leave it.
    /// </summary>
    public static void IgnoreEachOther(Projectile source, IReadOnlyList<Projectile> born)
    {
        for (var i = 0; i < born.Count; i++)
        {
            if (born[i].Col is not { } a)
            {
                continue;
            }
            if (source.Col is { } s && s.IsAlive())
            {
                Physics2D.IgnoreCollision(a, s);
            }
            for (var j = i + 1; j < born.Count; j++)
            {
                if (born[j].Col is { } b)
                {
                    Physics2D.IgnoreCollision(a, b);
                }
            }
        }
    }

    /// <summary>Whether a body has practically stopped.</summary>
    public static bool AtRest(Projectile source) => source.RB is not { } rb || rb.Velocity.LengthSquared() < 1e-10f;
}
