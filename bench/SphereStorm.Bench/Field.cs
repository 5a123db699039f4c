using System.Numerics;

namespace Varnhold.Bench.SphereStorm;

/// <summary>
/// Where everything is: a sphere of radius 15 high over the field with 200 arrows shot into it from its rim, and a
/// row of 10 stick figures on the ground under the storm.
/// </summary>
internal static class Field
{
    public const int ARROWS = 200;
    public const int FIGURES = 10;
    public const float SPHERE_SCALE = 30f;
    public const float SPEED = 20f;
    public const float STEP = 0.02f;
    public static readonly Vector3 SphereCentre = new(0f, 20f, 0f);

    /// <summary>Arrows start on a ring inside the sphere and fly towards its centre.</summary>
    public static Vector3 Arrow(int i, out Vector2 velocity)
    {
        var a = 2f * MathF.PI * i / ARROWS;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        velocity = -dir * SPEED;
        var at = new Vector2(SphereCentre.X, SphereCentre.Y) + (dir * (12f - (i % 5)));
        return new Vector3(at, 0f);
    }

    public static Vector3 Figure(int i) => new(-14f + (i * 3f), -9f, 0f);
}
