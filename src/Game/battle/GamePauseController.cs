using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>
/// The battle's pause. Only what the sound already needs is here, the pause flag and its event; the pause menu comes
/// with the battle flow.
/// </summary>
public sealed class GamePauseController : SceneComponent
{
    /// <summary>Whether the battle is paused.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Raised with the new pause state (true: paused).</summary>
    public static event Action<bool>? OnPauseStateChanged;

    /// <summary>Sets the pause state and tells the listeners when it changed.</summary>
    public static void SetPause(bool isPaused)
    {
        if (IsPaused == isPaused)
        {
            return;
        }
        IsPaused = isPaused;
        OnPauseStateChanged?.Invoke(isPaused);
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        IsPaused = false;
        OnPauseStateChanged = null;
    }
}
