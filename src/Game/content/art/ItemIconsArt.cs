/*
 * Draws the item icons in code and hands each out by name. The All table pairs an icon name with a
 * drawing, and Get looks a name up there on first request, builds the sprite through IconFactory
 * and keeps it in a shared dictionary. The drawings are either glyphs from sibling classes with
 * colours filled in or the private methods below. Coordinates are fractions of a unit box with y
 * pointing up, and later shapes cover earlier ones, so call order is layering. Helpers that reuse
 * a glyph at another place or size pass it a pen narrowed with Box or Around.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The icons of the items in bags and rows, by icon name (the item family's ID: later seasons' copies share their
/// family's icon). Materials are tinted by their rarity so a pile of them sorts at a glance.
/// </summary>
public static class ItemIconsArt
{
    public const string FOLDER = "Icons/Items/";
    /// <summary>
    /// The table's lambdas read these colours when an icon is drawn, not when the table is built.
    /// This one is shared by the leather tunic, the hunter's trim, the leather cap and the simple
    /// quiver, so a change shows on all four.
    /// </summary>
    private static readonly Color _leather = new(0.55f, 0.34f, 0.18f);
    private static readonly Color _mail = new(0.62f, 0.66f, 0.72f);
    private static readonly Color _sage = new(0.22f, 0.16f, 0.42f);

    /// <summary>Every icon name with its drawing.</summary>
    public static readonly (string Name, Action<Pen> Draw)[] All =
    [
        ("ArmorLeather", p => WearGlyphs.Tunic(p, _leather, Palette.WoodDark, false)),
        ("ArmorArcherHunter", p => WearGlyphs.Tunic(p, Palette.Archer, _leather, false)),
        ("ArmorArcherRanger", p => WearGlyphs.Robe(p, Palette.Dark(Palette.Archer, 0.35f), Palette.Light(Palette.Archer, 0.3f))),
        ("ArmorThrowerBrawler", p => WearGlyphs.Tunic(p, Palette.Thrower, Palette.WoodDark, false)),
        ("ArmorThrowerGuard", p => WearGlyphs.Tunic(p, _mail, Palette.Thrower, true)),
        ("ArmorWizardAdept", p => WearGlyphs.Robe(p, Palette.Wizard, Palette.Light(Palette.Wizard, 0.5f))),
        ("ArmorWizardSage", p => WearGlyphs.Robe(p, _sage, Palette.Gold)),
        ("HelmetLeather", p => WearGlyphs.Cap(p, _leather, Palette.WoodDark, false)),
        ("HelmetIron", p => WearGlyphs.Cap(p, Palette.Iron, Palette.StoneDark, false)),
        ("HelmetArcherHunter", p => WearGlyphs.Hood(p, Palette.Archer)),
        ("HelmetArcherRanger", p => WearGlyphs.BrimHat(p, Palette.Dark(Palette.Archer, 0.3f), Palette.Danger)),
        ("HelmetThrowerBrawler", p => WearGlyphs.Headband(p, Palette.Thrower)),
        ("HelmetThrowerGuard", p => WearGlyphs.Helm(p, Palette.Thrower)),
        ("HelmetWizardAdept", GearGlyphs.WizardHat),
        ("HelmetWizardSage", p => WearGlyphs.Cap(p, _sage, Palette.Gold, true)),
        ("ShieldWooden", RoundShield),
        ("ShieldIron", p => GearGlyphs.Shield(p, Palette.Steel, Palette.Thrower)),
        ("bow", GearGlyphs.Bow),
        ("BowSniper", LongBow),
        ("BowMulti", TripleBow),
        ("BowShadow", ShadowBow),
        ("BowSkill", p => RuneBow(p, Palette.Lightning, ElementGlyphs.Bolt)),
        ("BowSound", p => RuneBow(p, Palette.Time, SoundMark)),
        ("BowShock", p => RuneBow(p, Palette.Plasma, ShockMark)),
        ("BowKnifeRing", p => RuneBow(p, Palette.Steel, KnifeRingMark)),
        ("BowBonus", p => RuneBow(p, Palette.Fire, ElementGlyphs.Flame)),
        ("BowTornado", p => RuneBow(p, Palette.GemLight, TornadoMark)),
        ("StaffSkill", SkillStaff),
        ("ArrowSimple", p => Arrows(p, false)),
        ("ArrowFire", p => Arrows(p, true)),
        ("spr0", Spear),
        ("AxeSimple", GearGlyphs.Axe),
        ("WandSimple", Wand),
        ("OrbSimple", Orb),
        ("StaffSimple", GearGlyphs.Staff),
        ("QuiverSimple", p => WearGlyphs.Quiver(p, _leather)),
        ("QuiverLeather", p => WearGlyphs.Quiver(p, Palette.Dark(Palette.Archer, 0.2f))),
        ("BookSimple", p => WearGlyphs.Book(p, Palette.Mana, null)),
        ("BookFire", p => WearGlyphs.Book(p, Palette.Dark(Palette.Danger, 0.2f), ElementGlyphs.Flame)),
        ("WingsFeather", p => WearGlyphs.Wings(p, Palette.White, false)),
        ("WingsBat", p => WearGlyphs.Wings(p, Palette.Void, true)),
        ("Powder_1", p => Powder(p, 0)), ("Powder_2", p => Powder(p, 1)), ("Powder_3", p => Powder(p, 2)),
        ("Powder_4", p => Powder(p, 3)), ("Powder_5", p => Powder(p, 4)),
        ("Crystal_1", p => Crystal(p, 0)), ("Crystal_2", p => Crystal(p, 1)), ("Crystal_3", p => Crystal(p, 2)),
        ("Crystal_4", p => Crystal(p, 3)), ("Crystal_5", p => Crystal(p, 4)),
        ("BigCrystal_1", p => BigCrystal(p, 0)), ("BigCrystal_2", p => BigCrystal(p, 1)), ("BigCrystal_3", p => BigCrystal(p, 2)),
        ("BigCrystal_4", p => BigCrystal(p, 3)), ("BigCrystal_5", p => BigCrystal(p, 4)),
        ("CraftMaterial_Special", SpecialCrystal),
    ];

    /// <summary>
    /// Keyed by the bare icon name, without the "item_" prefix the sprite gets. Nothing is ever
    /// removed, so a drawing stays for the life of the process.
    /// </summary>
    private static readonly Dictionary<string, Sprite> _made = [];

    /// <summary>The icon of a name, drawn once.</summary>
    public static Sprite Get(string name)
    {
        // A null name throws here, since a dictionary lookup refuses a null key.
        if (!_made.TryGetValue(name, out var sprite))
        {
            // A linear scan is enough because it runs once per name. The comparison is exact and
            // case-sensitive: "bow" finds its entry, while "Bow" would fall through to the bag. If
            // two entries shared a name, the first would win.
            for (var i = 0; i < All.Length; i++)
            {
                if (All[i].Name == name)
                {
                    sprite = IconFactory.Make("item_" + name, All[i].Draw);
                    break;
                }
            }
            // The failed lookup left sprite null, and it still is if no entry matched. An unlisted
            // name therefore gets the bag picture instead of an error, so a mistyped name shows up
            // as a bag.
            sprite ??= IconFactory.Make("item_" + name, GoodsGlyphs.Bag);
            // The fallback is stored under the requested name too, so an unlisted name is also
            // searched for only once.
            _made[name] = sprite;
        }
        return sprite;
    }

    private static void RoundShield(Pen p)
    {
        var c = new Vector2(0.5f, 0.5f);
        // The disc spans y 0.08 to 0.92, the same two heights given to its shade. The plank seams
        // end about 0.39 from the centre, just inside the ring's 0.4 radius, and the ring goes on
        // after them to finish the edge.
        p.Circle(c, 0.42f, Palette.Shade(Palette.Wood, 0.92f, 0.08f))
            .Capsule(new Vector2(0.36f, 0.14f), new Vector2(0.36f, 0.86f), 0.012f, Palette.WoodDark, false)
            .Capsule(new Vector2(0.64f, 0.14f), new Vector2(0.64f, 0.86f), 0.012f, Palette.WoodDark, false)
            .Ring(c, 0.4f, 0.05f, Palette.Iron, 32)
            .Circle(c, 0.09f, Palette.Shade(Palette.Iron));
    }

    private static void LongBow(Pen p)
    {
        p.Capsule(new Vector2(0.24f, 0.96f), new Vector2(0.24f, 0.04f), 0.014f, Palette.Ink);
        // Start and length must match the string above: 0.96 - 0.92 = 0.04, so both ends of the
        // stave meet the string. The bulge of 0.3 puts the middle at x 0.54, which is where the
        // gold grip sits.
        Stave(p, new Vector2(0.24f, 0.96f), 0.92f, 0.3f, 0.04f, Palette.Shade(Palette.WoodDark));
        p.Rect(new Vector2(0.49f, 0.42f), new Vector2(0.09f, 0.16f), 0.03f, Palette.Gold);
    }

    private static void TripleBow(Pen p)
    {
        GearGlyphs.Bow(p);
        // The two extra arrows are centred at y 0.27 + 0.41 = 0.68 and -0.09 + 0.41 = 0.32, that
        // is 0.18 above and below the middle. Move both offsets together to keep the fan even.
        GearGlyphs.Arrow(p.Box(new Vector2(0.1f, 0.27f), 0.82f));
        GearGlyphs.Arrow(p.Box(new Vector2(0.1f, -0.09f), 0.82f));
    }

    // A dark stave with a violet bolt on the string: the charged shot's shadow bolt, as it flies.
    private static void ShadowBow(Pen p)
    {
        // The translucent glow goes first so that the string, the stave and the bolt stay crisp on
        // top of it.
        p.Circle(new Vector2(0.5f, 0.5f), 0.46f, Palette.ShadowMagic.WithAlpha(0.3f), false)
            .Capsule(new Vector2(0.26f, 0.92f), new Vector2(0.26f, 0.08f), 0.014f, Palette.Light(Palette.ShadowMagic, 0.4f));
        Stave(p, new Vector2(0.26f, 0.92f), 0.84f, 0.32f, 0.045f, Palette.Shade(Palette.Void));
        // The shaft starts on the string at x 0.26 and crosses the stave, whose middle is at 0.26
        // + 0.32 = 0.58. The bolt's head reaches from 0.63 to 0.89, so it sits just beyond the
        // wood.
        p.Capsule(new Vector2(0.26f, 0.5f), new Vector2(0.7f, 0.5f), 0.02f, Palette.Ink)
            .Circle(new Vector2(0.76f, 0.5f), 0.13f, Palette.Shade(Palette.ShadowMagic, 0.8f, 0.2f))
            .Circle(new Vector2(0.76f, 0.5f), 0.055f, Palette.Light(Palette.ShadowMagic, 0.6f), false);
    }

    // The skill bows share a rune stave; the glow and the mark on the string say which skill its charge looses.
    private static void RuneBow(Pen p, Color glow, Action<Pen> mark)
    {
        p.Circle(new Vector2(0.5f, 0.5f), 0.46f, glow.WithAlpha(0.25f), false)
            .Capsule(new Vector2(0.22f, 0.92f), new Vector2(0.22f, 0.08f), 0.014f, Palette.Ink);
        Stave(p, new Vector2(0.22f, 0.92f), 0.84f, 0.3f, 0.045f, Palette.Shade(Palette.WoodDark));
        p.Circle(new Vector2(0.45f, 0.5f), 0.04f, Palette.Shade(glow));
        // The mark draws in its own unit box, which lands on x 0.49 to 0.91 and y 0.29 to 0.71 of
        // the icon. Mark methods can therefore use the full 0 to 1 range without knowing about the
        // bow.
        mark(p.Around(new Vector2(0.7f, 0.5f), 0.42f));
    }

    private static void SoundMark(Pen p)
    {
        for (var i = 0; i < 3; i++)
        {
            // Arcs from -50 to 50 degrees open to the right. The radii are 0.25, 0.45 and 0.65
            // around a point near the left edge, each paler than the one before, so the sound
            // seems to fade as it travels.
            p.Ring(new Vector2(0.2f, 0.5f), 0.25f + (i * 0.2f), 0.06f, Palette.Light(Palette.Time, 0.2f * i), 16, -50f, 50f);
        }
    }

    private static void ShockMark(Pen p)
    {
        p.Ring(new Vector2(0.5f, 0.5f), 0.42f, 0.07f, Palette.Plasma);
        ElementGlyphs.Bolt(p.Around(new Vector2(0.5f, 0.5f), 0.7f));
    }

    private static void KnifeRingMark(Pen p)
    {
        for (var i = 0; i < 6; i++)
        {
            // Six blades stand 60 degrees apart. The offset (-sin, cos) is the circle's tangent,
            // so each blade lies along the ring instead of pointing outward: for i = 0 it is
            // centred at (0.84, 0.5) and runs vertically from y 0.38 to 0.62.
            var a = i * MathF.PI / 3f;
            var at = new Vector2(0.5f + (MathF.Cos(a) * 0.34f), 0.5f + (MathF.Sin(a) * 0.34f));
            var along = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * 0.12f;
            p.Capsule(at - along, at + along, 0.04f, Palette.Shade(Palette.Steel));
        }
    }

    private static void TornadoMark(Pen p)
    {
        for (var i = 0; i < 4; i++)
        {
            // Each bar is lower, shorter and shifted further right than the last. The first spans
            // x 0.14 to 0.86 at y 0.85, the fourth 0.47 to 0.71 at y 0.19, which gives a leaning
            // funnel.
            var y = 0.85f - (i * 0.22f);
            var half = 0.36f - (i * 0.08f);
            p.Capsule(new Vector2(0.5f - half + (i * 0.03f), y), new Vector2(0.5f + half + (i * 0.03f), y), 0.05f, Palette.Light(Palette.GemLight, 0.1f * i));
        }
    }

    // The plain staff with embers gathering over its orb: the fireballs its charge sends.
    private static void SkillStaff(Pen p)
    {
        GearGlyphs.Staff(p);
        ElementGlyphs.Flame(p.Around(new Vector2(0.3f, 0.72f), 0.34f));
        ElementGlyphs.Flame(p.Around(new Vector2(0.82f, 0.4f), 0.26f));
    }

    // A bow's stave bent down from its top tip, bulging away from the string.
    private static void Stave(Pen p, Vector2 top, float length, float bulge, float width, Paint paint)
    {
        var previous = top;
        for (var i = 1; i <= 12; i++)
        {
            var t = i / 12f;
            // Half a sine wave is zero at both ends and largest in the middle, so the tips stay on
            // the string's line. With the long bow's values, i = 6 gives t = 0.5 and the point
            // (0.54, 0.5).
            var next = new Vector2(top.X + MathF.Sin(t * MathF.PI) * bulge, top.Y - t * length);
            p.Capsule(previous, next, width, paint, false);
            // Each piece starts where the last one ended, which keeps the twelve straight capsules
            // joined as one curve.
            previous = next;
        }
    }

    // A sheaf of three arrows pointing up and right; fire arrows burn at the tips.
    private static void Arrows(Pen p, bool fire)
    {
        for (var i = 0; i < 3; i++)
        {
            // The offsets (-0.12, 0.12), (0, 0) and (0.12, -0.12) run across the arrows' diagonal,
            // so the shafts stay parallel and evenly spaced.
            var o = new Vector2(-0.12f + i * 0.12f, 0.12f - i * 0.12f);
            var tail = new Vector2(0.14f, 0.14f) + o;
            var tip = new Vector2(0.8f, 0.8f) + o;
            p.Capsule(tail, tip, 0.03f, Palette.Shade(Palette.Wood))
                .Polygon([tip + new Vector2(0.12f, 0.12f), tip + new Vector2(-0.08f, 0.04f), tip + new Vector2(0.04f, -0.08f)],
                    fire ? Palette.Fire : Palette.Steel)
                .Polygon([tail, tail + new Vector2(-0.02f, 0.14f), tail + new Vector2(0.1f, 0.1f), tail + new Vector2(0.14f, -0.02f)], Palette.Danger);
            if (fire)
            {
                // The glow is centred halfway along the 0.12 point and drawn after it, so the fire
                // colour shows through.
                p.Circle(tip + new Vector2(0.06f, 0.06f), 0.07f, Palette.Lightning.WithAlpha(0.7f), false);
            }
        }
    }

    private static void Spear(Pen p)
    {
        // The shaft runs to 0.72 while the head's notch is at 0.7, so the head overlaps it and
        // leaves no gap. The red binding comes last, over the shaft just below the joint.
        p.Capsule(new Vector2(0.12f, 0.12f), new Vector2(0.72f, 0.72f), 0.035f, Palette.Shade(Palette.Wood))
            .Polygon([new(0.92f, 0.92f), new(0.62f, 0.8f), new(0.7f, 0.7f), new(0.8f, 0.62f)],
                Palette.Paint2(Palette.Light(Palette.Steel, 0.4f), Palette.Dark(Palette.Steel, 0.15f)))
            .Rect(new Vector2(0.6f, 0.6f), new Vector2(0.08f, 0.08f), 0.02f, Palette.Danger);
    }

    private static void Wand(Pen p)
    {
        p.Capsule(new Vector2(0.2f, 0.14f), new Vector2(0.66f, 0.66f), 0.04f, Palette.Shade(Palette.WoodDark))
            .Capsule(new Vector2(0.2f, 0.14f), new Vector2(0.3f, 0.26f), 0.05f, Palette.Gold)
            .Star(new Vector2(0.72f, 0.74f), 0.2f, 0.08f, 5, Palette.Shade(Palette.Lightning, 1f, 0.5f))
            .Glint(new Vector2(0.7f, 0.8f), new Vector2(0.04f, 0.03f));
    }

    private static void Orb(Pen p)
    {
        // The stand's top is at y 0.26 and the ball's lowest point at 0.56 - 0.34 = 0.22, so the
        // ball, drawn second, sits slightly sunk into its holder.
        p.Polygon([new(0.3f, 0.08f), new(0.7f, 0.08f), new(0.6f, 0.26f), new(0.4f, 0.26f)], Palette.Shade(Palette.Gold, 0.26f, 0.08f))
            .Circle(new Vector2(0.5f, 0.56f), 0.34f, Palette.Shade(Palette.Ice, 0.9f, 0.22f))
            .Circle(new Vector2(0.56f, 0.5f), 0.14f, Palette.Light(Palette.Ice, 0.5f).WithAlpha(0.6f), false)
            .Glint(new Vector2(0.4f, 0.72f), new Vector2(0.09f, 0.05f));
    }

    private static void Powder(Pen p, int rarity)
    {
        // The index is zero-based while the icon names count from one: "Powder_1" passes 0 and
        // "Powder_5" passes 4. The crystals follow the same rule, so Palette.Rarity must have
        // entries 0 to 4.
        var color = Palette.Rarity[rarity];
        p.Ellipse(new Vector2(0.5f, 0.2f), new Vector2(0.4f, 0.08f), Palette.Shadow, false)
            .Polygon([new(0.1f, 0.2f), new(0.3f, 0.46f), new(0.5f, 0.62f), new(0.7f, 0.46f), new(0.9f, 0.2f)], Palette.Shade(color, 0.62f, 0.2f));
        for (var i = 0; i < 5; i++)
        {
            // The remainder of i by 2 alternates the grains between y 0.3 and 0.42, which scatters
            // them without random numbers, so the picture is the same each time.
            p.Circle(new Vector2(0.3f + i * 0.1f, 0.3f + (i % 2) * 0.12f), 0.03f, Palette.Light(color, 0.6f), false);
        }
        p.Star(new Vector2(0.72f, 0.78f), 0.1f, 0.03f, 4, Palette.Light(color, 0.6f), false);
    }

    private static void Crystal(Pen p, int rarity)
    {
        var color = Palette.Rarity[rarity];
        // The pale facet shares the top (0.5, 0.94) and the base line at 0.08 with the body, so
        // move those points in both polygons. BigCrystal and SpecialCrystal reuse this shape and
        // change with it.
        p.Polygon([new(0.5f, 0.94f), new(0.74f, 0.66f), new(0.66f, 0.08f), new(0.34f, 0.08f), new(0.26f, 0.66f)], Palette.Shade(color, 0.94f, 0.08f))
            .Polygon([new(0.5f, 0.94f), new(0.56f, 0.6f), new(0.5f, 0.08f), new(0.44f, 0.6f)], Palette.Light(color, 0.45f), false)
            .Glint(new Vector2(0.42f, 0.7f), new Vector2(0.04f, 0.08f));
    }

    private static void BigCrystal(Pen p, int rarity)
    {
        // The side boxes overhang the icon, from x -0.08 and up to 1.08, but a crystal fills only
        // 0.26 to 0.74 of its box. The outer two thus land at about 0.09 to 0.41 and 0.59 to 0.91.
        // The large middle one is drawn last to stand in front.
        Crystal(p.Box(new Vector2(-0.08f, 0.02f), 0.66f), rarity);
        Crystal(p.Box(new Vector2(0.42f, 0.02f), 0.66f), rarity);
        Crystal(p.Box(new Vector2(0.1f, 0.08f), 0.9f), rarity);
    }

    private static void SpecialCrystal(Pen p)
    {
        p.Star(new Vector2(0.5f, 0.5f), 0.48f, 0.2f, 8, Palette.Gold.WithAlpha(0.55f), false);
        // Index 4 is the highest rarity the table uses. The gold star is drawn before the crystal
        // so it reads as a halo behind it.
        Crystal(p.Around(new Vector2(0.5f, 0.5f), 0.8f), 4);
    }
}
