using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;

namespace Varnhold.Game.Tests.Core;

// Flights are integrated the way the physics world steps bodies (velocity first, then position, 50 steps a second),
// so a solved launch is checked against the motion the game actually produces.
public sealed class BallisticsTests : IDisposable
{
    private const float STEP = 0.02f;
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    // The height of the flight where it passes the target's x (NaN if it never gets there) and the flight time.
    private static (float Height, float Time) FlyToTargetX(Vector2 origin, Vector2 velocity, float gravityScale, float targetX)
    {
        var g = ExtensionMethods.Gravity2D * gravityScale;
        var p = origin;
        var dir = MathF.Sign(targetX - origin.X);
        for (var i = 0; i < 2000; i++)
        {
            velocity += g * STEP;
            var next = p + velocity * STEP;
            if ((next.X - targetX) * dir >= 0)
            {
                var t = (targetX - p.X) / (next.X - p.X);
                return (p.Y + (next.Y - p.Y) * t, (i + t) * STEP);
            }
            p = next;
        }
        return (float.NaN, 0);
    }

    // Stepping velocity before position drops a body by g·dt·t/2 below the exact parabola; beyond that the solved
    // launch must be exact.
    private static void AssertLands(float targetY, (float Height, float Time) flight, float gravityScale)
    {
        var offset = 0.5f * ExtensionMethods.Gravity2D.Length() * gravityScale * STEP * flight.Time;
        Assert.InRange(flight.Height, targetY - offset - 0.03f, targetY + 0.03f);
    }

    public static TheoryData<float, float, float> Targets => new()
    {
        // dx, dy, gravity scale
        { 8, 0, 1 },
        { 15, 3, 1 },
        { -12, -4, 1 },
        { 20, 6, 2 },
        { -6, 2.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Launch_at_a_fixed_speed_lands_on_the_target(float dx, float dy, float gravityScale)
    {
        var origin = new Vector3(1, 2, 0);
        var target = origin + new Vector3(dx, dy, 0);
        const float MASS = 2;
        var force = ExtensionMethods.HitTargetBySpeed(origin, target, gravityScale, MASS, 18, out _);

        AssertLands(target.Y, FlyToTargetX(new Vector2(origin.X, origin.Y), new Vector2(force.X, force.Y) / MASS, gravityScale, target.X),
            gravityScale);
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void Launch_along_an_arc_lands_on_the_target(float dx, float dy, float gravityScale)
    {
        var origin = new Vector3(-3, 1, 0);
        var target = origin + new Vector3(dx, dy, 0);
        const float MASS = 0.5f;
        var force = ExtensionMethods.HitTargetByArc(origin, target, gravityScale, MASS, 20, 40);

        Assert.NotEqual(Vector2.Zero, force);
        AssertLands(target.Y, FlyToTargetX(new Vector2(origin.X, origin.Y), force / MASS, gravityScale, target.X), gravityScale);
    }

    [Fact]
    public void Too_low_a_speed_is_raised_in_whole_steps_until_the_target_is_reachable()
    {
        // Level target 20 away: reachable once s² ≥ g·x, i.e. s ≥ 14.007, so 1 is raised to 15.
        var force = ExtensionMethods.HitTargetBySpeed(Vector3.Zero, new Vector3(20, 0, 0), 1, 1, 1, out var angle);
        Assert.Equal(15, force.Length(), 3);
        Assert.InRange(angle, 0, 90);
    }

    [Fact]
    public void Target_straight_above_or_below_is_shot_along_gravity()
    {
        var up = ExtensionMethods.HitTargetBySpeed(Vector3.Zero, new Vector3(0, 5, 0), 1, 1, 12, out var upAngle);
        var down = ExtensionMethods.HitTargetBySpeed(Vector3.Zero, new Vector3(0, -5, 0), 1, 1, 12, out var downAngle);
        Assert.Equal(90, upAngle, 3);
        Assert.Equal(-90, downAngle, 3);
        Assert.Equal(0, up.X, 4);
        Assert.True(up.Y > 0);
        Assert.True(down.Y < 0);
    }

    [Fact]
    public void Arc_angle_tilts_upwards_on_both_sides()
    {
        ExtensionMethods.CalculateAngleAndSpeed(Vector3.Zero, new Vector3(10, 0, 0), 1, 45, 45, out var right, out _);
        ExtensionMethods.CalculateAngleAndSpeed(Vector3.Zero, new Vector3(-10, 0, 0), 1, 45, 45, out var left, out _);
        Assert.Equal(45, right, 3);
        Assert.Equal(135, left, 3);
    }

    [Theory]
    [InlineData(10, 4, -10)] // tilted below the line to the target: no arc reaches it
    [InlineData(10, 0, 0)] // aimed straight at a level target: the formula gives an infinite speed
    public void Unreachable_arc_gives_no_launch_force(float dx, float dy, float arc)
    {
        var force = ExtensionMethods.HitTargetByArc(Vector3.Zero, new Vector3(dx, dy, 0), 1, 1, arc, arc);
        Assert.Equal(Vector2.Zero, force);
    }

    [Fact]
    public void Unreachable_arc_reports_speed_zero()
    {
        ExtensionMethods.CalculateAngleAndSpeed(Vector3.Zero, new Vector3(10, 4, 0), 1, -10, -10, out _, out var speed);
        Assert.Equal(0, speed);
    }

    [Fact]
    public void Launch_onto_the_origin_itself_gives_no_force_instead_of_nan()
    {
        var force = ExtensionMethods.HitTargetBySpeed(Vector3.One, Vector3.One, 1, 1, 10, out var angle);
        Assert.Equal(Vector3.Zero, force);
        Assert.Equal(0, angle);
    }

    [Theory]
    [InlineData(0.6f, 0.5f, 0.5f, true)]
    [InlineData(0.6f, 0.4f, 0.5f, true)]
    [InlineData(0.5f, 0.4f, 0.5f, false)]
    [InlineData(0.4f, 0.6f, 0.5f, false)]
    [InlineData(0.4f, 0.5f, 0.5f, false)]
    [InlineData(0.9f, 0.8f, 0.5f, false)]
    [InlineData(float.NaN, 0.4f, 0.5f, false)]
    [InlineData(0.6f, float.NaN, 0.5f, false)]
    public void Threshold_is_passed_only_when_falling_onto_or_below_it(float oldValue, float newValue, float threshold, bool passed) =>
        Assert.Equal(passed, ExtensionMethods.PassedThreshold(oldValue, newValue, threshold));
}
