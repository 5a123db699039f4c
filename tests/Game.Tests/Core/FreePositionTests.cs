/*
 * Checks the search for a free spot on a whole-number grid among circle colliders. Blocker places
 * one collider and Crowd fills a grid except for a single hole; each test then calls
 * GetFreePosition with limits and checks both the result and the spot handed out. Tests with
 * several tries reseed GameRandom, so the answer has to hold for different random draws.
 */
using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

public sealed class FreePositionTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    private static SceneObject Blocker(float x, float y, Transform? parent = null)
    {
        var obj = new SceneObject("blocker", parent);
        obj.Transform.Position = new Vector3(x, y, 0);
        // Together with the tested radius of 0.2 this reaches 0.5, less than the grid step of 1,
        // so a blocker takes its own spot and leaves its neighbours free.
        obj.AddComponent<CircleCollider2D>().Radius = 0.3f;
        return obj;
    }

    // A 4 × 3 grid of spots with every spot taken but (2, 1).
    private static void Crowd()
    {
        for (var x = 0; x <= 3; x++)
        {
            for (var y = 0; y <= 2; y++)
            {
                if (x != 2 || y != 1)
                {
                    Blocker(x, y);
                }
            }
        }
    }

    [Fact]
    public void Finds_the_only_free_spot_of_a_crowded_area()
    {
        Crowd();
        for (var seed = 0; seed < 5; seed++)
        {
            GameRandom.Reseed(seed);
            // The last four arguments limit x to 0..3 and y to 0..2, both ends included, which is
            // exactly the crowd's grid.
            Assert.True(ExtensionMethods.GetFreePosition(0.2f, Vector2.Zero, out var spot, 0, 3, 0, 2));
            Assert.Equal(new Vector2(2, 1), spot);
        }
    }

    [Fact]
    public void Offset_moves_the_tested_circle_but_not_the_returned_spot()
    {
        Crowd();
        // Shifted one step right, the tested circle is free only for (1, 1) (it lands on the hole) and for the last
        // column (it lands outside the crowd); (2, 1) itself now tests the taken (3, 1).
        Vector2[] expected = [new(1, 1), new(3, 0), new(3, 1), new(3, 2)];
        for (var seed = 0; seed < 5; seed++)
        {
            GameRandom.Reseed(seed);
            Assert.True(ExtensionMethods.GetFreePosition(0.2f, new Vector2(1, 0), out var spot, 0, 3, 0, 2));
            // Several spots are valid here and the seed decides between them, so the test accepts
            // any of the four.
            Assert.Contains(spot, expected);
        }
    }

    [Fact]
    public void Full_or_empty_areas_report_no_spot()
    {
        Crowd();
        Blocker(2, 1);
        // On failure the overload without an origin hands out zero, while the one with an origin
        // hands that origin back.
        Assert.False(ExtensionMethods.GetFreePosition(0.2f, Vector2.Zero, out var spot, 0, 3, 0, 2));
        Assert.Equal(Vector2.Zero, spot);
        var origin = new Vector2(7, 7);
        // The lowest x, 5, is above the highest, 4, so there is no spot to try, and the call must
        // report that without throwing.
        Assert.False(ExtensionMethods.GetFreePosition(origin, 0.2f, Vector2.Zero, out spot, 5, 4, 0, 2));
        Assert.Equal(origin, spot);
    }

    [Fact]
    public void Own_colliders_do_not_block_and_distance_limits_apply()
    {
        var self = new SceneObject("self");
        Blocker(0, 0, self.Transform);
        Blocker(1, 0);
        var origin = Vector2.Zero;

        // The collider at (0, 0) belongs to a child of self and is skipped through the parent
        // argument. The next call leaves that argument out, and then both spots are taken.
        Assert.True(ExtensionMethods.GetFreePosition(origin, 0.2f, Vector2.Zero, out var spot, 0, 1, 0, 0, parent: self.Transform));
        Assert.Equal(Vector2.Zero, spot);
        Assert.False(ExtensionMethods.GetFreePosition(origin, 0.2f, Vector2.Zero, out spot, 0, 1, 0, 0));
        Assert.Equal(origin, spot);

        // Spots 0..4 on the x axis, the first two taken: only 3 lies within 2.5..3.5 of the origin.
        Assert.True(ExtensionMethods.GetFreePosition(origin, 0.2f, Vector2.Zero, out spot, 0, 4, 0, 0, 2.5f, 3.5f));
        Assert.Equal(new Vector2(3, 0), spot);
    }
}
