/*
 * Adds a basic and a charged skill to the staff's shots. OnFirstFrame creates the basic skill and
 * subscribes to the freeze event; the charged skill is created there or on each ChargeWeapon,
 * depending on SkillCreatedImmediatelly. Fire launches the projectile in hand, then CastSkill
 * picks the skill by IsCharged. Drop and OnDestroyed finish both skills.
 */
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Weapons;

/// <summary>A staff that casts skills with its shots and collects a weapon charge with every normal shot.</summary>
public class StaffControllerWithSkills : StaffController
{
    public enum SkillPositionInfo
    {
        Origin = 0,
        Hand = 1,
        Staff = 2,
    }

    public Skill? BasicSkill;
    public Skill? Skill;
    public bool KeepProjectile = true;
    public bool SkillCreatedImmediatelly;
    public bool SkillInvokeImmediatelly;
    public SkillPositionInfo SkillPosition;

    [NotCloned]
    public Skill? _basicSkill;

    [NotCloned]
    public Skill? _skill;

    [NotCloned]
    public WeaponCharges? WeaponCharges;

    [NotCloned]
    private Action<Character?>? _onFreeze;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        WeaponCharges = GetComponent<WeaponCharges>();
        if (Character?.Events is { } events)
        {
            _onFreeze ??= OnFreeze;
            events.OnFreeze += _onFreeze;
        }
        CreateBasicSkill();
        if (SkillCreatedImmediatelly)
        {
            CreateChargedSkill();
        }
    }

    public void CreateBasicSkill() => _basicSkill = WeaponSkills.Create(BasicSkill, Character);

    public void CreateChargedSkill() => _skill = WeaponSkills.Create(Skill, Character);

    /// <summary>
    /// A freeze breaks off a charge in progress and ends its skill; an uncharged staff ignores it.
    /// </summary>
    public void OnFreeze(Character? character)
    {
        if (!IsCharged)
        {
            return;
        }
        FinishCharge();
        WeaponSkills.Finish(_skill);
    }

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
        // The projectile in hand goes only when no charged projectile is set to take its place.
        // Clearing the reference keeps later code from using the destroyed object.
        if (!KeepProjectile && ChargedProjectile is null && CreatedProjectile.IsAlive())
        {
            Destroy(CreatedProjectile.SceneObject);
            CreatedProjectile = null;
        }
        if (WeaponCharges is { ChargeCount: >= 1 } charges && charges.ChargeProjectile.Length > 0)
        {
            // The charge count picks the projectile and is capped at the array's length. With
            // three entries, 1 charge gives index 0 and 5 charges give index 2.
            CreateProjectile(charges.ChargeProjectile[Math.Min(charges.ChargeCount, charges.ChargeProjectile.Length) - 1]);
        }
    }

    /// <summary>
    /// Runs the steps of a shot itself instead of calling the base Fire. An empty hand skips the
    /// launch, but the skill is still cast and the shot still finished.
    /// </summary>
    public override void Fire(float fireCoef)
    {
        CountShot(fireCoef);
        if (IsCharged && !KeepProjectile && CreatedProjectile.IsAlive())
        {
            Destroy(CreatedProjectile.SceneObject);
            CreatedProjectile = null;
        }
        if (CreatedProjectile.IsAlive())
        {
            PrepareFire();
            MakeFire(Shooter?.FireCoefficient ?? 1f);
        }
        CastSkill();
        FinishShot();
    }

    public void CastSkill()
    {
        if (!IsCharged)
        {
            WeaponSkills.NormalShot(WeaponCharges, true, _basicSkill, _skill);
            InvokeBasicSkill();
            return;
        }
        // A skill invoked at once has been running since ChargeWeapon, so the shot ends it;
        // otherwise the shot is what casts it. Charges are cleared last, after InvokeChargedSkill
        // has handed them to the skill.
        if (SkillInvokeImmediatelly)
        {
            WeaponSkills.Finish(_skill);
        }
        else
        {
            InvokeChargedSkill();
        }
        WeaponCharges?.ClearCharges();
    }

    /// <summary>
    /// Hand follows ProjectileHolder, which is the staff's holder while SetStaffHolder is in
    /// effect. Origin gives null.
    /// </summary>
    private Transform? SkillPoint => SkillPosition switch
    {
        SkillPositionInfo.Staff => StaffProjectileHolder,
        SkillPositionInfo.Hand => ProjectileHolder,
        _ => null,
    };

    public void InvokeBasicSkill() => WeaponSkills.Cast(_basicSkill, SkillPoint);

    public void InvokeChargedSkill()
    {
        if (_skill is null)
        {
            return;
        }
        WeaponSkills.HandCharges(_skill, WeaponCharges);
        WeaponSkills.Cast(_skill, SkillPoint);
    }

    public override void Drop()
    {
        base.Drop();
        WeaponSkills.FinishAll(_basicSkill, _skill);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // A null _onFreeze means that OnFirstFrame never subscribed, so there is nothing to
        // remove.
        if (Character?.Events is { } events && _onFreeze is not null)
        {
            events.OnFreeze -= _onFreeze;
        }
        WeaponSkills.FinishAll(_basicSkill, _skill);
    }
}
