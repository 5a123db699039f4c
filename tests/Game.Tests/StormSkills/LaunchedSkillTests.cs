/*
 * Covers the skills that create projectiles: the held spear, the spiral balls, the charged shadow
 * bolt, the fan of shots and the thrown rock. A test opens a SkillStage, binds a template to a
 * caster and usually invokes it, then either inspects the projectiles the skill keeps or steps
 * time until the cast records an ending. Launched looks at the scene instead of the skill, so it
 * counts what has really been let go and leaves out a projectile that is still held.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.StrikeSkills;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.StormSkills;

public class LaunchedSkillTests
{
    /// <summary>
    /// Matches on the start of the name, so anything added after it on an instance does no harm,
    /// and skips projectiles that exist but have not been launched.
    /// </summary>
    private static int Launched(string name)
    {
        var n = 0;
        foreach (var p in SceneManager.FindAllOfType<Projectile>())
        {
            if (p.SceneObject.Name.StartsWith(name, StringComparison.Ordinal) && p.IsLaunched)
            {
                n++;
            }
        }
        return n;
    }

    [Fact]
    public void A_power_spear_is_held_over_the_hand_then_drawn_back_and_thrown_along_the_aim()
    {
        using var stage = new SkillStage();
        var cast = stage.Bind(stage.Hero, StormSkillTemplates.PowerSpear("SkillPowerSpear")).Invoke();
        stage.Step(0.3f);
        var spear = cast.Skill.HeldSpear!;
        var shootPoint = stage.Hero.ShootPoint!;
        // While held, the spear sits Height along the shoot point's own up direction, so it
        // follows the hand when the hand turns.
        Assert.Equal((shootPoint.Position + shootPoint.Up * cast.Skill.Height).X, spear.Transform.Position.X, 2);
        Assert.False(spear.IsLaunched);

        Assert.True(stage.StepUntil(() => cast.Endings.Count > 0, 3f));
        Assert.True(spear.IsLaunched);
        // The cast ends at the release, which comes after the hold (LaunchDelay) and the draw
        // (DRAW_TIME) together. The margins allow for time advancing in frames.
        Assert.InRange(cast.Endings[0], cast.Skill.LaunchDelay + SkillPowerSpear.DRAW_TIME - 0.05f, cast.Skill.LaunchDelay + SkillPowerSpear.DRAW_TIME + 0.1f);
        Assert.True(spear.RB!.Velocity.X > 10f, "the spear flies on along the hero's aim, to the right");
    }

    [Fact]
    public void A_power_spear_whose_caster_dies_while_holding_it_throws_nothing_and_ends_once()
    {
        using var stage = new SkillStage();
        var caster = stage.Send(EnemyTemplates.ARCHER, new Vector3(8f, 0f, 0f));
        var cast = stage.Bind(caster, StormSkillTemplates.PowerSpear("SkillPowerSpear")).Invoke();
        stage.Step(0.2f);
        caster.Die();
        // Stepping on well after the death would bring out a throw or a second ending that was
        // still pending.
        stage.Step(2f);
        Assert.Single(cast.Endings);
        Assert.Equal(0, Launched("PowerSpear"));
    }

    [Fact]
    public void Three_spiral_balls_wind_with_indices_one_to_three_as_one_group()
    {
        using var stage = new SkillStage();
        var cast = stage.Bind(stage.Hero, StormSkillTemplates.SpiralBalls("SkillSpiralBalls")).Invoke();
        var balls = cast.Skill.CreatedProjectiles;
        Assert.Equal(3, balls.Count);
        int[] indices = [balls[0].GetComponent<HelixProjectile>()!.Index, balls[1].GetComponent<HelixProjectile>()!.Index, balls[2].GetComponent<HelixProjectile>()!.Index];
        Assert.Equal([1, 2, 3], indices);
        // The first ball leads the group and so has no main projectile itself; the others point to
        // it.
        Assert.Null(balls[0].MainProjectile);
        Assert.Same(balls[0], balls[1].MainProjectile);
        Assert.Same(balls[0], balls[2].MainProjectile);
        // Having a main projectile does not make a ball grouped. The fan's shots, by contrast,
        // have both.
        Assert.False(balls[1].IsGrouped);
        stage.Step(0.6f);
        Assert.Single(cast.Endings);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_shadow_hit_launches_only_at_full_charge_and_then_empties(int charges, bool launches)
    {
        using var stage = new SkillStage();
        stage.Send(EnemyTemplates.ARCHER, new Vector3(10f, 0f, 0f));
        var cast = stage.Bind(stage.Hero, StormSkillTemplates.ShadowHit());
        cast.Skill.SetChargeCount(charges);
        cast.Invoke();
        Assert.Equal(launches ? 1 : 0, Launched("ShadowHitBolt"));
        // Three charges are full: that cast launches one bolt and drops the count to 0. With two,
        // nothing leaves and both charges are kept for later.
        Assert.Equal(launches ? 0 : charges, cast.Skill.Charges);
    }

    /// <summary>
    /// Shot count, then each shot's angle from the aim in degrees without its sign. Shot i stands
    /// at 6 times (i + 1) / 2 in whole numbers: shot 0 at 0, shots 1 and 2 at 6, shots 3 and 4 at
    /// 12.
    /// </summary>
    public static TheoryData<int, float[]> Fans() => new()
    {
        { 1, [0f] },
        { 2, [0f, 6f] },
        { 3, [0f, 6f, 6f] },
        { 5, [0f, 6f, 6f, 12f, 12f] },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void A_fan_spreads_evenly_round_the_aim_its_sides_alternating_as_one_group(int count, float[] spread)
    {
        using var stage = new SkillStage();
        var template = StormSkillTemplates.WaveOfProjectiles("SkillWaveOfProjectiles");
        // Cuts the template's list down to the first count entries before binding. The count must
        // not exceed the length of the list, or RemoveRange throws.
        template.Projectiles.RemoveRange(count, template.Projectiles.Count - count);
        var cast = stage.Bind(stage.Hero, template).Invoke();
        var shots = cast.Skill.CreatedProjectiles;
        var aim = stage.Hero.ShootPoint!.Right;
        var side = 0f;
        for (var i = 0; i < count; i++)
        {
            var r = shots[i].Transform.Right;
            // The signed angle from the aim to the shot, from their cross and dot products:
            // positive is counter-clockwise. For an aim of (1, 0) and a shot turned 6 degrees up
            // it gives 6, and for one turned down, -6.
            var angle = MathF.Atan2((aim.X * r.Y) - (aim.Y * r.X), Vector3.Dot(aim, r)) * 180f / MathF.PI;
            Assert.Equal(spread[i], MathF.Abs(angle), 1);
            if (i == 1)
            {
                // The first angled shot may go to either side, so its side is recorded here and
                // the later shots are judged against it.
                side = MathF.Sign(angle);
            }
            else if (i > 1)
            {
                // Odd places go to the first side, even ones to the other.
                Assert.Equal(i % 2 == 1 ? side : -side, MathF.Sign(angle));
            }
            if (i > 0)
            {
                Assert.Same(shots[0], shots[i].MainProjectile);
                Assert.True(shots[i].IsGrouped);
            }
        }
    }

    [Fact]
    public void The_side_of_the_first_angled_shot_varies_from_cast_to_cast()
    {
        using var stage = new SkillStage();
        var template = StormSkillTemplates.WaveOfProjectiles("SkillWaveOfProjectiles");
        var sides = new HashSet<float>();
        // Stops as soon as both sides have been seen. If the sides are equally likely, twenty
        // casts all agree only about once in 500,000 runs.
        for (var i = 0; i < 20 && sides.Count < 2; i++)
        {
            var cast = stage.Bind(stage.Hero, template).Invoke();
            sides.Add(MathF.Sign(cast.Skill.CreatedProjectiles[1].Transform.Right.Y - stage.Hero.ShootPoint!.Right.Y));
            stage.Step(0.05f);
        }
        Assert.Equal(2, sides.Count);
    }

    [Fact]
    public void The_casters_throw_clip_releases_one_rock_from_its_shoot_point_and_it_shoots_again_half_a_second_later()
    {
        using var stage = new SkillStage();
        var caster = (Varnhold.Characters.CharacterShooter)stage.Send(EnemyTemplates.CASTER, new Vector3(8f, 0f, 0f));
        var cast = stage.Bind(caster, StormSkillTemplates.Throw()).Invoke();
        // The caster's ordinary shooting is switched off for as long as the throw has hold of it.
        Assert.False(caster.ShootEnabled);
        Assert.True(stage.StepUntil(() => cast.Endings.Count > 0, 2f), "the clip's activate event never came");
        // Well inside the queue's timeout: the clip itself released it.
        Assert.InRange(cast.Endings[0], 0.3f, 1.5f);
        Assert.Equal(1, Launched("Rock"));
        Assert.True(SceneManager.FindFirstOfType<RockController>()!.RB!.Velocity.X < -10f, "the rock flies at the hero");
        // Just over the half second after which shooting comes back on.
        stage.Step(0.6f);
        Assert.True(caster.ShootEnabled);
        Assert.Single(cast.Endings);
    }

    [Theory]
    [InlineData(SkillThrow.ShootPoint.Custom)]
    [InlineData(SkillThrow.ShootPoint.OffHand)]
    [InlineData(SkillThrow.ShootPoint.MainHand)]
    public void A_throw_takes_its_projectile_into_the_holder_it_names(SkillThrow.ShootPoint point)
    {
        using var stage = new SkillStage();
        var caster = (Varnhold.Characters.CharacterShooter)stage.Send(EnemyTemplates.CASTER, new Vector3(8f, 0f, 0f));
        var template = StormSkillTemplates.Throw();
        template.ProjectileShootPoint = point;
        var skill = stage.Bind(caster, template).Skill;
        // Called directly, without invoking the cast, so the projectile is still attached to its
        // holder and its parent can be read.
        skill.CreateProjectile();
        // Custom falls to the last arm, the caster's own shoot point; the two hands come from its
        // equipment.
        var holder = point switch
        {
            SkillThrow.ShootPoint.OffHand => caster.Equipment!.SecondHand,
            SkillThrow.ShootPoint.MainHand => caster.Equipment!.MainHand,
            _ => caster.ShootPoint,
        };
        Assert.Same(holder, skill.CreatedProjectile!.Transform.Parent);
    }
}
