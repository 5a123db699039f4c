using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Game.Tests.UI;

/// <summary>
/// A drawing backend that draws nothing and remembers the last full-screen fill of each frame, the last mesh and the
/// texts of the last frame.
/// </summary>
internal sealed class RecordingBackend : IRenderBackend
{
    private int _nextTexture = 1;

    public int Width => 1280;

    public int Height => 720;

    public Color? LastFullScreenFill { get; private set; }

    public Mesh2D? LastMesh { get; private set; }

    public List<string> Texts { get; } = [];

    public void BeginFrame(Color clear)
    {
        LastFullScreenFill = null;
        Texts.Clear();
    }

    public void FillRect(Vector2 min, Vector2 size, Color color)
    {
        if (size.X >= Width && size.Y >= Height)
        {
            LastFullScreenFill = color;
        }
    }

    public void FillCircle(Vector2 centre, float radius, Color color) { }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }

    public void DrawText(string text, Vector2 topLeft, float size, Color color) => Texts.Add(text);

    /// <summary>How text is measured; a rough half-size per character when unset.</summary>
    public Func<string, float, float>? Measure { get; init; }

    public float MeasureText(string text, float size) => Measure?.Invoke(text, size) ?? text.Length * size * 0.5f;

    /// <summary>Called with every mesh drawn, as it is drawn.</summary>
    public Action<Mesh2D>? OnMesh { get; init; }

    public void DrawMesh(Mesh2D mesh)
    {
        LastMesh = mesh;
        OnMesh?.Invoke(mesh);
    }

    public void PushClip(Vector2 min, Vector2 size) { }

    public void PopClip() { }

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => new(_nextTexture++, width, height);

    public void ReleaseTexture(TextureHandle texture) { }

    public void EndFrame() { }
}
