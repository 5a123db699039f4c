using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The game-mode icons on rounded tiles: classic duel, target hitting and boss fight.</summary>
public static class ModeIconsArt
{
    private static Sprite[]? _icons;

    /// <summary>0 classic, 1 target hit, 2 boss fight.</summary>
    public static Sprite[] Icons => _icons ??=
    [
        IconFactory.Tile("mode_classic", Palette.Mode, p =>
        {
            GearGlyphs.Sword(p.Around(new Vector2(0.5f, 0.5f), 1f));
            GearGlyphs.Bow(p.Around(new Vector2(0.5f, 0.5f), 0.9f));
        }),
        IconFactory.Tile("mode_target_hit", Palette.Archer, p =>
        {
            MarkGlyphs.Bullseye(p);
            GearGlyphs.Arrow(p.Around(new Vector2(0.36f, 0.62f), 0.7f));
        }),
        IconFactory.Tile("mode_boss_fight", Palette.Danger, MarkGlyphs.HornedSkull),
    ];
}
