using System.Net.NetworkInformation;

namespace Varnhold.Core.Extensions;

/// <summary>Network reachability.</summary>
public static class NetworkExtensions
{
    /// <summary>Whether the device reports a network connection it can reach the internet through.</summary>
    public static bool HasNetworkReachability => NetworkInterface.GetIsNetworkAvailable();
}
