using Varnhold.Characters.Parameters;

namespace Varnhold.Skills;

/// <summary>Raises the caster's critical damage instead of its damage.</summary>
public class SkillCriticalDamageMultiply : SkillDamageIncrease
{
    protected override CharacterParam? Param => Character?.CritDamage;
}
