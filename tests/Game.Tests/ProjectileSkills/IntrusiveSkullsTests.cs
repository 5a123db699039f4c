/*
 * Casts a ring of four skulls about a point above the hero and follows it from start to end. The
 * skulls must begin at the four quarter points, move round, and all be broken once the cast is
 * over, with their holder gone. The end comes either from the one-second duration running out or
 * from the caster's death halfway through.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class IntrusiveSkullsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Four_ring_skulls_start_round_a_point_above_the_hero_and_break_when_the_cast_ends(bool casterDies)
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(12f, 0f, 0f));
        fx.Step(0.04f);
        var template = SkullSkillTemplates.IntrusiveSkulls();
        template.Templates = [template.Templates[0], template.Templates[0], template.Templates[0], template.Templates[0]];
        template.Distance = 2f;
        template.Duration = 1f;
        var skill = SkillCasting.Create<SkillIntrusiveSkulls>(caster, template)!;
        var finished = 0;
        skill.OnFinished += () => finished++;
        skill.InvokeSkill();
        var centre = SceneManager.FindFirstOfType<Varnhold.Battle.PlayerSpawner>()!.Transform.Position + new Vector3(0f, 2.5f, 0f);
        // Quarter points in spawn order: left, below, right, above, each 2 from the centre, as
        // Distance sets.
        Vector3[] expected = [centre - new Vector3(2f, 0f, 0f), centre - new Vector3(0f, 2f, 0f), centre + new Vector3(2f, 0f, 0f), centre + new Vector3(0f, 2f, 0f)];
        // A copy, so the skulls can still be checked after the cast has ended, whatever becomes of
        // the skill's own list.
        var items = new List<Varnhold.Characters.Props.DamageableItem>(skill.Items);
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Vector3.Distance(expected[i], items[i].Transform.Position) < 0.01f, $"skull {i} at {items[i].Transform.Position}");
        }
        var holder = skill.Holder!;
        fx.Step(0.5f);
        Assert.True(Vector3.Distance(expected[0], items[0].Transform.Position) > 0.3f, "the ring did not turn");
        if (casterDies)
        {
            caster.Die();
        }
        // Brings the total to 1.2 s, past the duration of 1 s, so the living caster's cast has
        // ended too.
        fx.Step(0.7f);

        Assert.Equal(1, finished);
        foreach (var item in items)
        {
            Assert.True(item.IsBroken);
        }
        Assert.False(holder.IsAlive());
    }
}
