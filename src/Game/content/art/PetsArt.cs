using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The pets screen's pictures: the five lock-way badges (gems, coins, ads, campaign boss, battle pass), the slot pad,
/// the equipped tick, the paw of the menu button, and the two inline mode icons the where-from texts name.
/// </summary>
public static class PetsArt
{
    private static Sprite[]? _lockWays;
    private static Sprite? _pad;
    private static Sprite? _equipped;
    private static Sprite? _paw;
    private static Sprite? _campaign;
    private static Sprite? _endless;
    private static Sprite? _adReady;
    private static Sprite? _adNotReady;

    /// <summary>0 gems, 1 coins, 2 ads, 3 campaign boss, 4 battle pass.</summary>
    public static Sprite[] LockWays => _lockWays ??=
    [
        IconFactory.Badge("pet_lock_gems", Palette.Mode, GoodsGlyphs.Gem),
        IconFactory.Badge("pet_lock_coins", Palette.Mode, GoodsGlyphs.Coin),
        IconFactory.Badge("pet_lock_ads", Palette.Mode, p =>
        {
            p.Rect(new Vector2(0.04f, 0.18f), new Vector2(0.92f, 0.64f), 0.12f, Palette.Shade(Palette.Mode, 0.82f, 0.18f));
            MarkGlyphs.Play(p.Around(new Vector2(0.5f, 0.5f), 0.6f), Palette.White);
        }),
        IconFactory.Badge("pet_lock_campaign", Palette.Danger, MarkGlyphs.HornedSkull),
        IconFactory.Badge("pet_lock_pass", Palette.Gold, p =>
        {
            p.Star(new Vector2(0.5f, 0.5f), 0.46f, 0.2f, 5, Palette.Shade(Palette.Gold, 0.95f, 0.2f));
            p.Star(new Vector2(0.5f, 0.5f), 0.16f, 0.07f, 5, Palette.White, false);
        }),
    ];

    /// <summary>The rounded pad a pet stands on in its slot; greyed with the pet while it is locked.</summary>
    public static Sprite Pad => _pad ??= IconFactory.Make("pet_pad", p =>
        p.Rect(new Vector2(0.04f, 0.04f), new Vector2(0.92f, 0.92f), 0.2f, Palette.Shade(Palette.Leaf, 0.62f, 0.3f))
            .Ellipse(new Vector2(0.5f, 0.22f), new Vector2(0.32f, 0.08f), Palette.Shadow, false));

    /// <summary>The green tick on the equipped pet's slot.</summary>
    public static Sprite Equipped => _equipped ??= IconFactory.Badge("pet_equipped", Palette.Regen, p => MarkGlyphs.Check(p, Palette.White));

    /// <summary>A paw print: the pets button's picture and a pet item without an icon of its own.</summary>
    public static Sprite Paw => _paw ??= IconFactory.Make("pet_paw", p =>
    {
        var pad = Palette.Shade(Palette.Cloth, 0.9f, 0.25f);
        p.Ellipse(new Vector2(0.5f, 0.34f), new Vector2(0.24f, 0.2f), pad)
            .Ellipse(new Vector2(0.22f, 0.58f), new Vector2(0.09f, 0.12f), pad)
            .Ellipse(new Vector2(0.39f, 0.74f), new Vector2(0.09f, 0.12f), pad)
            .Ellipse(new Vector2(0.61f, 0.74f), new Vector2(0.09f, 0.12f), pad)
            .Ellipse(new Vector2(0.78f, 0.58f), new Vector2(0.09f, 0.12f), pad);
    });

    /// <summary>The ads button's face while an ad is ready: the accent colour, drawn in so the button tint stays white.</summary>
    public static Sprite AdReady => _adReady ??= AdButton("pet_ad_ready", new Color(0.96f, 0.64f, 0.22f));

    /// <summary>The ads button's face while no ad is ready: dull slate.</summary>
    public static Sprite AdNotReady => _adNotReady ??= AdButton("pet_ad_not_ready", new Color(0.36f, 0.38f, 0.44f));

    private static VectorSprite AdButton(string name, Color color) => new VectorSprite(name, Vector2.One)
        .RoundedRect(Vector2.Zero, Vector2.One, 0.24f, color)
        .Sliced(0.25f, 0.25f, 0.25f, 0.25f);

    /// <summary>The campaign mode's inline icon, found by its name "campaign" in rich texts.</summary>
    public static Sprite CampaignIcon => _campaign ??= IconFactory.Make("campaign", p =>
    {
        ReadOnlySpan<Vector2> flag = [new(0.3f, 0.9f), new(0.84f, 0.74f), new(0.3f, 0.56f)];
        p.Capsule(new Vector2(0.26f, 0.08f), new Vector2(0.26f, 0.92f), 0.045f, Palette.WoodDark)
            .Polygon(flag, Palette.Shade(Palette.Danger, 0.9f, 0.2f));
    });

    /// <summary>The endless mode's inline icon, found by its name "endless" in rich texts.</summary>
    public static Sprite EndlessIcon => _endless ??= IconFactory.Make("endless", p =>
        p.Ring(new Vector2(0.3f, 0.5f), 0.18f, 0.07f, Palette.Gem, 24)
            .Ring(new Vector2(0.7f, 0.5f), 0.18f, 0.07f, Palette.Gem, 24));
}
