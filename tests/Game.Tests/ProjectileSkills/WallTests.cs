/*
 * Checks skills that put something into the scene: a vine wall, a sweeping elemental wall, wooden
 * spikes and an exploding cactus. Walls are cast through SkillCasting, while spikes and cactus are
 * instantiated from their templates and given their caster or owner by hand. Each test then steps
 * game time in measured amounts and looks at the state in between. The step lengths add up, so
 * changing one shifts the moment the later checks look at.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class WallTests
{
    /// <summary>
    /// Raises a vine wall with the given health and duration and records the time of each finish,
    /// counted from just before the cast. It has stepped 0.3 s by the time it returns, which
    /// callers must add to their own steps.
    /// </summary>
    private static (Character Caster, SkillWall Skill, List<float> Finished) Raise(EnemyFixture fx, float health, float duration)
    {
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(14f, 0f, 0f));
        fx.Step(0.1f);
        var template = ProjectileSkillTemplates.VineWallSkill();
        // The template takes health as a share of the caster's full HP, so dividing by it gives
        // the wanted amount: 10 / Full * Full = 10.
        template.HPCoefficient = health / caster.HP.Full;
        template.Duration = duration;
        var skill = SkillCasting.Create<SkillWall>(caster, template)!;
        var finished = new List<float>();
        var start = Varnhold.Engine.Loop.Time.GameTime;
        skill.OnFinished += () => finished.Add(Varnhold.Engine.Loop.Time.GameTime - start);
        skill.InvokeSkill();
        fx.Step(0.3f);
        return (caster, skill, finished);
    }

    [Fact]
    public void A_vine_wall_grows_up_out_of_its_hole_and_sinks_back_into_it()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(14f, 0f, 0f));
        fx.Step(0.1f);
        var skill = SkillCasting.Create<SkillWall>(caster, ProjectileSkillTemplates.VineWallSkill())!;
        skill.InvokeSkill();
        var vines = ((VineWall)skill.RaisedWall!).Transform.Find("Vines")!;
        fx.Step(0.1f);
        var rising = vines.LocalPosition.Y;
        Assert.True(rising < -0.5f, $"the vines stood at {rising:F2} a tenth of a second in");
        fx.Step(1f);
        Assert.Equal(0f, vines.LocalPosition.Y, 2);
        skill.FinishSkill();
        fx.Step(0.3f);
        Assert.True(vines.LocalPosition.Y < -0.5f, "the vines did not sink");
    }

    [Fact]
    public void A_vine_wall_cut_down_by_its_third_hit_ends_its_cast_once_and_sinks()
    {
        using var fx = new EnemyFixture();
        var (caster, skill, finished) = Raise(fx, 10f, 0f);
        var wall = (VineWall)skill.RaisedWall!;
        Assert.True(wall.Transform.Position.X < caster.Transform.Position.X, "the wall stands between the caster and the hero");

        // At 4 damage a hit, 10 health goes to 6, 2 and then below zero, so the third hit finishes
        // the cast. The fourth comes after that finish: it is still accepted, yet adds no second
        // one.
        for (var hit = 1; hit <= 4; hit++)
        {
            Assert.True(wall.TakeDamage(new DamageInfo { Damage = 4f }));
            fx.Step(0.05f);
            Assert.Equal(hit >= 3 ? 1 : 0, finished.Count);
        }
        fx.Step(1f);

        Assert.False(wall.IsAlive());
        Assert.False(skill.IsAlive());
    }

    [Fact]
    public void A_wall_without_health_takes_every_hit_and_sinks_only_when_its_time_is_up()
    {
        using var fx = new EnemyFixture();
        var (_, skill, finished) = Raise(fx, 0f, 5f);
        var wall = skill.RaisedWall!;
        // Zero health makes the wall not damagable, so ten hits of 1000 neither finish the cast
        // nor remove it.
        Assert.False(wall.IsDamagable);

        for (var hit = 0; hit < 10; hit++)
        {
            ((VineWall)wall).TakeDamage(new DamageInfo { Damage = 1000f });
        }
        // With the 0.3 s from Raise this stands at 4.3 s, short of the 5 s duration; the later 2 s
        // reach 6.3 s, past both the finish and the sinking.
        fx.Step(4f);
        Assert.Empty(finished);
        Assert.True(wall.IsAlive());

        fx.Step(2f);
        Assert.Single(finished);
        Assert.InRange(finished[0], 5f, 5.6f);
        Assert.False(wall.IsAlive());
    }

    [Fact]
    public void The_casters_death_ends_the_cast_once_and_takes_the_wall()
    {
        using var fx = new EnemyFixture();
        var (caster, skill, finished) = Raise(fx, 10f, 0f);
        var wall = skill.RaisedWall!;

        caster.Die();
        fx.Step(1.5f);

        Assert.Single(finished);
        Assert.False(wall.IsAlive());
    }
}

public class ElementalWallTests
{
    /// <summary>
    /// The camera's X decides the case: at 0 the hero is in view and loses HP, at -60 the view is
    /// far from the fight and the sweep strikes nobody.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-60f, false)]
    public void The_sweep_strikes_each_character_of_the_other_side_in_view_once(float cameraX, bool heroStruck)
    {
        using var fx = new EnemyFixture();
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(cameraX, 5f, -10f);
        camera.AddComponent(new Varnhold.Engine.Rendering.Camera { OrthographicSize = 8f });
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(10f, 0f, 0f));
        fx.Step(0.1f);
        var heroHp = fx.Hero.HP.Value;
        var casterHp = caster.HP.Value;
        var skill = SkillCasting.Create<SkillElementalWall>(caster, ProjectileSkillTemplates.FireWall())!;
        var finished = 0;
        skill.OnFinished += () => finished++;
        skill.InvokeSkill();
        var struck = 0;
        for (var t = 0f; t < 1.8f; t += 0.1f)
        {
            fx.Step(0.1f);
            // The skill may be gone before the loop ends, so its count is read while it lives and
            // the last value is kept.
            struck = skill.IsAlive() ? skill.Struck : struck;
        }

        Assert.Equal(1, finished);
        Assert.Equal(heroStruck ? 1 : 0, struck);
        Assert.Equal(heroStruck, fx.Hero.HP.Value < heroHp);
        Assert.Equal(casterHp, caster.HP.Value);
    }
}

public class WoodenSpikesTests
{
    [Fact]
    public void Spikes_are_immune_while_they_rise_then_die_once_with_their_trail()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(14f, 0f, 0f));
        fx.Step(0.1f);
        var template = ProjectileSkillTemplates.WoodenSpikes();
        template.HealthCoefficient = 10f / caster.HP.Full;
        var spikes = SceneObject.Instantiate(template.SceneObject, new Vector3(8f, 0f, 0f), Quaternion.Identity).GetComponent<WoodenSpikes>()!;
        spikes.Character = caster;
        var trail = spikes.GroundTrail!;
        var died = 0;
        spikes.OnDie += () => died++;
        fx.Step(0.1f);
        Assert.True(spikes.IsImmune);
        Assert.Equal(10f, spikes.Health, 3);

        fx.Step(0.5f);
        Assert.False(spikes.IsImmune);
        // Hits of 4 against 10 health kill on the third, at 12 in total; the fourth is still
        // accepted but must not raise OnDie again.
        for (var hit = 0; hit < 4; hit++)
        {
            Assert.True(spikes.TakeDamage(new DamageInfo { Damage = 4f }));
        }
        fx.Step(0.1f);

        Assert.Equal(1, died);
        Assert.True(spikes.IsDead);
        Assert.False(trail.IsAlive());
        fx.Step(2.1f);
        Assert.False(spikes.IsAlive());
    }
}

public class CactusTests
{
    [Fact]
    public void A_grown_cactus_shoots_its_needles_sparing_the_one_it_grew_from_and_falls_apart()
    {
        using var fx = new EnemyFixture();
        var victim = fx.Send(EnemyTemplates.SWORDSMAN, new Vector3(8f, 0f, 0f));
        fx.Step(0.1f);
        var cactus = SceneObject.Instantiate(ProjectileSkillTemplates.Cactus().SceneObject, new Vector3(8f, 0f, 0f), Quaternion.Identity)
            .GetComponent<ExplodingCactus>()!;
        cactus.Owner = fx.Hero;
        cactus.SpawnedFromCharacter = victim;
        cactus.Damage = 5f;
        var needles = cactus.Projectiles;
        // This needle is destroyed before the explosion, so the cactus has to launch the rest with
        // a dead entry among them; the checks below start at index 1 for that reason.
        var shotOff = needles[0];
        fx.Step(0.1f);
        SceneObject.Destroy(shotOff.SceneObject);
        // At 1.1 s after spawning the cactus must still be whole; 0.5 s later, at 1.6 s, it must
        // have exploded.
        fx.Step(1f);
        Assert.False(cactus.HasExploded, "it went off before it had grown and counted down");

        fx.Step(0.5f);

        Assert.True(cactus.HasExploded);
        for (var i = 1; i < needles.Length; i++)
        {
            Assert.True(needles[i].IsLaunched);
            Assert.Equal(5f, needles[i].Damage);
            // The cactus grew from the victim, and being listed among a needle's affected targets
            // is what the test takes as being spared.
            Assert.Contains(victim.SceneObject, needles[i].GetAffectedTargets());
        }
        fx.Step(1f);
        Assert.False(cactus.Platform.IsAlive());
        fx.Step(4.5f);
        Assert.False(cactus.IsAlive());
    }
}
