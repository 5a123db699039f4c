using System.Globalization;

namespace Varnhold.Desktop;

/// <summary>The command line: window size, fullscreen, data folder, seed, start scene, and a frame-limited screenshot run.</summary>
internal sealed class DesktopOptions
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool Fullscreen { get; private set; }
    public string? DataDir { get; private set; }
    public int? Seed { get; private set; }
    public string? Scene { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public int? PressEscapeAt { get; private set; }
    public bool Help { get; private set; }

    public const string USAGE = """
        Usage: Varnhold.Desktop [options]
          --width W --height H   window size in pixels (default 1280 x 720)
          --fullscreen           start fullscreen (F11 toggles)
          --data-dir DIR         where saves and logs live (default: $VARNHOLD_DATA_DIR or ~/.local/share/Varnhold)
          --seed N               seed of the game's random source
          --scene N|NAME         start in the scene with that build index or test-scene name
          --frames N             run N frames, then exit
          --screenshot FILE      save the last frame as PNG (with --frames)
          --press-escape-at N    test only: press Escape for one frame at frame N
        """;

    /// <summary>Parses the arguments; an error text for anything it does not understand.</summary>
    public static DesktopOptions Parse(string[] args, out string? error)
    {
        var o = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            string Next()
            {
                if (i + 1 >= args.Length)
                {
                    throw new FormatException(a + " needs a value");
                }
                return args[++i];
            }
            int NextInt()
            {
                var v = Next();
                return int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0
                    ? n
                    : throw new FormatException(a + " needs a whole number, not '" + v + "'");
            }
            try
            {
                switch (a)
                {
                    case "--width": o.Width = Math.Max(320, NextInt()); break;
                    case "--height": o.Height = Math.Max(240, NextInt()); break;
                    case "--fullscreen": o.Fullscreen = true; break;
                    case "--data-dir": o.DataDir = Next(); break;
                    case "--seed": o.Seed = NextInt(); break;
                    case "--scene": o.Scene = Next(); break;
                    case "--frames": o.Frames = Math.Max(1, NextInt()); break;
                    case "--screenshot": o.Screenshot = Next(); break;
                    case "--press-escape-at": o.PressEscapeAt = NextInt(); break;
                    case "--help" or "-h": o.Help = true; break;
                    default: throw new FormatException("Unknown option " + a);
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return o;
            }
        }
        if (o.Screenshot is not null && o.Frames is null)
        {
            o.Frames = 60;
        }
        return o;
    }
}
