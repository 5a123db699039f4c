namespace Varnhold.Engine.Rendering;

/// <summary>
/// A picture in memory: RGBA bytes, rows stored top to bottom, addressed with y up from the bottom row like the rest
/// of the engine. Can be encoded to PNG and turned into a raster sprite.
/// </summary>
public sealed class PixelImage
{
    /// <summary>A transparent picture of a size.</summary>
    public PixelImage(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        }
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>A picture over existing RGBA bytes (rows top to bottom).</summary>
    public PixelImage(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            throw new ArgumentException("The pixels do not fit the size.", nameof(rgba));
        }
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, rows top to bottom.</summary>
    public byte[] Pixels { get; }

    /// <summary>The colour at (x, y), y counted up from the bottom row.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Offset(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Sets the colour at (x, y), y counted up from the bottom row; outside points are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        var i = Offset(x, y);
        Pixels[i] = Color.ToByte(color.R);
        Pixels[i + 1] = Color.ToByte(color.G);
        Pixels[i + 2] = Color.ToByte(color.B);
        Pixels[i + 3] = Color.ToByte(color.A);
    }

    /// <summary>Fills the whole picture.</summary>
    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                SetPixel(x, y, color);
            }
        }
    }

    /// <summary>The picture as a PNG file.</summary>
    public byte[] EncodeToPng() => PngCodec.Encode(Width, Height, Pixels);

    /// <summary>Reads a PNG file (8-bit grey, RGB, grey + alpha or RGBA, not interlaced).</summary>
    public static PixelImage DecodePng(ReadOnlySpan<byte> png)
    {
        var rgba = PngCodec.Decode(png, out var w, out var h);
        return new PixelImage(w, h, rgba);
    }

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), "The point lies outside the picture.");
        }
        return ((Height - 1 - y) * Width + x) * 4;
    }
}
