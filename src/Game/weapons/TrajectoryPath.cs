using System.Numerics;
using Varnhold.Core;

namespace Varnhold.Weapons;

/// <summary>
/// The flight the preview shows, integrated as the physics does it (velocity first, then position, one fixed step
/// at a time), so that the dots lie on the path the projectile will take.
/// </summary>
public static class TrajectoryPath
{
    /// <summary>Double steps skipped before the first dot, so it is not in the shooter's hand.</summary>
    public static int SkippedDoubleSteps(float pull) => pull < 0.3f ? 4 : pull < 0.5f ? 3 : pull < 0.7f ? 2 : 1;

    /// <summary>Fills dot k with the position (2 × skipped + 2 × k) fixed steps after the launch.</summary>
    public static void Fill(Vector3[] positions, Vector3 start, Vector3 velocity, Vector2 gravity, float pull)
    {
        const float dt = Settings.BaseFixedTime;
        var p = start;
        var v = velocity;
        var skipped = SkippedDoubleSteps(pull);
        for (var s = 0; s < skipped * 2; s++)
        {
            Step(ref p, ref v, gravity, dt);
        }
        for (var k = 0; k < positions.Length; k++)
        {
            positions[k] = p;
            Step(ref p, ref v, gravity, dt);
            Step(ref p, ref v, gravity, dt);
        }
    }

    private static void Step(ref Vector3 p, ref Vector3 v, Vector2 gravity, float dt)
    {
        v = new Vector3(v.X + gravity.X * dt, v.Y + gravity.Y * dt, v.Z);
        p += v * dt;
    }
}
