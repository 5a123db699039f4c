using System.Buffers.Binary;

namespace Varnhold.Game.Tests.Support;

/// <summary>
/// Text widths as the desktop window measures them: the advances of the system font the window loads, at the loaded
/// size it draws with, truncated to whole pixels there, plus the window's spacing of a sixteenth of the size.
/// </summary>
internal sealed class FontMetrics
{
    // The sizes and the first font the window looks for.
    private static readonly int[] _loadedSizes = [16, 24, 36, 56, 88];
    public const string FONT = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private readonly Dictionary<int, int> _glyphOf = [];
    private readonly ushort[] _advances;
    private readonly float _pixelHeightUnits;

    private FontMetrics(byte[] ttf)
    {
        var tables = new Dictionary<string, int>();
        int count = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var at = 12 + (16 * i);
            tables[System.Text.Encoding.ASCII.GetString(ttf, at, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(at + 8));
        }
        var hhea = tables["hhea"];
        // The window's loader scales a font so that ascent minus descent is the pixel size.
        _pixelHeightUnits = BinaryPrimitives.ReadInt16BigEndian(ttf.AsSpan(hhea + 4)) - BinaryPrimitives.ReadInt16BigEndian(ttf.AsSpan(hhea + 6));
        int metrics = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(hhea + 34));
        _advances = new ushort[metrics];
        for (var i = 0; i < metrics; i++)
        {
            _advances[i] = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(tables["hmtx"] + (4 * i)));
        }
        ReadCharacterMap(ttf, tables["cmap"]);
    }

    /// <summary>The metrics of the window's font, or none when this machine does not have it.</summary>
    public static FontMetrics? Load() => File.Exists(FONT) ? new FontMetrics(File.ReadAllBytes(FONT)) : null;

    /// <summary>The width of a run of text at a size, as the window measures it.</summary>
    public float Measure(string text, float size)
    {
        var loaded = _loadedSizes[^1];
        foreach (var s in _loadedSizes)
        {
            if (s >= size)
            {
                loaded = s;
                break;
            }
        }
        var scale = loaded / _pixelHeightUnits;
        var width = 0f;
        var glyphs = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = _glyphOf.GetValueOrDefault(rune.Value);
            width += MathF.Floor(_advances[Math.Min(glyph, _advances.Length - 1)] * scale);
            glyphs++;
        }
        return glyphs == 0 ? 0 : (width * size / loaded) + ((glyphs - 1) * size / 16f);
    }

    // The Unicode map (format 4) of the font: code point to glyph.
    private void ReadCharacterMap(byte[] ttf, int cmap)
    {
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(cmap + 2));
        for (var i = 0; i < subtables; i++)
        {
            var entry = cmap + 4 + (8 * i);
            var at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(entry + 4));
            if (BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(at)) != 4)
            {
                continue;
            }
            var segments = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(at + 6)) / 2;
            var ends = at + 14;
            var starts = ends + (2 * segments) + 2;
            var deltas = starts + (2 * segments);
            var offsets = deltas + (2 * segments);
            for (var s = 0; s < segments; s++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(ends + (2 * s)));
                int start = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(starts + (2 * s)));
                var delta = BinaryPrimitives.ReadInt16BigEndian(ttf.AsSpan(deltas + (2 * s)));
                int offset = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(offsets + (2 * s)));
                for (var c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph;
                    if (offset == 0)
                    {
                        glyph = (c + delta) & 0xFFFF;
                    }
                    else
                    {
                        glyph = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(offsets + (2 * s) + offset + (2 * (c - start))));
                        glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                    }
                    _glyphOf.TryAdd(c, glyph);
                }
            }
            return;
        }
    }
}
