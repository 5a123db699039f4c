using System.Numerics;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>
/// An authored change to a shot, applied when its projectile is launched. The asset is shared: a projectile works on
/// its own copy, so what one shot records never reaches the next.
/// </summary>
public class Booster : DataAsset
{
    [NotCloned]
    public Projectile? MainProjectile;

    public bool IsUsed;

    /// <summary>Applies the boost to a projectile just launched with <paramref name="shootForce"/> (already scaled).</summary>
    public virtual void Boost(Projectile projectile, Vector3 shootForce)
    {
        MainProjectile = projectile;
        IsUsed = true;
    }

    /// <summary>A ready-to-launch copy of the main projectile, bound to the same owner, silent and never multiplying again.</summary>
    public virtual Projectile? CloneProjectile()
    {
        var main = MainProjectile;
        if (!main.IsAlive())
        {
            return null;
        }
        var clone = SceneObject.Instantiate(main, main.Transform.Parent);
        clone.Transform.Position = main.Transform.Position;
        clone.Transform.Rotation = main.Transform.Rotation;
        if (clone.RB is { } rb && main.RB is { } mainRb)
        {
            rb.AngularVelocity = mainRb.AngularVelocity;
        }
        clone.Init(main.Owner, null);
        clone.Owner = main.Owner;
        clone.Damage = main.Damage;
        clone.MakeCloneOf(main, false);
        for (var i = clone.Boosters.Count - 1; i >= 0; i--)
        {
            if (clone.Boosters[i] is BoosterCount)
            {
                clone.Boosters.RemoveAt(i);
            }
        }
        return clone;
    }

    /// <summary>Shows the boost on a projectile still in hand; no kind shows anything.</summary>
    public virtual void PreviewBoost(Projectile projectile) { }

    /// <summary>Draws a fan of visual copies on a projectile in hand.</summary>
    public static void CreatePreviewProjectiles(Projectile projectile, int count)
    {
        for (var i = 0; i < projectile.PreviewedBoosterProjectiles.Count; i++)
        {
            SceneObject.Destroy(projectile.PreviewedBoosterProjectiles[i]);
        }
        projectile.PreviewedBoosterProjectiles.Clear();
        var side = GameRandom.Value < 0.5f ? -1 : 1;
        var step = 1;
        for (var i = 0; i < count - 1; i++)
        {
            var copy = SceneObject.Instantiate(projectile.SceneObject, projectile.Transform);
            StripToLooks(copy);
            if (i % 2 == 0 && i != 0)
            {
                step++;
            }
            copy.Transform.LocalPosition = Vector3.UnitY * (0.1f * side * step);
            copy.Transform.LocalEulerAngles = new Vector3(0f, 0f, 3f * side * step);
            projectile.PreviewedBoosterProjectiles.Add(copy);
            side = -side;
        }
    }

    private static void StripToLooks(SceneObject o)
    {
        var components = new List<SceneComponent>(o.Components);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not (SpriteRenderer or SpriteMask))
            {
                SceneObject.Destroy(components[i]);
            }
        }
        for (var c = 0; c < o.Transform.ChildCount; c++)
        {
            StripToLooks(o.Transform.GetChild(c).SceneObject);
        }
    }
}
