using System.Collections;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Delays;

/// <summary>
/// Runs code later on a routine owned by a component, so a pending action dies with its owner instead of running on a
/// destroyed object. The action never runs inside the call itself. The delays reuse their routines: keep the handle,
/// not the routine, to stop one.
/// </summary>
public static class DelaysExtensions
{
    private static string? _currentSceneName;

    /// <summary>Runs the action after <paramref name="delay"/> seconds of game time, or of real time with <paramref name="ignoreTimeScale"/>.</summary>
    public static Delay Invoke(this SceneComponent owner, float delay, Action? action, bool ignoreTimeScale = false) =>
        owner.InvokeLater(ignoreTimeScale ? DelayKind.RealSeconds : DelayKind.GameSeconds, delay, 1, action);

    /// <summary>Runs the action at the end of this frame; while the game is paused it waits until time runs again.</summary>
    public static void InvokeNextFrame(this SceneComponent owner, Action? action) =>
        owner.InvokeLater(Time.TimeScale > 0 ? DelayKind.EndsOfFrame : DelayKind.EndOfFrameOnceRunning, 0f, 1, action);

    /// <summary>Runs the action after <paramref name="framesCount"/> ends of frame (at least one).</summary>
    public static Delay InvokeAfterFrames(this SceneComponent owner, int framesCount, Action? action) =>
        owner.InvokeLater(DelayKind.EndsOfFrame, 0f, framesCount, action);

    /// <summary>Runs the action once a scene with another name is active; the owner must survive the change.</summary>
    public static void InvokeNextScene(this SceneComponent owner, Action? action)
    {
        _currentSceneName = SceneManager.ActiveScene.Name;
        owner.StartRoutine(ExecuteNextScene(action));
    }

    private static IEnumerator ExecuteNextScene(Action? action)
    {
        // By name, so reloading the same scene does not count as another one.
        while (SceneManager.ActiveScene.Name == _currentSceneName)
        {
            yield return new WaitSeconds(1f);
        }
        action?.Invoke();
    }

    [StaticReset]
    internal static void ResetStatics() => _currentSceneName = null;
}
