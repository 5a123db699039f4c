using System.Diagnostics;
using System.Globalization;
using Varnhold.Desktop.Backend;
using Varnhold.Engine.Scenes;

namespace Varnhold.Desktop;

/// <summary>
/// With VARNHOLD_STARTUP_MARKS=1 the executable prints "mark NAME MS" lines on stdout, MS being the milliseconds
/// since the process started, at the steps of its start-up; the start-up benchmark reads them.
/// </summary>
internal static class StartupMarks
{
    private static readonly bool _enabled = Environment.GetEnvironmentVariable("VARNHOLD_STARTUP_MARKS") == "1";
    private static DateTime _processStart;

    public static void Mark(string name)
    {
        if (!_enabled)
        {
            return;
        }
        if (_processStart == default)
        {
            using var self = Process.GetCurrentProcess();
            _processStart = self.StartTime;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"mark {name} {(DateTime.Now - _processStart).TotalMilliseconds:F1}"));
        Console.Out.Flush();
    }

    /// <summary>Marks the first frame on screen ("frame1") and the first that shows one of the game's scenes ("scene").</summary>
    public static void Watch(RaylibRenderer renderer, SceneGraph scenes)
    {
        if (!_enabled)
        {
            return;
        }
        var frames = 0;
        void OnPresented()
        {
            if (++frames == 1)
            {
                Mark("frame1");
            }
            if (scenes.Active.BuildIndex >= 0)
            {
                Mark("scene");
                renderer.Presented -= OnPresented;
            }
        }
        renderer.Presented += OnPresented;
    }
}
