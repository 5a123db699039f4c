using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.StrikeSkills;

public class RaySkillTests
{
    private static Character Frozen(SkillStage stage, Vector3 at)
    {
        var enemy = stage.Send(EnemyTemplates.ARCHER, at);
        enemy.IsFrozen = true;
        enemy.IsUnkillable = true;
        return enemy;
    }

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
        Assert.InRange(cast.Skill.PointEnd!.Position.X, 12.5f, 15f);

        var start = cast.Skill.PointStart!.Position;
        var mid = Vector3.Lerp(start, cast.Skill.PointEnd.Position, 0.5f);
        var fireball = Hostile(BlastTemplates.Fireball("Hostile", Palette(), 0.6f), living, mid);
        var arrow = Hostile(ProjectileTemplates.Arrow(), living, mid + new Vector3(1f, 0f, 0f));
        var windows = cast.Skill.Windows;
        hits = 0;
        stage.Step(1f);
        Assert.True(fireball.IsDestroyed || fireball.SceneObject.IsDestroyed, "the fireball burns");
        Assert.False(arrow.IsDestroyed, "the arrow flies on");
        Assert.InRange(cast.Skill.Windows - windows, 4, 5);
        Assert.InRange(hits, 4, 5);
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
        Assert.InRange(enemyCast.Endings[0], 0.29f, 0.35f);
    }
}
