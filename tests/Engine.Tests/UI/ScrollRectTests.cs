/*
 * Checks dragging, inertia, edge spring and normalised positions of a vertical ScrollRect. List
 * builds a view 500 high over content 2000 high, so the content can travel 1500 units. The tests
 * then drive it either with pointer drags through the fixture or by writing the normalised
 * position, where 1 is the top and 0 the bottom.
 */
using System.Numerics;
using Varnhold.Engine.UI;

namespace Varnhold.Engine.Tests.UI;

public class ScrollRectTests
{
    private static (UiFixture F, ScrollRect Scroll) List()
    {
        var f = new UiFixture();
        var view = f.Box("view", Vector2.Zero, new Vector2(400, 500));
        view.SceneObject.AddComponent<Mask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = UIFactory.CreateRect("content", view.Transform);
        // Anchors and pivot on the top edge make AnchoredPosition.Y the distance scrolled: 0 at
        // the top, 1500 at the bottom.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 2000);
        scroll.Content = content;
        f.Host.Step();
        return (f, scroll);
    }

    [Fact]
    public void A_fling_glides_comes_to_rest_and_springs_back_inside_the_edges()
    {
        var (f, scroll) = List();
        // List hands the fixture over to its caller, so each test has to dispose it; this
        // declaration does so at the end.
        using var _ = f;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // Fling upwards: content moves up, showing lower rows.
        f.Drag(new Vector2(960, 400), new Vector2(960, 460), new Vector2(960, 560), new Vector2(960, 660));
        // Taken right after the release frame, this is the mark that the glide has to pass.
        var afterRelease = scroll.Content!.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 0);
        Assert.True(f.Host.StepUntil(() => scroll.Velocity == Vector2.Zero, 600));
        Assert.True(scroll.Content.AnchoredPosition.Y > afterRelease, "inertia carried the content on");
        Assert.InRange(scroll.VerticalNormalizedPosition, 0f, 1f);

        // Pulled far past the bottom edge, it stretches less than the pull and springs back to the edge.
        f.Drag(new Vector2(960, 300), new Vector2(960, 320), new Vector2(960, 800), new Vector2(960, 1000));
        Assert.True(f.Host.StepUntil(() => scroll.Velocity == Vector2.Zero && !scroll.IsDraggingContent, 600));
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void Normalised_position_writes_place_the_content_and_raise_the_change_event()
    {
        var (f, scroll) = List();
        using var _ = f;
        var seen = new List<Vector2>();
        scroll.OnValueChanged.AddListener(seen.Add);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(1500, scroll.Content!.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.5f;
        // Half of the 1500 units of travel.
        Assert.Equal(750, scroll.Content.AnchoredPosition.Y, 2);
        f.Host.Step();
        // Only the last value counts, so the test does not fix how often the event is raised.
        Assert.Equal(0.5f, seen[^1].Y, 3);
    }
}
