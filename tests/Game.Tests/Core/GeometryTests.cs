/*
 * Checks the geometry helpers against small cases that can be worked out by hand: points on
 * circles and spirals, line crossings, arcs, rotation, random points, Bezier curves and layer
 * masks. The helpers are static and are called directly, without stepping frames. Near compares
 * the computed points with a tolerance, and exact asserts are kept for values that must come
 * through unrounded.
 */
using System.Numerics;
using Varnhold.Core;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;

namespace Varnhold.Game.Tests.Core;

public sealed class GeometryTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} vs {actual}");

    [Fact]
    public void Circle_points_start_on_the_positive_x_axis_and_go_counter_clockwise()
    {
        // A step of 90 degrees gives points at 0, 90, 180 and 270; the start is not repeated at
        // 360. In the same way a step of 10 gives 36 points.
        var points = ExtensionMethods.CalculatePointsAroundCircle(0, 0, 1, 90);
        Assert.Equal(4, points.Count);
        Near(new Vector3(1, 0, 0), points[0]);
        Near(new Vector3(0, 1, 0), points[1]);
        Near(new Vector3(-1, 0, 0), points[2]);
        Near(new Vector3(0, -1, 0), points[3]);
        Assert.Equal(36, ExtensionMethods.CalculatePointsAroundCircle(2, 3, 5, 10).Count);
        // A step of zero would never get round the circle, so it has to be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => ExtensionMethods.CalculatePointsAroundCircle(0, 0, 1, 0));
    }

    [Fact]
    public void Spiral_starts_at_the_centre_and_ends_within_its_radius()
    {
        var points = ExtensionMethods.CalculateSpiral(1, 1, 3, 0.5f, 4);
        Near(new Vector3(1, 1, 0), points[0]);
        Assert.True(points.Count > 10);
        var last = points[^1];
        // The last point may stop up to 0.5 short of the radius 4, measured from the centre (1,
        // 1); the extra 0.0001 allows for rounding.
        Assert.InRange(Vector2.Distance(new Vector2(last.X, last.Y), Vector2.One), 3.5f, 4.0001f);
    }

    [Fact]
    public void Lines_cross_where_they_meet_and_parallel_lines_never_do()
    {
        // Each line is a point followed by a direction, not two points. Two steps of (1, 1) from
        // the origin and two of (-1, 1) from (4, 0) both reach (2, 2).
        Assert.True(ExtensionMethods.LineLineIntersection(out var p, new Vector3(0, 0, 0), new Vector3(1, 1, 0),
            new Vector3(4, 0, 0), new Vector3(-1, 1, 0)));
        Near(new Vector3(2, 2, 0), p);
        Assert.False(ExtensionMethods.LineLineIntersection(out p, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitX));
        Assert.Equal(Vector3.Zero, p);
    }

    [Fact]
    public void Arc_midpoint_bends_left_of_travel_for_a_positive_height()
    {
        Near(new Vector3(5, 2, 0), ExtensionMethods.GetArcMidpoint(Vector3.Zero, new Vector3(10, 0, 0), 2));
        // Equal ends give no direction to bend away from, so the point itself must come back and
        // not NaN.
        Near(new Vector3(5, 0, 0), ExtensionMethods.GetArcMidpoint(new Vector3(5, 0, 0), new Vector3(5, 0, 0), 2));
    }

    [Fact]
    public void Point_turns_about_its_pivot()
    {
        // The offset from the pivot is (1, 0); turned by 90 degrees about z it is (0, 1), and
        // adding the pivot gives (1, 2).
        Near(new Vector3(1, 2, 0), ExtensionMethods.RotatePointAroundPivot(new Vector3(2, 1, 0), new Vector3(1, 1, 0), new Vector3(0, 0, 90)));
    }

    [Fact]
    public void Random_point_far_from_origin_falls_back_to_the_origin_after_ten_tries()
    {
        var origin = new Vector3(0.5f, 0.5f, 7);
        // No point of the unit square is more than about 0.71 from this origin, so a distance of
        // 100 fails on every try. The z of 7 shows that the origin itself is returned.
        Assert.Equal(origin, ExtensionMethods.GetRandomPointInRectangle(0, 0, 1, 1, origin, 100));
        var p = ExtensionMethods.GetRandomPointInRectangle(2, 3, 4, 6);
        Assert.InRange(p.X, 2, 4);
        Assert.InRange(p.Y, 3, 6);
        Assert.Equal(0, p.Z);
    }

    /// <summary>
    /// Three separate evaluators must agree at both ends and in between, so a change to one of them
    /// shows up against the others.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.77f)]
    [InlineData(1f)]
    public void Cubic_curve_evaluators_agree(float t)
    {
        Vector3 a = new(0, 0, 0), b = new(1, 3, 0), c = new(4, -2, 1), d = new(6, 1, 0);
        var casteljau = Bezier.DeCasteljauAlgorithm(a, b, c, d, t);
        Near(casteljau, Bezier.GetPointOnBezierCurve(a, b, c, d, t));
        Near(casteljau, ExtensionMethods.CubeBezier(a, b, c, d, t));
    }

    [Fact]
    public void Bezier_path_has_51_points_from_start_to_end()
    {
        Vector3 a = new(0, 0, 0), b = new(1, 3, 0), c = new(4, -2, 1), d = new(6, 1, 0);
        var path = Bezier.SetPath(a, b, c, d);
        // Fifty steps give 51 points because both ends are included.
        Assert.Equal(51, path.Count);
        Assert.Equal(a, path[0]);
        Near(d, path[^1]);
        Assert.All(Bezier.SetPath(b, b, b, b), p => Near(b, p));
        Near(new Vector3(0.5f, 1.5f, 0), Bezier.BezierLinear(a, b, 0.5f));
    }

    /// <summary>
    /// The mask holds layer 3 only. For an int, C# uses the low five bits of the shift count, so 35
    /// acts as 3 and matches too.
    /// </summary>
    [Theory]
    [InlineData(0b1000, 3, true)]
    [InlineData(0b1000, 2, false)]
    [InlineData(0b1000, 35, true)] // shift counts wrap at 32
    public void Layer_mask_contains_its_bits(int mask, int layer, bool contains) =>
        Assert.Equal(contains, ExtensionMethods.Contains(mask, layer));
}
