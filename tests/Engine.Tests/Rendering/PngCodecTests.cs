/*
 * Encodes a small picture to PNG and decodes it again, requiring the size and every byte to come
 * back unchanged, a half-transparent pixel included.
 */
using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.Tests.Rendering;

public class PngCodecTests
{
    [Fact]
    public void A_picture_survives_encoding_and_decoding()
    {
        var image = new PixelImage(5, 3);
        image.SetPixel(0, 0, Color.Red);
        image.SetPixel(4, 2, new Color(0.2f, 0.4f, 0.6f, 0.5f));
        var png = image.EncodeToPng();
        // A PNG signature starts with byte 137.
        Assert.Equal(137, png[0]);
        var back = PixelImage.DecodePng(png);
        Assert.Equal(5, back.Width);
        Assert.Equal(3, back.Height);
        Assert.Equal(image.Pixels, back.Pixels);
        // y counts up from the bottom row, which is stored last.
        Assert.Equal(255, back.Pixels[(2 * 5 + 0) * 4]);
    }
}
