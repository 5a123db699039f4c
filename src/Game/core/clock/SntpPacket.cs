using System.Buffers.Binary;

namespace Varnhold.Core.Clock;

/// <summary>
/// The simple network time protocol packets: the 48-byte client request and the checks a server reply must pass
/// before its transmit timestamp is trusted.
/// </summary>
public static class SntpPacket
{
    /// <summary>The size of a request and of the shortest reply.</summary>
    public const int SIZE = 48;

    /// <summary>Leap indicator 0, version 3, mode 3 (client).</summary>
    public const byte REQUEST_HEADER = 27;

    private const int ORIGINATE_OFFSET = 24;
    private const int TRANSMIT_OFFSET = 40;
    private const int MODE_SERVER = 4;
    private const int LEAP_ALARM = 3;
    private static readonly DateTime _era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A request carrying <paramref name="transmitTimestamp"/>, which a real server echoes back as the originate time.</summary>
    public static byte[] BuildRequest(ulong transmitTimestamp)
    {
        var request = new byte[SIZE];
        request[0] = REQUEST_HEADER;
        BinaryPrimitives.WriteUInt64BigEndian(request.AsSpan(TRANSMIT_OFFSET), transmitTimestamp);
        return request;
    }

    /// <summary>A time in the 64-bit timestamp form (seconds since 1900 and a 2^-32 s fraction).</summary>
    public static ulong ToTimestamp(DateTime utc)
    {
        var ticks = (utc.ToUniversalTime() - _era0).Ticks;
        var seconds = (ulong)(ticks / TimeSpan.TicksPerSecond);
        var fraction = (ulong)(ticks % TimeSpan.TicksPerSecond) * (1UL << 32) / TimeSpan.TicksPerSecond;
        return (seconds << 32) | fraction;
    }

    /// <summary>
    /// The server's transmit time from <paramref name="reply"/>, or null when the reply is short, not a server
    /// reply, unsynchronised (leap alarm or stratum 0), has no transmit time, or does not answer our request.
    /// </summary>
    public static DateTime? ReadTime(ReadOnlySpan<byte> reply, ulong requestTimestamp)
    {
        if (reply.Length < SIZE)
        {
            return null;
        }
        var leap = reply[0] >> 6;
        var mode = reply[0] & 7;
        var stratum = reply[1];
        var originate = BinaryPrimitives.ReadUInt64BigEndian(reply[ORIGINATE_OFFSET..]);
        var seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[TRANSMIT_OFFSET..]);
        var fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[(TRANSMIT_OFFSET + 4)..]);
        if (mode != MODE_SERVER || leap == LEAP_ALARM || stratum == 0 || (seconds == 0 && fraction == 0) || originate != requestTimestamp)
        {
            return null;
        }
        return FromTimestamp(seconds, fraction);
    }

    /// <summary>The time of a timestamp: whole seconds since 1900 plus the fraction, to the millisecond.</summary>
    public static DateTime FromTimestamp(uint seconds, uint fraction)
    {
        var milliseconds = (long)seconds * 1000 + ((long)fraction * 1000 >> 32);
        // Timestamps with the top bit clear belong to the era that starts in 2036.
        if ((seconds & 0x80000000u) == 0)
        {
            milliseconds += (1L << 32) * 1000;
        }
        return _era0.AddMilliseconds(milliseconds);
    }
}
