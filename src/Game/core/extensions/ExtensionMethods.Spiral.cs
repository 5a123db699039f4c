using System.Numerics;

namespace Varnhold.Core.Extensions;

public static partial class ExtensionMethods
{
    /// <summary>
    /// Points along an Archimedean spiral around (<paramref name="x"/>, <paramref name="y"/>), from its centre out to
    /// <paramref name="radius"/> after <paramref name="coils"/> turns, spaced <paramref name="chord"/> apart along the curve.
    /// <paramref name="direction"/> mirrors it (−1 turns the other way); <paramref name="rotation"/> turns its start, in radians.
    /// </summary>
    public static List<Vector3> CalculateSpiral(float x, float y, float coils, float chord, float radius, float direction, float rotation)
    {
        var points = new List<Vector3>();
        var thetaMax = coils * 2f * MathF.PI;
        if (thetaMax <= 0f || chord <= 0f || radius <= 0f)
        {
            points.Add(new Vector3(x, y, 0f));
            return points;
        }
        var awayStep = radius / thetaMax;
        points.Add(new Vector3(x, y, 0f));
        for (var theta = chord / awayStep; theta <= thetaMax;)
        {
            var away = awayStep * theta;
            var around = (theta * direction) + rotation;
            points.Add(new Vector3(x + (MathF.Cos(around) * away), y + (MathF.Sin(around) * away), 0f));
            theta += chord / away;
        }
        return points;
    }
}
