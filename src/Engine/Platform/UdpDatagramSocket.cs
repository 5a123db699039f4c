using System.Net;
using System.Net.Sockets;

namespace Varnhold.Engine.Platform;

/// <summary>
/// A connected UDP socket. It is kept open across exchanges with the same peer and only re-resolved when the peer
/// changes, so a retry allocates nothing; the wait for an answer blocks the calling worker thread, never the frame.
/// </summary>
public sealed class UdpDatagramSocket : IDatagramSocket
{
    private readonly byte[] _discard = new byte[2048];
    private Socket? _socket;
    private string? _host;
    private int _port;

    /// <inheritdoc/>
    public void Connect(string host, int port)
    {
        if (_socket is not null && host == _host && port == _port)
        {
            DiscardPending();
            return;
        }
        Close();
        var address = IPAddress.TryParse(host, out var literal) ? literal : Resolve(host);
        var socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            socket.Connect(new IPEndPoint(address, port));
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        _socket = socket;
        _host = host;
        _port = port;
    }

    /// <inheritdoc/>
    public void Send(ReadOnlySpan<byte> datagram) => Socket.Send(datagram);

    /// <inheritdoc/>
    public int Receive(Span<byte> buffer, int timeoutMilliseconds)
    {
        var socket = Socket;
        if (!socket.Poll((int)Math.Clamp(timeoutMilliseconds * 1000L, 0, int.MaxValue), SelectMode.SelectRead))
        {
            return -1;
        }
        return socket.Receive(buffer);
    }

    /// <inheritdoc/>
    public void DiscardPending()
    {
        var socket = _socket;
        while (socket is not null && socket.Available > 0)
        {
            socket.Receive(_discard);
        }
    }

    /// <inheritdoc/>
    public void Dispose() => Close();

    private Socket Socket => _socket ?? throw new InvalidOperationException("The socket is not connected.");

    private static IPAddress Resolve(string host)
    {
        var addresses = Dns.GetHostAddresses(host);
        foreach (var a in addresses)
        {
            if (a.AddressFamily == AddressFamily.InterNetwork)
            {
                return a;
            }
        }
        return addresses.Length > 0 ? addresses[0] : throw new SocketException((int)SocketError.HostNotFound);
    }

    private void Close()
    {
        _socket?.Dispose();
        _socket = null;
        _host = null;
    }
}
