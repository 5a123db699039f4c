/*
 * Runs the watcher and mini watcher fights in a BossesSceneHost and checks what breaking crystals
 * does to them. Send puts a boss in the scene and wraps its kill reward in a counter, Break and
 * Hit do the damage, and fx.Step or StepUntil gives the bosses time to react. Breaking the
 * watcher's crystals leads to NextForm, and breaking the mini watcher's leads to MainEnemy and
 * Secondaries, which may lead on to Reformed. The wave count and the reward count are read along
 * that chain, so both must pass from form to form and be spent at the final kill.
 */
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Physics;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The watchers: shots that follow the important crystals, and the mini watcher's split that forms it again.</summary>
public class PhantomWatcherTests
{
    private static void Hit(Character c, float fraction) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = c.HP.Full * fraction });

    /// <summary>
    /// The counter is a local captured by two closures: the wrapped reward raises it, and the
    /// returned Paid reads its current value, so a test can ask again after later kills. The
    /// wrapper then calls the reward it replaced, which keeps the normal payout running. Events
    /// must already exist when the boss is sent.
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

    private static void Break(PhantomAdditionalLogics.CrystalData entry) =>
        entry.Crystal!.TakeDamage(new DamageInfo { Damage = entry.Crystal.Durability * 2f });

    [Theory]
    // A watcher faces the hero and no hit on its body harms it: a crystal tucked behind its head could never be
    // broken, and the watcher never brought down.
    [InlineData(PhantomWatchers.WATCHER)]
    [InlineData(PhantomWatchers.MINI)]
    public void Every_important_crystal_stands_clear_above_the_head(string id)
    {
        using var fx = new BossesSceneHost();
        var watcher = fx.Send<Character>(id);
        fx.Step(0.5f);
        var head = watcher.StickmanBodyparts!.GetBodypart(BodypartType.Head)!.GetComponent<Collider2D>()!.Bounds;
        foreach (var entry in watcher.GetComponent<PhantomAdditionalLogics>()!.Crystals)
        {
            if (entry.IsImportant)
            {
                var crystal = entry.Crystal!.GetComponent<Collider2D>()!.Bounds;
                // World bounds are compared, so the crystal's lowest point must reach the head's
                // highest; merely touching passes.
                Assert.True(crystal.Min.Y >= head.Max.Y, entry.Name + " sits beside the head (" + crystal.Min.Y + " under its top " + head.Max.Y + ")");
            }
        }
    }

    [Theory]
    // Three variants, four important crystals: the third and fourth breaks leave the last variant.
    [InlineData(new[] { true, true, true, true }, 3, new[] { 1, 2, 2 })]
    // An unimportant crystal changes nothing.
    [InlineData(new[] { false, true, true, true }, 3, new[] { 0, 1, 2 })]
    public void The_shots_follow_the_important_crystals(bool[] important, int variants, int[] after)
    {
        using var fx = new BossesSceneHost();
        var (watcher, _) = Send<PhantomWatcher>(fx, PhantomWatchers.WATCHER);
        var logics = watcher.AdditionalLogics!;
        Assert.Equal(important.Length, logics.Crystals.Count);
        Assert.Equal(variants, watcher.AttackVariantData.Length);
        for (var i = 0; i < important.Length; i++)
        {
            logics.Crystals[i].IsImportant = important[i];
        }
        fx.Step(0.5f);
        Assert.Equal(0, watcher.Variant);
        // The copy keeps the indexes of this test fixed, whatever breaking a crystal does to the
        // live list.
        var entries = logics.Crystals.ToArray();
        // In the first row the breaks give variants 1, 2 and 2, since index 2 is the last of
        // three. Only three of the four crystals are broken, so an important one is still whole in
        // both rows when the body is hit below.
        for (var i = 0; i < after.Length; i++)
        {
            Break(entries[i]);
            fx.Step(0.1f);
            Assert.Equal(after[i], watcher.Variant);
            Assert.Equal(watcher.AttackVariantData[after[i]].Projectiles, watcher.Shooter!.Projectiles);
        }
        // A hit far past its health leaves it standing at 1.
        Hit(watcher, 5f);
        Assert.False(watcher.IsDead);
        Assert.Equal(1f, watcher.HP.Value);
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_watcher_shrinks_into_its_next_form_which_carries_its_place_in_the_wave()
    {
        using var fx = new BossesSceneHost();
        var (watcher, paid) = Send<PhantomWatcher>(fx, PhantomWatchers.WATCHER);
        fx.Step(0.5f);
        foreach (var entry in watcher.AdditionalLogics!.Crystals.ToArray())
        {
            Break(entry);
            fx.Step(0.05f);
        }
        Assert.True(watcher.IsDead);
        // Death comes with the last crystal, but the object must outlive it for the shrink and be
        // gone within a second.
        Assert.False(watcher.SceneObject.IsDestroyed);
        Assert.True(fx.StepUntil(() => watcher.SceneObject.IsDestroyed, 1f));
        var next = Assert.IsType<PhantomWatcherMini>(watcher.NextForm);
        // The wave's death callback has to sit on the new form, otherwise killing that form could
        // not end the wave.
        Assert.NotNull(next.Events!.OnSpawnerDie);
        Assert.Equal(0, fx.Spawner.WavesEnded);
        Assert.Equal(0, paid());
        fx.AssertNoErrors();
    }

    /// <summary>
    /// Half a second passes before the crystals are broken, then the mini watcher has one second to
    /// vanish. The object handed back is the destroyed one: its MainEnemy, Secondaries and Reformed
    /// are still read by the tests to follow the fight.
    /// </summary>
    private static PhantomWatcherMini Split(BossesSceneHost fx, PhantomWatcherMini mini)
    {
        fx.Step(0.5f);
        foreach (var entry in mini.GetComponent<PhantomAdditionalLogics>()!.Crystals.ToArray())
        {
            Break(entry);
            fx.Step(0.05f);
        }
        Assert.True(fx.StepUntil(() => mini.SceneObject.IsDestroyed, 1f), "the mini watcher never split");
        return mini;
    }

    [Fact]
    public void A_main_enemy_killed_before_its_secondaries_forms_the_mini_watcher_again_and_the_final_kill_counts_once()
    {
        using var fx = new BossesSceneHost();
        var (mini, paid) = Send<PhantomWatcherMini>(fx, PhantomWatchers.MINI);
        Split(fx, mini);
        var main = mini.MainEnemy!;
        Assert.Equal(2, mini.Secondaries.Count);
        // The split's first second takes no harm.
        Hit(main, 0.5f);
        Assert.Equal(main.HP.Full, main.HP.Value);
        fx.Step(1.1f);

        // Read before the killing hit, because the new mini watcher is placed 1.5 below this
        // point: a main enemy at height 4 gives 2.5.
        var at = main.Transform.Position;
        Hit(main, 3f);
        Assert.True(main.IsDead);
        // The secondaries were not hit; they fall together with the main enemy.
        Assert.True(mini.Secondaries[0].IsDead && mini.Secondaries[1].IsDead);
        var again = mini.Reformed!;
        Assert.Equal(at.Y - 1.5f, again.Transform.Position.Y, 3);
        fx.Step(0.5f);
        Assert.Equal(0, fx.Spawner.WavesEnded);
        Assert.Equal(0, paid());

        // Now the player's way round: shards first, then the heart.
        Split(fx, again);
        fx.Step(1.1f);
        foreach (var shard in again.Secondaries)
        {
            Hit(shard, 3f);
        }
        fx.Step(0.2f);
        Assert.Equal(0, fx.Spawner.WavesEnded);
        Hit(again.MainEnemy!, 3f);
        Assert.Null(again.Reformed);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded > 0, 2f));
        // The extra second would let a second wave end show itself before the counts are compared.
        fx.Step(1f);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        // The counter was hung on the first mini watcher alone, so a count of 1 also shows that
        // its reward was carried through the reforming.
        Assert.Equal(1, paid());
        fx.AssertNoErrors();
    }

    [Fact]
    public void With_no_secondaries_the_first_death_of_the_main_enemy_is_final()
    {
        using var fx = new BossesSceneHost();
        var (mini, paid) = Send<PhantomWatcherMini>(fx, PhantomWatchers.MINI);
        // Emptied before the split, which fills Secondaries from this list; with none alive, the
        // main enemy's death has nothing to form again from.
        mini.SecondaryEnemySOs.Clear();
        Split(fx, mini);
        Assert.Empty(mini.Secondaries);
        fx.Step(1.1f);
        Hit(mini.MainEnemy!, 3f);
        Assert.Null(mini.Reformed);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded > 0, 2f));
        fx.Step(1f);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        Assert.Equal(1, paid());
        fx.AssertNoErrors();
    }
}
