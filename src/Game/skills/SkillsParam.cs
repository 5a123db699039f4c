namespace Varnhold.Skills;

/// <summary>The skill parameters shown with icons.</summary>
public enum SkillsParam
{
    HealthCost = 0,
    ManaCost = 10,
    Cooldown = 20,
    Duration = 30,
}
