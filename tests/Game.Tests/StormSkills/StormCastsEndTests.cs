/*
 * Runs storm skills from an enemy caster and requires exactly one ending from each, both when the
 * caster lives and when it dies just after casting. Casts lists the skill ids with a flag for the
 * death, Make turns an id into a template, and the single test binds, initialises, invokes and
 * then watches the recorded endings.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Game.Tests.StrikeSkills;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.StormSkills;

/// <summary>Whoever casts them and however the caster fares, these casts end, and end once.</summary>
public class StormCastsEndTests
{
    /// <summary>
    /// Ids without an arm of their own go to StormSkillTemplates.Create, which must know them.
    /// </summary>
    private static Skill Make(string id) => id switch
    {
        "SkillTeslaFireballs" => StormSkillTemplates.TeslaFireballs(),
        "SkillThrow" => StormSkillTemplates.Throw(),
        "SkillWarCryIntimidating" => StormSkillTemplates.IntimidatingWarCry(),
        "SkillTornado" => StormSkillTemplates.TornadoSkill(),
        "SkillShadowHit" => StormSkillTemplates.ShadowHit(),
        "SkillBonusProjectiles" => StormSkillTemplates.BonusProjectiles(),
        _ => StormSkillTemplates.Create(id)!,
    };

    public static TheoryData<string, bool> Casts()
    {
        var data = new TheoryData<string, bool>();
        foreach (var id in (string[])[.. StormSkillTemplates.Ids, "SkillTeslaFireballs", "SkillThrow", "SkillWarCryIntimidating", "SkillTornado"])
        {
            data.Add(id, false);
            data.Add(id, true);
        }
        // A weapon's charged skills are ended by their weapon; by themselves only the caster's death ends them.
        data.Add("SkillShadowHit", true);
        data.Add("SkillBonusProjectiles", true);
        return data;
    }

    [Theory]
    [MemberData(nameof(Casts))]
    public void An_enemy_cast_ends_once_whether_or_not_its_caster_dies(string id, bool casterDies)
    {
        using var stage = new SkillStage();
        var caster = stage.Send(EnemyTemplates.CASTER, new Vector3(9f, 0f, 0f));
        var cast = stage.Bind(caster, Make(id));
        cast.Skill.Init(caster, 3f);
        cast.Invoke();
        stage.Step(0.1f);
        // A caster that is already dead by now is not killed a second time.
        if (casterDies && !caster.IsDead)
        {
            caster.Die();
        }
        Assert.True(stage.StepUntil(() => cast.Endings.Count > 0, 12f), "the cast never ended");
        // Four more seconds outlast the 3 s duration, so a timer left running would show up as a
        // second ending.
        stage.Step(4f);
        Assert.Single(cast.Endings);
        if (casterDies)
        {
            // Death comes about 0.1 s in and must end the cast almost at once, not leave it to run
            // its 3 s.
            Assert.InRange(cast.Endings[0], 0f, 0.2f);
        }
    }
}
