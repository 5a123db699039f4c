/*
 * Plays a campaign level far enough to loose one long shot by a real pointer drag, then follows it
 * past the edge of the view. The level is set on LevelsManager and the scenes are registered
 * before the scene is loaded. Flying picks out the hero's shot among the projectiles in the scene,
 * and Screen turns world points into pointer positions. The shot must end soon after leaving the
 * view and be reported as one miss.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Progression;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

/// <summary>What a hero's shot does once it leaves the campaign field.</summary>
public sealed class FieldEdgeTests : IDisposable
{
    private readonly ManagersFixture _game = new();
    private EngineHost _host = null!;

    public void Dispose() => _game.Dispose();

    // Long lobs loosed before the first wave is in view: they fly on past the view's right edge.
    [Theory]
    [InlineData(30f)]
    [InlineData(45f)]
    public void A_shot_that_leaves_the_view_goes_at_the_field_s_edge_and_counts_as_a_miss(float degrees)
    {
        _host = _game.Restart().Host;
        LevelsManager.Level = 3;
        LevelsManager.FinalLevel = Math.Max(LevelsManager.FinalLevel, 3);
        GameScenes.RegisterAll(_host.Loop.Scenes);
        _host.LoadScene(LevelsManager.LEVEL_GAME_SCENE);
        // Waits until the hero both exists and may aim, for at most 900 frames; a drag begun
        // earlier would have nobody to take it.
        Assert.True(_host.StepUntil(() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is CharacterShooter { AllowAiming: true }, 900), "no hero");
        var hero = (CharacterShooter)SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        _host.Step(30);
        var misses = 0;
        hero.Events!.OnMiss += _ => misses++;

        // The drag pulls away from where the shot goes.
        var a = degrees * MathF.PI / 180f;
        var anchor = hero.Transform.Position + new Vector3(5f * hero.Facing, 4f, 0f);
        // For 30 degrees facing right this is about (-5.2, -3, 0): 6 units back and down, for a
        // shot that goes forward and up.
        var drag = -new Vector3(MathF.Cos(a) * hero.Facing, MathF.Sin(a), 0f) * 6f;
        _host.Input.Press(Screen(anchor));
        _host.Step();
        // The pointer travels in 20 equal parts, one a frame, so the drag is seen as a movement
        // and not a jump. Each point is converted afresh, which keeps it right if the camera
        // moves.
        for (var i = 1; i <= 20; i++)
        {
            _host.Input.Move(Screen(anchor + drag * (i / 20f)));
            _host.Step();
        }
        _host.Input.Release();
        Assert.True(_host.StepUntil(() => Flying(hero) is not null, 60), "no shot was loosed");
        var shot = Flying(hero)!;

        // left keeps the first frame at which the shot was seen outside the view, and -1 means not
        // yet. The loop gives up after 360 frames, so a shot that flies on still fails the check
        // below.
        int left = -1, frame = 0;
        for (; frame < 60 * 6 && shot.IsAlive() && shot.IsLaunched; frame++)
        {
            if (left < 0 && CameraController.IsPointOutsideView(shot.Transform.Position, true))
            {
                left = frame;
            }
            _host.Step();
        }
        Assert.True(left >= 0, "the shot never left the view");
        // At the field's edge, a few seconds' flight at most, not the rest of its lifetime.
        Assert.True(!(shot.IsAlive() && shot.IsLaunched) && frame - left < 180,
            "the shot flew on " + (frame - left) + " frames past the view, to " + shot.Transform.Position);
        Assert.Equal(1, misses);
    }

    /// <summary>
    /// Matches on the owner as well as on IsLaunched, so an arrow still on the bow or somebody
    /// else's shot is not taken for the hero's.
    /// </summary>
    private static Projectile? Flying(Character owner)
    {
        foreach (var p in SceneManager.FindAllOfType<Projectile>())
        {
            if (p.Owner == owner && p.IsLaunched)
            {
                return p;
            }
        }
        return null;
    }

    private static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
