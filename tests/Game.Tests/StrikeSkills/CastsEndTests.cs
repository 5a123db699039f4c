/*
 * Puts each rain and strike skill, and the fire breath, in the hands of an archer at x = 12 and
 * checks that the cast reports a single ending. Casts supplies two rows per skill id, one with the
 * caster left alive and one with it killed 0.1 s in. The theory binds each row on a fresh stage,
 * whose Cast wrapper records the time of every ending.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.StrikeSkills;

/// <summary>Whoever casts them and however the caster fares, these casts end, and end once.</summary>
public class CastsEndTests
{
    public static TheoryData<string, bool> Casts()
    {
        var data = new TheoryData<string, bool>();
        foreach (var id in RainSkillTemplates.Ids)
        {
            data.Add(id, false);
            data.Add(id, true);
        }
        foreach (var id in StrikeSkillTemplates.Ids)
        {
            data.Add(id, false);
            data.Add(id, true);
        }
        data.Add("SkillFireBreath", false);
        data.Add("SkillFireBreath", true);
        return data;
    }

    [Theory]
    [MemberData(nameof(Casts))]
    public void An_enemy_cast_at_the_right_edge_ends_once_whether_or_not_its_caster_dies(string id, bool casterDies)
    {
        using var stage = new SkillStage();
        // At the right edge: no room for falling swords there, whose cast then ends at once.
        var caster = stage.Send(EnemyTemplates.ARCHER, new Vector3(12f, 0f, 0f));
        Skill template = id == "SkillFireBreath" ? StrikeSkillTemplates.FireBreath() : HeroSkillTemplates.Create(id)!;
        var cast = stage.Bind(caster, template);
        cast.Skill.Init(caster, 3f);
        cast.Invoke();
        stage.Step(0.1f);
        if (casterDies && !caster.IsDead)
        {
            caster.Die();
        }
        Assert.True(stage.StepUntil(() => cast.Endings.Count > 0, 12f), "the cast never ended");
        // Four more seconds leave room for a second ending to show before the count.
        stage.Step(4f);
        Assert.Single(cast.Endings);
        if (casterDies)
        {
            // The kill comes about 0.1 s in, so even the longest cast must stop within a further
            // 0.1 s.
            Assert.InRange(cast.Endings[0], 0f, 0.2f);
        }
    }
}
