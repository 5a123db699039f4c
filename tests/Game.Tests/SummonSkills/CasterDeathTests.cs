using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Skills;
using Varnhold.Enemies;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.SummonSkills;

/// <summary>A caster killed in the middle of a cast ends it once, and what the cast made goes the way it should.</summary>
public class CasterDeathTests
{
    public static TheoryData<string> Skills() => ["shadow copies", "force swords", "familiar", "black hole", "curse", "summon"];

    private static Skill Template(string name) => name switch
    {
        "shadow copies" => SummonSkillTemplates.ShadowCopies(),
        "force swords" => WithTime(SummonSkillTemplates.ForceSwords("EnemySwords"), 10f),
        "familiar" => WithTime(SummonSkillTemplates.Familiar("EnemyFamiliar"), 10f),
        "black hole" => SummonSkillTemplates.Blackhole(),
        "curse" => WithTime(ZombieMageSkills.Curse(), 1f),
        _ => ZombieMageSkills.WizardSummon(),
    };

    private static Skill WithTime(Skill s, float duration)
    {
        s.Duration = duration;
        return s;
    }

    [Theory]
    [MemberData(nameof(Skills))]
    public void A_caster_dying_mid_cast_ends_the_cast_once(string name)
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(12f, -9f, 0f));
        fx.Step(0.1f);
        var skill = SkillCasting.Create(caster, Template(name))!;
        var finished = 0;
        skill.OnFinished += () => finished++;
        skill.InvokeSkill();
        fx.Step(0.15f);
        caster.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = caster.HP.Full * 10f });
        Assert.True(caster.IsDead);
        fx.Step(1.5f);
        Assert.Equal(1, finished);
        // What the cast left on the field goes with its caster: the hole shrinks away, the swords and the familiar vanish.
        Assert.Empty(Engine.Scenes.SceneManager.FindAllOfType<BlackHole>());
        Assert.Empty(Engine.Scenes.SceneManager.FindAllOfType<ForceSword>());
        Assert.Empty(Engine.Scenes.SceneManager.FindAllOfType<SkillFamiliar>());
    }
}
