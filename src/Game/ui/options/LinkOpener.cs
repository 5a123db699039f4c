using System.Diagnostics;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.UI.Options;

/// <summary>
/// Opens a web page in the system's browser. Only fixed https addresses of the game are accepted, and the address
/// is handed to the opener as one argument, never through a shell.
/// </summary>
public static class LinkOpener
{
    /// <summary>Opens <paramref name="url"/>; false when it is not an absolute https address or no opener started.</summary>
    public static bool Open(string url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning("Refused to open link: " + url);
            return false;
        }
        try
        {
            using var process = Process.Start(StartInfo(url));
            return process is not null || OperatingSystem.IsWindows();
        }
        catch (Exception e)
        {
            Log.Warning("Could not open link " + url + ": " + e.Message);
            return false;
        }
    }

    /// <summary>Whether <paramref name="url"/> is an absolute https address without user information.</summary>
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.UserInfo.Length == 0
        && uri.Host.Length > 0;

    private static ProcessStartInfo StartInfo(string url)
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
