using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The "watch an ad" icons: a video play badge, alone or on the reward it pays.</summary>
public static class AdIconsArt
{
    private static Sprite[]? _icons;

    /// <summary>0 general, 1 coins, 2 gems, 3 chests and food.</summary>
    public static Sprite[] Icons => _icons ??=
    [
        IconFactory.Make("ad_general", p =>
        {
            p.Rect(new Vector2(0.06f, 0.18f), new Vector2(0.88f, 0.64f), 0.12f, Palette.Shade(Palette.Mode, 0.82f, 0.18f))
                .Rect(new Vector2(0.14f, 0.26f), new Vector2(0.72f, 0.48f), 0.08f, Palette.Dark(Palette.Mode, 0.35f), false);
            MarkGlyphs.Play(p.Around(new Vector2(0.5f, 0.5f), 0.56f), Palette.White);
        }),
        Reward("ad_coins", GoodsGlyphs.Coin),
        Reward("ad_gems", GoodsGlyphs.Gem),
        Reward("ad_chests_food", GoodsGlyphs.Chest),
    ];

    private static Sprite Reward(string name, Action<Pen> glyph) =>
        IconFactory.Make(name, IconFactory.WithCorner(glyph, Palette.Mode, MarkGlyphs.Play));
}
