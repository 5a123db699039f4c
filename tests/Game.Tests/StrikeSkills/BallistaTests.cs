/*
 * Tests the skills that put a fighting helper on the field, the ballista and the fire totem, and
 * how the helper's life and the cast's end depend on each other. A test invokes the skill on the
 * hero, takes the helper from SpawnedCharacter and subscribes to its events before stepping, so
 * that no death or attack is missed. Either side can finish first, the helper by breaking or the
 * cast by running out, and the cast still has to end just once.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.StrikeSkills;

public class BallistaTests
{
    [Fact]
    public void A_ballista_gets_its_health_from_its_owner_shoots_five_times_and_breaks_ending_the_cast()
    {
        using var stage = new SkillStage();
        // A frozen target that cannot fall: it neither shoots the ballista down nor runs out before the five shots.
        var target = stage.Send(EnemyTemplates.ARCHER, new Vector3(16f, 0f, 0f));
        target.IsFrozen = true;
        target.IsUnkillable = true;
        // The coefficient is set on the spawn template before the cast, and the ballista gets that
        // share of its owner's full health: 0.5 gives half of it.
        var template = StrikeSkillTemplates.BallistaSkill("SkillBallista");
        ((Ballista)template.SpawnTemplate!).HealthCoefficient = 0.5f;
        var cast = stage.Bind(stage.Hero, template).Invoke();
        var ballista = (Ballista)cast.Skill.SpawnedCharacter!;
        var deaths = 0;
        ballista.Events!.OnDie += _ => deaths++;
        stage.Step(0.1f);
        Assert.Equal(stage.Hero.HP.Full * 0.5f, ballista.HP.Base, 0.01f);
        Assert.True(ballista.IsImmune, "still in its crate");
        Assert.True(stage.StepUntil(() => ballista.AttacksDone == 5, 20f), $"it shot {ballista.AttacksDone} times");
        var fifth = stage.Now;
        Assert.True(stage.StepUntil(() => ballista.IsDead, 2f));
        // The ballista doesn't break with its fifth shot but 0.7 to 0.85 s after it.
        Assert.InRange(stage.Now - fifth, 0.7f, 0.85f);
        // Two more seconds would show a sixth shot, a second death or a second ending.
        stage.Step(2f);
        Assert.Equal(5, ballista.AttacksDone);
        Assert.Single(cast.Endings);
        Assert.Equal(1, deaths);
    }

    [Theory]
    [InlineData(DamageType.Fire)]
    [InlineData(DamageType.Ice)]
    [InlineData(DamageType.Poison)]
    [InlineData(DamageType.Lightning)]
    public void The_elements_never_hurt_a_ballista(DamageType type)
    {
        using var stage = new SkillStage();
        var cast = stage.Bind(stage.Hero, StrikeSkillTemplates.BallistaSkill("SkillBallista")).Invoke();
        var ballista = (Ballista)cast.Skill.SpawnedCharacter!;
        // Gives it time to leave the crate. While it is still immune the elements would do nothing
        // to it anyway, and the test would prove nothing.
        stage.Step(1f);
        Assert.False(ballista.IsImmune);
        var hp = ballista.HP.Value;
        var part = ballista.StickmanBodyparts!.AllBodyparts[0];
        part.TakeDamage(new DamageInfo { Type = type, Damage = 50f, Position = part.Transform.Position });
        Assert.Equal(hp, ballista.HP.Value);
        // The same part takes a plain blow, which shows that the unchanged health above is due to
        // the damage type and not to a part that can't be hurt.
        part.TakeDamage(new DamageInfo { Type = DamageType.Physical, Damage = 5f, Position = part.Transform.Position });
        Assert.True(ballista.HP.Value < hp, "plain blows still hurt it");
    }

    [Fact]
    public void Ending_a_cast_whose_ballista_already_broke_raises_no_second_death()
    {
        using var stage = new SkillStage();
        var cast = stage.Bind(stage.Hero, StrikeSkillTemplates.BallistaSkill("SkillBallista")).Invoke();
        var ballista = cast.Skill.SpawnedCharacter!;
        var deaths = 0;
        ballista.Events!.OnDie += _ => deaths++;
        stage.Step(1f);
        // Twice its full health, so the ballista is certain to break before the skill is finished
        // by hand.
        ballista.TakeHealthHit(ballista.HP.Full * 2f);
        cast.Skill.FinishSkill();
        stage.Step(0.5f);
        Assert.Equal(1, deaths);
        Assert.Single(cast.Endings);
    }

    [Fact]
    public void The_fire_totem_skill_plants_a_totem_of_the_hero_that_rises_shoots_and_goes_with_the_cast()
    {
        using var stage = new SkillStage();
        // The totem needs something to shoot at, and a frozen enemy doesn't fight back.
        stage.Send(EnemyTemplates.ARCHER, new Vector3(16f, 0f, 0f)).IsFrozen = true;
        var cast = stage.Bind(stage.Hero, StrikeSkillTemplates.FireTotemSkill("SkillFireTotem"));
        // The duration of 5 s sets the totem's life. The steps below reach 1.2 s, when it has
        // risen, then 4.2 s, when it has shot, then 5.2 s, when it must be gone.
        cast.Skill.Init(stage.Hero, 5f);
        cast.Invoke();
        var totem = (FireTotem)cast.Skill.SpawnedCharacter!;
        var shots = 0;
        totem.Events!.OnPostAttack += _ => shots++;
        Assert.Same(stage.Hero, totem.Owner);
        Assert.Equal(stage.Hero.SceneObject.Tag, totem.SceneObject.Tag);
        Assert.True(totem.Transform.Position.X > stage.Hero.Transform.Position.X + 3f, "ahead of the hero");
        Assert.True(totem.IsImmune);
        stage.Step(1.2f);
        Assert.False(totem.IsImmune);
        Assert.Equal(stage.Hero.HP.Full, totem.HP.Base, 0.01f);
        stage.Step(3f);
        // A range instead of an exact number: the test needs the totem to shoot, but not at a
        // fixed rate.
        Assert.InRange(shots, 1, 4);
        stage.Step(1f);
        Assert.True(totem.IsDead);
        Assert.Single(cast.Endings);
    }
}
