/*
 * Checks how marked-up text is split into styled segments and how a label lays its text out. The
 * parser tests go through Parse, which feeds the shared sprite table to RichTextParser and returns
 * the segments in source order. The label test needs a UiFixture, because it measures a Text
 * component inside a rect of fixed size.
 */
using System.Numerics;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;

namespace Varnhold.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// The order of adding sets the index: coin is 0 and gem is 1.
    /// </summary>
    private static readonly TextSpriteTable _table = new TextSpriteTable().Add(new FlatSprite("coin", Vector2.One))
        .Add(new FlatSprite("gem", new Vector2(2, 1)));

    private static List<RichTextSegment> Parse(string text)
    {
        var list = new List<RichTextSegment>();
        RichTextParser.Parse(text, list, _table);
        return list;
    }

    [Fact]
    public void Tags_nest_and_close_in_order()
    {
        var s = Parse("a<color=#FF0000>b<size=50%>c<b>d</b></size>e</color>f");
        Assert.Equal(["a", "b", "c", "d", "e", "f"], s.Select(x => x.Text));
        Assert.False(s[0].HasColor);
        Assert.Equal(Color.Red, s[1].Color);
        Assert.Equal(0.5f, s[2].SizeFactor);
        Assert.True(s[3].Bold && s[3].HasColor && s[3].SizeFactor == 0.5f);
        // Closing the size restores the factor to 1 but leaves the enclosing colour in force, so
        // "e" is still coloured.
        Assert.Equal(1f, s[4].SizeFactor);
        Assert.True(s[4].HasColor);
        Assert.False(s[5].HasColor);
    }

    [Theory]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>")]
    [InlineData("a</b>b", "a</b>b")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("<i>x</i>", "<i>x</i>")]
    public void Tags_that_are_not_understood_stay_as_text(string source, string shown)
    {
        // Joining the segments tests only the visible text, however the parser cuts it up.
        Assert.Equal(shown, string.Concat(Parse(source).Select(x => x.Text)));
    }

    [Fact]
    public void Sprites_come_from_the_table_by_name_or_index_and_unknown_ones_are_skipped_with_a_warning()
    {
        // The capture has to be open before parsing, since the warning is logged during the parse.
        using var log = new LogCapture();
        var s = Parse("x<sprite name=\"coin\">y<sprite index=1><sprite name=\"ghost\">z<size=40>w<sprite=\"gem\" index=0>");
        Assert.Equal("coin", s[1].Sprite!.Name);
        Assert.Equal("gem", s[3].Sprite!.Name);
        // A sprite takes a segment of its own with empty text, while the unknown "ghost" leaves no
        // segment, so "z" directly follows the gem.
        Assert.Equal(["x", "", "y", "", "z", "w", ""], s.Select(x => x.Text));
        Assert.Equal(40, s[5].AbsoluteSize);
        Assert.Equal("gem", s[6].Sprite!.Name);
        Assert.True(log.Contains("ghost", LogLevel.Warning));
    }

    [Fact]
    public void Labels_wrap_at_their_width_and_auto_size_picks_the_largest_size_that_fits()
    {
        using var f = new UiFixture();
        var rt = UIFactory.CreateRect("label", f.Root);
        rt.SizeDelta = new Vector2(100, 60);
        var text = rt.SceneObject.AddComponent<Text>();
        text.FontSize = 10;
        text.Value = "aaaa bbbb cccc";
        // Headless measuring: half the size per character, so each word is 20 wide.
        Assert.Single(text.Layout.LineWidths);
        text.FontSize = 20;
        // At size 20 a character is 10 wide: "aaaa bbbb" takes 90 of the 100, and the third word
        // would bring it to 140.
        Assert.Equal(2, text.Layout.LineWidths.Count);
        text.AutoSize = true;
        text.MinSize = 5;
        text.MaxSize = 40;
        _ = text.Layout;
        // At 22 two words take 9 × 11 = 99 and still share a line; at 23 they need 103.5, which
        // forces a third line.
        Assert.Equal(22, text.UsedFontSize);
    }
}
