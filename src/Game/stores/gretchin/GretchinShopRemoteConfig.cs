using System.Text.Json;
using Varnhold.Core.References;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Services;
using static Varnhold.Stores.Gretchin.GretchinShopRarityItemsSO;

namespace Varnhold.Stores.Gretchin;

/// <summary>
/// The goblin shop's settings record, read from its authored text asset once the remote configuration has answered;
/// the pools take it when they start. A missing or unreadable record, or a part of it, leaves the pools' own
/// settings in force.
/// </summary>
public sealed partial class GretchinShopRemoteConfig : SceneComponent
{
    public const string REMOTE_KEY = "GretchinShop";

    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true };

    /// <summary>The record, as authored.</summary>
    public TextAsset? TestJson;

    private bool _following;

    /// <summary>The record read; none before the remote configuration answered or when it held nothing usable.</summary>
    public static Data? RemoteData { get; private set; }

    /// <summary>
    /// The pools apply the record. The desktop's configuration answers from its shipped defaults and never counts as
    /// fetched, so an answer is enough here: the record is our own asset, not a remote value.
    /// </summary>
    public static bool HasRemoteData => RemoteConfigManager.RemoteResponse && RemoteData is not null;

    protected override void OnActivated()
    {
        if (!_following)
        {
            RemoteConfigManager.OnFetchComplete += OnFetchComplete;
            _following = true;
        }
        // The start-up's fetch has answered long before the shop's scene loads.
        if (RemoteConfigManager.RemoteResponse)
        {
            OnFetchComplete();
        }
    }

    protected override void OnDeactivated()
    {
        if (_following)
        {
            RemoteConfigManager.OnFetchComplete -= OnFetchComplete;
            _following = false;
        }
    }

    public void OnFetchComplete() => RemoteData = GetRemoteData(REMOTE_KEY);

    /// <summary>The record of the text asset; none, with a line saying why, when it is missing or unreadable.</summary>
    public Data? GetRemoteData(string key)
    {
        if (!RemoteConfigManager.RemoteResponse)
        {
            return null;
        }
        if (TestJson is not { Text: { } text } || string.IsNullOrWhiteSpace(text))
        {
            Log.Warning(key + ": the goblin shop has no settings record; its pools keep their own settings");
            return null;
        }
        Data? data;
        try
        {
            data = JsonSerializer.Deserialize<Data>(text, _json);
        }
        catch (JsonException e)
        {
            Log.Error(key + ": the record " + TestJson.Name + " is not readable (" + e.Message + "); the goblin shop's pools keep their own settings");
            return null;
        }
        if (data is null)
        {
            Log.Error(key + ": the record " + TestJson.Name + " holds no settings; the goblin shop's pools keep their own settings");
            return null;
        }
        if (data.Materials is { } materials && Missing(materials) is { } field)
        {
            Log.Error(key + ": " + TestJson.Name + ": Materials." + field + " is missing or has an empty entry; the materials page keeps its own settings");
            data.Materials = null;
        }
        if (data.RarityItemsData is { } rarity && !Priced(rarity.Data))
        {
            Log.Error(key + ": " + TestJson.Name + ": RarityItemsData.Data is missing or empty; the items page keeps its own settings");
            data.RarityItemsData = null;
        }
        if (data.BossItemsData is { } boss && !Priced(boss.Data))
        {
            Log.Error(key + ": " + TestJson.Name + ": BossItemsData.Data is missing or empty; the boss page keeps its own settings");
            data.BossItemsData = null;
        }
        return data;
    }

    // The lists the materials page draws from: each must be there, without holes.
    private static string? Missing(MaterialsData materials) =>
        materials.Powders is null || HasGap(materials.Powders) ? "Powders"
        : materials.Minerals is null || HasGap(materials.Minerals) ? "Minerals"
        : materials.BigMinerals is null || HasGap(materials.BigMinerals) ? "BigMinerals"
        : null;

    private static bool HasGap<T>(T[] list) where T : class => Array.IndexOf(list, null) >= 0;

    // Without a price for a rarity the page would sell nothing.
    private static bool Priced(RaritySettings[]? data) => data is { Length: > 0 } && !HasGap(data);

    [StaticReset]
    internal static void ResetStatics() => RemoteData = null;
}
