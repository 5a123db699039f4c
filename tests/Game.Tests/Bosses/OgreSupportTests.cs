/*
 * Drives two ogre bosses through a BossesSceneHost, which sends the boss and advances the game in
 * timed steps. Each test hits the ogre's body until its health ratio falls below a threshold,
 * steps the scene, and reads the spawner component on the ogre to see what appeared. The spawners'
 * lists are live and change as their characters die, so a test copies or reads what it needs
 * before killing anything. The host is disposed at the end of each test, and AssertNoErrors comes
 * last so that it covers the whole run.
 */
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The totem-fed shield of the fat wizard ogre and the grenadier's healers, in the boss scene.</summary>
public class OgreSupportTests
{
    private static void HitBody(Character character, float damage) =>
        character.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = damage });

    /// <summary>
    /// Half a second passes between sending the ogre and fetching its spawner, so both are running
    /// before the first hit. The ogre comes back through the out parameter because the tests damage
    /// it, not the spawner.
    /// </summary>
    private static ShieldTotemsSpawner Totems(BossesSceneHost fx, out FatOgreWizard ogre)
    {
        ogre = fx.Send<FatOgreWizard>(OgreBosses.FAT_WIZARD);
        fx.Step(0.5f);
        return ogre.GetComponent<ShieldTotemsSpawner>()!;
    }

    [Fact]
    public void At_exactly_three_quarters_health_no_shield_rises_and_the_next_hit_raises_it_with_three_totems()
    {
        using var fx = new BossesSceneHost();
        var totems = Totems(fx, out var ogre);
        // A quarter of full health leaves the ratio at 0.75. Nothing may rise in the 2.5 seconds
        // that follow, so the threshold has to be a strict "below"; the single point of damage
        // further down then crosses it.
        HitBody(ogre, ogre.HP.Full * 0.25f);
        Assert.Equal(0.75f, ogre.HP.Value / ogre.HP.Full, 4);
        fx.Step(2.5f);
        Assert.Null(totems.Shield);
        Assert.Empty(totems.SpawnedTotems);

        HitBody(ogre, 1f);
        fx.Step(1.1f);
        Assert.NotNull(totems.Shield);
        Assert.Equal(3, totems.SpawnedTotems.Count);
        // Three totems share four possible columns. Three entries in the set prove that no two
        // totems stand in the same column, which the check on each totem alone would not show.
        var xs = new HashSet<float>();
        foreach (var totem in totems.SpawnedTotems)
        {
            var at = totem.Transform.Position;
            Assert.Contains(at.X, new[] { -5f, 2f, 9f, 16f });
            Assert.InRange(at.Y, 6f, 7f);
            xs.Add(at.X);
        }
        Assert.Equal(3, xs.Count);
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_shield_drops_only_with_the_last_totem_and_a_new_set_follows_after_the_delay()
    {
        using var fx = new BossesSceneHost();
        var totems = Totems(fx, out var ogre);
        HitBody(ogre, ogre.HP.Full * 0.3f);
        Assert.True(fx.StepUntil(() => totems.SpawnedTotems.Count == 3, 2f));
        // A copy is needed because SpawnedTotems empties as the totems die, while the loop and the
        // last check still need the first set.
        var first = new List<Character>(totems.SpawnedTotems);
        var shield = totems.Shield!;

        for (var i = 0; i < first.Count; i++)
        {
            // A direct hit takes its full amount off.
            var totem = (TotemShield)first[i];
            Assert.True(totem.TakeDamage(new DamageInfo { Damage = totem.HP.Full }));
            Assert.True(totem.IsDead);
            // A dead totem refuses further damage by returning false, so it cannot be counted as
            // fallen twice.
            Assert.False(totem.TakeDamage(new DamageInfo { Damage = 1f }));
            fx.Step(0.1f);
            if (i < first.Count - 1)
            {
                Assert.Same(shield, totems.Shield);
            }
        }
        Assert.Null(totems.Shield);
        Assert.Empty(totems.SpawnedTotems);

        // The loop already stepped 0.1 seconds after the last kill, so this looks about 0.4
        // seconds before the delay runs out, and the next step ends about 0.6 seconds after it.
        fx.Step(totems.DelayToSpawnNewTotems - 0.5f);
        Assert.Empty(totems.SpawnedTotems);
        fx.Step(1f);
        Assert.Equal(3, totems.SpawnedTotems.Count);
        Assert.NotNull(totems.Shield);
        Assert.NotSame(shield, totems.Shield);
        Assert.DoesNotContain(first[0], totems.SpawnedTotems);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_fallen_healer_gives_its_place_back_and_another_comes_in_its_stead()
    {
        using var fx = new BossesSceneHost();
        var ogre = fx.Send<OgreGrenader>(OgreBosses.GRENADIER_HEALERS);
        fx.Step(0.5f);
        var healers = ogre.GetComponent<HealersSpawner>()!;
        HitBody(ogre, ogre.HP.Full * 0.3f);
        Assert.True(fx.StepUntil(() => healers.SpawnedHealers.Count == HealersSpawner.MAXIMUM_HEALERS, 5f), "no healers came");
        Assert.Equal(2, healers.FreePositions.Count);
        fx.Step(0.2f);
        var fallen = healers.SpawnedHealers[0];
        // Read before the killing hit and later searched for in FreePositions by exact value, so a
        // healer has to stand precisely on the place it was given.
        var place = fallen.Transform.Position.X;
        HitBody(fallen, 10f);
        Assert.True(fallen.IsDead);
        Assert.Single(healers.SpawnedHealers);
        Assert.Contains(place, healers.FreePositions);

        // The next health check fills the gap.
        fx.Step(HealersSpawner.CHECK_EVERY + 0.1f);
        Assert.Equal(HealersSpawner.MAXIMUM_HEALERS, healers.SpawnedHealers.Count);
        Assert.DoesNotContain(fallen, healers.SpawnedHealers);
        // Two free places again, as with the first full set: the newcomer took one of the three
        // that were free after the death.
        Assert.Equal(2, healers.FreePositions.Count);
        fx.AssertNoErrors();
    }
}
