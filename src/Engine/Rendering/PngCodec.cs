/*
 * Converts between raw RGBA bytes, rows top to bottom, and PNG file bytes, wholly in memory.
 * Encode writes the signature and then the IHDR, IDAT and IEND chunks through WriteChunk, which
 * frames each one and adds its checksum from Crc and the shared table. Decode walks the chunks,
 * gathers the compressed data, inflates it, undoes the row filters (with Paeth for type 4) and
 * widens the result to four channels. The only shared state is two static arrays that are filled
 * once and then just read, so calls do not affect each other.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Varnhold.Engine.Rendering;

/// <summary>A small PNG writer (RGBA, 8 bits) and reader (8-bit grey / RGB / grey-alpha / RGBA, all filters).</summary>
public static class PngCodec
{
    private static readonly byte[] _signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] _crcTable = MakeCrcTable();

    /// <summary>Encodes RGBA bytes (rows top to bottom) as a PNG file.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            throw new ArgumentException("The pixels do not fit the size.", nameof(rgba));
        }
        using var file = new MemoryStream();
        file.Write(_signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        // IHDR is 13 bytes: two big-endian sizes, then five single bytes. The last three
        // (compression, filter method, interlace) must be zero for the layout written below.
        WriteChunk(file, "IHDR", header);
        using (var raw = new MemoryStream())
        {
            // The compressor must be disposed before raw is read, since disposing writes out its
            // remaining bytes; leaveOpen keeps raw usable afterwards.
            using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            {
                var stride = width * 4;
                for (var y = 0; y < height; y++)
                {
                    z.WriteByte(0); // no filter
                    z.Write(rgba.Slice(y * stride, stride));
                }
            }
            // GetBuffer avoids a copy but returns the whole capacity, so it is cut to the length
            // really written.
            WriteChunk(file, "IDAT", raw.GetBuffer().AsSpan(0, (int)raw.Length));
        }
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>Decodes a PNG file into RGBA bytes (rows top to bottom).</summary>
    public static byte[] Decode(ReadOnlySpan<byte> png, out int width, out int height)
    {
        if (png.Length < 8 || !png[..8].SequenceEqual(_signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }
        width = height = 0;
        int bitDepth = 0, colorType = 0, interlace = 0;
        // One zlib stream may be split over several IDAT chunks, so their data is joined here and
        // inflated only after the walk.
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos + 8 <= png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png[pos..]);
            var type = Encoding.ASCII.GetString(png.Slice(pos + 4, 4));
            // The 12 counts the length, type and CRC fields, 4 bytes each, around the data.
            if (length < 0 || pos + 12 + length > png.Length)
            {
                throw new InvalidDataException("A PNG chunk runs past the end of the file.");
            }
            var data = png.Slice(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                bitDepth = data[8];
                colorType = data[9];
                interlace = data[12];
            }
            else if (type == "IDAT")
            {
                idat.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
            pos += 12 + length;
        }
        var channels = colorType switch
        {
            0 => 1,
            2 => 3,
            4 => 2,
            6 => 4,
            _ => 0,
        };
        // Sizes still at zero, as when no IHDR was met, are rejected here too, as are palette
        // images (colour type 3), which map to 0 channels.
        if (width <= 0 || height <= 0 || bitDepth != 8 || channels == 0 || interlace != 0)
        {
            throw new InvalidDataException("Unsupported PNG: only 8-bit, non-interlaced grey, RGB and RGBA are read.");
        }
        var stride = width * channels;
        // Each row carries one leading filter byte: a 2 × 2 RGB picture has a stride of 6 and
        // inflates to 14 bytes.
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            // Throws if the stream ends before every row is filled.
            z.ReadExactly(raw);
        }
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            var prev = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : default;
            for (var x = 0; x < stride; x++)
            {
                // Filters predict from decoded bytes of the same channel: a is left, b above, c
                // above left, and 0 stands in beyond the edge. Rows and bytes must therefore be
                // decoded in order.
                int a = x >= channels ? row[x - channels] : 0;
                int b = y > 0 ? prev[x] : 0;
                int c = x >= channels && y > 0 ? prev[x - channels] : 0;
                // The sum wraps at 256: a stored 250 with a prediction of 10 gives 4.
                row[x] = (byte)(src[x] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
        }
        if (channels == 4)
        {
            return pixels;
        }
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var s = i * channels;
            var d = i * 4;
            switch (channels)
            {
                case 1:
                    rgba[d] = rgba[d + 1] = rgba[d + 2] = pixels[s];
                    rgba[d + 3] = 255;
                    break;
                case 2:
                    rgba[d] = rgba[d + 1] = rgba[d + 2] = pixels[s];
                    rgba[d + 3] = pixels[s + 1];
                    break;
                // Three channels: four returned earlier and zero was rejected.
                default:
                    rgba[d] = pixels[s];
                    rgba[d + 1] = pixels[s + 1];
                    rgba[d + 2] = pixels[s + 2];
                    rgba[d + 3] = 255;
                    break;
            }
        }
        return rgba;
    }

    /// <summary>
    /// Picks whichever neighbour is closest to a + b - c, ties going to a, then b. With a = 10, b =
    /// 20, c = 15 the estimate is 15, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head[4..]);
        file.Write(head);
        file.Write(data);
        // The checksum covers type and data but not the length. It runs on across both spans and
        // is inverted only once, at the end.
        var crc = Crc(0xFFFFFFFFu, head[4..]);
        crc = Crc(crc, data) ^ 0xFFFFFFFFu;
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        file.Write(tail);
    }

    /// <summary>
    /// Takes and returns the running value without the start or final inversion, so calls can be
    /// chained.
    /// </summary>
    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data)
        {
            crc = _crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    /// <summary>
    /// Entry n is the effect of shifting the eight bits of n out, lowest first: 128 reaches 1 after
    /// seven shifts, and the eighth gives 0xEDB88320.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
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
