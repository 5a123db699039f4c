/*
 * Kills or wounds a splitting phantom in the boss scene and follows what comes out of it. The
 * hydra tests go through Send and Split, which give them a reward counter and the list of heads,
 * while the gun master tests read its two copies from the master. In both cases the fight must end
 * and pay once however many bodies fall, and a body that counts is told by its OnSpawnerDie
 * callback being set. Other tests cover the hydra's breath and the crystal that cancels it, attack
 * types out of range, and the placing of a copy.
 */
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Characters.Props;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The phantoms that split: the hydra into heads and the gun master into two copies, each counted once.</summary>
public class PhantomSplitTests
{
    private static readonly int _attackType = Animator.StringToHash("AttackType");


    /// <summary>
    /// The fraction is of full health, not of what is left: 3 deals three times full health, while
    /// 0.05 on a copy takes a twentieth of its full bar.
    /// </summary>
    private static void Hit(Character c, float fraction) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = c.HP.Full * fraction });

    /// <summary>
    /// Sends a boss and wraps its reward callback so that payments are counted and still go
    /// through. The count comes back as a function because a plain number would be fixed at 0 when
    /// this returns. Only payments made through this callback are seen, so call it before the boss
    /// can die.
    /// </summary>
    private static (T Boss, Func<int> Paid) Send<T>(BossesSceneHost fx, string id) where T : Character
    {
        var boss = fx.Send<T>(id);
        var paid = 0;
        var reward = boss.Events!.OnDieReward;
        boss.Events.OnDieReward = () =>
        {
            paid++;
            reward?.Invoke();
        };
        return (boss, () => paid);
    }

    /// <summary>
    /// Kills the hydra and waits until its own object is gone, which marks the split as done. The
    /// heads are returned in the hydra's order, which the stacking checks rely on, and may still be
    /// inactive.
    /// </summary>
    private static List<PhantomHydra> Split(BossesSceneHost fx, PhantomHydra hydra)
    {
        fx.Step(1f);
        Hit(hydra, 3f);
        Assert.True(hydra.IsDead);
        Assert.True(fx.StepUntil(() => hydra.SceneObject.IsDestroyed, 5f), "the hydra never split");
        var heads = new List<PhantomHydra>();
        foreach (var head in hydra.Heads)
        {
            heads.Add((PhantomHydra)head);
        }
        return heads;
    }

    [Theory]
    // Two heads of three count; the third dies with the last of them.
    [InlineData(new[] { true, true, false })]
    // None marked: each of them counts, and only the last reports.
    [InlineData(new[] { false, false, false })]
    public void The_hydra_splits_into_heads_that_end_the_fight_once_with_the_last_important_one(bool[] important)
    {
        using var fx = new BossesSceneHost();
        var (hydra, paid) = Send<PhantomHydra>(fx, PhantomBosses.HYDRA);
        for (var i = 0; i < important.Length; i++)
        {
            // Importance is written to the spawn data before the hydra dies, since the heads are
            // made from it at the split.
            hydra.SpawnDatas[i].IsImportant = important[i];
        }
        var heads = Split(fx, hydra);
        Assert.Equal(3, heads.Count);
        // A permutation of the attack types, stacked 5 apart, the first drawn in front.
        var types = new List<int>();
        // Each head is compared with the one before it: SpawnType equals its index, it stands 5
        // higher and sorts one lower. The attack types may come in any order, so they are
        // collected and sorted before being compared with 1, 2, 3.
        for (var i = 0; i < heads.Count; i++)
        {
            types.Add(heads[i].Animator!.GetInteger(_attackType));
            Assert.Equal(i, heads[i].Animator!.GetFloat(Animator.StringToHash("SpawnType")));
            if (i > 0)
            {
                Assert.Equal(5f, heads[i].Transform.Position.Y - heads[i - 1].Transform.Position.Y, 3);
                Assert.Equal(heads[i - 1].GetComponent<SortingGroup>()!.SortingOrder - 1, heads[i].GetComponent<SortingGroup>()!.SortingOrder);
            }
        }
        types.Sort();
        Assert.Equal([1, 2, 3], types);
        Assert.True(fx.StepUntil(() => heads.TrueForAll(h => h.SceneObject.ActiveInHierarchy), 2f));
        // Stacked where the hydra stood, in the bow's reach: not waiting off the field.
        Assert.True(heads.TrueForAll(h => !CameraController.IsPointOutsideView(h.Transform.Position, true)), "a head came out of the view");
        fx.Step(0.5f);

        // Heads are sorted by whether they report to the spawner. With two marked, two count and
        // one does not; with none marked, all three count and the other list stays empty.
        var counting = new List<PhantomHydra>();
        var others = new List<PhantomHydra>();
        var none = Array.TrueForAll(important, x => !x);
        foreach (var head in heads)
        {
            (head.Events!.OnSpawnerDie is not null ? counting : others).Add(head);
        }
        Assert.Equal(none ? 3 : 2, counting.Count);
        // The wave may end only with the last counting head. With two of them, the first kill must
        // leave WavesEnded at 0 and the second must bring it to 1.
        for (var i = 0; i < counting.Count; i++)
        {
            Hit(counting[i], 3f);
            fx.Step(0.2f);
            Assert.Equal(i == counting.Count - 1 ? 1 : 0, fx.Spawner.WavesEnded);
        }
        Assert.True(others.TrueForAll(h => h.IsDead));
        // Two more seconds would expose a late second report or reward from the heads that died
        // along with the last one.
        fx.Step(2f);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        Assert.Equal(1, paid());
        fx.AssertNoErrors();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_head_with_an_attack_type_no_variant_covers_falls_back_to_the_nearest_with_a_warning(int attackType)
    {
        using var fx = new BossesSceneHost();
        var (hydra, _) = Send<PhantomHydra>(fx, PhantomBosses.HYDRA);
        var heads = Split(fx, hydra);
        // The type is changed while the head is still inactive, so the new value is in place when
        // it wakes and picks its variant.
        heads[0].Animator!.SetInteger(_attackType, attackType);
        Assert.True(fx.StepUntil(() => heads[0].SceneObject.ActiveInHierarchy, 2f));
        fx.Step(0.1f);
        // Type 0 lies below the range and takes the first variant; 7 lies above it and takes the
        // last. The shooter must then hold that variant's first projectile and nothing else.
        var expected = heads[0].AttackVariantData[attackType < 1 ? 0 : heads[0].AttackVariantData.Length - 1].Projectiles[0];
        Assert.Equal(expected, Assert.Single(heads[0].Shooter!.Projectiles));
        Assert.Contains(fx.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("AttackType " + attackType, StringComparison.Ordinal));
        fx.AssertNoErrors();
    }

    [Fact]
    public void Breaking_the_crystal_of_a_winding_up_breath_cancels_it()
    {
        using var fx = new BossesSceneHost();
        var (hydra, _) = Send<PhantomHydra>(fx, PhantomBosses.HYDRA);
        // CancelItem is set only while a breath winds up, so its appearance is the moment at which
        // the breath can still be stopped.
        Assert.True(fx.StepUntil(() => hydra.CancelItem is not null, 4f), "no breath wound up");
        var crystal = hydra.CancelItem!;
        crystal.TakeDamage(new DamageInfo { Damage = 1f });
        // The wait gives a breath that was not cancelled time to come out, so that a count of 0
        // means something.
        fx.Step(1.5f);
        Assert.True(crystal.SceneObject.IsDestroyed);
        Assert.Equal(0, hydra.BreathsCast);
        Assert.Null(hydra.CancelItem);
    }

    [Fact]
    public void The_hydras_own_flame_and_spit_leave_its_crystal_whole_so_each_wind_up_ends_in_one_breath()
    {
        using var fx = new BossesSceneHost();
        var (hydra, _) = Send<PhantomHydra>(fx, PhantomBosses.HYDRA);
        var windUps = 0;
        DamageableItem? last = null;
        for (var t = 0f; t < 30f; t += 0.05f)
        {
            fx.Step(0.05f);
            // Polled every 0.05 seconds for 30 seconds. Each wind-up brings a new crystal object,
            // so comparing with the last one counts it once however many steps it stays up.
            if (hydra.CancelItem is { } crystal && crystal != last)
            {
                (last, windUps) = (crystal, windUps + 1);
                Assert.False(crystal.IsBroken);
            }
        }
        // One loop: wind-up, breath, cooldown, again. A crystal broken by the hydra itself would start a second loop
        // beside the first and call off wind-ups nobody shot.
        Assert.InRange(windUps, 2, 4);
        // A wind-up still running when the window closes has no breath yet, so 3 wind-ups may go
        // with 2 or 3 breaths, but not fewer.
        Assert.InRange(hydra.BreathsCast, windUps - 1, windUps);
    }

    /// <summary>
    /// Which copy is shot down first. The carrier is CopyA, which holds the spawner's callback; the
    /// decoy is CopyB, which has none.
    /// </summary>
    public enum CopyOrder
    {
        DecoyFirst,
        CarrierFirst,
    }

    [Theory]
    [InlineData(CopyOrder.DecoyFirst)]
    [InlineData(CopyOrder.CarrierFirst)]
    public void The_gun_master_splits_into_two_copies_at_its_health_and_only_the_carrier_counts(CopyOrder order)
    {
        using var fx = new BossesSceneHost();
        var (master, paid) = Send<PhantomGunMaster>(fx, PhantomBosses.GUN_MASTER);
        fx.Step(2f);
        // One hit across all three thresholds: troops, rocket and the split.
        Hit(master, 0.8f);
        Assert.Equal(1, master.SummonsCast);
        Assert.True(master.RocketStarted);
        // The split waits for the master's own SpawnDelay, so the limit is built from it with 2
        // seconds to spare.
        Assert.True(fx.StepUntil(() => master.SceneObject.IsDestroyed, master.SpawnDelay + 2f), "it never split");
        var a = master.CopyA!;
        var b = master.CopyB!;
        Assert.True(a.IsCopy && b.IsCopy);
        // Both copies start with the share the master had left: 1 - 0.8 = 0.2 of full health,
        // compared to two decimals.
        Assert.Equal(0.2f, a.HP.Value / a.HP.Full, 2);
        Assert.Equal(0.2f, b.HP.Value / b.HP.Full, 2);
        Assert.NotNull(a.Events!.OnSpawnerDie);
        Assert.Null(b.Events!.OnSpawnerDie);
        fx.Step(1f);
        // Copies neither summon nor split again.
        Hit(a, 0.05f);
        Assert.Equal(0, a.SummonsCast);

        var first = order == CopyOrder.DecoyFirst ? b : a;
        var second = order == CopyOrder.DecoyFirst ? a : b;
        Hit(first, 3f);
        fx.Step(0.2f);
        // Shooting the decoy first leaves the wave running at 0. Shooting the carrier first ends
        // it at once, although the decoy is still alive.
        Assert.Equal(order == CopyOrder.DecoyFirst ? 0 : 1, fx.Spawner.WavesEnded);
        Hit(second, 3f);
        fx.Step(0.2f);
        // The decoy bursts and is taken away at once.
        Assert.True(b.SceneObject.IsDestroyed);
        fx.Step(2f);
        // Whatever the order, the second death must add nothing: still one wave ended and one
        // reward paid.
        Assert.Equal(1, fx.Spawner.WavesEnded);
        Assert.Equal(1, paid());
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_copy_with_no_free_point_in_its_region_takes_the_first_forms_spot()
    {
        using var fx = new BossesSceneHost();
        var (master, _) = Send<PhantomGunMaster>(fx, PhantomBosses.GUN_MASTER);
        fx.Step(1f);
        // A region of a single point, already taken by the master's own room.
        var flying = master.Flying!;
        var spot = master.Transform.Position;
        (flying.MinX, flying.MaxX, flying.MinY, flying.MaxY) = (spot.X, spot.X, spot.Y, spot.Y);
        var fallback = new System.Numerics.Vector3(3f, 4f, 0f);
        // With minimum equal to maximum on both axes, every point the region can offer is the spot
        // the master already holds, so only the position passed in is left.
        master.MoveToFreeSpot(fallback);
        Assert.Equal(fallback, master.Transform.Position);
    }
}
