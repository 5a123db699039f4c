/*
 * Draws the quest badge icons as one array, all together when Icons is first read, and returns
 * that same array afterwards. An icon is known by its position alone, so adding, removing or
 * moving an entry shifts the ones after it against the quest icon table. Make puts every glyph on
 * the same quest-coloured badge, and Element goes through it too.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The daily-quest icons on the quest badge, in the order of the quest icon table: kills, class kills, headshots,
/// breaking, reflecting, the five elements, bosses, targets, piñatas and balloons.
/// </summary>
public static class QuestIconsArt
{
    /// <summary>
    /// The array itself is handed out, so a caller that replaces an entry changes it for later
    /// readers as well.
    /// </summary>
    private static Sprite[]? _icons;

    /// <summary>The 17 quest icons.</summary>
    public static Sprite[] Icons => _icons ??=
    [
        Make("quest_kills", p => MarkGlyphs.Skull(p, Palette.Bone)),
        Make("quest_kill_archers", GearGlyphs.Bow),
        Make("quest_kill_swordsmen", GearGlyphs.Sword),
        Make("quest_kill_wizards", GearGlyphs.WizardHat),
        Make("quest_headshots", p =>
        {
            // The disc goes down first so that the crosshair lies over it.
            p.Circle(new Vector2(0.5f, 0.5f), 0.3f, Palette.Shade(Palette.Ink));
            MarkGlyphs.Crosshair(p, Palette.Danger);
        }),
        Make("quest_break_shields", p =>
        {
            GearGlyphs.Shield(p);
            GearGlyphs.Crack(p.Around(new Vector2(0.52f, 0.5f), 0.8f));
        }),
        Make("quest_break_helmets", p =>
        {
            GearGlyphs.Helmet(p);
            GearGlyphs.Crack(p.Around(new Vector2(0.6f, 0.52f), 0.66f));
        }),
        Make("quest_reflect_projectiles", p =>
        {
            // The shield is shrunk to x 0.02 to 0.82 and y 0.1 to 0.9, which leaves space on the
            // right for the arrow.
            GearGlyphs.Shield(p.Box(new Vector2(0.02f, 0.1f), 0.8f));
            GearGlyphs.Arrow(p.Around(new Vector2(0.62f, 0.74f), 0.6f));
        }),
        Element("quest_ice", DamageType.Ice),
        Element("quest_fire", DamageType.Fire),
        Element("quest_poison", DamageType.Poison),
        Element("quest_lightning", DamageType.Lightning),
        Element("quest_shadow", DamageType.Shadow),
        Make("quest_kill_bosses", MarkGlyphs.HornedSkull),
        Make("quest_targets", MarkGlyphs.Bullseye),
        Make("quest_pinatas", MarkGlyphs.Pinata),
        Make("quest_balloons", MarkGlyphs.Balloon),
    ];

    private static Sprite Make(string name, Action<Pen> glyph) => IconFactory.Badge(name, Palette.Quest, glyph);

    private static Sprite Element(string name, DamageType type) => Make(name, p => ElementGlyphs.Of(p, type));
}
