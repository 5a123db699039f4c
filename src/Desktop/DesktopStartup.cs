using System.Runtime;
using Varnhold.Desktop.Backend;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Desktop;

/// <summary>The checks the executable makes before it opens a window, and its tidy-up after.</summary>
internal static class DesktopStartup
{
    /// <summary>The JIT profile's file name in the data folder.</summary>
    public const string JIT_PROFILE = "startup.jitprofile";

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

    /// <summary>
    /// Records which methods start-up compiles into a profile in the data folder, and from the second launch on
    /// compiles them ahead on other cores from that profile: most of start-up's main thread is the JIT.
    /// </summary>
    public static void StartJitProfile(string dataDir)
    {
        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile(JIT_PROFILE);
    }

    /// <summary>
    /// Creates the screenshot's folder and tries a write there; false, with the reason on stderr, when the picture
    /// could not be written, so a long run does not find it out only at its last frame.
    /// </summary>
    public static bool PrepareScreenshotFolder(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            if (Directory.Exists(full))
            {
                throw new IOException("it is a folder");
            }
            var existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }
            if (!existed)
            {
                File.Delete(full);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine("Cannot write the screenshot " + path + ": " + e.Message);
            return false;
        }
    }

    /// <summary>Copies the save files of a data folder (the store, its temp and good copies) into another.</summary>
    public static void CopySave(string from, string to)
    {
        if (!Directory.Exists(from))
        {
            return;
        }
        foreach (var file in Directory.GetFiles(from, "prefs.json*"))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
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
