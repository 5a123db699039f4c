/*
 * Brings the ads scene and the general store in and out, apart from the normal LoadScene path. The
 * ads and store requests go through FadeManager.FadeIn, whose callback starts the matching routine
 * with StartOnCover; UnloadCurrentScene starts its routine without a cover. The store routines
 * lower the cover themselves, while the ads routine leaves it up for whatever its callback leads
 * to. IsLoadingStore is shared with LoadScene, which drops requests while it is set.
 */
using System.Collections;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Scenes;

public static partial class ScenesLoader
{
    /// <summary>Covers the screen and loads the empty ads scene; called by the ad facade before an interstitial.</summary>
    public static void LoadAdsScene(Action callback)
    {
        OnSceneStartChange?.Invoke();
        FadeManager.FadeIn(() => StartOnCover(LoadAdsRoutine(callback)), 0.15f);
    }

    /// <summary>Loads the general store additively over the current scene.</summary>
    public static void LoadGeneralStoreSceneAsync(Action? onAsyncFinish)
    {
        // Set before the fade so that LoadScene already refuses requests while the cover closes.
        // Both exits of LoadStoreRoutine clear it again; an exit that didn't would leave scene
        // changes blocked.
        IsLoadingStore = true;
        FadeManager.FadeIn(() => StartOnCover(LoadStoreRoutine(onAsyncFinish)), 0.15f);
    }

    /// <summary>Unloads the general store scene again.</summary>
    public static void UnloadGeneralStoreScene(Action? callback) =>
        FadeManager.FadeIn(() => StartOnCover(UnloadStoreRoutine(callback)), 0.15f);

    /// <summary>Unloads the active scene, then calls <paramref name="callback"/>.</summary>
    public static void UnloadCurrentScene(Action? callback) => StartOnCover(UnloadRoutine(SceneManager.ActiveScene, callback));

    private static IEnumerator LoadAdsRoutine(Action callback)
    {
        var op = SceneManager.LoadSceneAsync(AdsScene);
        if (op is not null)
        {
            yield return HeldSceneLoad.Run(op, true);
        }
        callback?.Invoke();
    }

    private static IEnumerator LoadStoreRoutine(Action? onAsyncFinish)
    {
        if (!SceneManager.HasScene(GeneralStoreScene))
        {
            Log.Error("Scene not included in Build Settings!");
            IsLoadingStore = false;
            FadeManager.FadeOut(0.075f);
            yield break;
        }
        var op = SceneManager.LoadSceneAsync(GeneralStoreScene, LoadSceneMode.Additive)!;
        yield return HeldSceneLoad.Run(op, true);
        Stores.GeneralStoreManager.GeneralStore?.ToggleShop(true);
        // Counted in real seconds because the cover holds the time scale at 0.
        yield return new WaitRealSeconds(0.1f);
        onAsyncFinish?.Invoke();
        // The scene below was not replaced, so uncovering restores the time scale it had: a battle
        // paused at 0 stays paused.
        FadeManager.FadeOut(0.075f);
        IsLoadingStore = false;
    }

    private static IEnumerator UnloadStoreRoutine(Action? callback)
    {
        // Runs while the store scene is still loaded, so the callback must not expect it to be
        // gone.
        callback?.Invoke();
        Stores.GeneralStoreManager.OnUnloadStoreInvoke();
        var store = EngineLoop.Current.Scenes.GetLoaded(GeneralStoreScene);
        if (store is not null)
        {
            yield return UnloadRoutine(store, null);
        }
        yield return new WaitRealSeconds(0.15f);
        FadeManager.FadeOut(0.075f);
    }

    private static IEnumerator UnloadRoutine(Scene scene, Action? callback)
    {
        // When the unload does not start, the callback still runs, at once and with the scene
        // possibly still loaded.
        if (SceneManager.UnloadSceneAsync(scene))
        {
            while (scene.IsLoaded)
            {
                yield return null;
            }
        }
        callback?.Invoke();
    }
}
