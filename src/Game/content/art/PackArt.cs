using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// Pack pictures: a strapped bundle in the hero class's colour with the class's emblem, a gem heap for the crystals
/// pack, and a locked crate with a star for the kits.
/// </summary>
public static class PackArt
{
    private static readonly Dictionary<string, Sprite> _cache = [];

    /// <summary>A bundle in a class colour, with a ribbon of the rarity's colour.</summary>
    public static Sprite Bundle(string name, Color body, Color ribbon) =>
        Get("pack_" + name, p => DrawBundle(p, body, ribbon));

    /// <summary>The crystals pack: a heap of gems on a cushion.</summary>
    public static Sprite Crystals => Get("pack_crystals", DrawCrystals);

    /// <summary>A kit crate; the starter kit is gold, the after-purchase kit violet.</summary>
    public static Sprite Kit(bool starter) =>
        Get(starter ? "pack_kit_starter" : "pack_kit_after", p => DrawKit(p, starter ? Palette.Gold : Palette.Wizard));

    private static Sprite Get(string name, Action<Pen> draw)
    {
        if (!_cache.TryGetValue(name, out var sprite))
        {
            sprite = IconFactory.Make(name, draw);
            _cache[name] = sprite;
        }
        return sprite;
    }

    private static void DrawBundle(Pen p, Color body, Color ribbon)
    {
        // The sack, its tied neck and a ribbon band across it.
        p.Ellipse(new Vector2(0.5f, 0.1f), new Vector2(0.34f, 0.05f), Palette.Shadow, false)
            .Rect(new Vector2(0.16f, 0.1f), new Vector2(0.68f, 0.56f), 0.2f, Palette.Shade(body, 0.65f, 0.15f))
            .Polygon([new(0.3f, 0.64f), new(0.5f, 0.74f), new(0.7f, 0.64f), new(0.74f, 0.86f), new(0.5f, 0.78f), new(0.26f, 0.86f)],
                Palette.Shade(Palette.Light(body, 0.2f), 0.8f, 0.5f))
            .Rect(new Vector2(0.16f, 0.3f), new Vector2(0.68f, 0.1f), 0.03f, Palette.Shade(ribbon, 0.45f, 0.3f))
            .Star(new Vector2(0.5f, 0.35f), 0.11f, 0.05f, 5, Palette.Shade(Palette.Gold, 0.48f, 0.24f))
            .Glint(new Vector2(0.32f, 0.56f), new Vector2(0.08f, 0.03f));
    }

    private static void DrawCrystals(Pen p)
    {
        p.Ellipse(new Vector2(0.5f, 0.18f), new Vector2(0.42f, 0.12f), Palette.Shade(Palette.Danger, 0.3f, 0.06f));
        GoodsGlyphs.GemPile(p.Around(new Vector2(0.5f, 0.5f), 0.9f));
    }

    private static void DrawKit(Pen p, Color trim)
    {
        p.Ellipse(new Vector2(0.5f, 0.1f), new Vector2(0.38f, 0.05f), Palette.Shadow, false)
            .Rect(new Vector2(0.12f, 0.1f), new Vector2(0.76f, 0.6f), 0.06f, Palette.Shade(Palette.Wood, 0.7f, 0.1f))
            .Rect(new Vector2(0.12f, 0.36f), new Vector2(0.76f, 0.08f), 0.02f, trim)
            .Rect(new Vector2(0.46f, 0.1f), new Vector2(0.08f, 0.6f), 0.02f, trim)
            .Rect(new Vector2(0.08f, 0.66f), new Vector2(0.84f, 0.1f), 0.03f, Palette.Shade(trim, 0.76f, 0.66f))
            .Star(new Vector2(0.5f, 0.4f), 0.16f, 0.07f, 5, Palette.Shade(Palette.Light(trim, 0.3f), 0.56f, 0.24f))
            .Glint(new Vector2(0.28f, 0.6f), new Vector2(0.08f, 0.025f));
    }
}
