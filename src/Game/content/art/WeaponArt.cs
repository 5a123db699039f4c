using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// Pictures of held weapons, each drawn along +x from its grip (the pivot) so that a hand holds it where it is held.
/// The bow stave has no string: the string is drawn live, as two stretched strands that follow the drawing hand.
/// </summary>
public static class WeaponArt
{
    /// <summary>Where the stave's tips are, from the grip: the string's ends.</summary>
    public static readonly Vector2 BowTip = new(0.036f, 0.78f);

    public static Sprite BowStave => _bowStave ??= Stave("BowStave", Palette.Wood, Palette.WoodDark);

    /// <summary>The dark, longer-drawing stave of the sniper bow.</summary>
    public static Sprite SniperStave => _sniperStave ??= Stave("SniperStave", Palette.StoneDark, Palette.Ink);

    /// <summary>A stave with a gold inlay for bows that cycle arrows or cast skills.</summary>
    public static Sprite RuneStave => _runeStave ??= Stave("RuneStave", Palette.Gold, Palette.GoldDark);

    /// <summary>A violet stave for the bow whose charged shot looses a shadow bolt, so it reads apart in hand.</summary>
    public static Sprite ShadowStave => _shadowStave ??= Stave("ShadowStave", Palette.Light(Palette.Void, 0.2f), Palette.Dark(Palette.Void, 0.4f));

    /// <summary>One strand of a string: a white bar stretched to its length.</summary>
    public static Sprite StringStrand => _strand ??= new VectorSprite("StringStrand", new Vector2(1f, 1f))
        .Rect(Vector2.Zero, Vector2.One, new Color(0.95f, 0.93f, 0.86f, 0.95f));

    public static Sprite Crossbow => _crossbow ??= new VectorSprite("Crossbow", new Vector2(1.1f, 1.1f), new Vector2(0.1f, 0.5f))
        .Rect(new Vector2(0f, 0.5f), new Vector2(1f, 0.1f), Palette.WoodDark, 0.02f, Palette.Outline)
        .Polygon([new(0.75f, 0.55f), new(0.9f, 0.05f), new(0.95f, 0.07f), new(0.83f, 0.55f), new(0.95f, 1.03f), new(0.9f, 1.05f)],
            Palette.Steel, 0.02f, Palette.Outline)
        .Rect(new Vector2(0.05f, 0.38f), new Vector2(0.12f, 0.14f), Palette.Wood);

    public static Sprite Gun => _gun ??= new VectorSprite("Gun", new Vector2(1f, 0.5f), new Vector2(0.12f, 0.4f))
        .Rect(new Vector2(0.1f, 0.25f), new Vector2(0.9f, 0.13f), Palette.Iron, 0.02f, Palette.Outline)
        .Polygon([new(0.05f, 0.3f), new(0.3f, 0.3f), new(0.25f, 0f), new(0.1f, 0f)], Palette.WoodDark, 0.02f, Palette.Outline)
        .Rect(new Vector2(0.85f, 0.38f), new Vector2(0.05f, 0.05f), Palette.Steel);

    public static Sprite Staff => _staff ??= new VectorSprite("Staff", new Vector2(2f, 0.4f), new Vector2(0.3f, 0.5f))
        .Capsule(new Vector2(0.05f, 0.2f), new Vector2(1.75f, 0.2f), 0.04f, Palette.Wood, 0.015f, Palette.Outline)
        .Circle(new Vector2(1.83f, 0.2f), 0.13f, Paint.Linear(Palette.GemLight, Palette.Gem, new Vector2(1.7f, 0.3f), new Vector2(1.95f, 0.1f)),
            0.02f, Palette.Outline);

    public static Sprite Orb => _orb ??= new VectorSprite("Orb", new Vector2(0.5f, 0.5f))
        .Circle(new Vector2(0.25f), 0.22f, Paint.Linear(Palette.Plasma, Palette.Mana, new Vector2(0.1f, 0.45f), new Vector2(0.4f, 0.05f)),
            0.02f, Palette.Outline)
        .Ellipse(new Vector2(0.18f, 0.33f), new Vector2(0.07f, 0.04f), Palette.Shine);

    public static Sprite Rod => _rod ??= new VectorSprite("Rod", new Vector2(1.2f, 0.3f), new Vector2(0.15f, 0.5f))
        .Capsule(new Vector2(0.05f, 0.15f), new Vector2(1.0f, 0.15f), 0.05f, Palette.Iron, 0.015f, Palette.Outline)
        .Polygon([new(0.95f, 0.15f), new(1.08f, 0.28f), new(1.2f, 0.15f), new(1.08f, 0.02f)], Palette.Fire, 0.015f, Palette.Outline);

    public static Sprite Wand => _wand ??= new VectorSprite("Wand", new Vector2(0.8f, 0.16f), new Vector2(0.15f, 0.5f))
        .Capsule(new Vector2(0.04f, 0.08f), new Vector2(0.72f, 0.08f), 0.03f, Palette.Bone, 0.012f, Palette.Outline)
        .Circle(new Vector2(0.74f, 0.08f), 0.05f, Palette.Leaf);

    public static Sprite Book => _book ??= new VectorSprite("Book", new Vector2(0.6f, 0.5f))
        .RoundedRect(new Vector2(0.02f, 0.02f), new Vector2(0.56f, 0.46f), 0.04f, Palette.Danger, 0.02f, Palette.Outline)
        .Rect(new Vector2(0.08f, 0.06f), new Vector2(0.46f, 0.05f), Palette.Paper)
        .Circle(new Vector2(0.32f, 0.28f), 0.09f, Palette.Gold);

    /// <summary>A small glowing bead: one collected weapon charge.</summary>
    public static Sprite ChargeBead => _bead ??= new VectorSprite("ChargeBead", new Vector2(0.2f, 0.2f))
        .Circle(new Vector2(0.1f), 0.09f, Palette.GemLight, 0.015f, Palette.Outline);

    private static VectorSprite Stave(string name, Color light, Color dark)
    {
        // Pivot at the grip, tips at BowTip; the arc bulges forward along +x.
        var sprite = new VectorSprite(name, new Vector2(0.5f, 1.7f), new Vector2(0.2f, 0.5f));
        Span<Vector2> arc = stackalloc Vector2[18];
        for (var i = 0; i < 9; i++)
        {
            var a = (-70f + i * 140f / 8f) * MathF.PI / 180f;
            arc[i] = new Vector2(0.02f + MathF.Cos(a) * 0.34f, 0.85f + MathF.Sin(a) * 0.83f);
            arc[17 - i] = new Vector2(0.02f + MathF.Cos(a) * 0.25f, 0.85f + MathF.Sin(a) * 0.78f);
        }
        sprite.Polygon(arc, Paint.Linear(light, dark, Vector2.Zero, new Vector2(0f, 1.7f)), 0.02f, Palette.Outline);
        return sprite;
    }

    private static Sprite? _bowStave, _sniperStave, _runeStave, _shadowStave, _strand, _crossbow, _gun, _staff, _orb, _rod, _wand, _book, _bead;
}
