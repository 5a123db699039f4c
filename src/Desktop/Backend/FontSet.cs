using Raylib_cs;

namespace Varnhold.Desktop.Backend;

/// <summary>
/// A system TTF loaded at a few pixel sizes (codepoints 32..255, the Russian letters and typographic punctuation), with
/// Raylib's built-in font as the fallback when none is found. Text is drawn with the nearest loaded size at or above the asked one.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private static readonly int[] _sizes = [16, 24, 36, 56, 88];
    private static readonly string[] _candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/opentype/noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:/Windows/Fonts/arial.ttf",
    ];

    private readonly Font[] _fonts;
    private readonly bool _loaded;

    public FontSet()
    {
        var path = Find();
        if (path is null)
        {
            _fonts = [Raylib.GetFontDefault()];
            return;
        }
        var codepoints = new List<int>();
        for (var c = 32; c <= 255; c++)
        {
            codepoints.Add(c);
        }
        // Russian letters; the combining marks of the block are left out (they overflow the atlas cells).
        for (var c = 0x400; c <= 0x45F; c++)
        {
            codepoints.Add(c);
        }
        // Typographic dashes, quotes and the ellipsis that the texts use (the apostrophe in "Let’s").
        for (var c = 0x2010; c <= 0x2026; c++)
        {
            codepoints.Add(c);
        }
        var cps = codepoints.ToArray();
        _fonts = new Font[_sizes.Length];
        for (var i = 0; i < _sizes.Length; i++)
        {
            _fonts[i] = Raylib.LoadFontEx(path, _sizes[i], cps, cps.Length);
            Raylib.SetTextureFilter(_fonts[i].Texture, TextureFilter.Bilinear);
        }
        _loaded = true;
    }

    /// <summary>The font to draw text of a pixel height with.</summary>
    public Font For(float size)
    {
        if (!_loaded)
        {
            return _fonts[0];
        }
        for (var i = 0; i < _sizes.Length; i++)
        {
            if (_sizes[i] >= size)
            {
                return _fonts[i];
            }
        }
        return _fonts[^1];
    }

    private static string? Find()
    {
        var env = Environment.GetEnvironmentVariable("VARNHOLD_FONT");
        if (!string.IsNullOrEmpty(env) && File.Exists(env))
        {
            return env;
        }
        foreach (var c in _candidates)
        {
            if (File.Exists(c))
            {
                return c;
            }
        }
        return null;
    }

    public void Dispose()
    {
        if (_loaded)
        {
            foreach (var f in _fonts)
            {
                Raylib.UnloadFont(f);
            }
        }
    }
}
