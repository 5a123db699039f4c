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
    private static bool _sceneShown;
    private static long _lastFrameEnd;
    private static double _longestFrame;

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
                // The window's events were just read; from here each frame's end reads them again.
                _lastFrameEnd = Stopwatch.GetTimestamp();
            }
            if (scenes.Active.BuildIndex >= 0)
            {
                Mark("scene");
                _sceneShown = true;
                renderer.Presented -= OnPresented;
            }
        }
        renderer.Presented += OnPresented;
    }

    /// <summary>
    /// Called after each frame of the loop. Once the first scene shows, prints "mark longest-frame MS": the longest
    /// time from the first frame on screen to the end of the one that showed the scene in which the window's events
    /// went unread (the first frame's own end, where a scene's build starts, counted), how long it did not answer.
    /// </summary>
    public static void FrameEnds()
    {
        if (!_enabled || _lastFrameEnd == 0)
        {
            return;
        }
        var now = Stopwatch.GetTimestamp();
        _longestFrame = Math.Max(_longestFrame, Stopwatch.GetElapsedTime(_lastFrameEnd, now).TotalMilliseconds);
        _lastFrameEnd = now;
        if (_sceneShown)
        {
            _lastFrameEnd = 0;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"mark longest-frame {_longestFrame:F1}"));
            Console.Out.Flush();
        }
    }
}
