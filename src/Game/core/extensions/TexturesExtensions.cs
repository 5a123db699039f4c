using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;

namespace Varnhold.Core.Extensions;

/// <summary>Colour helpers for images and gradients, pivots, and sprite pictures.</summary>
public static class TexturesExtensions
{
    private static readonly Mesh2D _preview = new();

    /// <summary>Sets the image's alpha, clamped to 0..1.</summary>
    public static void ChangeImageAlpha(this Image image, float alpha) => image.Color = image.Color with { A = Math.Clamp(alpha, 0f, 1f) };

    /// <summary>Black, keeping the alpha.</summary>
    public static void ChangeImageToBlack(this Image image) => image.Color = image.Color with { R = 0, G = 0, B = 0 };

    /// <summary>White, keeping the alpha.</summary>
    public static void ChangeImageToWhite(this Image image) => image.Color = image.Color with { R = 1, G = 1, B = 1 };

    /// <summary>The base colour darkened to <paramref name="percent"/> per cent, fully opaque.</summary>
    public static void SetImageDarken(this Image image, float percent, Color baseColor)
    {
        var f = percent * 0.01f;
        image.Color = new Color(baseColor.R * f, baseColor.G * f, baseColor.B * f, 1f);
    }

    /// <summary>Sets the pivot without moving the rect on screen; nothing for a missing rect.</summary>
    public static void SetPivot(this RectTransform? rect, Vector2 pivot)
    {
        if (rect is null)
        {
            return;
        }
        var delta = pivot - rect.Pivot;
        var size = rect.Size;
        rect.Pivot = pivot;
        rect.LocalPosition += new Vector3(size * delta, 0f);
    }

    /// <summary>
    /// The sprite's picture. A raster sprite always covers its whole picture, so it is returned as it is; a sprite
    /// without pixels (a vector or render-texture sprite) has none.
    /// </summary>
    public static PixelImage? TextureFromSprite(this Sprite? sprite) => sprite is RasterSprite raster ? raster.Image : null;

    /// <summary>
    /// Draws the sprite scaled uniformly to fit <paramref name="position"/> (screen pixels) and centred in it; nothing
    /// for a missing sprite or one with nothing to draw.
    /// </summary>
    public static void DrawTexturePreview(this IRenderBackend draw, UIRect position, Sprite? sprite)
    {
        if (sprite is null || sprite.Size.X <= 0 || sprite.Size.Y <= 0)
        {
            return;
        }
        var scale = MathF.Min(position.Width / sprite.Size.X, position.Height / sprite.Size.Y);
        if (scale <= 0)
        {
            return;
        }
        sprite.Prepare(draw);
        var source = sprite.GetMesh(scale);
        if (source.IndexCount == 0)
        {
            return;
        }
        var offset = position.Center - sprite.Size * scale * 0.5f;
        _preview.Clear();
        _preview.Texture = source.Texture;
        _preview.Append(source, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offset), Color.White);
        draw.DrawMesh(_preview);
    }

    /// <summary>A gradient between <paramref name="a"/> and <paramref name="b"/>, sampled at all their key times.</summary>
    public static Gradient Lerp(Gradient a, Gradient b, float t) => Lerp(a, b, t, false, false);

    /// <summary>As <see cref="Lerp(Gradient, Gradient, float)"/>, sampled at the colour-key times only.</summary>
    public static Gradient LerpNoAlpha(Gradient a, Gradient b, float t) => Lerp(a, b, t, true, false);

    /// <summary>As <see cref="Lerp(Gradient, Gradient, float)"/>, sampled at the alpha-key times only.</summary>
    public static Gradient LerpNoColor(Gradient a, Gradient b, float t) => Lerp(a, b, t, false, true);

    private static Gradient Lerp(Gradient a, Gradient b, float t, bool noAlpha, bool noColor)
    {
        var times = new List<float>();
        if (!noColor)
        {
            AddTimes(times, a.ColorKeys);
            AddTimes(times, b.ColorKeys);
        }
        if (!noAlpha)
        {
            AddTimes(times, a.AlphaKeys);
            AddTimes(times, b.AlphaKeys);
        }
        t = Math.Clamp(t, 0f, 1f);
        var colors = new GradientColorKey[times.Count];
        var alphas = new GradientAlphaKey[times.Count];
        for (var i = 0; i < times.Count; i++)
        {
            var blended = Color.Lerp(a.Evaluate(times[i]), b.Evaluate(times[i]), t);
            colors[i] = new GradientColorKey(blended with { A = 1f }, times[i]);
            alphas[i] = new GradientAlphaKey(blended.A, times[i]);
        }
        return new Gradient(colors, alphas);
    }

    private static void AddTimes(List<float> times, ReadOnlySpan<GradientColorKey> keys)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            times.Add(keys[i].Time);
        }
    }

    private static void AddTimes(List<float> times, ReadOnlySpan<GradientAlphaKey> keys)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            times.Add(keys[i].Time);
        }
    }
}
