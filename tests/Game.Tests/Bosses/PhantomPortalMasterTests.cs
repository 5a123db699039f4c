using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The portal master sent in the boss scene: its thresholds and its triplet phase.</summary>
public class PhantomPortalMasterTests
{
    private static void Hit(Character who, float share) =>
        who.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = who.HP.Full * share });

    private static PhantomPortalMaster Out(BossesSceneHost fx)
    {
        var master = fx.Send<PhantomPortalMaster>(PhantomSummoners.PORTAL_MASTER);
        fx.Step(0.1f);
        Assert.True(master.IsImmune);
        Assert.True(fx.StepUntil(() => master.CanQueueSkills, 4f), "it never came out of its portal");
        Assert.False(master.IsImmune);
        return master;
    }

    [Fact]
    public void One_hit_through_all_three_thresholds_shields_calls_the_totem_and_then_hides()
    {
        using var fx = new BossesSceneHost();
        var master = Out(fx);
        Hit(master, 0.7f);
        Assert.False(master.CanQueueSkills);
        Assert.True(fx.StepUntil(() => master.Mask!.ActiveSelf, 6f), "it never went into its portal");
        // The shield came first and the hiding finished it; the totem came before the hiding.
        Assert.NotNull(master.Totem);
        Assert.NotNull(master.CurrentShield);
        Assert.True(master.CurrentShield!.IsFinished);
        Assert.True(master.IsImmune);
        fx.AssertNoErrors();
    }

    [Theory]
    // importance of the three triplets, which are killed once all are out, whether the rest die at once, whether it rises
    [InlineData(new[] { true, true, false }, new[] { 0, 1 }, true, true)]
    [InlineData(new[] { true, true, false }, new[] { 2 }, false, false)]
    [InlineData(new[] { false, false, false }, new[] { 1 }, true, true)]
    [InlineData(new[] { true, true, true }, new[] { 0, 1 }, false, false)]
    public void The_last_important_triplet_takes_the_others_with_it_and_the_master_rises_when_all_are_dead(bool[] important, int[] killed,
        bool allDead, bool rises)
    {
        using var fx = new BossesSceneHost();
        var master = Out(fx);
        for (var i = 0; i < master.TripletDatas.Length; i++)
        {
            master.TripletDatas[i].IsImportant = important[i];
        }
        Hit(master, 0.65f);
        Assert.True(fx.StepUntil(() => master.Triplets.Count == 3 && !master.Triplets[2].IsImmune, 10f), "the triplets never came out");
        // The portal closes once the last one is out.
        Assert.True(fx.StepUntil(() => !master.Particle!.IsPlaying, 2f));
        foreach (var k in killed)
        {
            Hit(master.Triplets[k], 2f);
        }
        Assert.Equal(allDead, master.Triplets.TrueForAll(t => t.IsDead));
        fx.Step(4f);
        Assert.Equal(rises, master.CanQueueSkills);
        Assert.Equal(rises, !master.IsImmune);
        Assert.Equal(rises, master.Animator!.GetBool("MultiAttack"));
        fx.AssertNoErrors();
    }

    // The orbs a shooter throws, grouped into the volleys they came in (throws closer than half a second apart); the
    // window's end may cut the last one short, so it is left out.
    private static List<int> Volleys(BossesSceneHost fx, Varnhold.Enemies.Shooter shooter, float seconds)
    {
        var volleys = new List<int>();
        var last = float.MinValue;
        var t = 0f;
        void Count(Varnhold.Weapons.Projectile _)
        {
            if (t - last > 0.5f)
            {
                volleys.Add(0);
            }
            volleys[^1]++;
            last = t;
        }
        shooter.OnProjectileCreated += Count;
        for (; t < seconds; t += 0.02f)
        {
            fx.Step(0.02f);
        }
        shooter.OnProjectileCreated -= Count;
        return volleys.Count > 0 ? volleys[..^1] : volleys;
    }

    [Fact]
    public void Risen_after_its_triplets_it_throws_volleys_where_it_threw_single_orbs()
    {
        using var fx = new BossesSceneHost();
        var master = Out(fx);
        var single = Volleys(fx, master.Shooter!, 14f);
        Assert.True(single.Count >= 2, "it hardly threw");
        Assert.All(single, n => Assert.Equal(1, n));

        Hit(master, 0.65f);
        Assert.True(fx.StepUntil(() => master.Triplets.Count == 3 && !master.Triplets[2].IsImmune, 10f), "the triplets never came out");
        foreach (var triplet in master.Triplets)
        {
            Hit(triplet, 2f);
        }
        Assert.True(fx.StepUntil(() => master.CanQueueSkills, 6f), "it never rose again");
        // The multi-attack comes on as the portal closes behind it.
        Assert.True(fx.StepUntil(() => master.Animator!.GetBool("MultiAttack"), 2f));
        fx.Step(1f);
        var volleys = Volleys(fx, master.Shooter!, 15f);
        Assert.True(volleys.Count >= 3, "it hardly threw");
        Assert.All(volleys, n => Assert.Equal(3, n));
        fx.AssertNoErrors();
    }

    [Fact]
    public void Its_herald_throws_volleys_from_the_start()
    {
        using var fx = new BossesSceneHost();
        var herald = fx.Send<PhantomPortalMasterVariant1>(PhantomSummoners.PORTAL_VARIANT);
        var volleys = Volleys(fx, herald.GetComponent<Varnhold.Enemies.Shooter>()!, 15f);
        Assert.True(volleys.Count >= 2, "it hardly threw");
        Assert.All(volleys, n => Assert.Equal(3, n));
        Assert.DoesNotContain(fx.Log.Lines, l => l.Text.Contains("MultiAttack", StringComparison.Ordinal));
        fx.AssertNoErrors();
    }

    [Fact]
    public void With_no_triplets_to_send_it_warns_and_rises_again_at_once()
    {
        using var fx = new BossesSceneHost();
        var master = Out(fx);
        master.TripletDatas = [];
        Hit(master, 0.65f);
        Assert.True(fx.StepUntil(() => master.Mask!.ActiveSelf, 6f));
        Assert.True(fx.StepUntil(() => master.CanQueueSkills, 6f), "it stayed in its portal");
        // Its multi-attack and the summoned wave come as the portal closes behind it.
        fx.Step(1f);
        Assert.False(master.IsImmune);
        Assert.True(master.Animator!.GetBool("MultiAttack"));
        Assert.Contains(fx.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no triplets", StringComparison.Ordinal));
        // It can still be beaten.
        Hit(master, 2f);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded == 1, 3f));
    }
}
