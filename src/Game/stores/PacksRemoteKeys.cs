using System.Globalization;
using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Services;

namespace Varnhold.Stores;

/// <summary>
/// The "RemotePacks" record: which kits and automatic offers are on, at which price level and threshold, and the
/// two kit timers on the device clock.
/// </summary>
public sealed class PacksRemoteKeys : SceneComponent
{
    public enum Kits
    {
        StarterKit = 10,
        AfterPurchaseKit = 20,
        Demonstration_StarterKit = 30,
        Demonstration_1 = 40,
        Demonstration_2 = 50,
        Demonstration_3 = 60,
        Demonstration_4 = 70,
        Demonstration_5 = 80,
        Demonstration_6 = 90,
        MountainOfCrystals = 100,
    }

    /// <summary>One kind's entry of the remote record; absent members read as 0 or false.</summary>
    public sealed class RemotePriceVerison
    {
        public string ID { get; set; } = "";
        public bool IsEnabled { get; set; }
        public int KitPriceVersion { get; set; }
        public int PassedLevels { get; set; }
        public int ShopOpenCount { get; set; }
        public int FreeChestsCount { get; set; }
        public int LostsInARow { get; set; }
        public bool IsRepeatable { get; set; }
    }

    public sealed class RemotePackData
    {
        public List<RemotePriceVerison>? Packs { get; set; }
    }

#pragma warning disable IDE1006 // the names the rest of the game knows
    public const string REMOTE_PACKS_KEY = "RemotePacks";
    public const string STARTER_PACKS = "stKit_timer_pck";
    public const string AFTER_PURCH_TIMER = "aPurch_timer_pck";
    public const string AFTER_PURCH_UNLOCK = "aPurch_timer_pck";
    public const int DEFAULT_STARTER_MINUTES = 2880;
    public const int DEFAULT_AFTER_PURCHASE_MINUTES = 1440;

    private static PacksRemoteKeys? _instance;
#pragma warning restore IDE1006

    private static readonly JsonSerializerOptions _json = new() { PropertyNameCaseInsensitive = true };

    public int StarterKitTimeMinutes = DEFAULT_STARTER_MINUTES;
    public int AfterPurchaseKitTimeMinutes = DEFAULT_AFTER_PURCHASE_MINUTES;

    /// <summary>The parsed record; none before the first fetch or when it gave nothing.</summary>
    public static RemotePackData? RemotePacksData { get; private set; }

    /// <summary>True once the first fetch has been read.</summary>
    public static bool OnRemotePacksReady { get; private set; }

    /// <summary>Raised once, when the first fetch has been read.</summary>
    public static event Action? OnRemotePacksFetched;

    public static PacksRemoteKeys? Instance => _instance;

    /// <summary>
    /// The record was fetched. The desktop has no remote service: the shipped defaults answer the fetch, and a
    /// record read from them counts as fetched, else no kit would ever open.
    /// </summary>
    public static bool SettingsLoaded => RemoteConfigManager.SettingsLoaded || RemotePacksData is not null;

    protected override void OnFirstFrame()
    {
        _instance ??= this;
        RemoteConfigManager.OnFetchComplete += OnFetchComplete;
        // The services answer their fetch during start-up, which may come before this first frame.
        if (RemoteConfigManager.RemoteResponse)
        {
            OnFetchComplete();
        }
    }

    protected override void OnDestroyed()
    {
        RemoteConfigManager.OnFetchComplete -= OnFetchComplete;
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>Reads the record once, on the first finished fetch.</summary>
    public void OnFetchComplete() => ReadRecord();

    /// <summary>Reads the record from the fetched values, once per run.</summary>
    public static void ReadRecord()
    {
        if (OnRemotePacksReady)
        {
            return;
        }
        TakeRecord(RemoteConfigManager.GetString(REMOTE_PACKS_KEY));
    }

    /// <summary>Takes a record as the fetched one, and tells the packs and the offers.</summary>
    internal static void TakeRecord(string text)
    {
        RemotePacksData = GetRemoteData(text);
        OnRemotePacksReady = true;
        OnRemotePacksFetched?.Invoke();
    }

    /// <summary>The parsed record, or none for an empty or unreadable text.</summary>
    public static RemotePackData? GetRemoteData(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<RemotePackData>(text, _json);
        }
        catch (JsonException e)
        {
            Log.Error(REMOTE_PACKS_KEY + ": the record is not readable: " + e.Message);
            return null;
        }
    }

    /// <summary>The kind's entry, or none.</summary>
    public static RemotePriceVerison? GetPackData(Kits kind)
    {
        if (RemotePacksData?.Packs is not { } packs)
        {
            return null;
        }
        var name = kind.ToString();
        for (var i = 0; i < packs.Count; i++)
        {
            if (packs[i] is { } entry && entry.ID == name)
            {
                return entry;
            }
        }
        return null;
    }

    public static RemotePriceVerison? GetStarterKit() => GetPackData(Kits.StarterKit);

    public static RemotePriceVerison? GetKitAfterPurchase() => GetPackData(Kits.AfterPurchaseKit);

    public static bool CheckRemoteRules(RemotePriceVerison? entry) => entry is not null && SettingsLoaded && entry.IsEnabled;

    public static bool CheckRemoteRulesStarterKit() => CheckRemoteRules(GetStarterKit());

    public static bool CheckRemoteRulesKitAfterPurchase() => CheckRemoteRules(GetKitAfterPurchase());

    public static bool IsRemoteKitEnabled(Kits kind) => GetPackData(kind) is { IsEnabled: true };

    public static bool CanShowStarterKit() =>
        !PacksManager.IsKitPackBought(Kits.StarterKit) && !CheckFinished(Kits.StarterKit) && CheckRemoteRulesStarterKit();

    public static bool CanShowKitAfterPurch() =>
        !PacksManager.IsKitPackBought(Kits.AfterPurchaseKit) && !CheckFinished(Kits.AfterPurchaseKit) && HasOneTimeOffer()
        && CheckRemoteRulesKitAfterPurchase();

    private static string TimerKey(Kits kind) => kind == Kits.StarterKit ? STARTER_PACKS : AFTER_PURCH_TIMER;

    /// <summary>Starts the kind's timer at now plus its authored minutes.</summary>
    public static void AddTime(Kits kind)
    {
        var minutes = kind == Kits.StarterKit
            ? _instance?.StarterKitTimeMinutes ?? DEFAULT_STARTER_MINUTES
            : _instance?.AfterPurchaseKitTimeMinutes ?? DEFAULT_AFTER_PURCHASE_MINUTES;
        SetTime(kind, SystemClock.LocalNow.AddMinutes(minutes));
    }

    /// <summary>Debug: the kind's timer as long ended.</summary>
    public static void AddTimeCHEAT(Kits kind) => SetTime(kind, SystemClock.LocalNow.AddMinutes(-9900));

    private static void SetTime(Kits kind, DateTime end) =>
        Storage.SetString(TimerKey(kind), end.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored end of the kind's timer, or the start of today when it has not started.</summary>
    public static DateTime GetTime(Kits kind) => TryGetEnd(kind, out var end) ? end : SystemClock.LocalNow.Date;

    // The one-time offer mark shares the after-purchase timer's key; a mark with no date is no running timer.
    private static bool TryGetEnd(Kits kind, out DateTime end)
    {
        end = default;
        var text = Storage.GetString(TimerKey(kind));
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            return false;
        }
        try
        {
            end = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The kind's timer has started and now is past its end.</summary>
    public static bool CheckFinished(Kits kind) => TryGetEnd(kind, out var end) && SystemClock.LocalNow > end;

    public static bool HasKeyStarterKit() => GetKeyByKit(Kits.StarterKit);

    public static bool HasKeyAfterPurchKit() => GetKeyByKit(Kits.AfterPurchaseKit);

    /// <summary>The kind's timer has been started.</summary>
    public static bool GetKeyByKit(Kits kind) => TryGetEnd(kind, out _);

    public static string StarterKitTimer => Storage.GetString(STARTER_PACKS);

    public static string AfterPurchaseKitTimer => Storage.GetString(AFTER_PURCH_TIMER);

    /// <summary>The after-purchase kit may be offered: the mark, or its timer, is kept.</summary>
    public static bool HasOneTimeOffer() => Storage.HasKey(AFTER_PURCH_UNLOCK);

    /// <summary>
    /// The one-time offer mark: the integer 1 under the key the kit's timer text shares, each in its own table.
    /// </summary>
    public static bool OneTimeOffer
    {
        get => HasOneTimeOffer();
        set
        {
            if (value)
            {
                Storage.SetInt(AFTER_PURCH_UNLOCK, 1);
            }
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        RemotePacksData = null;
        OnRemotePacksReady = false;
        OnRemotePacksFetched = null;
    }
}
