using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The maw zombies' look: a bloated belly split by a toothed maw whose two jaws open, a bone mask, a skull headdress
/// with feathers, a bone staff, the bone shield, the wall of bones and the ghost skull.
/// </summary>
public static class MawArt
{
    public static readonly Color Skin = new(0.46f, 0.58f, 0.36f);
    public static readonly Color SkinDark = new(0.27f, 0.36f, 0.2f);
    public static readonly Color Gum = new(0.55f, 0.08f, 0.16f);
    public static readonly Color Throat = new(0.16f, 0.02f, 0.06f);
    public static readonly Color Ghost = new(0.75f, 0.6f, 1f);

    private static Sprite? _belly;
    private static Sprite? _upperJaw;
    private static Sprite? _lowerJaw;
    private static Sprite? _throat;
    private static Sprite? _boneMask;
    private static Sprite? _skullHeaddress;
    private static Sprite? _boneStaff;
    private static Sprite? _boneShield;
    private static Sprite? _boneWall;
    private static Sprite? _ghostSkull;

    /// <summary>The bloated belly, wider in front; the maw sits in its middle.</summary>
    public static Sprite Belly => _belly ??= new VectorSprite("MawBelly", new Vector2(1.1f, 1.1f), new Vector2(0.45f, 0.5f))
        .Ellipse(new Vector2(0.55f, 0.55f), new Vector2(0.5f, 0.52f), Paint.Linear(Skin, SkinDark, new Vector2(0.7f, 1f), new Vector2(0.3f, 0f)), 0.03f,
            Palette.Outline)
        .Capsule(new Vector2(0.25f, 0.85f), new Vector2(0.45f, 0.95f), 0.02f, SkinDark)
        .Capsule(new Vector2(0.2f, 0.2f), new Vector2(0.38f, 0.12f), 0.02f, SkinDark);

    /// <summary>The dark inside of the maw, seen when the jaws part.</summary>
    public static Sprite MawThroat => _throat ??= new VectorSprite("MawThroat", new Vector2(0.8f, 0.5f))
        .Ellipse(new Vector2(0.4f, 0.25f), new Vector2(0.38f, 0.22f), Throat);

    /// <summary>The upper jaw, hinged at its back end (the pivot), teeth hanging down.</summary>
    public static Sprite UpperJaw => _upperJaw ??= Jaw("MawUpperJaw", true);

    /// <summary>The lower jaw, hinged at its back end, teeth pointing up.</summary>
    public static Sprite LowerJaw => _lowerJaw ??= Jaw("MawLowerJaw", false);

    /// <summary>A cracked bone mask over the face with two dark eye holes.</summary>
    public static Sprite BoneMask => _boneMask ??= new VectorSprite("BoneMask", new Vector2(0.7f, 0.75f), new Vector2(0.5f, 0.45f))
        .Polygon([new(0.05f, 0.45f), new(0.15f, 0.72f), new(0.55f, 0.75f), new(0.7f, 0.5f), new(0.6f, 0.1f), new(0.35f, 0f), new(0.12f, 0.12f)],
            Palette.Bone, 0.03f, Palette.Outline)
        .Ellipse(new Vector2(0.5f, 0.45f), new Vector2(0.09f, 0.07f), Throat)
        .Ellipse(new Vector2(0.26f, 0.45f), new Vector2(0.08f, 0.07f), Throat)
        .Polygon([new(0.3f, 0.2f), new(0.34f, 0.1f), new(0.4f, 0.2f)], Throat)
        .Capsule(new Vector2(0.4f, 0.72f), new Vector2(0.46f, 0.55f), 0.012f, Palette.StoneDark);

    /// <summary>An animal skull worn on the head, horns swept back, feathers at the back.</summary>
    public static Sprite SkullHeaddress => _skullHeaddress ??= new VectorSprite("SkullHeaddress", new Vector2(1.5f, 1.3f), new Vector2(0.55f, 0.2f))
        .Capsule(new Vector2(0.3f, 0.4f), new Vector2(0.05f, 1.2f), 0.07f, Palette.Void, 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.4f, 0.4f), new Vector2(0.25f, 1.28f), 0.07f, Palette.Danger, 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.5f, 0.4f), new Vector2(0.5f, 1.25f), 0.07f, Palette.Void, 0.02f, Palette.Outline)
        .Polygon([new(0.5f, 0.5f), new(0.2f, 0.75f), new(0.1f, 0.55f), new(0.38f, 0.4f)], Palette.Bone, 0.02f, Palette.Outline)
        .Ellipse(new Vector2(0.85f, 0.35f), new Vector2(0.42f, 0.3f), Palette.Bone, 0.03f, Palette.Outline)
        .Polygon([new(1.05f, 0.25f), new(1.5f, 0.2f), new(1.45f, 0.05f), new(1.05f, 0.08f)], Palette.Bone, 0.02f, Palette.Outline)
        .Ellipse(new Vector2(1f, 0.38f), new Vector2(0.09f, 0.08f), Throat)
        .Polygon([new(0.75f, 0.6f), new(0.6f, 0.95f), new(0.55f, 0.62f)], Palette.Bone, 0.02f, Palette.Outline);

    /// <summary>A staff of bound bones, a small skull at +x with a glowing eye.</summary>
    public static Sprite BoneStaff => _boneStaff ??= new VectorSprite("BoneStaff", new Vector2(2.3f, 0.6f), new Vector2(0.4f, 0.5f))
        .Capsule(new Vector2(0.05f, 0.3f), new Vector2(1.9f, 0.3f), 0.05f, Palette.Bone, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.5f, 0.3f), 0.08f, Palette.Bone, 0.02f, Palette.Outline)
        .Circle(new Vector2(1.2f, 0.3f), 0.08f, Palette.Bone, 0.02f, Palette.Outline)
        .Circle(new Vector2(2.05f, 0.3f), 0.24f, Palette.Bone, 0.02f, Palette.Outline)
        .Circle(new Vector2(2.1f, 0.33f), 0.07f, Palette.Wizard);

    /// <summary>A shield of lashed ribs and a jaw bone.</summary>
    public static Sprite BoneShield => _boneShield ??= new VectorSprite("BoneShield", new Vector2(0.9f, 1.3f))
        .RoundedRect(new Vector2(0.05f, 0.05f), new Vector2(0.8f, 1.2f), 0.3f, Palette.WoodDark, 0.03f, Palette.Outline)
        .Capsule(new Vector2(0.2f, 1.05f), new Vector2(0.7f, 1.05f), 0.06f, Palette.Bone, 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.15f, 0.8f), new Vector2(0.75f, 0.8f), 0.06f, Palette.Bone, 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.15f, 0.55f), new Vector2(0.75f, 0.55f), 0.06f, Palette.Bone, 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.2f, 0.3f), new Vector2(0.7f, 0.3f), 0.06f, Palette.Bone, 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.45f, 0.12f), new Vector2(0.45f, 1.18f), 0.05f, Palette.Bone, 0.02f, Palette.Outline);

    /// <summary>A tall heap of bones and skulls, its base at the bottom (the pivot).</summary>
    public static Sprite BoneWall => _boneWall ??= new VectorSprite("BoneWall", new Vector2(1.6f, 5f), new Vector2(0.5f, 0f))
        .Polygon([new(0.1f, 0f), new(0.25f, 4.6f), new(0.8f, 5f), new(1.35f, 4.6f), new(1.5f, 0f)], Palette.StoneDark, 0.04f, Palette.Outline)
        .Capsule(new Vector2(0.3f, 0.6f), new Vector2(1.3f, 0.9f), 0.1f, Palette.Bone, 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.35f, 1.8f), new Vector2(1.25f, 1.5f), 0.1f, Palette.Bone, 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.35f, 3.1f), new Vector2(1.2f, 3.4f), 0.1f, Palette.Bone, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.8f, 2.45f), 0.32f, Palette.Bone, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.7f, 2.45f), 0.07f, Throat)
        .Circle(new Vector2(0.92f, 2.45f), 0.07f, Throat)
        .Circle(new Vector2(0.75f, 4.2f), 0.28f, Palette.Bone, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.66f, 4.2f), 0.06f, Throat)
        .Circle(new Vector2(0.85f, 4.2f), 0.06f, Throat);

    /// <summary>A pale ghostly skull with glowing eyes and a wispy tail behind it (-x).</summary>
    public static Sprite GhostSkull => _ghostSkull ??= new VectorSprite("GhostSkull", new Vector2(1.4f, 0.9f), new Vector2(0.62f, 0.5f))
        .Polygon([new(0.55f, 0.8f), new(0f, 0.6f), new(0.25f, 0.45f), new(0f, 0.3f), new(0.55f, 0.12f)], new Color(Ghost.R, Ghost.G, Ghost.B, 0.5f))
        .Circle(new Vector2(0.9f, 0.5f), 0.38f, Paint.Linear(Color.White, Ghost, new Vector2(0.9f, 0.9f), new Vector2(0.9f, 0.1f)), 0.03f, Palette.Outline)
        .Circle(new Vector2(0.8f, 0.55f), 0.1f, Palette.Void)
        .Circle(new Vector2(1.05f, 0.55f), 0.1f, Palette.Void)
        .Circle(new Vector2(0.8f, 0.55f), 0.04f, Palette.Plasma)
        .Circle(new Vector2(1.05f, 0.55f), 0.04f, Palette.Plasma)
        .Rect(new Vector2(0.78f, 0.15f), new Vector2(0.3f, 0.1f), Palette.Void);

    private static Sprite Jaw(string name, bool upper)
    {
        // The hinge at the left end of the cut edge; the teeth along the cut, pointing out of the jaw.
        var cut = upper ? 0.12f : 0.28f;
        var outer = upper ? 0.4f : 0f;
        var tip = upper ? 0f : 0.4f;
        var sprite = new VectorSprite(name, new Vector2(0.8f, 0.4f), new Vector2(0.05f, cut / 0.4f))
            .Polygon([new(0f, cut), new(0.8f, cut), new(0.7f, (cut + outer) * 0.5f), new(0.35f, outer), new(0.05f, (cut + outer) * 0.5f)], Gum, 0.03f,
                Palette.Outline);
        for (var i = 0; i < 5; i++)
        {
            var x = 0.14f + i * 0.14f;
            sprite.Polygon([new(x - 0.05f, cut), new(x, tip), new(x + 0.05f, cut)], Palette.Bone, 0.01f, Palette.Outline);
        }
        return sprite;
    }
}
