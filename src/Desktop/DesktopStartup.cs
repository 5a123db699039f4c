using Varnhold.Desktop.Backend;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Desktop;

/// <summary>The checks the executable makes before it opens a window, and its tidy-up after.</summary>
internal static class DesktopStartup
{
    /// <summary>
    /// Whether there is a display to open a window on. An X display is opened once to be sure (a DISPLAY that names
    /// no server crashes the window library), and the window is fitted to its screen.
    /// </summary>
    public static bool FindDisplay(DesktopOptions options)
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x))
        {
            return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        }
        if (!X11Display.TryProbe(out var width, out var height))
        {
            return false;
        }
        options.FitToScreen(width, height);
        return true;
    }

    /// <summary>Creates the screenshot's folder; false, with the reason on stderr, when it cannot be made.</summary>
    public static bool PrepareScreenshotFolder(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine("Cannot write the screenshot " + path + ": " + e.Message);
            return false;
        }
    }

    /// <summary>Closes the log; a test scene's throwaway data folder goes with it.</summary>
    public static void Finish(FileLogSink log, bool throwaway, string dataDir)
    {
        Log.RemoveSink(log);
        log.Dispose();
        if (!throwaway)
        {
            return;
        }
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
            // Something still holds a file in it; the system's temp cleaning takes it later.
        }
    }
}
