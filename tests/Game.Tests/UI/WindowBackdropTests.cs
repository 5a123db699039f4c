/*
 * Measures how many pixels an end screen's dark shade covers, to check that it is cut out only
 * behind a fully opaque, visible window. Each case puts the window in one state, renders, and sums
 * the shade's triangles from the meshes handed to a recording backend. ShadedArea picks those
 * triangles out by colour.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Scenes.Endscreens;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;

namespace Varnhold.Game.Tests.UI;

public class WindowBackdropTests
{
    private const double SCREEN = 1280.0 * 720.0;

    public enum Window { Shown, Hidden, FadedByItsGroup, SeeThrough, Punched }

    [Theory]
    // 1140 × 900 reference units are 760 × 600 pixels on a 1280 × 720 window; its slice borders (25 units) stay shaded.
    [InlineData(Window.Shown, SCREEN - (760.0 - 2 * 25 / 1.5) * (600.0 - 2 * 25 / 1.5))]
    [InlineData(Window.Hidden, SCREEN)]
    [InlineData(Window.FadedByItsGroup, SCREEN)]
    [InlineData(Window.SeeThrough, SCREEN)]
    // Scaled to half while it pops in: the hole shrinks with it.
    [InlineData(Window.Punched, SCREEN - (380.0 - 25 / 1.5) * (300.0 - 25 / 1.5))]
    public void An_end_screens_shade_leaves_out_only_what_its_opaque_window_covers(Window state, double shaded)
    {
        var area = 0.0;
        var backend = new RecordingBackend { OnMesh = mesh => area += ShadedArea(mesh) };
        using var host = new EngineHost(new EngineOptions { Renderer = backend });
        var canvas = UIFactory.CreateCanvas("EndCanvas");
        var (_, window) = EndScreenKit.Window(canvas.Transform, "GameOverCanvas", new Vector2(1140, 900), UiArt.Window);
        // Shown has no case, as the window is then left just as the kit built it.
        switch (state)
        {
            case Window.Hidden:
                window.SceneObject.SetActive(false);
                break;
            case Window.FadedByItsGroup:
                window.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
                break;
            case Window.SeeThrough:
                window.SceneObject.GetComponent<Image>()!.Color = UiArt.Window with { A = 0.95f };
                break;
            case Window.Punched:
                window.LocalScale = new Vector3(0.5f);
                break;
        }
        host.Step();
        // Drops what the first frame added, so that the sum covers the second frame alone.
        area = 0;
        host.Step();
        // The tolerance is 0.2 %: for Shown, about 1,020 of some 509,800 pixels.
        Assert.Equal(shaded, area, shaded * 0.002);
    }

    // Pixels covered by the shade's own colour (black at its alpha), whatever else shares the batch.
    private static double ShadedArea(Mesh2D mesh)
    {
        var v = mesh.Vertices;
        var ix = mesh.Indices;
        var area = 0.0;
        for (var k = 0; k + 2 < ix.Length; k += 3)
        {
            var (a, b, c) = (v[ix[k]], v[ix[k + 1]], v[ix[k + 2]]);
            // Only the first corner is tested, by alpha and red, so a triangle is taken to have
            // one colour throughout.
            if (MathF.Abs(a.Color.A - UiArt.Backdrop.A) > 0.01f || a.Color.R > 0.01f)
            {
                continue;
            }
            // Half the absolute cross product of two sides, so winding does not matter: legs of 4
            // and 3 give 6.
            area += Math.Abs((b.Position.X - a.Position.X) * (c.Position.Y - a.Position.Y) - (c.Position.X - a.Position.X) * (b.Position.Y - a.Position.Y)) * 0.5;
        }
        return area;
    }
}
