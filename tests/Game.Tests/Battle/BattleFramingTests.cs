using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.UI.Buttons;

namespace Varnhold.Game.Tests.Battle;

/// <summary>What the battle camera shows a player who opens a level, on a wide and on a squarer window.</summary>
public sealed class BattleFramingTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_hero_clear_of_the_top_hud_the_ground_and_the_fliers_zone_are_all_in_view(int width, int height)
    {
        _campaign.Start();
        _campaign.Host.Input.ScreenWidth = width;
        _campaign.Host.Input.ScreenHeight = height;
        LevelEntry.PlayCurrentLevel(_campaign);
        Assert.True(_campaign.Host.StepUntil(() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is not null, 600), "no hero came");
        _campaign.Host.Step(30);
        var camera = Camera.Main!;
        var hudBottom = HudBandBottom();
        Assert.True(hudBottom > height * 0.8f, $"no top HUD row found (lowest edge at {hudBottom})");

        var hero = SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        foreach (var part in hero.GetComponentsInChildren<Bodypart>())
        {
            var p = camera.WorldToScreenPoint(part.Transform.Position);
            Assert.True(p.X > 0f && p.X < width && p.Y > 0f && p.Y < hudBottom, $"the hero's {part.Name} is drawn at {p.X:F0},{p.Y:F0}");
        }
        // The ground line under the hero, with some earth below it.
        Assert.True(camera.WorldToScreenPoint(new Vector3(-15f, SpawnWrapperSO.GROUND_Y, 0f)).Y > height * 0.03f, "the ground is at the screen's edge");
        // Fliers spawn up to x 18 and y 7, and enemies come into view where they did on a wide screen.
        foreach (var corner in new[] { new Vector3(0f, 7f, 0f), new Vector3(18f, 7f, 0f), new Vector3(19f, -5f, 0f) })
        {
            var p = camera.WorldToScreenPoint(corner);
            Assert.True(p.X > 0f && p.X < width && p.Y > 0f && p.Y < height, $"a flier at {corner.X},{corner.Y} is drawn at {p.X:F0},{p.Y:F0}");
        }
        Assert.InRange(camera.ViewportToWorldPoint(new Vector3(1f, 0.5f, 0f)).X, 19f, 20f);
    }

    // The lowest edge, in window pixels from the bottom, of what the HUD keeps along the top: bars, progress, caption, pause.
    private static float HudBandBottom()
    {
        var lowest = float.MaxValue;
        foreach (var name in new[] { "LevelSlider", "LevelText" })
        {
            foreach (var r in SceneManager.FindAllOfType<RectTransform>())
            {
                if (r.SceneObject.Name == name && r.SceneObject.ActiveInHierarchy)
                {
                    lowest = MathF.Min(lowest, r.GetWorldRect().Min.Y);
                }
            }
        }
        if (SceneManager.FindFirstOfType<PauseButtonExtended>() is { } pause)
        {
            lowest = MathF.Min(lowest, ((RectTransform)pause.Transform).GetWorldRect().Min.Y);
        }
        return lowest;
    }
}
