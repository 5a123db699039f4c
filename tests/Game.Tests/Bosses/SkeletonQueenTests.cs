/*
 * Tests the skeleton queen's split into two halves, the upper half's abilities, and the lesser
 * queen's walk. Split brings a full queen just below her split threshold, waits for the upper half
 * to arrive and hands back the scene host with both halves; the caller then owns the host and must
 * dispose it. The later tests hit the upper half by an amount worked out from her thresholds, then
 * step the scene and watch what she casts. Damage type matters throughout, as the lower half
 * shrugs off physical hits.
 */
using Varnhold.Bosses.Skeletons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Content.Templates.Inventory;
using Varnhold.Enemies;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Skills;
using Varnhold.Weapons;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The skeleton queen tears in two; the halves share the wave's count.</summary>
public class SkeletonQueenTests
{
    /// <summary>
    /// Physical is the default, so a test that means to kill a half after the split has to ask for
    /// Shadow.
    /// </summary>
    private static void Hit(Character c, float damage, DamageType type = DamageType.Physical) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = damage, Type = type });

    private static (BossesSceneHost Fx, SkeletonQueen Bottom, SkeletonQueen Top) Split()
    {
        var fx = new BossesSceneHost();
        var bottom = fx.Send<SkeletonQueen>(SkeletonBosses.QUEEN);
        fx.Step(1f);
        // Takes her one point below the threshold: with 1000 health and a threshold of 0.4, the
        // damage is 601 and 399 is left, just under 400.
        Hit(bottom, bottom.HP.Full * (1f - bottom.SplitHPThreshold) + 1f);
        // The pattern fails while the other form is null or still on its way, so the wait covers
        // both its creation and its arrival.
        Assert.True(fx.StepUntil(() => bottom.OtherForm is SkeletonQueen { HasArrived: true }, 8f), "the upper half never arrived");
        return (fx, bottom, (SkeletonQueen)bottom.OtherForm!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_kill_order_ends_the_wave_once_and_pays_once(bool topFirst)
    {
        var (fx, bottom, top) = Split();
        using var _ = fx;
        var paid = 0;
        foreach (var half in new Character[] { bottom, top })
        {
            // The existing reward handler is wrapped, not replaced: the counter goes up and the
            // old handler still runs, so the payout works as in play. Both halves feed one
            // counter, which shows whether the pair pays once.
            var reward = half.Events!.OnDieReward;
            half.Events.OnDieReward = () =>
            {
                paid++;
                reward?.Invoke();
            };
        }
        // Plain hits do not hurt the shadow legs.
        Hit(bottom, bottom.HP.Full * 2f);
        Assert.False(bottom.IsDead);

        var first = topFirst ? (Character)top : bottom;
        var second = topFirst ? (Character)bottom : top;
        Hit(first, first.HP.Full * 2f, DamageType.Shadow);
        fx.Step(1f);
        Assert.True(first.IsDead);
        // One half is dead and a second has passed, yet the wave must still be open because the
        // other half lives.
        Assert.Equal(0, fx.Spawner.WavesEnded);

        Hit(second, second.HP.Full * 2f, DamageType.Shadow);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded > 0, 5f));
        // The extra two seconds give a second, wrong wave end the time to show before the counts
        // are read.
        fx.Step(2f);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        Assert.Equal(1, paid);
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_shadow_bows_bolt_hurts_the_lower_half_in_full_and_its_arrow_by_one()
    {
        var (fx, bottom, _) = Split();
        using var __ = fx;
        // The bow as the catalogue's item spawns it in hand.
        ItemTemplates.Register();
        var item = OutfitsManager.GetOutfitByID("BowShadow_S3")!;
        var bow = Resources.Load<SceneObject>(item.Template!.AssetGUID)!.GetComponent<BowControllerWithSkills>()!;
        var bolt = ((SkillShadowHit)bow.Skill!).Projectile!;
        Assert.Equal(DamageType.Shadow, bolt.Type);

        var legs = bottom.StickmanBodyparts!.GetBodypart(BodypartType.Body)!;
        // Fires nothing: it clones the projectile, sets its damage to 200, hands its damage info
        // straight to the body part and returns the health lost. Both projectiles thus start from
        // the same damage, and only their type and coefficient can make the results differ.
        float Take(Projectile template)
        {
            var shot = SceneObject.Instantiate(template.SceneObject).GetComponent<Projectile>()!;
            shot.Damage = 200f;
            var info = shot.GetDamageInfo();
            var before = bottom.HP.Value;
            legs.TakeDamage(info);
            SceneObject.Destroy(shot.SceneObject);
            return before - bottom.HP.Value;
        }
        // The arrow's 200 is cut down to a single point, while the bolt below keeps its full
        // damage times its coefficient.
        Assert.Equal(1f, Take(bow.DefaultProjectile!), 0.01f);
        Assert.Equal(200f * bolt.DamageCoefficient, Take(bolt), 1f);
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_upper_half_flies_to_its_drawn_x_with_the_level_scaled_health()
    {
        var (fx, bottom, top) = Split();
        using var _ = fx;
        Assert.True(top.IsTopHalf);
        Assert.InRange(top.InitialPositionX, 3f, 8f);
        Assert.Equal(top.InitialPositionX, top.Transform.Position.X, 0.3f);
        Assert.Equal(SkeletonQueen.TOP_FLY_HEIGHT, top.Transform.Position.Y, 0.3f);
        // Same scale as the lower half, and it starts at the split fraction of that.
        Assert.Equal(bottom.HP.Full, top.HP.Full, 1f);
        // Two equal halves say nothing about the size of their health, so a lower bound is checked
        // too.
        Assert.True(top.HP.Full > 200f);
        Assert.Equal(top.HP.Full * top.SplitHPThreshold, top.HP.Value, 1f);
    }

    [Fact]
    public void The_lesser_queen_makes_three_stops_uses_both_abilities_and_closes_in()
    {
        using var fx = new BossesSceneHost();
        var queen = fx.Send<SkeletonQueenVariant1>(SkeletonBosses.QUEEN_VARIANT);
        Assert.True(fx.StepUntil(() => queen.Stops == 1, 15f), "never reached the first stop");
        Assert.Equal(queen.InitialPositionX, queen.Transform.Position.X, 1f);
        Assert.True(fx.StepUntil(() => queen.Stops == SkeletonQueenVariant1.STOPS, 25f), "never reached the last stop");
        Assert.Equal(SkeletonQueenVariant1.LAST_STOP_X, queen.Transform.Position.X, 1f);
        Assert.True(fx.StepUntil(() => queen.AttackDone && queen.SkillDone, 10f), "did not use both abilities");
        // Using the abilities must not add another stop after the last one.
        Assert.Equal(SkeletonQueenVariant1.STOPS, queen.Stops);
        fx.AssertNoErrors();
    }

    [Fact]
    public void Her_shadow_shield_goes_up_and_her_second_pair_of_hands_grows_in()
    {
        var (fx, _, top) = Split();
        using var __ = fx;
        var hands = top.Transform.Find(F.BODY + "/" + SkeletonQueenClips.SHADOW_HANDS_NAME)!;
        // The hands exist from the start but are scaled to nothing; the end of the test expects
        // them near full size.
        Assert.Equal(0f, hands.LocalScale.X, 0.01f);
        Assert.Empty(top.GetComponentsInChildren<EnergyShieldPart>(true));

        // From the split fraction to just under the shield's threshold.
        Hit(top, top.HP.Full * (top.SplitHPThreshold - top.DoubleHandsHPThreshold + 0.02f));
        // The hit leaves her 0.02 of full health under the threshold. Starting at 0.5 with a
        // threshold of 0.4, it takes 0.12 and leaves 0.38.
        Assert.True(fx.StepUntil(() => top.GetComponentsInChildren<EnergyShieldPart>(true).Count > 0, 3f), "no shield was raised");
        Assert.True(top.Animator!.GetBool("HasDoubleHands"));
        fx.Step(1f);
        Assert.Equal(1f, hands.LocalScale.X, 0.1f);
        Assert.Single(top.GetComponentsInChildren<EnergyShieldPart>(true));
        fx.AssertNoErrors();
    }

    [Fact]
    public void Her_fireballs_come_in_volleys_and_each_volley_waits_the_skill_cooldown_after_the_last()
    {
        var (fx, _, top) = Split();
        using var __ = fx;
        // The volleys, not the hero, are under test: the hero stands them all.
        fx.Hero.IsImmune = true;
        // Used only for its expected numbers and projectile name; the running casts are found in
        // the scene below.
        var template = (SkillPurpleFireballs)top.SkillSpawnBigFireballs!;
        Hit(top, top.HP.Full * (top.SplitHPThreshold - top.SpawnBigFireballsHPThreshold + 0.02f));

        // End stays NaN while a volley's cast is still present, which later tells a finished
        // volley from one cut off by the end of the run.
        var volleys = new List<(float Start, float End, int Balls)>();
        var fired = new HashSet<Projectile>();
        SkillPurpleFireballs? current = null;
        var t = 0f;
        // A volley also waits out her flights and her other casts, so three can take longer than half a minute.
        for (; t < 45f; t += 0.02f)
        {
            fx.Step(0.02f);
            var cast = SceneManager.FindFirstOfType<SkillPurpleFireballs>();
            // A changed reference marks a boundary. Going from none to a cast opens a volley, from
            // a cast to none closes it, and from one cast straight to another does both. Closing
            // must come first, because it writes to the last entry in the list.
            if (cast != current)
            {
                if (current is not null)
                {
                    volleys[^1] = volleys[^1] with { End = t };
                }
                if (cast is not null)
                {
                    volleys.Add((t, float.NaN, 0));
                }
                current = cast;
            }
            foreach (var ball in SceneManager.FindAllOfType<Projectile>())
            {
                // The set is asked last, so only launched clones of her fireball enter it, and Add
                // returns false for a ball counted in an earlier frame. A match is credited to the
                // newest volley, so one must already have been opened.
                if (ball.IsLaunched && ball.Name == template.Projectile!.Name + "(Clone)" && fired.Add(ball))
                {
                    volleys[^1] = volleys[^1] with { Balls = volleys[^1].Balls + 1 };
                }
            }
        }

        Assert.True(volleys.Count >= 3, "only " + volleys.Count + " volleys in 45 s");
        for (var i = 0; i < volleys.Count; i++)
        {
            // Only a finished volley must have its full number of balls; the last may still be
            // firing when time runs out.
            if (!float.IsNaN(volleys[i].End))
            {
                Assert.Equal(template.ProjectileCount, volleys[i].Balls);
            }
            if (i > 0)
            {
                // The pause runs from the end of one volley to the start of the next, not from
                // start to start. The earlier End is a real number here, since a volley is closed
                // before another is added.
                Assert.True(volleys[i].Start - volleys[i - 1].End >= template.Cooldown,
                    "volley " + i + " came " + (volleys[i].Start - volleys[i - 1].End) + " s after the one before ended");
            }
        }
        fx.AssertNoErrors();
    }

    [Fact]
    public void While_the_mega_ball_charges_she_holds_a_ball_in_each_hand_and_they_go_when_it_comes()
    {
        var (fx, _, top) = Split();
        using var __ = fx;
        var shooter = top.GetComponent<ShooterEnemy>()!;
        // One hit past every threshold of the upper half: the casts queue up, the mega ball last.
        Hit(top, top.HP.Full * (top.SplitHPThreshold - top.MegaPoisonballHPThreshold + 0.02f));
        Assert.True(fx.StepUntil(() => top.FakeBalls.Count == SkeletonQueen.FAKE_BALL_SLOTS, 12f), "no balls in her hands");
        // A copy, because her own list empties when the mega ball comes and these same balls are
        // examined afterwards.
        var held = new List<Projectile>(top.FakeBalls);
        Assert.Same(shooter.ShootPoints[0], held[0].Transform.Parent);
        Assert.Same(shooter.ShootPoints[1], held[1].Transform.Parent);
        Assert.False(held[0].IsLaunched);

        Assert.True(fx.StepUntil(() => top.FakeBalls.Count == 0, 3f), "the balls stayed in her hands");
        // A ball passes if it is gone, inactive or launched; only one still active and unlaunched
        // fails. IsAlive is asked first, so a destroyed ball's object is not touched.
        Assert.All(held, ball => Assert.False(ball.IsAlive() && ball.SceneObject.ActiveInHierarchy && !ball.IsLaunched));
        Assert.False(top.IsDead);
        fx.AssertNoErrors();
    }
}
