using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>
/// The battlefield's backdrop per season (1 to 5): a sky gradient, a far and a near band with the season's own
/// silhouettes, and a ground band with a lighter top edge. Kept lower in contrast than the figures in front.
/// </summary>
public static class BattleBackdropArt
{
    public const int SEASONS = 5;
    private const float WIDTH = 120f;
    private const int STEPS = 96;

    private enum Outline
    {
        Rolling,
        Mesas,
        Dunes,
        Peaks,
        Drifts,
        Ruins,
        Marsh,
        Spires,
        Crags,
    }

    private readonly record struct Look(Color SkyTop, Color SkyLow, Color Far, Outline FarShape, float FarHeight, Color Near,
        Outline NearShape, float NearHeight, Color Ground, Color GroundEdge);

    private static readonly Look[] _looks =
    [
        // Meadows under a clear sky.
        new(new Color(0.36f, 0.55f, 0.74f), new Color(0.6f, 0.74f, 0.84f), new Color(0.45f, 0.58f, 0.62f), Outline.Rolling, 7f,
            new Color(0.36f, 0.5f, 0.38f), Outline.Rolling, 4.5f, new Color(0.27f, 0.38f, 0.22f), new Color(0.4f, 0.55f, 0.3f)),
        // Sand: flat-topped mesas behind low dunes.
        new(new Color(0.62f, 0.58f, 0.52f), new Color(0.85f, 0.72f, 0.52f), new Color(0.7f, 0.55f, 0.4f), Outline.Mesas, 8f,
            new Color(0.66f, 0.52f, 0.34f), Outline.Dunes, 3.5f, new Color(0.55f, 0.42f, 0.26f), new Color(0.76f, 0.62f, 0.4f)),
        // Snow: sharp peaks behind soft drifts.
        new(new Color(0.44f, 0.52f, 0.64f), new Color(0.66f, 0.72f, 0.8f), new Color(0.6f, 0.66f, 0.76f), Outline.Peaks, 11f,
            new Color(0.52f, 0.58f, 0.68f), Outline.Drifts, 4f, new Color(0.46f, 0.52f, 0.6f), new Color(0.78f, 0.83f, 0.9f)),
        // Marsh: broken walls over a dim bog.
        new(new Color(0.24f, 0.3f, 0.3f), new Color(0.4f, 0.46f, 0.4f), new Color(0.3f, 0.36f, 0.34f), Outline.Ruins, 7f,
            new Color(0.25f, 0.31f, 0.26f), Outline.Marsh, 3f, new Color(0.2f, 0.26f, 0.18f), new Color(0.34f, 0.42f, 0.26f)),
        // Ash: spires and crags under a burning sky.
        new(new Color(0.3f, 0.15f, 0.15f), new Color(0.62f, 0.32f, 0.2f), new Color(0.36f, 0.2f, 0.19f), Outline.Spires, 10f,
            new Color(0.28f, 0.16f, 0.15f), Outline.Crags, 5f, new Color(0.22f, 0.14f, 0.13f), new Color(0.5f, 0.26f, 0.16f)),
    ];

    private static readonly Sprite?[] _far = new Sprite?[SEASONS];
    private static readonly Sprite?[] _near = new Sprite?[SEASONS];
    private static readonly Sprite?[] _sky = new Sprite?[SEASONS];
    private static readonly Sprite?[] _ground = new Sprite?[SEASONS];

    /// <summary>The season counted from 1, held to the seasons that have a look.</summary>
    public static int Clamp(int season) => Math.Clamp(season, 1, SEASONS);

    /// <summary>The colour behind everything: the top of the season's sky.</summary>
    public static Color Sky(int season) => _looks[Clamp(season) - 1].SkyTop;

    /// <summary>The sky gradient, 120 × 40 units, pivot at its bottom middle (set it on the horizon).</summary>
    public static Sprite SkyBand(int season)
    {
        var i = Clamp(season) - 1;
        return _sky[i] ??= new VectorSprite("BattleSky" + (i + 1), new Vector2(WIDTH, 40f), new Vector2(0.5f, 0f))
            .Rect(Vector2.Zero, new Vector2(WIDTH, 40f), Palette.Paint2(_looks[i].SkyTop, _looks[i].SkyLow));
    }

    /// <summary>The far band, pivot at its bottom middle.</summary>
    public static Sprite Far(int season)
    {
        var i = Clamp(season) - 1;
        var look = _looks[i];
        return _far[i] ??= Band("BattleFar" + (i + 1), look.Far, look.FarShape, look.FarHeight, 0.9f);
    }

    /// <summary>The near band, pivot at its bottom middle.</summary>
    public static Sprite Near(int season)
    {
        var i = Clamp(season) - 1;
        var look = _looks[i];
        return _near[i] ??= Band("BattleNear" + (i + 1), look.Near, look.NearShape, look.NearHeight, 1.7f);
    }

    /// <summary>The ground under the fight, 120 × 6 units with a lighter top edge; pivot at its top middle.</summary>
    public static Sprite Ground(int season)
    {
        var i = Clamp(season) - 1;
        var look = _looks[i];
        return _ground[i] ??= new VectorSprite("BattleGround" + (i + 1), new Vector2(WIDTH, 6f), new Vector2(0.5f, 1f))
            .Rect(Vector2.Zero, new Vector2(WIDTH, 6f), Palette.Paint2(look.Ground, look.Ground * new Color(0.7f, 0.7f, 0.7f)))
            .Rect(new Vector2(0f, 5.75f), new Vector2(WIDTH, 0.25f), look.GroundEdge);
    }

    private static Sprite Band(string name, Color color, Outline shape, float height, float phase)
    {
        var points = new Vector2[STEPS + 3];
        for (var k = 0; k <= STEPS; k++)
        {
            var x = WIDTH * k / STEPS;
            points[k] = new Vector2(x, height * Math.Clamp(Profile(shape, x, phase), 0.05f, 1f));
        }
        points[STEPS + 1] = new Vector2(WIDTH, 0f);
        points[STEPS + 2] = Vector2.Zero;
        return new VectorSprite(name, new Vector2(WIDTH, height), new Vector2(0.5f, 0f)).Polygon(points, color);
    }

    // Height of the outline at x, as a share of the band's height.
    private static float Profile(Outline shape, float x, float phase)
    {
        var wave = MathF.Sin(x * 0.11f + phase);
        switch (shape)
        {
            case Outline.Rolling:
                return 0.65f + 0.22f * wave + 0.13f * MathF.Sin(x * 0.31f + phase * 2f);
            case Outline.Mesas:
                // Flat tops with steep sides: a wave cut off above and below.
                return 0.3f + 0.55f * Math.Clamp(MathF.Sin(x * 0.16f + phase) * 2.2f, 0f, 1f);
            case Outline.Dunes:
                return 0.5f + 0.3f * MathF.Sin(x * 0.07f + phase) + 0.12f * MathF.Sin(x * 0.19f);
            case Outline.Peaks:
                {
                    // Triangle waves of two periods: sharp summits.
                    var a = 1f - MathF.Abs(Fract(x / 17f + phase) * 2f - 1f);
                    var b = 1f - MathF.Abs(Fract(x / 7f + phase * 0.3f) * 2f - 1f);
                    return 0.25f + 0.55f * a + 0.2f * b;
                }
            case Outline.Drifts:
                return 0.55f + 0.25f * MathF.Sin(x * 0.09f + phase) + 0.08f * MathF.Sin(x * 0.5f);
            case Outline.Ruins:
                {
                    // Stepped wall stumps: heights held over whole cells.
                    var cell = MathF.Floor(x / 3f);
                    var stump = Fract(MathF.Sin(cell * 12.9898f + phase) * 43758.547f);
                    return stump < 0.45f ? 0.2f : 0.35f + 0.6f * stump;
                }
            case Outline.Marsh:
                return 0.4f + 0.15f * wave + 0.1f * MathF.Sin(x * 0.83f + phase);
            case Outline.Spires:
                {
                    var spike = MathF.Pow(1f - MathF.Abs(Fract(x / 5f + phase) * 2f - 1f), 3f);
                    return 0.3f + 0.2f * MathF.Sin(x * 0.05f) + 0.5f * spike;
                }
            default:
                {
                    // Crags: a sawtooth broken by a slower wave.
                    var saw = Fract(x / 6f + phase);
                    return 0.45f + 0.3f * saw * saw + 0.15f * wave;
                }
        }
    }

    private static float Fract(float v) => v - MathF.Floor(v);
}
