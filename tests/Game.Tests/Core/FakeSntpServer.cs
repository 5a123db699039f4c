/*
 * Answers SNTP requests over loopback UDP with a kind of reply, seconds and fraction that are
 * fixed when the server is built. The constructor binds the socket and starts a background loop,
 * which receives a request, counts it, has Answer build the packet and sends it back to the
 * sender. A test points its client at Port and reads Requests to see how many arrived. Dispose
 * ends the loop.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Varnhold.Game.Tests.Core;

/// <summary>A time server on the loopback address that answers each request the way a test asks, good or hostile.</summary>
public sealed class FakeSntpServer : IDisposable
{
    /// <summary>
    /// Most kinds change one thing in the packet that Answer builds. None and Flood are handled in
    /// the receive loop instead, as they change how many packets go out.
    /// </summary>
    public enum Reply
    {
        Good, ClientMode, BroadcastMode, ZeroTransmit, WrongOriginate, Short, None, Garbage, KissOfDeath, Unsynchronised,
        LeapAlarm, TooEarly, TooLate, Flood, Oversized, VersionZero, VersionFour,
    }

    /// <summary>2026-01-01 00:00:00 UTC in seconds since 1900.</summary>
    public const uint GOOD_SECONDS = 3_976_214_400;

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide. The
    /// constructor reads the chosen number back into Port.
    /// </summary>
    private readonly UdpClient _udp = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Written by the receive loop and read from the test's thread, hence Interlocked and Volatile.
    /// </summary>
    private int _requests;

    /// <summary>
    /// The fraction counts in units of 1/2^32 s, so the default 1 &lt;&lt; 31 is half a second.
    /// </summary>
    public FakeSntpServer(Reply reply, uint seconds = GOOD_SECONDS, uint fraction = 1u << 31)
    {
        Port = ((IPEndPoint)_udp.Client.LocalEndPoint!).Port;
        _ = Task.Run(async () =>
        {
            var random = new Random(7);
            while (!_stop.IsCancellationRequested)
            {
                UdpReceiveResult request;
                try
                {
                    request = await _udp.ReceiveAsync(_stop.Token);
                }
                catch (Exception)
                {
                    // Cancellation and a closed socket both end up here, so the discarded task
                    // finishes without an exception.
                    return;
                }
                // Counted before the kind of reply is looked at, so requests that get no answer
                // count too.
                Interlocked.Increment(ref _requests);
                if (reply == Reply.None)
                {
                    continue;
                }
                try
                {
                    if (reply == Reply.Flood)
                    {
                        // Junk, then a good answer: the client reads past the junk to the answer. A hundred packets
                        // stay within the socket's receive buffer, so a slow reader still finds the answer behind them.
                        for (var i = 0; i < 100; i++)
                        {
                            var junk = new byte[random.Next(1, 200)];
                            random.NextBytes(junk);
                            await _udp.SendAsync(junk, request.RemoteEndPoint);
                        }
                        await _udp.SendAsync(Answer(Reply.Good, request.Buffer, seconds, fraction, random), request.RemoteEndPoint);
                        continue;
                    }
                    await _udp.SendAsync(Answer(reply, request.Buffer, seconds, fraction, random), request.RemoteEndPoint);
                }
                catch (Exception)
                {
                    return;
                }
            }
        });
    }

    public int Port { get; }
    public int Requests => Volatile.Read(ref _requests);

    private static byte[] Answer(Reply reply, byte[] request, uint seconds, uint fraction, Random random)
    {
        var answer = new byte[reply switch { Reply.Short => 40, Reply.Oversized => 4000, _ => 48 }];
        if (reply == Reply.Garbage)
        {
            random.NextBytes(answer);
            return answer;
        }
        var mode = reply switch { Reply.ClientMode => 3, Reply.BroadcastMode => 5, _ => 4 };
        var leap = reply == Reply.LeapAlarm ? 3 : 0;
        var version = reply switch { Reply.VersionZero => 0, Reply.VersionFour => 4, _ => 3 };
        // Two bits of leap indicator, three of version, three of mode. A good reply is 0, 3, 4,
        // which gives 0x1C; the leap alarm sets the top two bits and gives 0xDC.
        answer[0] = (byte)(leap << 6 | version << 3 | mode);
        answer[1] = reply switch { Reply.KissOfDeath => 0, Reply.Unsynchronised => 16, _ => 2 };
        if (reply == Reply.KissOfDeath)
        {
            "RATE"u8.CopyTo(answer.AsSpan(12));
        }
        // Returns before the timestamps, because the transmit time starts at byte 40 and a 40-byte
        // answer has no room for it.
        if (reply == Reply.Short)
        {
            return answer;
        }
        // The client's transmit timestamp comes back as the originate timestamp, which ties a
        // reply to its request. The request must hold at least 48 bytes.
        request.AsSpan(40, 8).CopyTo(answer.AsSpan(24));
        if (reply == Reply.WrongOriginate)
        {
            answer[31] ^= 0xFF;
        }
        if (reply != Reply.ZeroTransmit)
        {
            // Counted from 1900, the early value is 2020-01-01. The late one is the smaller number
            // because the 32-bit count wraps in 2036: with 2^32 added it is 2100-01-01.
            var s = reply switch { Reply.TooEarly => 3_786_825_600u, Reply.TooLate => 2_016_466_304u, _ => seconds };
            BinaryPrimitives.WriteUInt32BigEndian(answer.AsSpan(40), s);
            BinaryPrimitives.WriteUInt32BigEndian(answer.AsSpan(44), fraction);
        }
        return answer;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _udp.Dispose();
    }
}
