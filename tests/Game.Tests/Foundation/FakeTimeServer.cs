/*
 * Runs an SNTP responder over UDP. The constructor binds the socket and starts a background loop
 * that waits for a datagram, fills in a reply and sends it to whoever asked. Dispose cancels the
 * token the loop waits on and closes the socket, which ends the loop.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Varnhold.Core.Clock;

namespace Varnhold.Game.Tests.Foundation;

/// <summary>A time server on the loopback that answers every request with one fixed time.</summary>
public sealed class FakeTimeServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide.
    /// </summary>
    private readonly UdpClient _udp = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource _stop = new();

    public FakeTimeServer(DateTime utc)
    {
        Port = ((IPEndPoint)_udp.Client.LocalEndPoint!).Port;
        var stamp = SntpPacket.ToTimestamp(utc);
        _ = Task.Run(async () =>
        {
            while (!_stop.IsCancellationRequested)
            {
                UdpReceiveResult request;
                try
                {
                    request = await _udp.ReceiveAsync(_stop.Token);
                }
                catch (Exception)
                {
                    return;
                }
                var reply = new byte[SntpPacket.SIZE];
                reply[0] = 0x24; // no leap warning, version 4, server
                reply[1] = 1;
                // Echoes the request's transmit time (bytes 40 to 47) as the reply's originate
                // time at 24, so the client can match the two.
                request.Buffer.AsSpan(40, 8).CopyTo(reply.AsSpan(24));
                BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(40), stamp);
                await _udp.SendAsync(reply, request.RemoteEndPoint);
            }
        });
    }

    public int Port { get; }

    public void Dispose()
    {
        _stop.Cancel();
        _udp.Dispose();
    }
}
