using System.Numerics;

namespace Varnhold.Bench.Projectiles;

/// <summary>
/// Where everything is: 30 stick figures in 3 rows of 10, and 300 projectiles in 30 lanes of 10 flying right through
/// them. A projectile that leaves the field on the right comes back on the left, so the flight never ends.
/// </summary>
internal static class Layout
{
    public const int FIGURES = 30;
    public const int FIGURE_COLUMNS = 10;
    public const int PROJECTILES = 300;
    public const int LANES = 30;
    public const float ROW_HEIGHT = 2.6f;
    public const float LEFT = -5f;
    public const float RIGHT = 32f;
    public const float SPEED = 40f;
    public const float STEP = 0.02f;

    public static Vector3 Figure(int i) => new(2f + i % FIGURE_COLUMNS * 3f, i / FIGURE_COLUMNS * ROW_HEIGHT, 0f);

    public static Vector3 Projectile(int i)
    {
        var lane = i % LANES;
        var slot = i / LANES;
        var width = RIGHT - LEFT;
        return new Vector3(LEFT + (slot * width / (PROJECTILES / LANES) + lane * 0.37f) % width, 0.1f + lane * (3 * ROW_HEIGHT / LANES), 0f);
    }

    /// <summary>Back to the left edge once past the right one (every projectile shares the one field).</summary>
    public static bool Wrap(int i, ref float x) => Wrap(ref x);

    /// <summary>Back to the left edge once past the right one.</summary>
    public static bool Wrap(ref float x)
    {
        if (x <= RIGHT)
        {
            return false;
        }
        x -= RIGHT - LEFT;
        return true;
    }
}
