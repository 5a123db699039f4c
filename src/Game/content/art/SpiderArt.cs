using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The spiders' shapes: a round striped abdomen, a face of many eyes with fangs, thin bent legs, the silk egg, the
/// dug hole with its mound, the flower on a flower spider's back and the queen's crown. Pale parts take each kind's tint.
/// </summary>
public static class SpiderArt
{
    private static Sprite? _abdomen;
    private static Sprite? _face;
    private static Sprite? _leg;
    private static Sprite? _egg;
    private static Sprite? _eggGlow;
    private static Sprite? _hole;
    private static Sprite? _mound;
    private static Sprite? _flower;
    private static Sprite? _crown;
    private static Sprite? _silkBall;
    private static Sprite? _venom;
    private static Sprite? _webPad;

    /// <summary>The abdomen trailing back from the waist (its pivot, at +x), striped across.</summary>
    public static Sprite Abdomen => _abdomen ??= new VectorSprite("SpiderAbdomen", new Vector2(1.5f, 1.2f), new Vector2(0.92f, 0.45f))
        .Ellipse(new Vector2(0.72f, 0.6f), new Vector2(0.7f, 0.56f), Palette.Shade(Color.White, 1f, 0.55f), 0.04f, Palette.Outline)
        .Capsule(new Vector2(0.42f, 0.22f), new Vector2(0.42f, 0.98f), 0.06f, new Color(0f, 0f, 0f, 0.35f))
        .Capsule(new Vector2(0.72f, 0.1f), new Vector2(0.72f, 1.1f), 0.06f, new Color(0f, 0f, 0f, 0.35f))
        .Ellipse(new Vector2(0.6f, 0.82f), new Vector2(0.22f, 0.1f), Palette.Shine);

    /// <summary>Eight red eyes in two rows and two curved fangs, worn over the head facing +x.</summary>
    public static Sprite Face => _face ??= new VectorSprite("SpiderFace", new Vector2(0.7f, 0.7f), new Vector2(0.45f, 0.5f))
        .Circle(new Vector2(0.55f, 0.48f), 0.09f, Palette.Danger, 0.015f, Palette.Outline)
        .Circle(new Vector2(0.38f, 0.5f), 0.08f, Palette.Danger, 0.015f, Palette.Outline)
        .Circle(new Vector2(0.62f, 0.62f), 0.05f, Palette.Danger)
        .Circle(new Vector2(0.46f, 0.65f), 0.05f, Palette.Danger)
        .Circle(new Vector2(0.3f, 0.63f), 0.045f, Palette.Danger)
        .Circle(new Vector2(0.57f, 0.49f), 0.03f, Color.White)
        .Circle(new Vector2(0.4f, 0.51f), 0.03f, Color.White)
        .Polygon([new(0.5f, 0.3f), new(0.62f, 0.05f), new(0.58f, 0.3f)], Palette.Bone, 0.015f, Palette.Outline)
        .Polygon([new(0.36f, 0.3f), new(0.45f, 0.04f), new(0.44f, 0.3f)], Palette.Bone, 0.015f, Palette.Outline);

    /// <summary>A thin leg bent at the knee, hanging from its hip at the pivot.</summary>
    public static Sprite Leg => _leg ??= new VectorSprite("SpiderLeg", new Vector2(1.2f, 1.1f), new Vector2(0.05f, 0.9f))
        .Capsule(new Vector2(0.06f, 1f), new Vector2(0.7f, 1.04f), 0.055f, Color.White)
        .Capsule(new Vector2(0.7f, 1.04f), new Vector2(1.1f, 0.06f), 0.045f, Color.White)
        .Circle(new Vector2(0.7f, 1.04f), 0.07f, Color.White);

    /// <summary>The silk egg, wound round and round, its base at the pivot.</summary>
    public static Sprite Egg => _egg ??= new VectorSprite("SpiderEgg", new Vector2(0.8f, 1f), new Vector2(0.5f, 0.02f))
        .Ellipse(new Vector2(0.4f, 0.5f), new Vector2(0.38f, 0.48f), Palette.Shade(Palette.White, 1f, 0.7f), 0.03f, Palette.Outline)
        .Capsule(new Vector2(0.08f, 0.35f), new Vector2(0.72f, 0.55f), 0.02f, new Color(0.75f, 0.72f, 0.8f))
        .Capsule(new Vector2(0.08f, 0.6f), new Vector2(0.72f, 0.4f), 0.02f, new Color(0.75f, 0.72f, 0.8f))
        .Capsule(new Vector2(0.15f, 0.8f), new Vector2(0.65f, 0.72f), 0.02f, new Color(0.75f, 0.72f, 0.8f))
        .Capsule(new Vector2(0.15f, 0.2f), new Vector2(0.65f, 0.15f), 0.02f, new Color(0.75f, 0.72f, 0.8f))
        .Ellipse(new Vector2(0.3f, 0.68f), new Vector2(0.08f, 0.14f), Palette.Shine);

    /// <summary>The sickly light inside the egg, where something moves.</summary>
    public static Sprite EggGlow => _eggGlow ??= new VectorSprite("SpiderEggGlow", new Vector2(1f, 1f), new Vector2(0.5f, 0f))
        .Ellipse(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Color(0.6f, 1f, 0.3f, 0.25f))
        .Ellipse(new Vector2(0.5f, 0.45f), new Vector2(0.26f, 0.3f), new Color(0.7f, 1f, 0.4f, 0.45f));

    /// <summary>A dark hole in the ground, seen flat.</summary>
    public static Sprite Hole => _hole ??= new VectorSprite("SpiderHole", new Vector2(2f, 0.5f))
        .Ellipse(new Vector2(1f, 0.25f), new Vector2(1f, 0.25f), Palette.WoodDark)
        .Ellipse(new Vector2(1f, 0.22f), new Vector2(0.8f, 0.17f), new Color(0.08f, 0.05f, 0.04f));

    /// <summary>The heap of earth the digger pushes up, covering it until it is out.</summary>
    public static Sprite Mound => _mound ??= new VectorSprite("SpiderMound", new Vector2(2.4f, 1.6f), new Vector2(0.5f, 0.05f))
        .Polygon([new(0f, 0.05f), new(0.3f, 0.8f), new(0.8f, 1.35f), new(1.3f, 1.6f), new(1.8f, 1.25f), new(2.2f, 0.7f), new(2.4f, 0.05f)],
            Palette.Paint2(Palette.Wood, Palette.WoodDark), 0.03f, Palette.Outline)
        .Circle(new Vector2(0.9f, 0.6f), 0.12f, Palette.StoneDark)
        .Circle(new Vector2(1.6f, 0.9f), 0.09f, Palette.StoneDark)
        .Circle(new Vector2(1.3f, 0.35f), 0.07f, Palette.Stone);

    /// <summary>A five-petal flower with a yellow heart, grown on the spider's back.</summary>
    public static Sprite Flower => _flower ??= FlowerSprite();

    /// <summary>A gold crown with three points and red gems.</summary>
    public static Sprite Crown => _crown ??= new VectorSprite("SpiderCrown", new Vector2(0.8f, 0.55f), new Vector2(0.5f, 0.05f))
        .Polygon([new(0.05f, 0.05f), new(0f, 0.5f), new(0.22f, 0.28f), new(0.4f, 0.55f), new(0.58f, 0.28f), new(0.8f, 0.5f), new(0.75f, 0.05f)],
            Palette.Paint2(Palette.Gold, Palette.GoldDark), 0.025f, Palette.Outline)
        .Circle(new Vector2(0.4f, 0.18f), 0.07f, Palette.Danger)
        .Circle(new Vector2(0.18f, 0.16f), 0.045f, Palette.Gem)
        .Circle(new Vector2(0.62f, 0.16f), 0.045f, Palette.Gem);

    /// <summary>The thrown egg: a tight ball of silk.</summary>
    public static Sprite SilkBall => _silkBall ??= new VectorSprite("SilkBall", new Vector2(0.6f, 0.6f))
        .Circle(new Vector2(0.3f), 0.28f, Palette.Shade(Palette.White, 1f, 0.7f), 0.025f, Palette.Outline)
        .Capsule(new Vector2(0.08f, 0.25f), new Vector2(0.52f, 0.38f), 0.02f, new Color(0.75f, 0.72f, 0.8f))
        .Capsule(new Vector2(0.12f, 0.42f), new Vector2(0.48f, 0.14f), 0.02f, new Color(0.75f, 0.72f, 0.8f));

    /// <summary>A glob of venom, a drop with its tail behind (-x).</summary>
    public static Sprite Venom => _venom ??= new VectorSprite("Venom", new Vector2(0.8f, 0.4f))
        .Polygon([new(0f, 0.2f), new(0.45f, 0.05f), new(0.45f, 0.35f)], new Color(0.55f, 0.95f, 0.25f, 0.6f))
        .Circle(new Vector2(0.58f, 0.2f), 0.19f, Palette.Poison, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.64f, 0.26f), 0.06f, Palette.Shine);

    private static Sprite FlowerSprite()
    {
        var s = new VectorSprite("SpiderFlower", new Vector2(1f, 1f));
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f + 0.3f;
            var tip = new Vector2(0.5f + MathF.Cos(a) * 0.38f, 0.5f + MathF.Sin(a) * 0.38f);
            s.Capsule(new Vector2(0.5f), tip, 0.13f, Color.White, 0.02f, Palette.Outline);
        }
        return s.Circle(new Vector2(0.5f), 0.14f, Palette.Gold, 0.02f, Palette.Outline);
    }

    /// <summary>A flat pad of woven silk the web spider lands on, its top at the pivot.</summary>
    public static Sprite WebPad => _webPad ??= new VectorSprite("SpiderWebPad", new Vector2(1.8f, 0.4f), new Vector2(0.5f, 0.9f))
        .Ellipse(new Vector2(0.9f, 0.2f), new Vector2(0.88f, 0.17f), new Color(0.95f, 0.95f, 0.98f, 0.9f), 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.15f, 0.2f), new Vector2(1.65f, 0.2f), 0.012f, new Color(0.75f, 0.75f, 0.82f))
        .Capsule(new Vector2(0.5f, 0.08f), new Vector2(1.3f, 0.32f), 0.012f, new Color(0.75f, 0.75f, 0.82f))
        .Capsule(new Vector2(0.5f, 0.32f), new Vector2(1.3f, 0.08f), 0.012f, new Color(0.75f, 0.75f, 0.82f));
}
