namespace Varnhold.Engine.Rendering;

/// <summary>
/// Colour over a position 0..1: colour keys and alpha keys evaluated separately (particle colours, trails, blood).
/// No keys evaluate to opaque white.
/// </summary>
public sealed class Gradient : Scenes.IAsset
{
    private GradientColorKey[] _colorKeys = [];
    private GradientAlphaKey[] _alphaKeys = [];

    /// <summary>An empty gradient (white).</summary>
    public Gradient()
    {
    }

    /// <summary>A gradient with the given keys.</summary>
    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys) => SetKeys(colorKeys, alphaKeys);

    /// <summary>A two-colour gradient, alpha taken from the colours.</summary>
    public static Gradient Of(Color from, Color to) =>
        new([new(from, 0f), new(to, 1f)], [new(from.A, 0f), new(to.A, 1f)]);

    /// <summary>Colour keys sorted by time.</summary>
    public ReadOnlySpan<GradientColorKey> ColorKeys => _colorKeys;

    /// <summary>Alpha keys sorted by time.</summary>
    public ReadOnlySpan<GradientAlphaKey> AlphaKeys => _alphaKeys;

    /// <summary>Blend or fixed steps.</summary>
    public GradientMode Mode { get; set; } = GradientMode.Blend;

    /// <summary>Replaces all keys.</summary>
    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        _colorKeys = [.. colorKeys];
        _alphaKeys = [.. alphaKeys];
        Array.Sort(_colorKeys, static (a, b) => a.Time.CompareTo(b.Time));
        Array.Sort(_alphaKeys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The colour at a position (clamped to 0..1).</summary>
    public Color Evaluate(float time)
    {
        time = Math.Clamp(time, 0f, 1f);
        var rgb = Color.White;
        var keys = _colorKeys;
        if (keys.Length > 0)
        {
            rgb = keys[^1].Color;
            if (time <= keys[0].Time)
            {
                rgb = keys[0].Color;
            }
            else
            {
                for (var i = 0; i < keys.Length - 1; i++)
                {
                    if (time <= keys[i + 1].Time)
                    {
                        rgb = Mode == GradientMode.Fixed ? keys[i + 1].Color : Color.Lerp(keys[i].Color, keys[i + 1].Color,
                            Fraction(keys[i].Time, keys[i + 1].Time, time));
                        break;
                    }
                }
            }
        }
        var alpha = 1f;
        var alphas = _alphaKeys;
        if (alphas.Length > 0)
        {
            alpha = alphas[^1].Alpha;
            if (time <= alphas[0].Time)
            {
                alpha = alphas[0].Alpha;
            }
            else
            {
                for (var i = 0; i < alphas.Length - 1; i++)
                {
                    if (time <= alphas[i + 1].Time)
                    {
                        var a = alphas[i].Alpha;
                        var b = alphas[i + 1].Alpha;
                        alpha = Mode == GradientMode.Fixed ? b : a + (b - a) * Fraction(alphas[i].Time, alphas[i + 1].Time, time);
                        break;
                    }
                }
            }
        }
        return rgb with { A = alpha };
    }

    private static float Fraction(float a, float b, float t) => b > a ? (t - a) / (b - a) : 1f;
}
