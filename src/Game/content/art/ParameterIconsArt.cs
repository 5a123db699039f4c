/*
 * Builds two sets of sprites on first use and keeps them: one sprite per item parameter, paired
 * with its type, and four for a skill's costs and times. Parameters walks the ordered type list,
 * asks Draw for a drawing action for each entry and hands it to IconFactory.Make; Skill picks its
 * glyphs directly. Draw returns either a plain glyph or one composed through Percent, Resist or
 * IconFactory.WithCorner. Both getters return the cached array itself, so a caller that writes
 * into it changes what later callers see.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// Icons of item parameters and of skill parameters. A base glyph names the parameter (heart, drop, sword, shield,
/// element); a corner badge names the variant: a plus for regeneration, a percent for percentages, a shield for
/// resistances, a minus for costs.
/// </summary>
public static class ParameterIconsArt
{
    /// <summary>
    /// This order is the order of Parameters. A type added here also needs a case in Draw, or it
    /// gets the star that GlobalModifier, the one entry here without its own case, falls through
    /// to.
    /// </summary>
    private static readonly ParameterType[] _types =
    [
        ParameterType.HP, ParameterType.MP, ParameterType.Damage, ParameterType.Armor, ParameterType.HPRegen, ParameterType.MPRegen,
        ParameterType.CritChance, ParameterType.CritDamage, ParameterType.HPPercent, ParameterType.MPPercent, ParameterType.DamagePercent,
        ParameterType.FireDamagePercent, ParameterType.IceDamagePercent, ParameterType.PoisonDamagePercent,
        ParameterType.LightningDamagePercent, ParameterType.ShadowDamagePercent, ParameterType.FireResist, ParameterType.IceResist,
        ParameterType.PoisonResist, ParameterType.LightningResist, ParameterType.ShadowResist, ParameterType.Quantity,
        ParameterType.Durability, ParameterType.GlobalModifier,
    ];

    /// <summary>
    /// Null until the first read of Parameters, then kept, so the icons are not built again.
    /// </summary>
    private static (ParameterType Type, Sprite Sprite)[]? _parameters;
    private static Sprite[]? _skill;

    /// <summary>Every parameter but None with its icon, in the order of the parameter list.</summary>
    public static (ParameterType Type, Sprite Sprite)[] Parameters
    {
        get
        {
            if (_parameters is null)
            {
                _parameters = new (ParameterType, Sprite)[_types.Length];
                for (var i = 0; i < _types.Length; i++)
                {
                    _parameters[i] = (_types[i], IconFactory.Make("param_" + _types[i].ToString().ToLowerInvariant(), Draw(_types[i])));
                }
            }
            return _parameters;
        }
    }

    /// <summary>0 health cost, 1 mana cost, 2 cooldown, 3 duration.</summary>
    public static Sprite[] Skill => _skill ??=
    [
        IconFactory.Make("skill_health_cost", IconFactory.WithCorner(MarkGlyphs.Heart, Palette.Danger, MarkGlyphs.Minus)),
        IconFactory.Make("skill_mana_cost", IconFactory.WithCorner(MarkGlyphs.Drop, Palette.Danger, MarkGlyphs.Minus)),
        IconFactory.Make("skill_cooldown", MarkGlyphs.Hourglass),
        IconFactory.Make("skill_duration", MarkGlyphs.Clock),
    ];

    private static Action<Pen> Draw(ParameterType type) => type switch
    {
        ParameterType.HP => MarkGlyphs.Heart,
        ParameterType.MP => MarkGlyphs.Drop,
        ParameterType.Damage => GearGlyphs.Sword,
        ParameterType.Armor => GearGlyphs.Shield,
        ParameterType.HPRegen => IconFactory.WithCorner(MarkGlyphs.Heart, Palette.Regen, MarkGlyphs.Plus),
        ParameterType.MPRegen => IconFactory.WithCorner(MarkGlyphs.Drop, Palette.Regen, MarkGlyphs.Plus),
        ParameterType.CritChance => p => MarkGlyphs.Crosshair(p, Palette.Crit),
        ParameterType.CritDamage => p => MarkGlyphs.Burst(p, Palette.Crit),
        ParameterType.HPPercent => Percent(MarkGlyphs.Heart),
        ParameterType.MPPercent => Percent(MarkGlyphs.Drop),
        ParameterType.DamagePercent => Percent(GearGlyphs.Sword),
        ParameterType.FireDamagePercent => Percent(ElementGlyphs.Flame),
        ParameterType.IceDamagePercent => Percent(ElementGlyphs.Snowflake),
        ParameterType.PoisonDamagePercent => Percent(ElementGlyphs.PoisonDrop),
        ParameterType.LightningDamagePercent => Percent(ElementGlyphs.Bolt),
        ParameterType.ShadowDamagePercent => Percent(ElementGlyphs.Crescent),
        ParameterType.FireResist => Resist(ElementGlyphs.Flame, Palette.Fire),
        ParameterType.IceResist => Resist(ElementGlyphs.Snowflake, Palette.Ice),
        ParameterType.PoisonResist => Resist(ElementGlyphs.PoisonDrop, Palette.Poison),
        ParameterType.LightningResist => Resist(ElementGlyphs.Bolt, Palette.Lightning),
        ParameterType.ShadowResist => Resist(ElementGlyphs.Crescent, Palette.ShadowMagic),
        ParameterType.Quantity => MarkGlyphs.Stack,
        ParameterType.Durability => MarkGlyphs.Anvil,
        _ => p =>
        {
            // The top tip reaches 0.5 + 0.46 = 0.96, which is where the shading starts.
            p.Star(new Vector2(0.5f, 0.5f), 0.46f, 0.2f, 5, Palette.Shade(Palette.Gold, 0.96f, 0.1f));
            // The arrow's box has side 0.34 and spans 0.29 to 0.63 in height, so it stays over the
            // middle of the star, which has to be drawn first.
            MarkGlyphs.UpArrow(p.Around(new Vector2(0.5f, 0.46f), 0.34f), Palette.Regen);
        }
        ,
    };

    /// <summary>
    /// All percentages share this badge colour, so it is the glyph that tells one from another.
    /// </summary>
    private static Action<Pen> Percent(Action<Pen> glyph) => IconFactory.WithCorner(glyph, Palette.Mode, MarkGlyphs.Percent);

    // The element sits on a shield of its own colour: protection from it.
    private static Action<Pen> Resist(Action<Pen> glyph, Color color) => p =>
    {
        // Darkening by 0.45 keeps 55% of each channel: fire (1, 0.55, 0.1) becomes about (0.55,
        // 0.3, 0.06), the same hue but deeper than the element's own colour.
        GearGlyphs.Shield(p, Palette.Steel, Palette.Dark(color, 0.45f));
        // Half-size box, x 0.25 to 0.75 and y 0.29 to 0.79. It must follow the shield, which would
        // otherwise cover it; the pen keeps its stroke, so both outlines are equally wide.
        glyph(p.Around(new Vector2(0.5f, 0.54f), 0.5f));
    };
}
