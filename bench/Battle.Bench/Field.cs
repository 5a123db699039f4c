using System.Numerics;

namespace Varnhold.Bench.Battle;

/// <summary>
/// The heavy battle's layout: the hero at its spot on the left, 30 enemies (20 on the ground in two ranks, 10 in the
/// air), and 300 projectiles in 30 lanes crossing the field; a projectile past the right edge comes back on the left.
/// </summary>
internal static class Field
{
    public const int ENEMIES = 30;
    public const int GROUND = 20;
    public const int PROJECTILES = 300;
    public const int LANES = 30;
    public const int BURNING = 100;
    public const float LEFT = -19f;
    public const float RIGHT = 19f;
    public const float SPEED = 40f;
    public const float STEP = 0.02f;
    public const float GROUND_Y = -9.74f;

    public static Vector3 Hero => new(-15f, GROUND_Y + 0.36f, 0f);

    public static Vector3 Enemy(int i) => i < GROUND
        ? new Vector3(-4f + i % 10 * 2.2f, GROUND_Y, i / 10 * 0.01f)
        : new Vector3(0f + (i - GROUND) * 1.8f, -1f + (i - GROUND) % 3 * 3f, 0f);

    public static Vector3 Projectile(int i)
    {
        var lane = i % LANES;
        var slot = i / LANES;
        var width = RIGHT - LEFT;
        return new Vector3(LEFT + (slot * width / (PROJECTILES / LANES) + lane * 0.37f) % width, GROUND_Y + 0.3f + lane * 0.55f, 0f);
    }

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
