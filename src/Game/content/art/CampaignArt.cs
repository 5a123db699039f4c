using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The campaign's pictures: level plates, stars, the lock and marker, criterion icons and the five seasons.</summary>
public static class CampaignArt
{
    private static Sprite? _star;
    private static Sprite? _starEmpty;
    private static Sprite? _plate;
    private static Sprite? _plateLocked;
    private static Sprite? _bossPlate;
    private static Sprite? _bossPlateLocked;
    private static Sprite? _lock;
    private static Sprite? _marker;
    private static Sprite? _chest;
    private static Sprite? _accuracy;
    private static Sprite? _shots;
    private static Sprite? _headshots;
    private static Sprite? _globe;
    private static Sprite? _arrow;
    private static Sprite? _hill;
    private static Sprite? _dot;
    private static Sprite?[]? _seasons;

    /// <summary>The look of each season: sky, ground, hills and the picture's glyph colour.</summary>
    public static readonly (Color Sky, Color Ground, Color Hill, Color Mark)[] Seasons =
    [
        (new Color(0.42f, 0.66f, 0.86f), new Color(0.35f, 0.58f, 0.27f), new Color(0.27f, 0.48f, 0.22f), Palette.Leaf),
        (new Color(0.93f, 0.74f, 0.47f), new Color(0.84f, 0.63f, 0.33f), new Color(0.74f, 0.52f, 0.26f), Palette.Fire),
        (new Color(0.62f, 0.76f, 0.9f), new Color(0.88f, 0.92f, 0.96f), new Color(0.74f, 0.82f, 0.9f), Palette.Ice),
        (new Color(0.3f, 0.36f, 0.33f), new Color(0.24f, 0.34f, 0.22f), new Color(0.18f, 0.26f, 0.18f), Palette.Poison),
        (new Color(0.33f, 0.16f, 0.14f), new Color(0.26f, 0.18f, 0.17f), new Color(0.4f, 0.14f, 0.1f), Palette.Fire),
    ];

    /// <summary>A won star (tinted black when not won).</summary>
    public static Sprite Star => _star ??= IconFactory.Make("map_star", p => p.Star(new Vector2(0.5f, 0.5f), 0.48f, 0.22f, 5, Palette.Shade(Palette.Gold, 1f, 0.2f)));

    /// <summary>A star not won yet, as the info window shows it.</summary>
    public static Sprite StarEmpty => _starEmpty ??= IconFactory.Make("map_star_empty", p => p.Star(new Vector2(0.5f, 0.5f), 0.48f, 0.22f, 5, Palette.StoneDark));

    /// <summary>The plate of an open level.</summary>
    public static Sprite Plate => _plate ??= IconFactory.Make("level_plate", p =>
        p.Circle(new Vector2(0.5f, 0.5f), 0.47f, Palette.Shade(Palette.Wood, 1f, 0.3f))
            .Circle(new Vector2(0.5f, 0.5f), 0.36f, Palette.Shade(Palette.Paper, 1f, 0.1f))
            .Glint(new Vector2(0.38f, 0.7f), new Vector2(0.12f, 0.06f)));

    /// <summary>The plate of a locked level.</summary>
    public static Sprite PlateLocked => _plateLocked ??= IconFactory.Make("level_plate_locked", p =>
        p.Circle(new Vector2(0.5f, 0.5f), 0.47f, Palette.Shade(Palette.StoneDark, 1f, 0.3f))
            .Circle(new Vector2(0.5f, 0.5f), 0.36f, Palette.Shade(Palette.Stone, 1f, 0.2f)));

    /// <summary>The plate of a boss level: a horned skull on red.</summary>
    public static Sprite BossPlate => _bossPlate ??= IconFactory.Make("level_plate_boss", p =>
    {
        p.Circle(new Vector2(0.5f, 0.5f), 0.48f, Palette.Shade(Palette.Danger, 1f, 0.3f));
        p.Ring(new Vector2(0.5f, 0.5f), 0.42f, 0.04f, Palette.Gold, 32);
        MarkGlyphs.HornedSkull(p.Around(new Vector2(0.5f, 0.48f), 0.62f));
    });

    /// <summary>The plate of a locked boss level.</summary>
    public static Sprite BossPlateLocked => _bossPlateLocked ??= IconFactory.Make("level_plate_boss_locked", p =>
    {
        p.Circle(new Vector2(0.5f, 0.5f), 0.48f, Palette.Shade(Palette.StoneDark, 1f, 0.3f));
        p.Ring(new Vector2(0.5f, 0.5f), 0.42f, 0.04f, Palette.Stone, 32);
        MarkGlyphs.Skull(p.Around(new Vector2(0.5f, 0.52f), 0.5f), Palette.Stone);
    });

    /// <summary>The lock on a locked level.</summary>
    public static Sprite Lock => _lock ??= IconFactory.Make("level_lock", MarkGlyphs.Lock);

    /// <summary>The marker that bobs over the current level.</summary>
    public static Sprite Marker => _marker ??= IconFactory.Make("level_marker", p =>
    {
        ReadOnlySpan<Vector2> arrow = [new(0.5f, 0.06f), new(0.86f, 0.5f), new(0.64f, 0.5f), new(0.64f, 0.94f), new(0.36f, 0.94f), new(0.36f, 0.5f), new(0.14f, 0.5f)];
        p.Polygon(arrow, Palette.Shade(Palette.Gold, 1f, 0.1f));
    });

    /// <summary>The boss chest still to be won.</summary>
    public static Sprite Chest => _chest ??= IconFactory.Make("level_chest", GoodsGlyphs.Chest);

    /// <summary>The accuracy criterion: a target.</summary>
    public static Sprite Accuracy => _accuracy ??= IconFactory.Make("criterion_accuracy", MarkGlyphs.Bullseye);

    /// <summary>The shots criterion: an arrow.</summary>
    public static Sprite Shots => _shots ??= IconFactory.Make("criterion_shots", GearGlyphs.Arrow);

    /// <summary>The headshots criterion: a skull in the cross hairs.</summary>
    public static Sprite Headshots => _headshots ??= IconFactory.Make("criterion_headshots", p =>
    {
        MarkGlyphs.Skull(p.Around(new Vector2(0.5f, 0.5f), 0.7f), Palette.Bone);
        MarkGlyphs.Crosshair(p, Palette.Danger);
    });

    /// <summary>The world-map button: a globe.</summary>
    public static Sprite Globe => _globe ??= IconFactory.Make("world_globe", p =>
    {
        p.Circle(new Vector2(0.5f, 0.5f), 0.44f, Palette.Shade(Palette.Gem, 1f, 0.3f));
        p.Ellipse(new Vector2(0.4f, 0.6f), new Vector2(0.16f, 0.12f), Palette.Leaf, false);
        p.Ellipse(new Vector2(0.62f, 0.34f), new Vector2(0.12f, 0.1f), Palette.Leaf, false);
        p.Ring(new Vector2(0.5f, 0.5f), 0.44f, 0.03f, Palette.Outline, 32);
    });

    /// <summary>A scroll arrow pointing right (mirrored for left).</summary>
    public static Sprite Arrow => _arrow ??= IconFactory.Make("map_arrow", p =>
    {
        ReadOnlySpan<Vector2> chevron = [new(0.3f, 0.1f), new(0.8f, 0.5f), new(0.3f, 0.9f), new(0.3f, 0.66f), new(0.54f, 0.5f), new(0.3f, 0.34f)];
        p.Polygon(chevron, Palette.Ink);
    });

    /// <summary>The food icon beside a cost: the same apple as the food counter.</summary>
    public static Sprite Food => CurrencyArt.Icons[2];

    /// <summary>A hill of the map's backdrop, tinted per season.</summary>
    public static Sprite Hill => _hill ??= new VectorSprite("map_hill", new Vector2(2f, 1f)).Ellipse(new Vector2(1f, 0f), new Vector2(1f, 1f), Color.White);

    /// <summary>One dot of the path between levels.</summary>
    public static Sprite Dot => _dot ??= new VectorSprite("map_dot", Vector2.One).Circle(new Vector2(0.5f), 0.5f, Color.White);

    /// <summary>
    /// The emblem of a season (1 to 5), drawn over the season's sky: the meadow's tree, the desert's pyramid, the
    /// snow peak, the swamp's dead tree under the moon and the volcano. Its outline stays readable as a silhouette
    /// when a locked season shows it black.
    /// </summary>
    public static Sprite Season(int season)
    {
        _seasons ??= new Sprite?[Seasons.Length];
        var i = Math.Clamp(season - 1, 0, Seasons.Length - 1);
        return _seasons[i] ??= IconFactory.Make("season_" + (i + 1), p => SeasonEmblem(p, i));
    }

    private static void SeasonEmblem(Pen p, int i)
    {
        var look = Seasons[i];
        switch (i)
        {
            case 0:
                p.Ellipse(new Vector2(0.5f, 0.1f), new Vector2(0.46f, 0.09f), look.Ground);
                p.Rect(new Vector2(0.45f, 0.12f), new Vector2(0.1f, 0.34f), 0.03f, Palette.Wood);
                p.Circle(new Vector2(0.32f, 0.5f), 0.17f, look.Hill);
                p.Circle(new Vector2(0.68f, 0.5f), 0.17f, look.Hill);
                p.Circle(new Vector2(0.5f, 0.64f), 0.25f, Palette.Paint2(Palette.Leaf, look.Hill));
                p.Circle(new Vector2(0.6f, 0.56f), 0.04f, Palette.Apple);
                p.Circle(new Vector2(0.4f, 0.7f), 0.04f, Palette.Apple);
                break;
            case 1:
                p.Circle(new Vector2(0.76f, 0.76f), 0.13f, Palette.Gold);
                p.Polygon([new Vector2(0.08f, 0.14f), new Vector2(0.46f, 0.7f), new Vector2(0.84f, 0.14f)], look.Ground);
                p.Polygon([new Vector2(0.46f, 0.7f), new Vector2(0.84f, 0.14f), new Vector2(0.56f, 0.14f)], look.Hill, false);
                p.Ellipse(new Vector2(0.5f, 0.1f), new Vector2(0.48f, 0.08f), Palette.Light(look.Ground, 0.2f));
                break;
            case 2:
                p.Polygon([new Vector2(0.04f, 0.1f), new Vector2(0.4f, 0.82f), new Vector2(0.76f, 0.1f)], Palette.StoneDark);
                p.Polygon([new Vector2(0.28f, 0.58f), new Vector2(0.4f, 0.82f), new Vector2(0.52f, 0.58f), new Vector2(0.4f, 0.64f)], Palette.White, false);
                p.Polygon([new Vector2(0.6f, 0.1f), new Vector2(0.78f, 0.56f), new Vector2(0.96f, 0.1f)], Palette.Paint2(Palette.Ice, look.Hill));
                p.Rect(new Vector2(0.76f, 0.04f), new Vector2(0.04f, 0.08f), 0.01f, Palette.WoodDark);
                p.Ellipse(new Vector2(0.5f, 0.08f), new Vector2(0.48f, 0.06f), look.Ground);
                break;
            case 3:
                p.Circle(new Vector2(0.74f, 0.76f), 0.13f, Palette.Bone);
                p.Ellipse(new Vector2(0.5f, 0.1f), new Vector2(0.46f, 0.08f), Palette.Paint2(Palette.Poison, look.Hill));
                p.Capsule(new Vector2(0.42f, 0.12f), new Vector2(0.44f, 0.62f), 0.05f, Palette.WoodDark);
                p.Capsule(new Vector2(0.44f, 0.46f), new Vector2(0.24f, 0.64f), 0.03f, Palette.WoodDark);
                p.Capsule(new Vector2(0.44f, 0.54f), new Vector2(0.62f, 0.7f), 0.03f, Palette.WoodDark);
                p.Capsule(new Vector2(0.44f, 0.6f), new Vector2(0.38f, 0.82f), 0.025f, Palette.WoodDark);
                break;
            default:
                p.Circle(new Vector2(0.62f, 0.84f), 0.08f, Palette.Stone);
                p.Circle(new Vector2(0.5f, 0.76f), 0.07f, Palette.Stone);
                p.Polygon([new Vector2(0.06f, 0.08f), new Vector2(0.38f, 0.62f), new Vector2(0.62f, 0.62f), new Vector2(0.94f, 0.08f)], look.Hill);
                p.Polygon([new Vector2(0.4f, 0.62f), new Vector2(0.6f, 0.62f), new Vector2(0.56f, 0.4f), new Vector2(0.5f, 0.5f), new Vector2(0.44f, 0.36f)], Palette.Fire, false);
                p.Capsule(new Vector2(0.3f, 0.3f), new Vector2(0.4f, 0.5f), 0.035f, Palette.Fire, false);
                break;
        }
    }
}
