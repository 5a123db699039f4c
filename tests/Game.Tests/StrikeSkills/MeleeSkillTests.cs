/*
 * Checks two melee skills by the ProjectileDestroyer objects they leave in the scene and by the
 * damage they do. The scythe test drags a target point sideways and compares the x positions of
 * the walls laid behind it. The magic sword test adds up the blade's turning step by step, then
 * looks at the blow, the shards and the ending in the order they come.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.StrikeSkills;

public class MeleeSkillTests
{
    /// <summary>
    /// Rounding to two places and sorting let a test compare whole lists, whatever order the scene
    /// search returns and whatever small float error the positions carry.
    /// </summary>
    private static List<float> Xs()
    {
        var xs = SceneManager.FindAllOfType<ProjectileDestroyer>().ConvertAll(d => MathF.Round(d.Transform.Position.X, 2));
        xs.Sort();
        return xs;
    }

    [Fact]
    public void The_scythe_lays_its_walls_exactly_a_spacing_apart_however_far_the_point_jumps_and_carries_the_rest_over()
    {
        using var stage = new SkillStage();
        var point = new SceneObject("Point");
        point.Transform.Position = new Vector3(0f, 5f, 0f);
        var cast = stage.Bind(stage.Hero, ZombieMageSkills.ScytheSlash());
        cast.Skill.SetTarget(point.Transform);
        cast.Invoke();
        Assert.Equal([0f], Xs());

        // One jump of 4.6 crosses 1.5, 3 and 4.5, so a single step must lay three walls.
        point.Transform.Position = new Vector3(4.6f, 5f, 0f);
        stage.Step(0.02f);
        Assert.Equal([0f, 1.5f, 3f, 4.5f], Xs());

        // The 0.1 left over counts: the next wall is at 6, not 1.5 past where the point stood.
        point.Transform.Position = new Vector3(6.05f, 5f, 0f);
        stage.Step(0.02f);
        Assert.Equal([0f, 1.5f, 3f, 4.5f, 6f], Xs());

        cast.Skill.FinishSkill();
        // The point passes 7.5 and 9 after the finish, yet the count must stay at five.
        point.Transform.Position = new Vector3(9f, 5f, 0f);
        stage.Step(0.5f);
        Assert.Equal(5, Xs().Count);
        Assert.Single(cast.Endings);
        // Each wall lives the skill's duration (1 s).
        stage.Step(0.6f);
        Assert.Empty(Xs());
    }

    [Fact]
    public void The_magic_sword_winds_up_swings_mostly_at_once_hits_once_and_leaves_shards_that_swallow_shots_for_a_second()
    {
        using var stage = new SkillStage();
        var enemy = stage.Send(EnemyTemplates.ARCHER, new Vector3(2.5f, 0f, 0f));
        var template = StrikeSkillTemplates.MagicSword("SkillMagicSword");
        // Small blows, so a second one would show in the enemy's health.
        template.DamageCoefficient = 0.25f;
        float Taken() => enemy.HP.Full - enemy.HP.Value;
        var cast = stage.Bind(stage.Hero, template).Invoke();
        var sword = cast.Skill.Sword!;
        // Degrees from the world's x axis, counterclockwise positive, in the range -180 to 180.
        float Angle() => MathF.Atan2(sword.Transform.Up.Y, sword.Transform.Up.X) * 180f / MathF.PI;
        var last = Angle();
        var turned = 0f;
        void StepTo(float seconds)
        {
            // The small margin keeps float error in the summed time from costing one step too
            // many.
            while (cast.Since < seconds - 0.001f)
            {
                stage.Step(0.02f);
                var a = Angle();
                // Wraps the change into -180 to 180, so crossing the seam adds no full turn: from
                // 179 to -179 the difference is -358, plus 540 is 182, less 180 is 2. This holds
                // while one step turns the blade less than half a circle.
                turned += ((a - last + 540f) % 360f) - 180f;
                last = a;
            }
        }

        StepTo(template.LaunchDelay);
        // The wind-up goes counterclockwise, against the swing, by about 30 degrees.
        Assert.InRange(turned, 28f, 31f);
        Assert.Equal(0f, Taken());
        // Out-expo: most of the arc goes in the first fifth of the swing (a physics step or two after the wind-up).
        StepTo(template.LaunchDelay + 0.15f);
        // The swing covers 190 degrees back from +30. Seven tenths of it is 133, so the sum must
        // already be below -103.
        Assert.True(turned < 30f - (0.7f * 190f), $"only {30f - turned} degrees early in the swing");
        StepTo(template.LaunchDelay + template.Duration + 0.04f);
        // The full swing ends at 30 - 190 = -160.
        Assert.InRange(turned, -161f, -159f);
        // One blow, whatever the enemy trims off it; a second would double it.
        var blow = Taken();
        Assert.InRange(blow, 0.5f * cast.Skill.DamageInfo.Damage, 1.2f * cast.Skill.DamageInfo.Damage);

        var shards = SceneManager.FindAllOfType<ProjectileDestroyer>();
        Assert.InRange(shards.Count, 4, 12);
        for (var i = 0; i < shards.Count; i++)
        {
            Assert.Equal(stage.Hero.SceneObject.Tag, shards[i].SceneObject.Tag);
            for (var j = i + 1; j < shards.Count; j++)
            {
                Assert.True(Vector3.Distance(shards[i].Transform.Position, shards[j].Transform.Position) >= 0.99f);
            }
        }

        var shard = shards[^1].Transform.Position;
        // The enemy's rock starts 1.5 to the left of the shard and flies level at 15 units a
        // second, so it arrives in about 0.1 s, well within the 0.3 s allowed. Velocity is set
        // after Launch so that the launch cannot replace it.
        var rock = SceneObject.Instantiate(ProjectileTemplates.Rock(), shard + new Vector3(-1.5f, 0f, 0f), Quaternion.Identity);
        rock.Init(enemy, null);
        rock.Launch(Vector3.Zero, true);
        rock.RB!.GravityScale = 0f;
        rock.RB.Velocity = new Vector2(15f, 0f);
        Assert.True(stage.StepUntil(() => rock.IsDestroyed, 0.3f), "the shard swallows the rock");

        Assert.True(stage.StepUntil(() => cast.Endings.Count > 0, 1f));
        // The cast outlasts the swing by about half a second, while the shards are still standing.
        Assert.InRange(cast.Endings[0], template.LaunchDelay + template.Duration + 0.48f, template.LaunchDelay + template.Duration + 0.56f);
        Assert.True(stage.StepUntil(() => SceneManager.FindAllOfType<ProjectileDestroyer>().Count == 0, 0.7f), "the shards last a second");
        Assert.Equal(blow, Taken());
    }
}
