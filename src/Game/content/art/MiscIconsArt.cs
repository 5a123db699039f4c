using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The single pictures: charged attack, pass token, no connection, the quest scroll, the check badge and the pass tiers.</summary>
public static class MiscIconsArt
{
    private static Sprite? _charged;
    private static Sprite? _token;
    private static Sprite? _wifi;
    private static Sprite? _quest;
    private static Sprite[]? _tiers;
    private static Sprite? _arrow;
    private static Sprite? _fireArrow;

    /// <summary>The plain arrow on the battle's weapon switch button.</summary>
    public static Sprite ArrowHud => _arrow ??= IconFactory.Make("arrow_hud", GearGlyphs.Arrow);

    /// <summary>The fire arrow on the battle's weapon switch button: the arrow over a flame.</summary>
    public static Sprite FireArrowHud => _fireArrow ??= IconFactory.Make("fire_arrow_hud", p =>
    {
        ElementGlyphs.Flame(p.Box(new Vector2(0.55f, 0.3f), 0.45f));
        GearGlyphs.Arrow(p);
    });

    /// <summary>An arrow crackling with charge.</summary>
    public static Sprite ChargedAttack => _charged ??= IconFactory.Badge("charged_attack", Palette.Mode, p =>
    {
        GearGlyphs.Arrow(p.Around(new Vector2(0.46f, 0.42f), 0.9f));
        ElementGlyphs.Bolt(p.Box(new Vector2(0.5f, 0.48f), 0.5f));
    });

    /// <summary>The battle-pass token.</summary>
    public static Sprite Token => _token ??= IconFactory.Make("token", GoodsGlyphs.Token);

    /// <summary>No connection: the wifi arcs struck through.</summary>
    public static Sprite Wifi => _wifi ??= IconFactory.Make("no_wifi", p =>
    {
        MarkGlyphs.Wifi(p, Palette.Steel);
        MarkGlyphs.Slash(p, Palette.Danger);
    });

    /// <summary>The generic quest picture.</summary>
    public static Sprite Quest => _quest ??= IconFactory.Make("quest", MarkGlyphs.Scroll);

    private static Sprite? _questClock;
    private static Sprite? _check;

    public static Sprite QuestClock => _questClock ??= IconFactory.Make("quest_clock", MarkGlyphs.Clock);

    /// <summary>Done or open: a white check on a green disc.</summary>
    public static Sprite Check => _check ??= IconFactory.Make("check_badge", p =>
    {
        p.Circle(new Vector2(0.5f, 0.5f), 0.46f, Palette.Shade(Palette.Regen, 1f, 0.3f));
        MarkGlyphs.Check(p.Around(new Vector2(0.5f, 0.5f), 0.7f), Palette.White);
    });

    /// <summary>0 inactive tier (locked, grey), 1 active tier (gold, shining).</summary>
    public static Sprite[] Tiers => _tiers ??=
    [
        IconFactory.Make("tier_inactive", p =>
        {
            Medal(p, Palette.Stone);
            MarkGlyphs.Lock(p.Around(new Vector2(0.5f, 0.56f), 0.42f));
        }),
        IconFactory.Make("tier_active", p =>
        {
            p.Star(new Vector2(0.5f, 0.56f), 0.5f, 0.36f, 12, Palette.Gold.WithAlpha(0.35f), false);
            Medal(p, Palette.Gold);
            p.Star(new Vector2(0.5f, 0.56f), 0.18f, 0.08f, 5, Palette.White);
        }),
    ];

    private static void Medal(Pen p, Color color)
    {
        ReadOnlySpan<Vector2> left = [new(0.3f, 0.36f), new(0.46f, 0.32f), new(0.4f, 0.04f), new(0.32f, 0.12f), new(0.22f, 0.08f)];
        ReadOnlySpan<Vector2> right = [new(0.54f, 0.32f), new(0.7f, 0.36f), new(0.78f, 0.08f), new(0.68f, 0.12f), new(0.6f, 0.04f)];
        p.Polygon(left, Palette.Danger)
            .Polygon(right, Palette.Danger)
            .Circle(new Vector2(0.5f, 0.56f), 0.32f, Palette.Shade(color, 0.88f, 0.24f))
            .Ring(new Vector2(0.5f, 0.56f), 0.25f, 0.03f, Palette.Dark(color, 0.25f), 28);
    }
}
