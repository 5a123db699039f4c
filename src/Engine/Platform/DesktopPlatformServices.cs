using System.Diagnostics;
using System.Runtime.InteropServices;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Engine.Platform;

/// <summary>The real operating system: its files, UDP sockets, disk space query and browser.</summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    private const int SIGXFSZ = 25;
    private static PosixSignalRegistration? _fileSizeSignal;

    /// <summary>The shared instance.</summary>
    public static DesktopPlatformServices Shared { get; } = new();

    /// <inheritdoc/>
    public IFileSystem Files { get; } = new DesktopFileSystem();

    /// <inheritdoc/>
    public IDatagramSocket OpenDatagram() => new UdpDatagramSocket();

    /// <inheritdoc/>
    public long? FreeDiskBytes(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetPathRoot(Path.GetFullPath(folder)) ?? "/").AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <inheritdoc/>
    public bool OpenUrl(string url)
    {
        try
        {
            using var process = Process.Start(OpenerFor(url));
            return process is not null || OperatingSystem.IsWindows();
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or PlatformNotSupportedException)
        {
            Log.Warning("Could not open link " + url + ": " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Makes a write past the process's file-size limit fail with an error instead of killing the process (the
    /// default action of that signal on Unix), so a save can fail cleanly. Safe to call more than once.
    /// </summary>
    public static void KeepFileSizeLimitFromKilling()
    {
        if (_fileSizeSignal is not null || OperatingSystem.IsWindows())
        {
            return;
        }
        try
        {
            _fileSizeSignal = PosixSignalRegistration.Create((PosixSignal)SIGXFSZ, static c => c.Cancel = true);
        }
        catch (Exception e) when (e is PlatformNotSupportedException or IOException or ArgumentOutOfRangeException)
        {
            Log.Warning("File-size limit signal could not be handled: " + e.Message);
        }
    }

    // The address goes to the opener as one argument, never through a shell.
    private static ProcessStartInfo OpenerFor(string url)
    {
        if (OperatingSystem.IsWindows())
        {
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
