using System.Numerics;
using Varnhold.Engine.Loop;

namespace Varnhold.Core.Extensions;

/// <summary>Shared operations of every subsystem: thresholds, launch maths, geometry, and engine-object helpers.</summary>
public static partial class ExtensionMethods
{
    private const float DEG_TO_RAD = 0.017453292f;
    private const float RAD_TO_DEG = 57.29578f;
    private const float MIN_GRAVITY_SCALE = 0.0001f;

    /// <summary>
    /// True when the value fell from above the threshold to the threshold or below between two readings. Boss phases
    /// fire on it once, on the hit that takes health to or below the phase's threshold.
    /// </summary>
    public static bool PassedThreshold(float oldValue, float newValue, float threshold) =>
        oldValue > threshold && newValue <= threshold;

    /// <summary>
    /// The impulse that sends a body of <paramref name="mass"/> from origin onto target at <paramref name="speed"/>
    /// along the flatter arc; a speed too low is raised in steps of 1 until the target is reachable. Zero when no
    /// finite launch exists (origin on the target, or no gravity).
    /// </summary>
    public static Vector3 HitTargetBySpeed(Vector3 origin, Vector3 target, float gravityScale, float mass, float speed, out float angle)
    {
        CalculateHitBySpeed(origin, target, gravityScale, speed, out var radians, out var velocity);
        if (!float.IsFinite(radians) || !float.IsFinite(velocity.X) || !float.IsFinite(velocity.Y) || !float.IsFinite(velocity.Z))
        {
            // A NaN or infinite launch would fling the body out of the world.
            angle = 0;
            return Vector3.Zero;
        }
        angle = radians * RAD_TO_DEG;
        return velocity * mass;
    }

    /// <summary>The flatter launch angle (radians) and the velocity that reach the target at the given (possibly raised) speed.</summary>
    public static void CalculateHitBySpeed(Vector3 origin, Vector3 target, float gravityScale, float launchSpeed, out float angle,
        out Vector3 velocity)
    {
        var d = target - origin;
        var s = launchSpeed;
        Vector3 g, h;
        float x, bigG, discriminant;
        while (true)
        {
            if (gravityScale <= 0)
            {
                gravityScale = MIN_GRAVITY_SCALE;
            }
            g = GeneralGravity * gravityScale;
            h = GetHorizontalVector(d, g);
            var v = GetVerticalVector(d, g);
            x = h.Length();
            bigG = g.Length();
            var y = Vector3.Dot(v, -g) >= 0 ? v.Length() : -v.Length();
            discriminant = s * s * s * s - bigG * (bigG * x * x + 2 * y * s * s);
            if (discriminant < 0)
            {
                s += 1;
                continue;
            }
            break;
        }
        angle = MathF.Atan((s * s - MathF.Sqrt(discriminant)) / (bigG * x));
        var hDir = x > 0.00001f ? h / x : Vector3.Zero;
        var gDir = bigG > 0.00001f ? g / bigG : Vector3.Zero;
        velocity = hDir * s * MathF.Cos(angle) - gDir * s * MathF.Sin(angle);
    }

    /// <summary>
    /// The 2D impulse that sends a body of <paramref name="mass"/> onto the target along an arc tilted upwards by a
    /// random angle between the bounds (degrees). Zero when the arc cannot reach the target.
    /// </summary>
    public static Vector2 HitTargetByArc(Vector3 origin, Vector3 target, float gravityScale, float mass, float arcMin, float arcMax)
    {
        CalculateAngleAndSpeed(origin, target, gravityScale, arcMin, arcMax, out var angle, out var speed);
        if (!float.IsFinite(speed))
        {
            // An infinite speed (a launch line aimed straight through the target) is no launch at all.
            return Vector2.Zero;
        }
        var radians = angle * DEG_TO_RAD;
        return new Vector2(speed * MathF.Cos(radians), speed * MathF.Sin(radians)) * mass;
    }

    /// <summary>
    /// The launch angle (degrees) tilted by a random amount above the line to the target, and the speed that lands on
    /// the target at that angle: 0 when unreachable, infinite when the angle points straight at the target.
    /// </summary>
    public static void CalculateAngleAndSpeed(Vector3 origin, Vector3 target, float gravityScale, float arcMinAngle, float arcMaxAngle,
        out float angle, out float speed)
    {
        var dx = target.X - origin.X;
        var dy = target.Y - origin.Y;
        var length = Vector3.Distance(origin, target);
        var side = NumbersExtensions.GetSign(length > 0.00001f ? dx / length : 0);
        var baseAngle = MathF.Atan2(dy, dx) * RAD_TO_DEG;
        var extra = GameRandom.Range(arcMinAngle, arcMaxAngle) * side * MathF.Min(MathF.Abs(MathF.Cos(baseAngle * DEG_TO_RAD)), 1);
        angle = baseAngle + extra;
        var g = Gravity2D.Length() * (gravityScale > 0 ? gravityScale : MIN_GRAVITY_SCALE);
        var theta = angle * DEG_TO_RAD;
        speed = dx / MathF.Sqrt(2 * (dx * MathF.Tan(theta) - dy) / g) / MathF.Cos(theta);
        if (float.IsNaN(speed))
        {
            speed = 0;
        }
        DrawArcDebug(origin, target, angle);
    }

    /// <summary>The part of <paramref name="atoB"/> perpendicular to gravity.</summary>
    public static Vector3 GetHorizontalVector(Vector3 atoB, Vector3 gravity) =>
        Project(atoB, Vector3.Cross(gravity, Vector3.Cross(atoB, gravity)));

    /// <summary>The part of <paramref name="atoB"/> along gravity.</summary>
    public static Vector3 GetVerticalVector(Vector3 atoB, Vector3 gravity) => Project(atoB, gravity);

    /// <summary>The unit vector at <paramref name="angle"/> degrees.</summary>
    public static Vector2 GetDirectionFromAngle(float angle)
    {
        var radians = angle * DEG_TO_RAD;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    private static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        var sqrMag = onNormal.LengthSquared();
        return sqrMag < float.Epsilon ? Vector3.Zero : onNormal * (Vector3.Dot(vector, onNormal) / sqrMag);
    }
}
