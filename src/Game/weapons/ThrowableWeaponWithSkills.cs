/*
 * Adds a basic and a charged skill to a thrown weapon. The charged skill is created on the first
 * frame or on each ChargeWeapon, depending on SkillCreatedImmediatelly. Fire casts the skill
 * before it throws, since CastSkill may remove the projectile in hand. Drop and OnDestroyed finish
 * both skills.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Weapons;

/// <summary>A throwing weapon that casts skills with its throws and collects a weapon charge with every normal throw.</summary>
public class ThrowableWeaponWithSkills : ThrowableWeapon
{
    public Skill? BasicSkill;
    public Skill? Skill;
    public bool KeepProjectile = true;
    public bool SkillCreatedImmediatelly;
    public bool SkillInvokeImmediatelly;

    [NotCloned]
    public Skill? _basicSkill;

    [NotCloned]
    public Skill? _skill;

    [NotCloned]
    public WeaponCharges? WeaponCharges;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        WeaponCharges = GetComponent<WeaponCharges>();
        CreateBasicSkill();
        if (SkillCreatedImmediatelly)
        {
            CreateChargedSkill();
        }
    }

    public void CreateBasicSkill() => _basicSkill = WeaponSkills.Create(BasicSkill, Character);

    public void CreateChargedSkill() => _skill = WeaponSkills.Create(Skill, Character);

    public override void ChargeWeapon()
    {
        base.ChargeWeapon();
        if (!SkillCreatedImmediatelly)
        {
            CreateChargedSkill();
        }
        if (SkillInvokeImmediatelly)
        {
            InvokeChargedSkill();
        }
        // The projectile goes only if the charge is not meant to keep it and no charged projectile
        // is set.
        if (!KeepProjectile && ChargedProjectile is null && CreatedProjectile.IsAlive())
        {
            Destroy(CreatedProjectile.SceneObject);
        }
    }

    public override void Fire(float fireCoef)
    {
        CountShot(fireCoef);
        CastSkill();
        // Checked after CastSkill: when a charged throw has removed the projectile, only the skill
        // is cast, but the shot is still counted and finished.
        if (CreatedProjectile.IsAlive())
        {
            PrepareFire();
            MakeFire(fireCoef);
        }
        FinishShot();
    }

    public void CastSkill()
    {
        // A normal throw returns early, so the charges survive until a charged throw clears them.
        if (!IsCharged)
        {
            WeaponSkills.NormalShot(WeaponCharges, true, _basicSkill, _skill);
            WeaponSkills.Cast(_basicSkill, null);
            return;
        }
        // A skill invoked in ChargeWeapon is already running and is ended here; otherwise it is
        // cast now.
        if (SkillInvokeImmediatelly)
        {
            WeaponSkills.Finish(_skill);
        }
        else
        {
            InvokeChargedSkill();
        }
        if (CreatedProjectile.IsAlive() && !KeepProjectile)
        {
            Destroy(CreatedProjectile.SceneObject);
            CreatedProjectile = null;
        }
        WeaponCharges?.ClearCharges();
    }

    public void InvokeChargedSkill()
    {
        if (_skill is null)
        {
            return;
        }
        // The skill receives the charges before it is cast, and CastSkill clears them only
        // afterwards.
        WeaponSkills.HandCharges(_skill, WeaponCharges);
        WeaponSkills.Cast(_skill, null);
    }

    public override void Drop()
    {
        base.Drop();
        WeaponSkills.FinishAll(_basicSkill, _skill);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        WeaponSkills.FinishAll(_basicSkill, _skill);
    }
}
