/*
 * Plays three pets in a running fixture and feeds them their owner's attacks and kills by raising
 * the character events directly, then steps time and reads what came of it: beams in the scene,
 * coins, planted cacti. Each test gets its own fixture, since xunit builds a new instance of the
 * class per test. The coin multiplier is static and outlives a fixture, so it is put back by hand.
 * Time only moves through the fixture's steps, so events raised without a step between them fall
 * at the same moment.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Pets;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Pets;

public sealed class PetSnailFairyAndTreantTests : IDisposable
{
    /// <summary>
    /// Not readonly: the snail test swaps in a menu fixture halfway, and Dispose then releases
    /// whichever one is current.
    /// </summary>
    private PetFixture _fx = new();

    public void Dispose()
    {
        // Static, so a fairy test that stops at a failed assert would otherwise leave its raised
        // value to later tests.
        EventsPlayer.MoneyMultiplier = 1f;
        _fx.Dispose();
    }

    private static int Beams() => SceneManager.FindAllOfType<SkillMagicalRay>().Count;

    [Fact]
    public void The_snail_beams_on_its_counted_attack_in_battle_forgets_attacks_made_meanwhile_and_counts_none_in_a_menu()
    {
        var enemy = PetFixture.Enemy(new Vector3(6f, 0f, 0f));
        var burnt = 0;
        // Only damage credited to the owner counts, so a hit from elsewhere cannot pass for the
        // beam's.
        enemy.Events!.OnDamaged += (_, info, _, _, _) => burnt += info.Owner == _fx.Owner ? 1 : 0;
        var snail = _fx.Pet<PetSnail>("PetSnail");
        snail.OwnerAttackCount = 3;
        _fx.Step(0.3f);
        var events = _fx.Owner.Events!;
        events.EventOnAttackInvoke();
        events.EventOnAttackInvoke();
        _fx.Step(1f);
        Assert.Equal(0, Beams());
        events.EventOnAttackInvoke();
        Assert.True(_fx.StepUntil(() => Beams() == 1, 1f), "no beam on the third attack");
        // The count is not cleared when the beam starts: the three attacks that called it plus
        // these four make the 7 below. It drops to 0 once the beam has ended, which throws these
        // four away.
        for (var i = 0; i < 4; i++)
        {
            events.EventOnAttackInvoke();
        }
        Assert.Equal(7, snail.CountedAttacks);
        Assert.True(_fx.StepUntil(() => Beams() == 0, 4f), "the beam never ended");
        Assert.True(burnt > 0, "the beam never touched the enemy in front");
        Assert.Equal(0, snail.CountedAttacks);
        // Attacks during the rest count; the cast waits for the first attack after it.
        for (var i = 0; i < 3; i++)
        {
            // Three attacks would be enough to cast, yet no beam may come before the rest is over.
            // The single attack after it sets off the next one.
            events.EventOnAttackInvoke();
        }
        _fx.Step(0.5f);
        Assert.Equal(0, Beams());
        Assert.True(_fx.StepUntil(() => snail.SkillAvailable, 4f));
        events.EventOnAttackInvoke();
        Assert.True(_fx.StepUntil(() => Beams() == 1, 1f), "no beam after the rest");

        // The battle fixture is released before the menu one is built, so the beams counted below
        // belong to the menu alone.
        _fx.Dispose();
        _fx = new PetFixture(battle: false);
        var menuSnail = _fx.Pet<PetSnail>("PetSnail");
        _fx.Step(0.3f);
        for (var i = 0; i < 5; i++)
        {
            _fx.Owner.Events!.EventOnAttackInvoke();
        }
        _fx.Step(1f);
        Assert.Equal(0, menuSnail.CountedAttacks);
        Assert.Equal(0, Beams());
    }

    /// <summary>
    /// Raises the events of a kill without dealing damage, which lets one victim serve for several
    /// kills. The headshot is announced before the death, so a listener already knows of it when
    /// the kill arrives.
    /// </summary>
    private void Kill(Character victim, bool headshot)
    {
        if (headshot)
        {
            _fx.Owner.Events!.EventOnHeadshotInvoke(true);
        }
        victim.Events!.EventOnDiedFrom(new DamageInfo { Owner = _fx.Owner, Damage = 10f });
    }

    [Fact]
    public void The_fairy_raises_the_coin_multiplier_while_present_and_pays_a_headshot_kill_again_once_per_rest()
    {
        EventsPlayer.MoneyMultiplier = 1f;
        var victim = PetFixture.Enemy(new Vector3(5f, 0f, 0f));
        victim.KillReward = 10;
        var fairy = _fx.Pet<PetToothFairy>("PetToothFairy");
        fairy.BonusCoinsMultiplier = 0.5f;
        _fx.Step(0.3f);
        Assert.Equal(1.5f, EventsPlayer.MoneyMultiplier, 4);

        var coins = Currency.Coins.Value;
        Kill(victim, false);
        _fx.Step(1.5f);
        // A plain kill pays nothing here, so the coins that appear further down come from the
        // fairy alone.
        Assert.Equal(coins, Currency.Coins.Value);
        Kill(victim, true);
        _fx.Step(1.5f);
        // The reward of 10 at the multiplier of 1.5 gives 15.
        Assert.Equal(coins + 15, Currency.Coins.Value);
        // Only 1.5 s after the paid kill, so it falls within the rest and adds nothing yet.
        Kill(victim, true);
        _fx.Step(1.5f);
        Assert.Equal(coins + 15, Currency.Coins.Value);
        // The headshot stays remembered through the rest and is paid by the first kill after it.
        _fx.Step(fairy.CooldownTime);
        Kill(victim, false);
        _fx.Step(1.5f);
        Assert.Equal(coins + 30, Currency.Coins.Value);

        SceneObject.Destroy(fairy.SceneObject);
        _fx.Step(0.1f);
        Assert.Equal(1f, EventsPlayer.MoneyMultiplier, 4);
        // One replaced before its first frame never added its bonus, and takes nothing away.
        SceneObject.DestroyImmediate(_fx.Pet<PetToothFairy>("PetToothFairy").SceneObject);
        _fx.Step(0.1f);
        Assert.Equal(1f, EventsPlayer.MoneyMultiplier, 4);
    }

    [Fact]
    public void The_treant_plants_one_cactus_at_the_victim_for_two_kills_within_its_rest()
    {
        var victim = PetFixture.Enemy(new Vector3(5f, 0f, 0f));
        var treant = _fx.Pet<PetTreant>("PetTreant");
        _fx.Step(0.3f);
        // No step between the two kills, so the second one meets a treant that is already resting.
        Kill(victim, false);
        Kill(victim, false);
        _fx.Step(1.5f);
        var cacti = SceneManager.FindAllOfType<ExplodingCactus>();
        Assert.Single(cacti);
        Assert.Equal(victim, cacti[0].SpawnedFromCharacter);
        Assert.Equal(_fx.Owner, cacti[0].Owner);
        Assert.Equal(_fx.Owner.Damage, cacti[0].Damage);
        Assert.True(Vector3.Distance(victim.Transform.Position, cacti[0].Transform.Position) < 0.01f);

        Assert.True(_fx.StepUntil(() => treant.SkillAvailable, treant.Cooldown + 1f));
        var first = cacti[0];
        Kill(victim, false);
        _fx.Step(1.5f);
        var later = SceneManager.FindAllOfType<ExplodingCactus>();
        // Looks for a cactus other than the first instead of counting them, so it does not matter
        // whether the first is still standing.
        Assert.Contains(later, c => c != first);
    }
}
