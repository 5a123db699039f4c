using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The currencies in their three styles: the small counter icons (also the inline text sprites), the richer popup
/// pictures (piles and baskets) and the fly-in pictures (the glyph on a soft halo so it reads over any screen).
/// </summary>
public static class CurrencyArt
{
    private static Sprite[]? _icons;
    private static Sprite[]? _popup;
    private static Sprite[]? _animation;
    private static Sprite[]? _food;
    private static Sprite? _foodMeat;
    private static Sprite? _gemsForPopups;

    /// <summary>0 coins, 1 gems, 2 food; named "coin", "gem" and "food" for the inline text sprites.</summary>
    public static Sprite[] Icons => _icons ??=
    [
        IconFactory.Make("coin", GoodsGlyphs.Coin),
        IconFactory.Make("gem", GoodsGlyphs.Gem),
        IconFactory.Make("food", GoodsGlyphs.Apple),
    ];

    /// <summary>0 coins, 1 gems, 2 food.</summary>
    public static Sprite[] Popup => _popup ??=
    [
        IconFactory.Make("coins_popup", GoodsGlyphs.CoinStack),
        IconFactory.Make("gems_popup", GoodsGlyphs.GemPile),
        IconFactory.Make("food_popup", GoodsGlyphs.FoodBasket),
    ];

    /// <summary>0 coins, 1 gems.</summary>
    public static Sprite[] Animation => _animation ??=
    [
        Flying("coin_fly", Palette.Gold, GoodsGlyphs.Coin),
        Flying("gem_fly", Palette.GemLight, GoodsGlyphs.Gem),
    ];

    /// <summary>The food pictures of the fly-in, one picked at random each time.</summary>
    public static Sprite[] Food => _food ??=
    [
        Flying("food_fly_meat", Palette.Meat, GoodsGlyphs.Meat),
        Flying("food_fly_apple", Palette.Apple, GoodsGlyphs.Apple),
        Flying("food_fly_drumstick", Palette.Meat, GoodsGlyphs.Drumstick),
    ];

    /// <summary>The meat picture some screens show for food.</summary>
    public static Sprite FoodMeat => _foodMeat ??= IconFactory.Make("food_meat", GoodsGlyphs.Meat);

    /// <summary>The big gem of popups.</summary>
    public static Sprite GemsForPopups => _gemsForPopups ??= IconFactory.Make("gems_for_popup", p =>
    {
        p.Star(new Vector2(0.84f, 0.84f), 0.12f, 0.03f, 4, Palette.White, false)
            .Star(new Vector2(0.14f, 0.3f), 0.08f, 0.02f, 4, Palette.White, false);
        GoodsGlyphs.Gem(p.Around(new Vector2(0.5f, 0.5f), 0.92f));
    });

    private static Sprite Flying(string name, Color glow, Action<Pen> glyph) => IconFactory.Make(name, p =>
    {
        GoodsGlyphs.Halo(p, glow);
        glyph(p.Around(new Vector2(0.5f, 0.5f), 0.78f));
    });
}
