using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Varnhold.Game.Tests.Core;

/// <summary>A time server on the loopback address that answers each request the way a test asks.</summary>
public sealed class FakeSntpServer : IDisposable
{
    public enum Reply { Good, WrongMode, ZeroTransmit, WrongOriginate, Short, None }

    private readonly UdpClient _udp = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource _stop = new();

    public FakeSntpServer(Reply reply, uint seconds = 3_913_056_000, uint fraction = 1u << 31)
    {
        Port = ((IPEndPoint)_udp.Client.LocalEndPoint!).Port;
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
                Requests++;
                if (reply == Reply.None)
                {
                    continue;
                }
                var answer = new byte[reply == Reply.Short ? 40 : 48];
                answer[0] = (byte)(reply == Reply.WrongMode ? 0x1B : 0x1C); // version 3, mode 3 or 4
                answer[1] = 2;
                if (reply != Reply.Short)
                {
                    request.Buffer.AsSpan(40, 8).CopyTo(answer.AsSpan(24));
                    if (reply == Reply.WrongOriginate)
                    {
                        answer[31] ^= 0xFF;
                    }
                    if (reply != Reply.ZeroTransmit)
                    {
                        BinaryPrimitives.WriteUInt32BigEndian(answer.AsSpan(40), seconds);
                        BinaryPrimitives.WriteUInt32BigEndian(answer.AsSpan(44), fraction);
                    }
                }
                await _udp.SendAsync(answer, request.RemoteEndPoint);
            }
        });
    }

    public int Port { get; }
    public int Requests { get; private set; }

    public void Dispose()
    {
        _stop.Cancel();
        _udp.Dispose();
    }
}
