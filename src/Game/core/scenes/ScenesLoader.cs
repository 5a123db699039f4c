using System.Collections;
using Varnhold.Core.Clock;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Services;

namespace Varnhold.Core.Scenes;

/// <summary>
/// The game's scene switcher. One change runs at a time, from the accepted request until the new scene removes the
/// loading cover; requests made meanwhile are dropped. The previous scene is remembered for the back buttons.
/// </summary>
public static partial class ScenesLoader
{
    /// <summary>Real seconds a loaded scene gets to remove the cover before the loader removes it itself.</summary>
    public const float COVER_RECOVERY_TIME = 10f;

    private static bool _isLoading;
    private static bool _initialised;
    private static int _changeNumber;

    /// <summary>The last request was a restart of the current scene.</summary>
    public static bool IsRestart { get; set; }

    /// <summary>The pending or current scene is the two-player game.</summary>
    public static bool IsHotseat { get; set; }

    /// <summary>The pending or current scene is a battle whose statistics are recorded.</summary>
    public static bool IsStatisticableScene { get; set; }

    /// <summary>The pending or current scene is the endless or target-hit game.</summary>
    public static bool IsEndlessScene { get; set; }

    /// <summary>Allows the subscription intro after the start scene; cleared by <see cref="Init"/>.</summary>
    public static bool DefaultLoadSubscriptionScene { get; set; }

    /// <summary>The general store scene is being loaded.</summary>
    public static bool IsLoadingStore { get; set; }

    /// <summary>Unused by the game; kept for the screens that may set it.</summary>
    public static bool HasLoadedMainScene { get; set; }

    /// <summary>Unused by the game.</summary>
    public static int SceneToLoadAfterAds { get; set; }

    /// <summary>The scene that was current when the last change to another scene was requested.</summary>
    public static int PreviousScene { get; set; } = -1;

    /// <summary>The scene of the running request.</summary>
    public static int SceneForLoad { get; set; }

    /// <summary>Whether a scene change is running.</summary>
    public static bool IsLoading => _isLoading;

    /// <summary>A scene change starts.</summary>
    public static event Action? OnSceneStartChange;

    /// <summary>An asynchronous scene load has finished.</summary>
    public static event Action? OnSceneLoaded;

    /// <summary>The build index of the active scene.</summary>
    public static int CurrentScene => SceneManager.ActiveScene.BuildIndex;

    /// <summary>Runs once when the first scene has loaded.</summary>
    public static void Init()
    {
        DefaultLoadSubscriptionScene = false;
        SetFlags(CurrentScene);
        if (!_initialised)
        {
            _initialised = true;
            FadeManager.OnFadeOut += HandleFadeOut;
        }
    }

    /// <summary>Requests a change to <paramref name="sceneIndex"/>; false for <paramref name="statusShowInter"/> never shows an ad.</summary>
    public static void LoadScene(int sceneIndex, bool statusShowInter)
    {
        if (_isLoading || IsLoadingStore)
        {
            return;
        }
        if (NameFromIndex(sceneIndex).Length == 0)
        {
            Log.Error("Scene not included in Build Settings!");
            return;
        }
        _isLoading = true;
        _changeNumber++;
        var current = CurrentScene;
        if (sceneIndex != current)
        {
            PreviousScene = current;
        }
        if (sceneIndex == Main_SceneIndex)
        {
            PreviousScene = Main_SceneIndex;
        }
        IsRestart = false;
        SceneForLoad = sceneIndex;
        SetFlags(sceneIndex);
        switch (sceneIndex)
        {
            case EndlessGame_SceneIndex or TargetHit_SceneIndex:
                AnalyticsManager.EndlessModeOpened();
                break;
            case Hotseat_SceneIndex:
                AnalyticsManager.HotseatModeOpened();
                break;
            case CharactersSelect_SceneIndex:
                AnalyticsManager.CharacterSelectSceneOpen();
                break;
        }
        AdsCheck(statusShowInter, InterstitialsController.StatusInterstitialByScene(current, sceneIndex));
    }

    /// <summary>Reloads the current scene.</summary>
    public static void RestartScene(bool statusShowInter)
    {
        LoadScene(CurrentScene, statusShowInter);
        IsRestart = true;
    }

    /// <summary>Goes back to the previous scene, or to the main menu from the start or the character selection.</summary>
    public static void LoadPreviousScene(bool statusShowInter)
    {
        IsRestart = false;
        LoadScene(PreviousScene is -1 or CharactersSelect_SceneIndex ? Main_SceneIndex : PreviousScene, statusShowInter);
    }

    /// <summary>Goes to the main menu without an ad.</summary>
    public static void LoadMainSceneNoAds() => LoadScene(Main_SceneIndex, false);

    /// <summary>The second half of a change: cover the screen (unless an ad already did) and load.</summary>
    public static void ContinueLoadScene(bool afterInterstitial)
    {
        OnSceneStartChange?.Invoke();
        if (!afterInterstitial)
        {
            StartLoadRoutine();
        }
        else
        {
            FadeManager.FadeIn(StartLoadRoutine, 0.1f);
        }
    }

    /// <summary>The scene to open after the start scene.</summary>
    public static int LoadSubscriptionsOrMainScene()
    {
        if (ServerTimeManager.IsTimeSynced() && CanLoadSubscriptionScene() && !Passes.SubscriptionSceneController.HasSeenAnimationScene)
        {
            Passes.SubscriptionController.TrackBeforeMainSceneAnalytics();
            return Subscription_SceneIndex;
        }
        AnalyticsManager.VIP_AnimationSceneSkipped_IOS();
        return Main_SceneIndex;
    }

    /// <summary>Whether the subscription intro may open.</summary>
    public static bool CanLoadSubscriptionScene() => !Passes.SubscriptionsManager.IsEnabled() && DefaultLoadSubscriptionScene;

    /// <summary>The name of the scene at a build index; the empty text when there is none.</summary>
    public static string NameFromIndex(int BuildIndex)
    {
        var graph = EngineLoop.Current.Scenes;
        if (!graph.HasScene(BuildIndex))
        {
            return "";
        }
        foreach (var def in graph.Definitions)
        {
            if (def.BuildIndex == BuildIndex)
            {
                var name = def.Name;
                var slash = name.LastIndexOf('/');
                name = slash >= 0 ? name[(slash + 1)..] : name;
                var dot = name.LastIndexOf('.');
                return dot > 0 ? name[..dot] : name;
            }
        }
        return "";
    }

    private static void AdsCheck(bool statusShowInter, bool showInterByScene)
    {
        if (statusShowInter && showInterByScene)
        {
            Start_Admob.Instance.ShowInter_time();
        }
        else
        {
            ContinueLoadScene(true);
        }
    }

    private static void SetFlags(int sceneIndex)
    {
        IsHotseat = sceneIndex == Hotseat_SceneIndex;
        IsEndlessScene = sceneIndex is EndlessGame_SceneIndex or TargetHit_SceneIndex;
        IsStatisticableScene = sceneIndex is EndlessGame_SceneIndex or LevelGame_SceneIndex or TargetHit_SceneIndex or ShootingRange_SceneIndex;
    }

    private static void StartLoadRoutine() => StartOnCover(LoadRoutine(SceneForLoad, _changeNumber));

    private static IEnumerator LoadRoutine(int sceneIndex, int change)
    {
        var op = SceneManager.LoadSceneAsync(sceneIndex);
        if (op is null)
        {
            _isLoading = false;
            yield break;
        }
        yield return HeldSceneLoad.Run(op, true);
        FadeManager.ForgetTimeScaleBeforeCover();
        OnSceneLoaded?.Invoke();

        // A scene that never removes the cover would block every later change: give it time, then do it for it.
        var waited = 0f;
        while (waited < COVER_RECOVERY_TIME)
        {
            yield return null;
            if (!_isLoading || change != _changeNumber)
            {
                yield break;
            }
            waited += Time.UnscaledDeltaTime;
        }
        Log.Warning("Scene " + sceneIndex + " did not remove the loading cover; removing it");
        FadeManager.FadeOut(0.1f);
    }

    // The routines run on the cover's manager, which survives scene changes; without it, on the engine itself.
    private static void StartOnCover(IEnumerator routine)
    {
        if (FadeManager.Instance is { IsDestroyed: false } fade)
        {
            fade.StartRoutine(routine);
        }
        else
        {
            EngineLoop.Current.Routines.StartUnowned(routine);
        }
    }

    private static void HandleFadeOut()
    {
        _isLoading = false;
        NoAdsManager.ShowNoAdsPanel();
        Start_Admob.ResetWatchedInterstitial();
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        if (_initialised)
        {
            FadeManager.OnFadeOut -= HandleFadeOut;
        }
        _initialised = false;
        _isLoading = false;
        _changeNumber = 0;
        IsRestart = IsHotseat = IsStatisticableScene = IsEndlessScene = DefaultLoadSubscriptionScene = IsLoadingStore = false;
        HasLoadedMainScene = false;
        SceneToLoadAfterAds = 0;
        PreviousScene = -1;
        SceneForLoad = 0;
        OnSceneStartChange = null;
        OnSceneLoaded = null;
    }
}
