/*
 * Runs each guard, sky and ally skill id, plus two weapon skills, as an enemy's cast and checks
 * that it reports one ending. Casts lists the ids twice, once with a living caster and once with
 * one that dies, and Template turns an id into a skill. The stage records endings as seconds since
 * the cast.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Game.Tests.StrikeSkills;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.GuardSkills;

/// <summary>Whoever casts them and however the caster fares, the guard, sky and ally casts end, and end once.</summary>
public class GuardCastsEndTests
{
    private static readonly string[] Weapons = ["SoundWave", "ChargingShockWave"];

    public static TheoryData<string, bool> Casts()
    {
        var data = new TheoryData<string, bool>();
        foreach (var id in (string[])[.. GuardSkillTemplates.Ids, .. SkySkillTemplates.Ids, .. AllySkillTemplates.Ids, .. Weapons])
        {
            data.Add(id, false);
            data.Add(id, true);
        }
        return data;
    }

    private static Skill Template(string id) => id switch
    {
        "SoundWave" => GuardSkillTemplates.SoundWave(),
        "ChargingShockWave" => GuardSkillTemplates.ChargingShockWave(),
        _ => HeroSkillTemplates.Create(id)!,
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void An_enemy_cast_ends_once_whether_or_not_its_caster_dies(string id, bool casterDies)
    {
        using var stage = new SkillStage();
        var caster = stage.Send(EnemyTemplates.ARCHER, new Vector3(12f, 0f, 0f));
        // Retagged as a player, this archer gives the enemy's cast someone to aim at.
        stage.Send(EnemyTemplates.ARCHER, new Vector3(-6f, -9f, 0f)).SceneObject.Tag = "Player";
        var cast = stage.Bind(caster, Template(id));
        cast.Skill.Init(caster, 3f);
        cast.Invoke();
        stage.Step(0.1f);
        // The cast may already have killed its caster in the first 0.1 seconds.
        if (casterDies && !caster.IsDead)
        {
            caster.Die();
        }
        Assert.True(stage.StepUntil(() => cast.Endings.Count > 0, 12f), "the cast never ended");
        // Four more seconds give a second, unwanted ending time to appear.
        stage.Step(4f);
        Assert.Single(cast.Endings);
        if (casterDies)
        {
            // Death comes about 0.1 seconds in, so the ending must follow almost at once.
            Assert.InRange(cast.Endings[0], 0f, 0.2f);
        }
    }
}
