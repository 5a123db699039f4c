using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Content.Scenes.Views;

/// <summary>Gives its raw image a small diagonal-stripe tile in two colours, drawn once on the backend.</summary>
public sealed class TiledBackdrop : SceneComponent
{
    private const int SIZE = 64;

    public Color Light = new(0.2f, 0.27f, 0.34f);
    public Color Dark = new(0.16f, 0.22f, 0.28f);

    protected override void OnCreate()
    {
        if (EngineLoop.Current.Renderer is not { } renderer || GetComponent<RawImage>() is not { } image)
        {
            return;
        }
        var rgba = new byte[SIZE * SIZE * 4];
        for (var y = 0; y < SIZE; y++)
        {
            for (var x = 0; x < SIZE; x++)
            {
                // Stripes a quarter of the tile wide, so the tile repeats without a seam.
                var c = ((x + y) / (SIZE / 4)) % 2 == 0 ? Light : Dark;
                var i = (y * SIZE + x) * 4;
                rgba[i] = (byte)(c.R * 255f);
                rgba[i + 1] = (byte)(c.G * 255f);
                rgba[i + 2] = (byte)(c.B * 255f);
                rgba[i + 3] = 255;
            }
        }
        image.Texture = renderer.CreateTexture(SIZE, SIZE, rgba);
    }
}
