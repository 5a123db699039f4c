/*
 * Builds the battle HUD on a bare canvas and checks that the level label lies wholly to the right
 * of the experience bar's track.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Content.Templates.Modes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Game.Tests.Battle;

public class BattleHudLayoutTests
{
    [Fact]
    public void The_level_label_starts_after_the_experience_track_ends()
    {
        using var host = new EngineHost();
        var canvas = UIFactory.CreateCanvas("Hud");
        var bars = BattleHud.Build(canvas, new SceneObject("PlayerSpawner").AddComponent<PlayerSpawner>(), false);
        // One frame runs before the corners are read, so they are measured after layout.
        host.Step();
        var xp = bars.ExperienceBar!.Transform;
        var track = (RectTransform)xp.Find("Track")!;
        var label = bars.LevelTextfield!.RectTransform;
        var t = new Vector3[4];
        var l = new Vector3[4];
        track.GetWorldCorners(t);
        label.GetWorldCorners(l);
        // Corners run bottom-left, top-left, top-right, bottom-right.
        Assert.True(l[0].X > t[2].X, $"the label starts at {l[0].X}, the track ends at {t[2].X}");
    }
}
