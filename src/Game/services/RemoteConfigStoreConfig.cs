using System.Text.Json;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;

namespace Varnhold.Services;

/// <summary>The remote records of the ad layouts; each is none while its value is missing or unreadable.</summary>
public static class RemoteConfigStoreConfig
{
    /// <summary>A switch read from a remote record.</summary>
    public sealed class SwitchConfig
    {
        public bool IsEnabled { get; set; }
    }

    /// <summary>The medium-rectangle record: on, and on which levels only (all when empty).</summary>
    public sealed class MrecConfig
    {
        public bool IsEnabled { get; set; }
        public List<int> ShowOnLevelsOnly { get; set; } = [];
    }

    private static readonly JsonSerializerOptions _options = new() { PropertyNameCaseInsensitive = true };
    private static bool _read;
    private static SwitchConfig? _banner;
    private static MrecConfig? _mrec;
    private static SwitchConfig? _x2;

    /// <summary>The remote value "BannerAdConfig": the level map's banner layout.</summary>
    public static SwitchConfig? BannerAdConfig => Read()._banner;

    /// <summary>The remote value "MrecAdConfig".</summary>
    public static MrecConfig? MrecAdConfig => Read()._mrec;

    /// <summary>The remote value "X2_Button_Panel".</summary>
    public static SwitchConfig? X2_Button_Panel => Read()._x2;

    // A fetch that answers after a read brings fresh records.
    private static void OnFetchComplete() => _read = false;

    private static (SwitchConfig? _banner, MrecConfig? _mrec, SwitchConfig? _x2) Read()
    {
        if (!_read && RemoteConfigManager.RemoteResponse)
        {
            _read = true;
            RemoteConfigManager.OnFetchComplete -= OnFetchComplete;
            RemoteConfigManager.OnFetchComplete += OnFetchComplete;
            _banner = Parse<SwitchConfig>("BannerAdConfig");
            _mrec = Parse<MrecConfig>("MrecAdConfig");
            _x2 = Parse<SwitchConfig>("X2_Button_Panel");
        }
        return (_banner, _mrec, _x2);
    }

    private static T? Parse<T>(string key) where T : class
    {
        var text = RemoteConfigManager.GetString(key);
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(text, _options);
        }
        catch (JsonException e)
        {
            Log.Warning("Remote value " + key + " is unreadable (" + e.Message + "); left out");
            return null;
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _read = false;
        _banner = null;
        _mrec = null;
        _x2 = null;
    }
}
