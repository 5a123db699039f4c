using System.Text.Json;
using Varnhold.Engine.Diagnostics;
using Varnhold.Services;

namespace Varnhold.Passes;

/// <summary>The remote settings of the subscription offer, read from the remote configuration's "Subscriptions".</summary>
public static class SubscriptionRemoteConfig
{
    public const string KEY = "Subscriptions";

    /// <summary>Where the general store may show the offer.</summary>
    public sealed class Data
    {
        public bool StartCrystalStore { get; set; }
        public bool EndCrystalStore { get; set; }
    }

    /// <summary>The parsed settings; none until the remote configuration answered with a readable value.</summary>
    public static Data? SubscriptionsData
    {
        get
        {
            if (!RemoteConfigManager.RemoteResponse)
            {
                return null;
            }
            var text = RemoteConfigManager.GetString(KEY);
            if (text.Length == 0)
            {
                return null;
            }
            try
            {
                return JsonSerializer.Deserialize<Data>(text);
            }
            catch (JsonException e)
            {
                Log.Warning("Remote configuration " + KEY + " is not readable: " + e.Message);
                return null;
            }
        }
    }
}
