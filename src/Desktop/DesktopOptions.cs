/*
 * Turns the argument array into one options object that the start-up code reads. Parse walks the
 * arguments once, takes values through two local helpers, hands compound forms such as FRAME:X,Y
 * to a parser of their own, and stops at the first FormatException, whose message becomes the
 * error text. After the loop it settles the frame count of a screenshot run and raises a small
 * window to the minimum. FitToScreen is a later step, called by DesktopStartup.FindDisplay once
 * the X screen's size is known. Both size steps record their changes in Notes.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Engine.Input;

namespace Varnhold.Desktop;

/// <summary>The command line: window size, fullscreen, data folder, seed, start scene, and a frame-limited screenshot run.</summary>
internal sealed class DesktopOptions
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool Fullscreen { get; private set; }
    public string? DataDir { get; private set; }
    /// <summary>
    /// While this is null, LoopSetUp.Create seeds from Environment.TickCount, so the seed differs
    /// between runs.
    /// </summary>
    public int? Seed { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>
    /// LoopSetUp.Create makes this the current level and raises FinalLevel to at least the same
    /// number; null leaves both alone.
    /// </summary>
    public int? Level { get; private set; }
    public string? Boss { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>
    /// One entry here or in the four lists below is enough for LoopSetUp.Create to wrap the real
    /// input in ScriptedPressesInput. Entries keep command-line order and are not sorted by frame.
    /// </summary>
    public List<int> EscapeFrames { get; } = [];
    public List<(int Frame, Vector2 At)> Taps { get; } = [];
    public List<(int Frame, Key Key)> Keys { get; } = [];
    public List<(int Frame, Vector2 From, Vector2 To)> Drags { get; } = [];
    public List<(int Frame, string Text)> Texts { get; } = [];
    public bool Help { get; private set; }
    public bool NetworkTime { get; private set; } = true;
    public (string Host, int Port)? TimeServer { get; private set; }
    public bool Developer { get; private set; }
    /// <summary>
    /// Reaches the battle only on a copy of the save or under --developer; otherwise
    /// LoopSetUp.Create passes null on.
    /// </summary>
    public string[]? Skills { get; private set; }

    /// <summary>What was changed from what the command line asked, to tell the player.</summary>
    public List<string> Notes { get; } = [];

    public const int MIN_WIDTH = 320;
    public const int MIN_HEIGHT = 240;

    public const string USAGE = """
        Usage: Varnhold.Desktop [options]
          --width W --height H   window size in pixels (default 1280 x 720)
          --fullscreen           start fullscreen (F11 toggles)
          --data-dir DIR         where saves and logs live (default: $VARNHOLD_DATA_DIR or ~/.local/share/Varnhold)
          --seed N               seed of the game's random source
          --scene N|NAME         start in the scene with that build index or test-scene name
          --level N              the campaign level a level scene (--scene 6) plays (default 1), on a copy of the save
          --boss ID              the boss the boss scene (--scene bosses) sends at start
          --skills ID,ID,ID      the skill items the battle's three skill buttons cast in this run (keys 1-3 press them)
          --no-network-time      do not ask the public time servers; the device clock stands in
          --time-server HOST:PORT  ask only this time server (a local one, for tests)
          --developer            developer switch: the cheat keys (F6/F7/F8 on the menus) and the console (`) answer
          --frames N             run N frames of 1/60 s each, then exit
          --screenshot FILE      save the last frame as PNG (with --frames)
          --press-escape-at N    test only: a quick Escape press at frame N (may be repeated)
          --tap-at N:X,Y         test only: a quick pointer tap at window pixel X,Y at frame N (may be repeated)
          --press-key-at N:KEY   test only: a quick press of the key (Right, Space, ...) at frame N (may be repeated)
          --drag-at N:X1,Y1:X2,Y2  test only: from frame N a pointer held at X1,Y1 drags to X2,Y2 and lets go (may be repeated)
          --type-at N:TEXT       test only: TEXT typed at frame N (may be repeated)
          --help                 show this text
        """;

    /// <summary>Parses the arguments; an error text for anything it does not understand.</summary>
    public static DesktopOptions Parse(string[] args, out string? error)
    {
        var o = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Moves the loop's own index past the value it returns. For "--seed 5" at index 0 it
            // returns "5" and leaves i at 1, so the loop's increment lands on the next option.
            string Next()
            {
                // An option's value never starts with "--": that is the next option, and the value is missing.
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new FormatException(a + " needs a value");
                }
                return args[++i];
            }
            // Zero passes unless positive is set: "--seed 0" is accepted, "--width 0" is not. A
            // value like "-5" gets through Next, having one dash only, and is refused here by the
            // range; a number too large for an int fails in TryParse.
            int NextInt(bool positive = false)
            {
                var v = Next();
                return int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && (positive ? n > 0 : n >= 0)
                    ? n
                    : throw new FormatException(a + (positive ? " needs a positive whole number" : " needs a whole number") + ", not '" + v + "'");
            }
            try
            {
                // A repeated single-value option overwrites the earlier one, while the list
                // options add an entry each time.
                switch (a)
                {
                    case "--width": o.Width = NextInt(true); break;
                    case "--height": o.Height = NextInt(true); break;
                    case "--fullscreen": o.Fullscreen = true; break;
                    case "--data-dir": o.DataDir = Next(); break;
                    case "--seed": o.Seed = NextInt(); break;
                    case "--scene": o.Scene = Next(); break;
                    case "--level": o.Level = NextInt(true); break;
                    case "--boss": o.Boss = Next(); break;
                    case "--frames": o.Frames = NextInt(true); break;
                    case "--screenshot": o.Screenshot = Next(); break;
                    case "--press-escape-at": o.EscapeFrames.Add(NextInt()); break;
                    case "--tap-at": o.Taps.Add(ParseTap(a, Next())); break;
                    case "--press-key-at": o.Keys.Add(ParseKey(a, Next())); break;
                    case "--drag-at": o.Drags.Add(ParseDrag(a, Next())); break;
                    case "--type-at": o.Texts.Add(ParseText(a, Next())); break;
                    case "--no-network-time": o.NetworkTime = false; break;
                    case "--time-server": o.TimeServer = ParseServer(a, Next()); break;
                    case "--developer": o.Developer = true; break;
                    // Blank entries are dropped after trimming, so "a, ,b" gives "a" and "b", and
                    // "," gives an empty array rather than null.
                    case "--skills": o.Skills = Next().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries); break;
                    case "--help" or "-h": o.Help = true; break;
                    default: throw new FormatException("Unknown option " + a);
                }
            }
            catch (FormatException e)
            {
                // The options read before the bad argument are still returned, but without the
                // steps after the loop, so a caller has to check error first.
                error = e.Message;
                return o;
            }
        }
        // A screenshot is taken of the last frame, so the run needs an end: without --frames it
        // gets 60 frames, one second at 1/60 s each.
        if (o.Screenshot is not null && o.Frames is null)
        {
            o.Frames = 60;
        }
        // Done after the loop so that the note and the check see the final size, whatever the
        // order or repetition of the options.
        o.RaiseToMinimum();
        return o;
    }

    /// <summary>Shrinks the window to fit a screen of that size (a window larger than the screen fails to open).</summary>
    public void FitToScreen(int screenWidth, int screenHeight)
    {
        // A size that is not positive says nothing about the screen, so the window keeps what it
        // has.
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return;
        }
        // The note is added before the assignment because it quotes the old value: 1280 on a
        // 1024-pixel screen reads "--width 1280 is wider than the screen: using 1024". Each side
        // is cut on its own, so the aspect ratio may change.
        if (Width > screenWidth)
        {
            Notes.Add("--width " + Width + " is wider than the screen: using " + screenWidth);
            Width = screenWidth;
        }
        if (Height > screenHeight)
        {
            Notes.Add("--height " + Height + " is taller than the screen: using " + screenHeight);
            Height = screenHeight;
        }
    }

    private void RaiseToMinimum()
    {
        if (Width < MIN_WIDTH)
        {
            Notes.Add("--width " + Width + " is below the smallest window width: using " + MIN_WIDTH);
            Width = MIN_WIDTH;
        }
        if (Height < MIN_HEIGHT)
        {
            Notes.Add("--height " + Height + " is below the smallest window height: using " + MIN_HEIGHT);
            Height = MIN_HEIGHT;
        }
    }

    /// <summary>
    /// Splits at the last colon, so a host may hold colons itself: "::1:8080" gives host "::1" and
    /// port 8080. A missing colon (-1) or an empty host (0) is refused, and NumberStyles.None
    /// allows digits only, so a signed or padded port fails too.
    /// </summary>
    private static (string Host, int Port) ParseServer(string option, string value)
    {
        var colon = value.LastIndexOf(':');
        if (colon <= 0 || !int.TryParse(value[(colon + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var port)
            || port is < 1 or > 65535)
        {
            throw new FormatException(option + " needs HOST:PORT, got " + value);
        }
        return (value[..colon], port);
    }

    /// <summary>
    /// Key names match in any case. Enum.TryParse also accepts bare numbers, even ones no key has,
    /// so IsDefined is needed to turn those away.
    /// </summary>
    private static (int, Key) ParseKey(string option, string value)
    {
        var parts = value.Split(':');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) && frame >= 0
            && Enum.TryParse<Key>(parts[1], true, out var key) && Enum.IsDefined(key))
        {
            return (frame, key);
        }
        throw new FormatException(option + " needs FRAME:KEY, not '" + value + "'");
    }

    private static (int, string) ParseText(string option, string value)
    {
        // Only the first colon splits: the text may hold colons of its own.
        var colon = value.IndexOf(':', StringComparison.Ordinal);
        // Both sides must be non-empty: ":hi" and "30:" are refused, while "30:a:b" gives frame 30
        // and the text "a:b".
        if (colon > 0 && colon < value.Length - 1
            && int.TryParse(value.AsSpan(0, colon), NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) && frame >= 0)
        {
            return (frame, value[(colon + 1)..]);
        }
        throw new FormatException(option + " needs FRAME:TEXT, not '" + value + "'");
    }

    /// <summary>
    /// Cutting at both separators turns "10:5,6:7,8" into five parts: frame 10, from (5, 6) to (7,
    /// 8). The invariant culture matters here because the comma separates parts, so a fraction has
    /// to use a point on every system.
    /// </summary>
    private static (int, Vector2, Vector2) ParseDrag(string option, string value)
    {
        var parts = value.Split(':', ',');
        if (parts.Length == 5
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) && frame >= 0
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x1)
            && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var y1)
            && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var x2)
            && float.TryParse(parts[4], NumberStyles.Float, CultureInfo.InvariantCulture, out var y2))
        {
            return (frame, new Vector2(x1, y1), new Vector2(x2, y2));
        }
        throw new FormatException(option + " needs FRAME:X1,Y1:X2,Y2, not '" + value + "'");
    }

    /// <summary>
    /// Works like ParseDrag with one point: "30:100,50.5" gives frame 30 at (100, 50.5). The
    /// position is not checked against the window size, which can still change after parsing.
    /// </summary>
    private static (int, Vector2) ParseTap(string option, string value)
    {
        var parts = value.Split(':', ',');
        if (parts.Length == 3
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) && frame >= 0
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
        {
            return (frame, new Vector2(x, y));
        }
        throw new FormatException(option + " needs FRAME:X,Y, not '" + value + "'");
    }
}
