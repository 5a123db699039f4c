/*
 * Imitates a renderer that can draw into textures, so that tests can see where each mesh went and
 * its extent there. BeginRenderTarget and EndRenderTarget push and pop a stack; the size and the
 * target id noted by DrawMesh come from its top, or from the screen, as id 0, when it is empty.
 * Begin and end calls must pair up.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.Tests.Rendering;

/// <summary>
/// A backend with render targets: reports a bound target's size as its own, records which target each mesh went to
/// and the texture it used, and reads a target back as one flat colour.
/// </summary>
internal sealed class TargetBackend(int width = 1280, int height = 720) : IRenderBackend
{
    private readonly List<TextureHandle> _bound = [];
    /// <summary>
    /// Shared by targets and textures and raised before use, so the first id is 101 and none
    /// clashes with the screen's 0.
    /// </summary>
    private int _next = 100;

    public int Width => _bound.Count > 0 ? _bound[^1].Width : width;
    public int Height => _bound.Count > 0 ? _bound[^1].Height : height;
    public List<(int Target, TextureHandle Texture, Vector2 Min, Vector2 Max)> Meshes { get; } = [];

    public TextureHandle CreateRenderTarget(int w, int h) => new(++_next, w, h);
    public void BeginRenderTarget(TextureHandle target, Color clear) => _bound.Add(target);
    /// <summary>
    /// With nothing bound the index is -1 and RemoveAt throws.
    /// </summary>
    public void EndRenderTarget() => _bound.RemoveAt(_bound.Count - 1);

    public bool ReadPixels(TextureHandle target, Span<byte> rgba)
    {
        rgba.Fill(200);
        return true;
    }

    public void DrawMesh(Mesh2D mesh)
    {
        // The bounds start inside out so that the first vertex replaces both; a mesh without
        // vertices keeps these extremes.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        Meshes.Add((_bound.Count > 0 ? _bound[^1].Id : 0, mesh.Texture, min, max));
    }

    /// <summary>
    /// Bound targets are left as they are.
    /// </summary>
    public void BeginFrame(Color clear) => Meshes.Clear();
    public void FillCircle(Vector2 centre, float radius, Color color) { }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
    public void FillRect(Vector2 min, Vector2 size, Color color) { }
    public void DrawText(string text, Vector2 topLeft, float size, Color color) { }
    public float MeasureText(string text, float size) => 0f;
    public void PushClip(Vector2 min, Vector2 size) { }
    public void PopClip() { }
    public TextureHandle CreateTexture(int w, int h, ReadOnlySpan<byte> rgba) => new(++_next, w, h);
    public void ReleaseTexture(TextureHandle texture) { }
    public void EndFrame() { }
}
