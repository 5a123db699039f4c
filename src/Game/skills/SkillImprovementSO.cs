using Varnhold.Engine.Content;

namespace Varnhold.Skills;

/// <summary>An improvement of a skill granted by set bonuses and helmets. Only the type is here so far.</summary>
public class SkillImprovementSO : DataAsset
{
}
