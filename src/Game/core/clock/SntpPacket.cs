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

    /// <summary>Stratum 16 and above means the server is not synchronised; 0 carries a kiss code instead of a time.</summary>
    public const int UNSYNCHRONISED_STRATUM = 16;

    /// <summary>Answers before this are wrong: the game did not exist yet.</summary>
    public static readonly DateTime EarliestPlausible = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Answers after this are wrong too (a broken server, not a game left running for decades).</summary>
    public static readonly DateTime LatestPlausible = EarliestPlausible.AddYears(30);

    private const int ORIGINATE_OFFSET = 24;
    private const int TRANSMIT_OFFSET = 40;
    private const int MODE_SERVER = 4;

    // The protocol versions a server may answer in; any other number is no reply we understand.
    private const int MIN_VERSION = 1;
    private const int MAX_VERSION = 4;
    private const int LEAP_ALARM = 3;
    private static readonly DateTime _era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A request carrying <paramref name="transmitTimestamp"/>, which a real server echoes back as the originate time.</summary>
    public static byte[] BuildRequest(ulong transmitTimestamp)
    {
        var request = new byte[SIZE];
        WriteRequest(request, transmitTimestamp);
        return request;
    }

    /// <summary>Fills the first <see cref="SIZE"/> bytes of <paramref name="request"/> with a request (a reused buffer).</summary>
    public static void WriteRequest(Span<byte> request, ulong transmitTimestamp)
    {
        request[..SIZE].Clear();
        request[0] = REQUEST_HEADER;
        BinaryPrimitives.WriteUInt64BigEndian(request[TRANSMIT_OFFSET..], transmitTimestamp);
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
    /// reply of a known version (1 to 4), unsynchronised (leap alarm, stratum 0 or 16 and above), has no transmit time, does not answer our
    /// request, or carries a time outside <see cref="EarliestPlausible"/> .. <see cref="LatestPlausible"/>.
    /// </summary>
    public static DateTime? ReadTime(ReadOnlySpan<byte> reply, ulong requestTimestamp)
    {
        if (reply.Length < SIZE)
        {
            return null;
        }
        var leap = reply[0] >> 6;
        var version = (reply[0] >> 3) & 7;
        var mode = reply[0] & 7;
        var stratum = reply[1];
        var originate = BinaryPrimitives.ReadUInt64BigEndian(reply[ORIGINATE_OFFSET..]);
        var seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[TRANSMIT_OFFSET..]);
        var fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[(TRANSMIT_OFFSET + 4)..]);
        if (version is < MIN_VERSION or > MAX_VERSION || mode != MODE_SERVER || leap == LEAP_ALARM || stratum == 0 || stratum >= UNSYNCHRONISED_STRATUM ||
            (seconds == 0 && fraction == 0) || originate != requestTimestamp)
        {
            return null;
        }
        var time = FromTimestamp(seconds, fraction);
        return time < EarliestPlausible || time > LatestPlausible ? null : time;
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
