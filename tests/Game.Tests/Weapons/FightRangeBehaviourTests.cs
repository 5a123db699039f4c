/*
 * Drives the fight range scene with scripted key presses and checks the projectile behaviours that
 * the E key steps through. Range loads the scene and returns the fixture, the input and the
 * selector; the test that calls it must dispose of the fixture. Press moves the selector on by a
 * number of taps, so from a fresh scene the number of taps equals the index of the behaviour
 * reached. The tests then look at the label, the weapon's projectile or what happens in the scene.
 */
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class FightRangeBehaviourTests
{
    private static (CharacterFixture Fx, ScriptedInput Input, ProjectileBehaviourSelector Selector) Range()
    {
        var input = new ScriptedInput();
        var fx = new CharacterFixture(input: input);
        fx.Host.Loop.Scenes.Register(-1, FightRangeScene.NAME, FightRangeScene.Build);
        fx.Host.LoadScene(FightRangeScene.NAME);
        var selector = SceneManager.FindFirstOfType<ProjectileBehaviourSelector>()!;
        return (fx, input, selector);
    }

    /// <summary>
    /// Steps after each tap, so that the taps are read as separate presses and not merged into one.
    /// </summary>
    private static void Press(CharacterFixture fx, ScriptedInput input, int times)
    {
        for (var i = 0; i < times; i++)
        {
            input.Tap(Key.E);
            fx.Step(0.04f);
        }
    }

    [Fact]
    public void E_cycles_the_behaviours_and_names_each_over_the_hero()
    {
        var (fx, input, selector) = Range();
        // A deconstructed variable cannot be declared with using, so the fixture gets a second
        // name that disposes of it.
        using var _fx = fx;
        fx.Step(0.1f);
        Assert.Equal("No behaviour", selector.Label!.Text);
        var weapon = selector.GetComponent<CharacterShooter>()!.RangedWeapon!;
        Press(fx, input, 1);
        Assert.Equal("Explosion", selector.Label.Text);
        Assert.NotNull(weapon.DefaultProjectile!.GetComponent<ProjectileExplosion>());
        // One tap was already made, so Length - 1 more make a full round back to the start.
        Press(fx, input, selector.Behaviours.Length - 1);
        Assert.Equal("No behaviour", selector.Label.Text);
        Assert.Null(weapon.DefaultProjectile!.GetComponent<ProjectileExplosion>());
    }

    [Fact]
    public void The_ray_behaviour_holds_a_beam_at_the_enemy_while_the_hero_aims_and_the_shot_ends_it()
    {
        var (fx, input, selector) = Range();
        using var _fx = fx;
        fx.Step(0.1f);
        // If the name were missing, IndexOf would give -1, no key would be pressed, and the label
        // check would fail.
        Press(fx, input, System.Array.IndexOf(BehaviourNames(selector), "Magic ray"));
        Assert.Equal("Magic ray", selector.Label!.Text);
        var sawRay = false;
        var stopped = false;
        var ticks = 0;
        var rays = new HashSet<MagicalRayController>();
        // Watches 2 seconds in slices of 0.02, because a beam goes with the shot and may be gone
        // by the end. Flags stay set once seen, ticks keeps the highest count, and the set counts
        // separate beams.
        for (var i = 0; i < 100; i++)
        {
            fx.Step(0.02f);
            sawRay |= SceneManager.FindFirstOfType<MagicalRayController>() is { IsActive: true };
            if (SceneManager.FindFirstOfType<MagicalRayController>() is { } r)
            {
                stopped |= r.HitSomething;
                ticks = Math.Max(ticks, r.Ticks);
                rays.Add(r);
            }
        }
        Assert.True(sawRay, "no beam while the hero aimed");
        Assert.True(stopped, "the beam never stopped at a target");
        Assert.True(ticks >= 2, "the beam's end did not blast");
        // Each shot ends the beam and the next aim brings a new one.
        Assert.True(rays.Count >= 2, "the shot did not end the beam");
    }

    // Every behaviour goes off at the range's fighters for a few seconds without an error.
    [Theory]
    [MemberData(nameof(Indices))]
    public void Each_behaviour_fires_at_the_fighters(int index)
    {
        // Opened before the scene is loaded, so errors logged during loading count too.
        using var log = new Engine.Diagnostics.LogCapture();
        var (fx, input, selector) = Range();
        using var _fx = fx;
        fx.Step(0.1f);
        Press(fx, input, index);
        var weapon = selector.GetComponent<CharacterShooter>()!.RangedWeapon!;
        // Read after the behaviour is chosen, so shots from before the change do not count.
        var shots = weapon.ShotsFired;
        fx.Step(3f);
        Assert.True(weapon.ShotsFired > shots, "the hero did not shoot");
        Assert.DoesNotContain(log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error);
    }

    /// <summary>
    /// Starts at 1 to leave out the entry without a behaviour. The count comes from the templates
    /// because no scene, and so no selector, exists when xUnit asks for the cases.
    /// </summary>
    public static TheoryData<int> Indices()
    {
        var data = new TheoryData<int>();
        for (var i = 1; i < Varnhold.Content.Templates.Weapons.BehaviourTemplates.Names.Length; i++)
        {
            data.Add(i);
        }
        return data;
    }

    private static string[] BehaviourNames(ProjectileBehaviourSelector selector) => selector.Names;
}
