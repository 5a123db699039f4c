using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core;

/// <summary>
/// A cubic Bezier curve through four authored transforms, with the static evaluators and the 51-point path sampler
/// that the tutorial's demonstration trajectory is laid out with.
/// </summary>
public sealed class Bezier : SceneComponent
{
    private const int PATH_SEGMENTS = 50;

    /// <summary>The first point of the curve.</summary>
    public Transform? StartPoint { get; set; }

    /// <summary>The last point of the curve.</summary>
    public Transform? EndPoint { get; set; }

    /// <summary>The control point next to the start.</summary>
    public Transform? ControlPointStart { get; set; }

    /// <summary>The control point next to the end.</summary>
    public Transform? ControlPointEnd { get; set; }

    /// <summary>The start point last drawn.</summary>
    public Vector3 A { get; private set; }

    /// <summary>The first control point last drawn.</summary>
    public Vector3 B { get; private set; }

    /// <summary>The second control point last drawn.</summary>
    public Vector3 C { get; private set; }

    /// <summary>The end point last drawn.</summary>
    public Vector3 D { get; private set; }

    /// <summary>51 points of the curve: the start, then t = 0.02, 0.04, … 1.</summary>
    public static List<Vector3> SetPath(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end)
    {
        var path = new List<Vector3>(PATH_SEGMENTS + 1) { start };
        for (var i = 1; i <= PATH_SEGMENTS; i++)
        {
            path.Add(DeCasteljauAlgorithm(start, control1, control2, end, i * 0.02f));
        }
        return path;
    }

    /// <summary>The curve point at <paramref name="t"/> by repeated linear blends.</summary>
    public static Vector3 DeCasteljauAlgorithm(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end, float t)
    {
        var u = 1 - t;
        var ab = u * start + t * control1;
        var bc = u * control1 + t * control2;
        var cd = u * control2 + t * end;
        var abc = u * ab + t * bc;
        var bcd = u * bc + t * cd;
        return u * abc + t * bcd;
    }

    /// <summary>The curve point at <paramref name="t"/> in Bernstein form.</summary>
    public static Vector3 GetPointOnBezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>The straight blend from <paramref name="p0"/> (t = 0) to <paramref name="p1"/> (t = 1).</summary>
    public static Vector3 BezierLinear(Vector3 p0, Vector3 p1, float t) => p1 * t + p0 * (1 - t);

    /// <summary>Remembers the four points of the curve for the designers' overlay.</summary>
    public void DrawPath(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end)
    {
        A = start;
        B = control1;
        C = control2;
        D = end;
    }
}
