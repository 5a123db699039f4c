using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The ogres and their engines: the banded powder barrel on its wheels with a fuse, the wheeled siege tower with its
/// gate and mage platform, the shield totem with its gem, the wizards' stone tower, the ogres' tusks and belly, and
/// the lava demon's rock shield and lava hole.
/// </summary>
public static class OgreArt
{
    public static readonly Color Hide = new(0.5f, 0.6f, 0.42f);
    public static readonly Color WizardHide = new(0.55f, 0.5f, 0.7f);
    public static readonly Color Lava = new(1f, 0.45f, 0.1f);
    public static readonly Color Basalt = new(0.2f, 0.17f, 0.18f);
    public static readonly Color TotemGlow = new(0.45f, 0.85f, 1f);

    private static Sprite? _tusks;
    private static Sprite? _barrel;
    private static Sprite? _wheel;
    private static Sprite? _fuse;
    private static Sprite? _barrelBase;
    private static Sprite? _towerBody;
    private static Sprite? _towerRoof;
    private static Sprite? _gate;
    private static Sprite? _magePlatform;
    private static Sprite? _totem;
    private static Sprite? _gem;
    private static Sprite? _wizardsTower;
    private static Sprite? _belly;
    private static Sprite? _grenade;
    private static Sprite? _rockShield;
    private static Sprite? _holeFront;
    private static Sprite? _holeBack;

    /// <summary>Two lower tusks jutting up from a heavy jaw, with a brow ridge (pivot at the jaw's middle).</summary>
    public static Sprite Tusks => _tusks ??= new VectorSprite("OgreTusks", new Vector2(1f, 0.8f), new Vector2(0.5f, 0.3f))
        .Ellipse(new Vector2(0.5f, 0.25f), new Vector2(0.45f, 0.22f), Palette.Dark(Hide, 0.15f), 0.03f, Palette.Outline)
        .Polygon([new(0.25f, 0.3f), new(0.32f, 0.62f), new(0.38f, 0.3f)], Palette.Bone, 0.02f, Palette.Outline)
        .Polygon([new(0.62f, 0.3f), new(0.68f, 0.62f), new(0.75f, 0.3f)], Palette.Bone, 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.15f, 0.75f), new Vector2(0.85f, 0.72f), 0.06f, Palette.Dark(Hide, 0.3f));

    /// <summary>A fat oak barrel lying on its side, with three iron bands and a black powder mark (pivot at its centre).</summary>
    public static Sprite Barrel => _barrel ??= new VectorSprite("OgreBarrel", new Vector2(2.6f, 2.2f), new Vector2(0.5f, 0.5f))
        .RoundedRect(new Vector2(0.1f, 0.05f), new Vector2(2.4f, 2.1f), 0.6f,
            Paint.Linear(Palette.Wood, Palette.WoodDark, new Vector2(1.3f, 2.1f), new Vector2(1.3f, 0f)), 0.06f, Palette.Outline)
        .Rect(new Vector2(0.45f, 0.05f), new Vector2(0.2f, 2.1f), Palette.Iron, 0.03f, Palette.Outline)
        .Rect(new Vector2(1.2f, 0.05f), new Vector2(0.2f, 2.1f), Palette.Iron, 0.03f, Palette.Outline)
        .Rect(new Vector2(1.95f, 0.05f), new Vector2(0.2f, 2.1f), Palette.Iron, 0.03f, Palette.Outline)
        .Circle(new Vector2(1.3f, 1.1f), 0.38f, Palette.StoneDark, 0.03f, Palette.Outline)
        .Polygon([new(1.3f, 1.4f), new(1.05f, 0.9f), new(1.55f, 0.9f)], Palette.Danger)
        .Ellipse(new Vector2(0.8f, 1.75f), new Vector2(0.35f, 0.12f), Palette.Shine);

    /// <summary>A spoked cart wheel (pivot at the hub).</summary>
    public static Sprite Wheel => _wheel ??= new VectorSprite("OgreWheel", new Vector2(1.2f, 1.2f), new Vector2(0.5f, 0.5f))
        .Circle(new Vector2(0.6f, 0.6f), 0.56f, Palette.WoodDark, 0.05f, Palette.Outline)
        .Circle(new Vector2(0.6f, 0.6f), 0.42f, Palette.Wood)
        .Capsule(new Vector2(0.2f, 0.6f), new Vector2(1f, 0.6f), 0.05f, Palette.WoodDark)
        .Capsule(new Vector2(0.6f, 0.2f), new Vector2(0.6f, 1f), 0.05f, Palette.WoodDark)
        .Capsule(new Vector2(0.32f, 0.32f), new Vector2(0.88f, 0.88f), 0.04f, Palette.WoodDark)
        .Capsule(new Vector2(0.32f, 0.88f), new Vector2(0.88f, 0.32f), 0.04f, Palette.WoodDark)
        .Circle(new Vector2(0.6f, 0.6f), 0.12f, Palette.Iron, 0.02f, Palette.Outline);

    /// <summary>The fuse cord curling up out of the barrel's bung (pivot at its root).</summary>
    public static Sprite Fuse => _fuse ??= new VectorSprite("OgreFuse", new Vector2(0.7f, 1f), new Vector2(0.2f, 0f))
        .Capsule(new Vector2(0.14f, 0f), new Vector2(0.2f, 0.45f), 0.05f, Palette.Cloth, 0.02f, Palette.Outline)
        .Capsule(new Vector2(0.2f, 0.45f), new Vector2(0.5f, 0.8f), 0.05f, Palette.Cloth, 0.02f, Palette.Outline)
        .Circle(new Vector2(0.52f, 0.84f), 0.09f, Palette.Fire)
        .Circle(new Vector2(0.52f, 0.84f), 0.045f, Color.White);

    /// <summary>The axle beam under the barrel (pivot at its middle).</summary>
    public static Sprite BarrelBase => _barrelBase ??= new VectorSprite("OgreBarrelBase", new Vector2(2.8f, 0.4f), new Vector2(0.5f, 0.5f))
        .RoundedRect(new Vector2(0f, 0.05f), new Vector2(2.8f, 0.3f), 0.1f, Palette.WoodDark, 0.04f, Palette.Outline);

    /// <summary>The siege tower's plank body with a gate opening at its foot and arrow slits (pivot at its bottom middle).</summary>
    public static Sprite TowerBody => _towerBody ??= new VectorSprite("OgreTowerBody", new Vector2(4f, 7f), new Vector2(0.5f, 0f))
        .Polygon([new(0.2f, 0f), new(3.8f, 0f), new(3.4f, 7f), new(0.6f, 7f)],
            Paint.Linear(Palette.Wood, Palette.WoodDark, new Vector2(0f, 3.5f), new Vector2(4f, 3.5f)), 0.07f, Palette.Outline)
        .Capsule(new Vector2(0.35f, 2.3f), new Vector2(3.65f, 2.3f), 0.08f, Palette.WoodDark)
        .Capsule(new Vector2(0.5f, 4.6f), new Vector2(3.5f, 4.6f), 0.08f, Palette.WoodDark)
        .Rect(new Vector2(0.9f, 0f), new Vector2(2.2f, 2.1f), Palette.Shadow)
        .Rect(new Vector2(1.1f, 3.1f), new Vector2(0.3f, 0.8f), Palette.Outline)
        .Rect(new Vector2(2.6f, 3.1f), new Vector2(0.3f, 0.8f), Palette.Outline)
        .Rect(new Vector2(1.2f, 5.4f), new Vector2(1.6f, 0.2f), Palette.Iron, 0.02f, Palette.Outline);

    /// <summary>The battlements on top, where the archer stands (pivot at its bottom middle).</summary>
    public static Sprite TowerRoof => _towerRoof ??= new VectorSprite("OgreTowerRoof", new Vector2(3.6f, 0.9f), new Vector2(0.5f, 0f))
        .Rect(new Vector2(0f, 0f), new Vector2(3.6f, 0.45f), Palette.WoodDark, 0.05f, Palette.Outline)
        .Rect(new Vector2(0f, 0.45f), new Vector2(0.6f, 0.45f), Palette.WoodDark, 0.04f, Palette.Outline)
        .Rect(new Vector2(1.5f, 0.45f), new Vector2(0.6f, 0.45f), Palette.WoodDark, 0.04f, Palette.Outline)
        .Rect(new Vector2(3f, 0.45f), new Vector2(0.6f, 0.45f), Palette.WoodDark, 0.04f, Palette.Outline);

    /// <summary>The gate, a planked drawbridge hinged at its foot; lying flat it is the ramp (pivot at the hinge, planks along +x).</summary>
    public static Sprite Gate => _gate ??= new VectorSprite("OgreGate", new Vector2(6.4f, 0.5f), new Vector2(0f, 0.5f))
        .Rect(new Vector2(0f, 0.05f), new Vector2(6.4f, 0.4f), Palette.Wood, 0.05f, Palette.Outline)
        .Capsule(new Vector2(1.6f, 0.05f), new Vector2(1.6f, 0.45f), 0.04f, Palette.WoodDark)
        .Capsule(new Vector2(3.2f, 0.05f), new Vector2(3.2f, 0.45f), 0.04f, Palette.WoodDark)
        .Capsule(new Vector2(4.8f, 0.05f), new Vector2(4.8f, 0.45f), 0.04f, Palette.WoodDark)
        .Circle(new Vector2(6.2f, 0.25f), 0.1f, Palette.Iron);

    /// <summary>A small railed platform with a glowing rune, jutting out of the tower's side (pivot at its floor's middle).</summary>
    public static Sprite MagePlatform => _magePlatform ??= new VectorSprite("OgreMagePlatform", new Vector2(2.2f, 1.2f), new Vector2(0.5f, 0.3f))
        .Rect(new Vector2(0f, 0.2f), new Vector2(2.2f, 0.25f), Palette.WoodDark, 0.04f, Palette.Outline)
        .Polygon([new(0.3f, 0.2f), new(1.9f, 0.2f), new(1.1f, 0f)], Palette.WoodDark, 0.03f, Palette.Outline)
        .Capsule(new Vector2(0.1f, 0.45f), new Vector2(0.1f, 1.1f), 0.05f, Palette.WoodDark)
        .Capsule(new Vector2(2.1f, 0.45f), new Vector2(2.1f, 1.1f), 0.05f, Palette.WoodDark)
        .Capsule(new Vector2(0.1f, 1.05f), new Vector2(2.1f, 1.05f), 0.05f, Palette.WoodDark)
        .Circle(new Vector2(1.1f, 0.32f), 0.1f, Palette.Mana);

    /// <summary>A carved stone totem pole with a socket for its gem (pivot at its centre).</summary>
    public static Sprite Totem => _totem ??= new VectorSprite("OgreTotem", new Vector2(1f, 2.2f), new Vector2(0.5f, 0.5f))
        .RoundedRect(new Vector2(0.15f, 0f), new Vector2(0.7f, 2f), 0.15f,
            Paint.Linear(Palette.Stone, Palette.StoneDark, new Vector2(0.2f, 1f), new Vector2(0.8f, 1f)), 0.05f, Palette.Outline)
        .Polygon([new(0f, 2f), new(1f, 2f), new(0.5f, 2.2f)], Palette.StoneDark, 0.04f, Palette.Outline)
        .Rect(new Vector2(0.3f, 1.05f), new Vector2(0.12f, 0.12f), Palette.Outline)
        .Rect(new Vector2(0.58f, 1.05f), new Vector2(0.12f, 0.12f), Palette.Outline)
        .Capsule(new Vector2(0.3f, 0.75f), new Vector2(0.7f, 0.75f), 0.05f, Palette.Outline)
        .Circle(new Vector2(0.5f, 1.6f), 0.2f, Palette.Outline);

    /// <summary>The totem's glowing gem (pivot at its centre).</summary>
    public static Sprite Gem => _gem ??= new VectorSprite("OgreTotemGem", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f))
        .Polygon([new(0.25f, 0.5f), new(0.5f, 0.25f), new(0.25f, 0f), new(0f, 0.25f)], TotemGlow, 0.03f, Palette.Outline)
        .Polygon([new(0.25f, 0.42f), new(0.36f, 0.25f), new(0.25f, 0.2f)], Palette.Shine);

    /// <summary>A round stone tower with a crenellated top where the wizards stand (pivot at its bottom middle).</summary>
    public static Sprite WizardsTower => _wizardsTower ??= new VectorSprite("WizardsTower", new Vector2(5f, 9f), new Vector2(0.5f, 0f))
        .Polygon([new(0.4f, 0f), new(4.6f, 0f), new(4.2f, 8f), new(0.8f, 8f)],
            Paint.Linear(Palette.Stone, Palette.StoneDark, new Vector2(0.5f, 4f), new Vector2(4.5f, 4f)), 0.08f, Palette.Outline)
        .Rect(new Vector2(0.5f, 8f), new Vector2(4f, 0.5f), Palette.StoneDark, 0.05f, Palette.Outline)
        .Rect(new Vector2(0.5f, 8.5f), new Vector2(0.8f, 0.5f), Palette.StoneDark, 0.04f, Palette.Outline)
        .Rect(new Vector2(2.1f, 8.5f), new Vector2(0.8f, 0.5f), Palette.StoneDark, 0.04f, Palette.Outline)
        .Rect(new Vector2(3.7f, 8.5f), new Vector2(0.8f, 0.5f), Palette.StoneDark, 0.04f, Palette.Outline)
        .RoundedRect(new Vector2(1.9f, 0f), new Vector2(1.2f, 1.8f), 0.5f, Palette.Outline)
        .RoundedRect(new Vector2(2.2f, 4.5f), new Vector2(0.6f, 1.1f), 0.25f, Palette.Mana, 0.03f, Palette.Outline)
        .Capsule(new Vector2(0.7f, 2.8f), new Vector2(4.3f, 2.8f), 0.04f, Palette.StoneDark)
        .Capsule(new Vector2(0.8f, 6.2f), new Vector2(4.2f, 6.2f), 0.04f, Palette.StoneDark);

    /// <summary>A round pot belly with a rope belt (pivot at its centre).</summary>
    public static Sprite Belly => _belly ??= new VectorSprite("OgreBelly", new Vector2(1.2f, 1.1f), new Vector2(0.5f, 0.5f))
        .Ellipse(new Vector2(0.6f, 0.55f), new Vector2(0.58f, 0.52f), Hide, 0.04f, Palette.Outline)
        .Capsule(new Vector2(0.08f, 0.3f), new Vector2(1.12f, 0.3f), 0.05f, Palette.WoodDark)
        .Circle(new Vector2(0.6f, 0.55f), 0.04f, Palette.Dark(Hide, 0.4f));

    /// <summary>A grenade: an iron pot with a short lit fuse (pivot at its centre).</summary>
    public static Sprite Grenade => _grenade ??= new VectorSprite("OgreGrenade", new Vector2(0.7f, 0.85f), new Vector2(0.5f, 0.4f))
        .Circle(new Vector2(0.35f, 0.33f), 0.32f, Paint.Linear(Palette.Steel, Palette.StoneDark, new Vector2(0.2f, 0.6f), new Vector2(0.5f, 0f)), 0.03f, Palette.Outline)
        .Capsule(new Vector2(0.05f, 0.33f), new Vector2(0.65f, 0.33f), 0.03f, Palette.Iron)
        .Capsule(new Vector2(0.35f, 0.62f), new Vector2(0.45f, 0.76f), 0.025f, Palette.Cloth)
        .Circle(new Vector2(0.47f, 0.79f), 0.06f, Palette.Fire);

    /// <summary>A slab of black basalt veined with glowing lava (pivot at its centre).</summary>
    public static Sprite RockShield => _rockShield ??= new VectorSprite("VolcanicShield", new Vector2(1.6f, 2.4f), new Vector2(0.5f, 0.5f))
        .Polygon([new(0.2f, 0f), new(1.4f, 0.1f), new(1.6f, 1.3f), new(1.3f, 2.4f), new(0.3f, 2.3f), new(0f, 1.2f)], Basalt, 0.06f, Palette.Outline)
        .Capsule(new Vector2(0.4f, 0.4f), new Vector2(0.8f, 1.1f), 0.05f, Lava)
        .Capsule(new Vector2(0.8f, 1.1f), new Vector2(1.2f, 0.7f), 0.04f, Lava)
        .Capsule(new Vector2(0.8f, 1.1f), new Vector2(0.7f, 1.9f), 0.05f, Lava)
        .Circle(new Vector2(0.8f, 1.1f), 0.12f, Palette.Light(Lava, 0.4f));

    /// <summary>The near rim of the lava hole, drawn in front of the boss's feet (pivot at its centre).</summary>
    public static Sprite HoleFront => _holeFront ??= new VectorSprite("VolcanicHoleFront", new Vector2(4f, 1f), new Vector2(0.5f, 0.5f))
        .Polygon([new(0f, 0.5f), new(0.6f, 0.15f), new(2f, 0f), new(3.4f, 0.15f), new(4f, 0.5f), new(3.3f, 0.35f), new(2f, 0.25f), new(0.7f, 0.35f)],
            Basalt, 0.04f, Palette.Outline);

    /// <summary>The glowing pool of the lava hole (pivot at its centre).</summary>
    public static Sprite HoleBack => _holeBack ??= new VectorSprite("VolcanicHoleBack", new Vector2(4f, 1f), new Vector2(0.5f, 0.5f))
        .Ellipse(new Vector2(2f, 0.5f), new Vector2(1.95f, 0.45f), Paint.Linear(Palette.Light(Lava, 0.4f), Palette.Fire, new Vector2(2f, 0.9f), new Vector2(2f, 0.1f)),
            0.04f, Palette.Outline)
        .Ellipse(new Vector2(1.4f, 0.55f), new Vector2(0.4f, 0.1f), Palette.Light(Lava, 0.7f));
}
