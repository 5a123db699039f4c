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
    private static long _frameStart;
    private static double _longestFrame;
    private static int _framesEnded;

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
                _sceneShown = true;
                renderer.Presented -= OnPresented;
            }
        }
        renderer.Presented += OnPresented;
    }

    /// <summary>Called before each frame of the loop: times the frames to the first scene.</summary>
    public static void FrameStarts()
    {
        if (_enabled && !_sceneShown)
        {
            _frameStart = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>
    /// Called after each frame of the loop. Once the first scene shows, prints "mark longest-frame MS" with the
    /// longest frame from the second to the one that showed it: how long the window went without answering while
    /// the scene loaded.
    /// </summary>
    public static void FrameEnds()
    {
        if (!_enabled || _frameStart == 0)
        {
            return;
        }
        // The first frame, which puts the loading picture up, is the launch's and is timed by "frame1".
        if (_framesEnded++ > 0)
        {
            _longestFrame = Math.Max(_longestFrame, Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds);
        }
        if (_sceneShown)
        {
            _frameStart = 0;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"mark longest-frame {_longestFrame:F1}"));
            Console.Out.Flush();
        }
    }
}
