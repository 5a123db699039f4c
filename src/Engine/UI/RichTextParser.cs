/*
 * Turns a marked-up string into a flat list of segments, each carrying the complete style in force
 * where it was written. Parse walks the source once, gathering plain characters in a State and
 * offering it each bracketed run that could be a tag. State keeps the open colours, sizes and bold
 * count, and emits the gathered text under the old style before any of them changes. Whether a tag
 * is consumed or shown as written rests on the bool that Apply returns, so its helpers must report
 * failure before anything is flushed or changed.
 */
using System.Globalization;
using System.Text;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.UI;

/// <summary>
/// Splits rich text into styled segments. Tags: &lt;color=#hex|name&gt;, &lt;size=N|N%&gt;, &lt;b&gt; (each closed by its
/// &lt;/…&gt;, nesting allowed) and &lt;sprite name="…"&gt; / &lt;sprite index=N&gt;. A tag that is not understood, or a
/// closing tag with nothing open, stays in the text as written; an unknown sprite is left out with a warning.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Looked up without regard to case; a name missing here makes its colour tag stay in the text.
    /// </summary>
    private static readonly Dictionary<string, Color> _names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["cyan"] = Color.Cyan,
        ["magenta"] = Color.Magenta,
        ["grey"] = Color.Grey,
        ["gray"] = Color.Grey,
        ["orange"] = new(1f, 0.5f, 0f),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
        ["lime"] = new(0.75f, 1f, 0f),
        ["brown"] = new(0.65f, 0.16f, 0.16f),
    };

    /// <summary>Parses <paramref name="source"/> into <paramref name="output"/> (cleared first).</summary>
    public static void Parse(string source, List<RichTextSegment> output, TextSpriteTable? sprites)
    {
        output.Clear();
        var state = new State(output);
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<')
            {
                // The search for the next '<' keeps a stray bracket from swallowing a real tag: in
                // "a < b <b>x</b>" the first '<' meets another '<' before any '>', so it stays
                // text and the later <b> still works.
                var end = source.IndexOf('>', i + 1);
                var next = source.IndexOf('<', i + 1);
                if (end > i && (next < 0 || next > end) && state.Apply(source.AsSpan(i + 1, end - i - 1), sprites))
                {
                    i = end + 1;
                    continue;
                }
            }
            // A refused tag gives up only its '<' here; the scan resumes at the very next
            // character.
            state.Text.Append(source[i]);
            i++;
        }
        // Emits the text after the last tag; tags still open at the end simply style it and need
        // no closing.
        state.Flush();
    }

    private sealed class State(List<RichTextSegment> output)
    {
        /// <summary>
        /// Colours, sizes and bold are tracked apart, so tags of different kinds may overlap
        /// without nesting: &lt;b&gt;&lt;color=red&gt;x&lt;/b&gt;y&lt;/color&gt; leaves y red but
        /// not bold.
        /// </summary>
        private readonly List<Color> _colors = [];
        private readonly List<(float Value, bool Percent)> _sizes = [];
        private int _bold;

        public StringBuilder Text { get; } = new();

        /// <summary>
        /// Must run before a style changes, since the gathered text takes its style from the stacks
        /// at this moment. Empty text adds no segment, so adjacent tags leave no blanks.
        /// </summary>
        public void Flush()
        {
            if (Text.Length == 0)
            {
                return;
            }
            output.Add(Segment(Text.ToString(), null));
            Text.Clear();
        }

        /// <summary>
        /// The innermost colour wins, while sizes are combined from the outermost inwards. HasColor
        /// tells an unset colour apart from an explicit white.
        /// </summary>
        private RichTextSegment Segment(string text, Sprite? sprite)
        {
            var hasColor = _colors.Count > 0;
            var factor = 1f;
            var absolute = 0f;
            // Sizes nest: a percentage scales whatever is open below it.
            for (var k = 0; k < _sizes.Count; k++)
            {
                if (_sizes[k].Percent)
                {
                    // Once an absolute size is open, percentages scale it instead of the label's
                    // size. For 50%, then 20, then 150%, factor becomes 0.5 and absolute goes 20
                    // to 30; SizeFor then returns 30 and ignores the factor.
                    if (absolute > 0)
                    {
                        absolute *= _sizes[k].Value / 100f;
                    }
                    else
                    {
                        factor *= _sizes[k].Value / 100f;
                    }
                }
                else
                {
                    absolute = _sizes[k].Value;
                }
            }
            return new RichTextSegment(text, hasColor, hasColor ? _colors[^1] : Color.White, factor, absolute, _bold > 0, sprite);
        }

        /// <summary>
        /// Returns true when the tag is consumed, false when it must be shown as text.
        /// </summary>
        public bool Apply(ReadOnlySpan<char> tag, TextSpriteTable? sprites)
        {
            tag = tag.Trim();
            if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                _bold++;
                return true;
            }
            if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
            {
                if (_bold == 0)
                {
                    return false;
                }
                Flush();
                _bold--;
                return true;
            }
            if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                return Pop(_colors);
            }
            if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
            {
                return Pop(_sizes);
            }
            if (TryValue(tag, "color", out var value))
            {
                if (!TryColor(value, out var c))
                {
                    return false;
                }
                Flush();
                _colors.Add(c);
                return true;
            }
            if (TryValue(tag, "size", out value))
            {
                var percent = value.EndsWith('%');
                var number = percent ? value[..^1] : value;
                // The invariant culture keeps "1.5" meaning the same on every machine. Zero and
                // negative sizes are refused, leaving the tag visible.
                if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0)
                {
                    return false;
                }
                Flush();
                _sizes.Add((size, percent));
                return true;
            }
            if (tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase))
            {
                return ApplySprite(tag[6..].Trim(), sprites);
            }
            return false;
        }

        private bool ApplySprite(ReadOnlySpan<char> args, TextSpriteTable? sprites)
        {
            string? name = null;
            var index = -1;
            if (args.StartsWith("=") && int.TryParse(args[1..].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            {
                index = n;
            }
            else if (args.StartsWith("=") && QuotedName(args[1..].TrimStart()) is { } sheet)
            {
                // <sprite="sheet" index=N>: our sheets hold one picture each, found by the sheet's name.
                name = sheet;
            }
            else if (TryValue(args, "name", out var v))
            {
                name = v;
            }
            else if (TryValue(args, "index", out v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out n))
            {
                index = n;
            }
            else
            {
                return false;
            }
            var sprite = name is not null ? sprites?.Find(name) : sprites?.Get(index);
            if (sprite is null)
            {
                Log.Warning("Rich text: no sprite " + (name is not null ? "named '" + name + "'" : "at index " + index) +
                            " in the sprite table; it is left out.");
                // Still true, so the tag vanishes from the text; without a flush, the words on
                // either side join in one segment. A null table ends here too.
                return true;
            }
            // Text before the sprite goes out first to keep reading order; the sprite's own
            // segment has empty text but the current style.
            Flush();
            output.Add(Segment("", sprite));
            return true;
        }

        private bool Pop<T>(List<T> stack)
        {
            if (stack.Count == 0)
            {
                return false;
            }
            Flush();
            stack.RemoveAt(stack.Count - 1);
            return true;
        }
    }

    private static string? QuotedName(ReadOnlySpan<char> text)
    {
        if (text.Length < 2 || text[0] is not ('"' or '\''))
        {
            return null;
        }
        // The index is counted from after the opening quote, so it equals the name's length. Above
        // 0 rejects both a missing closing quote (-1) and an empty name (0); anything after the
        // closing quote is ignored.
        var close = text[1..].IndexOf(text[0]);
        return close > 0 ? text.Slice(1, close).ToString() : null;
    }

    /// <summary>
    /// Reads key=value with optional spaces around '=' and one matching pair of quotes removed. An
    /// empty value fails, as does a longer word that merely begins with the key, since '=' must
    /// follow it.
    /// </summary>
    private static bool TryValue(ReadOnlySpan<char> tag, string key, out string value)
    {
        value = "";
        if (!tag.StartsWith(key, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }
        var rest = tag[key.Length..].TrimStart();
        if (!rest.StartsWith("="))
        {
            return false;
        }
        rest = rest[1..].Trim();
        if (rest.Length >= 2 && (rest[0] == '"' && rest[^1] == '"' || rest[0] == '\'' && rest[^1] == '\''))
        {
            rest = rest[1..^1];
        }
        if (rest.IsEmpty)
        {
            return false;
        }
        value = rest.ToString();
        return true;
    }

    private static bool TryColor(string value, out Color color)
    {
        if (value.StartsWith('#'))
        {
            return Color.TryParseHex(value, out color);
        }
        return _names.TryGetValue(value, out color);
    }
}
