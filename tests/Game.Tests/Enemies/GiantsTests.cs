/*
 * Checks the giants' special attacks: how one is chosen when a giant appears, what it changes on
 * the weapon and the walker, and that these changes are undone. The choice is made during the
 * first step after sending, so each test sets up its attack list before that step. One test
 * records the weapon's state at each blow, one reads the chosen attacks along with the static
 * counters behind them, and one follows the club as it changes parents during a slam.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Enemies;
using Varnhold.Enemies.Giants;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;
using Attack = Varnhold.Enemies.Giants.StickmanGiantInfantry.SpecialAttack;

namespace Varnhold.Game.Tests.Enemies;

public class GiantsTests
{
    /// <summary>
    /// Attacks passed in replace the template's list before the giant is made from it. With none
    /// passed, the giant keeps the list it was created with.
    /// </summary>
    private static StickmanGiantInfantry Giant(EnemyFixture fx, string id, float x, params Attack[] attacks)
    {
        var template = GiantEnemies.Create(id)!;
        if (attacks.Length > 0)
        {
            var giant = template.GetComponent<StickmanGiantInfantry>()!;
            giant.SpecialAttacks.Clear();
            giant.SpecialAttacks.AddRange(attacks);
        }
        return (StickmanGiantInfantry)EnemyFixture.Send(template, new Vector3(x, 0f, 0f));
    }

    [Fact]
    public void The_triple_sweep_hits_three_times_with_its_own_damage_and_sweep_then_the_weapons_own_are_back()
    {
        using var fx = new EnemyFixture();
        var giant = Giant(fx, GiantEnemies.WALKER, 9f);
        var sweep = giant.SpecialAttacks.Find(a => a.Name == GiantClips.TRIPLE_SWING)!;
        // Done before the first step, so the sweep is the one attack left to choose from.
        giant.SpecialAttacks.RemoveAll(a => a != sweep);
        // Fresh start and end points belong to neither weapon nor hand, so a recorded blow shows
        // clearly whose points it used.
        sweep.CustomAttackPoint = true;
        sweep.AttackStartPoint = new SceneObject("From", giant.Transform).Transform;
        sweep.AttackEndPoint = new SceneObject("To", giant.Transform).Transform;
        var weapon = giant.GetComponentInChildren<MeleeWeapon>(true)!;
        // The weapon's point and the walker's stop distance must be read before the first step,
        // which puts the sweep's values in their place.
        var ownStart = weapon.CollisionCheckStartPoint;
        var walker = giant.GetComponent<Walker>()!;
        var ownStop = walker.StopDistance;
        var blows = new List<(float Coefficient, bool Popup, Transform? Start)>();
        // Subscribed after the giant's own first-frame handler, so each blow is seen as the giant set it up.
        fx.Step(0.05f);
        // A weapon with no custom damage info counts as showing its popup, the same as in an
        // ordinary blow.
        giant.Events!.OnPreAttack += _ => blows.Add((weapon.DamageCoefficient, weapon._customDamageInfo?.ShowPopup ?? true, weapon.CollisionCheckStartPoint));
        Assert.Same(sweep, giant.CurrentSpecialAttack);
        Assert.Equal(sweep.StopDistance, walker.StopDistance);

        // Three blows belong to the sweep. The fourth is needed to show that the next attack uses
        // the weapon's own values again.
        Assert.True(fx.StepUntil(() => blows.Count >= 4, 20f), "blows: " + blows.Count);

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal((sweep.DamageCofficient, false, sweep.AttackStartPoint), blows[i]);
        }
        Assert.Equal((1f, true, ownStart), blows[3]);
        Assert.Null(giant.CurrentSpecialAttack);
        Assert.Equal(ownStop, walker.StopDistance);
        Assert.Equal(1f, weapon.DamageCoefficient);
        Assert.Same(ownStart, weapon.CollisionCheckStartPoint);
    }

    /// <summary>
    /// With two entries the counter goes from 0 to 1, back to 0 and to 1, giving A, B, A. Three
    /// entries bring it back to 0 after one pass. A counter of 5 lies beyond a list of two, so no
    /// attack is chosen and it stays at 5.
    /// </summary>
    [Theory]
    [InlineData(GiantEnemies.WALKER, new[] { "A", "B" }, 0, new[] { "A", "B", "A" }, 1)]
    [InlineData(GiantEnemies.RUNNER, new[] { "A", "", "B" }, 0, new[] { "A", "", "B" }, 0)]
    [InlineData(GiantEnemies.WALKER, new[] { "A", "B" }, 5, new[] { "", "", "" }, 5)]
    public void Giants_of_a_class_open_with_their_lists_entries_in_turn_on_one_shared_counter(string id, string[] names, int counter,
        string[] opened, int counterAfter)
    {
        using var fx = new EnemyFixture();
        // The counters are static and outlive a test, so both are set here whatever ran before.
        StickmanGiantWalker.SpecialAttackCounter = counter;
        StickmanGiantRunner.SpecialAttackCounter = counter;
        var seen = new List<string>();
        for (var i = 0; i < opened.Length; i++)
        {
            var attacks = Array.ConvertAll(names, n => new Attack { Name = n });
            var giant = Giant(fx, id, 9f + i * 4f, attacks);
            // Each giant makes its choice in this step, before the next one is sent, which keeps
            // the turns in order. No attack and an attack with an empty name are both recorded as
            // an empty string.
            fx.Step(0.05f);
            seen.Add(giant.CurrentSpecialAttack?.Name ?? "");
        }

        Assert.Equal(opened, seen);
        Assert.Equal(counterAfter, id == GiantEnemies.WALKER ? StickmanGiantWalker.SpecialAttackCounter : StickmanGiantRunner.SpecialAttackCounter);
    }

    [Fact]
    public void The_slam_leaves_the_club_planted_while_the_giant_stands_up_and_takes_it_back_in_hand()
    {
        using var fx = new EnemyFixture();
        var giant = Giant(fx, GiantEnemies.WALKER, 9f);
        giant.SpecialAttacks.RemoveAll(a => a.Name != GiantClips.GROUND_SLAM);
        var weapon = giant.GetComponentInChildren<MeleeWeapon>(true)!;
        // Remembered before the slam, since the weapon's parent is what tells a held club from a
        // planted one.
        var hand = weapon.Transform.Parent;
        var planted = false;
        var effects = 0;
        // Holds the number of particle systems just before the latest blow, to be compared with
        // the number after the slam.
        giant.Events!.OnPreAttack += _ => effects = SceneManager.FindAllOfType<Engine.Rendering.ParticleSystem>().Count;
        // Planted means that the club hangs directly under the giant instead of the hand. The
        // result is assigned inside the condition, so it holds the last value polled.
        Assert.True(fx.StepUntil(() => planted = weapon.Transform.Parent == giant.Transform, 15f));
        Assert.True(planted);
        Assert.True(fx.StepUntil(() => weapon.Transform.Parent == hand, 2f));
        // Back in the hand the club must sit at its zero offset; reparenting alone could leave it
        // where it was planted.
        Assert.Equal(Vector3.Zero, weapon.Transform.LocalPosition);
        Assert.True(SceneManager.FindAllOfType<Engine.Rendering.ParticleSystem>().Count > effects);
    }
}
