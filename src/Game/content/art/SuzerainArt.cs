using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The demon Suzerain: a robed, crowned lord with great horns and a skull-topped staff, standing on an iron-rimmed
/// stone platform hung from four chains of black iron links.
/// </summary>
public static class SuzerainArt
{
    public static readonly Color Robe = new(0.3f, 0.08f, 0.35f);
    public static readonly Color Skin = new(0.62f, 0.12f, 0.1f);
    public static readonly Color Ember = new(1f, 0.45f, 0.1f);
    public static readonly Color ChainIron = new(0.22f, 0.22f, 0.26f);

    private static Sprite? _platform;
    private static Sprite? _robe;
    private static Sprite? _head;
    private static Sprite? _staff;
    private static Sprite? _linkOne;
    private static Sprite? _linkTwo;
    private static Sprite? _shackle;

    /// <summary>A slab of dark stone in an iron rim, a ring at each chain's anchor.</summary>
    public static Sprite Platform => _platform ??= new VectorSprite("SuzerainPlatform", new Vector2(8.6f, 1.4f), new Vector2(0.5f, 0.72f))
        .Polygon([new(0f, 1f), new(8.6f, 1f), new(7.8f, 0.1f), new(0.8f, 0.1f)], Paint.Linear(Palette.Stone, Palette.StoneDark, new Vector2(0f, 1f),
            new Vector2(0f, 0.1f)), 0.05f, Palette.Outline)
        .Rect(new Vector2(0f, 0.88f), new Vector2(8.6f, 0.16f), Palette.Iron, 0.03f, Palette.Outline)
        .Polygon([new(3.8f, 0.1f), new(4.3f, -0f), new(4.8f, 0.1f), new(4.3f, 0.5f)], Palette.GoldDark, 0.03f, Palette.Outline)
        .Circle(new Vector2(0.8f, 1.05f), 0.16f, ChainIron, 0.03f, Palette.Outline)
        .Circle(new Vector2(2.8f, 1.05f), 0.16f, ChainIron, 0.03f, Palette.Outline)
        .Circle(new Vector2(5.8f, 1.05f), 0.16f, ChainIron, 0.03f, Palette.Outline)
        .Circle(new Vector2(7.8f, 1.05f), 0.16f, ChainIron, 0.03f, Palette.Outline);

    /// <summary>A long robe with gold trim and a belt.</summary>
    public static Sprite RobeBody => _robe ??= new VectorSprite("SuzerainRobe", new Vector2(2.4f, 3.4f), new Vector2(0.5f, 0.5f))
        .Polygon([new(0.7f, 3.3f), new(1.7f, 3.3f), new(2.3f, 0f), new(0.1f, 0f)], Paint.Linear(Robe, Palette.Dark(Robe, 0.4f), new Vector2(0f, 3.3f),
            new Vector2(0f, 0f)), 0.05f, Palette.Outline)
        .Polygon([new(0.45f, 3.35f), new(1.95f, 3.35f), new(2.1f, 2.9f), new(0.3f, 2.9f)], Palette.Dark(Robe, 0.2f), 0.04f, Palette.Outline)
        .Rect(new Vector2(0.45f, 1.8f), new Vector2(1.5f, 0.18f), Palette.Gold, 0.03f, Palette.Outline)
        .Rect(new Vector2(1.1f, 0f), new Vector2(0.2f, 1.8f), Palette.GoldDark)
        .Rect(new Vector2(0.1f, 0f), new Vector2(2.2f, 0.12f), Palette.Gold);

    /// <summary>A crimson face under a spiked crown, burning eyes, and two great curling horns.</summary>
    public static Sprite Head => _head ??= new VectorSprite("SuzerainHead", new Vector2(2.2f, 2f), new Vector2(0.5f, 0.3f))
        .Polygon([new(0.75f, 0.9f), new(0.1f, 1.4f), new(0.05f, 2f), new(0.35f, 1.45f), new(0.85f, 1.15f)], Palette.Bone, 0.03f, Palette.Outline)
        .Polygon([new(1.45f, 0.9f), new(2.1f, 1.4f), new(2.15f, 2f), new(1.85f, 1.45f), new(1.35f, 1.15f)], Palette.Bone, 0.03f, Palette.Outline)
        .Ellipse(new Vector2(1.1f, 0.65f), new Vector2(0.5f, 0.6f), Skin, 0.04f, Palette.Outline)
        .Polygon([new(0.65f, 1.05f), new(0.75f, 1.5f), new(0.9f, 1.15f), new(1.1f, 1.6f), new(1.3f, 1.15f), new(1.45f, 1.5f), new(1.55f, 1.05f)],
            Palette.Gold, 0.03f, Palette.Outline)
        .Ellipse(new Vector2(0.92f, 0.72f), new Vector2(0.1f, 0.06f), Ember)
        .Ellipse(new Vector2(1.28f, 0.72f), new Vector2(0.1f, 0.06f), Ember)
        .Polygon([new(0.85f, 0.35f), new(1.35f, 0.35f), new(1.1f, 0.15f)], Palette.Outline);

    /// <summary>A black staff topped with a horned skull, the hand at the bottom.</summary>
    public static Sprite Staff => _staff ??= new VectorSprite("SuzerainStaff", new Vector2(0.8f, 4.4f), new Vector2(0.5f, 0.2f))
        .Capsule(new Vector2(0.4f, 0f), new Vector2(0.4f, 3.7f), 0.07f, Palette.Outline)
        .Circle(new Vector2(0.4f, 3.95f), 0.3f, Palette.Bone, 0.03f, Palette.Outline)
        .Circle(new Vector2(0.3f, 3.98f), 0.07f, Ember)
        .Circle(new Vector2(0.5f, 3.98f), 0.07f, Ember)
        .Polygon([new(0.15f, 4.1f), new(0f, 4.4f), new(0.25f, 4.2f)], Palette.Bone)
        .Polygon([new(0.65f, 4.1f), new(0.8f, 4.4f), new(0.55f, 4.2f)], Palette.Bone);

    /// <summary>A link seen face on: an iron oval ring.</summary>
    public static Sprite LinkOne => _linkOne ??= new VectorSprite("ChainLinkOne", new Vector2(0.3f, 0.44f), new Vector2(0.5f, 0.5f))
        .Ellipse(new Vector2(0.15f, 0.22f), new Vector2(0.14f, 0.21f), ChainIron, 0.025f, Palette.Outline)
        .Ellipse(new Vector2(0.15f, 0.22f), new Vector2(0.06f, 0.12f), new Color(0f, 0f, 0f, 0f), 0.025f, Palette.Outline);

    /// <summary>A link seen edge on: a short iron bar.</summary>
    public static Sprite LinkTwo => _linkTwo ??= new VectorSprite("ChainLinkTwo", new Vector2(0.12f, 0.44f), new Vector2(0.5f, 0.5f))
        .RoundedRect(new Vector2(0f, 0f), new Vector2(0.12f, 0.44f), 0.05f, Palette.Light(ChainIron, 0.2f), 0.02f, Palette.Outline);

    /// <summary>The cuff a servant grips at the chain's end.</summary>
    public static Sprite Shackle => _shackle ??= new VectorSprite("ChainShackle", new Vector2(0.6f, 0.6f), new Vector2(0.5f, 0.5f))
        .Circle(new Vector2(0.3f, 0.3f), 0.26f, ChainIron, 0.035f, Palette.Outline)
        .Circle(new Vector2(0.3f, 0.3f), 0.13f, Palette.Dark(ChainIron, 0.5f))
        .Rect(new Vector2(0.05f, 0.26f), new Vector2(0.5f, 0.08f), Palette.Iron);
}
