using System.Numerics;

namespace Varnhold.Engine.Maths;

/// <summary>Euler-angle and direction rotations in degrees, with the engine's Z, then X, then Y order.</summary>
internal static class Rotations
{
    /// <summary>Builds a rotation from Euler angles in degrees (Z first, then X, then Y).</summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        const float D2R = MathF.PI / 180f;
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * D2R);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * D2R);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * D2R);
        return Quaternion.Normalize(qy * qx * qz);
    }

    /// <summary>Euler angles in degrees (each 0..360) of a rotation, the inverse of <see cref="FromEuler"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        const float R2D = 180f / MathF.PI;
        q = Quaternion.Normalize(q);
        // Rotation matrix entries for q = qy * qx * qz.
        var sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(x * R2D), Wrap(y * R2D), Wrap(z * R2D));
    }

    /// <summary>The shortest rotation turning direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        if (to.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot < -0.999999f)
        {
            // Opposite: any perpendicular axis works; prefer z so 2D flips stay in the plane.
            var axis = MathF.Abs(from.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
            axis = Vector3.Normalize(Vector3.Cross(Vector3.Cross(from, axis), from));
            return Quaternion.CreateFromAxisAngle(axis, MathF.PI);
        }
        var c = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }

    private static float Wrap(float deg)
    {
        deg %= 360f;
        if (deg < 0)
        {
            deg += 360f;
        }
        return deg >= 359.9999f ? 0f : deg;
    }
}
