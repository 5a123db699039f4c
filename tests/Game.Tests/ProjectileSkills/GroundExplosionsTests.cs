/*
 * Checks where a chain of ground blasts falls, when it stops, and what it strikes on the way. The
 * first test records the x of each blast through OnExplosion and compares it with an even spacing
 * from the caster towards the hero at 0. The second lets a chain run over an arrow, a fireball and
 * the hero.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class GroundExplosionsTests
{
    // The caster stands 20.75 right of the hero, so its chain starts 20 from it.
    [Theory]
    [InlineData(true, 5, 4f, 5)]
    [InlineData(false, 5, 3f, 5)]
    [InlineData(true, 0, 3f, 21)]
    [InlineData(false, 0, 3f, 21)]
    public void A_chain_of_blasts_spreads_to_the_hero_or_steps_on_until_the_edge_of_the_field(bool reachPlayer, int max, float step, int blasts)
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(20.75f, 0f, 0f));
        fx.Step(0.02f);
        var template = BlastSkillTemplates.GroundExplosions("TestBlasts");
        template.StartDistance = 0.75f;
        template.ReachPlayer = reachPlayer;
        // With a count of 5 and ReachPlayer on, the distance of 20 is split into fives, giving
        // blasts at 20, 16, 12, 8 and 4. With ReachPlayer off the template's own step of 3 gives
        // 20, 17, 14, 11 and 8. A count of 0 sets no limit.
        template.MaxExplosionsCount = max;
        template.Interval = 0.1f;
        var skill = SkillCasting.Create<SkillGroundExplosions>(caster, template)!;
        var at = new List<float>();
        var finished = 0;
        skill.OnExplosion += p => at.Add(p.X);
        skill.OnFinished += () => finished++;
        skill.InvokeSkill();
        fx.StepUntil(() => finished > 0, 5f);
        // Three more intervals, in which a chain that had not really stopped would add another
        // blast or finish again.
        fx.Step(0.3f);

        Assert.Equal(1, finished);
        Assert.Equal(blasts, at.Count);
        for (var i = 0; i < at.Count; i++)
        {
            // For an unlimited chain the 21st blast falls at 20 - 20 * 3 = -40, still within EDGE.
            // The next, at -43, would be outside it.
            Assert.Equal(20f - (i * step), at[i], 0.01f);
            Assert.True(MathF.Abs(at[i]) <= SkillGroundExplosions.EDGE + 0.01f);
        }
        Assert.False(skill.IsAlive(), "the chain's object stayed behind");
    }

    [Fact]
    public void Blasts_strike_the_hero_once_while_it_lives_blow_up_a_fireball_and_spare_an_arrow()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(8.75f, 0f, 0f));
        fx.Step(0.1f);
        // The chain starts at 8.75 - 0.75 = 8 and runs left to the hero, so both shots hang close
        // to its start.
        var arrow = Launched(ProjectileTemplates.Arrow(), new Vector3(6f, 1.5f, 0f));
        var fireball = Launched(BlastTemplates.Fireball("TestFireball", Varnhold.Content.Art.Palette.Fire, 0.6f), new Vector3(6.5f, 1.5f, 0f));
        var template = BlastSkillTemplates.GroundExplosions("TestBlasts");
        template.StartDistance = 0.75f;
        template.Step = 1.5f;
        template.MaxExplosionsCount = 8;
        var hits = 0;
        // Counts only damage owned by the caster, so harm from another source cannot pass for a
        // second hit.
        fx.Hero.Events!.OnDamaged += (_, info, _, _, _) => hits += info.Owner == caster ? 1 : 0;
        var skill = SkillCasting.Cast(caster, template)!;
        fx.Step(0.04f);
        Assert.False(fireball.IsAlive() && !fireball.IsStack, "the fireball in the blast flew on");
        fx.Step(1.5f);

        Assert.True(arrow.IsAlive() && !arrow.IsStack, "the arrow was struck");
        Assert.Equal(1, hits);
        Assert.False(skill.IsAlive());
    }

    /// <summary>
    /// Without gravity and at a speed of 0.02 the projectile hangs almost still, so the blasts come
    /// to it and its place at that moment is known.
    /// </summary>
    private static Projectile Launched(Projectile template, Vector3 at)
    {
        var p = SceneObject.Instantiate(template.SceneObject, at, Quaternion.Identity).GetComponent<Projectile>()!;
        p.RB!.GravityScale = 0f;
        p.Launch(new Vector3(0f, 0.02f, 0f), true);
        return p;
    }
}
