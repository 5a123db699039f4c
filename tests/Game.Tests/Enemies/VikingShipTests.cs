/*
 * Plays the viking ship as the first of two waves in a battle, with ShipFight doing the common
 * setup. Its constructor registers the ship's template, starts the battle and finds the live ship;
 * a test then calls AtStation if it needs the ship in place, and HitTo to bring ship, boss or
 * balloon down to a share of health. EnemySpawner.CurrentWaveIndex going from 0 to 1 is the sign
 * that the ship's wave has ended. Timings are read by stepping the battle in game seconds.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core.Downloads;
using Varnhold.Core.Extensions;
using Varnhold.Core.Templates;
using Varnhold.Enemies.Vikings;
using Varnhold.Engine.Content;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battles;

namespace Varnhold.Game.Tests.Enemies;

/// <summary>
/// The viking ship in a real level wave: its boss carries the wave's count, the ship's body, the boss and the
/// balloon share four once-only events, and the ropes hold their enemies and are let go as the ship leaves or breaks.
/// </summary>
public class VikingShipTests
{
    /// <summary>
    /// Owns the battle and disposes it, so a test needs only one using. The properties read the
    /// boss and balloon from the live ship, not from the template.
    /// </summary>
    private sealed class ShipFight : IDisposable
    {
        public ShipFight(bool cheapReinforcements = true)
        {
            Battle = new BattleFixture();
            TemplateTables.Author(new SceneObject("TemplatesManager").AddComponent<TemplatesManager>()).InitManager();
            var template = VikingShipEnemies.Create(VikingShipEnemies.SHIP)!;
            // The ship's reinforcements are swapped for plain units with ids that Count can search
            // for. This has to happen on the template, before it is registered and spawned. Both
            // wave entries get a delay of exactly one second.
            if (cheapReinforcements)
            {
                var ship = template.GetComponent<StickmanVikingShip>()!;
                ship.EnemyOnRope = Battle.Unit("Rope", EnemyType.Swordsman);
                ship.GiantVariants = [Battle.Unit("Giant", EnemyType.Swordsman)];
                ship.EnemyWave =
                [
                    new StickmanVikingShip.EnemySpawner { EnemyData = Battle.Unit("Wave1", EnemyType.Swordsman), Delay = new RangedFloat(1f, 1f) },
                    new StickmanVikingShip.EnemySpawner { EnemyData = Battle.Unit("Wave2", EnemyType.Swordsman), Delay = new RangedFloat(1f, 1f) },
                ];
            }
            Resources.Register("Tests/Ship", template);
            Battle.Units.Add(new SpawnWrapperSO { ID = "Ship", Type = EnemyType.Boss, EnemyTemplate = new AssetReference { AssetGUID = "Tests/Ship" } });
            Battle.Unit("G", EnemyType.Swordsman);
            // The second wave gives the index somewhere to go: when the ship's wave ends it
            // becomes 1, with the level not yet at its end.
            Battle.Start(BattleFixture.Wave("Ship"), BattleFixture.Wave("G"));
            // The ship is looked up under the spawner, so the battle must first run long enough
            // for the wave to send it.
            Battle.Step(1f);
            Ship = Battle.Spawner!.GetComponentInChildren<StickmanVikingShip>(true)!;
        }

        public BattleFixture Battle { get; }
        public StickmanVikingShip Ship { get; }
        public CharacterShooter Boss => Ship.Boss!;
        public BaloonPart Balloon => Ship.Balloon!;

        public void AtStation()
        {
            // Gives the ship up to 600 steps of 0.02, or 12 seconds, to arrive, and the assertion
            // then fails the test if it has not.
            for (var i = 0; i < 600 && !Ship.ReachedInitialPosition; i++)
            {
                Battle.Step(0.02f);
            }
            Assert.True(Ship.ReachedInitialPosition);
        }

        /// <summary>Takes the character's health down to the fraction of its full health.</summary>
        public static void HitTo(Character character, float fraction) =>
            character.TakeHealthHit(character.HP.Value - fraction * character.HP.Full);

        /// <summary>
        /// Turns the target share into a damage amount: a balloon at full health 100 and a fraction
        /// of 0.6 gives 100 - 60 = 40. A fraction of 0 takes what is left and bursts it.
        /// </summary>
        public static void HitTo(BaloonPart balloon, float fraction) =>
            balloon.TakeDamage(new DamageInfo { Damage = balloon.Health - fraction * balloon.FullHealth });

        /// <summary>
        /// Inactive objects are searched too, so a unit that is switched off still counts; dead
        /// ones do not.
        /// </summary>
        public static int Count(string id)
        {
            var n = 0;
            foreach (var c in SceneManager.FindAllOfType<Character>(true))
            {
                if (c.ID == id && !c.IsDead)
                {
                    n++;
                }
            }
            return n;
        }

        public void Dispose() => Battle.Dispose();
    }

    [Fact]
    public void The_boss_carries_the_ships_count_its_death_ends_the_wave_and_sends_the_ship_up_and_away()
    {
        using var fx = new ShipFight();
        fx.AtStation();
        // The ship itself must carry neither the spawner's handler nor the reward, or its own end
        // would count as a second death in the wave.
        Assert.Null(fx.Ship.Events!.OnSpawnerDie);
        Assert.Null(fx.Ship.Events.OnDieReward);
        Assert.NotNull(fx.Boss.Events!.OnSpawnerDie);
        Assert.True(fx.Boss.InstantBreak);

        // The height is noted before the boss dies, as the starting point for the climb of more
        // than 15 units.
        var hullY = fx.Ship.Ship!.Position.Y;
        fx.Boss.Die();
        fx.Battle.Step(0.1f);
        Assert.True(fx.Ship.IsDead);
        Assert.True(fx.Balloon.Unbreakable);
        Assert.Same(fx.Ship.Transform, fx.Boss.Transform.Parent);
        Assert.Equal(1, EnemySpawner.CurrentWaveIndex);
        // Together with the 0.1 before it this makes 8 seconds, when the ship must still exist.
        // The next 2.1 bring it to 10.1, by which time it must be gone.
        fx.Battle.Step(7.9f);
        Assert.True(fx.Ship.Ship.Position.Y > hullY + 15f);
        Assert.False(fx.Ship.SceneObject.IsDestroyed);
        fx.Battle.Step(2.1f);
        Assert.True(fx.Ship.SceneObject.IsDestroyed);
        // The ship's removal must not advance the wave again after the boss has already done so.
        Assert.Equal(1, EnemySpawner.CurrentWaveIndex);
    }

    [Fact]
    public void A_boss_killed_before_the_ship_is_at_its_station_ends_the_wave_and_the_ship_leaves_once_there()
    {
        using var fx = new ShipFight();
        Assert.False(fx.Ship.ReachedInitialPosition);
        fx.Boss.Die();
        fx.Battle.Step(0.1f);
        Assert.Equal(1, EnemySpawner.CurrentWaveIndex);
        // The wave ends with the boss, but the ship lives on until it has reached its station, and
        // only then departs. The 0.6 seconds after arrival leave room for that departure to begin.
        Assert.False(fx.Ship.IsDead);
        fx.AtStation();
        fx.Battle.Step(0.6f);
        Assert.True(fx.Ship.IsDead);
        fx.Battle.Step(10f);
        Assert.True(fx.Ship.SceneObject.IsDestroyed);
        Assert.Equal(1, EnemySpawner.CurrentWaveIndex);
    }

    [Fact]
    public void A_burst_balloon_wrecks_the_ship_takes_the_boss_along_and_starts_no_event()
    {
        using var fx = new ShipFight();
        fx.AtStation();
        ShipFight.HitTo(fx.Balloon, 0f);
        fx.Battle.Step(0.1f);

        Assert.True(fx.Ship.IsDead);
        Assert.True(fx.Boss.IsDead);
        Assert.Equal(1, EnemySpawner.CurrentWaveIndex);
        // Going from full to zero passes the thresholds of all four events in one hit, and none of
        // them may start on a ship that is being wrecked.
        Assert.False(fx.Ship.RopeEnabled || fx.Ship.GiantSpawned || fx.Ship.WaveSpawned || fx.Ship.ChargeAttackEnabled);
        // The wreck: the hull's parts fall with their colliders off, the balloon floats up, both ropes are let go.
        var hull = fx.Ship.Ship!.Find("HullBody")!.SceneObject;
        Assert.Equal(BodyType2D.Dynamic, hull.GetComponent<Body2D>()!.BodyType);
        Assert.False(hull.GetComponent<Collider2D>()!.Enabled);
        Assert.Same(fx.Ship.Transform, fx.Balloon.Transform.Parent);
        // The two ropes go at different times: the start of the anchor rope falls at once, held by
        // its joint, while the anchor itself is checked as falling, and its platform as switched
        // off, 3.1 seconds after the burst.
        Assert.Equal(BodyType2D.Dynamic, fx.Ship.AnchorStart!.GetComponent<Body2D>()!.BodyType);
        Assert.True(fx.Ship.AnchorStart.GetComponent<DistanceJoint2D>()!.Enabled);
        Assert.True(fx.Ship.AnchorPlatform!.ActiveSelf);
        fx.Battle.Step(3f);
        Assert.Equal(BodyType2D.Dynamic, fx.Ship.Anchor!.GetComponent<Body2D>()!.BodyType);
        Assert.False(fx.Ship.AnchorPlatform.ActiveSelf);
        fx.Battle.Step(7f);
        Assert.True(fx.Ship.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Each_event_fires_once_in_order_whichever_of_ship_boss_and_balloon_crosses_its_threshold()
    {
        using var fx = new ShipFight();
        fx.AtStation();
        var ship = fx.Ship;

        // The shares used here bracket the thresholds: the rope has started at 0.75, the giant
        // between 0.75 and 0.6, the wave between 0.6 and 0.45, and the charged attack between 0.4
        // and 0.3.
        ShipFight.HitTo(ship, 0.75f);
        Assert.True(ship.RopeEnabled);
        Assert.False(ship.GiantSpawned || ship.WaveSpawned || ship.ChargeAttackEnabled);

        // Boss and balloon both go down to 0.6, and the boss is then hit once more, yet a single
        // giant may come. It is expected at x 40 without a step in between, so it is placed during
        // the hit.
        ShipFight.HitTo(fx.Boss, 0.6f);
        ShipFight.HitTo(fx.Balloon, 0.6f);
        ShipFight.HitTo(fx.Boss, 0.7f);
        Assert.True(ship.GiantSpawned);
        Assert.False(ship.WaveSpawned);
        Assert.Equal(1, ShipFight.Count("Giant"));
        Assert.Equal(new Vector3(40f, SpawnWrapperSO.GROUND_Y, 0f), SceneManager.FindAllOfType<Character>(true).Find(c => c.ID == "Giant")!.Transform.Position);

        ShipFight.HitTo(fx.Balloon, 0.45f);
        ShipFight.HitTo(ship, 0.4f);
        // The entries wait one after the other. At 1.1 seconds only Wave1 is out, and at 2.1 Wave2
        // has followed; delays running side by side would bring both at the first check.
        fx.Battle.Step(1.1f);
        Assert.Equal((1, 0), (ShipFight.Count("Wave1"), ShipFight.Count("Wave2")));
        fx.Battle.Step(1f);
        Assert.Equal((1, 1), (ShipFight.Count("Wave1"), ShipFight.Count("Wave2")));
        Assert.False(ship.ChargeAttackEnabled);

        ShipFight.HitTo(fx.Boss, 0.3f);
        ShipFight.HitTo(fx.Balloon, 0.3f);
        Assert.True(ship.ChargeAttackEnabled);
        var aim = fx.Boss.GetComponent<ShooterAimEnemy>()!;
        // Both ends of the boss's cooldown range must equal the ship's value, so the drawn
        // cooldown no longer varies.
        Assert.Equal((ship.ChargedAttackCooldown, ship.ChargedAttackCooldown), (aim.ChargedAttackCooldown.MinValue, aim.ChargedAttackCooldown.MaxValue));
        Assert.Equal(1, ShipFight.Count("Giant"));
        Assert.Equal((1, 1), (ShipFight.Count("Wave1"), ShipFight.Count("Wave2")));

        // Sent enemies are not the wave's: the level waits only for the boss.
        Assert.Equal(0, EnemySpawner.CurrentWaveIndex);
        fx.Boss.Die();
        fx.Battle.Step(0.1f);
        Assert.Equal(1, EnemySpawner.CurrentWaveIndex);
    }

    [Fact]
    public void The_rope_keeps_sending_enemies_down_holds_a_frozen_one_and_is_let_go_when_the_ship_leaves()
    {
        using var fx = new ShipFight();
        // Hitting the ship before AtStation is deliberate: the event is already used up by then,
        // so the rope must remember it and appear on arrival.
        ShipFight.HitTo(fx.Ship, 0.75f);
        // Asked before the ship is at its station, the rope waits for it.
        Assert.False(fx.Ship.DescendRope!.ActiveSelf);
        fx.AtStation();
        fx.Battle.Step(1f);
        Assert.True(fx.Ship.DescendRope.ActiveSelf);
        var enemy = SceneManager.FindAllOfType<Character>(true).Find(c => c.ID == "Rope");
        // Waits up to 200 steps, or 4 seconds, for the first enemy on the rope, and stops as soon
        // as one is found.
        for (var i = 0; i < 200 && enemy is null; i++)
        {
            fx.Battle.Step(0.02f);
            enemy = SceneManager.FindAllOfType<Character>(true).Find(c => c.ID == "Rope");
        }
        Assert.NotNull(enemy);
        Assert.Same(fx.Ship.Ship, enemy!.Transform.Parent);

        enemy.Events!.EventOnFreezeInvoke();
        // The enemy hangs under the hull, so its local position is compared; a world position
        // would also change with any movement of the ship.
        var held = enemy.Transform.LocalPosition;
        fx.Battle.Step(4f);
        Assert.Equal(held, enemy.Transform.LocalPosition);
        enemy.Events.EventOnUnfreezeInvoke();
        // After thawing, the enemy must finish its descent, leave the hull's hierarchy and stand
        // on the ground. It may do none of this while frozen, even though 4 seconds pass.
        fx.Battle.Step(3.1f);
        Assert.Null(enemy.Transform.Parent);
        Assert.Equal(SpawnWrapperSO.GROUND_Y, enemy.Transform.Position.Y, 2);
        Assert.True(ShipFight.Count("Rope") >= 2);

        // The length is read before the boss dies, because the released rope must keep it as the
        // distance of its joint.
        var length = fx.Ship.DescendRope.GetComponent<ShipRope>()!.CurrentLength;
        fx.Boss.Die();
        fx.Battle.Step(0.1f);
        var start = fx.Ship.DescendRopeStart!;
        Assert.Same(fx.Ship.Transform, start.Transform.Parent);
        Assert.Equal(BodyType2D.Dynamic, start.GetComponent<Body2D>()!.BodyType);
        var joint = start.GetComponent<DistanceJoint2D>()!;
        Assert.True(joint.Enabled);
        Assert.Equal(length, joint.Distance, 1);
        var sent = ShipFight.Count("Rope");
        fx.Battle.Step(6f);
        // The number may fall if one of the sent enemies dies, but it must not rise once the rope
        // is let go.
        Assert.True(ShipFight.Count("Rope") <= sent);
    }

    [Fact]
    public void A_wave_entry_whose_delay_ends_after_the_ship_is_gone_is_not_sent()
    {
        using var fx = new ShipFight();
        fx.AtStation();
        ShipFight.HitTo(fx.Ship, 0.45f);
        // Half a second is less than Wave1's delay of one second, so the wave has started but sent
        // nobody when the balloon bursts. The 3 seconds afterwards cover both delays.
        fx.Battle.Step(0.5f);
        ShipFight.HitTo(fx.Balloon, 0f);
        fx.Battle.Step(3f);
        Assert.Equal((0, 0), (ShipFight.Count("Wave1"), ShipFight.Count("Wave2")));
    }
}
