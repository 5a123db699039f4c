namespace Varnhold.Skills;

/// <summary>A reactive skill that casts another, configurable skill when a hit on its owner is predicted.</summary>
public class AutoSkillCustom : AutoSkillInvokable
{
    public Skill? Skill;

    public AutoSkillCustom()
    {
        DoAnimation = true;
        IsAvailable = true;
    }

    /// <summary>When off, a predicted hit casts nothing and uses nothing up.</summary>
    public bool SkillEnabled { get; set; } = true;

    public override void InvokeSkill()
    {
        if (!SkillEnabled)
        {
            return;
        }
        base.InvokeSkill();
        if (Skill is null)
        {
            return;
        }
        var clone = Instantiate(Skill.SceneObject, Transform).GetComponent<Skill>();
        if (clone is null)
        {
            return;
        }
        clone.Init(Character, Duration);
        clone.InvokeSkill();
    }

    /// <summary>Swaps the cast skill, taking over its duration and cooldown.</summary>
    public void SetSkill(Skill newSkill)
    {
        Skill = newSkill;
        Duration = newSkill.Duration;
        Cooldown = newSkill.Cooldown;
    }
}
