using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Core.Save;

/// <summary>
/// Packs long texts (level lists from remote configuration) as Base64 of a 4-byte little-endian UTF-8 length and a
/// GZip stream, and unpacks them.
/// </summary>
public sealed class CompressUtils
{
    /// <summary>The largest unpacked text accepted, so a forged length cannot ask for a huge buffer.</summary>
    public const int MAX_UNPACKED_BYTES = 16 * 1024 * 1024;

    // The GZip header and trailer alone (RFC 1952): no stream can be shorter.
    private const int MIN_GZIP_BYTES = 18;

    // The compressor writes nothing at all for empty input; other readers want a whole stream, so empty text gets
    // this one: header, an empty final deflate block, CRC 0 and size 0.
    private static readonly byte[] _emptyGzip = [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>Packs a text; the GZip stream is always complete, also for the empty text.</summary>
    public string CompressString(string text)
    {
        var raw = Encoding.UTF8.GetBytes(text);
        using var ms = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, raw.Length);
        ms.Write(length);
        if (raw.Length == 0)
        {
            ms.Write(_emptyGzip);
        }
        else
        {
            using var gz = new GZipStream(ms, CompressionLevel.Optimal, leaveOpen: true);
            gz.Write(raw);
        }
        return Convert.ToBase64String(ms.ToArray());
    }

    /// <summary>
    /// Unpacks a text; null (and an error line) when it is not Base64, too short, has no whole GZip stream, or when
    /// the stream does not hold exactly the byte count its length field gives.
    /// </summary>
    public string? DecompressString(string compressedText)
    {
        try
        {
            var packed = Convert.FromBase64String(compressedText);
            if (packed.Length < 4)
            {
                Log.Error("Compressed text is too short for its length field");
                return null;
            }
            if (packed.Length < 4 + MIN_GZIP_BYTES || packed[4] != 0x1F || packed[5] != 0x8B)
            {
                Log.Error("Compressed text has no GZip stream after its length field");
                return null;
            }
            var length = BinaryPrimitives.ReadInt32LittleEndian(packed);
            if (length < 0 || length > MAX_UNPACKED_BYTES)
            {
                Log.Error("Compressed text gives an impossible length: " + length);
                return null;
            }
            var buffer = new byte[length];
            using var gz = new GZipStream(new MemoryStream(packed, 4, packed.Length - 4), CompressionMode.Decompress);
            var read = 0;
            while (read < length)
            {
                var n = gz.Read(buffer, read, length - read);
                if (n == 0)
                {
                    break;
                }
                read += n;
            }
            if (read != length || gz.ReadByte() != -1)
            {
                Log.Error("Compressed text does not unpack to the " + length + " bytes its length field gives");
                return null;
            }
            return Encoding.UTF8.GetString(buffer);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException)
        {
            Log.Error("Compressed text cannot be unpacked: " + e.Message);
            return null;
        }
    }
}
