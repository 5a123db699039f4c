/*
 * Flies the results of the ballistic solvers in the physics engine and checks the height at which
 * the body passes the target. A test solves for an impulse, Launch applies it to a new dynamic
 * body, and HeightAtTargetX steps the host until the body reaches the target's x. Both solvers run
 * over the same target table.
 */
using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

// Solved launches flown by the real physics world: a dynamic body given the solved impulse must pass the target.
public sealed class PhysicsBallisticsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no bodies are shared
    /// between launches.
    /// </summary>
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    private Body2D Launch(Vector3 origin, Vector2 impulse, float mass, float gravityScale)
    {
        var projectile = new SceneObject("projectile");
        projectile.Transform.Position = origin;
        var body = projectile.AddComponent<Body2D>();
        body.Mass = mass;
        body.GravityScale = gravityScale;
        projectile.AddComponent<CircleCollider2D>().Radius = 0.05f;
        // Comes after the mass is set, because the speed an impulse gives depends on the mass.
        body.AddForce(impulse, ForceMode2D.Impulse);
        return body;
    }

    // The height where the body crosses the target's x, read between the two physics steps around the crossing.
    private float HeightAtTargetX(Body2D body, float targetX, float startX)
    {
        // Lets one comparison serve both directions. Flying left to -12, a body at -12.1 gives
        // -0.1 * -1 = 0.1, so it has crossed.
        var dir = MathF.Sign(targetX - startX);
        var previous = body.Position;
        for (var i = 0; i < 400; i++)
        {
            _host.Step(1, 0.02f);
            var now = body.Position;
            if ((now.X - targetX) * dir >= 0)
            {
                // Fraction of the last step at which the target's x was reached: from 7.9 to 8.2
                // with the target at 8, t is one third.
                var t = (targetX - previous.X) / (now.X - previous.X);
                return previous.Y + (now.Y - previous.Y) * t;
            }
            previous = now;
        }
        // Not reached within 400 steps, or 8 seconds. NaN sorts below every number, so the
        // caller's InRange check fails.
        return float.NaN;
    }

    public static TheoryData<float, float, float> Targets => new()
    {
        { 8, 0, 1 },
        { 15, 3, 1 },
        { -12, -4, 1 },
        { 20, 6, 2 },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Body_launched_at_the_solved_speed_passes_the_target(float dx, float dy, float gravityScale)
    {
        var origin = new Vector3(0, 5, 0);
        var target = origin + new Vector3(dx, dy, 0);
        var force = ExtensionMethods.HitTargetBySpeed(origin, target, gravityScale, 2, 18, out _);
        var body = Launch(origin, new Vector2(force.X, force.Y), 2, gravityScale);
        Assert.InRange(HeightAtTargetX(body, target.X, origin.X), target.Y - 0.35f, target.Y + 0.1f);
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void Body_launched_along_the_solved_arc_passes_the_target(float dx, float dy, float gravityScale)
    {
        var origin = new Vector3(0, 5, 0);
        var target = origin + new Vector3(dx, dy, 0);
        var force = ExtensionMethods.HitTargetByArc(origin, target, gravityScale, 0.5f, 20, 40);
        var body = Launch(origin, force, 0.5f, gravityScale);
        Assert.InRange(HeightAtTargetX(body, target.X, origin.X), target.Y - 0.35f, target.Y + 0.1f);
    }
}
