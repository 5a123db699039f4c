using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Clock;

/// <summary>
/// Brings callbacks from other threads (platform services) back to the main thread: on the main thread an action
/// runs at once, from elsewhere it is queued and runs in the next frame, in arrival order.
/// </summary>
public sealed class FromAsyncThread : SceneComponent
{
    private static int _mainThread;

    /// <summary>The queued actions; the queue itself is the lock.</summary>
    public static readonly Queue<Action?> RunInUpdate = new();

    protected override void OnCreate() => _mainThread = Environment.CurrentManagedThreadId;

    /// <summary>Runs <paramref name="action"/> on the main thread: now when called there, else in the next frame.</summary>
    public static void RunInMainThread(Action action)
    {
        if (Environment.CurrentManagedThreadId == _mainThread)
        {
            action();
            return;
        }
        lock (RunInUpdate)
        {
            RunInUpdate.Enqueue(action);
        }
    }

    protected override void OnTick()
    {
        // An action that throws ends this frame's draining; the rest run next frame.
        lock (RunInUpdate)
        {
            while (RunInUpdate.Count > 0)
            {
                RunInUpdate.Dequeue()?.Invoke();
            }
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _mainThread = 0;
        lock (RunInUpdate)
        {
            RunInUpdate.Clear();
        }
    }
}
