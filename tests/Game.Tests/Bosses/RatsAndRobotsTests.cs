/*
 * Plays the goblins' rats and robots against the hero of a BossesSceneHost and checks their
 * attacks, and what becomes of a carried weapon when its owner dies. Most are sent through
 * fx.Send, which ties them to the wave count; Place instead builds a rat from a template that a
 * test may alter first. A typical test waits with StepUntil for a state such as planted, launched
 * or fired, keeps a reference to the item, then steps on and checks both owner and item. The
 * prediction test needs no scene and repeats the fall's arithmetic by hand.
 */
using System.Numerics;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The goblins' rats and scrap robots in the boss scene, beside its hero.</summary>
public class RatsAndRobotsTests
{
    // A rat of the family placed at the right of the field, after its template is changed the way a test needs.
    private static T Place<T>(string id, Action<T>? change = null) where T : Character
    {
        var template = RatBosses.Create(id)!;
        // Applied to the template before it is copied, so the rat starts its life with the changed
        // value; altering the placed rat could come too late for its planning.
        change?.Invoke(template.GetComponent<T>()!);
        var o = SceneObject.Instantiate(template, new Vector3(20f, -9.74f, 0f), Quaternion.Identity);
        // Turned to face the hero, as the spawner turns what it sends.
        var scale = o.Transform.LocalScale;
        // The absolute value makes the result face left whichever way the template faced: a scale
        // of 1 or of -1 both become -1.
        o.Transform.LocalScale = new Vector3(-MathF.Abs(scale.X), scale.Y, scale.Z);
        return o.GetComponent<T>()!;
    }

    private static void Hit(Character c, float damage) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = damage });

    /// <summary>
    /// A count below one is planned as a single hop, which is why the last row expects 1, and it
    /// must also leave a warning in the log.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(0, 1)]
    public void A_pogo_rat_plans_its_hops_along_its_facing_and_lands_the_last_on_the_goal(int jumps, int planned)
    {
        using var fx = new BossesSceneHost();
        var rat = Place<RatPogo>(RatBosses.POGO, r => r.JumpsCount = jumps);
        // Taken before the first step, because the hops are planned from where the rat stood at
        // the start.
        var start = rat.Transform.Position;
        fx.Step(0.1f);

        Assert.Equal(planned, rat.HopEnds.Count);
        var walker = rat.Walker!;
        // The goal lies StopDistance to the right of the hero's spawner, on the side the rat comes
        // from.
        var goal = walker.PlayerSpawner!.Transform.Position + new Vector3(walker.StopDistance, 0f, 0f);
        Assert.Equal(goal.X, rat.HopEnds[^1].X, 3);
        var step = Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(goal.X, goal.Y)) / planned;
        // The last hop is left out, since its end is the goal and was checked above; with one hop
        // the loop does not run. With 20 units and 5 hops the step is 4, so the second end must
        // lie 7 to 9 units left of the start.
        for (var i = 0; i < planned - 1; i++)
        {
            // Left-facing, each hop one step further left, shifted by a quarter step at most.
            Assert.InRange(start.X - rat.HopEnds[i].X, step * (i + 1) - step * 0.25f - 0.001f, step * (i + 1) + step * 0.25f + 0.001f);
        }
        Assert.Equal(jumps < 1, fx.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("hop count")));
    }

    [Fact]
    public void A_pogo_rat_bursts_where_its_last_hop_lands_and_hurts_the_hero()
    {
        using var fx = new BossesSceneHost();
        var rat = fx.Send<RatPogo>(RatBosses.POGO);
        var health = fx.Hero.HP.Value;
        Assert.True(fx.StepUntil(() => rat.IsDead, 15f), "it never burst");
        // Compared to one decimal only, as the rat dies on landing and need not stand on the
        // planned point to the last digit.
        Assert.Equal(rat.HopEnds[^1].X, rat.Transform.Position.X, 1);
        Assert.True(fx.Hero.HP.Value < health, "the burst missed the hero");
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded == 1, 5f));
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_pogo_rat_shot_in_mid_hop_hops_no_more_and_its_stick_falls_loose()
    {
        using var fx = new BossesSceneHost();
        var rat = fx.Send<RatPogo>(RatBosses.POGO);
        // Long enough for the hop to be under way, so the death has running jumps to stop.
        fx.Step(0.6f);
        Hit(rat, rat.HP.Full * 2f);
        Assert.True(rat.IsDead);
        // A jump left active would go on moving the dead rat along its planned path.
        Assert.All(rat.Jumps, j => Assert.False(j.IsActive));
        var stick = rat.Pogostick!;
        Assert.Equal(BodyType2D.Dynamic, stick.GetComponent<Body2D>()!.BodyType);
        // Besides becoming dynamic, so that it falls, the stick changes layer, which decides what
        // it collides with.
        Assert.Equal(Layers.NameToLayer("DeadmanCharactersIgnore"), stick.Layer);
        fx.Step(0.4f);
        // The shadow is a separate spot, so it has to fade out on its own after the death.
        Assert.Equal(0f, rat.ShadowSpot!.Color.A, 2);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_carrier_plants_its_pavise_at_its_stop_point_then_draws_its_knife_and_walks_on()
    {
        using var fx = new BossesSceneHost();
        var rat = fx.Send<RatScoutCarrier>(RatBosses.CARRIER);
        fx.Step(0.1f);
        // Fetched while the rat still holds it, since Item is null once the pavise is planted.
        var pavise = rat.Item!.GetComponent<RatPavise>()!;
        Assert.Same(rat.ShootPoint, pavise.Transform.Parent);
        Assert.True(fx.StepUntil(() => pavise.IsPlanted, 20f), "it never planted the pavise");
        Assert.Null(rat.Item);
        Assert.Null(pavise.Transform.Parent);
        // The position is the pavise's middle, so standing on the ground puts it half its height
        // above GROUND_Y.
        Assert.Equal(RatPavise.GROUND_Y + pavise.HalfHeight, pavise.Transform.Position.Y, 2);
        var x = rat.Transform.Position.X;
        fx.Step(1.9f);
        // Weapon drawn and walking again towards the hero.
        Assert.True(rat.Animator!.GetBool("HasWeapon"));
        fx.Step(1.5f);
        // The hero is to the left, so walking on makes x smaller.
        Assert.True(rat.Transform.Position.X < x - 0.5f, "it stayed at the pavise");
        Assert.False(pavise.SceneObject.IsDestroyed);
        // Its knife reaches the hero.
        var health = fx.Hero.HP.Value;
        Assert.True(fx.StepUntil(() => fx.Hero.HP.Value < health, 15f), "it never struck the hero");
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_carrier_killed_with_its_pavise_drops_it_and_the_pavise_is_gone_a_while_later()
    {
        using var fx = new BossesSceneHost();
        var rat = fx.Send<RatScoutCarrier>(RatBosses.CARRIER);
        fx.Step(0.5f);
        // The reference is kept from before the kill, so the dropped pavise can be followed until
        // its lifetime is over.
        var pavise = rat.Item!;
        Hit(rat, rat.HP.Full * 2f);
        Assert.Null(pavise.Transform.Parent);
        Assert.Equal(BodyType2D.Dynamic, pavise.GetComponent<Body2D>()!.BodyType);
        // The extra 0.2 s keeps the check off the exact moment of removal.
        fx.Step(RatPavise.DROPPED_LIFETIME + 0.2f);
        Assert.True(pavise.IsDestroyed);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_bomb_rat_throws_its_one_bomb_then_fights_with_its_knife()
    {
        using var fx = new BossesSceneHost();
        var rat = fx.Send<RatScoutInfantry>(RatBosses.BOMB);
        fx.Step(0.1f);
        // Inactive children are searched too, so the bomb is found even if it is not shown yet.
        var bomb = rat.ShootPoint!.SceneObject.GetComponentInChildren<Projectile>(true)!;
        Assert.False(rat.Animator!.GetBool("HasWeapon"));
        Assert.True(fx.StepUntil(() => bomb.IsLaunched, 20f), "it never threw");
        // The knife comes out DRAW_DELAY after the throw, not along with it.
        fx.Step(RatWeapon.DRAW_DELAY + 0.1f);
        Assert.True(rat.Animator.GetBool("HasWeapon"));
        // No second bomb comes out of the empty hand.
        fx.Step(4f);
        Assert.Null(rat.ShootPoint.SceneObject.GetComponentInChildren<Projectile>(true));
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_bomb_rat_killed_with_the_bomb_in_hand_goes_up_with_it()
    {
        using var fx = new BossesSceneHost();
        var rat = fx.Send<RatScoutInfantry>(RatBosses.BOMB);
        fx.Step(0.3f);
        var explosion = rat.ShootPoint!.SceneObject.GetComponentInChildren<ProjectileExplosion>(true)!;
        var burst = 0;
        explosion.OnExplode += () => burst++;
        Hit(rat, rat.HP.Full * 2f);
        // A full second after the kill leaves time for a second explosion, which the count of
        // exactly one would reveal.
        fx.Step(1f);
        Assert.Equal(1, burst);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_dynamite_rat_lights_the_stick_in_its_hand_before_it_throws_it()
    {
        using var fx = new BossesSceneHost();
        var rat = fx.Send<Character>(RatBosses.DYNAMITE);
        var shooter = rat.GetComponent<Varnhold.Enemies.Shooter>()!;
        DynamiteController? held = null;
        var litInHand = false;
        // The stick is caught when the shooter makes it, because only then can it be watched in
        // the hand; a projectile of another kind leaves held null.
        shooter.OnProjectileCreated += p => held = p as DynamiteController;
        // The condition is also the observer: whenever it is asked, it notes a stick that is lit
        // and not yet launched, and it ends the wait at the launch. A wick lit only by the throw
        // would never set the flag.
        Assert.True(fx.StepUntil(() =>
        {
            if (held is { IsLaunched: false, Wick.ActiveSelf: true })
            {
                litInHand = true;
            }
            return held is { IsLaunched: true };
        }, 25f), "it never threw a stick");
        Assert.True(litInHand);
        fx.AssertNoErrors();
    }

    /// <summary>
    /// Halves go to the even number, which is why 1.5 and 2.5 steps both give 2.
    /// </summary>
    [Theory]
    // A fall of 0.03 s and of 0.05 s is stepped twice (1.5 and 2.5 round to 2), 0.01 s not at all (0.5 rounds to 0).
    [InlineData(0.03f, 2)]
    [InlineData(0.05f, 2)]
    [InlineData(0.01f, 0)]
    public void The_big_rockets_fall_is_predicted_in_physics_steps(float duration, int steps)
    {
        var origin = new Vector3(1f, 2f, 0f);
        var velocity = new Vector3(3f, 0f, 0f);
        var gravity = new Vector2(0f, -10f);
        var expected = origin;
        var v = new Vector2(velocity.X, velocity.Y);
        // Velocity changes before position, as the prediction must do too. Over two steps of 0.02
        // s the fall speed is 0.2 and then 0.4, so y drops 0.004 and 0.008 to 1.988, while x
        // reaches 1.12. Moving first would give 1.996 for y.
        for (var i = 0; i < steps; i++)
        {
            v += gravity * RobotFlyingBarrel.STEP;
            expected += new Vector3(v * RobotFlyingBarrel.STEP, 0f);
        }
        var p = RobotFlyingBarrel.PredictFall(origin, velocity, gravity, duration);
        Assert.Equal(expected.X, p.X, 5);
        Assert.Equal(expected.Y, p.Y, 5);
    }

    [Fact]
    public void The_flying_barrel_swings_out_its_rocket_turns_drops_and_fires_it_then_flies_again()
    {
        using var fx = new BossesSceneHost();
        var robot = fx.Send<RobotFlyingBarrel>(RatBosses.FLYING_BARREL);
        Assert.True(fx.StepUntil(() => robot.Rocket is not null, robot.BigRocketCooldown + 8f), "no rocket was made");
        var rocket = robot.Rocket!;
        // Flight is switched off while the rocket is out, so the robot hangs still for the turn
        // and the drop.
        Assert.False(robot.Flying!.IsEnabled);
        Assert.True(fx.StepUntil(() => rocket.IsLaunched, RobotFlyingBarrel.TURN_DURATION + robot.DropDuration + 3f), "the rocket never fired");
        // The robot lets go of the rocket at launch, which is why the test holds its own
        // reference.
        Assert.Null(robot.Rocket);
        Assert.True(robot.Flying.IsEnabled);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_flying_barrel_shot_down_while_its_rocket_turns_never_fires_it()
    {
        using var fx = new BossesSceneHost();
        var robot = fx.Send<RobotFlyingBarrel>(RatBosses.FLYING_BARREL);
        Assert.True(fx.StepUntil(() => robot.Rocket is not null, robot.BigRocketCooldown + 8f));
        var rocket = robot.Rocket!;
        // Puts the kill after the rocket is made but before it is fired.
        fx.Step(1.2f);
        Hit(robot, robot.HP.Full * 2f);
        fx.Step(RobotFlyingBarrel.TURN_DURATION + robot.DropDuration + 1f);
        // The rocket may have been destroyed with the robot, so IsAlive is asked first and a dead
        // rocket passes without its state being read.
        Assert.False(rocket.IsAlive() && rocket.IsLaunched);
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_walking_cannon_walks_ten_units_in_after_its_first_shot_and_fights_hand_to_hand_from_its_second()
    {
        using var fx = new BossesSceneHost();
        var robot = fx.Send<RobotWalkerCannon>(RatBosses.WALKER_CANNON);
        var melee = robot.MeleeEnemy!;
        Assert.True(fx.StepUntil(() => robot.AttacksDone == 1, 30f), "it never fired");
        var x = robot.Transform.Position.X;
        Assert.False(melee.IsAttackEnabled);
        Assert.True(fx.StepUntil(() => robot.AttacksDone == 2, 30f), "it never fired again");
        // Old x minus new x is positive for a walk to the left. If STOP_DISTANCE is 10, anything
        // from 8.5 to 11.5 passes, which allows for the walk's slowing and stopping.
        Assert.InRange(x - robot.Transform.Position.X, RobotWalkerCannon.STOP_DISTANCE - 1.5f, RobotWalkerCannon.STOP_DISTANCE + 1.5f);
        Assert.True(melee.IsAttackEnabled);
        fx.AssertNoErrors();
    }
}
