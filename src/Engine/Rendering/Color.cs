using System.Globalization;

namespace Varnhold.Engine.Rendering;

/// <summary>An RGBA colour with components 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white.</summary>
    public static Color White => new(1, 1, 1);

    /// <summary>Opaque black.</summary>
    public static Color Black => new(0, 0, 0);

    /// <summary>Fully transparent black.</summary>
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>Opaque red.</summary>
    public static Color Red => new(1, 0, 0);

    /// <summary>Opaque green.</summary>
    public static Color Green => new(0, 1, 0);

    /// <summary>Opaque blue.</summary>
    public static Color Blue => new(0, 0, 1);

    /// <summary>Opaque yellow.</summary>
    public static Color Yellow => new(1, 0.92f, 0.016f);

    /// <summary>Opaque cyan.</summary>
    public static Color Cyan => new(0, 1, 1);

    /// <summary>Opaque magenta.</summary>
    public static Color Magenta => new(1, 0, 1);

    /// <summary>Opaque mid grey.</summary>
    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    /// <summary>The same colour with another alpha.</summary>
    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>Blends from <paramref name="a"/> to <paramref name="b"/> by t (clamped to 0..1).</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>Component-wise product (tinting).</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>From 0..255 bytes.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA" (the # is optional); false for anything else.</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        color = default;
        var s = text.StartsWith('#') ? text[1..] : text;
        if (s.Length == 3)
        {
            s = new string([s[0], s[0], s[1], s[1], s[2], s[2]]);
        }
        if (s.Length != 6 && s.Length != 8 ||
            !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }
        if (s.Length == 6)
        {
            v = (v << 8) | 0xFF;
        }
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>"#RRGGBBAA".</summary>
    public string ToHex() =>
        "#" + ToByte(R).ToString("X2", CultureInfo.InvariantCulture) + ToByte(G).ToString("X2", CultureInfo.InvariantCulture) +
        ToByte(B).ToString("X2", CultureInfo.InvariantCulture) + ToByte(A).ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>A component as a 0..255 byte.</summary>
    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
