using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The demon dragon, facing left (-x): a scaled crimson body with a spiked back, a long neck with a glowing throat,
/// a horned head, bat wings, a spaded tail, clawed legs, and the crystal on its chest in three states.
/// </summary>
public static class DragonArt
{
    public static readonly Color Scale = new(0.55f, 0.1f, 0.12f);
    public static readonly Color ScaleDark = new(0.32f, 0.05f, 0.08f);
    public static readonly Color Belly = new(0.93f, 0.62f, 0.32f);
    public static readonly Color Membrane = new(0.38f, 0.07f, 0.16f, 0.92f);
    public static readonly Color Horn = new(0.2f, 0.16f, 0.14f);
    public static readonly Color Crystal = new(0.5f, 0.2f, 1f);
    public static readonly Color CrystalLight = new(0.85f, 0.65f, 1f);

    private static Sprite? _body;
    private static Sprite? _neck;
    private static Sprite? _head;
    private static Sprite? _wing;
    private static Sprite? _tail;
    private static Sprite? _leg;
    private static Sprite? _crystalFull;
    private static Sprite? _crystalDamaged;
    private static Sprite? _crystalBroken;

    private static Paint Hide(float bottom, float top) =>
        Paint.Linear(Scale, ScaleDark, new Vector2(0f, top), new Vector2(0f, bottom));

    /// <summary>The torso, a row of spikes along its back and pale belly plates below.</summary>
    public static Sprite Body => _body ??= new VectorSprite("DragonBody", new Vector2(6f, 4.2f), new Vector2(0.5f, 0.45f))
        .Polygon([new(1.4f, 3.5f), new(1.8f, 4.2f), new(2.1f, 3.6f)], Horn, 0.03f, Palette.Outline)
        .Polygon([new(2.4f, 3.7f), new(2.8f, 4.2f), new(3.1f, 3.7f)], Horn, 0.03f, Palette.Outline)
        .Polygon([new(3.4f, 3.6f), new(3.8f, 4.1f), new(4.1f, 3.5f)], Horn, 0.03f, Palette.Outline)
        .Polygon([new(4.3f, 3.3f), new(4.8f, 3.8f), new(5f, 3.1f)], Horn, 0.03f, Palette.Outline)
        .Ellipse(new Vector2(3f, 2f), new Vector2(2.95f, 1.7f), Hide(0.3f, 3.7f), 0.06f, Palette.Outline)
        .Ellipse(new Vector2(2.3f, 1.35f), new Vector2(1.9f, 0.9f), Belly, 0.04f, Palette.Outline)
        .Rect(new Vector2(1.1f, 1.1f), new Vector2(2.4f, 0.05f), Palette.Dark(Belly, 0.3f))
        .Rect(new Vector2(0.9f, 1.5f), new Vector2(2.6f, 0.05f), Palette.Dark(Belly, 0.3f));

    /// <summary>The neck, rising up and forward from its base at the bottom right.</summary>
    public static Sprite Neck => _neck ??= new VectorSprite("DragonNeck", new Vector2(2.4f, 4f), new Vector2(0.7f, 0.08f))
        .Capsule(new Vector2(1.7f, 0.4f), new Vector2(0.7f, 3.5f), 0.62f, Hide(0f, 4f), 0.05f, Palette.Outline)
        .Capsule(new Vector2(1.3f, 0.5f), new Vector2(0.3f, 3.3f), 0.2f, Belly, 0.02f, Palette.Outline);

    /// <summary>The head, snout to the left, two horns sweeping back and a burning eye.</summary>
    public static Sprite Head => _head ??= new VectorSprite("DragonHead", new Vector2(3.2f, 2.4f), new Vector2(0.72f, 0.32f))
        .Polygon([new(2f, 1.3f), new(2.9f, 2.3f), new(2.5f, 1.2f)], Horn, 0.03f, Palette.Outline)
        .Polygon([new(2.2f, 1.05f), new(3.2f, 1.7f), new(2.6f, 0.85f)], Horn, 0.03f, Palette.Outline)
        .Polygon([new(0.1f, 0.55f), new(0.2f, 1f), new(1.2f, 1.45f), new(2.4f, 1.5f), new(2.75f, 0.9f), new(2.4f, 0.45f), new(0.9f, 0.45f)],
            Hide(0.4f, 1.5f), 0.05f, Palette.Outline)
        .Polygon([new(0.3f, 0.5f), new(2.3f, 0.5f), new(2.2f, 0.15f), new(0.7f, 0.2f)], Palette.Dark(Scale, 0.15f), 0.04f, Palette.Outline)
        .Polygon([new(0.45f, 0.5f), new(0.55f, 0.32f), new(0.65f, 0.5f)], Palette.Bone)
        .Polygon([new(0.85f, 0.5f), new(0.95f, 0.32f), new(1.05f, 0.5f)], Palette.Bone)
        .Circle(new Vector2(0.3f, 0.9f), 0.06f, Palette.Outline)
        .Ellipse(new Vector2(1.75f, 1.15f), new Vector2(0.2f, 0.12f), new Color(1f, 0.85f, 0.2f), 0.02f, Palette.Outline)
        .Circle(new Vector2(1.72f, 1.15f), 0.05f, Palette.Outline);

    /// <summary>A bat wing: a bony arm along the top and a scalloped membrane below, root at the bottom left.</summary>
    public static Sprite Wing => _wing ??= new VectorSprite("DragonWing", new Vector2(6f, 5f), new Vector2(0.08f, 0.1f))
        .Polygon([new(0.4f, 0.5f), new(2.5f, 4.6f), new(5.8f, 4.9f), new(4.9f, 3.3f), new(3.8f, 2.5f), new(2.7f, 1.5f), new(1.5f, 0.5f)],
            Membrane, 0.05f, Palette.Outline)
        .Capsule(new Vector2(0.4f, 0.5f), new Vector2(2.5f, 4.6f), 0.14f, ScaleDark, 0.03f, Palette.Outline)
        .Capsule(new Vector2(2.5f, 4.6f), new Vector2(5.8f, 4.9f), 0.1f, ScaleDark, 0.03f, Palette.Outline)
        .Capsule(new Vector2(2.5f, 4.6f), new Vector2(4.9f, 3.3f), 0.06f, ScaleDark)
        .Capsule(new Vector2(2.5f, 4.6f), new Vector2(3.8f, 2.5f), 0.06f, ScaleDark)
        .Capsule(new Vector2(2.5f, 4.6f), new Vector2(2.7f, 1.5f), 0.06f, ScaleDark)
        .Polygon([new(2.5f, 4.6f), new(2.35f, 5f), new(2.75f, 4.75f)], Palette.Bone);

    /// <summary>A tapering tail ending in a spade, root at the left.</summary>
    public static Sprite Tail => _tail ??= new VectorSprite("DragonTail", new Vector2(5.4f, 2f), new Vector2(0.03f, 0.6f))
        .Polygon([new(0f, 1.6f), new(2.5f, 1.1f), new(4.6f, 0.95f), new(4.6f, 0.75f), new(2.5f, 0.6f), new(0f, 0.4f)], Hide(0.4f, 1.6f), 0.05f,
            Palette.Outline)
        .Polygon([new(4.4f, 0.85f), new(5f, 1.5f), new(5.4f, 0.85f), new(5f, 0.2f)], Horn, 0.04f, Palette.Outline);

    /// <summary>A hind leg, hip at the top, clawed foot at the bottom.</summary>
    public static Sprite Leg => _leg ??= new VectorSprite("DragonLeg", new Vector2(1.8f, 3.3f), new Vector2(0.5f, 0.88f))
        .Ellipse(new Vector2(0.95f, 2.5f), new Vector2(0.75f, 0.8f), Hide(1.7f, 3.3f), 0.05f, Palette.Outline)
        .Capsule(new Vector2(0.9f, 1.9f), new Vector2(0.75f, 0.4f), 0.32f, Hide(0.2f, 2f), 0.05f, Palette.Outline)
        .RoundedRect(new Vector2(0.1f, 0f), new Vector2(1.2f, 0.4f), 0.15f, ScaleDark, 0.04f, Palette.Outline)
        .Polygon([new(0.1f, 0.05f), new(-0.15f, 0f), new(0.1f, 0.25f)], Palette.Bone)
        .Polygon([new(0.5f, 0.05f), new(0.25f, 0f), new(0.5f, 0.25f)], Palette.Bone);

    private static VectorSprite Gem(string name) => new VectorSprite(name, new Vector2(1f, 1.4f), new Vector2(0.5f, 0.5f))
        .Ellipse(new Vector2(0.5f, 0.7f), new Vector2(0.5f, 0.7f), new Color(0.3f, 0.1f, 0.6f, 0.35f));

    /// <summary>The whole crystal, bright and faceted.</summary>
    public static Sprite CrystalFull => _crystalFull ??= Gem("DragonCrystalFull")
        .Polygon([new(0.5f, 1.3f), new(0.85f, 0.9f), new(0.8f, 0.35f), new(0.5f, 0.1f), new(0.2f, 0.35f), new(0.15f, 0.9f)],
            Paint.Linear(CrystalLight, Crystal, new Vector2(0.3f, 1.2f), new Vector2(0.7f, 0.1f)), 0.04f, Palette.Outline)
        .Polygon([new(0.5f, 1.2f), new(0.62f, 0.7f), new(0.5f, 0.25f), new(0.38f, 0.7f)], new Color(1f, 1f, 1f, 0.45f));

    /// <summary>The crystal cracked across, its light dimmed.</summary>
    public static Sprite CrystalDamaged => _crystalDamaged ??= Gem("DragonCrystalDamaged")
        .Polygon([new(0.5f, 1.3f), new(0.85f, 0.9f), new(0.8f, 0.35f), new(0.5f, 0.1f), new(0.2f, 0.35f), new(0.15f, 0.9f)],
            Paint.Linear(Palette.Dark(CrystalLight, 0.3f), Palette.Dark(Crystal, 0.35f), new Vector2(0.3f, 1.2f), new Vector2(0.7f, 0.1f)), 0.04f,
            Palette.Outline)
        .Polygon([new(0.2f, 0.95f), new(0.55f, 0.7f), new(0.45f, 0.6f), new(0.8f, 0.4f), new(0.42f, 0.55f), new(0.5f, 0.66f)], Palette.Outline)
        .Polygon([new(0.55f, 1.25f), new(0.5f, 0.75f), new(0.47f, 0.76f)], Palette.Outline);

    /// <summary>Only the crystal's broken stump and two dark shards are left.</summary>
    public static Sprite CrystalBroken => _crystalBroken ??= new VectorSprite("DragonCrystalBroken", new Vector2(1f, 1.4f), new Vector2(0.5f, 0.5f))
        .Polygon([new(0.2f, 0.35f), new(0.35f, 0.6f), new(0.5f, 0.45f), new(0.62f, 0.68f), new(0.8f, 0.35f), new(0.5f, 0.1f)],
            Palette.Dark(Crystal, 0.6f), 0.04f, Palette.Outline)
        .Polygon([new(0.1f, 0.15f), new(0.25f, 0.05f), new(0.2f, 0.25f)], Palette.Dark(Crystal, 0.5f))
        .Polygon([new(0.85f, 0.12f), new(0.95f, 0.28f), new(0.78f, 0.2f)], Palette.Dark(Crystal, 0.5f));
}
