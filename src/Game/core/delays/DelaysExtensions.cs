using System.Collections;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Delays;

/// <summary>
/// Runs code later on a routine owned by a component, so a pending action dies with its owner instead of running on a
/// destroyed object. The action never runs inside the call itself.
/// </summary>
public static class DelaysExtensions
{
    private static string? _currentSceneName;

    /// <summary>Runs the action after <paramref name="delay"/> seconds of game time, or of real time with <paramref name="ignoreTimeScale"/>.</summary>
    public static Routine? Invoke(this SceneComponent owner, float delay, Action? action, bool ignoreTimeScale = false) =>
        owner.StartRoutine(ignoreTimeScale ? ExecuteAfterRealtimeTime(action, delay) : ExecuteAfterTime(action, delay));

    /// <summary>Runs the action at the end of this frame; while the game is paused it waits until time runs again.</summary>
    public static void InvokeNextFrame(this SceneComponent owner, Action? action)
    {
        if (Time.TimeScale > 0)
        {
            owner.StartRoutine(ExecuteNextFrame(action));
        }
        else
        {
            owner.StartRoutine(ExecuteNextFrameOnceRunning(action));
        }
    }

    /// <summary>Runs the action after <paramref name="framesCount"/> ends of frame (at least one).</summary>
    public static Routine? InvokeAfterFrames(this SceneComponent owner, int framesCount, Action? action) =>
        owner.StartRoutine(ExecuteAfterFrames(framesCount, action));

    /// <summary>Runs the action once a scene with another name is active; the owner must survive the change.</summary>
    public static void InvokeNextScene(this SceneComponent owner, Action? action)
    {
        _currentSceneName = SceneManager.ActiveScene.Name;
        owner.StartRoutine(ExecuteNextScene(action));
    }

    private static IEnumerator ExecuteAfterTime(Action? action, float delay)
    {
        yield return new WaitSeconds(delay);
        action?.Invoke();
    }

    private static IEnumerator ExecuteAfterRealtimeTime(Action? action, float delay)
    {
        yield return new WaitRealSeconds(delay);
        action?.Invoke();
    }

    private static IEnumerator ExecuteNextFrame(Action? action)
    {
        yield return WaitEndOfFrame.Instance;
        action?.Invoke();
    }

    // While paused, waits end of frame by end of frame until time runs again, then one more.
    private static IEnumerator ExecuteNextFrameOnceRunning(Action? action)
    {
        do
        {
            yield return WaitEndOfFrame.Instance;
        }
        while (Time.TimeScale <= 0);
        yield return WaitEndOfFrame.Instance;
        action?.Invoke();
    }

    private static IEnumerator ExecuteAfterFrames(int framesCount, Action? action)
    {
        if (framesCount < 1)
        {
            framesCount = 1;
        }
        for (var i = 0; i < framesCount; i++)
        {
            yield return WaitEndOfFrame.Instance;
        }
        action?.Invoke();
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
