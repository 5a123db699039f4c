/*
 * Turns styled segments into positioned pieces in two stages. Tokenize cuts the segments into
 * word, space and newline tokens with measured widths; Build then fills lines greedily, letting
 * AddToken merge tokens of one style. EndLine closes a line by measuring its merged runs again and
 * writing their final X, Width and Top, so positions are provisional until then. Build clears and
 * refills the same lists on each call, so callers must take what they need from Pieces before
 * building again.
 */
using System.Text;

namespace Varnhold.Engine.UI;

/// <summary>
/// Lays styled segments out in lines: words wrap at spaces when a width is given, "\n" breaks lines, and runs of one
/// style on a line are merged into one piece. Positions are from the content's top-left, y down.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Line height as a multiple of the largest size on the line.</summary>
    public const float LINE_FACTOR = 1.2f;

    private readonly List<Token> _tokens = [];
    private readonly List<float> _lineWidths = [];
    private readonly StringBuilder _sb = new();

    /// <summary>The pieces in drawing order.</summary>
    public List<TextPiece> Pieces { get; } = [];

    /// <summary>The width of each line.</summary>
    public IReadOnlyList<float> LineWidths => _lineWidths;

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>The height of all lines.</summary>
    public float Height { get; private set; }

    /// <summary>Whether a single word was wider than the wrap width.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>Lays out <paramref name="segments"/> at a base size, wrapping at <paramref name="maxWidth"/> (infinity for none).</summary>
    public void Build(List<RichTextSegment> segments, float baseSize, float maxWidth, float lineSpacing, Func<string, float, float> measure)
    {
        Pieces.Clear();
        _lineWidths.Clear();
        Tokenize(segments, baseSize, measure);
        Overflowed = false;
        var line = 0;
        var x = 0f;
        var lineMax = 0f;
        var top = 0f;
        var firstPiece = 0;
        var lineHasWord = false;
        var i = 0;
        while (i < _tokens.Count)
        {
            var t = _tokens[i];
            if (t.Kind == TokenKind.Newline)
            {
                EndLine(ref top, ref lineMax, ref firstPiece, baseSize, lineSpacing, line, measure);
                line++;
                x = 0;
                lineHasWord = false;
                i++;
                continue;
            }
            if (t.Kind == TokenKind.Space && !lineHasWord)
            {
                // Spaces that would start a wrapped line are dropped.
                if (line > 0 && _tokens[i - 1].Kind != TokenKind.Newline)
                {
                    i++;
                    continue;
                }
            }
            // Spaces never trigger a wrap. With maxWidth 100 and x at 80, a word 30 wide would
            // reach 110, so the line ends and i stays put: the same token is tried again at x = 0,
            // where lineHasWord is false and this branch cannot repeat.
            if (t.Kind != TokenKind.Space && lineHasWord && x + t.Width > maxWidth)
            {
                TrimTrailingSpace(firstPiece);
                EndLine(ref top, ref lineMax, ref firstPiece, baseSize, lineSpacing, line, measure);
                line++;
                x = 0;
                lineHasWord = false;
                continue;
            }
            // A token that still does not fit has no word before it on the line, so it is placed
            // whole and runs past the limit.
            if (t.Kind != TokenKind.Space && x + t.Width > maxWidth)
            {
                Overflowed = true;
            }
            AddToken(t, x, line);
            x += t.Width;
            lineMax = MathF.Max(lineMax, t.Size);
            lineHasWord |= t.Kind != TokenKind.Space;
            i++;
        }
        // Runs even with no tokens, so empty text yields one line: 24 high at base size 20 and
        // spacing 1. Text ending in a newline gains an empty last line.
        EndLine(ref top, ref lineMax, ref firstPiece, baseSize, lineSpacing, line, measure);
        Height = top;
        Width = 0;
        for (var k = 0; k < _lineWidths.Count; k++)
        {
            Width = MathF.Max(Width, _lineWidths[k]);
        }
    }

    /// <summary>
    /// Extends the last piece when line, size, weight and colour match and neither side is a
    /// sprite. The summed width is only a placeholder that EndLine replaces.
    /// </summary>
    private void AddToken(in Token t, float x, int line)
    {
        var seg = t.Segment;
        if (Pieces.Count > 0 && t.Segment.Sprite is null)
        {
            var last = Pieces[^1];
            if (last.Line == line && last.Sprite is null && last.Size == t.Size && last.Bold == seg.Bold &&
                last.HasColor == seg.HasColor && last.Color == seg.Color)
            {
                Pieces[^1] = last with { Text = last.Text + t.Text, Width = last.Width + t.Width };
                return;
            }
        }
        Pieces.Add(new TextPiece(t.Text, x, 0, t.Width, t.Size, seg.HasColor, seg.Color, seg.Bold, seg.Sprite, line));
    }

    private void TrimTrailingSpace(int firstPiece)
    {
        // The firstPiece bound keeps the trim from reaching into the line above. Width is left as
        // it was, since EndLine follows and measures the shortened text.
        if (Pieces.Count > firstPiece && Pieces[^1].Sprite is null)
        {
            var last = Pieces[^1];
            var trimmed = last.Text.TrimEnd(' ');
            if (trimmed.Length == 0)
            {
                Pieces.RemoveAt(Pieces.Count - 1);
            }
            else if (trimmed.Length != last.Text.Length)
            {
                Pieces[^1] = last with { Text = trimmed };
            }
        }
    }

    private void EndLine(ref float top, ref float lineMax, ref int firstPiece, float baseSize, float spacing, int line,
        Func<string, float, float> measure)
    {
        if (lineMax <= 0)
        {
            lineMax = baseSize;
        }
        var height = lineMax * LINE_FACTOR * spacing;
        // Re-measure whole runs so pieces after a coloured run start where the backend really ends it.
        var x = 0f;
        for (var p = firstPiece; p < Pieces.Count; p++)
        {
            var piece = Pieces[p];
            var w = piece.Sprite is null ? measure(piece.Text, piece.Size) : piece.Width;
            // Half of the extra height goes above, and smaller pieces move down so that bottoms
            // agree. Sizes 20 and 10 at spacing 1 give height 24: their tops are at 2 and 12, and
            // both end at 22.
            var pieceTop = top + (height - lineMax) * 0.5f + (lineMax - piece.Size);
            Pieces[p] = piece with { X = x, Width = w, Top = pieceTop };
            x += w;
        }
        _lineWidths.Add(x);
        top += height;
        lineMax = 0;
        firstPiece = Pieces.Count;
        _ = line;
    }

    private void Tokenize(List<RichTextSegment> segments, float baseSize, Func<string, float, float> measure)
    {
        _tokens.Clear();
        for (var s = 0; s < segments.Count; s++)
        {
            var seg = segments[s];
            var size = seg.SizeFor(baseSize);
            if (seg.Sprite is { } sprite)
            {
                // A sprite is as high as the text size and keeps its proportions: 64 × 32 at size
                // 20 becomes 40 wide. Without a height it counts as square.
                var aspect = sprite.Size.Y > 0 ? sprite.Size.X / sprite.Size.Y : 1f;
                _tokens.Add(new Token(TokenKind.Word, "", size * aspect, size, seg));
                continue;
            }
            var text = seg.Text;
            var i = 0;
            while (i < text.Length)
            {
                var c = text[i];
                if (c == '\n')
                {
                    _tokens.Add(new Token(TokenKind.Newline, "", 0, size, seg));
                    i++;
                    continue;
                }
                // Carriage returns are dropped, so "\r\n" counts as one line break.
                if (c == '\r')
                {
                    i++;
                    continue;
                }
                var space = c == ' ';
                _sb.Clear();
                // Takes a run of only spaces or only other characters. The character at i always
                // qualifies, so the run is never empty and the outer loop advances.
                while (i < text.Length && text[i] != '\n' && text[i] != '\r' && (text[i] == ' ') == space)
                {
                    _sb.Append(text[i]);
                    i++;
                }
                var word = _sb.ToString();
                _tokens.Add(new Token(space ? TokenKind.Space : TokenKind.Word, word, measure(word, size), size, seg));
            }
        }
    }

    private enum TokenKind
    {
        Word,
        Space,
        Newline,
    }

    private readonly record struct Token(TokenKind Kind, string Text, float Width, float Size, RichTextSegment Segment);
}
