using Varnhold.Engine.UI;

namespace Varnhold.Core.Extensions;

public static partial class ExtensionMethods
{
    /// <summary>Sets the image's alpha, clamped to 0..1, keeping its colour.</summary>
    public static void SetAlpha(this Image image, float alpha) => image.Color = image.Color with { A = ClampAlpha(alpha) };

    /// <summary>Sets the raw image's alpha, clamped to 0..1, keeping its colour.</summary>
    public static void SetAlpha(this RawImage image, float alpha) => image.Color = image.Color with { A = ClampAlpha(alpha) };

    private static float ClampAlpha(float alpha) => alpha < 0 ? 0 : MathF.Min(alpha, 1);
}
