using System.Numerics;

namespace Varnhold.Bench.Battle;

/// <summary>
/// The heavy battle's layout, in tiles laid side by side to the right: each tile is the 1× battle, a hero at its
/// spot on the left, 30 enemies (20 on the ground in two ranks, 10 in the air) and 300 projectiles in 30 lanes
/// crossing it. A projectile past its tile's right edge comes back on that tile's left, so every tile stays alike and
/// the density stays the same at any scale.
/// </summary>
internal sealed class Field
{
    public const int ENEMIES = 30;
    public const int GROUND = 20;
    public const int PROJECTILES = 300;
    public const int LANES = 30;
    public const int BURNING = 100;
    public const float LEFT = -19f;
    public const float RIGHT = 19f;
    public const float WIDTH = RIGHT - LEFT;
    public const float SPEED = 40f;
    public const float STEP = 0.02f;
    public const float GROUND_Y = -9.74f;

    public Field(int tiles) => Tiles = tiles;

    public int Tiles { get; }

    public int Enemies => ENEMIES * Tiles;

    public int Projectiles => PROJECTILES * Tiles;

    /// <summary>The field's left and right ends.</summary>
    public float Left => LEFT;

    public float Right => RIGHT + (Tiles - 1) * WIDTH;

    public static float Offset(int tile) => tile * WIDTH;

    public static Vector3 Hero(int tile) => new(-15f + Offset(tile), GROUND_Y + 0.36f, 0f);

    public static Vector3 Enemy(int i)
    {
        var off = Offset(i / ENEMIES);
        i %= ENEMIES;
        return i < GROUND
            ? new Vector3(off - 4f + i % 10 * 2.2f, GROUND_Y, i / 10 * 0.01f)
            : new Vector3(off + (i - GROUND) * 1.8f, -1f + (i - GROUND) % 3 * 3f, 0f);
    }

    public static Vector3 Projectile(int i)
    {
        var off = Offset(i / PROJECTILES);
        i %= PROJECTILES;
        var lane = i % LANES;
        var slot = i / LANES;
        return new Vector3(off + LEFT + (slot * WIDTH / (PROJECTILES / LANES) + lane * 0.37f) % WIDTH, GROUND_Y + 0.3f + lane * 0.55f, 0f);
    }

    /// <summary>Back to the left edge of projectile <paramref name="i"/>'s tile once past its right one.</summary>
    public static bool Wrap(int i, ref float x)
    {
        var right = RIGHT + Offset(i / PROJECTILES);
        if (x <= right)
        {
            return false;
        }
        x -= WIDTH;
        return true;
    }
}
