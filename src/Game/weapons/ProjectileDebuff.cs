/*
 * Turns each damaging hit on a character into buffs. It listens to the projectile's damage event
 * from the first frame until destruction, and ApplyBuff asks every entry of Buffs for a buff,
 * fills in its damage data and adds it to the character.
 */
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>Offers its buffs to every character its projectile damages, each with the projectile's owner and damage.</summary>
public class ProjectileDebuff : SceneComponent
{
    public List<BuffSO> Buffs = [];

    [NotCloned]
    public Projectile? Projectile;

    protected override void OnCreate() => Projectile = GetComponent<Projectile>();

    protected override void OnFirstFrame()
    {
        if (Projectile is not null)
        {
            Projectile.OnDamagedCharacter += ApplyBuff;
        }
    }

    protected override void OnDestroyed()
    {
        if (Projectile is not null)
        {
            Projectile.OnDamagedCharacter -= ApplyBuff;
        }
    }

    public void ApplyBuff(Projectile projectile, SceneObject target, Character character, DamageInfo record)
    {
        if (character is null || character.IsImmune || character.Buffs is not { } buffs)
        {
            return;
        }
        for (var i = 0; i < Buffs.Count; i++)
        {
            // An entry that yields no buff is passed over and the rest still apply.
            if (Buffs[i].GetBuff() is not { } buff)
            {
                continue;
            }
            // Filled in before AddBuff, so the buff already carries its source when added. Damage
            // is the projectile's own, not the hit record's.
            if (buff.Data is { } data)
            {
                data.DamageInfo.Owner = projectile.Owner;
                data.DamageInfo.Damage = projectile.Damage;
                data.DamageInfo.Position = projectile.GetNextPosition();
            }
            buffs.AddBuff(buff, projectile.Owner);
        }
    }
}
