using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Extensions;

public static partial class ExtensionMethods
{
    /// <summary>The point turned about the pivot by Euler angles in degrees (z, then x, then y).</summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles) =>
        pivot + Vector3.Transform(point - pivot, Transform.FromEuler(angles));

    /// <summary>Points on the circle every <paramref name="angle"/> degrees, starting on the positive x axis.</summary>
    public static List<Vector3> CalculatePointsAroundCircle(float centerX, float centerY, float radius, int angle = 1)
    {
        // A step of 0 or less would never reach 360 and fill memory.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(angle);
        var points = new List<Vector3>(360 / angle + 1);
        for (var a = 0; a < 360; a += angle)
        {
            var radians = a * DEG_TO_RAD;
            points.Add(new Vector3(centerX + radius * MathF.Cos(radians), centerY + radius * MathF.Sin(radians), 0));
        }
        return points;
    }

    /// <summary>
    /// An Archimedean spiral from the centre out to <paramref name="radius"/> in <paramref name="coils"/> turns, with
    /// points about <paramref name="chord"/> apart; <paramref name="direction"/> picks the sense, <paramref name="rot"/>
    /// (whole turns) rotates the start.
    /// </summary>
    public static List<Vector3> CalculateSpiral(float centerX, float centerY, int coils, float chord, float radius, int direction = -1,
        float rot = 1f)
    {
        var points = new List<Vector3> { new(centerX, centerY, 0) };
        var thetaMax = 2 * coils * MathF.PI;
        var awayStep = radius / thetaMax;
        var startAngle = (rot * 360 - 90) * DEG_TO_RAD;
        for (var theta = chord / awayStep; theta <= thetaMax;)
        {
            var away = awayStep * theta;
            var around = startAngle + theta * direction;
            points.Add(new Vector3(centerX + away * MathF.Cos(around), centerY + away * MathF.Sin(around), 0));
            theta += chord / away;
        }
        return points;
    }

    /// <summary>The cubic Bezier point at <paramref name="t"/>.</summary>
    public static Vector3 CubeBezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        p0 + t * (3 * (p1 - p0) + t * (3 * (p0 - 2 * p1 + p2) + t * (p3 - p0 + 3 * (p1 - p2))));

    /// <summary>The midpoint of origin and target moved sideways by <paramref name="height"/> (positive bends left of travel).</summary>
    public static Vector3 GetArcMidpoint(Vector3 origin, Vector3 target, float height)
    {
        var dx = target.X - origin.X;
        var dy = target.Y - origin.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        var normal = length > 0.00001f ? new Vector3(-dy, dx, 0) / length : Vector3.Zero;
        return (origin + target) * 0.5f + height * normal;
    }

    /// <summary>Where two coplanar, non-parallel lines cross; false with the zero vector otherwise.</summary>
    public static bool LineLineIntersection(out Vector3 intersection, Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2,
        Vector3 lineVec2)
    {
        var w = linePoint2 - linePoint1;
        var n = Vector3.Cross(lineVec1, lineVec2);
        var m = Vector3.Cross(w, lineVec2);
        if (MathF.Abs(Vector3.Dot(w, n)) < 0.0001f && n.LengthSquared() > 0.0001f)
        {
            intersection = linePoint1 + lineVec1 * (Vector3.Dot(m, n) / n.LengthSquared());
            return true;
        }
        intersection = Vector3.Zero;
        return false;
    }

    /// <summary>A random point between two corners (x drawn before y), z 0.</summary>
    public static Vector3 GetRandomPointInRectangle(float minX, float minY, float maxX, float maxY)
    {
        var x = GameRandom.Range(minX, maxX);
        var y = GameRandom.Range(minY, maxY);
        return new Vector3(x, y, 0);
    }

    /// <summary>
    /// A random point between two corners at least <paramref name="minDistance"/> from the origin, tried 10 times;
    /// the origin itself when every try fails.
    /// </summary>
    public static Vector3 GetRandomPointInRectangle(float minX, float minY, float maxX, float maxY, Vector3 origin, float minDistance)
    {
        var flatOrigin = origin with { Z = 0 };
        for (var i = 0; i < 10; i++)
        {
            var point = GetRandomPointInRectangle(minX, minY, maxX, maxY);
            if (Vector3.Distance(point, flatOrigin) >= minDistance)
            {
                return point;
            }
        }
        return origin;
    }

    /// <summary>The sprite's pivot as a fraction of its size, from its local bounds.</summary>
    public static Vector2 GetSpritePivot(Sprite sprite)
    {
        // Local bounds are the sprite's rectangle placed with its pivot at the origin.
        var extents = sprite.Size * 0.5f;
        var center = extents - sprite.Pivot * sprite.Size;
        return new Vector2(0.5f) - center / (2 * extents);
    }

    /// <summary>Whether the layer's bit is set in the mask (the shift taken modulo 32).</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
