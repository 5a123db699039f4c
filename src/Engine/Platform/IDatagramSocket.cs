namespace Varnhold.Engine.Platform;

/// <summary>A UDP socket bound to one peer. Used by one thread at a time; reusable for many exchanges.</summary>
public interface IDatagramSocket : IDisposable
{
    /// <summary>Resolves the host and fixes the peer; datagrams from anyone else are dropped.</summary>
    void Connect(string host, int port);

    /// <summary>Sends one datagram to the peer.</summary>
    void Send(ReadOnlySpan<byte> datagram);

    /// <summary>
    /// Waits up to <paramref name="timeoutMilliseconds"/> for one datagram and copies it into
    /// <paramref name="buffer"/> (cut to its length); the byte count, or -1 when none came in time. Blocks the
    /// calling thread: call it from a worker, never from the frame.
    /// </summary>
    int Receive(Span<byte> buffer, int timeoutMilliseconds);

    /// <summary>Drops datagrams already waiting (late answers to an earlier request).</summary>
    void DiscardPending();
}
