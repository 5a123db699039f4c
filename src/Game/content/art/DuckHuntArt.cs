using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The duck hunt's pictures: a duck in flight seen from the side (a green-headed one and a rarer golden one), the
/// coin a shot duck drops and the brown hunting dog. Drawn facing right, outlined like the targets.
/// </summary>
public static class DuckHuntArt
{
    public static readonly Color Mallard = new(0.55f, 0.42f, 0.3f);
    public static readonly Color MallardHead = new(0.12f, 0.5f, 0.25f);
    public static readonly Color Golden = new(0.95f, 0.78f, 0.2f);
    public static readonly Color GoldenHead = new(0.85f, 0.55f, 0.1f);
    public static readonly Color DogBrown = new(0.62f, 0.4f, 0.22f);

    private static readonly Color _beak = new(0.98f, 0.62f, 0.12f);

    private static Sprite? _duck;
    private static Sprite? _goldenDuck;
    private static Sprite? _dog;
    private static Sprite? _coin;

    public static Sprite Duck => _duck ??= DuckSprite("Duck", Mallard, MallardHead);

    public static Sprite GoldenDuck => _goldenDuck ??= DuckSprite("GoldenDuck", Golden, GoldenHead);

    public static Sprite Coin => _coin ??= IconFactory.Make("duck_coin", GoodsGlyphs.Coin);

    /// <summary>The dog standing, pivot between its feet.</summary>
    public static Sprite Dog => _dog ??= new VectorSprite("HuntingDog", new Vector2(1.5f, 1.1f), new Vector2(0.5f, 0f))
        .Capsule(new Vector2(0.08f, 0.62f), new Vector2(0.22f, 0.85f), 0.05f, DogBrown, 0.02f, Palette.Outline)
        .Rect(new Vector2(0.32f, 0f), new Vector2(0.1f, 0.45f), Palette.Dark(DogBrown, 0.2f), 0.02f, Palette.Outline)
        .Rect(new Vector2(0.95f, 0f), new Vector2(0.1f, 0.45f), Palette.Dark(DogBrown, 0.2f), 0.02f, Palette.Outline)
        .Ellipse(new Vector2(0.68f, 0.55f), new Vector2(0.5f, 0.22f), DogBrown, 0.03f, Palette.Outline)
        .Circle(new Vector2(1.18f, 0.8f), 0.2f, DogBrown, 0.03f, Palette.Outline)
        .Ellipse(new Vector2(1.38f, 0.74f), new Vector2(0.12f, 0.08f), DogBrown, 0.02f, Palette.Outline)
        .Circle(new Vector2(1.48f, 0.76f), 0.04f, Palette.Outline)
        .Ellipse(new Vector2(1.08f, 0.78f), new Vector2(0.07f, 0.17f), Palette.Dark(DogBrown, 0.35f))
        .Circle(new Vector2(1.23f, 0.86f), 0.035f, Palette.Outline);

    // Body, a raised wing, the head on a short neck and the beak; pivot at the body's centre.
    private static Sprite DuckSprite(string name, Color body, Color head) => new VectorSprite(name, new Vector2(1.4f, 1f))
        .Ellipse(new Vector2(0.6f, 0.45f), new Vector2(0.45f, 0.25f), body, 0.03f, Palette.Outline)
        .Polygon([new(0.45f, 0.5f), new(0.85f, 0.52f), new(0.55f, 0.95f)], Palette.Light(body, 0.2f), 0.03f, Palette.Outline)
        .Circle(new Vector2(1.08f, 0.62f), 0.17f, head, 0.03f, Palette.Outline)
        .Polygon([new(1.22f, 0.62f), new(1.4f, 0.57f), new(1.22f, 0.53f)], _beak, 0.02f, Palette.Outline)
        .Circle(new Vector2(1.12f, 0.67f), 0.03f, Palette.Outline);
}
