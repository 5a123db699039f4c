/*
 * Drives two skull skills through a running fight: a caster sent in at x 14 casts, the fixture
 * steps the game clock, and the skulls are then found by a search of the scene. The first test
 * notes where two skulls start and head, then measures their sideways swing from one shared line
 * and checks that stopping or destroying one leaves the other weaving. The second casts a volley
 * of three through a portal, with and without the caster's death. Both count OnFinished calls and
 * keep stepping after the end, so that a second call would show.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class HelixTests
{
    // Sideways offset of a point from a line through `from` along `dir`.
    private static float Side(Vector3 point, Vector3 from, Vector2 dir) => (dir.X * (point.Y - from.Y)) - (dir.Y * (point.X - from.X));

    [Fact]
    public void Two_helix_skulls_swing_to_opposite_sides_of_their_line_and_stop_weaving_with_their_projectile()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(14f, 0f, 0f));
        fx.Step(0.1f);
        var skill = SkillCasting.Cast(caster, SkullSkillTemplates.HelixSkulls())!;
        var finished = 0;
        // Hooked up after the cast has begun, which is enough here because the end comes later,
        // after time has been stepped.
        skill.OnFinished += () => finished++;
        fx.Step(0.02f);
        var skulls = Varnhold.Engine.Scenes.SceneManager.FindAllOfType<HelixProjectile>();
        Assert.Equal(2, skulls.Count);
        var from = new Vector3[2];
        var dir = new Vector2[2];
        for (var i = 0; i < 2; i++)
        {
            from[i] = skulls[i].Transform.Position;
            // Taken after a mere 0.02 s of flight, so the line still stands for the launch
            // direction before the weave has carried the skull far from it.
            dir[i] = Vector2.Normalize(skulls[i].Projectile!.RB!.Velocity);
        }
        fx.Step(0.2f);
        // Both measured from the first one's line: the twins part to either side of it.
        var a = Side(skulls[0].Transform.Position, from[0], dir[0]);
        // Side is a cross product, so its sign tells the side. With dir (-1, 0), a point 0.6 above
        // the line gives -0.6 and one 0.6 below gives 0.6: a gap of 1.2 with unlike signs, which
        // passes both checks below.
        var b = Side(skulls[1].Transform.Position, from[0], dir[0]);
        Assert.True(MathF.Abs(a - b) > 1f, $"the twins did not part: {a}, {b}");
        Assert.True(MathF.Sign(a) != MathF.Sign(b), $"both swung one way: {a}, {b}");
        Assert.True(dir[0].X < 0f, $"the skulls left the caster away from the hero {skulls[0].Projectile!.Facing} {skulls[0].Transform.Right} {caster.Facing} {((Varnhold.Characters.CharacterShooter)caster).ShootPoint!.Right} {((Varnhold.Characters.CharacterShooter)caster).ShootPoint!.LossyScale}");

        // Brought to a stop, the first skull holds still; its flight's end ends the weave.
        var stopped = skulls[0].Projectile!;
        stopped.RB!.Velocity = Vector2.Zero;
        fx.Step(0.04f);
        // Read after a short settling step, so movement left over from before the stop is not
        // counted as weaving.
        var at = stopped.Transform.Position;
        fx.Step(0.2f);
        Assert.True(Vector3.Distance(at, stopped.Transform.Position) < 0.05f, "a standing skull kept weaving");
        stopped.DestroyProjectile();
        Assert.False(skulls[0].IsWeaving);
        Assert.True(skulls[1].IsWeaving);
        fx.Step(1f);
        Assert.Equal(1, finished);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Burning_skulls_come_out_of_the_portal_as_one_volley_at_the_hero_and_the_cast_ends_once(bool casterDies)
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(14f, 0f, 0f));
        fx.Step(0.1f);
        var template = SkullSkillTemplates.BurningSkullsEnemy();
        // One entry repeated three times gives a volley of three like skulls, which the index and
        // clone counts below rely on.
        template.Projectiles = [template.Projectiles[0], template.Projectiles[0], template.Projectiles[0]];
        template.HitChance = 1f;
        var skill = SkillCasting.Create<SkillBurningSkullsEnemy>(caster, template)!;
        var finished = 0;
        skill.OnFinished += () => finished++;
        skill.InvokeSkill();
        var portal = skill.Portal!;
        if (casterDies)
        {
            // Death at 0.1 s falls before a skull has come out, hence the empty search further
            // down.
            fx.Step(0.1f);
            caster.Die();
        }
        fx.StepUntil(() => finished > 0, 2f);
        fx.Step(0.1f);

        Assert.Equal(1, finished);
        if (casterDies)
        {
            Assert.Empty(Varnhold.Engine.Scenes.SceneManager.FindAllOfType<HelixProjectile>());
        }
        else
        {
            var all = Varnhold.Engine.Scenes.SceneManager.FindAllOfType<HelixProjectile>();
            Assert.Equal(3, all.Count);
            var indices = new List<int>();
            Projectile? first = null;
            foreach (var h in all)
            {
                indices.Add(h.Index);
                // The skull with index 1 leads the volley, and its CloneList holds the other two.
                // The search order is not relied on, so the leader is picked by index and the
                // indices are sorted before they are compared.
                first = h.Index == 1 ? h.Projectile : first;
                Assert.True(h.Projectile!.RB!.Velocity.X < -1f, $"a skull did not fly at the hero {h.Projectile.RB.Velocity} {h.Projectile.Facing} {h.Transform.Right} {h.Transform.Position}");
            }
            indices.Sort();
            Assert.Equal([1, 2, 3], indices);
            Assert.Equal(2, first!.CloneList.Count);
        }
        fx.Step(3f);
        Assert.False(portal.IsAlive(), "the portal stayed open");
    }
}
