/*
 * Replaces the GPU in tests that read pictures back. BeginRenderTarget stores the clear colour
 * under the target's id, and ReadPixels later fills the buffer from that entry, so a test can tell
 * which background was used. Drawing calls are ignored, and Released counts the textures given
 * back.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Game.Tests.Foundation;

/// <summary>A backend with render targets that draws nothing: a target reads back as the colour it was cleared to.</summary>
internal sealed class PhotoBackend : IRenderBackend
{
    private readonly Dictionary<int, Color> _clears = [];
    /// <summary>
    /// Shared by render targets and plain textures, so ids do not clash; the first handle gets 101.
    /// </summary>
    private int _next = 100;

    public int Width => 1280;
    public int Height => 720;
    public int Released { get; private set; }

    public TextureHandle CreateRenderTarget(int w, int h) => new(++_next, w, h);
    public void BeginRenderTarget(TextureHandle target, Color clear) => _clears[target.Id] = clear;
    public void EndRenderTarget() { }

    public bool ReadPixels(TextureHandle target, Span<byte> rgba)
    {
        // A target that was never begun has no colour, so the read fails and leaves the buffer
        // untouched.
        if (!_clears.TryGetValue(target.Id, out var c))
        {
            return false;
        }
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = (byte)MathF.Round(c.R * 255);
            rgba[i + 1] = (byte)MathF.Round(c.G * 255);
            rgba[i + 2] = (byte)MathF.Round(c.B * 255);
            // Alpha reads back as 0 whatever the clear colour was, so an opaque photo proves that
            // its taker set the alpha itself.
            rgba[i + 3] = 0;
        }
        return true;
    }

    public void ReleaseTexture(TextureHandle texture) => Released++;
    public void BeginFrame(Color clear) { }
    public void DrawMesh(Mesh2D mesh) { }
    public void FillCircle(Vector2 centre, float radius, Color color) { }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
    public void FillRect(Vector2 min, Vector2 size, Color color) { }
    public void DrawText(string text, Vector2 topLeft, float size, Color color) { }
    public float MeasureText(string text, float size) => 0f;
    public void PushClip(Vector2 min, Vector2 size) { }
    public void PopClip() { }
    public TextureHandle CreateTexture(int w, int h, ReadOnlySpan<byte> rgba) => new(++_next, w, h);
    public void EndFrame() { }
}
