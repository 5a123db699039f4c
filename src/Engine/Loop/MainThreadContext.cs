using System.Collections.Concurrent;

namespace Varnhold.Engine.Loop;

/// <summary>
/// The synchronisation context of the main loop: <c>await</c> continuations and callbacks posted from other threads
/// queue here and run inside the next frame, on the main thread.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    /// <summary>Queues a callback for the next frame.</summary>
    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    /// <summary>Runs the callback at once when on the loop; otherwise queues it and waits is not supported.</summary>
    public override void Send(SendOrPostCallback d, object? state) => d(state);

    /// <inheritdoc/>
    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Callbacks waiting for the next frame.</summary>
    public int Pending => _queue.Count;

    /// <summary>Runs what is queued now (callbacks queued while draining wait for the next frame).</summary>
    internal void Drain()
    {
        var count = _queue.Count;
        while (count-- > 0 && _queue.TryDequeue(out var item))
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e, "Main-thread callback threw");
            }
        }
    }
}
