using System.Numerics;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>A weapon's charged shadow shot: only a full charge launches it, from where the skill stands, and spends the charges.</summary>
public class SkillShadowHit : ChargedSkill
{
    public Projectile? Projectile;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Charges < MaxCharges || Projectile is null)
        {
            return;
        }
        var shot = Instantiate(Projectile.SceneObject, Transform.Position, Quaternion.Identity).GetComponent<Projectile>()!;
        shot.IsClone = true;
        shot.Damage = Character?.Damage ?? 0f;
        shot.Init(Character, null);
        shot.Launch(Vector3.Zero, true);
        SetChargeCount(0);
    }
}
