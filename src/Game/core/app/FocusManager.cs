using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Services;

namespace Varnhold.Core.App;

/// <summary>
/// Turns the platform's focus and pause callbacks into one event, raised only when the focus state really changed
/// since the last announcement, whichever callback sees it first.
/// </summary>
public sealed class FocusManager : Manager
{
    private static bool _focusStatus = true;

    /// <summary>The game came to the front (true) or went away (false).</summary>
    public static event Action<bool>? OnFocusChanged;

    /// <summary>The last announced state.</summary>
    public static bool FocusStatus => _focusStatus;

    /// <summary>Whether the screen is kept awake (a desktop screen follows the system setting regardless).</summary>
    public static bool NeverSleep { get; private set; }

    public override void InitManager() => NeverSleep = true;

    /// <summary>Keeps the screen awake while the game has focus.</summary>
    public static void ToggleSleepTimeout(bool hasFocus) => NeverSleep = hasFocus;

    protected override void OnAppFocusChanged(bool hasFocus)
    {
        if (GameInput.HasFocus == _focusStatus)
        {
            return;
        }
        _focusStatus = GameInput.HasFocus;
        NeverSleep = hasFocus;
        OnFocusChanged?.Invoke(hasFocus);
    }

    protected override void OnAppPaused(bool paused)
    {
        TarvoAnalyticsManager.AppPause(paused);
        if (GameInput.HasFocus == _focusStatus)
        {
            return;
        }
        _focusStatus = GameInput.HasFocus;
        NeverSleep = !paused;
        OnFocusChanged?.Invoke(!paused);
    }

    protected override void OnAppQuit() => NeverSleep = false;

    [StaticReset]
    internal static void ResetStatics()
    {
        _focusStatus = true;
        NeverSleep = false;
        OnFocusChanged = null;
    }
}
