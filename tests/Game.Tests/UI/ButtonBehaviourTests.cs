/*
 * Checks two button helpers, a flipper that swings a button about its rest angle and a switch that
 * shows or hides a canvas group. The flipper test samples the angle frame by frame and keeps the
 * order of the rest points reached, while the switch test collects callback marks in a string and
 * compares it after each call.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;
using Varnhold.UI.Buttons;

namespace Varnhold.Game.Tests.UI;

public class ButtonBehaviourTests
{
    [Fact]
    public void The_flipper_turns_out_and_back_both_ways_in_series_of_eight()
    {
        using var fx = new UiFixture();
        var image = UIFactory.CreateImage(fx.Canvas.Transform, "Button", new Vector2(100, 100), Color.White);
        var flipper = image.SceneObject.AddComponent<ButtonFlipper>();
        flipper.RotationDuration = 0.1f;
        flipper.Ease = Engine.Tweens.Ease.Linear;
        flipper.ToRotation = new Vector3(0, 0, 30);
        flipper.StartAnimation();

        // The rest points the button passes through, in order (each move ends exactly on one).
        var angles = new List<float>();
        var last = 0f;
        for (var frame = 0; frame < 70 && angles.Count < 8; frame++)
        {
            fx.Host.Step();
            var z = image.Transform.LocalEulerAngles.Z;
            // Angles above 180 are brought to their negative form, so 330 becomes -30 and can
            // match a rest point.
            z = z > 180 ? z - 360 : z;
            foreach (var rest in (float[])[30f, 0f, -30f])
            {
                // Comparing with last keeps a button that stands on a point for several frames
                // from being counted twice. As last begins at 0, the starting position is not
                // recorded either.
                if (MathF.Abs(z - rest) < 0.01f && rest != last)
                {
                    angles.Add(rest);
                    last = rest;
                }
            }
        }

        Assert.Equal([30f, 0f, -30f, 0f, 30f, 0f, -30f, 0f], angles);
        Assert.Equal(new Vector3(0, 0, 30), flipper.ToRotation); // the first sign again
        fx.Seconds(0.5f);
        Assert.Equal(0f, MathF.Round(image.Transform.LocalEulerAngles.Z)); // resting between series
    }

    [Fact]
    public void A_canvas_group_switch_runs_only_the_matching_callback()
    {
        using var fx = new UiFixture();
        var panel = UIFactory.CreatePanel(fx.Canvas.Transform, "Panel", new Vector2(300, 200), Color.White);
        var toggle = panel.SceneObject.AddComponent<ToggleCanvasGroup>();
        var ran = "";

        // False must run the second callback alone, and leaves the panel transparent and open to
        // clicks passing through.
        toggle.ToggleObject(false, () => ran += "a", () => ran += "b");

        Assert.Equal("b", ran);
        Assert.Equal(0f, panel.Alpha);
        Assert.False(panel.BlocksRaycasts);
        toggle.AnimateIn(() => ran += "!", 0.2f);
        fx.Seconds(0.25f);
        Assert.Equal("b!", ran);
        Assert.True(panel.Interactable);
    }
}
