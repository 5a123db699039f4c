/*
 * Checks that physics debug drawing sends collider and joint lines to the renderer only while it
 * is enabled, and in pixels. LineCounter takes the place of a real renderer: it keeps the lines of
 * the current frame and ignores other drawing. The test steps one frame with drawing off, one with
 * it on and one with it off again.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.Tests.Physics;

public sealed class DebugDrawTests
{
    private sealed class LineCounter : IRenderBackend
    {
        public List<(Vector2 From, Vector2 To, Color Color)> Lines { get; } = [];

        public int Width => 800;

        public int Height => 600;

        /// <summary>
        /// Emptying the list at each frame start lets the test read one frame alone, and makes an
        /// empty list mean that nothing was drawn in it.
        /// </summary>
        public void BeginFrame(Color clear) => Lines.Clear();

        public void FillCircle(Vector2 centre, float radius, Color color) { }

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Lines.Add((from, to, color));

        public void FillRect(Vector2 min, Vector2 size, Color color) { }

        public void DrawText(string text, Vector2 topLeft, float size, Color color) { }

        public float MeasureText(string text, float size) => 0;

        public void DrawMesh(Mesh2D mesh) { }

        public void PushClip(Vector2 min, Vector2 size) { }

        public void PopClip() { }

        public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => default;

        public void ReleaseTexture(TextureHandle texture) { }

        public void EndFrame() { }
    }

    [Fact]
    public void Colliders_and_joints_are_drawn_in_screen_pixels_only_while_switched_on()
    {
        var backend = new LineCounter();
        using var host = new EngineHost(new EngineOptions { Renderer = backend });
        var box = Make.Wall("box", new Vector2(1, 1), new Vector2(2, 2));
        Chains.Build("link", new Vector2(-4, 0), 2);
        host.Step();
        Assert.Empty(backend.Lines);

        Physics2D.DebugDraw.Enabled = true;
        Physics2D.DebugDraw.Scale = 10;
        Physics2D.DebugDraw.Origin = new Vector2(100, 100);
        // A colour of its own separates the box's four edges from the lines of the chain.
        box.DebugColor = Color.Red;
        host.Step();

        var red = backend.Lines.FindAll(l => l.Color == Color.Red);
        Assert.Equal(4, red.Count);
        // A pixel is origin + world * scale. The box covers (0, 0) to (2, 2), so those corners
        // land on (100, 100) and (120, 120). Either end of a line may hold the corner.
        Assert.Contains(red, l => Vector2.Distance(l.From, new Vector2(100, 100)) < 0.5f || Vector2.Distance(l.To, new Vector2(100, 100)) < 0.5f);
        Assert.Contains(red, l => Vector2.Distance(l.From, new Vector2(120, 120)) < 0.5f || Vector2.Distance(l.To, new Vector2(120, 120)) < 0.5f);
        Assert.Contains(backend.Lines, l => l.Color == Physics2D.DebugDraw.JointColor);

        Physics2D.DebugDraw.Enabled = false;
        host.Step();
        Assert.Empty(backend.Lines);
    }
}
