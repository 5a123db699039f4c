using System.Buffers.Binary;
using System.IO.Compression;

namespace Varnhold.Core.Cloud;

/// <summary>A 24-bit colour picture for the saved game's cover, with a small PNG writer.</summary>
public sealed class CoverPicture
{
    /// <summary>Width of the saved game's cover.</summary>
    public const int COVER_WIDTH = 936;

    /// <summary>Height of the saved game's cover.</summary>
    public const int COVER_HEIGHT = 468;

    private static readonly byte[] _signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] _crcTable = BuildCrcTable();

    /// <summary>A black picture of the given size.</summary>
    public CoverPicture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Rgb = new byte[width * height * 3];
    }

    /// <summary>Pixels across.</summary>
    public int Width { get; }

    /// <summary>Pixels down.</summary>
    public int Height { get; }

    /// <summary>Red, green, blue per pixel, rows top to bottom.</summary>
    public byte[] Rgb { get; }

    /// <summary>Sets one pixel (top-left origin); pixels outside are ignored.</summary>
    public void SetPixel(int x, int y, byte r, byte g, byte b)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        var i = (y * Width + x) * 3;
        Rgb[i] = r;
        Rgb[i + 1] = g;
        Rgb[i + 2] = b;
    }

    /// <summary>The picture as a PNG file: 8-bit RGB, no filter, one compressed data chunk.</summary>
    public byte[] EncodePng()
    {
        using var png = new MemoryStream();
        png.Write(_signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], Height);
        header[8] = 8; // bits per channel
        header[9] = 2; // truecolour
        WriteChunk(png, "IHDR", header);
        using (var raw = new MemoryStream())
        {
            using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
            {
                var stride = Width * 3;
                for (var y = 0; y < Height; y++)
                {
                    z.WriteByte(0);
                    z.Write(Rgb, y * stride, stride);
                }
            }
            WriteChunk(png, "IDAT", raw.ToArray());
        }
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>The stand-in cover when no hero render is available: a dusk sky over a grass strip.</summary>
    public static CoverPicture CreateDummy()
    {
        var pic = new CoverPicture(COVER_WIDTH, COVER_HEIGHT);
        for (var y = 0; y < COVER_HEIGHT; y++)
        {
            var t = y / (float)COVER_HEIGHT;
            var grass = y > COVER_HEIGHT * 0.8f;
            var r = (byte)(grass ? 60 : 40 + 160 * t);
            var g = (byte)(grass ? 120 : 60 + 90 * t);
            var b = (byte)(grass ? 50 : 120 - 40 * t);
            for (var x = 0; x < COVER_WIDTH; x++)
            {
                pic.SetPixel(x, y, r, g, b);
            }
        }
        return pic;
    }

    private static void WriteChunk(Stream png, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        png.Write(word);
    }

    // The CRC-32 of PNG chunks (ISO 3309, reflected polynomial 0xEDB88320).
    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            crc = _crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
