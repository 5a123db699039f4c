/*
 * Turns a skill's identifier into a small icon, drawn on first request and cached after that. A
 * request goes through Of, which looks in the cache, then picks a drawing delegate by identifier,
 * has IconFactory.Make build the sprite from it, and stores the result. The delegates combine
 * shared glyphs with the private helpers at the bottom of the class. Shapes are laid out in a unit
 * square with y pointing up, and Box(corner, size) gives a glyph a smaller square inside it.
 * Within one icon the order of the calls is the layering, since later shapes cover earlier ones.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The hero skills' icons: a badge in the skill's colour with what it does drawn on it.</summary>
public static class SkillIconsArt
{
    /// <summary>
    /// Finished icons by skill identifier, filled one at a time as they are asked for. Identifiers
    /// without a glyph are not stored. A plain Dictionary does not support a write alongside other
    /// access, so Of must not run on several threads at once.
    /// </summary>
    private static readonly Dictionary<string, Sprite> _icons = [];

    /// <summary>
    /// The field is readonly, so the dictionary is emptied rather than replaced. Clearing only
    /// drops the references: a sprite already handed out stays with its holder, and the next Of
    /// call for that identifier builds a new one.
    /// </summary>
    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => _icons.Clear();

    /// <summary>The icon of the skill item, or none for an unknown identifier.</summary>
    public static Sprite? Of(string id)
    {
        // A null identifier throws here, before the switch could answer it with null. Matching is
        // exact and case-sensitive, both here and in the switch.
        if (_icons.TryGetValue(id, out var icon))
        {
            return icon;
        }
        // The switch only chooses a delegate; nothing is drawn while it runs. A new skill needs an
        // arm here, or Of returns null for it. Keep the order of calls within an arm:
        // SkillCatchSphere draws its arrow first so that it shows through the translucent bubble,
        // while SkillPowerShot lays the axe over the burst. Loops place repeated shapes by index:
        // SkillHomingVolley's i = 0, 1, 2 gives centres (0.25, 0.3), (0.5, 0.65) and (0.75, 0.3),
        // because i % 2 is taken before the multiplication and raises just the middle ball.
        Action<Pen>? glyph = id switch
        {
            "SkillBubbleShield" => p => Bubble(p, new Color(0.45f, 0.75f, 1f)),
            "SkillMirrorShield" => p => Bubble(p, new Color(0.85f, 0.55f, 1f)),
            "WizardShieldWeakBlue" => p => Bubble(p, new Color(0.3f, 0.5f, 0.9f)),
            "SkillPowerUp" => p => MarkGlyphs.Plus(p.Box(new Vector2(0.1f), 0.8f), Palette.Fire),
            "SkillKeenEye" => p => MarkGlyphs.Crosshair(p, Palette.Gold),
            "SkillPowerShot" => p => { MarkGlyphs.Burst(p, Palette.Fire); GearGlyphs.Axe(p.Box(new Vector2(0.15f), 0.7f)); }
            ,
            "SkillTwinShot" => p => { GearGlyphs.Arrow(p.Box(new Vector2(0f, 0.15f), 0.8f)); GearGlyphs.Arrow(p.Box(new Vector2(0.2f, -0.05f), 0.8f)); }
            ,
            "SkillQuickDraw" => p => { GearGlyphs.Bow(p); ElementGlyphs.Bolt(p.Box(new Vector2(0.55f, 0.05f), 0.4f)); }
            ,
            "SkillSteadyHands" => p => { p.Ring(new Vector2(0.5f), 0.44f, 0.05f, Palette.Gold, 24); GearGlyphs.Bow(p.Box(new Vector2(0.15f), 0.7f)); }
            ,
            "SkillEndlessQuiver" => p => { GearGlyphs.Arrow(p); Infinity(p.Box(new Vector2(0.45f, 0.05f), 0.5f)); }
            ,
            "SkillMendingShots" => p => { GearGlyphs.Arrow(p); MarkGlyphs.Heart(p.Box(new Vector2(0.5f, 0.05f), 0.45f)); }
            ,
            "SkillStoneskin" => p => GearGlyphs.Shield(p, Palette.Stone, Palette.Dark(Palette.Stone, 0.3f)),
            "SkillCoinPurse" => GoodsGlyphs.Bag,
            "SkillGoldRush" => p => { GoodsGlyphs.CoinStack(p); MarkGlyphs.Plus(p.Box(new Vector2(0.55f, 0.55f), 0.4f), Palette.Gold); }
            ,
            "SkillHealing" => MarkGlyphs.Heart,
            "SkillSecondWind" => p => { MarkGlyphs.Heart(p); MarkGlyphs.Plus(p.Box(new Vector2(0.55f, 0.55f), 0.4f), Color.White); }
            ,
            "SkillManaToHealth" => p => { MarkGlyphs.Drop(p.Box(new Vector2(0f, 0.3f), 0.55f)); MarkGlyphs.Heart(p.Box(new Vector2(0.4f, 0f), 0.6f)); }
            ,
            "SkillManaSteal" => p => { GearGlyphs.WizardHat(p.Box(new Vector2(0f, 0.3f), 0.6f)); MarkGlyphs.Drop(p.Box(new Vector2(0.45f, 0f), 0.5f)); }
            ,
            "SkillBulletTime" => MarkGlyphs.Hourglass,
            "SkillAutoFire" => p => { GearGlyphs.Bow(p); MarkGlyphs.Play(p.Box(new Vector2(0.5f, 0.05f), 0.45f), Color.White); }
            ,
            "SkillBladeRing" => p => Blades(p),
            "SkillHolyShield" => p => GearGlyphs.Shield(p, Palette.Gold, new Color(1f, 0.95f, 0.7f)),
            "SkillManaTotem" => p => { p.Rect(new Vector2(0.35f, 0.1f), new Vector2(0.3f, 0.6f), 0.05f, Palette.Wood); MarkGlyphs.Drop(p.Box(new Vector2(0.3f, 0.6f), 0.4f)); }
            ,
            "SkillMeteors" => p => { ElementGlyphs.Snowflake(p.Box(new Vector2(0.5f, 0f), 0.45f)); Meteor(p.Box(new Vector2(0f, 0.3f), 0.7f)); }
            ,
            "SkillAsteroid" => p => { Meteor(p.Box(new Vector2(0.05f, 0.2f), 0.8f)); ElementGlyphs.Flame(p.Box(new Vector2(0.55f, 0f), 0.4f)); }
            ,
            "SkillArrowStorm" => p => { Down(p, 0.2f, 0.1f); Down(p, 0.5f, 0f); Down(p, 0.8f, 0.1f); }
            ,
            "SkillFallingSwords" => p => { GearGlyphs.Sword(p.Box(new Vector2(0f, 0.2f), 0.6f)); GearGlyphs.Sword(p.Box(new Vector2(0.4f, 0f), 0.6f)); }
            ,
            "SkillPoisonDaggers" => p => { p.Ring(new Vector2(0.5f), 0.36f, 0.05f, Palette.Steel, 24); ElementGlyphs.PoisonDrop(p.Box(new Vector2(0.3f), 0.4f)); }
            ,
            "SkillFireballWall" => p => { ElementGlyphs.Flame(p.Box(new Vector2(0.3f, 0.6f), 0.4f)); ElementGlyphs.Flame(p.Box(new Vector2(0.3f, 0.3f), 0.4f)); ElementGlyphs.Flame(p.Box(new Vector2(0.3f, 0f), 0.4f)); }
            ,
            "SkillMagicRay" => p => { p.Capsule(new Vector2(0.1f, 0.3f), new Vector2(0.9f, 0.7f), 0.07f, Palette.Wizard); p.Capsule(new Vector2(0.1f, 0.3f), new Vector2(0.9f, 0.7f), 0.03f, Color.White, false); }
            ,
            "SkillElectroRay" => p => { ElementGlyphs.Bolt(p.Box(new Vector2(0.05f, 0.1f), 0.5f)); ElementGlyphs.Bolt(p.Box(new Vector2(0.45f, 0.4f), 0.5f)); }
            ,
            "SkillMagicSword" => p => { p.Circle(new Vector2(0.5f), 0.4f, Palette.Plasma.WithAlpha(0.35f), false); GearGlyphs.Sword(p); }
            ,
            "SkillFury" => p => { p.Circle(new Vector2(0.5f), 0.38f, Palette.Fire.WithAlpha(0.5f)); p.Star(new Vector2(0.5f), 0.3f, 0.12f, 5, Palette.Gold, false); }
            ,
            "SkillHammer" => p => { p.Rect(new Vector2(0.45f, 0.05f), new Vector2(0.1f, 0.55f), 0.04f, Palette.WoodDark); p.Rect(new Vector2(0.2f, 0.55f), new Vector2(0.6f, 0.3f), 0.06f, Palette.Iron); }
            ,
            "SkillBallista" => p => { p.Rect(new Vector2(0.1f, 0.45f), new Vector2(0.8f, 0.1f), 0.03f, Palette.Wood); p.Polygon([new(0.2f, 0.1f), new(0.5f, 0.45f), new(0.8f, 0.1f)], Palette.WoodDark); GearGlyphs.Arrow(p.Box(new Vector2(0.2f, 0.35f), 0.6f)); }
            ,
            "SkillLightningStrike" => p => { ElementGlyphs.Bolt(p.Box(new Vector2(0.2f, 0.2f), 0.6f)); MarkGlyphs.Burst(p.Box(new Vector2(0.3f, 0f), 0.4f), Palette.Lightning); }
            ,
            "SkillFireTotem" => p => { p.Rect(new Vector2(0.35f, 0.1f), new Vector2(0.3f, 0.6f), 0.05f, Palette.Wood); ElementGlyphs.Flame(p.Box(new Vector2(0.3f, 0.55f), 0.4f)); }
            ,
            "SkillHomingVolley" => p => { for (var i = 0; i < 3; i++) { p.Circle(new Vector2(0.25f + (i * 0.25f), 0.3f + (i % 2 * 0.35f)), 0.12f, Palette.Mana); } }
            ,
            "SkillBurningSkulls" => p => { ElementGlyphs.Flame(p.Box(new Vector2(0.05f, 0.2f), 0.6f)); MarkGlyphs.Skull(p.Box(new Vector2(0.35f, 0.1f), 0.6f), Palette.Bone); }
            ,
            "SkillGroundSpikes" => p => { for (var i = 0; i < 4; i++) { var x = 0.15f + (i * 0.22f); p.Polygon([new(x - 0.09f, 0.2f), new(x + 0.09f, 0.2f), new(x, 0.75f)], Palette.Bone); } }
            ,
            "SkillVineWall" => p => { p.Rect(new Vector2(0.25f, 0.1f), new Vector2(0.12f, 0.8f), 0.05f, Palette.Leaf); p.Rect(new Vector2(0.45f, 0.1f), new Vector2(0.12f, 0.75f), 0.05f, Palette.Leaf); p.Rect(new Vector2(0.65f, 0.1f), new Vector2(0.12f, 0.8f), 0.05f, Palette.Leaf); }
            ,
            "SkillFireWall" => p => { ElementGlyphs.Flame(p.Box(new Vector2(0f, 0.1f), 0.55f)); ElementGlyphs.Flame(p.Box(new Vector2(0.4f, 0.2f), 0.55f)); }
            ,
            "SkillGroundBlasts" => p => { MarkGlyphs.Burst(p.Box(new Vector2(0f, 0.05f), 0.55f), Palette.Fire); MarkGlyphs.Burst(p.Box(new Vector2(0.45f, 0.25f), 0.5f), Palette.Gold); }
            ,
            "SkillFracturedPillar" => p => { p.Rect(new Vector2(0.35f, 0.08f), new Vector2(0.3f, 0.4f), 0.03f, Palette.Stone); p.Around(new Vector2(0.62f, 0.62f), 0.5f).Polygon([new(0.3f, 0f), new(0.9f, 0.55f), new(0.7f, 0.75f), new(0.1f, 0.2f)], Palette.Stone); }
            ,
            "SkillCatchSphere" => p => { GearGlyphs.Arrow(p.Box(new Vector2(0.2f), 0.6f)); Bubble(p, new Color(0.7f, 0.9f, 1f)); }
            ,
            "SkillShockWave" => p => { p.Ring(new Vector2(0.5f), 0.42f, 0.07f, Palette.Plasma, 32); p.Ring(new Vector2(0.5f), 0.24f, 0.05f, Palette.Plasma.WithAlpha(0.6f), 24); }
            ,
            "SkillRotatingShields" => p => { p.Ring(new Vector2(0.5f), 0.34f, 0.03f, Palette.Steel, 24); GearGlyphs.Shield(p.Box(new Vector2(0.05f, 0.45f), 0.45f), Palette.Wood, Palette.Iron); GearGlyphs.Shield(p.Box(new Vector2(0.5f, 0.05f), 0.45f), Palette.Wood, Palette.Iron); }
            ,
            "SkillProjectilesRain" => p => { Slant(p, 0.15f, 0.45f); Slant(p, 0.4f, 0.25f); Slant(p, 0.6f, 0.5f); }
            ,
            "SkillSpearsRainHero" => p => { Down(p, 0.3f, 0.05f); Down(p, 0.7f, 0.2f); p.Circle(new Vector2(0.3f, 0.85f), 0.1f, Palette.Mana.WithAlpha(0.6f), false); }
            ,
            "SkillPoisonRain" => p => { p.Ellipse(new Vector2(0.5f, 0.72f), new Vector2(0.4f, 0.16f), Palette.Dark(Palette.Poison, 0.2f)); ElementGlyphs.PoisonDrop(p.Box(new Vector2(0.15f, 0.05f), 0.35f)); ElementGlyphs.PoisonDrop(p.Box(new Vector2(0.5f, 0.15f), 0.35f)); }
            ,
            "SkillStarFall" => p => { p.Star(new Vector2(0.35f, 0.65f), 0.22f, 0.09f, 5, Palette.Gold); p.Star(new Vector2(0.68f, 0.35f), 0.18f, 0.07f, 5, Palette.Gold); }
            ,
            "SkillStormOrbs" => p => { p.Circle(new Vector2(0.3f, 0.75f), 0.14f, new Color(0.55f, 0.75f, 1f)); p.Circle(new Vector2(0.7f, 0.75f), 0.14f, new Color(0.55f, 0.75f, 1f)); ElementGlyphs.Bolt(p.Box(new Vector2(0.25f, 0.05f), 0.5f)); }
            ,
            "SkillSpearsOfJustice" => p => { p.Ring(new Vector2(0.35f, 0.7f), 0.22f, 0.06f, new Color(1f, 0.9f, 0.45f), 24); p.Capsule(new Vector2(0.4f, 0.6f), new Vector2(0.85f, 0.1f), 0.04f, Palette.Gold); }
            ,
            "SkillShadowArcher" => p => { p.Circle(new Vector2(0.5f), 0.4f, Palette.ShadowMagic.WithAlpha(0.5f), false); GearGlyphs.Bow(p.Box(new Vector2(0.15f), 0.7f)); }
            ,
            "SkillShadowWizard" => p => { p.Circle(new Vector2(0.5f), 0.4f, Palette.Void.WithAlpha(0.5f), false); GearGlyphs.WizardHat(p.Box(new Vector2(0.15f, 0.2f), 0.7f)); }
            ,
            "SkillShadowHydra" => p => { p.Circle(new Vector2(0.5f), 0.4f, Palette.ShadowMagic.WithAlpha(0.5f), false); p.Circle(new Vector2(0.3f, 0.7f), 0.12f, Palette.Void); p.Circle(new Vector2(0.5f, 0.78f), 0.12f, Palette.Void); p.Circle(new Vector2(0.7f, 0.7f), 0.12f, Palette.Void); p.Capsule(new Vector2(0.5f, 0.15f), new Vector2(0.5f, 0.65f), 0.07f, Palette.ShadowMagic); }
            ,
            "SkillSummonCharacter" => p => { GearGlyphs.Bow(p.Box(new Vector2(0.05f, 0.2f), 0.6f)); MarkGlyphs.Plus(p.Box(new Vector2(0.55f, 0.5f), 0.4f), Palette.Archer); }
            ,
            "SkillSummonHelper" => p => { p.Circle(new Vector2(0.25f, 0.7f), 0.1f, Palette.Gold); p.Circle(new Vector2(0.5f, 0.8f), 0.1f, Palette.Gold); p.Circle(new Vector2(0.75f, 0.7f), 0.1f, Palette.Gold); MarkGlyphs.Plus(p.Box(new Vector2(0.3f, 0.05f), 0.4f), Palette.Gold); }
            ,
            "SkillPowerSpear" => p => { p.Capsule(new Vector2(0.12f, 0.12f), new Vector2(0.72f, 0.72f), 0.05f, Palette.Gold); p.Polygon([new(0.62f, 0.78f), new(0.92f, 0.92f), new(0.78f, 0.62f)], Palette.Light(Palette.Gold, 0.4f)); }
            ,
            "SkillSpiralBalls" => p => { p.Circle(new Vector2(0.2f, 0.4f), 0.13f, Palette.Plasma); p.Circle(new Vector2(0.5f, 0.62f), 0.13f, Palette.Plasma); p.Circle(new Vector2(0.8f, 0.4f), 0.13f, Palette.Plasma); }
            ,
            "SkillRestoreHealth" => p => { MarkGlyphs.Heart(p); MarkGlyphs.Plus(p.Box(new Vector2(0.5f, 0.5f), 0.45f), Palette.Health); }
            ,
            "SkillRestoreMana" => p => { MarkGlyphs.Drop(p.Box(new Vector2(0.05f, 0.05f), 0.8f)); MarkGlyphs.Plus(p.Box(new Vector2(0.5f, 0.5f), 0.45f), Palette.Mana); }
            ,
            "ThrowerShieldPush" => p => { GearGlyphs.Shield(p.Box(new Vector2(0.25f, 0.1f), 0.75f), Palette.Steel, Palette.Iron); p.Capsule(new Vector2(0.05f, 0.5f), new Vector2(0.3f, 0.5f), 0.04f, Color.White, false); }
            ,
            "ThrowerThrowShield" => p => { GearGlyphs.Shield(p.Box(new Vector2(0.35f, 0.3f), 0.6f), Palette.Steel, Palette.Iron); p.Ring(new Vector2(0.45f, 0.45f), 0.4f, 0.04f, Color.White, 16, 160f, 280f); }
            ,
            "SkillThunder" => p => { p.Circle(new Vector2(0.35f, 0.7f), 0.2f, Palette.StoneDark); p.Circle(new Vector2(0.6f, 0.72f), 0.22f, Palette.StoneDark); ElementGlyphs.Bolt(p.Box(new Vector2(0.25f, 0f), 0.55f)); }
            ,
            "SkillWarCry" => p => { p.Ring(new Vector2(0.5f), 0.18f, 0.06f, Palette.Fire, 20); p.Ring(new Vector2(0.5f), 0.32f, 0.05f, Palette.Fire.WithAlpha(0.7f), 24); p.Ring(new Vector2(0.5f), 0.44f, 0.04f, Palette.Fire.WithAlpha(0.4f), 28); }
            ,
            "SkillWaveOfProjectiles" => p => { p.Capsule(new Vector2(0.1f, 0.45f), new Vector2(0.9f, 0.2f), 0.03f, Palette.Paper); p.Capsule(new Vector2(0.1f, 0.45f), new Vector2(0.92f, 0.45f), 0.03f, Palette.Paper); p.Capsule(new Vector2(0.1f, 0.45f), new Vector2(0.9f, 0.7f), 0.03f, Palette.Paper); }
            ,
            "SkillWoodenSpikes" => p => { for (var i = 0; i < 3; i++) { var x = 0.2f + (i * 0.3f); p.Polygon([new(x - 0.12f, 0.15f), new(x + 0.12f, 0.15f), new(x, 0.85f)], Palette.Wood); } }
            ,
            _ => null,
        };
        // Leaving before the store keeps nulls out of the cache, whose value type is not nullable.
        // The price is that an unknown identifier goes through the lookup and the switch again on
        // each request. Callers have to handle the null.
        if (glyph is null)
        {
            return null;
        }
        // The assignment's own value is the new sprite, so one statement both caches and returns
        // it. The sprite's name is the prefix plus the identifier, such as "skill_SkillFury",
        // which keeps names distinct between skills.
        return _icons[id] = IconFactory.Make("skill_" + id, glyph);
    }

    /// <summary>
    /// A burning rock falling towards the lower right, its trail running back to the upper left.
    /// Callers shrink it with Box: at corner (0, 0.3) and size 0.7 the rock's centre lands at
    /// (0.42, 0.58).
    /// </summary>
    private static void Meteor(Pen p)
    {
        p.Capsule(new Vector2(0.1f, 0.9f), new Vector2(0.55f, 0.45f), 0.12f, Palette.Fire.WithAlpha(0.6f), false);
        // Drawn after the trail to hide its rounded end, which reaches at most 0.07 + 0.12 = 0.19
        // from this centre, inside the radius of 0.25.
        p.Circle(new Vector2(0.6f, 0.4f), 0.25f, Palette.StoneDark);
        // The ember sits on the trail's end point, so the glow is on the rock's trailing side, and
        // it must come last or the rock would cover it.
        p.Circle(new Vector2(0.55f, 0.45f), 0.08f, Palette.Fire, false);
    }

    /// <summary>
    /// Here x and y are the lower-left corner of a 0.4 square, so values above 0.6 would push the
    /// arrow's square past the icon's edge.
    /// </summary>
    private static void Slant(Pen p, float x, float y) => GearGlyphs.Arrow(p.Box(new Vector2(x, y), 0.4f));

    /// <summary>
    /// Unlike in Slant, x is the middle of the arrow's square: 0.15 is half its size of 0.3, while
    /// y is still the bottom edge. SkillArrowStorm's 0.2, 0.5 and 0.8 therefore give squares from
    /// 0.05 to 0.35, 0.35 to 0.65 and 0.65 to 0.95, side by side without overlap. The arrow glyph
    /// itself is not turned.
    /// </summary>
    private static void Down(Pen p, float x, float y) => GearGlyphs.Arrow(p.Box(new Vector2(x - 0.15f, y), 0.3f));

    /// <summary>
    /// A see-through disc, a solid rim in the same colour and a white highlight. The low alpha of
    /// the disc is what lets a glyph drawn beforehand stay visible inside.
    /// </summary>
    private static void Bubble(Pen p, Color color)
    {
        p.Circle(new Vector2(0.5f), 0.42f, color.WithAlpha(0.35f));
        p.Ring(new Vector2(0.5f), 0.42f, 0.06f, color, 32);
        // The angles are in degrees around +x, so this lights 80 degrees of the right-hand rim. It
        // is wider than the coloured ring and drawn after it, which lets the white cover that
        // stretch.
        p.Ring(new Vector2(0.5f), 0.42f, 0.1f, Color.White, 12, -40f, 40f);
    }

    /// <summary>
    /// Two rings side by side read as one figure only while their strokes meet. The centres are 0.4
    /// apart and the radii 0.18, which leaves 0.04 between the circles for the 0.07 stroke to
    /// bridge.
    /// </summary>
    private static void Infinity(Pen p)
    {
        p.Ring(new Vector2(0.3f, 0.5f), 0.18f, 0.07f, Color.White, 16);
        p.Ring(new Vector2(0.7f, 0.5f), 0.18f, 0.07f, Color.White, 16);
    }

    private static void Blades(Pen p)
    {
        for (var i = 0; i < 4; i++)
        {
            // Quarter turns in radians for MathF, whereas Ring takes degrees.
            var a = i * MathF.PI / 2f;
            // Apart from rounding, the centres are (0.78, 0.5), (0.5, 0.78), (0.22, 0.5) and (0.5,
            // 0.22).
            var c = new Vector2(0.5f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.28f;
            // The angle moves the blade but does not turn it, so the four lie parallel. The points
            // repeat the outline of ShieldArt.Blade as a separate copy, so a change to one shape
            // has to be made in both to keep them alike.
            p.Around(c, 0.3f).Polygon([new(0.05f, 0.5f), new(0.5f, 0.62f), new(0.95f, 0.5f), new(0.5f, 0.4f)], Palette.Steel);
        }
    }
}
