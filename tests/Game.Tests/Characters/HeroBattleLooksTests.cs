/*
 * Plays the current campaign level with a real battle and looks at the hero as a player would see
 * it. Both tests start the game, enter the level and step until the spawner has an active hero.
 * One then drags the pointer to draw a shot and samples the charge bar frame by frame until the
 * release; the other compares the sorting orders of fingers and bow. Input is given in screen
 * points, which Screen works out from world positions through the main camera.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Platforms;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Progression;

namespace Varnhold.Game.Tests.Characters;

/// <summary>The hero in a campaign battle: its charge bar as a player holds a drawn shot, and its fingers on the grip.</summary>
public sealed class HeroBattleLooksTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own campaign,
    /// and Dispose closes it afterwards.
    /// </summary>
    private readonly CampaignHost _game = new() { RealBattle = true };

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Needs a main camera, so it can only be used once the battle is loaded. The camera is read on
    /// each call, so a point follows any camera movement between frames.
    /// </summary>
    private static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    [Fact]
    public void A_held_draw_fills_the_bar_under_the_hero_and_the_shot_empties_it()
    {
        _game.Start();
        LevelEntry.PlayCurrentLevel(_game);
        // The hero has to be active as well as present, and the wait gives up after 600 frames.
        Assert.True(_game.Host.StepUntil(() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is { } h && h.SceneObject.ActiveInHierarchy, 600), "no hero came");
        _game.Host.Step(60);
        var hero = (CharacterShooter)SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        var charge = hero.GetComponentInChildren<CharacterPlatformCharge>()!;
        var fill = charge.ChargeSlider!.Fill!;
        Assert.Equal(0f, fill.LocalScale.X);

        // Press in the field and draw back, up and behind, then hold.
        var anchor = hero.Transform.Position + new Vector3(5f, 4f, 0f);
        _game.Host.Input.Press(Screen(anchor));
        _game.Host.Step();
        // The pull is spread over ten frames, one move each, and ends 5.5 units behind and 2 below
        // the point pressed, so the game sees a drag and not a jump.
        for (var i = 1; i <= 10; i++)
        {
            _game.Host.Input.Move(Screen(anchor + new Vector3(-0.55f * i, -0.2f * i, 0f)));
            _game.Host.Step();
        }
        Assert.True(hero.IsAiming, "the hero is not drawing");
        var fillings = new List<float>();
        // The pointer stays still for these 150 frames, so whatever the bar gains comes from
        // holding the draw.
        for (var i = 0; i < 150; i++)
        {
            _game.Host.Step();
            fillings.Add(fill.LocalScale.X);
        }
        Assert.True(fillings[^1] > 0.99f, "the bar ends at " + fillings[^1]);
        // A full bar at the end could also come from a jump, so a part-way value must have been
        // seen too. The loop after it rules out any drop between neighbouring frames.
        Assert.True(fillings.Exists(f => f is > 0.2f and < 0.8f), "the bar never showed a part-way charge");
        for (var i = 1; i < fillings.Count; i++)
        {
            Assert.True(fillings[i] >= fillings[i - 1], "the bar fell back while the draw was held");
        }
        // The sparks are the plain ones: nothing quickens the charge.
        Assert.True(charge.NormalParticles!.SceneObject.ActiveInHierarchy);
        // ActiveSelf asks for the improved sparks' own switch to be off, while the check on the
        // normal ones also needs their parents to be active.
        Assert.False(charge.ImprovedParticles!.SceneObject.ActiveSelf);

        _game.Host.Input.Release();
        _game.Host.Step(10);
        Assert.Equal(0f, fill.LocalScale.X);
    }

    [Fact]
    public void The_archer_s_fingers_close_in_front_of_its_bow_grip()
    {
        _game.Start();
        LevelEntry.PlayCurrentLevel(_game);
        Assert.True(_game.Host.StepUntil(() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is { } h && h.SceneObject.ActiveInHierarchy, 600), "no hero came");
        _game.Host.Step(10);
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        var fingers = hero.Transform.FindDeepChild("Fingers")!.SceneObject.GetComponent<SpriteRenderer>()!;
        var bow = hero.Weapon!.SceneObject.GetComponentInChildren<SpriteRenderer>()!;
        Assert.Equal(Varnhold.Inventory.OutfitType.Bow, hero.Equipment!.Primary!.Type);
        Assert.Equal(Varnhold.Content.Templates.Characters.ClassHeroTemplates.FINGERS_ON_GRIP, fingers.SortingOrder);
        // A higher sorting order is drawn later and so in front. The fixed value alone would not
        // show that the bow lies beneath it.
        Assert.True(fingers.SortingOrder > bow.SortingOrder, "the fingers draw behind the bow");
    }
}
