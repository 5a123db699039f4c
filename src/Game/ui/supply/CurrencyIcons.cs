using System.Numerics;
using Varnhold.Engine.Rendering;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.UI.Supply;

/// <summary>
/// The currency pictures the counters and the fly-in show: a gold coin, a blue crystal and a few kinds of food.
/// Drawn once, shared by every user.
/// </summary>
public static class CurrencyIcons
{
    private static VectorSprite? _coin;
    private static VectorSprite? _gem;
    private static VectorSprite[]? _food;

    public static Sprite Coin => _coin ??= DrawCoin();

    public static Sprite Gem => _gem ??= DrawGem();

    public static Sprite Food => Foods[0];

    /// <summary>The counter icon of a currency; other goods have none.</summary>
    public static Sprite? Get(GoodsType type) => type switch
    {
        GoodsType.Coins => Coin,
        GoodsType.Gems => Gem,
        GoodsType.Food => Food,
        _ => null,
    };

    /// <summary>The icon of a flying currency: food varies from icon to icon.</summary>
    public static Sprite? GetAnimation(GoodsType type, int index) =>
        type == GoodsType.Food ? Foods[(index & int.MaxValue) % Foods.Length] : Get(type);

    private static VectorSprite[] Foods => _food ??= [DrawMeat(), DrawApple()];

    private static VectorSprite DrawCoin()
    {
        var gold = new Color(1f, 0.78f, 0.16f);
        var dark = new Color(0.78f, 0.5f, 0.05f);
        return new VectorSprite("coin", new Vector2(1f, 1f))
            .Circle(new Vector2(0.5f, 0.5f), 0.48f, dark)
            .Circle(new Vector2(0.5f, 0.5f), 0.4f, Paint.Linear(new Color(1f, 0.92f, 0.45f), gold, new Vector2(0.5f, 0.9f), new Vector2(0.5f, 0.1f)))
            .RoundedRect(new Vector2(0.44f, 0.25f), new Vector2(0.12f, 0.5f), 0.05f, dark);
    }

    private static VectorSprite DrawGem()
    {
        ReadOnlySpan<Vector2> outline = [new(0.5f, 0.02f), new(0.98f, 0.62f), new(0.78f, 0.9f), new(0.22f, 0.9f), new(0.02f, 0.62f)];
        ReadOnlySpan<Vector2> facet = [new(0.5f, 0.02f), new(0.7f, 0.62f), new(0.5f, 0.9f), new(0.3f, 0.62f)];
        return new VectorSprite("gem", new Vector2(1f, 1f))
            .Polygon(outline, new Color(0.1f, 0.45f, 0.95f), 0.03f, new Color(0.05f, 0.2f, 0.5f))
            .Polygon(facet, new Color(0.45f, 0.8f, 1f));
    }

    private static VectorSprite DrawMeat() =>
        new VectorSprite("food", new Vector2(1f, 1f))
            .Capsule(new Vector2(0.2f, 0.2f), new Vector2(0.45f, 0.45f), 0.07f, new Color(0.96f, 0.94f, 0.86f))
            .Circle(new Vector2(0.14f, 0.2f), 0.08f, new Color(0.96f, 0.94f, 0.86f))
            .Ellipse(new Vector2(0.6f, 0.6f), new Vector2(0.33f, 0.28f), new Color(0.75f, 0.25f, 0.15f), 0.03f, new Color(0.45f, 0.12f, 0.06f));

    private static VectorSprite DrawApple() =>
        new VectorSprite("food_apple", new Vector2(1f, 1f))
            .Circle(new Vector2(0.5f, 0.45f), 0.38f, new Color(0.85f, 0.12f, 0.12f))
            .Capsule(new Vector2(0.5f, 0.8f), new Vector2(0.55f, 0.95f), 0.03f, new Color(0.4f, 0.25f, 0.1f))
            .Ellipse(new Vector2(0.66f, 0.88f), new Vector2(0.1f, 0.05f), new Color(0.2f, 0.65f, 0.2f));
}
