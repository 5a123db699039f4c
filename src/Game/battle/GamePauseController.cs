/*
 * Freezes and releases the battle and switches the pause menu with it. Pause and Resume swap the
 * button and the central menu at once, while a routine sets the global time scale, sets IsPaused
 * and raises the event at the end of the frame. The first frame begins with Resume, so the scene
 * starts running whatever state it was given. While a battle is being played, a change of
 * application focus also pauses it, and fades and scene changes hide the banner that Pause shows.
 */
using System.Collections;
using Varnhold.Core.App;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;
using Varnhold.Services;
using Time = Varnhold.Engine.Loop.Time;

namespace Varnhold.Battle;

/// <summary>
/// The battle's pause menu. Time scale and the pause flag change at the end of the frame the pause was asked in, so
/// everything in that frame still runs; the button and the menu switch at once.
/// </summary>
public sealed class GamePauseController : SceneComponent
{
    public SceneObject? PauseButton;
    public SceneObject? CentralMenu;

    /// <summary>Whether the battle is paused.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Raised with the new pause state each time it is set (true: paused).</summary>
    public static event Action<bool>? OnPauseStateChanged;

    /// <summary>
    /// The handlers are kept in fields because OnDestroyed must remove the very instances that were
    /// added; a lambda written again there would be a new delegate and would remove nothing.
    /// </summary>
    private Action<bool>? _onFocus;
    private Action? _disableBanner;
    private Action<Scene, LoadSceneMode>? _onLoaded;
    private Action<Scene, Scene>? _onActiveChanged;

    [StaticReset]
    internal static void ResetStatics()
    {
        IsPaused = false;
        OnPauseStateChanged = null;
    }

    protected override void OnFirstFrame()
    {
        Resume();
        _onFocus = OnFocusChange;
        _disableBanner = DisableBanner;
        _onLoaded = (_, _) => DisableBanner();
        _onActiveChanged = (_, _) => DisableBanner();
        FocusManager.OnFocusChanged += _onFocus;
        FadeManager.OnFadeIn += _disableBanner;
        FadeManager.OnFadeOut += _disableBanner;
        SceneManager.SceneLoaded += _onLoaded;
        SceneManager.ActiveSceneChanged += _onActiveChanged;
    }

    protected override void OnDestroyed()
    {
        FocusManager.OnFocusChanged -= _onFocus;
        FadeManager.OnFadeIn -= _disableBanner;
        FadeManager.OnFadeOut -= _disableBanner;
        SceneManager.SceneLoaded -= _onLoaded;
        SceneManager.ActiveSceneChanged -= _onActiveChanged;
    }

    public void Pause()
    {
        StartRoutine(SetTimeScale(0f, true));
        PauseButton?.SetActive(false);
        CentralMenu?.SetActive(true);
        Start_Admob.Show_Small_Banner();
    }

    public void Resume()
    {
        StartRoutine(SetTimeScale(1f, false));
        PauseButton?.SetActive(true);
        CentralMenu?.SetActive(false);
        DisableBanner();
    }

    public void SwitchPause()
    {
        // IsPaused keeps its old value until the frame ends, so two calls within one frame both
        // take the same branch.
        if (IsPaused)
        {
            Resume();
        }
        else
        {
            Pause();
        }
    }

    public void PauseOnFocusIOS() => Pause();

    public void Restart() => ScenesLoader.RestartScene(true);

    public void Exit()
    {
        if (ScenesLoader.IsEndlessScene)
        {
            StatisticsManager.CollectStatistics(StatisticsManager.StatisticsType.EndlessPlayerExit);
        }
        ScenesLoader.LoadPreviousScene(true);
    }

    public void DisableBanner() => Start_Admob.Hide_Small_Baner();

    private void OnFocusChange(bool hasFocus)
    {
        _ = hasFocus;
        // Gaining focus pauses just as losing it does; outside play the change is ignored.
        if (LevelsManager.IsPlaying)
        {
            Pause();
        }
    }

    private static IEnumerator SetTimeScale(float scale, bool isPaused)
    {
        yield return WaitEndOfFrame.Instance;
        // Scale and flag are set before the event, so listeners already see the new state.
        Time.TimeScale = scale;
        IsPaused = isPaused;
        OnPauseStateChanged?.Invoke(isPaused);
    }
}
