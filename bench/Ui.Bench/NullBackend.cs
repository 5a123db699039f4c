/*
 * Accepts each drawing call and discards it, counting meshes alone so that a benchmark has a
 * result to return.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Bench.Ui;

/// <summary>A backend that draws nothing, so only the engine's side of drawing is measured.</summary>
internal sealed class NullBackend : IRenderBackend
{
    public int Width => 1920;

    public int Height => 1080;

    /// <summary>
    /// Goes back to zero only in BeginFrame, so replays without a new frame keep adding to it.
    /// </summary>
    public int Meshes { get; private set; }

    public void BeginFrame(Color clear) => Meshes = 0;

    public void FillCircle(Vector2 centre, float radius, Color color) { }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }

    public void FillRect(Vector2 min, Vector2 size, Color color) { }

    public void DrawText(string text, Vector2 topLeft, float size, Color color) { }

    /// <summary>
    /// Width depends on length alone, without a font: 10 characters at size 24 measure 120.
    /// </summary>
    public float MeasureText(string text, float size) => text.Length * size * 0.5f;

    public void DrawMesh(Mesh2D mesh) => Meshes++;

    public void PushClip(Vector2 min, Vector2 size) { }

    public void PopClip() { }

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => default;

    public void ReleaseTexture(TextureHandle texture) { }

    public void EndFrame() { }
}
