/*
 * Checks the UI helpers for sizing and placing rects, on-screen visibility, alpha, pointer hits,
 * sprite previews and the safe area. The constructor fixes a 1920 by 1080 screen and creates a
 * canvas, and Box puts test images on it. The expected numbers in the visibility, pointer and safe
 * area tests follow from that screen size. Changes that depend on input or a component's tick show
 * only after the host has stepped.
 */
using System.Numerics;
using Varnhold.Core.Components;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.UI;

namespace Varnhold.Game.Tests.Core;

public sealed class UIExtensionsTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly RectTransform _root;

    public UIExtensionsTests()
    {
        // The size is set before the canvas is created and stepped, so the first layout already
        // uses it.
        _host.Input.ScreenWidth = 1920;
        _host.Input.ScreenHeight = 1080;
        _root = UIFactory.CreateCanvas().RectTransform;
        _host.Step();
    }

    public void Dispose()
    {
        // The safe area override is static and outlives the host; left set, it would shape the
        // layout of later tests.
        SafeArea.ScreenSafeArea = null;
        _host.Dispose();
    }

    /// <summary>
    /// Without a parent the box hangs directly under the canvas, so an anchored position is an
    /// offset within the whole screen.
    /// </summary>
    private Image Box(string name, Vector2 anchored, Vector2 size, Transform? parent = null)
    {
        var image = UIFactory.CreateImage(parent ?? _root, name, size, Color.White);
        image.RectTransform.AnchoredPosition = anchored;
        return image;
    }

    [Fact]
    public void Edges_inset_a_stretched_rect_and_sizes_keep_the_anchors()
    {
        var parent = Box("parent", Vector2.Zero, new Vector2(200, 100)).RectTransform;
        var rt = Box("child", new Vector2(30, 30), new Vector2(10, 10), parent).RectTransform;
        // The child starts with an offset and a size of its own; both must be dropped for it to
        // match the parent's 200 by 100.
        rt.FillEntireParent();
        Assert.Equal(new Vector2(200, 100), rt.GetSize());

        rt.SetLeft(10);
        rt.SetRight(20);
        rt.SetTop(5);
        rt.SetBottom(15);
        // Width is 200 - 10 - 20 = 170 and height is 100 - 5 - 15 = 80.
        Assert.Equal(new Vector2(170, 80), rt.GetSize());
        var world = rt.GetWorldRect();
        var parentWorld = parent.GetWorldRect();
        Assert.Equal(parentWorld.X + 10, world.X, 3);
        // Y grows upwards, so the top edge is Max.Y and an inset from the top lowers it.
        Assert.Equal(parentWorld.Max.Y - 5, world.Max.Y, 3);

        rt.SetSize(50, 30);
        // The rect is still stretched from the calls above. SetSize must reach 50 by 30 by
        // changing the offsets alone, with the anchors left at zero and one.
        Assert.Equal(Vector2.Zero, rt.AnchorMin);
        Assert.Equal(Vector2.One, rt.AnchorMax);
        Assert.Equal(50, rt.GetWidth(), 3);
        Assert.Equal(30, rt.GetHeight(), 3);

        var other = Box("other", Vector2.Zero, new Vector2(64, 48)).RectTransform;
        rt.SetSize(other);
        Assert.Equal(new Vector2(64, 48), rt.GetSize());
    }

    [Fact]
    public void CopyRectOptions_and_resets_place_one_rect_like_another()
    {
        var from = Box("from", new Vector2(40, -20), new Vector2(50, 50)).RectTransform;
        from.AnchorMin = new Vector2(0, 1);
        from.AnchorMax = new Vector2(0.5f, 1);
        from.Pivot = new Vector2(0, 1);
        var rt = Box("to", Vector2.Zero, new Vector2(50, 50)).RectTransform;
        // The scale is changed so that the later reset to one has something to undo.
        rt.LocalScale = new Vector3(2, 2, 1);

        rt.CopyRectOptions(from);
        Assert.Equal(from.AnchorMin, rt.AnchorMin);
        Assert.Equal(from.AnchorMax, rt.AnchorMax);
        Assert.Equal(from.Pivot, rt.Pivot);
        Assert.Equal(from.AnchoredPosition, rt.AnchoredPosition);

        rt.ResetRect();
        rt.ResetAnchorsAndPivot();
        Assert.Equal(Vector2.Zero, rt.AnchoredPosition);
        Assert.Equal(Vector3.One, rt.LocalScale);
        Assert.Equal(new Vector2(0.5f, 0.5f), rt.AnchorMin);
        Assert.Equal(new Vector2(0.5f, 0.5f), rt.Pivot);
    }

    [Fact]
    public void SetPivot_keeps_the_rect_where_it_was_and_ignores_a_missing_rect()
    {
        var rt = Box("box", new Vector2(100, 50), new Vector2(80, 40)).RectTransform;
        var before = rt.GetWorldRect();

        // Moving a centred pivot to the top left corner would shift this 80 by 40 rect by 40 to
        // the right and 20 down, unless the position is corrected by the same amount.
        rt.SetPivot(new Vector2(0, 1));

        Assert.Equal(new Vector2(0, 1), rt.Pivot);
        var after = rt.GetWorldRect();
        Assert.Equal(before.X, after.X, 3);
        Assert.Equal(before.Y, after.Y, 3);
        ((RectTransform?)null).SetPivot(Vector2.Zero);
    }

    /// <summary>
    /// The box is 100 wide and centred on its offset, and the screen reaches 960 and 540 from the
    /// middle. At x = 960 the box spans 910 to 1010, so its two left corners show; at (960, 540)
    /// only the lower left one does; at x = 2000 it starts at 1950, beyond the edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4)]
    [InlineData(960f, 0f, 2)]
    [InlineData(960f, 540f, 1)]
    [InlineData(2000f, 0f, 0)]
    public void Visibility_counts_the_corners_on_screen(float x, float y, int corners)
    {
        var rt = Box("box", new Vector2(x, y), new Vector2(100, 100)).RectTransform;

        Assert.Equal(corners, rt.CountCornersVisibleFrom());
        Assert.Equal(corners == 4, rt.IsFullyVisibleFrom());
        Assert.Equal(corners > 0, rt.IsVisibleFrom());
        // An inactive object counts as not visible wherever it is, which matters for the rows that
        // had corners on screen.
        rt.SceneObject.SetActive(false);
        Assert.False(rt.IsVisibleFrom());
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void SetAlpha_clamps_and_keeps_the_colour(float alpha, float expected)
    {
        var image = Box("image", Vector2.Zero, Vector2.One);
        image.Color = new Color(0.2f, 0.3f, 0.4f, 0.5f);
        // Image and RawImage each have a SetAlpha, and both must give the same colour. The
        // starting alpha of 0.5 differs from each expected value, so a call that did nothing would
        // fail.
        var raw = image.SceneObject.AddComponent<RawImage>();
        raw.Color = image.Color;

        image.SetAlpha(alpha);
        raw.SetAlpha(alpha);

        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, expected), image.Color);
        Assert.Equal(image.Color, raw.Color);
    }

    [Fact]
    public void Pointer_is_over_an_object_only_when_that_object_itself_is_hit()
    {
        var button = Box("button", Vector2.Zero, new Vector2(200, 100));
        var label = Box("label", Vector2.Zero, new Vector2(200, 100), button.Transform);
        var other = Box("other", new Vector2(600, 0), new Vector2(100, 100));
        // This is the middle of the screen, where the label covers the button. The step lets the
        // new pointer position take effect.
        _host.Input.Move(new Vector2(960, 540));
        _host.Step();

        // The button lies beneath the label and is still reported, so the check goes through the
        // hits and not just the topmost one.
        Assert.True(button.SceneObject.IsPointerOverSceneObject());
        Assert.True(label.SceneObject.IsPointerOverSceneObject());
        Assert.False(other.SceneObject.IsPointerOverSceneObject());

        // Only the child takes hits: the parent is not among them.
        button.RaycastTarget = false;
        Assert.False(button.SceneObject.IsPointerOverSceneObject());
        Assert.True(label.SceneObject.IsPointerOverSceneObject());
    }

    [Fact]
    public void Sprite_picture_and_preview_fit_the_rect()
    {
        var picture = new PixelImage(40, 20);
        var raster = new RasterSprite("r", picture);
        Assert.Same(picture, raster.TextureFromSprite());
        Assert.Null(new VectorSprite("v", Vector2.One).TextureFromSprite());

        var backend = new RecordingBackend();
        backend.DrawTexturePreview(new UIRect(0, 0, 100, 100), null);
        Assert.Null(backend.LastMesh);

        backend.DrawTexturePreview(new UIRect(0, 0, 100, 100), raster);
        var bounds = Bounds(backend.LastMesh!);
        // The 40 by 20 picture is scaled by the smaller of 100 / 40 and 100 / 20, which is 2.5.
        // That gives 100 by 50, centred in the height: y from 25 to 75.
        Assert.Equal(UIRect.FromMinMax(new Vector2(0, 25), new Vector2(100, 75)), bounds);
    }

    [Fact]
    public void SafeAreaExtended_does_not_refit_when_activated_but_follows_the_screen_from_its_tick()
    {
        // The safe area is the left half of the screen, set before the component is added, so a
        // refit on activation would show up in the anchor check that comes before the step.
        SafeArea.ScreenSafeArea = new UIRect(0, 0, 960, 1080);
        var rt = UIFactory.CreateRect("safe", _root);
        rt.FillParent();
        var area = rt.SceneObject.AddComponent<SafeAreaExtended>();
        Assert.Equal(Vector2.One, rt.AnchorMax);

        _host.Step();
        // The right anchor is 960 / 1920 = 0.5 and the top one is 1080 / 1080 = 1.
        Assert.Equal(new Vector2(0.5f, 1f), rt.AnchorMax);
        Assert.NotNull(area);
    }

    private static UIRect Bounds(Mesh2D mesh)
    {
        // The limits start reversed so that the first vertex replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return UIRect.FromMinMax(min, max);
    }
}
