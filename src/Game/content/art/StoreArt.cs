using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The general store's goods: gem piles that grow with the package, coin bags and meat, and the pointing hand.</summary>
public static class StoreArt
{
    private static readonly Dictionary<int, Sprite> _gemPiles = [];
    private static readonly Dictionary<int, Sprite> _coinBags = [];
    private static readonly Dictionary<int, Sprite> _meat = [];
    private static Sprite? _hand;

    // Gem positions, bottom row first; a bigger package shows more of them.
    private static readonly Vector2[] _gemSpots =
    [
        new(0.3f, 0.2f), new(0.02f, 0.1f), new(0.58f, 0.1f), new(0.16f, 0.36f), new(0.44f, 0.36f), new(0.3f, 0.52f),
    ];

    /// <summary>A pile of <paramref name="count"/> gems (1 to 6).</summary>
    public static Sprite GemPile(int count) => Cached(_gemPiles, count, "store_gems_", c => p =>
    {
        for (var i = Math.Min(c, _gemSpots.Length) - 1; i >= 0; i--)
        {
            GoodsGlyphs.Gem(p.Box(_gemSpots[i], 0.42f));
        }
    });

    /// <summary><paramref name="count"/> coin bags side by side (1 to 3), coins spilling in front.</summary>
    public static Sprite CoinBags(int count) => Cached(_coinBags, count, "store_coins_", c => p =>
    {
        var n = Math.Clamp(c, 1, 3);
        var size = n == 1 ? 0.8f : 0.56f;
        for (var i = 0; i < n; i++)
        {
            var x = n == 1 ? 0.1f : i * (1f - size) / (n - 1);
            Bag(p.Box(new Vector2(x, 0.16f + (i % 2) * 0.06f), size));
        }
        GoodsGlyphs.Coin(p.Box(new Vector2(0.06f, 0.02f), 0.26f));
        GoodsGlyphs.Coin(p.Box(new Vector2(0.66f, 0.02f), 0.26f));
    });

    /// <summary><paramref name="count"/> cuts of meat (1 to 3).</summary>
    public static Sprite Meat(int count) => Cached(_meat, count, "store_meat_", c => p =>
    {
        var n = Math.Clamp(c, 1, 3);
        for (var i = 0; i < n; i++)
        {
            GoodsGlyphs.Meat(p.Box(new Vector2(0.05f + i * 0.2f, 0.1f + i * 0.16f), 0.62f));
        }
    });

    /// <summary>The hand that points the player at the gems.</summary>
    public static Sprite Hand => _hand ??= IconFactory.Make("store_hand", p =>
        p.Capsule(new Vector2(0.2f, 0.3f), new Vector2(0.6f, 0.3f), 0.18f, Palette.Cloth)
            .Capsule(new Vector2(0.55f, 0.42f), new Vector2(0.92f, 0.42f), 0.06f, Palette.Cloth)
            .Capsule(new Vector2(0.1f, 0.3f), new Vector2(0.02f, 0.3f), 0.12f, Palette.White));

    // A tied sack with a coin on its front.
    private static void Bag(Pen p)
    {
        p.Ellipse(new Vector2(0.5f, 0.38f), new Vector2(0.36f, 0.34f), Palette.Shade(Palette.Wood, 0.3f, 0.1f))
            .Polygon([new Vector2(0.36f, 0.7f), new Vector2(0.64f, 0.7f), new Vector2(0.74f, 0.9f), new Vector2(0.26f, 0.9f)],
                Palette.Shade(Palette.Wood, 0.3f, 0.1f))
            .Capsule(new Vector2(0.34f, 0.7f), new Vector2(0.66f, 0.7f), 0.04f, Palette.GoldDark);
        GoodsGlyphs.Coin(p.Box(new Vector2(0.32f, 0.2f), 0.36f));
    }

    private static Sprite Cached(Dictionary<int, Sprite> cache, int count, string name, Func<int, Action<Pen>> draw)
    {
        if (!cache.TryGetValue(count, out var sprite))
        {
            sprite = IconFactory.Make(name + count, draw(count));
            cache[count] = sprite;
        }
        return sprite;
    }
}
