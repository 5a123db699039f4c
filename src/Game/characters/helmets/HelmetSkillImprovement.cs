/*
 * Adds the helmet's improvements to the list on the wearer's equipment on the first frame and
 * takes them out again when the helmet is lost.
 */
using Varnhold.Skills;

namespace Varnhold.Characters.Helmets;

/// <summary>Gives the wearer's skills the helmet's improvements while it is worn.</summary>
public class HelmetSkillImprovement : HelmetExtension
{
    public List<SkillImprovementSO> SkillImprovements = [];

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Character?.Equipment is { } equipment)
        {
            equipment.SkillImprovements.AddRange(SkillImprovements);
        }
    }

    public override void LoseHandle()
    {
        if (Character?.Equipment is { } equipment)
        {
            // Removes one entry per improvement, so other entries in the shared equipment list
            // stay.
            foreach (var improvement in SkillImprovements)
            {
                equipment.SkillImprovements.Remove(improvement);
            }
        }
    }
}
