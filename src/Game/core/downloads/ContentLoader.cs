using System.Collections;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Downloads;

/// <summary>
/// Asks the content catalogue whether a key exists and is on the device, downloads a key with progress into its
/// shared download record, and loads assets by reference until the next scene change.
/// </summary>
public sealed partial class ContentLoader : Manager
{
#pragma warning disable IDE1006 // names other code uses
    /// <summary>Seconds (real time) between asking to unload an asset and releasing it.</summary>
    public const float UNLOAD_ASSET_DELAY = 5f;

    /// <summary>Writes the loader's diagnostic lines.</summary>
    public static bool LOGGING_ENABLED;
#pragma warning restore IDE1006

    private const int GENERAL_EXCEPTION_CODE = unchecked((int)0x80131500);

    /// <summary>The download record of every key asked for; never cleared.</summary>
    public static Dictionary<string, DownloadData> Data { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The manager, or null before start.</summary>
    public static ContentLoader? Instance { get; private set; }

    /// <inheritdoc/>
    public override void InitManager() => Instance = this;

    /// <summary>Whether the key has at least one location in the catalogue.</summary>
    public static bool AssetExists(string key) => ContentCatalog.HasLocations(key);

    /// <summary>Whether nothing is left to download for the key.</summary>
    public static bool AssetIsCached(string key) => ContentCatalog.GetDownloadSize(key) == 0;

    /// <summary>As <see cref="AssetIsCached"/>, answered on the next frame.</summary>
    public static void AssetIsCachedAsync(string key, Action<bool> onComplete)
    {
        var cached = AssetIsCached(key);
        EngineLoop.Current.Post(() => onComplete(cached));
    }

    /// <summary>Starts the download of a key as a routine of <paramref name="owner"/>; a failed record is reset for the new attempt.</summary>
    public static DownloadData LoadBundleFromComponent(SceneComponent owner, string key, Action? callback)
    {
        var data = GetData(key);
        owner.StartRoutine(DownloadRoutine(key, callback));
        if (data.Status is DownloadData.DownloadStatus.NoFreeSpace or DownloadData.DownloadStatus.NoInternetConnection)
        {
            data.Status = DownloadData.DownloadStatus.None;
        }
        return data;
    }

    /// <summary>Starts the download of a key on the manager.</summary>
    public static DownloadData LoadBundle(string key, Action? callback)
    {
        var data = GetData(key);
        Instance?.StartRoutine(DownloadRoutine(key, callback));
        return data;
    }

    /// <summary>The referenced asset, loaded on the spot; it is released when the next scene change starts.</summary>
    public static T? LoadAsset<T>(AssetReference? assetReference) where T : class
    {
        if (assetReference is null || !assetReference.RuntimeKeyIsValid())
        {
            return null;
        }
        if (assetReference.Asset is not null)
        {
            return (T)assetReference.Asset;
        }
        var asset = Resources.Load<T>(assetReference.AssetGUID);
        if (asset is null)
        {
            return null;
        }
        assetReference.Asset = asset;
        var handle = new AssetHandle(assetReference, asset);
        void ReleaseOnSceneChange()
        {
            ScenesLoader.OnSceneStartChange -= ReleaseOnSceneChange;
            handle.Release();
        }
        ScenesLoader.OnSceneStartChange += ReleaseOnSceneChange;
        return asset;
    }

    /// <summary>As <see cref="LoadAsset{T}"/> without blocking; any error gives null.</summary>
    public static async Task<T?> LoadAssetAsync<T>(AssetReference? assetReference) where T : class
    {
        await Task.Yield();
        try
        {
            return LoadAsset<T>(assetReference);
        }
        catch (Exception e)
        {
            CustomExceptionHandler(null, e);
            return null;
        }
    }

    /// <summary>
    /// Starts loading the referenced asset through the content system without waiting; the handle completes, and
    /// <paramref name="onComplete"/> hears of it, on the next frame. A released handle completes unheard.
    /// </summary>
    public static AssetHandle LoadAssetHandleAsync<T>(AssetReference assetReference, Action<AssetHandle> onComplete) where T : class
    {
        var handle = new AssetHandle(assetReference);
        EngineLoop.Current.Post(() =>
        {
            handle.Complete(assetReference.RuntimeKeyIsValid() ? Resources.Load<T>(assetReference.AssetGUID) : null);
            if (handle.IsValid)
            {
                onComplete(handle);
            }
        });
        return handle;
    }

    /// <summary>Releases a valid handle <see cref="UNLOAD_ASSET_DELAY"/> seconds (real time) later.</summary>
    public static void Unload(AssetHandle? asyncHandle)
    {
        if (asyncHandle is not { IsValid: true })
        {
            return;
        }
        if (Instance is { IsActiveAndEnabled: true } loader)
        {
            loader.StartRoutine(ReleaseLater(asyncHandle));
        }
        else
        {
            asyncHandle.Release();
        }
    }

    /// <summary>A diagnostic line, only while <see cref="LOGGING_ENABLED"/>.</summary>
    public static void Log(string log)
    {
        if (LOGGING_ENABLED)
        {
            Engine.Diagnostics.Log.Message("<color=yellow>[Content]</color> " + log);
        }
    }

    /// <summary>Reports an error of the content system.</summary>
    public static void CustomExceptionHandler(AssetHandle? handle, Exception exception)
    {
        _ = handle;
        if (exception.HResult == GENERAL_EXCEPTION_CODE)
        {
            Engine.Diagnostics.Log.Message("AA: Connection failed to load remote bundles ");
        }
        else
        {
            Engine.Diagnostics.Log.Warning("Unhandled Error + " + exception.Message);
        }
    }

    private static DownloadData GetData(string key)
    {
        if (!Data.TryGetValue(key, out var data))
        {
            data = new DownloadData { Name = key };
            Data[key] = data;
        }
        return data;
    }

    private static IEnumerator DownloadRoutine(string key, Action? callback)
    {
        // The content system answers on a later frame, so what this attempt finds lands after the caller has
        // reset the record of a failed earlier one.
        var exists = AssetExists(key);
        yield return null;
        if (!exists)
        {
            yield break;
        }
        var data = GetData(key);
        var size = ContentCatalog.GetDownloadSize(key);
        if (size == 0)
        {
            data.Percent = 1f;
            data.Status = DownloadData.DownloadStatus.Cached;
            callback?.Invoke();
            yield break;
        }
        if (size / 1048576.0 > ContentCatalog.FreeSpaceMegabytes(EngineLoop.Current.DataDirectory))
        {
            data.Status = DownloadData.DownloadStatus.NoFreeSpace;
            callback?.Invoke();
            yield break;
        }
        var download = ContentCatalog.DownloadDependencies(key);
        while (!download.IsDone)
        {
            data.Status = DownloadData.DownloadStatus.Downloading;
            if (download.Percent > 0f)
            {
                data.DownloadedBytes = download.DownloadedBytes;
                data.TotalBytes = download.TotalBytes;
                data.Percent = download.Percent;
            }
            yield return null;
        }
        if (download.Status == ContentDownloadStatus.Succeeded)
        {
            data.DownloadedBytes = data.TotalBytes = download.TotalBytes;
            data.Percent = 1f;
            data.Status = DownloadData.DownloadStatus.Cached;
        }
        else
        {
            data.DownloadedBytes = data.TotalBytes = data.Percent = 0f;
            data.Status = DownloadData.DownloadStatus.NoInternetConnection;
        }
        download.Release();
        callback?.Invoke();
    }

    private static IEnumerator ReleaseLater(AssetHandle handle)
    {
        yield return new WaitRealSeconds(UNLOAD_ASSET_DELAY);
        handle.Release();
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        Data = new Dictionary<string, DownloadData>(StringComparer.Ordinal);
        Instance = null;
        LOGGING_ENABLED = false;
    }
}
