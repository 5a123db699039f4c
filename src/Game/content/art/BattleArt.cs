using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>The battlefield's backdrop: a far and a near band of hills, quieter than the fight in front of them.</summary>
public static class BattleArt
{
    public static readonly Color Sky = new(0.42f, 0.52f, 0.62f);

    private static Sprite? _farHills;
    private static Sprite? _nearHills;

    public static Sprite FarHills => _farHills ??= Hills("FarHills", new Color(0.47f, 0.55f, 0.6f), 7f, 0.9f);

    public static Sprite NearHills => _nearHills ??= Hills("NearHills", new Color(0.4f, 0.47f, 0.44f), 4.5f, 1.7f);

    // A wavy band 120 units wide; pivot at its bottom middle.
    private static Sprite Hills(string name, Color color, float height, float phase)
    {
        const int STEPS = 48;
        const float WIDTH = 120f;
        var points = new Vector2[STEPS + 3];
        for (var i = 0; i <= STEPS; i++)
        {
            var x = WIDTH * i / STEPS;
            var y = height * (0.65f + 0.22f * MathF.Sin(x * 0.11f + phase) + 0.13f * MathF.Sin(x * 0.31f + phase * 2f));
            points[i] = new Vector2(x, y);
        }
        points[STEPS + 1] = new Vector2(WIDTH, 0f);
        points[STEPS + 2] = Vector2.Zero;
        return new VectorSprite(name, new Vector2(WIDTH, height * 1.2f), new Vector2(0.5f, 0f)).Polygon(points, color);
    }
}
