/*
 * Checks that drawing and resizing reuse memory already held. Each test warms the engine up, reads
 * the allocated byte counter, makes the measured calls and requires a difference of zero. The
 * warm-up has to come before the first reading, since growing buffers and first use may allocate.
 * A TargetBackend records the meshes of each camera draw, which the tests then inspect.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Rendering;

public class DrawAllocationTests
{
    [Fact]
    public void Drawing_a_camera_allocates_nothing_once_warm()
    {
        var backend = new TargetBackend();
        using var host = new EngineHost(new EngineOptions { Renderer = backend });
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var square = new VectorSprite("Square", Vector2.One).Rect(Vector2.Zero, Vector2.One, Color.White);
        for (var i = 0; i < 300; i++)
        {
            // Only i = 0, 10, 20 and so on get a group as parent, so 30 sprites are grouped and
            // 270 stand alone.
            var figure = i % 10 == 0 ? new SceneObject("Group").AddComponent<SortingGroup>().Transform : null;
            var r = new SceneObject("Sprite", figure).AddComponent<SpriteRenderer>();
            r.Sprite = square;
            // Gives 0, 14, 5, 19 for the first four, so creation order is not draw order and the
            // sort has real work.
            r.SortingOrder = (i * 37) % 23;
            r.Transform.Position = new Vector3(i % 17 - 8, i % 9 - 4, i % 5);
        }
        host.Step();
        var system = host.Loop.GetSystem<RenderSystem>();
        system.RenderCamera(camera, backend, true);
        // Empties the recorded meshes but keeps the list's capacity, so recording the same draw
        // again needs no growth.
        backend.BeginFrame(Color.White);

        // The counter belongs to this thread, so work on other threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        system.RenderCamera(camera, backend, true);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A draw that sent nothing would also allocate nothing.
        Assert.NotEmpty(backend.Meshes);
        Assert.Equal(0, allocated);
    }

    // A sight that follows the arc cut at the first obstacle changes its point count nearly every frame.
    [Fact]
    public void A_line_whose_point_count_changes_keeps_its_room_and_shows_only_its_points()
    {
        var backend = new TargetBackend();
        using var host = new EngineHost(new EngineOptions { Renderer = backend });
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var line = new SceneObject("Sight").AddComponent<LineRenderer>();
        line.PositionCount = 40;
        for (var k = 0; k < 40; k++)
        {
            line.SetPosition(k, new Vector3(k * 0.1f, 1f, 0f));
        }
        var system = host.Loop.GetSystem<RenderSystem>();
        host.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        line.PositionCount = 12;
        // Growing to 30 stays within the 40 points held before, so no new room is needed.
        line.PositionCount = 30;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(30, line.PositionCount);
        // The kept points stay, the grown ones start at zero as a new array's would, and none past the count is reachable.
        Assert.Equal(new Vector3(1.1f, 1f, 0f), line.GetPosition(11));
        // Point 12 held x = 1.2 before the shrink, so zero here shows that the old value was
        // cleared.
        Assert.Equal(Vector3.Zero, line.GetPosition(12));
        Assert.Equal(Vector3.Zero, line.GetPosition(29));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(30));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(30, Vector3.One));

        // Drawn with only its first two points it is the short segment, not the old long line.
        line.PositionCount = 2;
        line.SetPosition(1, new Vector3(0.1f, 1f, 0f));
        backend.BeginFrame(Color.White);
        system.RenderCamera(camera, backend, true);
        var shortLine = Assert.Single(backend.Meshes);
        line.PositionCount = 40;
        for (var k = 0; k < 40; k++)
        {
            line.SetPosition(k, new Vector3(k * 0.1f, 1f, 0f));
        }
        backend.BeginFrame(Color.White);
        system.RenderCamera(camera, backend, true);
        var longLine = Assert.Single(backend.Meshes);
        var shortWidth = shortLine.Max.X - shortLine.Min.X;
        var longWidth = longLine.Max.X - longLine.Min.X;
        // The lengths are 0.1 and 3.9 units, a ratio of 39, so a factor of ten leaves room for
        // what the line's thickness adds.
        Assert.True(shortWidth * 10f < longWidth, shortWidth + " px wide with 2 points, " + longWidth + " px with 40");
    }
}
