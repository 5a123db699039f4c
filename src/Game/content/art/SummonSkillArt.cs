/*
 * Builds the art for three summoned things and for the icons of three hero skills, out of simple
 * shapes on a unit square. Each part sprite is drawn through Make when its property is first read,
 * then kept in a static field, so later reads return the same instance. Icon works the same way
 * but keeps its results in a dictionary keyed by skill id, which ResetStatics empties, and draws
 * through IconFactory.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>Pictures of the black hole, the force swords and the familiar, and the icons of their hero skills.</summary>
public static class SummonSkillArt
{
    public static readonly Color Swirl = new(0.55f, 0.25f, 0.85f);
    public static readonly Color SwordGlow = new(0.55f, 0.9f, 1f);
    /// <summary>
    /// Body, ears and, darkened by 0.2, the wings take this colour in both the sprites and the
    /// icon, so a change here recolours them together.
    /// </summary>
    public static readonly Color FamiliarFur = new(0.35f, 0.25f, 0.45f);

    private static Sprite? _hole;
    private static Sprite? _arm;
    private static Sprite? _sword;
    private static Sprite? _familiar;
    private static Sprite? _wing;
    private static readonly Dictionary<string, Sprite> _icons = [];

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => _icons.Clear();

    /// <summary>A black core with a violet rim.</summary>
    public static Sprite Hole => _hole ??= Make("blackhole_core", s =>
    {
        // The glow goes first: the dark core of radius 0.36 then covers its middle and leaves a
        // rim 0.14 wide.
        s.Circle(new Vector2(0.5f), 0.5f, Swirl.WithAlpha(0.35f));
        s.Circle(new Vector2(0.5f), 0.36f, new Color(0.04f, 0.02f, 0.06f));
    });

    /// <summary>One curved arm of the swirl, drawn white for its tint; several turn about the core.</summary>
    public static Sprite Arm => _arm ??= Make("blackhole_arm", s =>
    {
        var p = Pen.On(s);
        // The two arcs span 0 to 120 and 180 to 280 at different radii, so the picture is uneven
        // and its turning can be seen.
        p.Ring(new Vector2(0.5f), 0.42f, 0.05f, Color.White, 12, 0f, 120f);
        p.Ring(new Vector2(0.5f), 0.3f, 0.04f, Color.White.WithAlpha(0.7f), 10, 180f, 280f);
    });

    /// <summary>A glowing blade pointing along +x, hilt at the left.</summary>
    public static Sprite Sword => _sword ??= Make("force_sword", s => Pen.On(s)
        .Polygon([new(0.25f, 0.45f), new(0.92f, 0.5f), new(0.25f, 0.55f)], SwordGlow)
        .Rect(new Vector2(0.2f, 0.36f), new Vector2(0.05f, 0.28f), 0.01f, Palette.Gold)
        .Rect(new Vector2(0.06f, 0.47f), new Vector2(0.14f, 0.06f), 0.01f, Palette.WoodDark));

    /// <summary>A small round imp with big eyes.</summary>
    public static Sprite Familiar => _familiar ??= Make("familiar_body", s => Pen.On(s)
        .Circle(new Vector2(0.5f, 0.45f), 0.3f, FamiliarFur)
        .Polygon([new(0.28f, 0.65f), new(0.33f, 0.95f), new(0.42f, 0.72f)], FamiliarFur)
        .Polygon([new(0.72f, 0.65f), new(0.67f, 0.95f), new(0.58f, 0.72f)], FamiliarFur)
        .Circle(new Vector2(0.4f, 0.5f), 0.07f, Palette.Gold, false)
        .Circle(new Vector2(0.6f, 0.5f), 0.07f, Palette.Gold, false));

    /// <summary>A bat wing, its root at the right edge.</summary>
    public static Sprite Wing => _wing ??= Make("familiar_wing", s => Pen.On(s)
        .Polygon([new(0.95f, 0.55f), new(0.5f, 0.95f), new(0.05f, 0.75f), new(0.25f, 0.55f), new(0.1f, 0.35f), new(0.45f, 0.4f), new(0.95f, 0.4f)],
            Palette.Dark(FamiliarFur, 0.2f)));

    /// <summary>The icon of one of these hero skills, or none.</summary>
    public static Sprite? Icon(string id)
    {
        if (_icons.TryGetValue(id, out var icon))
        {
            return icon;
        }
        // The switch only picks a drawing routine; nothing is drawn until the sprite is made
        // below. Ids must match exactly, case included.
        Action<Pen>? glyph = id switch
        {
            "SkillForceSwords" => p =>
            {
                // Box maps unit coordinates into a smaller square, so one blade shape serves
                // twice: its corner (0.9, 0.85) lands at (0.68, 0.845) here and at (0.88, 0.645)
                // in the next call.
                p.Box(new Vector2(0.05f, 0.25f), 0.7f).Polygon([new(0.1f, 0.1f), new(0.9f, 0.85f), new(0.8f, 0.95f)], SwordGlow);
                p.Box(new Vector2(0.25f, 0.05f), 0.7f).Polygon([new(0.1f, 0.1f), new(0.9f, 0.85f), new(0.8f, 0.95f)], SwordGlow);
            }
            ,
            "SkillFamiliar" => p =>
            {
                p.Circle(new Vector2(0.5f, 0.45f), 0.22f, FamiliarFur);
                // The wings mirror each other about x = 0.5, with roots at 0.3 and 0.7 just inside
                // the body's edge so that no gap shows.
                p.Polygon([new(0.3f, 0.5f), new(0.05f, 0.8f), new(0.15f, 0.4f)], Palette.Dark(FamiliarFur, 0.2f));
                p.Polygon([new(0.7f, 0.5f), new(0.95f, 0.8f), new(0.85f, 0.4f)], Palette.Dark(FamiliarFur, 0.2f));
                p.Circle(new Vector2(0.42f, 0.48f), 0.05f, Palette.Gold, false);
                p.Circle(new Vector2(0.58f, 0.48f), 0.05f, Palette.Gold, false);
            }
            ,
            "SkillShadowCopies" => p =>
            {
                // The darker copy is drawn first, and the brighter one repeats it 0.35 further
                // right. Each body ends at y = 0.6, where its head begins.
                p.Circle(new Vector2(0.3f, 0.7f), 0.1f, Palette.Dark(Palette.ShadowMagic, 0.4f));
                p.Rect(new Vector2(0.24f, 0.2f), new Vector2(0.12f, 0.4f), 0.05f, Palette.Dark(Palette.ShadowMagic, 0.4f));
                p.Circle(new Vector2(0.65f, 0.7f), 0.1f, Palette.ShadowMagic);
                p.Rect(new Vector2(0.59f, 0.2f), new Vector2(0.12f, 0.4f), 0.05f, Palette.ShadowMagic);
            }
            ,
            _ => null,
        };
        // The assignment stores the new sprite and also yields it as the result. An unknown id
        // returns null and is not stored.
        return glyph is null ? null : _icons[id] = IconFactory.Make("skill_" + id, glyph);
    }

    /// <summary>
    /// The callback must draw into the sprite it is given, since that same instance is returned.
    /// </summary>
    private static VectorSprite Make(string name, Action<VectorSprite> draw)
    {
        var sprite = new VectorSprite(name, Vector2.One);
        draw(sprite);
        return sprite;
    }
}
