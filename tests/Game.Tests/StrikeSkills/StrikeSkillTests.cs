/*
 * Tests the hammer, fury, lightning hit, fireball wall and floating fireballs, each on its own
 * stage with the hero or an archer as caster. Most checks follow one pattern: bind a template,
 * invoke it, step the game and compare the skill's own counters with the recorded endings. Charged
 * skills can be invoked again on the same instance, so those tests carry charges from one cast to
 * the next. Fury also changes the caster, and its old value must come back.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;

namespace Varnhold.Game.Tests.StrikeSkills;

public class StrikeSkillTests
{
    [Fact]
    public void The_hammer_falls_for_a_second_and_its_blast_hits_the_enemy_under_it_once_without_a_hit_area_outline()
    {
        using var stage = new SkillStage();
        var enemy = stage.Send(EnemyTemplates.SWORDSMAN, new Vector3(5f, 0f, 0f));
        enemy.IsFrozen = true;
        var hits = 0;
        enemy.Events!.OnDamaged += (_, _, _, _, _) => hits++;
        var cast = stage.Bind(stage.Hero, StrikeSkillTemplates.Hammer("SkillHammer")).Invoke();
        // A fall of about 1 s, with a little over, so the blast has landed when the hits are read.
        stage.Step(1.1f);
        Assert.Equal(1, hits);
        // Hit areas are drawn only when switched on by hand (F2 in the skills scene), never in play.
        Assert.Equal(0, EngineLoop.Current.GetSystem<RenderSystem>().Debug.Count);
        // Nearly another second passes, in which a second hit or a second ending would show.
        stage.Step(0.9f);
        Assert.Equal(1, hits);
        Assert.Single(cast.Endings);
        Assert.InRange(cast.Endings[0], 0.98f, 1.06f);
    }

    [Theory]
    [InlineData("ends", 5)]
    [InlineData("caster dies", 0)]
    [InlineData("paused", 5)]
    public void Fury_doubles_the_charge_speed_for_the_cast_and_then_releases_its_orbs_unless_the_caster_fell(string ending, int orbs)
    {
        using var stage = new SkillStage();
        var caster = (CharacterShooter)stage.Send(EnemyTemplates.ARCHER, new Vector3(10f, 0f, 0f));
        // Read before Bind, because binding alone already doubles the coefficient, ahead of the
        // invoke.
        var before = caster.ChargeCoefficient;
        var template = StrikeSkillTemplates.Fury("SkillFury");
        template.Duration = 5f;
        var cast = stage.Bind(caster, template);
        Assert.Equal(before * 2f, caster.ChargeCoefficient);
        cast.Invoke();
        stage.Step(0.5f);
        switch (ending)
        {
            case "caster dies":
                caster.Die();
                break;
            case "paused":
                // Stops scaled time before the finish. The orbs must still come out in this row,
                // so their delay cannot depend on TimeScale.
                Time.TimeScale = 0f;
                cast.Skill.FinishSkill();
                break;
            default:
                cast.Skill.FinishSkill();
                break;
        }
        // No step lies between the finish or death and these checks: the ending and the restored
        // speed must come within that call.
        Assert.Single(cast.Endings);
        Assert.Equal(before, caster.ChargeCoefficient);
        // Nothing is out 1.4 s after the ending and everything is by 1.7 s, which brackets the
        // delay. A fallen caster releases none at either time.
        stage.Step(1.4f);
        Assert.Equal(0, cast.Skill.Released);
        stage.Step(0.3f);
        // TimeScale is shared static state. It goes back to 1 before the last check, so that a
        // failure there does not leave time stopped for other tests.
        Time.TimeScale = 1f;
        Assert.Equal(orbs, cast.Skill.Released);
    }

    [Fact]
    public void The_lightning_hit_strikes_only_with_full_charges_and_without_an_enemy_ahead_throws_a_harmless_bolt()
    {
        using var stage = new SkillStage();
        var behind = stage.Send(EnemyTemplates.ARCHER, new Vector3(-8f, 0f, 0f));
        behind.IsFrozen = true;
        var hits = 0;
        behind.Events!.OnDamaged += (_, _, _, _, _) => hits++;
        var cast = stage.Bind(stage.Hero, StrikeSkillTemplates.LightningHit());
        var invoked = 0;
        cast.Skill.OnInvoked += () => invoked++;
        cast.Skill.SetChargeCount(2);
        cast.Invoke();
        // Two charges are too few: OnInvoked is still raised, but no bolt is thrown and the
        // charges are kept.
        Assert.Equal((1, 0, 2), (invoked, cast.Skill.Bolts, cast.Skill.Charges));

        cast.Skill.AddCharge();
        cast.Invoke();
        stage.Step(0.1f);
        // The added third charge completes the set, so this cast throws one bolt and spends all
        // three.
        Assert.Equal((2, 1, 0), (invoked, cast.Skill.Bolts, cast.Skill.Charges));
        // The archer at x = -8 stands behind the hero and must not be hurt by the bolt.
        Assert.Equal(0, hits);
        Assert.Empty(cast.Endings);

        var ahead = stage.Send(EnemyTemplates.ARCHER, new Vector3(8f, 0f, 0f));
        ahead.IsFrozen = true;
        var struck = 0;
        ahead.Events!.OnDamaged += (_, _, _, _, _) => struck++;
        cast.Skill.SetChargeCount(3);
        cast.Invoke();
        // Checked without a step, so the blow has to land during the invoke itself.
        Assert.Equal(1, struck);
    }

    [Fact]
    public void The_fireball_wall_grows_down_from_its_offset_and_flies_all_at_once()
    {
        using var stage = new SkillStage();
        var template = RainSkillTemplates.FireballWall("Wall");
        template.ProjectilesCount = 3;
        template.SpawnDistance = 4f;
        template.SpawnInterval = 0.2f;
        template.SpawnOffset = new Vector3(3f, 9f, 0f);
        var cast = stage.Bind(stage.Hero, template).Invoke();
        var top = stage.Hero.Transform.Position + new Vector3(3f, 9f, 0f);
        // Steps until the cast ends, for at most a second, and checks on each pass that no ball
        // has flown yet. When the loop stops at the ending, all three must be launched.
        for (var t = 0f; t < 1f && cast.Endings.Count == 0; t += 0.02f)
        {
            Assert.All(cast.Skill.CreatedProjectiles, b => Assert.False(b.IsLaunched));
            stage.Step(0.02f);
        }
        var balls = cast.Skill.CreatedProjectiles;
        var heights = new List<float>();
        Assert.Equal(3, balls.Count);
        Assert.All(balls, b => Assert.True(b.IsLaunched));
        for (var i = 0; i < 3; i++)
        {
            // Drop below the spawn offset, rounded to absorb the little a ball has moved since its
            // launch. With a spacing of 4, the first ball in the list hangs 8 down, the next 4,
            // and the last at the offset itself.
            heights.Add(MathF.Round(top.Y - balls[i].Transform.Position.Y));
        }
        Assert.Equal([8f, 4f, 0f], heights);
    }

    [Fact]
    public void Floating_fireballs_fill_the_slots_wait_half_a_second_and_a_cast_fires_them_last_slot_first()
    {
        using var stage = new SkillStage();
        var cast = stage.Bind(stage.Hero, RainSkillTemplates.FloatingFireball());
        var skill = cast.Skill;
        for (var i = 0; i < 4; i++)
        {
            skill.AddCharge();
        }
        // There are three slots, so the fourth charge is not kept.
        Assert.Equal(3, skill.Charges);
        Assert.All(skill.Slots, s => Assert.NotNull(s));
        // Cast straight after charging, before the half second is up, so it must fire nothing and
        // leave the balls in place.
        cast.Invoke();
        stage.Step(0.6f);
        Assert.Empty(skill.FiredSlots);

        var times = new List<float>();
        cast.Invoke();
        for (var t = 0f; t < 0.8f; t += 0.02f)
        {
            // Comparing the count before and after a step gives the frame of each shot, timed from
            // the second invoke.
            var fired = skill.FiredSlots.Count;
            stage.Step(0.02f);
            if (skill.FiredSlots.Count > fired)
            {
                times.Add(cast.Since);
            }
        }
        Assert.Equal([2, 1, 0], skill.FiredSlots);
        Assert.Equal(0, skill.Charges);
        for (var i = 0; i < 3; i++)
        {
            // Shots are due 0.15 s apart, the first one 0.15 s after the cast: 0.15, 0.3 and 0.45.
            Assert.InRange(times[i], 0.15f * (i + 1) - 0.01f, 0.15f * (i + 1) + 0.05f);
        }
        // Emptying the slots does not end the skill; it stays ready to be charged again.
        Assert.Empty(cast.Endings);
    }

    [Fact]
    public void A_hostile_rock_in_range_draws_one_floating_fireball_and_another_only_a_second_later()
    {
        using var stage = new SkillStage();
        var enemy = stage.Send(EnemyTemplates.ARCHER, new Vector3(30f, 0f, 0f));
        var cast = stage.Bind(stage.Hero, RainSkillTemplates.FloatingFireball());
        var skill = cast.Skill;
        skill.AddCharge();
        skill.AddCharge();
        // Gets past the half-second wait, so both balls are ready when the rock appears.
        stage.Step(0.6f);
        Assert.Equal(2, skill.Charges);
        var rock = Varnhold.Engine.Scenes.SceneObject.Instantiate(Varnhold.Content.Templates.Weapons.ProjectileTemplates.Rock(), new Vector3(18f, 6f, 0f),
            Quaternion.Identity);
        rock.Init(enemy, null);
        rock.Launch(Vector3.Zero, true);
        // Without gravity or speed the rock stays in range, so the interval between shots is what
        // holds the second ball back.
        rock.RB!.GravityScale = 0f;
        rock.RB.Velocity = Vector2.Zero;
        stage.Step(0.1f);
        Assert.Equal(1, skill.Charges);
        // At 0.8 s after the rock appeared the second ball must still be waiting.
        stage.Step(0.7f);
        Assert.Equal(1, skill.Charges);
        // Either outcome ends the wait: the second ball leaves, or the first has already destroyed
        // the rock and there is nothing left to shoot at.
        Assert.True(stage.StepUntil(() => skill.Charges == 0 || rock.IsDestroyed, 0.5f));
    }
}
