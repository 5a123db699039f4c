using Varnhold.Engine.Rendering;

namespace Varnhold.Core.Cloud;

/// <summary>A 24-bit colour picture for the saved game's cover, saved as PNG.</summary>
public sealed class CoverPicture
{
    /// <summary>Width of the saved game's cover.</summary>
    public const int COVER_WIDTH = 936;

    /// <summary>Height of the saved game's cover.</summary>
    public const int COVER_HEIGHT = 468;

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

    /// <summary>The picture as a PNG file.</summary>
    public byte[] EncodePng()
    {
        var rgba = new byte[Width * Height * 4];
        for (int i = 0, o = 0; i < Rgb.Length; i += 3, o += 4)
        {
            rgba[o] = Rgb[i];
            rgba[o + 1] = Rgb[i + 1];
            rgba[o + 2] = Rgb[i + 2];
            rgba[o + 3] = 255;
        }
        return PngCodec.Encode(Width, Height, rgba);
    }

    /// <summary>The colours of a picture (its transparency dropped), rows top to bottom as both keep them.</summary>
    public static CoverPicture FromImage(PixelImage image)
    {
        var pic = new CoverPicture(image.Width, image.Height);
        var src = image.Pixels;
        for (int i = 0, o = 0; o < pic.Rgb.Length; i += 4, o += 3)
        {
            pic.Rgb[o] = src[i];
            pic.Rgb[o + 1] = src[i + 1];
            pic.Rgb[o + 2] = src[i + 2];
        }
        return pic;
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
}
