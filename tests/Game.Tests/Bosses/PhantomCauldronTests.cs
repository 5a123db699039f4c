/*
 * Checks in which order the cauldron raises its clones and what delays or cancels one. SpawnList
 * holds the planned order and Clones the ones that really rose, so the tests compare the two by
 * ID. Health thresholds trigger the clones, but a threshold passed during the walk waits for
 * ReachedPosition, and a later clone waits for the living one to die. The player's class and the
 * random seed are static state, so they are set after the host is made and before the cauldron is
 * sent.
 */
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Loop;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The cauldron sent in the boss scene: the order of its clones, its held-back phases and its volcano.</summary>
public class PhantomCauldronTests
{
    /// <summary>
    /// Damage is a share of the target's full health, not of what is left, so 0.45 followed by 0.1
    /// would add up to 0.55 of the bar.
    /// </summary>
    private static void Hit(Character who, float share) =>
        who.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = who.HP.Full * share });

    [Theory]
    [InlineData(CharacterKind.Archer, PhantomSummoners.CLONE_ARCHER, 1)]
    [InlineData(CharacterKind.Archer, PhantomSummoners.CLONE_ARCHER, 2)]
    [InlineData(CharacterKind.Throwr, PhantomSummoners.CLONE_THROWER, 3)]
    [InlineData(CharacterKind.Wizard, PhantomSummoners.CLONE_WIZARD, 4)]
    public void A_player_meets_the_clone_of_their_own_class_last(CharacterKind kind, string last, int seed)
    {
        using var fx = new BossesSceneHost();
        PlayersManager.Current = new PlayersManager.CharacterInfo { Kind = kind, Level = 1 };
        // Seeding just before the send makes the shuffle repeatable. The archer runs under two
        // seeds, so a lucky shuffle is less likely to pass for the rule.
        GameRandom.Reseed(seed);
        var cauldron = fx.Send<PhantomCauldron>(PhantomSummoners.CAULDRON);
        fx.Step(0.1f);
        Assert.Equal(3, cauldron.SpawnList.Count);
        Assert.Equal(last, cauldron.SpawnList[2]!.ID);
    }

    [Fact]
    public void A_gunner_keeps_the_shuffled_order()
    {
        var lasts = new HashSet<string>();
        for (var seed = 1; seed <= 6; seed++)
        {
            using var fx = new BossesSceneHost();
            PlayersManager.Current = new PlayersManager.CharacterInfo { Kind = CharacterKind.Gunner, Level = 1 };
            GameRandom.Reseed(seed);
            var cauldron = fx.Send<PhantomCauldron>(PhantomSummoners.CAULDRON);
            fx.Step(0.1f);
            lasts.Add(cauldron.SpawnList[2]!.ID);
        }
        // No clone matches a gunner, so nothing is moved to the end. Over six seeds the last place
        // must vary; a fixed last clone would leave one entry in the set.
        Assert.True(lasts.Count > 1);
    }

    [Fact]
    public void Thresholds_passed_on_the_walk_raise_their_clones_one_after_another_once_it_stands()
    {
        using var fx = new BossesSceneHost();
        var cauldron = fx.Send<PhantomCauldron>(PhantomSummoners.CAULDRON);
        fx.Step(0.3f);
        Assert.False(cauldron.ReachedPosition);
        // Through the first two thresholds while it walks.
        Hit(cauldron, 0.45f);
        fx.Step(0.5f);
        Assert.Empty(cauldron.Clones);
        Assert.True(fx.StepUntil(() => cauldron.ReachedPosition, 20f), "it never reached its place");
        Assert.True(fx.StepUntil(() => cauldron.Clones.Count == 1, 3f), "no clone rose on arrival");
        var first = cauldron.Clones[0];
        Assert.Equal(cauldron.SpawnList[0]!.ID, first.ID);
        Assert.True(cauldron.IsUnkillable);
        // While the clone lives the second waits, and the cauldron takes no damage.
        var health = cauldron.HP.Value;
        Hit(cauldron, 0.1f);
        Assert.Equal(health, cauldron.HP.Value);
        // Three seconds is as long as the first clone was allowed to take, so a second one that
        // did not wait would have had time to show.
        fx.Step(3f);
        Assert.Single(cauldron.Clones);
        Hit(first, 5f);
        Assert.True(first.IsDead);
        // The shield holds a second after the clone's death, then the next clone comes.
        fx.Step(0.5f);
        Assert.True(cauldron.IsUnkillable);
        Assert.True(fx.StepUntil(() => cauldron.Clones.Count == 2, 4f), "the held-back clone never rose");
        Assert.Equal(cauldron.SpawnList[1]!.ID, cauldron.Clones[1].ID);
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_volcano_dropping_a_clone_cast_does_not_hold_the_later_clones_back()
    {
        using var fx = new BossesSceneHost();
        var cauldron = fx.Send<PhantomCauldron>(PhantomSummoners.CAULDRON);
        Assert.True(fx.StepUntil(() => cauldron.ReachedPosition, 20f));
        // One hit through all four: the first clone's cast starts, and the volcano drops it before it rises.
        Hit(cauldron, 0.85f);
        // No step lies between the hit and these checks: the volcano starts within the damage call
        // itself, before the first clone can rise.
        Assert.True(cauldron.VolcanoStarted);
        Assert.False(cauldron.CloneSpawned);
        Assert.True(fx.StepUntil(() => cauldron.Clones.Count == 1, 6f), "the next clone never rose");
        // The dropped clone is skipped, not postponed, so the indexes shift by one: the first
        // entry in Clones is the second in SpawnList.
        Assert.Equal(cauldron.SpawnList[1]!.ID, cauldron.Clones[0].ID);
        fx.AssertNoErrors();
    }
}
