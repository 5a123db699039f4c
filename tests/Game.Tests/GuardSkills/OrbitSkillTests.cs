/*
 * Covers two skills that circle the hero: knives that gather by charges and are thrown by a cast,
 * and shields whose spin a cast reverses and speeds up. The tests tune the template before binding
 * it, then read the live skill from the cast while the stage steps time. They also pin when an
 * ending is reported: a knife cast reports none, and a shield cast reports one when its boost runs
 * out.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Game.Tests.StrikeSkills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.GuardSkills;

public class OrbitSkillTests
{
    [Fact]
    public void Charges_fill_opposite_slots_in_turn_and_the_full_charge_swaps_every_knife()
    {
        using var stage = new SkillStage();
        var template = GuardSkillTemplates.Twister();
        (template.MaxCharges, template.RotateSpeed) = (4, 100f);
        var cast = stage.Bind(stage.Hero, template);
        var twister = cast.Skill;
        var filled = new List<int>();
        for (var c = 0; c < 3; c++)
        {
            twister.AddCharge();
            // Scanning after each charge records the order in which slots fill. With four slots
            // that is 0, then 2 across from it, then 1.
            for (var i = 0; i < 4; i++)
            {
                if (twister.Knives[i] is not null && !filled.Contains(i))
                {
                    filled.Add(i);
                }
            }
        }
        Assert.Equal([0, 2, 1], filled);
        // At 100 degrees a second a full turn takes 3.6 seconds, so 1.8 is the time of half a
        // turn.
        Assert.Equal(1.8f, twister.Knives[0]!.HitResetTime, 3);
        // Lets the knives turn away from their starting angle, so the equality below shows that
        // the swapped knife takes over the old one's rotation.
        stage.Step(0.3f);
        var turned = twister.Knives[0]!.Transform.LocalRotation;
        var old = twister.Knives[0]!;

        twister.AddCharge();
        Assert.Equal(4, twister.Charges);
        Assert.All(twister.Knives, k => Assert.NotNull(k));
        Assert.NotSame(old, twister.Knives[0]);
        Assert.Equal(turned, twister.Knives[0]!.Transform.LocalRotation);
        var full = twister.Knives[0];
        // A charge beyond the maximum changes nothing: the same knife stays in its slot.
        twister.AddCharge();
        Assert.Same(full, twister.Knives[0]);
    }

    [Fact]
    public void A_cast_without_charges_throws_nothing_and_does_not_end_the_skill_while_a_charged_one_throws_every_knife()
    {
        using var stage = new SkillStage();
        stage.Send(EnemyTemplates.ARCHER, new Vector3(10f, -9f, 0f));
        var cast = stage.Bind(stage.Hero, GuardSkillTemplates.Twister());
        cast.Invoke();
        stage.Step(1f);
        Assert.Empty(cast.Endings);
        Assert.Empty(Varnhold.Engine.Scenes.SceneManager.FindAllOfType<ThrowingDaggerController>());

        for (var i = 0; i < cast.Skill.MaxCharges; i++)
        {
            cast.Skill.AddCharge();
        }
        cast.Invoke();
        // Knives leave one after another, LaunchDelay apart, so the wait covers the whole series
        // plus a margin.
        stage.Step((cast.Skill.MaxCharges * cast.Skill.LaunchDelay) + 0.1f);
        Assert.Equal(cast.Skill.MaxCharges, cast.Skill.Thrown);
        Assert.All(cast.Skill.Knives, k => Assert.Null(k));
        Assert.Equal(0, cast.Skill.Charges);
        Assert.Empty(cast.Endings);
    }

    [Fact]
    public void A_cast_turns_the_shields_the_other_way_faster_and_ends_only_when_the_boost_does()
    {
        using var stage = new SkillStage();
        var template = GuardSkillTemplates.RotatingShields();
        (template.RotateSpeed, template.AccelerationMultiplier, template.AccelerationDuration) = (100f, 4f, 0.5f);
        var cast = stage.Bind(stage.Hero, template);
        var clockwise = cast.Skill.IsClockwise;
        cast.Invoke();
        Assert.NotEqual(clockwise, cast.Skill.IsClockwise);
        // 100 times the multiplier of 4.
        Assert.Equal(400f, cast.Skill.RotateSpeed);
        var ring = cast.Skill.Ring!.Transform;
        var before = ring.LocalEulerAngles.Z;
        stage.Step(0.1f);
        var turned = DeltaAngle(before, ring.LocalEulerAngles.Z);
        // 400 degrees a second for 0.1 seconds is 40 degrees, allowed 10 percent either way.
        // Clockwise shows as a negative turn about Z.
        Assert.InRange(MathF.Abs(turned), 36f, 44f);
        Assert.Equal(cast.Skill.IsClockwise ? -1f : 1f, MathF.Sign(turned));
        Assert.Empty(cast.Endings);
        // Brings the time since the cast to 0.55 seconds, just past the 0.5 second boost.
        stage.Step(0.45f);
        Assert.Single(cast.Endings);
        Assert.InRange(cast.Endings[0], 0.48f, 0.54f);
        Assert.Equal(100f, cast.Skill.RotateSpeed);
        Assert.True(cast.Skill.IsOnCooldown);
        Assert.False(cast.Skill.Ring.IsDestroyed, "the shields left with the cast");
    }

    /// <summary>
    /// Gives the shortest signed turn, so passing through zero does not spoil the measure: from 350
    /// to 30 is 220 - 180 = 40, and from 10 to 330 is 140 - 180 = -40. An exact half turn comes out
    /// as -180.
    /// </summary>
    private static float DeltaAngle(float from, float to) => ((to - from + 540f) % 360f) - 180f;
}
