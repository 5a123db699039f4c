using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Varnhold.Bench.Startup;

/// <summary>
/// A bare Raylib-cs window opened as the game opens its own (same size, flags and log level), one frame cleared
/// and drawn, then closed: the floor for the game's cold start. Prints the same marks as the game.
/// </summary>
internal static class BareWindow
{
    public static void Run()
    {
        Mark("main");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Mark("before-window");
        Raylib.InitWindow(1280, 720, "bare");
        Mark("window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.DrawText("bare", 20, 20, 40, Color.White);
        Raylib.EndDrawing();
        Mark("frame1");
        Raylib.CloseWindow();
    }

    private static void Mark(string name)
    {
        using var self = Process.GetCurrentProcess();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"mark {name} {(DateTime.Now - self.StartTime).TotalMilliseconds:F1}"));
        Console.Out.Flush();
    }
}
