/*
 * Follows a skull bomb from cast to burst. The skull is read from the skill right after
 * InvokeSkill, then the fixture steps until a visible sign, such as growth in scale, marks the
 * next stage. The tests cover a normal run, the caster's death, a path with fallen allies on it
 * and a skull that outlives its lifetime before reaching its stop. Apart from the path test, they
 * check that the cast finishes exactly once.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class SkullBombTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skull_bomb_stops_swells_upwards_and_bursts_and_its_cast_ends_once(bool casterDies)
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(16f, 0f, 0f));
        fx.Step(0.1f);
        var skill = SkillCasting.Create<SkillSkullBomb>(caster, SkullSkillTemplates.SkullBomb())!;
        var finished = 0;
        skill.OnFinished += () => finished++;
        // Where the skull starts: the offset is mirrored by the caster's facing, so that a caster
        // turned left puts it out to the left.
        var spawnX = caster.Transform.Position.X + skill.SpawnOffset.X * caster.Facing;
        skill.InvokeSkill();
        var skull = skill.CreatedProjectile!;
        var exploded = 0;
        // Hooked on the skull itself, as the burst belongs to the projectile and not to the skill.
        skull.GetComponent<Varnhold.Weapons.ProjectileExplosion>()!.OnExplode += () => exploded++;
        if (casterDies)
        {
            fx.Step(0.3f);
            caster.Die();
        }
        else
        {
            // The skull swells once it has stopped, so the first growth beyond scale 1 marks the
            // place where it came to rest.
            fx.StepUntil(() => skull.Transform.LocalScale.Y > 1.01f, 4f);
            var stopped = skull.Transform.Position;
            Assert.InRange(MathF.Abs(stopped.X - spawnX), skill.ProjectileStopDistance - 1f, skill.ProjectileStopDistance + 1f);
            // The distance check above ignores direction; multiplying by facing makes a move the
            // caster's way positive on either side.
            Assert.True((stopped.X - spawnX) * caster.Facing > 0f, "the skull goes the caster's way");
            fx.StepUntil(() => finished > 0, 3f);
            // Scale 3 from a ground offset of 1: it has risen 2.
            Assert.InRange(skull.Transform.Position.Y - stopped.Y, 1.8f, 2.1f);
            Assert.NotEmpty(SceneManager.FindAllOfType<GroundTrail>());
        }
        // In the branch with a living caster the cast is already over, and this waits for the
        // skull to go. With a dead caster it waits for both. The further 0.3 s would bring out a
        // second finish or burst.
        fx.StepUntil(() => finished > 0 && !skull.IsAlive(), 3f);
        fx.Step(0.3f);

        Assert.Equal(1, finished);
        Assert.Equal(1, exploded);
        Assert.False(skull.IsAlive());
    }

    // It skips the hits on its own side, so their bodies must not knock it off its way either.
    [Fact]
    public void A_skull_bomb_rolls_on_through_the_fallen_of_its_own_side()
    {
        using var fx = new EnemyFixture();
        // The box is 3 high and centred at y -1.5, so its top lies at y 0, where the characters
        // stand. The skull and the bodies need it to rest on.
        new SceneObject("Ground").AddComponent(new BoxCollider2D { Size = new Vector2(80f, 3f), Offset = new Vector2(0f, -1.5f) });
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(16f, 0f, 0f));
        var fallen = new[] { fx.Send(EnemyTemplates.SWORDSMAN, new Vector3(10f, 0f, 0f)), fx.Send(EnemyTemplates.SWORDSMAN, new Vector3(8f, 0f, 0f)) };
        fx.Step(0.1f);
        foreach (var body in fallen)
        {
            body.Die();
        }
        // Gives the bodies time to fall and settle across the skull's path before it is cast.
        fx.Step(1.5f);
        var skill = SkillCasting.Create<SkillSkullBomb>(caster, SkullSkillTemplates.SkullBomb())!;
        var spawn = caster.Transform.Position + new Vector3(skill.SpawnOffset.X * caster.Facing, skill.SpawnOffset.Y, 0f);
        skill.InvokeSkill();
        var skull = skill.CreatedProjectile!;
        var highest = spawn.Y;
        Assert.True(fx.StepUntil(() =>
        {
            // Sampled on every check, because a skull knocked up and fallen back would look right
            // at the end.
            highest = MathF.Max(highest, skull.Transform.Position.Y);
            return skull.Transform.LocalScale.Y > 1.01f;
        }, 4f), "the skull never swelled; it lies at " + skull.Transform.Position);

        // The stop is subtracted because the caster at x 16 throws to the left.
        Assert.InRange(skull.Transform.Position.X, spawn.X - skill.ProjectileStopDistance - 1f, spawn.X - skill.ProjectileStopDistance + 1f);
        Assert.True(highest < spawn.Y + 0.3f, "the skull was thrown up to " + highest);
    }

    // A skull gone before it ends its flight (its lifetime ran out) ends the cast too, or its caster never casts again.
    [Fact]
    public void A_skull_bomb_whose_skull_runs_out_of_life_ends_its_cast()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(16f, 0f, 0f));
        fx.Step(0.1f);
        var skill = SkillCasting.Create<SkillSkullBomb>(caster, SkullSkillTemplates.SkullBomb())!;
        // Slow enough that the lifetime runs out before the skull reaches its stop distance.
        skill.ProjectileSpeed = 0.5f;
        var finished = 0;
        skill.OnFinished += () => finished++;
        skill.InvokeSkill();
        var skull = skill.CreatedProjectile!;
        fx.StepUntil(() => !skull.IsAlive(), Varnhold.Weapons.Projectile.LIFETIME + 1f);
        fx.Step(0.1f);

        Assert.False(skull.IsAlive());
        Assert.Equal(1, finished);
    }
}
