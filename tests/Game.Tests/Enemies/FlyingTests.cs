/*
 * Flies a minimal enemy, built from a character and a Flying component, and checks single flights,
 * repeated flights and their memory use. The helper sets the bounds, speed and cooldown that the
 * expected positions and times rest on. A single flight is followed through its start, update, end
 * and cooldown handlers. Repeated flights are counted by their landings or by their end handler,
 * and the last test measures a round of them after two that warm up the pools.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Enemies;

public class FlyingTests
{
    /// <summary>
    /// The bounds are X from 0 to 8 and Y from 2 to 7; the repeated flights must land inside them.
    /// Values are set on the template so that the instance starts with them.
    /// </summary>
    private static Flying Flier(Vector3 at, float cooldown = 0.5f)
    {
        var template = SceneObject.CreateTemplate("Flier");
        template.Tag = "Enemy";
        template.AddComponent<CharacterEvents>();
        template.AddComponent<Character>();
        var flying = template.AddComponent<Flying>();
        flying.FlySpeed = 4f;
        flying.FlyCooldown = cooldown;
        (flying.MinX, flying.MaxX, flying.MinY, flying.MaxY) = (0f, 8f, 2f, 7f);
        return SceneObject.Instantiate(template, at, System.Numerics.Quaternion.Identity).GetComponent<Flying>()!;
    }

    [Theory]
    [InlineData(FlyingPath.Direct, 0f)]
    // Flying left, the arc bulges to the left of the travel, which is down.
    [InlineData(FlyingPath.Arc, -1f)]
    public void A_flight_to_a_point_follows_its_path_and_runs_its_handlers_in_order(FlyingPath path, float bulge)
    {
        using var fx = new EnemyFixture();
        var flying = Flier(new Vector3(8f, 5f, 0f));
        var order = new List<string>();
        var fractions = new List<float>();
        flying.FlyToCustomPoint(2f, 5f, 4f, path, FlyingType.Linear)
            .OnStart(() => order.Add("start")).OnUpdate(fractions.Add).OnEnd(() => order.Add("end"))
            .OnCooldownComplete(() => order.Add("cooldown"));

        // The flight goes from X 8 to X 2, so its middle is at 5. The wait stops at the first step
        // under 5.05, and the height there tells a straight path from an arc.
        Assert.True(fx.StepUntil(() => flying.Transform.Position.X < 5.05f, 3f));
        var midY = flying.Transform.Position.Y;
        Assert.True(flying.IsFlying);
        Assert.True(fx.StepUntil(() => order.Contains("end"), 3f));
        Assert.True(flying.IsOnCooldown);
        // Longer than the default cooldown of 0.5 s, so the cooldown handler has had its turn.
        fx.Step(0.6f);

        Assert.Equal(["start", "end", "cooldown"], order);
        Assert.Equal(new Vector3(2f, 5f, 0f), flying.Transform.Position);
        // A list equal to its own sorted copy never steps backwards, so progress only grew or
        // stood still.
        Assert.Equal(fractions.Order(), fractions);
        Assert.InRange(fractions[^1], 0.95f, 1f);
        // A bulge of zero expects the straight line at Y 5. Otherwise a sixth of the 6 units
        // travelled is 1, and as the arc bends down the middle lies near Y 4.
        if (bulge == 0f)
        {
            Assert.InRange(midY, 4.99f, 5.01f);
        }
        else
        {
            // The midpoint sits a sixth of the distance off the line.
            Assert.InRange(midY, 3.9f, 4.3f);
        }
    }

    [Fact]
    public void Repeated_flights_go_from_free_spot_to_free_spot_and_a_second_start_does_not_double_their_handlers()
    {
        using var fx = new EnemyFixture();
        var flying = Flier(new Vector3(4f, 4f, 0f), 0.2f);
        var starts = 0;
        var ends = 0;
        var firstEnds = 0;
        flying.FlyingRepeatedly(() => firstEnds++, () => starts++, () => ends++);
        // The same call again while the first is in force. If both sets of handlers were kept,
        // three flights would give (2, 6, 6) instead of (1, 3, 3).
        flying.FlyingRepeatedly(() => firstEnds++, () => starts++, () => ends++);
        var flights = 0;
        var wasFlying = false;
        var spots = new HashSet<Vector3>();
        while (flights < 3 && Engine.Loop.Time.GameTime < 30f)
        {
            fx.Step(0.02f);
            // A landing is the step where IsFlying turns from true to false, so the flag of the
            // previous step is kept. The position is read at that moment, before the next flight
            // starts.
            if (wasFlying && !flying.IsFlying)
            {
                flights++;
                spots.Add(flying.Transform.Position);
            }
            wasFlying = flying.IsFlying;
        }

        Assert.Equal(3, flights);
        Assert.Equal((1, 3, 3), (firstEnds, starts, ends));
        Assert.Equal(3, spots.Count);
        // Landing spots lie within the bounds and on whole X values; Y is held to its range alone.
        Assert.All(spots, p => Assert.True(p.X is >= 0f and <= 8f && p.Y is >= 2f and <= 7f && p.X == MathF.Round(p.X), p.ToString()));
    }

    [Fact]
    public void Repeated_flights_and_their_retries_allocate_nothing_once_under_way()
    {
        using var fx = new EnemyFixture();
        var flying = Flier(new Vector3(4f, 4f, 0f), 0.2f);
        var ends = 0;
        flying.FlyingRepeatedly(null, null, () => ends++);
        var target = 0;
        // Built once and reused with a changing target, because a new lambda for each wait would
        // allocate and spoil the measurement.
        Func<bool> done = () => ends >= target;

        // A round: flights, a spell grounded (its retries), flights again. The first rounds fill the pools.
        void Round()
        {
            target = ends + 2;
            Assert.True(fx.StepUntil(done, 30f));
            flying.DisableFlying();
            // Two seconds grounded is ten times the 0.2 s cooldown, which leaves time for several
            // retries.
            fx.Step(2f);
            flying.EnableFlying();
            target = ends + 2;
            Assert.True(fx.StepUntil(done, 30f));
        }
        Round();
        Round();
        // The counter covers this thread alone, so the steps must run on it to be measured. The
        // two rounds before have already paid for first-use allocations.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
