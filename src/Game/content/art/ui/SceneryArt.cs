/*
 * Composes landscape pictures from a few shared helpers, in a space one unit high and WIDTH wide
 * with y pointing up. Each picture starts with Sky, which creates the sprite and fills it edge to
 * edge; ridges, ground and figures are then painted over it from far to near, so the order of
 * calls is the order of depth. Land turns colours and a seed into a menu background, while Duel,
 * Castle and Forest place their own details by hand. Both public arrays are built whole on first
 * read and kept, so every reader shares the same array and sprites.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art.UI;

/// <summary>
/// Wide landscape pictures in the battlefield's layered look (sky gradient, far and near ridges, a ground band):
/// the loading pictures under the scene-change cover and the menu background pictures of the settings.
/// </summary>
public static class SceneryArt
{
    /// <summary>
    /// Pictures are 1 high, so the 16:9 ratio is also their width, about 1.778. Literal x positions
    /// below have to stay under that to be seen.
    /// </summary>
    private const float WIDTH = 16f / 9f;
    /// <summary>
    /// Null until the first read of the matching property, which builds the whole set at once. The
    /// array itself is handed out, so a caller that replaces an element changes it for later
    /// readers too.
    /// </summary>
    private static Sprite[]? _loading;
    private static Sprite[]? _backgrounds;

    /// <summary>The loading pictures, one picked at random per cover.</summary>
    public static Sprite[] Loading => _loading ??=
    [
        Duel(),
        Castle(),
        Forest(),
    ];

    /// <summary>The menu background pictures the player cycles through in the settings.</summary>
    public static Sprite[] Backgrounds => _backgrounds ??=
    [
        Land("bg_meadow", new Color(0.42f, 0.62f, 0.78f), new Color(0.78f, 0.86f, 0.86f), new Color(0.45f, 0.55f, 0.58f),
            new Color(0.3f, 0.45f, 0.32f), new Color(0.24f, 0.34f, 0.22f), 1f),
        Land("bg_dusk", new Color(0.3f, 0.22f, 0.4f), new Color(0.9f, 0.55f, 0.4f), new Color(0.36f, 0.26f, 0.38f),
            new Color(0.24f, 0.18f, 0.28f), new Color(0.18f, 0.14f, 0.2f), 2f),
        Land("bg_dunes", new Color(0.5f, 0.7f, 0.85f), new Color(0.95f, 0.85f, 0.65f), new Color(0.78f, 0.62f, 0.42f),
            new Color(0.7f, 0.52f, 0.32f), new Color(0.58f, 0.42f, 0.26f), 3f),
        Land("bg_frost", new Color(0.55f, 0.66f, 0.8f), new Color(0.88f, 0.92f, 0.96f), new Color(0.7f, 0.78f, 0.88f),
            new Color(0.56f, 0.64f, 0.76f), new Color(0.82f, 0.86f, 0.92f), 4f),
    ];

    /// <summary>
    /// The seed makes two lands with the same layout differ in outline: it shifts the phase of both
    /// ridges and adds waves to the far one. Seed 1 gives the far ridge 2.5 waves, seed 4 gives it
    /// 3.4.
    /// </summary>
    private static VectorSprite Land(string name, Color skyTop, Color skyLow, Color far, Color near, Color ground, float seed)
    {
        var s = Sky(name, skyTop, skyLow);
        // A ridge stays within its base height plus or minus its amplitude: the far one between
        // 0.38 and 0.62, the near one between 0.28 and 0.44. The ground reaches 0.24, below the
        // lowest possible dip, so it cannot swallow a ridge.
        Ridge(s, 0.5f, 0.12f, 2.2f + seed * 0.3f, seed, far);
        Ridge(s, 0.36f, 0.08f, 3.4f, seed * 1.7f, near);
        // The lighter strip covers the top 0.02 of the ground, from 0.22 to 0.24, and must come
        // after it to be seen.
        return s.Rect(Vector2.Zero, new Vector2(WIDTH, 0.24f), ground)
            .Rect(new Vector2(0f, 0.22f), new Vector2(WIDTH, 0.02f), Lighter(ground));
    }

    // Two archers face each other across a valley at dusk; arrows in flight between them.
    private static VectorSprite Duel()
    {
        var s = Sky("loading_duel", new Color(0.22f, 0.2f, 0.36f), new Color(0.92f, 0.58f, 0.36f));
        // The sun spans 0.36 to 0.56 and is painted before the ridges. The far ridge stands at
        // about 0.44 in the middle of the picture and hides the lower part, which makes the sun
        // look half set.
        s.Circle(new Vector2(WIDTH * 0.5f, 0.46f), 0.1f, new Color(1f, 0.82f, 0.5f));
        Ridge(s, 0.42f, 0.1f, 2.6f, 1.3f, new Color(0.32f, 0.24f, 0.34f));
        Ridge(s, 0.3f, 0.06f, 3.8f, 2.1f, new Color(0.2f, 0.16f, 0.22f));
        s.Rect(Vector2.Zero, new Vector2(WIDTH, 0.22f), new Color(0.14f, 0.12f, 0.16f));
        // Both archers have their feet at 0.22, the top of the ground band, and stand 0.3 from
        // their edge. Changing the ground's height means moving them as well.
        Figure(s, new Vector2(0.3f, 0.22f), 0.22f, Palette.Ink, Palette.Archer, true);
        Figure(s, new Vector2(WIDTH - 0.3f, 0.22f), 0.22f, new Color(0.45f, 0.4f, 0.48f), Palette.Danger, false);
        // Tail first, then tip: the first arrow flies right, the second, from 1.12 to 1.0, flies
        // left.
        Arrow(s, new Vector2(0.62f, 0.52f), new Vector2(0.74f, 0.56f));
        Arrow(s, new Vector2(1.12f, 0.5f), new Vector2(1.0f, 0.53f));
        return s;
    }

    // A keep on a hill under the moon; the hero walks up the road.
    private static VectorSprite Castle()
    {
        var s = Sky("loading_castle", new Color(0.08f, 0.1f, 0.22f), new Color(0.3f, 0.36f, 0.55f));
        Crescent(s, new Vector2(1.4f, 0.8f), 0.07f, new Color(0.95f, 0.94f, 0.86f));
        // Scatters the stars by remainders instead of a random generator, so the sky is the same
        // on each build. For i = 5, x is 1.96 % 1.778, about 0.18, and y is 0.6 + 1.15 % 0.36,
        // about 0.67. Heights stay from 0.6 up to under 0.96, above the ridge's highest possible
        // point of 0.46.
        for (var i = 0; i < 14; i++)
        {
            var x = (i * 0.37f + 0.11f) % WIDTH;
            var y = 0.6f + (i * 0.23f % 0.36f);
            s.Circle(new Vector2(x, y), 0.004f + (i % 3) * 0.002f, new Color(1f, 1f, 0.9f, 0.8f));
        }
        Ridge(s, 0.34f, 0.12f, 1.6f, 0.4f, new Color(0.14f, 0.16f, 0.26f));
        // Walls, towers and roofs share this colour so that their overlaps melt into one
        // silhouette. The towers cut 0.04 into the wall on either side, and each roof juts 0.01
        // past its tower.
        var keep = new Color(0.1f, 0.1f, 0.16f);
        s.Rect(new Vector2(1.0f, 0.38f), new Vector2(0.36f, 0.2f), keep)
            .Rect(new Vector2(0.96f, 0.38f), new Vector2(0.08f, 0.3f), keep)
            .Rect(new Vector2(1.32f, 0.38f), new Vector2(0.08f, 0.3f), keep)
            .Polygon([new(0.95f, 0.68f), new(1.05f, 0.68f), new(1.0f, 0.76f)], keep)
            .Polygon([new(1.31f, 0.68f), new(1.41f, 0.68f), new(1.36f, 0.76f)], keep)
            .Rect(new Vector2(1.15f, 0.44f), new Vector2(0.03f, 0.05f), new Color(1f, 0.78f, 0.3f))
            .Rect(Vector2.Zero, new Vector2(WIDTH, 0.2f), new Color(0.08f, 0.09f, 0.14f));
        Figure(s, new Vector2(0.4f, 0.2f), 0.16f, Palette.Ink, Palette.Wizard, false);
        return s;
    }

    // A crescent as one outline, horns to the right: a dark disc laid over a lit one would show against the sky's gradient.
    private static void Crescent(VectorSprite s, Vector2 centre, float radius, Color color)
    {
        // 17 points for the outer arc plus 16 for the inner one. Both loops fill fixed slots, so
        // changing a step count means changing this size and the offset 17 too.
        Span<Vector2> moon = stackalloc Vector2[33];
        for (var i = 0; i <= 16; i++)
        {
            // The outer arc runs counterclockwise from 45 to 315 degrees in 16 steps, leaving a
            // quarter circle open on the right.
            var a = MathF.PI * 0.25f + i * MathF.PI * 1.5f / 16f;
            moon[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        // The inner arc belongs to a smaller circle shifted right. Its leftmost point lies at 0.55
        // - 0.725 = -0.175 radii from the centre, so the crescent is 0.825 radii thick in the
        // middle.
        var cut = centre + new Vector2(radius * 0.55f, 0f);
        for (var i = 0; i < 16; i++)
        {
            // Runs clockwise from -75 to -285 degrees, back towards the first outer point, so the
            // outline closes without crossing itself. It starts at about (0.74, -0.70) radii, next
            // to the outer arc's last point at (0.71, -0.71), which forms the lower horn.
            var a = (-75f - i * 210f / 15f) * MathF.PI / 180f;
            moon[17 + i] = cut + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.725f;
        }
        s.Polygon(moon, color);
    }

    // Pines at the forest's edge, a target on a post and an arrow in its heart.
    private static VectorSprite Forest()
    {
        var s = Sky("loading_forest", new Color(0.36f, 0.58f, 0.72f), new Color(0.82f, 0.9f, 0.82f));
        Ridge(s, 0.44f, 0.08f, 2.2f, 3.3f, new Color(0.4f, 0.56f, 0.5f));
        for (var i = 0; i < 9; i++)
        {
            // The trees stand 0.2 apart, from 0.08 to 1.68. The remainder grows by 0.01 per tree
            // here, so heights rise from 0.26 to 0.34 across the picture.
            var x = 0.08f + i * 0.2f;
            var h = 0.26f + (i * 0.13f % 0.12f);
            Pine(s, new Vector2(x, 0.22f), h, i % 2 == 0 ? new Color(0.16f, 0.34f, 0.22f) : new Color(0.2f, 0.4f, 0.26f));
        }
        // Painted after the pines, whose feet are at 0.22, so the ground up to 0.24 covers the
        // bottoms of the trunks.
        s.Rect(Vector2.Zero, new Vector2(WIDTH, 0.24f), new Color(0.26f, 0.4f, 0.2f))
            .Rect(new Vector2(0f, 0.22f), new Vector2(WIDTH, 0.02f), new Color(0.38f, 0.56f, 0.28f))
            .Rect(new Vector2(1.3f, 0.24f), new Vector2(0.02f, 0.16f), Palette.WoodDark)
            .Circle(new Vector2(1.31f, 0.44f), 0.07f, new Color(0.9f, 0.2f, 0.2f))
            .Circle(new Vector2(1.31f, 0.44f), 0.047f, Palette.White)
            .Circle(new Vector2(1.31f, 0.44f), 0.024f, new Color(0.9f, 0.2f, 0.2f));
        // The tip is the centre of the target's rings, so the arrow must be drawn after them; its
        // head reaches slightly past the centre.
        Arrow(s, new Vector2(1.2f, 0.45f), new Vector2(1.31f, 0.44f));
        Figure(s, new Vector2(0.36f, 0.24f), 0.18f, Palette.Ink, Palette.Archer, true);
        return s;
    }

    /// <summary>
    /// The low colour belongs to height 0.2 and the top colour to height 1, so the blend is spent
    /// on the part above the ground band rather than behind it.
    /// </summary>
    private static VectorSprite Sky(string name, Color top, Color low) =>
        new VectorSprite(name, new Vector2(WIDTH, 1f))
            .Rect(Vector2.Zero, new Vector2(WIDTH, 1f), Paint.Linear(low, top, new Vector2(0f, 0.2f), new Vector2(0f, 1f)));

    // A soft ridge line from left to right: a sum of two waves over a base height.
    private static void Ridge(VectorSprite s, float baseY, float amplitude, float waves, float phase, Color color)
    {
        // 25 samples along the line and two bottom corners make 27 points. Duel's nearer ridge has
        // 3.8 * 2.3, about 8.7, fast waves, which leaves under three samples for each; more waves
        // would need more steps.
        const int STEPS = 24;
        Span<Vector2> points = stackalloc Vector2[STEPS + 3];
        for (var i = 0; i <= STEPS; i++)
        {
            var x = WIDTH * i / STEPS;
            var t = x / WIDTH * MathF.PI * 2f;
            // The weights 0.6 and 0.4 add up to 1, so y cannot leave baseY plus or minus the
            // amplitude. The second wave's factor of 2.3 is not whole, which keeps the hills from
            // repeating evenly.
            var y = baseY + amplitude * (0.6f * MathF.Sin(t * waves + phase) + 0.4f * MathF.Sin(t * waves * 2.3f + phase * 1.9f));
            points[i] = new Vector2(x, y);
        }
        // Goes down to the lower right and lower left corners, so the polygon fills everything
        // beneath the line.
        points[STEPS + 1] = new Vector2(WIDTH, 0f);
        points[STEPS + 2] = Vector2.Zero;
        s.Polygon(points, color);
    }

    /// <summary>
    /// Stacks two triangles over a trunk, all scaled by the height. The upper one starts at 0.45 of
    /// it while the lower one ends at 0.7, and the trunk runs 0.05 into the foliage, so no gap
    /// opens at any size.
    /// </summary>
    private static void Pine(VectorSprite s, Vector2 foot, float height, Color color)
    {
        var w = height * 0.35f;
        s.Rect(foot - new Vector2(0.006f, 0f), new Vector2(0.012f, height * 0.2f), Palette.WoodDark)
            .Polygon([foot + new Vector2(-w, height * 0.15f), foot + new Vector2(w, height * 0.15f), foot + new Vector2(0f, height * 0.7f)], color)
            .Polygon([foot + new Vector2(-w * 0.75f, height * 0.45f), foot + new Vector2(w * 0.75f, height * 0.45f), foot + new Vector2(0f, height)], color);
    }

    // A stick figure with a bow (or a staff) in its class colour, facing right or left.
    private static void Figure(VectorSprite s, Vector2 feet, float height, Color ink, Color accent, bool facingRight)
    {
        // Measures the body in tenths of its height: hip at 4, neck at 8, head centred at 9.1. A
        // height of 0.22 gives a unit of 0.022.
        var u = height / 10f;
        var dir = facingRight ? 1f : -1f;
        var hip = feet + new Vector2(0f, 4f * u);
        var neck = hip + new Vector2(0f, 4f * u);
        var limb = 0.35f * u;
        s.Capsule(hip, neck, limb, ink)
            .Circle(neck + new Vector2(0f, 1.1f * u), 1f * u, ink)
            .Capsule(hip, feet + new Vector2(-1.5f * u, 0f), limb, ink)
            .Capsule(hip, feet + new Vector2(1.5f * u, 0f), limb, ink);
        var shoulder = neck - new Vector2(0f, 0.5f * u);
        // The direction mirrors just the arms and the weapon; legs, head and hat line are
        // symmetrical. The hand is 3 units ahead and 7.9 up, and the weapon's two strokes meet 0.8
        // units in front of it.
        var hand = shoulder + new Vector2(dir * 3f * u, 0.4f * u);
        s.Capsule(shoulder, hand, limb * 0.9f, ink)
            .Capsule(shoulder, shoulder + new Vector2(dir * 1.4f * u, 0.2f * u), limb * 0.9f, ink)
            .Capsule(hand + new Vector2(0f, -2.2f * u), hand + new Vector2(dir * 0.8f * u, 0f), limb * 0.6f, accent)
            .Capsule(hand + new Vector2(dir * 0.8f * u, 0f), hand + new Vector2(0f, 2.2f * u), limb * 0.6f, accent)
            .Capsule(neck + new Vector2(-1f * u, 1.5f * u), neck + new Vector2(1f * u, 1.5f * u), limb * 0.5f, accent);
    }

    private static void Arrow(VectorSprite s, Vector2 tail, Vector2 tip)
    {
        // Tail and tip must differ: normalizing a zero vector yields NaN, and the head and
        // feathers would have no valid points.
        var along = Vector2.Normalize(tip - tail);
        // The direction turned by 90 degrees, used to spread head and feathers evenly to both
        // sides of the shaft.
        var side = new Vector2(-along.Y, along.X);
        s.Capsule(tail, tip, 0.004f, Palette.Wood)
            .Polygon([tip + along * 0.02f, tip + side * 0.008f, tip - side * 0.008f], Palette.Iron)
            .Polygon([tail, tail + along * 0.025f + side * 0.01f, tail + along * 0.025f - side * 0.01f], Palette.Paper);
    }

    /// <summary>
    /// Raises each channel by a quarter and caps it at 1. The frost ground (0.82, 0.86, 0.92) ends
    /// up plain white; the alpha is not carried over.
    /// </summary>
    private static Color Lighter(Color c) => new(MathF.Min(1f, c.R * 1.25f), MathF.Min(1f, c.G * 1.25f), MathF.Min(1f, c.B * 1.25f));
}
