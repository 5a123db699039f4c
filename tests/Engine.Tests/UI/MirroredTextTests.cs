using System.Numerics;
using Varnhold.Engine.Tests.Rendering;
using Varnhold.Engine.UI;

namespace Varnhold.Engine.Tests.UI;

public class MirroredTextTests
{
    // Two coloured pieces on one line, left-aligned in a 400 px box whose left edge is 300 px left of the centre.
    private static List<(string Text, float X)> Drawn(float mirror)
    {
        using var f = new UiFixture();
        var parent = UIFactory.CreateRect("Mirror", f.Root);
        parent.FillParent();
        parent.LocalScale = new System.Numerics.Vector3(mirror, 1f, 1f);
        var label = UIFactory.CreateText(parent, "<color=#FF0000>12</color>/50", 20, TextAnchor.MiddleLeft);
        label.RectTransform.AnchorMin = label.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        label.RectTransform.SizeDelta = new Vector2(400f, 50f);
        label.RectTransform.AnchoredPosition = new Vector2(-100f, 0f);
        f.Host.Step();
        f.Ui.BuildDrawLists();
        var backend = new RecordingBackend(1920, 1080);
        f.Ui.GetDrawList(f.Canvas)!.Replay(backend);
        var runs = new List<(string, float)>();
        for (var i = 0; i < backend.Texts.Count; i++)
        {
            runs.Add((backend.Texts[i], backend.TextCorners[i].X));
        }
        return runs;
    }

    [Fact]
    public void A_label_under_a_mirrored_parent_reads_left_to_right_from_the_mirrored_side_of_its_box()
    {
        var plain = Drawn(1f);
        var mirrored = Drawn(-1f);
        Assert.Equal(["12", "/50"], plain.Select(r => r.Text));
        Assert.Equal(["12", "/50"], mirrored.Select(r => r.Text));
        // The backend measures 10 px a character: "12/50" is 50 px wide. Plain, the line starts at the box's left edge
        // (960 - 300); mirrored, the box spans 860..1260 and the line ends at its right edge.
        Assert.Equal([660f, 680f], plain.Select(r => r.X));
        Assert.Equal([1210f, 1230f], mirrored.Select(r => r.X));
    }
}
