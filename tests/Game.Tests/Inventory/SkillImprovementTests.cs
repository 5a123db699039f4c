/*
 * Checks how improvements change a skill: how several are merged, how their amounts are applied
 * and when a skill is swapped for another. Improvement wraps entries into an asset aimed at the
 * shared skill. The tests go through Improve, Combine or ApplyImprovements and then look at both
 * the result and the inputs, which must stay as they were.
 */
using Varnhold.Inventory;
using Varnhold.Skills;
using static Varnhold.Skills.SkillImprovementSO;

namespace Varnhold.Game.Tests.Inventory;

public class SkillImprovementTests
{
    /// <summary>
    /// Shared by all the tests, so a change made to it in place would spoil the figures of the
    /// others.
    /// </summary>
    private static readonly SkillOutfit _skill = new() { ID = "Fireball", SkillCooldown = 10f, Duration = 4f, ManaCost = 20f };

    private static SkillImprovementSO Improvement(params SkillImprovementData[] entries) => new() { SkillsToImprove = [_skill], Improvements = [.. entries] };

    [Fact]
    public void Two_cooldown_improvements_merge_and_shorten_a_copy_of_the_skill()
    {
        var a = Improvement(new SkillImprovementData { ImprovementType = ImprovementType.Cooldown, Cooldown = -0.2f });
        var b = Improvement(new SkillImprovementData { ImprovementType = ImprovementType.Cooldown, Cooldown = -0.2f });

        var improved = Improve(_skill, [a, b]);

        // The two amounts are added before they are applied: 10 * (1 - 0.4) = 6. Applied one after
        // the other they would give 6.4.
        Assert.Equal(6f, improved.SkillCooldown, 4);
        Assert.NotSame(_skill, improved);
        Assert.Equal(10f, _skill.SkillCooldown);
        Assert.Equal(-0.2f, a.Improvements[0].Cooldown);
        // An improvement that does not list the skill gives back the very same object, not a copy.
        Assert.Same(_skill, Improve(_skill, [new SkillImprovementSO { SkillsToImprove = [new SkillOutfit { ID = "Other" }] }]));
    }

    [Fact]
    public void An_upgrade_replaces_the_skill_and_drops_the_changes_before_it()
    {
        var upgrade = new SkillOutfit { ID = "FireballBig", Duration = 4f };
        var improvement = Improvement(
            new SkillImprovementData { ImprovementType = ImprovementType.Duration, Duration = 0.5f },
            new SkillImprovementData { ImprovementType = ImprovementType.Upgrade, Upgrade = upgrade });
        // The 0.5 duration entry comes first and would make 6 seconds of the skill's 4, but the
        // upgrade takes its place and keeps its own 4.
        Assert.Same(upgrade, improvement.ApplyImprovements(_skill));
        Assert.Equal(4f, upgrade.Duration);
    }

    [Fact]
    public void Merging_adds_all_four_amounts_into_the_first_entry_of_a_type_and_leaves_the_assets_alone()
    {
        var first = Improvement(new SkillImprovementData { ImprovementType = ImprovementType.Duration, Duration = 0.1f });
        var second = Improvement(new SkillImprovementData { ImprovementType = ImprovementType.MPCost, MPCost = -0.1f });
        var third = Improvement(
            new SkillImprovementData { ImprovementType = ImprovementType.MPCost, MPCost = -0.3f },
            new SkillImprovementData { ImprovementType = ImprovementType.Duration, Duration = 0.2f, Cooldown = 0.5f });

        var merged = Combine([first, second, third]);

        // Entries keep the order in which their types first appear. Duration sums to 0.1 + 0.2 and
        // also takes the 0.5 cooldown of the third asset's entry; mana cost sums to -0.1 - 0.3.
        Assert.Equal(
            [(ImprovementType.Duration, 0.3f, 0.5f, 0f), (ImprovementType.MPCost, 0f, 0f, -0.4f)],
            merged.Improvements.ConvertAll(e => (e.ImprovementType, MathF.Round(e.Duration, 4), e.Cooldown, MathF.Round(e.MPCost, 4))));
        Assert.Equal(-0.1f, second.Improvements[0].MPCost);
        Assert.Equal(0.1f, first.Improvements[0].Duration);
        var applied = merged.ApplyImprovements(_skill);
        // An entry's type picks the amount that counts: duration is 4 * 1.3 = 5.2 and mana 20 *
        // 0.6 = 12, but the cooldown stays 10 although the duration entry carries 0.5 for it.
        Assert.Equal((5.2f, 10f, 12f), (applied.Duration, applied.SkillCooldown, MathF.Round(applied.ManaCost, 3)));
    }
}
