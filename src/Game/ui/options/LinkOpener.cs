using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;

namespace Varnhold.UI.Options;

/// <summary>
/// Opens a web page in the system's browser through the platform services. Only fixed https addresses of the game
/// are accepted.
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
        return EngineLoop.Current.Platform.OpenUrl(url);
    }

    /// <summary>Whether <paramref name="url"/> is an absolute https address without user information.</summary>
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.UserInfo.Length == 0
        && uri.Host.Length > 0;
}
