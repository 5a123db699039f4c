/*
 * Follows one bouncing rock from launch to rest and checks where it lands, how often, and that it
 * reports its end once. Distance, hop count and hop time are set on the template, the rock is
 * spawned at x = 2, and landings are noticed by polling the counter after each step.
 */
using System.Numerics;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Extensions;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class BounceTests
{
    // Hops of equal length along the ground, a landing after every hop but the last, at rest D units from the launch.
    [Theory]
    [InlineData(1f, 4, 3)]
    [InlineData(-1f, 4, 3)]
    [InlineData(1f, 1, 0)]
    public void A_bouncing_shot_hops_its_count_and_rests_its_distance_away(float facing, int jumps, int landings)
    {
        using var fx = new ProjectileFixture();
        var template = FlightTemplates.BouncingRock();
        var bounce = template.GetComponent<ProjectileBounce>()!;
        // Equal bounds take the randomness out of the distance, so exact positions can be
        // expected.
        bounce.Distance = new RangedFloat(8f, 8f);
        bounce.JumpCount = jumps;
        bounce.JumpTime = 0.5f;
        var rock = fx.Spawn(template, 2f, 3f);
        if (facing < 0f)
        {
            // A mirrored scale makes the rock face left; it is set before the launch, along with a
            // launch vector of the same sign.
            rock.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }
        var rested = 0;
        var restAt = Vector3.Zero;
        rock.GetComponent<ProjectileBounce>()!.OnEnd += () =>
        {
            rested++;
            // Stored at the moment of the event, so later movement or removal cannot alter it.
            restAt = rock.Transform.Position;
        };
        var xs = new List<float>();
        var hops = rock.GetComponent<ProjectileBounce>()!;
        var seen = 0;
        rock.Launch(new Vector3(10f * facing, 0f, 0f), true);
        for (var i = 0; i < 150; i++)
        {
            fx.Step();
            if (hops.Landings != seen)
            {
                seen = hops.Landings;
                xs.Add(rock.Transform.Position.X);
            }
        }
        Assert.Equal(landings, hops.Landings);
        Assert.Equal(1, rested);
        Assert.Equal(2f + (8f * facing), restAt.X, 2);
        Assert.Equal(ProjectileBounce.GROUND_Y, restAt.Y, 2);
        for (var i = 0; i < xs.Count; i++)
        {
            // Four hops over 8 units are 2 each: landings at 4, 6 and 8, or at 0, -2 and -4 facing
            // left. The fourth hop ends in the rest, and a single hop leaves this list empty.
            Assert.Equal(2f + (8f / jumps * (i + 1) * facing), xs[i], 1);
        }
    }
}
