/*
 * Casts the lightning strike beside a frozen archer and follows the double it places from arrival
 * to departure. The hand object and the shooting switch are read on both sides of the re-arming
 * moment. The archer's lost health is read after the arrival blast and again after the finish, so
 * equal readings mean the second blast took nothing.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.StrikeSkills;

public class LightningStrikeTests
{
    [Fact]
    public void The_strike_double_arrives_unarmed_rearms_at_three_quarters_of_a_second_and_its_two_blasts_hit_an_enemy_once()
    {
        using var stage = new SkillStage();
        var enemy = stage.Send(EnemyTemplates.ARCHER, new Vector3(4.5f, 0f, 0f));
        enemy.IsFrozen = true;
        float Taken() => enemy.HP.Full - enemy.HP.Value;
        var template = StrikeSkillTemplates.LightningStrike("SkillLightningStrike");
        // The test closes this cast itself with FinishSkill, once the re-arming has been seen.
        template.Duration = 0f;
        // A light blast, so a second one would show in the enemy's health.
        template.DamageInfo.DamageCoefficient = 0.1f;
        var cast = stage.Bind(stage.Hero, template).Invoke();
        var placed = (CharacterShooter)cast.Skill.SpawnedCharacter!;
        var hand = placed.Equipment!.MainHand!.SceneObject;
        Assert.False(hand.ActiveSelf);
        Assert.False(placed.ShootEnabled);

        stage.Step(0.04f);
        var blast = Taken();
        Assert.True(blast > 0f, "the arrival blast");
        stage.Step(0.66f);
        Assert.False(hand.ActiveSelf, "still unarmed at 0.7 s");
        // The steps add up to 0.04 + 0.66 + 0.08 = 0.78 s, just past the 0.75 s mark.
        stage.Step(0.08f);
        Assert.True(hand.ActiveSelf, "armed again after 0.75 s");
        Assert.True(placed.ShootEnabled);

        cast.Skill.FinishSkill();
        stage.Step(0.1f);
        Assert.Single(cast.Endings);
        Assert.True(!placed.IsAlive() || placed.IsDead);
        // The leaving blast passes an enemy the arriving one already struck.
        Assert.Equal(blast, Taken());
    }
}
