using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The pictures of the mode menu and the battle HUD: the star of the locks, the lock, the pause sign and the HUD icons.</summary>
public static class ModeMenuArt
{
    private static Sprite? _star;
    private static Sprite? _lock;
    private static Sprite? _pause;
    private static Sprite? _heart;
    private static Sprite? _mana;
    private static Sprite[]? _costSprites;
    private static Sprite? _skull;
    private static Sprite? _xp;

    /// <summary>Named "star" for the inline text sprites of the star counts.</summary>
    public static Sprite Star => _star ??= IconFactory.Make("star", p => p.Star(new Vector2(0.5f), 0.48f, 0.2f, 5, Palette.Gold));

    public static Sprite Lock => _lock ??= IconFactory.Make("mode_lock", MarkGlyphs.Lock);

    public static Sprite Pause => _pause ??= IconFactory.Make("hud_pause", p =>
    {
        p.Rect(new Vector2(0.26f, 0.2f), new Vector2(0.16f, 0.6f), 0.04f, Palette.White);
        p.Rect(new Vector2(0.58f, 0.2f), new Vector2(0.16f, 0.6f), 0.04f, Palette.White);
    });

    public static Sprite Heart => _heart ??= IconFactory.Make("hud_heart", MarkGlyphs.Heart);

    public static Sprite Mana => _mana ??= IconFactory.Make("hud_mana", MarkGlyphs.Drop);

    /// <summary>The heart and drop that cost texts show inline ("&lt;sprite="heart" index=0&gt;").</summary>
    public static Sprite[] CostSprites => _costSprites ??=
        [IconFactory.Make("heart", MarkGlyphs.Heart), IconFactory.Make("mana", MarkGlyphs.Drop)];

    public static Sprite Skull => _skull ??= IconFactory.Make("hud_skull", p => MarkGlyphs.Skull(p, Palette.White));

    public static Sprite Experience => _xp ??= IconFactory.Make("hud_xp", p => p.Star(new Vector2(0.5f), 0.48f, 0.24f, 6, Palette.GemLight));
}
