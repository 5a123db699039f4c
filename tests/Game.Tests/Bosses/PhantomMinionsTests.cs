/*
 * Sends small phantoms as waves and checks that each wave ends once, however its phantom dies.
 * WavesEnded on the host's spawner is the shared measure: it must stay at zero while a half of the
 * splitter lives and rise when the last one falls. Death may come by splitting, by freezing or
 * through broken crystals, and each path must still reach the wave count.
 */
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The small phantoms sent in the boss scene: the splitter's halves and the crystal phantom's hidden crystals.</summary>
public class PhantomMinionsTests
{
    private static void Hit(Character who, float share, DamageType type = DamageType.Physical) =>
        who.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = who.HP.Full * share, Type = type });

    [Fact]
    public void A_killed_splitter_splits_in_two_halves_whose_deaths_count_once_for_the_wave()
    {
        using var fx = new BossesSceneHost();
        var splitter = fx.Send<PhantomFlyingSplitter>(PhantomMinions.SPLITTER);
        var paid = 0;
        var reward = splitter.Events!.OnDieReward;
        // Wraps the reward handler to count its calls and still runs the one that was there, so
        // the game's own payment goes on as before.
        splitter.Events.OnDieReward = () =>
        {
            paid++;
            reward?.Invoke();
        };
        fx.Step(1f);
        Hit(splitter, 2f);
        Assert.Equal(2, splitter.Halves.Count);
        // Spread out, immune and grounded for the move, then free.
        Assert.All(splitter.Halves, h => Assert.True(h.IsImmune));
        fx.Step(1f);
        Assert.All(splitter.Halves, h => Assert.False(h.IsImmune));
        Assert.True(splitter.Halves[1].Transform.Position.X - splitter.Halves[0].Transform.Position.X > 6f);
        Hit(splitter.Halves[0], 2f);
        fx.Step(0.5f);
        // One half is dead and the other alive, so neither the wave nor the reward may have been
        // counted yet.
        Assert.Equal(0, fx.Spawner.WavesEnded);
        Assert.Equal(0, paid);
        Hit(splitter.Halves[1], 2f);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded == 1, 3f));
        // A further second gives a second count time to show up if the other half's death were
        // also reported.
        fx.Step(1f);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        Assert.Equal(1, paid);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_frozen_splitter_dies_whole_and_counts_for_the_wave()
    {
        using var fx = new BossesSceneHost();
        var splitter = fx.Send<PhantomFlyingSplitter>(PhantomMinions.SPLITTER);
        fx.Step(1f);
        // Three hits of a twentieth each add up to 15 percent of full health, so the death has to
        // come from freezing and not from lost health.
        for (var i = 0; i < 3 && !splitter.IsDead; i++)
        {
            Hit(splitter, 0.05f, DamageType.Ice);
        }
        Assert.True(splitter.IsDead);
        Assert.True(splitter.IsFrozen);
        Assert.Empty(splitter.Halves);
        // A frozen flier's freeze death stands: it falls as a block instead of dissolving.
        fx.Step(1f);
        Assert.False(splitter.GetComponent<PhantomAdditionalLogics>()!.Dissolving);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded == 1, 3f));
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_crystal_phantoms_crystals_cannot_be_broken_until_its_clip_brings_them_forward()
    {
        using var fx = new BossesSceneHost();
        var minion = fx.Send<PhantomFlyingMinionCrystal>(PhantomMinions.CRYSTAL);
        fx.Step(0.5f);
        var logics = minion.GetComponent<PhantomAdditionalLogics>()!;
        var crystal = logics.Crystals[0].Crystal!;
        Assert.True(crystal.Unbreakable);
        Assert.False(crystal.GetComponent<Engine.Physics.Collider2D>()!.Enabled);
        // While Unbreakable is set, even a huge hit made directly on the item, past its disabled
        // collider, must leave it whole.
        crystal.TakeDamage(new DamageInfo { Damage = 1e6f });
        Assert.False(crystal.IsBroken);
        // Its shot's wind-up brings them forward; breaking both then kills it whatever its health.
        Assert.True(fx.StepUntil(() => !crystal.Unbreakable, 10f), "the crystals never came forward");
        // Iterates over a copy because breaking a crystal removes it from the list, which would
        // invalidate a loop over the list itself.
        foreach (var entry in logics.Crystals.ToArray())
        {
            entry.Crystal!.TakeDamage(new DamageInfo { Damage = 1e6f });
        }
        Assert.True(minion.IsDead);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded == 1, 3f));
        fx.AssertNoErrors();
    }
}
