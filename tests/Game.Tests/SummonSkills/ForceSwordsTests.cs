/*
 * Raises a ring of swords around the hero and checks where they stand, when they start to act,
 * which shots they attack and how the ring ends. Ring casts the skill and Hostile sends a slow
 * enemy shot towards the hero. IdleCount is the main witness: it is 0 during the rest after the
 * cast, reaches 4 when the swords are ready, and drops when one flies off.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.SummonSkills;

/// <summary>The hero's ring of force swords: its places, its rest after the cast, and what the swords go for.</summary>
public class ForceSwordsTests
{
    /// <summary>
    /// A duration of 0 does not end the ring at once: tests that use it still expect the swords to
    /// act more than a second later.
    /// </summary>
    private static SkillForceSwords Ring(EnemyFixture fx, float duration = 0f)
    {
        var template = SummonSkillTemplates.ForceSwords("TestSwords");
        template.Duration = duration;
        // The swords cut with the hero's damage; the bare test hero carries no weapon to give it any.
        fx.Hero.BaseDamage.Base = 5f;
        var skill = SkillCasting.Create<SkillForceSwords>(fx.Hero, template)!;
        skill.InvokeSkill();
        return skill;
    }

    private static Projectile Hostile(Projectile template, Character owner, Vector3 at)
    {
        var p = SceneObject.Instantiate(template.SceneObject, at, Quaternion.Identity).GetComponent<Projectile>()!;
        p.Init(owner, null);
        // A slow shot drifting at the hero, so it stays in reach while the swords go for it.
        p.LaunchAt(Vector3.Zero, 2f);
        // Done after the launch; with gravity on, so slow a shot would drop out of its line
        // towards the hero.
        p.RB!.GravityScale = 0f;
        return p;
    }

    [Fact]
    public void Four_swords_stand_above_left_below_and_right_of_the_centre_and_rest_before_they_fly()
    {
        using var fx = new EnemyFixture();
        var enemy = fx.Send(EnemyTemplates.CASTER, new Vector3(7f, -9f, 0f));
        fx.Step(0.1f);
        var skill = Ring(fx);
        var centre = skill.Places[0].Parent!.Position;
        var d = skill.Distance;
        // The order matters, as each place is compared by index: up, left, down, right, all at the
        // same distance from the shared parent.
        Vector3[] expected = [new(0f, d, 0f), new(-d, 0f, 0f), new(0f, -d, 0f), new(d, 0f, 0f)];
        for (var i = 0; i < 4; i++)
        {
            var offset = skill.Places[i].Position - centre;
            Assert.True(Vector3.Distance(expected[i], offset) < 1e-3f, "place " + i + " at " + offset);
        }
        var health = enemy.HP.Value;
        fx.Step(0.9f);
        // Zero means that no sword is ready yet, not that all have flown: the enemy is in range
        // and still unhurt.
        Assert.Equal(0, skill.IdleCount);
        Assert.Equal(health, enemy.HP.Value);
        Assert.True(fx.StepUntil(() => enemy.HP.Value < health, 3f), "no sword struck the enemy in range");
    }

    public static TheoryData<string, bool> Shots() => new()
    {
        { "an arrow", false },
        { "a spear", false },
        { "a rock", true },
        { "a fireball", true },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void The_swords_cut_heavy_shots_out_of_the_air_and_leave_the_rest(string shot, bool cut)
    {
        using var fx = new EnemyFixture();
        // A foe far out of range, so only the shot is within reach.
        var enemy = fx.Send(EnemyTemplates.CASTER, new Vector3(60f, -9f, 0f));
        fx.Step(0.1f);
        Projectile template = shot switch
        {
            "an arrow" => ProjectileTemplates.Arrow(),
            "a spear" => ThrownTemplates.Spear(),
            "a rock" => ProjectileTemplates.Rock(),
            _ => BlastTemplates.Fireball("TestFireball", Palette.Fire, 1f),
        };
        var skill = Ring(fx);
        // Outlasts the rest, so all four swords are idle when the shot appears and any lower count
        // means a launch.
        fx.Step(1.1f);
        // About 6.4 units from its target; at speed 2 it covers some 4 units in the two seconds
        // watched, so it cannot arrive by itself.
        var p = Hostile(template, enemy, new Vector3(4f, 5f, 0f));
        var launched = false;
        // The count is sampled at each step, because a sword may be back by the end. The result is
        // not used: a shot left alone simply runs out the two seconds.
        fx.StepUntil(() =>
        {
            launched |= !skill.IsFinished && skill.IdleCount < 4;
            return p.SceneObject.IsDestroyed;
        }, 2f);
        Assert.Equal(cut, launched);
        // A shot that was cut may be destroyed or only switched off, so both count.
        Assert.Equal(cut, p.SceneObject.IsDestroyed || !p.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_ring_goes_with_its_time_and_the_cast_ends_once()
    {
        using var fx = new EnemyFixture();
        var skill = Ring(fx, 2f);
        var finished = 0;
        skill.OnFinished += () => finished++;
        fx.Step(2.2f);
        Assert.Equal(1, finished);
        // The search includes inactive objects, so swords that were merely hidden would fail here.
        Assert.Empty(fx.Hero.GetComponentsInChildren<ForceSword>(true));
    }
}
