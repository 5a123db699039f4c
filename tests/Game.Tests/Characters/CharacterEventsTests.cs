/*
 * Tests the event hub of a character and the player's version of it, which also turns kills into
 * experience and coins. Each test spawns characters from CharacterFixture templates, subscribes to
 * a hub, raises events by calling its methods directly, and compares what the subscribers
 * recorded. Part of the state is static, such as the list of active hubs, the current player hub,
 * the headshot row and the money multiplier, so tests set the values they depend on.
 */
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Messages;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Characters;

public class CharacterEventsTests
{
    [Fact]
    public void Death_events_run_in_order_and_a_throwing_subscriber_does_not_stop_the_spawner_count()
    {
        using var fx = new CharacterFixture();
        using var log = new LogCapture();
        var c = CharacterFixture.Spawn(CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Archer));
        var hub = c.Events!;
        var order = new List<string>();
        hub.OnPreDie = () => order.Add("pre");
        // Subscribed ahead of the recording handler on purpose: "die" in the list proves that a
        // throw stops neither later subscribers of the same event nor the later stages. The
        // exception ends up in the log.
        hub.OnDie += _ => throw new InvalidOperationException("broken listener");
        hub.OnDie += _ => order.Add("die");
        hub.OnCharacterDie.AddListener(() => order.Add("authored"));
        hub.OnSpawnerDie = () => order.Add("spawner");
        hub.OnDieReward = () => order.Add("reward");

        hub.EventOnDieInvoke();

        Assert.Equal(["pre", "die", "authored", "spawner", "reward"], order);
        Assert.True(log.Contains("broken listener", LogLevel.Error));
    }

    [Fact]
    public void Cleared_reward_pays_nothing_and_died_from_tells_the_killer()
    {
        using var fx = new CharacterFixture();
        var template = CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Archer);
        var victim = CharacterFixture.Spawn(template);
        var killer = CharacterFixture.Spawn(template);
        var paid = 0;
        victim.Events!.OnDieReward = () => paid++;
        // Empties the reward event after a handler was attached, so the death below pays nothing.
        victim.Events.ClearEventsOnDieReward();
        Character? killed = null;
        killer.Events!.OnKill += (v, _) => killed = v;

        victim.Events.EventOnDieInvoke();
        // Called on the victim's hub, but it raises OnKill on the hub of the damage's owner. The
        // second call has no owner, so it reports to nobody and must not throw.
        victim.Events.EventOnDiedFrom(new DamageInfo { Owner = killer });
        victim.Events.EventOnDiedFrom(new DamageInfo());

        Assert.Equal(0, paid);
        Assert.Same(victim, killed);
    }

    [Fact]
    public void Every_equip_publishes_on_the_bus_and_active_hubs_are_listed()
    {
        using var fx = new CharacterFixture();
        var c = CharacterFixture.Spawn(CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Archer));
        var listener = new SceneObject("Listener").AddComponent<TestListener>();
        Character? published = null;
        Messenger.AddListener<Character>(listener, Message.PlayerEquipped, x => published = x);

        // Passing null still counts as an equipment change and is published.
        c.Equipment!.ChangeEquipment(null);

        Assert.Same(c, published);
        Assert.Contains(c.Events!, CharacterEvents.AllEvents);
        // AllEvents holds only active hubs, so deactivating the object must take this one off the
        // list.
        c.SceneObject.SetActive(false);
        Assert.DoesNotContain(c.Events!, CharacterEvents.AllEvents);
    }

    [Fact]
    public void Player_hub_publishes_every_hit_result_but_raises_headshot_only_for_true()
    {
        using var fx = new CharacterFixture();
        var c = CharacterFixture.Spawn(CharacterFixture.Template<EquipmentPlayer>(CharacterKind.Archer, CharacterType.Player1, playerHub: true));
        var hub = (EventsPlayer)c.Events!;
        hub.PublishHeadshots = true;
        var results = new List<bool>();
        var headshots = 0;
        EventsPlayer.OnPlayerMakeHeadshot += results.Add;
        hub.OnHeadshot += () => headshots++;

        hub.EventOnHeadshotInvoke(false);
        hub.EventOnHeadshotInvoke(true);

        // The static event receives both results, while the hub's own OnHeadshot is raised only
        // for true.
        Assert.Equal([false, true], results);
        Assert.Equal(1, headshots);
        Assert.Same(hub, EventsPlayer.Current);
    }

    /// <summary>
    /// A reward of 7 is worth 7 at enemy level 3 but 12 at level 5. At level 6 a reward of 1 gives
    /// 2, so even the smallest reward grows.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 7)]
    [InlineData(5, 7, 12)]
    [InlineData(4, 10, 13)]
    [InlineData(6, 1, 2)]
    public void Kill_reward_experience_grows_with_the_enemy_level(int level, int reward, int experience)
    {
        // A class high enough that the reward stays within its level.
        using var fx = new CharacterFixture(classLevel: 5);
        EventsPlayer.ReceiveKillReward(new SpawnWrapperSO { Level = level, KillReward = reward });
        Assert.Equal(experience, PlayersManager.Current!.Experience);
    }

    [Fact]
    public void Coins_count_the_headshot_row_and_a_lowered_multiplier_pays_as_one()
    {
        using var fx = new CharacterFixture();
        StatisticsManager.CurrentHeadshotsRow = 3;
        EventsPlayer.ReceiveKillReward(new SpawnWrapperSO { Level = 1, KillReward = 10 });
        // A row of 3 turns a reward of 10 into 80 coins.
        Assert.Equal(80, Currency.Coins.Value);

        // Resets the row so that it cannot affect the next payment.
        StatisticsManager.CurrentHeadshotsRow = 0;
        EventsPlayer.MoneyMultiplier = 0.5f;
        EventsPlayer.AddGold(10);
        // The full 10 is added. A multiplier of 0.5 taken as it stands would have given 85.
        Assert.Equal(90, Currency.Coins.Value);
        Assert.Equal(1f, EventsPlayer.MoneyMultiplier);
    }

    /// <summary>
    /// An empty component that serves as the owner the Messenger needs for a subscription.
    /// </summary>
    private sealed class TestListener : SceneComponent
    {
    }
}
