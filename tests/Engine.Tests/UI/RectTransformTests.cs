/*
 * Checks that a RectTransform turns anchors, pivot and offsets into window pixels, and a moved
 * transform back into an anchored position. Each test opens its own UiFixture, places images with
 * Box and compares the result with values worked out by hand. Anchors are fractions of the parent,
 * while positions, offsets and sizes are canvas units that ScaleFactor turns into pixels.
 */
using System.Numerics;
using Varnhold.Engine.UI;

namespace Varnhold.Engine.Tests.UI;

public class RectTransformTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    public void Anchors_and_pivots_place_rects_in_screen_pixels_at_any_window_size(int w, int h)
    {
        using var f = new UiFixture(w, h);
        var scale = f.Canvas.ScaleFactor;
        // Averaging the logarithms of the two ratios gives their geometric mean: 1280 × 720 gives
        // 2/3, and 1000 × 1000 gives √(0.521 × 0.926), about 0.694.
        var expectedScale = MathF.Pow(2, (MathF.Log2(w / 1920f) + MathF.Log2(h / 1080f)) / 2);
        Assert.Equal(expectedScale, scale, 4);

        // Pinned to the top-right corner by its own top-right corner.
        var corner = f.Box("corner", new Vector2(-10, -20), new Vector2(200, 100));
        corner.RectTransform.AnchorMin = Vector2.One;
        corner.RectTransform.AnchorMax = Vector2.One;
        corner.RectTransform.Pivot = Vector2.One;
        corner.RectTransform.AnchoredPosition = new Vector2(-10, -20);
        var r = corner.RectTransform.GetWorldRect();
        Assert.Equal(w - 10 * scale, r.Max.X, 2);
        Assert.Equal(h - 20 * scale, r.Max.Y, 2);
        Assert.Equal(200 * scale, r.Width, 2);
        Assert.Equal(100 * scale, r.Height, 2);

        // Stretched over the bottom half, inset by offsets.
        var band = f.Box("band", Vector2.Zero, Vector2.Zero);
        band.RectTransform.AnchorMin = Vector2.Zero;
        band.RectTransform.AnchorMax = new Vector2(1, 0.5f);
        // With the anchors apart, the offsets are the gaps to the anchored edges: at 1280 × 720
        // the top edge is 360 - 10 × 2/3, about 353.3.
        band.RectTransform.OffsetMin = new Vector2(10, 10);
        band.RectTransform.OffsetMax = new Vector2(-10, -10);
        var b = band.RectTransform.GetWorldRect();
        Assert.Equal(10 * scale, b.X, 2);
        Assert.Equal(10 * scale, b.Y, 2);
        Assert.Equal(w - 10 * scale, b.Max.X, 2);
        Assert.Equal(h / 2f - 10 * scale, b.Max.Y, 2);
    }

    [Fact]
    public void A_resized_window_keeps_anchored_positions_and_moves_the_rects()
    {
        using var f = new UiFixture(1920, 1080);
        var box = f.Box("box", new Vector2(50, 60), new Vector2(100, 100));
        box.RectTransform.AnchorMin = Vector2.Zero;
        box.RectTransform.AnchorMax = Vector2.Zero;
        f.Host.Input.ScreenWidth = 960;
        f.Host.Input.ScreenHeight = 540;
        // Half the reference size gives a scale of 0.5, so (50, 60) from the bottom-left corner
        // lands on pixel (25, 30) once a frame has run.
        f.Host.Step();
        Assert.Equal(new Vector2(50, 60), box.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector3(25, 30, 0), box.Transform.Position);
    }

    [Fact]
    public void Moving_the_transform_directly_is_read_back_as_anchored_position()
    {
        using var f = new UiFixture();
        var box = f.Box("box", new Vector2(0, 0), new Vector2(100, 100));
        box.Transform.Position = new Vector3(1000, 600, 0);
        // Box leaves the anchors at the canvas centre, (960, 540) at scale 1, so (1000, 600) reads
        // back as (40, 60).
        Assert.Equal(new Vector2(40, 60), box.RectTransform.AnchoredPosition);
        box.RectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300);
        Assert.Equal(300, box.RectTransform.Size.X);
        Assert.Equal(new Vector3(1000, 600, 0), box.Transform.Position);
    }
}
