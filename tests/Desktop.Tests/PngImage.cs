/*
 * Decodes a PNG file into a flat RGBA array so that tests can look for colours in a screenshot.
 * Load walks the chunks, inflates the joined image data, undoes each row's filter and widens the
 * pixels to four bytes. The constructor is private, so Load is the way to get an instance, and
 * nothing writes to the pixels afterwards. The indexer and both counting methods only read that
 * array.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Varnhold.Desktop.Tests;

/// <summary>A minimal PNG reader (8-bit RGB / RGBA, non-interlaced) for checking screenshots.</summary>
public sealed class PngImage
{
    private readonly byte[] _rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at (x, y), y counted from the top.</summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Rows follow each other without padding: at width 1280, pixel (2, 1) starts at (1280
            // + 2) * 4 = 5128. Keep x below Width, since x = Width lands on the next row's first
            // pixel.
            var i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
        }
    }

    /// <summary>How many distinct colours the picture has (capped).</summary>
    public int DistinctColours(int cap = 1000)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < _rgba.Length && seen.Count < cap; i += 4)
        {
            // Alpha is left out of the key, so pixels differing only in opacity count as one
            // colour.
            seen.Add(_rgba[i] << 16 | _rgba[i + 1] << 8 | _rgba[i + 2]);
        }
        return seen.Count;
    }

    /// <summary>Counts pixels in a region whose colour is within <paramref name="tolerance"/> of the target.</summary>
    public int CountNear(byte r, byte g, byte b, int tolerance, int x0 = 0, int y0 = 0, int x1 = int.MaxValue, int y1 = int.MaxValue)
    {
        var count = 0;
        // x1 and y1 are exclusive. Clamping lets the defaults cover the whole picture, and an
        // empty or inverted box counts 0.
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                var p = this[x, y];
                if (Math.Abs(p.R - r) <= tolerance && Math.Abs(p.G - g) <= tolerance && Math.Abs(p.B - b) <= tolerance)
                {
                    count++;
                }
            }
        }
        return count;
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        // Chunks begin after the 8-byte PNG signature.
        var pos = 8;
        int width = 0, height = 0, colourType = 0;
        using var idat = new MemoryStream();
        while (pos < data.Length)
        {
            var len = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, len);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    if (body[8] != 8 || body[12] != 0)
                    {
                        throw new NotSupportedException("Only 8-bit non-interlaced PNGs are read here.");
                    }
                    colourType = body[9];
                    break;
                case "IDAT":
                    // One zlib stream may be split across IDAT chunks at any byte, so the pieces
                    // are joined before inflating.
                    idat.Write(body);
                    break;
            }
            // The 12 is the length, type and CRC fields, 4 bytes each, which len does not include.
            pos += 12 + len;
        }
        var channels = colourType switch
        {
            2 => 3,
            6 => 4,
            _ => throw new NotSupportedException("Colour type " + colourType),
        };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        var stride = width * channels;
        var prev = new byte[stride];
        var cur = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Each row is a filter byte plus stride bytes: two RGB pixels give stride 6, so row 1
            // starts at byte 7.
            var filter = bytes[y * (stride + 1)];
            Array.Copy(bytes, y * (stride + 1) + 1, cur, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // Left (a), above (b) and above-left (c) must be already unfiltered bytes. Outside
                // the picture they are 0, which is why prev starts zeroed and the buffers swap
                // after each row.
                var a = i >= channels ? cur[i - channels] : 0;
                var b = prev[i];
                var c = i >= channels ? prev[i - channels] : 0;
                // Filters work modulo 256, so the casts must wrap: 250 + 10 gives 4.
                cur[i] = filter switch
                {
                    0 => cur[i],
                    1 => (byte)(cur[i] + a),
                    2 => (byte)(cur[i] + b),
                    3 => (byte)(cur[i] + (a + b) / 2),
                    4 => (byte)(cur[i] + Paeth(a, b, c)),
                    _ => throw new NotSupportedException("Filter " + filter),
                };
            }
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                rgba[o] = cur[x * channels];
                rgba[o + 1] = cur[x * channels + 1];
                rgba[o + 2] = cur[x * channels + 2];
                rgba[o + 3] = channels == 4 ? cur[x * channels + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return new PngImage(width, height, rgba);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 12
        // the estimate is 18, the distances are 8, 2 and 6, and b wins.
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
