/*
 * Covers two phantom bosses that move in opposite ways: a gorgon that flies to a post and stays
 * there while its eyes last, and a jelly that crosses the field in a planned number of jumps. The
 * gorgon tests break eyes or take health off in one blow and then read its counters of casts and
 * shots. The jelly tests follow CurrentJump, which moves on at a landing, and compare positions
 * with the planned path. Settings such as TransformOnDamage and JumpsCount have to be changed
 * before the first step.
 */
using System.Numerics;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The gorgon's eyes and phases, and the jelly's hops.</summary>
public class PhantomGorgonJellyTests
{
    private static void Hit(Character c, float fraction) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = c.HP.Full * fraction });

    /// <summary>
    /// An eye's durability is a fifth of the gorgon's full health, so this amount is meant to break
    /// any eye in one hit.
    /// </summary>
    private static void Break(PhantomGorgonVariant1.DamageableItemData eye) => eye.Item!.TakeDamage(new DamageInfo { Damage = 1e6f });

    [Fact]
    public void The_gorgon_keeps_its_post_its_eyes_turn_angry_at_two_and_it_flies_again_when_the_last_breaks()
    {
        using var fx = new BossesSceneHost();
        var gorgon = fx.Send<PhantomGorgon>(PhantomBosses.GORGON);
        Assert.True(fx.StepUntil(() => gorgon.AtPost, 12f), "it never reached its post");
        Assert.False(gorgon.Flying!.IsEnabled);
        Assert.Equal(3, gorgon.Eyes.Count);
        Assert.Equal(gorgon.HP.Full * 0.2f, gorgon.Eyes[0].Item!.Durability, 2);
        // Broken eyes leave gorgon.Eyes, so the copy keeps the three in their first order and lets
        // the test still reach the broken one's index.
        var eyes = new List<PhantomGorgonVariant1.DamageableItemData>(gorgon.Eyes);

        Break(eyes[0]);
        Assert.Equal(2, gorgon.Eyes.Count);
        Assert.True(gorgon.EyesAngry);
        fx.Step(3f);
        Assert.Equal(1, gorgon.MegaballsCast);
        // The survivors fire on their own: a broken eye's glare finds nothing to shoot from.
        Assert.True(fx.StepUntil(() => gorgon.EyeShots >= 2, 8f), "the angry eyes never fired");
        // Calls the shot directly for an eye that is gone. It has no assertion of its own: the
        // call must not throw, and AssertNoErrors at the end catches anything logged.
        gorgon.EyeShoot(eyes[0].Index);
        Break(eyes[1]);
        Break(eyes[2]);
        Assert.Empty(gorgon.Eyes);
        // Flying was off at the post; the last eye turns it back on, so the flight really starts.
        Assert.True(gorgon.Flying.IsEnabled);
        // Each broken eye adds one megaball: one was counted after the first break, so three are
        // due after all of them.
        Assert.True(fx.StepUntil(() => gorgon.MegaballsCast == 3, 6f));
        // Either state proves that a flight began, since the cooldown may already be running when
        // the condition is checked.
        Assert.True(fx.StepUntil(() => gorgon.Flying.IsFlying || gorgon.Flying.IsOnCooldown, 6f), "it stayed at its post");
        fx.AssertNoErrors();
    }

    [Fact]
    public void One_hit_across_every_threshold_summons_once_starts_the_shadowballs_and_ends_on_attack_type_2()
    {
        using var fx = new BossesSceneHost();
        var gorgon = fx.Send<PhantomGorgon>(PhantomBosses.GORGON);
        fx.Step(2f);
        // A single blow of 80 percent passes several thresholds in one call. Attack type must end
        // at the last phase's value, and the summon must be cast once, not once per threshold.
        Hit(gorgon, 0.8f);
        Assert.Equal(2, gorgon.Animator!.GetInteger(Animator.StringToHash("AttackType")));
        Assert.Equal(1, gorgon.SummonsCast);
        Hit(gorgon, 0.05f);
        Assert.Equal(1, gorgon.SummonsCast);
        Assert.True(fx.StepUntil(() => gorgon.ShadowballsCast == 1, 4f));
        Assert.True(fx.StepUntil(() => gorgon.ShadowballsCast == 2, 12f), "the shadowball did not come again");
        fx.AssertNoErrors();
    }

    [Fact]
    public void Two_slashes_never_overlap()
    {
        using var fx = new BossesSceneHost();
        var gorgon = fx.Send<PhantomGorgonVariant1>(PhantomBosses.GORGON_VARIANT);
        fx.Step(1f);
        // Both calls come without a step between them, so the second meets a slash still under way
        // and must be ignored. Once CanCastSlash is true again, a third call counts.
        gorgon.Evade(1, Vector3.Zero);
        gorgon.Evade(1, Vector3.Zero);
        Assert.Equal(1, gorgon.SlashesCast);
        Assert.False(gorgon.CanCastSlash);
        Assert.True(fx.StepUntil(() => gorgon.CanCastSlash, 6f));
        gorgon.Evade(1, Vector3.Zero);
        Assert.Equal(2, gorgon.SlashesCast);
    }

    [Fact]
    public void The_jelly_hops_to_the_hero_in_its_jumps_and_bursts_on_the_last_landing()
    {
        using var fx = new BossesSceneHost();
        var jelly = fx.Send<PhantomJelly>(PhantomBosses.JELLY);
        // Keeps the jelly a jumper for the whole run, so that it can reach its last landing.
        jelly.TransformOnDamage = false;
        var start = jelly.Transform.Position;
        fx.Step(0.05f);
        Assert.Equal(jelly.JumpsCount, jelly.Jumps.Count);
        var end = jelly.Walker!.PlayerSpawner!.Transform.Position.X + jelly.Walker.StopDistance;
        // The path ends at the hero's X plus the stop distance and is shared evenly among the
        // jumps. For example, 15 units in 3 jumps give a step of 5.
        var step = MathF.Abs(start.X - end) / jelly.JumpsCount;
        var landings = new List<float>();
        var current = 0;
        Assert.True(fx.StepUntil(() =>
        {
            // A change of CurrentJump marks a landing. The last landing kills the jelly without
            // such a change, so its position is added after the loop.
            if (jelly.CurrentJump != current)
            {
                landings.Add(jelly.Transform.Position.X);
                current = jelly.CurrentJump;
            }
            return jelly.IsDead;
        }, 20f), "it never landed by the hero");
        landings.Add(jelly.Transform.Position.X);
        Assert.Equal(jelly.JumpsCount, landings.Count);
        for (var i = 0; i < landings.Count - 1; i++)
        {
            // Each landing may miss its mark by a quarter step plus half a unit. With a step of 5,
            // the first must lie between 3.25 and 6.75 from the start.
            Assert.InRange(MathF.Abs(start.X - landings[i]), step * (i + 1) - step * 0.25f - 0.5f, step * (i + 1) + step * 0.25f + 0.5f);
        }
        Assert.Equal(end, landings[^1], 1);
        // The shadow is a third of its size when the jelly is high above it, and fades when it dies.
        fx.Step(1f);
        Assert.Equal(0f, jelly.ShadowSpot!.Color.A, 2);
    }

    [Fact]
    public void A_hit_turns_the_jelly_into_a_walker_after_its_landing_and_shadow_damage_kills_it_at_once()
    {
        using var fx = new BossesSceneHost();
        var jelly = fx.Send<PhantomJelly>(PhantomBosses.JELLY);
        fx.Step(0.4f);
        Hit(jelly, 0.1f);
        var jump = jelly.CurrentJump;
        Assert.True(fx.StepUntil(() => jelly.HasTransformed, 4f), "it never changed");
        // The jump under way is finished and counted, and the next one is not started: the change
        // happens on the ground, between jumps.
        Assert.Equal(jump + 1, jelly.CurrentJump);
        Assert.False(jelly.Jumps[jelly.CurrentJump].IsPlaying);
        Assert.False(jelly.IsDead);
        // One point of damage would not kill by amount, as the jelly has just survived a tenth of
        // its health; the shadow type does it.
        jelly.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = 1f, Type = DamageType.Shadow });
        Assert.True(jelly.IsDead);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_jelly_authored_with_no_jumps_makes_one_and_warns()
    {
        using var fx = new BossesSceneHost();
        var template = Resources.Load<SceneObject>("Enemies/" + PhantomBosses.JELLY)!;
        // Placed by hand rather than sent, so that JumpsCount can be set to zero before the first
        // step, when the jumps are built.
        var o = SceneObject.Instantiate(template, new Vector3(10f, Varnhold.Battle.SpawnWrapperSO.GROUND_Y, 0f), Quaternion.Identity);
        var jelly = o.GetComponent<PhantomJelly>()!;
        jelly.JumpsCount = 0;
        fx.Step(0.1f);
        Assert.Single(jelly.Jumps);
        Assert.Contains(fx.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("JumpsCount", StringComparison.Ordinal));
        Assert.True(fx.StepUntil(() => jelly.IsDead, 5f));
    }
}
