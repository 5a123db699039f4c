/*
 * On release, InvokeSkill pairs charge points with templates by index and launches one projectile
 * for each usable pair, linked to the weapon's own projectile when there is one.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>A ranged weapon's charged skill: its charged shot adds one bonus projectile at each charge point, flying with the weapon's pull.</summary>
public class SkillWeaponBonusProjectiles : ChargedSkill
{
    public List<Projectile> ProjectileTemplate = [];

    public override void Init(Character? character, float duration) => base.Init(character, duration);

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is not CharacterShooter { IsDead: false } caster)
        {
            return;
        }
        var main = caster.RangedWeapon?.CreatedProjectile;
        // The shorter list decides: three charge points and two templates give two projectiles.
        var count = Math.Min(ChargeTransforms.Length, ProjectileTemplate.Count);
        for (var i = 0; i < count; i++)
        {
            var point = ChargeTransforms[i];
            if (!point.IsAlive() || ProjectileTemplate[i] is not { } template)
            {
                continue;
            }
            var p = Instantiate(template.SceneObject, point.Position, Quaternion.Identity).GetComponent<Projectile>()!;
            p.Damage = caster.Damage;
            p.Init(caster, null);
            // Facing multiplies the direction, so -1 turns the shot round. This must precede
            // Launch, because the force is worked out from the projectile's transform.
            p.Transform.Right = point.Right * caster.Facing;
            // Without a living main projectile the bonus ones still fly, just not as its clones.
            if (main.IsAlive())
            {
                p.MakeCloneOf(main!, false);
            }
            p.Launch(Force.Get(p.Transform) * FireCoef, true);
        }
    }

    public override void FinishSkill() => base.FinishSkill();
}
