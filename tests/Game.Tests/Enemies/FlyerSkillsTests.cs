/*
 * Casts the flyers' shock wave and shadow power from a swordsman and checks what they do to the
 * hero, to projectiles and to the caster. The shock wave tests share a helper that builds and
 * fires the skill, and another that hangs projectiles in its way. The skills advance through the
 * fixture's steps, so the checks are timed against each skill's Duration, including what happens
 * when the caster dies halfway.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Enemies;

public class FlyerSkillsTests
{
    /// <summary>
    /// The projectile flag is set on the template before it is instantiated, so the skill has it
    /// from the start. The skill hangs under the caster, 1.5 units up, and must be given its caster
    /// by Init before it is invoked.
    /// </summary>
    private static SkillShockWave Cast(Character caster, float size, bool projectiles)
    {
        var template = FlyerKit.Shockwave(Engine.Rendering.Color.White, size);
        template.DestroyProjectiles = projectiles;
        var skill = SceneObject.Instantiate(template.SceneObject, caster.Transform).GetComponent<SkillShockWave>()!;
        skill.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        skill.Init(caster, skill.Duration);
        skill.InvokeSkill();
        return skill;
    }

    /// <summary>
    /// Launches a projectile with no velocity and, if it has a body, no gravity. It hangs where it
    /// was put, so any later movement comes from what hit it.
    /// </summary>
    private static T Launched<T>(T template, Character owner, Vector3 at) where T : Projectile
    {
        var p = SceneObject.Instantiate(template.SceneObject, at, Quaternion.Identity).GetComponent<T>()!;
        p.Init(owner, null);
        if (p.RB is { } rb)
        {
            rb.GravityScale = 0f;
        }
        p.Launch(Vector3.Zero, true);
        return p;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shock_wave_hits_each_foe_once_breaks_fireballs_pushes_arrows_back_and_leaves_shots_alone_when_told(bool projectiles)
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.SWORDSMAN, new Vector3(4f, 0f, 0f));
        fx.Step(0.1f);
        // The wave's centre is near (4, 1.5). The arrow and the fireball are 1.5 across and 3.5 up
        // from it, about 3.8 away, and the multilife fireball is 4.5 above, so the size of 6
        // reaches all three.
        var arrow = Launched(ProjectileTemplates.Arrow(), fx.Hero, new Vector3(2.5f, 5f, 0f));
        var fireball = Launched(BlastTemplates.Fireball("Ball", Engine.Rendering.Color.White, 0.5f), fx.Hero, new Vector3(5.5f, 5f, 0f));
        var multilife = Launched(BlastTemplates.MultilifeFireball(), fx.Hero, new Vector3(4f, 6f, 0f));
        var full = fx.Hero.HP.Full;
        var skill = Cast(caster, 6f, projectiles);
        fx.Step(skill.Duration + 0.1f);

        // The loss equals one rounded blow; a second hit by the same wave would double it.
        Assert.Equal(full - MathF.Round(caster.Damage), fx.Hero.HP.Value);
        Assert.False(skill.IsAlive());
        if (projectiles)
        {
            Assert.False(fireball.IsAlive());
            Assert.True(arrow.IsAlive());
            // The pushed arrow no longer belongs to the hero. It hung left of the caster, so away
            // from the ring means a negative X velocity.
            Assert.Null(arrow.Owner);
            Assert.True(arrow.RB!.Velocity.X < 0f, "pushed away from the ring: " + arrow.RB.Velocity);
            Assert.True(multilife.IsAlive());
        }
        else
        {
            Assert.True(fireball.IsAlive());
            Assert.Same(fx.Hero, arrow.Owner);
        }
    }

    [Fact]
    public void A_shock_wave_ended_by_its_casters_death_still_grows_to_its_size_before_it_goes()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.SWORDSMAN, new Vector3(20f, 0f, 0f));
        fx.Step(0.1f);
        var skill = Cast(caster, 4f, false);
        // The caster dies at half the duration. The next two steps bring the wave to 0.04 s before
        // its end, where its radius must be almost the full 4, and the last step goes past the
        // end.
        fx.Step(skill.Duration / 2f);
        caster.Die();
        fx.Step(0.02f);
        Assert.True(skill.IsAlive());
        // The wave has let go of its caster, so it can outlast the caster's object.
        Assert.Null(skill.Transform.Parent);
        fx.Step(skill.Duration / 2f - 0.06f);
        Assert.True(skill.IsAlive());
        Assert.InRange(skill.Radius, 3.7f, 4f);
        fx.Step(0.2f);
        Assert.False(skill.IsAlive());
    }

    [Fact]
    public void Shadow_power_keeps_its_caster_immune_from_cast_to_finish_also_when_the_caster_dies()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.SWORDSMAN, new Vector3(20f, 0f, 0f));
        fx.Step(0.1f);
        var gradient = Varnhold.Content.Templates.ParticleKit.Fade(Engine.Rendering.Color.White, Engine.Rendering.Color.White);
        var template = FlyerKit.ShadowPower(gradient, gradient);
        var skill = SceneObject.Instantiate(template.SceneObject, caster.Transform).GetComponent<SkillShadowPower>()!;
        skill.Init(caster, skill.Duration);
        Assert.NotNull(skill.Aura);
        skill.InvokeSkill();
        Assert.True(caster.IsImmune);
        fx.Step(skill.Duration + 0.05f);
        Assert.False(caster.IsImmune);

        var finished = 0;
        // Subscribed after the first cast has run out, so the count covers the second cast alone.
        skill.OnFinished += () => finished++;
        skill.InvokeSkill();
        Assert.True(caster.IsImmune);
        // Immunity is dropped by hand before the death, and the death must not bring it back.
        // Stepping past the full duration then shows that the finish is reported once, not at the
        // death and again when the time runs out.
        caster.IsImmune = false;
        caster.Die();
        Assert.False(caster.IsImmune);
        fx.Step(skill.Duration + 0.05f);
        Assert.Equal(1, finished);
    }
}
