/*
 * Wraps each bow shot in a skill cast. Fire counts the shot, casts through CastSkill and only then
 * launches the arrow, if one is still alive. Normal shots count down to a weapon charge and cast
 * the basic skill; a charged shot casts or finishes the charged skill, then clears the charges and
 * restarts the countdown. The charged skill is created either once on the first frame or anew at
 * each charging, and dropping or destroying the bow finishes both skills.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Weapons;

/// <summary>
/// A bow that casts skills with its shots: the basic skill with every normal shot, the charged skill with the charged
/// shot. Every few normal shots add a weapon charge, which the charged shot hands to the charged skill and spends.
/// </summary>
public class BowControllerWithSkills : BowController
{
    public Skill? BasicSkill;
    public Skill? Skill;
    public bool KeepProjectile = true;
    public bool SkillCreatedImmediatelly;
    public bool SkillInvokeImmediatelly;

    /// <summary>Normal shots per weapon charge.</summary>
    public int AttacksForCharge = 1;

    [NotCloned]
    public Skill? _basicSkill;

    [NotCloned]
    public Skill? _skill;

    [NotCloned]
    public WeaponCharges? WeaponCharges;

    [NotCloned]
    private int _attackLeftToCharge;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        WeaponCharges = GetComponent<WeaponCharges>();
        _attackLeftToCharge = AttacksForCharge;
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
        // The skill must exist by now, so this follows its creation; full fire strength is passed
        // because no shot has been released yet.
        if (SkillInvokeImmediatelly)
        {
            InvokeChargedSkill(1f);
        }
        // The arrow in hand is removed only when no charged projectile is set, leaving the shot to
        // the skill alone.
        if (!KeepProjectile && ChargedProjectile is null && CreatedProjectile.IsAlive())
        {
            Destroy(CreatedProjectile.SceneObject);
        }
    }

    public override void Fire(float fireCoef)
    {
        CountShot(fireCoef);
        CastSkill(fireCoef);
        // CastSkill may have destroyed the arrow and cleared the reference, in which case the shot
        // is the skill only and nothing launches.
        if (CreatedProjectile.IsAlive())
        {
            PrepareFire();
            MakeFire(fireCoef);
        }
        FinishShot();
    }

    public void CastSkill(float fireCoef)
    {
        if (!IsCharged)
        {
            _attackLeftToCharge--;
            // With AttacksForCharge at 3 the counter runs 2, 1, 0, so the third normal shot is due
            // and resets it to 3; at 1 or less every normal shot is due.
            var due = _attackLeftToCharge <= 0;
            if (due)
            {
                _attackLeftToCharge = AttacksForCharge;
            }
            WeaponSkills.NormalShot(WeaponCharges, due, _basicSkill, _skill);
            InvokeBasicSkill();
            return;
        }
        if (SkillInvokeImmediatelly)
        {
            // This skill was already cast in ChargeWeapon, so releasing the shot ends it instead
            // of casting it again.
            WeaponSkills.Finish(_skill);
        }
        else
        {
            InvokeChargedSkill(fireCoef);
        }
        if (CreatedProjectile.IsAlive() && !KeepProjectile)
        {
            Destroy(CreatedProjectile.SceneObject);
            CreatedProjectile = null;
        }
        // Cleared only after InvokeChargedSkill has handed the charges over, otherwise the skill
        // would receive none. Normal shots already counted toward the next charge are lost too.
        WeaponCharges?.ClearCharges();
        _attackLeftToCharge = AttacksForCharge;
    }

    public void InvokeBasicSkill() => WeaponSkills.Cast(_basicSkill, ProjectileHolder);

    public void InvokeChargedSkill(float fireCoef)
    {
        if (_skill is null)
        {
            return;
        }
        // Charges, their transforms and the fire strength are set before Cast, so the skill has
        // them when it starts.
        if (WeaponSkills.HandCharges(_skill, WeaponCharges) is { } charged)
        {
            charged.SetChargeTransforms(WeaponCharges!.ChargeTransforms);
            charged.SetFireCoef(fireCoef);
        }
        WeaponSkills.Cast(_skill, ProjectileHolder);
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
