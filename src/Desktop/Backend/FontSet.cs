using Raylib_cs;

namespace Varnhold.Desktop.Backend;

/// <summary>
/// A system TTF at a few pixel sizes (codepoints 32..255, the Russian letters and typographic punctuation), with
/// Raylib's built-in font as the fallback when none is found. Text is drawn with the nearest size at or above the asked
/// one. Each size is loaded when first drawn with, or in a frame that only builds the first scene: loading all of them
/// up front held the first frame back.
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
    private readonly bool[] _ready;
    private readonly string? _path;
    private readonly int[] _codepoints = [];

    public FontSet()
    {
        _path = Find();
        if (_path is null)
        {
            _fonts = [Raylib.GetFontDefault()];
            _ready = [true];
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
        _codepoints = codepoints.ToArray();
        _fonts = new Font[_sizes.Length];
        _ready = new bool[_sizes.Length];
    }

    /// <summary>Makes the smallest size not made yet, if any, before text of that size is first drawn.</summary>
    public void LoadOne()
    {
        if (_path is null)
        {
            return;
        }
        for (var i = 0; i < _sizes.Length; i++)
        {
            if (!_ready[i])
            {
                Load(i);
                return;
            }
        }
    }

    /// <summary>The font to draw text of a pixel height with.</summary>
    public Font For(float size)
    {
        if (_path is null)
        {
            return _fonts[0];
        }
        var i = 0;
        while (i < _sizes.Length - 1 && _sizes[i] < size)
        {
            i++;
        }
        if (!_ready[i])
        {
            Load(i);
        }
        return _fonts[i];
    }

    private void Load(int i)
    {
        _fonts[i] = Raylib.LoadFontEx(_path, _sizes[i], _codepoints, _codepoints.Length);
        Raylib.SetTextureFilter(_fonts[i].Texture, TextureFilter.Bilinear);
        _ready[i] = true;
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
        if (_path is null)
        {
            return;
        }
        for (var i = 0; i < _fonts.Length; i++)
        {
            if (_ready[i])
            {
                Raylib.UnloadFont(_fonts[i]);
                _ready[i] = false;
            }
        }
    }
}
