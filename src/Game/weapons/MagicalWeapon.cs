using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>The base of the staff, orb, rod and wand: the spell in hand keeps its own size, and vanishes when dropped.</summary>
public class MagicalWeapon : RangedWeapon
{
    public override void CreateProjectile(Projectile? template)
    {
        base.CreateProjectile(template);
        if (template is not null && CreatedProjectile is { } projectile)
        {
            projectile.Transform.ResetScaleToTemplate();
        }
    }

    public override void Drop()
    {
        base.Drop();
        if (CreatedProjectile.IsAlive())
        {
            Destroy(CreatedProjectile.SceneObject);
        }
    }

    /// <summary>Sets an animator float when the caster's animator has it.</summary>
    protected void SetAnimatorFloat(string name, float value)
    {
        if (Character?.Animator is { } animator && animator.HasParameter(name))
        {
            animator.SetFloat(name, value);
        }
    }
}
