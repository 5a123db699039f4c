/*
 * Checks the geometry that filled and sliced images produce. Each test sets up an image in a
 * UiFixture and steps the host; DrawnPoints then builds the draw lists and replays the canvas's
 * list into a RecordingBackend. That backend keeps only mesh vertices, which the tests compare as
 * offsets from the screen centre, (960, 540), with y pointing up.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;

namespace Varnhold.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// Builds the lists anew and uses a new backend for each call, so points of an earlier replay
    /// never mix in.
    /// </summary>
    private static List<Vector2> DrawnPoints(UiFixture f)
    {
        f.Ui.BuildDrawLists();
        var backend = new RecordingBackend();
        f.Ui.GetDrawList(f.Canvas)!.Replay(backend);
        return backend.Points;
    }

    /// <summary>
    /// The box reaches 100 px from the centre on each side. A horizontal 0.25 from the left may
    /// draw x from -100 to -50, and a vertical 0.5 from origin 1, the top, y from 0 to 100.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f)]
    [InlineData(FillMethod.Radial360, 2, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 0.75f)]
    public void Fills_draw_only_the_swept_part(FillMethod method, int origin, float amount)
    {
        using var f = new UiFixture();
        var image = f.Box("fill", Vector2.Zero, new Vector2(200, 200));
        image.Sprite = new FlatSprite("square", Vector2.One);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        f.Host.Step();
        var c = new Vector2(960, 540);
        foreach (var p in DrawnPoints(f))
        {
            var d = p - c;
            switch (method)
            {
                case FillMethod.Horizontal:
                    Assert.InRange(d.X, -100.01f, -100 + 200 * amount + 0.01f);
                    break;
                case FillMethod.Vertical:
                    Assert.InRange(d.Y, 100 - 200 * amount - 0.01f, 100.01f);
                    break;
                case FillMethod.Radial360 when origin == 2:
                    // Clockwise half from the top: the right half.
                    Assert.True(d.X >= -0.01f, "point " + d);
                    break;
                default:
                    // Three quarters clockwise from the bottom: everything but the lower-right quadrant.
                    Assert.False(d.X > 0.01f && d.Y < -0.01f, "point " + d);
                    break;
            }
        }
    }

    [Fact]
    public void Sliced_borders_keep_their_size_and_an_unchanged_canvas_rebuilds_without_allocating()
    {
        using var f = new UiFixture();
        var image = f.Box("sliced", Vector2.Zero, new Vector2(400, 100));
        image.Sprite = new FlatSprite("frame", new Vector2(0.6f, 0.6f)) { Border = new Vector4(0.2f) };
        image.Type = ImageType.Sliced;
        f.Host.Step();
        // Distinct and sorted, so the first and last entries are the outer edges of the 400 px
        // box.
        var xs = DrawnPoints(f).Select(p => p.X - 960).Distinct().Order().ToArray();
        Assert.Equal([-200f, 200f], [xs[0], xs[^1]]);

        // One more build outside the measurement lets the buffers reach their size; the ten that
        // follow must then reuse them.
        f.Ui.BuildDrawLists();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            f.Ui.BuildDrawLists();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class RecordingBackend : IRenderBackend
    {
        public List<Vector2> Points { get; } = [];

        public int Width => 1920;

        public int Height => 1080;

        public void BeginFrame(Color clear) { }

        public void FillCircle(Vector2 centre, float radius, Color color) { }

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }

        public void FillRect(Vector2 min, Vector2 size, Color color) { }

        public void DrawText(string text, Vector2 topLeft, float size, Color color) { }

        public float MeasureText(string text, float size) => text.Length * size * 0.5f;

        public void DrawMesh(Mesh2D mesh)
        {
            // Goes through the indices, so only vertices that a triangle uses are recorded, and a
            // shared one is recorded once for each use.
            foreach (var i in mesh.Indices)
            {
                Points.Add(mesh.Vertices[i].Position);
            }
        }

        public void PushClip(Vector2 min, Vector2 size) { }

        public void PopClip() { }

        public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => default;

        public void ReleaseTexture(TextureHandle texture) { }

        public void EndFrame() { }
    }
}
