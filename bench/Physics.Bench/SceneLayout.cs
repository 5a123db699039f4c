using System.Numerics;

namespace Varnhold.Bench.Physics;

/// <summary>
/// The benchmark scene, shared by the engine and the bare builds so both simulate the same thing: per copy a closed
/// box with 100 bouncing circles, 300 sensors and 20 hanging ten-part hinge chains. Copies sit side by side.
/// </summary>
internal static class SceneLayout
{
    public const int SENSORS = 300;
    public const int BALLS = 100;
    public const int CHAINS = 20;
    public const int LINKS = 10;
    public const float BALL_RADIUS = 0.3f;
    public const float BALL_BOUNCE = 0.8f;
    public const float FRICTION = 0.4f;
    public const float LINK_MASS = 0.2f;
    public const float STEP = 0.02f;

    public static readonly Vector2 SensorSize = new(0.8f, 0.8f);
    public static readonly Vector2 LinkSize = new(0.4f, 0.08f);

    public static readonly (Vector2 Centre, Vector2 Size)[] Walls =
    [
        (new Vector2(0, -0.5f), new Vector2(42, 1)),
        (new Vector2(0, 30.5f), new Vector2(42, 1)),
        (new Vector2(-20.5f, 15), new Vector2(1, 32)),
        (new Vector2(20.5f, 15), new Vector2(1, 32)),
    ];

    /// <summary>Bodies in one copy (walls not counted): 600.</summary>
    public const int BODIES_PER_COPY = SENSORS + BALLS + CHAINS * LINKS;

    public static Vector2 Offset(int copy) => new(copy * 45f, 0);

    public static Vector2 Sensor(int i) => new(-18 + i % 30 * 1.24f, 1 + i / 30 * 2f);

    public static Vector2 Ball(int i) => new(-18 + i % 20 * 1.9f, 4 + i / 20 * 2.5f);

    public static Vector2 BallVelocity(int i) => new(i % 7 - 3, i % 5 - 2);

    public static Vector2 Link(int chain, int i) => new(-19 + chain * 2f + (i + 0.5f) * 0.4f, 28);

    /// <summary>Where link <c>i</c> hangs from the previous link (or the world): its left end.</summary>
    public static readonly Vector2 LinkAnchor = new(-0.2f, 0);

    public const float LIMIT_DEGREES = 45f;
}
