using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>Pictures of objects placed in scenes: the aim dot, fists, mail, the bag and the goblin's shop.</summary>
public static class WorldArt
{
    private static Sprite? _dot;
    private static Sprite? _fist;
    private static Sprite? _mail;
    private static Sprite? _bag;
    private static Sprite? _shopOpen;
    private static Sprite? _shopClosed;

    /// <summary>A white trajectory dot with a dark rim, visible over sky and ground alike.</summary>
    public static Sprite Dot => _dot ??= IconFactory.Make("trajectory_dot", p => p.Circle(new Vector2(0.5f), 0.36f, Palette.White));

    public static Sprite Fist => _fist ??= IconFactory.Make("fist", GearGlyphs.Fist);

    /// <summary>A letter with a red notification badge.</summary>
    public static Sprite Mail => _mail ??= IconFactory.Make("mail_notification", p =>
    {
        GoodsGlyphs.Envelope(p.Around(new Vector2(0.46f, 0.46f), 0.9f));
        p.Circle(new Vector2(0.82f, 0.8f), 0.15f, Palette.Danger)
            .Capsule(new Vector2(0.82f, 0.84f), new Vector2(0.82f, 0.9f), 0.025f, Palette.White, false)
            .Circle(new Vector2(0.82f, 0.73f), 0.025f, Palette.White, false);
    });

    public static Sprite Bag => _bag ??= IconFactory.Make("bag", GoodsGlyphs.Bag);

    public static Sprite ShopOpen => _shopOpen ??= IconFactory.Make("goblin_shop_open", p => Shop(p, true));

    public static Sprite ShopClosed => _shopClosed ??= IconFactory.Make("goblin_shop_closed", p => Shop(p, false));

    private static void Shop(Pen p, bool open)
    {
        // A market stall: counter, posts, striped awning; goods on the counter when open, boarded shutters when not.
        p.Rect(new Vector2(0.12f, 0.3f), new Vector2(0.06f, 0.48f), 0.02f, Palette.WoodDark)
            .Rect(new Vector2(0.82f, 0.3f), new Vector2(0.06f, 0.48f), 0.02f, Palette.WoodDark)
            .Rect(new Vector2(0.08f, 0.06f), new Vector2(0.84f, 0.28f), 0.04f, Palette.Shade(Palette.Wood, 0.34f, 0.06f));
        for (var i = 0; i < 5; i++)
        {
            var color = i % 2 == 0 ? Palette.Archer : Palette.Paper;
            p.Polygon([new(0.04f + i * 0.184f, 0.78f), new(0.224f + i * 0.184f, 0.78f), new(0.2f + i * 0.16f, 0.94f), new(0.06f + i * 0.16f + 0.02f, 0.94f)],
                color);
        }
        if (open)
        {
            GoodsGlyphs.Coin(p.Box(new Vector2(0.2f, 0.3f), 0.24f));
            GoodsGlyphs.Gem(p.Box(new Vector2(0.4f, 0.3f), 0.22f));
            GoodsGlyphs.Chest(p.Box(new Vector2(0.58f, 0.3f), 0.26f));
        }
        else
        {
            for (var i = 0; i < 3; i++)
            {
                p.Rect(new Vector2(0.18f, 0.36f + i * 0.13f), new Vector2(0.64f, 0.11f), 0.02f, Palette.Shade(Palette.WoodDark));
            }
            p.Capsule(new Vector2(0.2f, 0.4f), new Vector2(0.8f, 0.7f), 0.03f, Palette.Danger);
        }
    }
}
