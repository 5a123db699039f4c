
namespace Varnhold.Weapons;

/// <summary>
/// The pull of a homing flight is authored per nominal step; turning it into a share per step of the real length
/// keeps a flight the same whatever the step, the time scale or the frame rate.
/// </summary>
public static class HomingSteering
{
    /// <summary>The share of the way to pull in a step of <paramref name="dt"/> seconds, given the share per nominal step.</summary>
    public static float Share(float perNominalStep, float dt)
    {
        if (perNominalStep >= 1f)
        {
            return 1f;
        }
        if (dt <= 0f)
        {
            return 0f;
        }
        return 1f - MathF.Pow(1f - perNominalStep, dt / Projectile.STEP);
    }

}
