/*
 * Checks the three skills that reach out in a line: the magic ray, the electro ray and the fire
 * breath. Targets are frozen or pinned at known distances, so the length of the ray and the choice
 * of target can be read from positions. Damage is counted over a measured stretch of time to give
 * the rate of hits. Frozen and Hostile prepare the standing enemies and hanging projectiles.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.StrikeSkills;

public class RaySkillTests
{
    /// <summary>
    /// Standing still and unable to die, the enemy remains a valid target through repeated zaps.
    /// </summary>
    private static Character Frozen(SkillStage stage, Vector3 at)
    {
        var enemy = stage.Send(EnemyTemplates.ARCHER, at);
        enemy.IsFrozen = true;
        enemy.IsUnkillable = true;
        return enemy;
    }

    /// <summary>
    /// Launches the projectile for the given owner, then clears its gravity and velocity so that it
    /// hangs where it was put. The order matters: the body is stilled after Launch, which could
    /// otherwise set it moving.
    /// </summary>
    private static Projectile Hostile(Projectile template, Character owner, Vector3 at)
    {
        var p = Engine.Scenes.SceneObject.Instantiate(template, at, Quaternion.Identity);
        p.Init(owner, null);
        p.Launch(Vector3.Zero, true);
        p.RB!.GravityScale = 0f;
        p.RB.Velocity = Vector2.Zero;
        return p;
    }

    [Fact]
    public void The_magic_ray_passes_the_dead_and_stops_on_the_first_living_enemy_hitting_it_once_a_window_and_burns_fireballs_only()
    {
        using var stage = new SkillStage();
        var dead = stage.Send(EnemyTemplates.ARCHER, new Vector3(6f, 0f, 0f));
        dead.Die();
        var living = stage.Send(EnemyTemplates.ARCHER, new Vector3(14f, 0f, 0f));
        living.IsFrozen = true;
        var hits = 0;
        living.Events!.OnDamaged += (_, _, _, _, _) => hits++;
        var template = StrikeSkillTemplates.MagicRay("SkillMagicRay");
        template.RayRotateAngles = 0f;
        // A point a window, so the archer lives through the second.
        template.DamageInfo.DamageCoefficient = 0.1f;
        var cast = stage.Bind(stage.Hero, template);
        cast.Skill.TargetCharacter = living;
        cast.Skill.Init(stage.Hero, 3f);
        cast.Invoke();
        stage.Step(0.5f);
        Assert.True(cast.Skill.HitSomething);
        // The corpse lies at x = 6 and the living archer stands at 14, so an end between 12.5 and
        // 15 shows the ray went past the first and stopped at the second.
        Assert.InRange(cast.Skill.PointEnd!.Position.X, 12.5f, 15f);

        var start = cast.Skill.PointStart!.Position;
        // A point halfway along the ray, where the fireball is sure to be touched.
        var mid = Vector3.Lerp(start, cast.Skill.PointEnd.Position, 0.5f);
        var fireball = Hostile(BlastTemplates.Fireball("Hostile", Palette(), 0.6f), living, mid);
        var arrow = Hostile(ProjectileTemplates.Arrow(), living, mid + new Vector3(1f, 0f, 0f));
        var windows = cast.Skill.Windows;
        // The first half second has already brought hits, so the count restarts together with the
        // window count and both cover the same second.
        hits = 0;
        stage.Step(1f);
        Assert.True(fireball.IsDestroyed || fireball.SceneObject.IsDestroyed, "the fireball burns");
        Assert.False(arrow.IsDestroyed, "the arrow flies on");
        Assert.InRange(cast.Skill.Windows - windows, 4, 5);
        Assert.InRange(hits, 4, 5);
        // This makes 3.5 s since the cast, past the 3 given to Init.
        stage.Step(2f);
        Assert.Single(cast.Endings);
    }

    private static Engine.Rendering.Color Palette() => new(1f, 0.5f, 0.1f);

    [Fact]
    public void The_electro_ray_zaps_the_nearest_target_each_time_and_ends_with_its_caster()
    {
        using var stage = new SkillStage();
        var near = Frozen(stage, new Vector3(6f, 0f, 0f));
        var far = Frozen(stage, new Vector3(14f, 0f, 0f));
        var cast = stage.Bind(stage.Hero, StrikeSkillTemplates.ElectroRay("SkillElectroRay"));
        cast.Skill.Init(stage.Hero, 10f);
        cast.Invoke();
        stage.Step(0.6f);
        Assert.All(cast.Skill.Struck, t => Assert.Same(near, t.SceneObject.GetComponentInParent<Character>()));
        // Moving the near archer to x = 80 leaves the one at 14 as the nearest target. Struck
        // keeps its earlier entries, so the new zaps are counted from before.
        near.Transform.Position = new Vector3(80f, 0f, 0f);
        var before = cast.Skill.Struck.Count;
        stage.Step(0.6f);
        Assert.InRange(cast.Skill.Struck.Count - before, 2, 3);
        Assert.Same(far, cast.Skill.Struck[^1].SceneObject.GetComponentInParent<Character>());

        var caster = stage.Send(EnemyTemplates.ARCHER, new Vector3(10f, 0f, 0f));
        var enemyCast = stage.Bind(caster, StrikeSkillTemplates.ElectroRay("EnemyElectroRay"));
        enemyCast.Skill.Init(caster, 10f);
        enemyCast.Invoke();
        stage.Step(0.3f);
        caster.Die();
        stage.Step(0.5f);
        Assert.Single(enemyCast.Endings);
        // The caster dies 0.3 s in, and the ending must follow at once although Init was given 10.
        Assert.InRange(enemyCast.Endings[0], 0.29f, 0.35f);
    }

    [Fact]
    public void The_fire_breath_grows_from_five_units_to_five_past_its_aim_and_burns_the_hero_in_it_four_times_a_second()
    {
        using var stage = new SkillStage();
        var caster = (CharacterShooter)stage.Send(EnemyTemplates.ARCHER, new Vector3(20f, 0f, 0f));
        caster.IsFrozen = true;
        var template = StrikeSkillTemplates.FireBreath();
        template.Duration = 0f;
        // Light blows keep the hero standing through the second; the burn it catches ticks apart from them.
        template.DamageInfo.DamageCoefficient = 0.1f;
        var blows = new List<float>();
        stage.Hero.Events!.OnDamaged += (_, info, _, _, _) =>
        {
            // A window can open on a frame that lands twice (one part refusing the flame); count windows.
            if (MathF.Abs(info.Damage - (caster.Damage / template.HitsPerSecond)) < 0.01f && (blows.Count == 0 || stage.Now - blows[^1] > 0.05f))
            {
                blows.Add(stage.Now);
            }
        };
        var cast = stage.Bind(caster, template).Invoke();
        // The breath aims two units above the hero's position, so the distance is measured to that
        // point.
        var reach = Vector3.Distance(caster.ShootPoint!.Position, stage.Hero.Transform.Position + new Vector3(0f, 2f, 0f));
        for (var t = 0f; t < 0.6f; t += 0.02f)
        {
            stage.Step(0.02f);
            // Starts at 5 and grows with time until the clamp holds it at reach + 5. The 1.5
            // either way allows for a frame's growth being seen early or late.
            var grown = Math.Clamp(cast.Since * template.DistancePerSecond, 0f, reach) + 5f;
            Assert.InRange(cast.Skill.Length, grown - 1.5f, grown + 1.5f);
        }
        Assert.Equal(reach + 5f, cast.Skill.Length, 0.5f);

        // Blows from the growing phase are dropped, so the rate is measured at full length: 1.1 s
        // at one every quarter second gives four or five.
        blows.Clear();
        stage.Step(1.1f);
        Assert.False(stage.Hero.IsDead);
        Assert.InRange(blows.Count, 4, 5);
        for (var i = 1; i < blows.Count; i++)
        {
            Assert.InRange(blows[i] - blows[i - 1], 0.25f, 0.31f);
        }
        Assert.Empty(cast.Endings);
    }
}
