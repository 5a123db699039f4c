/*
 * Holds the shared colours of the interface and builds its vector pictures, which other art and
 * scene classes take from here. A picture is assembled on the first read of its property and kept
 * in a static field, so later reads return the same sprite. Shapes are laid down in call order,
 * with later ones covering earlier ones. Most pictures are a single chain of calls, while
 * GearSprite and Star compute repeated points in a loop.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art.UI;

/// <summary>The flat vector pictures of the menus and popups, drawn white where an image tints them.</summary>
public static class UiArt
{
    /// <summary>
    /// A warm near-white despite its name, so that drawings and rims stand out against the dark
    /// Window and Header colours.
    /// </summary>
    public static readonly Color Ink = new(0.95f, 0.93f, 0.88f);
    public static readonly Color Window = new(0.16f, 0.19f, 0.26f);
    public static readonly Color Header = new(0.27f, 0.33f, 0.45f);
    public static readonly Color Accent = new(0.96f, 0.64f, 0.22f);
    public static readonly Color Confirm = new(0.36f, 0.7f, 0.38f);
    // One language on every dialog: confirm green, cancel and close the calm neutral, danger red (leaving, losing).
    public static readonly Color Cancel = new(0.4f, 0.46f, 0.58f);
    public static readonly Color Danger = new(0.78f, 0.33f, 0.3f);
    public static readonly Color SwitchOff = new(0.2f, 0.23f, 0.3f);
    /// <summary>
    /// Has the same values as Cancel but is a separate field, so changing one shade does not change
    /// the other.
    /// </summary>
    public static readonly Color Neutral = new(0.4f, 0.46f, 0.58f);
    /// <summary>
    /// Black at 55 percent opacity, which dims what lies behind without hiding it.
    /// </summary>
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Gold = new(1f, 0.8f, 0.22f);

    /// <summary>
    /// The corner radius of 0.24 fits inside the slice borders of 0.25. A larger radius would push
    /// the curve into the part that stretches and distort it, so the two numbers go together.
    /// </summary>
    private static VectorSprite? _rounded;
    private static VectorSprite? _roundedMarked;
    private static VectorSprite? _coin;
    private static VectorSprite? _gem;
    private static VectorSprite? _token;
    /// <summary>
    /// The tail is drawn first and reaches up to 0.45, while the body starts at 0.4. The overlap
    /// lets the body's rim cover the joint.
    /// </summary>
    private static VectorSprite? _bubble;
    private static VectorSprite? _target;
    private static VectorSprite? _heart;
    private static VectorSprite? _hero;
    private static VectorSprite? _gear;

    /// <summary>A white rounded rectangle whose corners keep their size when stretched.</summary>
    public static VectorSprite Rounded => _rounded ??= new VectorSprite("ui_rounded", Vector2.One)
        .RoundedRect(Vector2.Zero, Vector2.One, 0.24f, Color.White)
        .Sliced(0.25f, 0.25f, 0.25f, 0.25f);

    /// <summary>The rounded rectangle with a light rim, for the chosen entry of a list.</summary>
    public static VectorSprite RoundedMarked => _roundedMarked ??= new VectorSprite("ui_rounded_marked", Vector2.One)
        .RoundedRect(Vector2.Zero, Vector2.One, 0.24f, Color.White, 0.06f, new Color(1f, 0.85f, 0.5f))
        .Sliced(0.25f, 0.25f, 0.25f, 0.25f);

    /// <summary>
    /// Three shrinking discs: the darkest remains visible as a rim 0.08 wide, the palest as a shine
    /// in the middle.
    /// </summary>
    public static VectorSprite Coin => _coin ??= new VectorSprite("coin", Vector2.One)
        .Circle(new Vector2(0.5f), 0.48f, new Color(0.85f, 0.55f, 0.1f))
        .Circle(new Vector2(0.5f), 0.4f, Gold)
        .Circle(new Vector2(0.5f), 0.24f, new Color(1f, 0.9f, 0.45f));

    /// <summary>
    /// The pale facet shares the lower tip with the full outline and ends at the widest height,
    /// 0.6, so it reads as the front face of the cut stone.
    /// </summary>
    public static VectorSprite Gem => _gem ??= new VectorSprite("gem", Vector2.One)
        .Polygon([new(0.5f, 0.02f), new(0.98f, 0.6f), new(0.78f, 0.92f), new(0.22f, 0.92f), new(0.02f, 0.6f)], new Color(0.3f, 0.85f, 1f))
        .Polygon([new(0.5f, 0.02f), new(0.72f, 0.6f), new(0.28f, 0.6f)], new Color(0.6f, 0.95f, 1f));

    public static VectorSprite Token => _token ??= Star("token", new Color(0.7f, 0.45f, 1f));

    /// <summary>A speech bubble with its tail at the lower left.</summary>
    public static VectorSprite Bubble => _bubble ??= new VectorSprite("bubble", new Vector2(5f, 1.6f), new Vector2(0.12f, 0f))
        .Polygon([new(0.4f, 0f), new(1.3f, 0.45f), new(0.7f, 0.45f)], Color.White)
        .RoundedRect(new Vector2(0f, 0.4f), new Vector2(5f, 1.2f), 0.45f, Color.White, 0.06f, new Color(0.2f, 0.2f, 0.25f));

    /// <summary>Crosshairs for the headshot and kill-shot texts.</summary>
    public static VectorSprite Target => _target ??= new VectorSprite("target", Vector2.One)
        .Circle(new Vector2(0.5f), 0.48f, new Color(0.9f, 0.2f, 0.2f))
        .Circle(new Vector2(0.5f), 0.32f, Color.White)
        .Circle(new Vector2(0.5f), 0.16f, new Color(0.9f, 0.2f, 0.2f));

    /// <summary>
    /// Two discs form the lobes and a triangle the point. All three need the same colour, or the
    /// seams between them would show.
    /// </summary>
    public static VectorSprite Heart => _heart ??= new VectorSprite("heart", Vector2.One)
        .Circle(new Vector2(0.3f, 0.62f), 0.26f, new Color(0.95f, 0.25f, 0.35f))
        .Circle(new Vector2(0.7f, 0.62f), 0.26f, new Color(0.95f, 0.25f, 0.35f))
        .Polygon([new(0.06f, 0.55f), new(0.94f, 0.55f), new(0.5f, 0.04f)], new Color(0.95f, 0.25f, 0.35f));

    /// <summary>The hero standing with a bow, for the menu.</summary>
    public static VectorSprite Hero => _hero ??= new VectorSprite("menu_hero", new Vector2(1f, 2f), new Vector2(0.5f, 0f))
        .Capsule(new Vector2(0.5f, 0.8f), new Vector2(0.5f, 1.45f), 0.05f, Ink)
        .Circle(new Vector2(0.5f, 1.65f), 0.16f, Ink)
        .Capsule(new Vector2(0.5f, 0.8f), new Vector2(0.25f, 0.05f), 0.05f, Ink)
        .Capsule(new Vector2(0.5f, 0.8f), new Vector2(0.75f, 0.05f), 0.05f, Ink)
        .Capsule(new Vector2(0.5f, 1.35f), new Vector2(0.2f, 1.05f), 0.045f, Ink)
        .Capsule(new Vector2(0.5f, 1.35f), new Vector2(0.85f, 1.4f), 0.045f, Ink)
        .Capsule(new Vector2(0.82f, 1.0f), new Vector2(0.95f, 1.4f), 0.03f, Accent)
        .Capsule(new Vector2(0.95f, 1.4f), new Vector2(0.82f, 1.8f), 0.03f, Accent)
        .Capsule(new Vector2(0.82f, 1.0f), new Vector2(0.82f, 1.8f), 0.008f, Ink);

    /// <summary>A cog for the settings button.</summary>
    public static VectorSprite Gear => _gear ??= GearSprite();

    /// <summary>
    /// Sets eight teeth 45 degrees apart around a disc. For i = 2 the direction is (0, 1), and the
    /// tooth runs from (0.5, 0.7) to (0.5, 0.88).
    /// </summary>
    private static VectorSprite GearSprite()
    {
        var gear = new VectorSprite("gear", Vector2.One);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            gear.Capsule(new Vector2(0.5f) + dir * 0.2f, new Vector2(0.5f) + dir * 0.38f, 0.08f, Color.White);
        }
        // The disc comes after the teeth and covers their inner ends, which start at 0.2, inside
        // its radius of 0.3. The hole is paint in the Header colour, not an opening, so on another
        // background it shows as a dot of that colour.
        return gear.Circle(new Vector2(0.5f), 0.3f, Color.White).Circle(new Vector2(0.5f), 0.12f, Header);
    }

    /// <summary>
    /// Makes a five-pointed star from ten points 36 degrees apart, with outer and inner radius
    /// taking turns.
    /// </summary>
    private static VectorSprite Star(string name, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Even points are tips, odd ones are notches. The count has to stay even, or two tips
            // would meet where the outline closes.
            var r = i % 2 == 0 ? 0.48f : 0.2f;
            // Starting at 90 degrees puts the first tip straight up at (0.5, 0.98); the next point
            // is a notch at about (0.38, 0.66).
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new Vector2(0.5f + r * MathF.Cos(a), 0.5f + r * MathF.Sin(a));
        }
        return new VectorSprite(name, Vector2.One).Polygon(points, color);
    }
}
