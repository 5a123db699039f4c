using Varnhold.Engine.Content;
using Varnhold.Inventory;

namespace Varnhold.Skills;

/// <summary>
/// A change of how equipped skills work, granted by set bonuses and helmets: entries that scale a skill's duration,
/// cooldown or costs, or replace it by an upgraded skill. Applying and merging work on copies; the authored skills
/// and improvements stay as they are.
/// </summary>
public class SkillImprovementSO : DataAsset
{
    public enum ImprovementType
    {
        Duration = 0,
        Cooldown = 1,
        HPCost = 2,
        MPCost = 3,
        Upgrade = 4,
    }

    /// <summary>One change: relative amounts (0.25 is a quarter more), or the skill that replaces the improved one.</summary>
    public sealed class SkillImprovementData
    {
        public string Name = "";
        public ImprovementType ImprovementType;
        public float Duration;
        public float Cooldown;
        public float HPCost;
        public float MPCost;
        public SkillOutfit? Upgrade;

        /// <summary>Adds the other entry's four amounts, whatever its type; the type and upgrade stay.</summary>
        public void Combine(SkillImprovementData other)
        {
            Duration += other.Duration;
            Cooldown += other.Cooldown;
            HPCost += other.HPCost;
            MPCost += other.MPCost;
        }

        public SkillImprovementData Copy() => (SkillImprovementData)MemberwiseClone();
    }

    /// <summary>The skills improved, matched by ID.</summary>
    public List<SkillOutfit> SkillsToImprove = [];

    public List<SkillImprovementData> Improvements = [];

    public bool ImprovementBelongToSkill(SkillOutfit skill)
    {
        for (var i = 0; i < SkillsToImprove.Count; i++)
        {
            if (SkillsToImprove[i]?.ID == skill.ID)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The improved skill: the skill itself when it is not improved here, an upgrade, or a changed copy.</summary>
    public SkillOutfit ApplyImprovements(SkillOutfit skill)
    {
        if (!ImprovementBelongToSkill(skill))
        {
            return skill;
        }
        var copy = Outfit.Instantiate(skill);
        for (var i = 0; i < Improvements.Count; i++)
        {
            var entry = Improvements[i];
            switch (entry.ImprovementType)
            {
                case ImprovementType.Duration:
                    copy.Duration *= 1f + entry.Duration;
                    break;
                case ImprovementType.Cooldown:
                    copy.SkillCooldown *= 1f + entry.Cooldown;
                    break;
                case ImprovementType.HPCost:
                    copy.HealthCost *= 1f + entry.HPCost;
                    break;
                case ImprovementType.MPCost:
                    copy.ManaCost *= 1f + entry.MPCost;
                    break;
                case ImprovementType.Upgrade when entry.Upgrade is not null:
                    return entry.Upgrade;
            }
        }
        return copy;
    }

    /// <summary>
    /// One improvement holding the effect of all: entries of a type already held add into it, others are appended.
    /// The first improvement is taken out of the given list, which the caller makes for the call.
    /// </summary>
    public static SkillImprovementSO Combine(List<SkillImprovementSO> improvements)
    {
        var first = improvements[0];
        improvements.RemoveAt(0);
        var merged = new SkillImprovementSO { Name = first.Name, SkillsToImprove = [.. first.SkillsToImprove] };
        for (var i = 0; i < first.Improvements.Count; i++)
        {
            merged.Improvements.Add(first.Improvements[i].Copy());
        }
        for (var i = 0; i < improvements.Count; i++)
        {
            var entries = improvements[i].Improvements;
            for (var j = 0; j < entries.Count; j++)
            {
                if (merged.Find(entries[j].ImprovementType) is { } held)
                {
                    held.Combine(entries[j]);
                }
                else
                {
                    merged.Improvements.Add(entries[j].Copy());
                }
            }
        }
        return merged;
    }

    /// <summary>The skill as the character's improvements make it: merged from those that improve it, applied to a copy.</summary>
    public static SkillOutfit Improve(SkillOutfit skill, List<SkillImprovementSO> characterImprovements)
    {
        var mine = new List<SkillImprovementSO>();
        for (var i = 0; i < characterImprovements.Count; i++)
        {
            if (characterImprovements[i] is { } improvement && improvement.ImprovementBelongToSkill(skill))
            {
                mine.Add(improvement);
            }
        }
        return mine.Count == 0 ? skill : Combine(mine).ApplyImprovements(skill);
    }

    private SkillImprovementData? Find(ImprovementType type)
    {
        for (var i = 0; i < Improvements.Count; i++)
        {
            if (Improvements[i].ImprovementType == type)
            {
                return Improvements[i];
            }
        }
        return null;
    }
}
