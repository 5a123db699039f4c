using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Weapons;

/// <summary>What the skill-casting weapons share: making their skill instances and casting them at a point.</summary>
public static class WeaponSkills
{
    /// <summary>A clone of the template under the character's skills holder, bound to it for the clone's own duration.</summary>
    public static Skill? Create(Skill? template, Character? character)
    {
        if (template is null)
        {
            return null;
        }
        var holder = character?.Equipment?.SkillsHolder?.Transform ?? character?.Transform;
        var skill = SceneObject.Instantiate(template, holder);
        skill.Init(character, skill.Duration);
        return skill;
    }

    /// <summary>Places the skill at the point (when given) and casts it.</summary>
    public static void Cast(Skill? skill, Transform? at)
    {
        if (skill is null)
        {
            return;
        }
        if (at is not null)
        {
            skill.Transform.Position = at.Position;
            skill.Transform.EulerAngles = at.EulerAngles;
        }
        skill.InvokeSkill();
    }

    /// <summary>A normal shot gives every charged skill instance one charge.</summary>
    public static void AddCharge(Skill? skill)
    {
        if (skill is ChargedSkill charged)
        {
            charged.AddCharge();
        }
    }

    /// <summary>A normal shot: the weapon's charge when it is due, and a charge for every charged skill instance.</summary>
    public static void NormalShot(WeaponCharges? charges, bool weaponChargeDue, Skill? basic, Skill? skill)
    {
        if (weaponChargeDue)
        {
            charges?.AddCharge();
        }
        AddCharge(basic);
        AddCharge(skill);
    }

    /// <summary>Hands the weapon's collected charges to a charged skill; the skill seen as charged, or none.</summary>
    public static ChargedSkill? HandCharges(Skill? skill, WeaponCharges? charges)
    {
        if (charges is null || skill is not ChargedSkill charged)
        {
            return null;
        }
        charged.SetChargeCount(charges.ChargeCount);
        return charged;
    }

    public static void FinishAll(Skill? basic, Skill? skill)
    {
        Finish(basic);
        Finish(skill);
    }

    public static void Finish(Skill? skill)
    {
        if (skill.IsAlive())
        {
            skill.FinishSkill();
        }
    }
}
