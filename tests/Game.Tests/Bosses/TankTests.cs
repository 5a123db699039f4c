/*
 * Plays the goblins' tank through its cannon and minion phases, its modules and its destruction.
 * Place builds a tank from the template with a test's own settings, and the tests step the scene
 * until a phase counter, a module or a minion shows the state they need. Fixed ranges such as 3 to
 * 3 take the chance out of shot and minion counts, so exact totals can be asserted.
 */
using System.Numerics;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The goblins' tank in the boss scene: its phases, its minions, its modules and its wreck.</summary>
public class TankTests
{
    private static TankCannon Place(Action<TankCannon> change)
    {
        var template = RatBosses.Create(RatBosses.TANK)!;
        // Settings go on the template before it is instantiated, so the copy already has them when
        // it starts. The component returned at the end belongs to the copy, not to this template.
        change(template.GetComponent<TankCannon>()!);
        var o = SceneObject.Instantiate(template, new Vector3(12f, -9.74f, 0f), Quaternion.Identity);
        var scale = o.Transform.LocalScale;
        // Taking the absolute value first makes the tank face the same way whatever sign the
        // template has: 1.2 and -1.2 both become -1.2.
        o.Transform.LocalScale = new Vector3(-MathF.Abs(scale.X), scale.Y, scale.Z);
        return o.GetComponent<TankCannon>()!;
    }

    private static void Hit(Character c, float damage) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = damage });

    [Fact]
    public void Without_its_cannon_the_tank_fires_one_burst_of_three_and_then_only_drops_minions()
    {
        using var fx = new BossesSceneHost();
        var shots = 0;
        var tank = Place(t =>
        {
            t.CannonActive = false;
            t.StartWithCannon = true;
            t.ShotsCount = new RangedInt(3, 3);
            t.SpawnEnemiesCooldown = new RangedInt(1, 1);
        });
        fx.Step(0.1f);
        // Only shots fired after this point are counted, so the step before it is kept to a tenth
        // of a second.
        tank.Shooter!.OnPostAttack(() => shots++);
        Assert.True(fx.StepUntil(() => tank.MinionPhases >= 3, 90f), "the minion phases never came round");
        // Three minion phases have come round, but the cannon phase count must have stayed at the
        // opening one.
        Assert.Equal(1, tank.CannonPhases);
        Assert.Equal(3, shots);
        fx.AssertNoErrors();
    }

    [Fact]
    public void Every_cannon_phase_fires_exactly_its_shot_count()
    {
        using var fx = new BossesSceneHost();
        var tank = Place(t =>
        {
            t.CannonActive = true;
            t.StartWithCannon = true;
            t.ShotsCount = new RangedInt(3, 3);
            t.SpawnEnemiesCount = new RangedInt(1, 1);
        });
        fx.Step(0.1f);
        var shots = 0;
        tank.Shooter!.OnPostAttack(() => shots++);
        Assert.True(fx.StepUntil(() => tank.CannonPhases == 3, 120f), "three cannon phases never came");
        // Two phases fully fired; the third is under way.
        Assert.InRange(shots, 6, 9);
        // The third minion phase follows the third cannon phase, so by now all the bursts are
        // complete: 3 phases of 3 shots make 9.
        Assert.True(fx.StepUntil(() => tank.MinionPhases == 3, 60f));
        Assert.Equal(9, shots);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_minion_in_the_hull_cannot_be_frozen_and_once_landed_freezes_on_every_second_ice_hit()
    {
        using var fx = new BossesSceneHost();
        var tank = Place(t =>
        {
            t.StartWithCannon = false;
            t.SpawnEnemiesCount = new RangedInt(1, 1);
        });
        Character? minion = null;
        // The condition stores what it finds, so the minion is caught in the first poll that sees
        // it, while it is still a child of the tank.
        Assert.True(fx.StepUntil(() => (minion = Minion(tank)) is not null, 40f), "no minion came out");
        Assert.Same(tank.Transform, minion!.Transform.Parent);
        Assert.True(minion.IsImmuneToDamageType(new DamageInfo { Type = DamageType.Ice }));
        fx.Step(1f);
        // Losing its parent is how landing shows; the ice immunity of the hull then gives way to a
        // resistance counted in hits.
        Assert.Null(minion.Transform.Parent);
        Assert.Equal(2, minion.GetDamageResistance(DamageType.Ice)!.HitsCount);
        fx.AssertNoErrors();
    }

    private static Character? Minion(TankCannon tank)
    {
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            // Modules are characters as well and are ruled out by type. Only direct children of
            // the tank match, so a minion that has left the hull is no longer found.
            if (c != tank && c is not TankModule && c.Transform.Parent == tank.Transform)
            {
                return c;
            }
        }
        return null;
    }

    [Fact]
    public void The_modules_take_turns_and_a_broken_cancel_target_cuts_the_dish_s_charge()
    {
        using var fx = new BossesSceneHost();
        var tank = Place(t => t.ModuleSpawnDelay = 0.5f);
        Assert.True(fx.StepUntil(() => tank.ActiveModule is not null, 40f), "no module was switched on");
        var gun = tank.ActiveModule!;
        Assert.Same(tank.Modules[0], gun);
        Hit(gun, gun.HP.Full * 2f);
        // Checked without a step in between: breaking a module must clear the active one at once,
        // before its successor is due.
        Assert.Null(tank.ActiveModule);
        Assert.True(fx.StepUntil(() => tank.ActiveModule is TankModuleSkill, 3f));
        var dish = (TankModuleSkill)tank.ActiveModule!;
        Assert.True(fx.StepUntil(() => dish.CancelTarget is not null, 40f), "the dish never charged");
        // No attack done yet proves that the charge is caught before it fires.
        Assert.Equal(0, dish.AttacksDone);
        dish.CancelTarget!.TakeDamage(new DamageInfo { Damage = 1f });
        fx.Step(0.1f);
        Assert.Null(dish.CancelTarget);
        // Breaking the target must also drop the queued skill, or the dish could still cast it.
        Assert.False(dish.CasterEnemy!.IsSkillQueued);
        Hit(dish, dish.HP.Full * 2f);
        fx.Step(2f);
        // Two seconds are four times the spawn delay set above, so with both modules broken, a
        // further one would have had time to appear.
        Assert.Null(tank.ActiveModule);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_dead_tank_throws_its_doors_kills_its_module_and_turns_to_a_wreck()
    {
        using var fx = new BossesSceneHost();
        var tank = Place(t => t.ModuleSpawnDelay = 0.5f);
        Assert.True(fx.StepUntil(() => tank.ActiveModule is not null, 40f));
        // Kept in a variable because the tank's death may clear ActiveModule, and the module's own
        // death is checked afterwards.
        var module = tank.ActiveModule!;
        Hit(tank, tank.HP.Full * 2f);
        Assert.True(tank.IsDead);
        Assert.True(module.IsDead);
        // A dynamic body is moved by physics, which is what lets the doors fly off; this holds
        // right after the killing hit, while the swap to the wreck is given 0.3 s.
        Assert.All(tank.DoorParts, d => Assert.Equal(BodyType2D.Dynamic, d.GetComponent<Body2D>()!.BodyType));
        fx.Step(0.3f);
        Assert.True(tank.BodyBroken!.ActiveSelf);
        Assert.False(tank.Body!.ActiveSelf);
        fx.AssertNoErrors();
    }
}
