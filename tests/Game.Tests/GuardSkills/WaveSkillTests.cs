/*
 * Tests three wave skills cast by the hero: a shock wave that grows while it is held, a plain
 * shock wave, and a sound wave that fans out with charges. The tests bind a skill to the stage,
 * let time pass where holding matters, invoke it, and then look at enemy health, at projectiles or
 * at the wave objects. Projectiles come from CatchSphereTests.Shoot, which fires them without
 * gravity so that they stay on a known line.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Game.Tests.StrikeSkills;

namespace Varnhold.Game.Tests.GuardSkills;

public class WaveSkillTests
{
    /// <summary>
    /// With TimeToMax at 2, no hold gives the smallest ring of 3 and two seconds give the largest
    /// of 8. The third second shows that the size stops there.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(2f, 8f)]
    [InlineData(3f, 8f)]
    public void A_held_shock_wave_grows_from_its_smallest_to_its_largest_ring(float held, float radius)
    {
        using var stage = new SkillStage();
        var template = GuardSkillTemplates.ChargingShockWave();
        (template.MinRadius, template.MaxRadius, template.TimeToMax) = (3f, 8f, 2f);
        var cast = stage.Bind(stage.Hero, template);
        // The hold is counted from the bind, so the time stepped before Invoke is what sets the
        // size.
        stage.Step(held);
        cast.Invoke();
        Assert.InRange(cast.Skill.Size, radius - 0.05f, radius + 0.05f);
        // Size is the target and Radius the ring's present reach. Just before the end the reach
        // must be at least 90 percent of the target, and the next small step ends the cast.
        stage.Step(template.Duration * 0.98f);
        Assert.InRange(cast.Skill.Radius, radius * 0.9f, radius + 0.01f);
        stage.Step(0.04f);
        Assert.Single(cast.Endings);
    }

    [Fact]
    public void A_held_shock_wave_hurts_an_enemy_inside_its_ring_and_not_one_outside()
    {
        using var stage = new SkillStage();
        var from = stage.Hero.Transform.Position;
        var near = stage.Send(EnemyTemplates.SWORDSMAN, from + new Vector3(5f, 0f, 0f));
        // At 16 units this enemy is beyond the ring, while the other at 5 is well within it.
        var far = stage.Send(EnemyTemplates.SWORDSMAN, from + new Vector3(16f, 0f, 0f));
        stage.Step(0.5f);
        // Read after the enemies have had half a second on the field, so what is compared is the
        // health they have just before the wave.
        var (nearHealth, farHealth) = (near.HP.Value, far.HP.Value);
        var cast = stage.Bind(stage.Hero, GuardSkillTemplates.ChargingShockWave());
        stage.Step(2f);
        cast.Invoke();
        stage.Step(0.6f);
        Assert.True(near.HP.Value < nearHealth, "the wave left the near enemy whole");
        Assert.Equal(farHealth, far.HP.Value);
    }

    [Fact]
    public void A_shock_wave_breaks_a_rocket_and_pushes_an_arrow_back()
    {
        using var stage = new SkillStage();
        var archer = stage.Send(EnemyTemplates.ARCHER, new Vector3(14f, -9f, 0f));
        // Both shots start to the hero's right and creep left at speed 3, so a positive X velocity
        // later means the wave has turned the arrow round.
        var rocket = CatchSphereTests.Shoot(archer, ProjectileTemplates.Rocket(), new Vector3(5f, 1f, 0f), new Vector3(-20f, 1f, 0f), 3f);
        var arrow = CatchSphereTests.Shoot(archer, ProjectileTemplates.Arrow(), new Vector3(5f, 3f, 0f), new Vector3(-20f, 3f, 0f), 3f);
        var cast = stage.Bind(stage.Hero, GuardSkillTemplates.ShockWave());
        // With this flag set the arrow's survival could not be expected, so the test makes sure
        // that it is off.
        Assert.False(cast.Skill.DestroyAllProjectiles);
        cast.Invoke();
        stage.Step(0.6f);
        Assert.True(rocket.SceneObject.IsDestroyed);
        Assert.False(arrow.SceneObject.IsDestroyed);
        Assert.True(arrow.RB!.Velocity.X > 0f, "the arrow kept coming at " + arrow.RB.Velocity);
        Assert.Null(arrow.Owner);
    }

    /// <summary>
    /// n charges give n + 1 waves. The offsets alternate about the first wave in steps of 6
    /// degrees: 0, 6, -6, 12.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0f })]
    [InlineData(3, new[] { 0f, 6f, -6f, 12f })]
    public void Each_charge_fans_out_one_more_sound_wave(int charges, float[] angles)
    {
        using var stage = new SkillStage();
        var cast = stage.Bind(stage.Hero, GuardSkillTemplates.SoundWave());
        cast.Skill.SetChargeCount(charges);
        cast.Invoke();
        var waves = cast.Skill.Waves;
        Assert.Equal(angles.Length, waves.Count);
        var first = Angle(waves[0].Key.Transform.Right);
        for (var i = 0; i < angles.Length; i++)
        {
            // Measured against the first wave, so the direction the hero happens to aim in does
            // not matter.
            Assert.InRange(Angle(waves[i].Key.Transform.Right) - first, angles[i] - 0.01f, angles[i] + 0.01f);
        }
        stage.Step(0.5f);
        Assert.Single(cast.Endings);
        // The cast uses up the charges, so the next one would start again from a single wave.
        Assert.Equal(0, cast.Skill.Charges);
    }

    /// <summary>
    /// The heading in degrees of a wave's right axis: (1, 0) gives 0 and (0, 1) gives 90.
    /// </summary>
    private static float Angle(Vector3 right) => MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;

    [Fact]
    public void A_sound_wave_strikes_what_its_path_crosses_in_view_breaks_a_fireball_and_leaves_an_arrow()
    {
        using var stage = new SkillStage();
        var point = stage.Hero.ShootPoint!;
        // Flattened to the XY plane and normalised, so the distances below are true lengths along
        // the aim.
        var along = Vector3.Normalize(point.Right with { Z = 0f });
        var near = stage.Send(EnemyTemplates.ARCHER, point.Position + (along * 10f) - new Vector3(0f, 1.2f, 0f));
        var far = stage.Send(EnemyTemplates.ARCHER, point.Position + (along * 45f) - new Vector3(0f, 1.2f, 0f));
        // At speed 0.01 the shots move just 0.003 units in the 0.3 seconds, so they in effect hang
        // in the wave's path at 5 and 6 units, in front of the near enemy.
        var fireball = CatchSphereTests.Shoot(near, BlastTemplates.Fireball("TestFireball", Varnhold.Content.Art.Palette.Fire, 0.5f),
            point.Position + (along * 5f), point.Position + (along * 6f), 0.01f);
        var arrow = CatchSphereTests.Shoot(near, ProjectileTemplates.Arrow(), point.Position + (along * 6f), point.Position + (along * 7f), 0.01f);
        var (nearHp, farHp) = (near.HP.Value, far.HP.Value);
        var cast = stage.Bind(stage.Hero, GuardSkillTemplates.SoundWave());
        cast.Invoke();
        stage.Step(0.3f);
        Assert.Single(cast.Endings);
        Assert.True(near.HP.Value < nearHp, "the enemy in view was not struck");
        // The enemy at 45 units lies on the same line, so its distance is what spares it.
        Assert.Equal(farHp, far.HP.Value);
        Assert.True(fireball.SceneObject.IsDestroyed);
        Assert.False(arrow.SceneObject.IsDestroyed);
    }
}
