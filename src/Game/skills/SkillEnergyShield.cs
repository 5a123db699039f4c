namespace Varnhold.Skills;

/// <summary>The energy shield skill. Only its kind is here; the shields come with the skills.</summary>
public class SkillEnergyShield : Skill
{
}
