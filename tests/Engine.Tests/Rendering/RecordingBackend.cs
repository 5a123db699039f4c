/*
 * Keeps what a frame asked to draw, so that tests can check draw order, texts and text
 * measurements without a screen. DrawMesh flattens each mesh into one vertex list, and ColorOrder
 * reduces that list to the order in which colours first appear. BeginFrame empties the lists, so
 * they describe the latest frame.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.Tests.Rendering;

/// <summary>A backend that keeps what it was asked to draw: every mesh's vertices in order, and texts.</summary>
internal sealed class RecordingBackend(int width = 1280, int height = 720) : IRenderBackend
{
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
    public List<Vertex2D> Vertices { get; } = [];
    public List<string> Texts { get; } = [];
    public List<Vector2> TextCorners { get; } = [];
    public int Meshes { get; private set; }

    /// <summary>
    /// Measured is not reset here: it counts over the backend's whole life, so tests can see that
    /// later frames measured nothing.
    /// </summary>
    public void BeginFrame(Color clear)
    {
        Vertices.Clear();
        Texts.Clear();
        TextCorners.Clear();
        Meshes = 0;
    }

    public void DrawMesh(Mesh2D mesh)
    {
        Meshes++;
        var idx = mesh.Indices;
        var verts = mesh.Vertices;
        for (var i = 0; i < idx.Length; i++)
        {
            // Shared vertices are repeated: a quad with 4 vertices and 6 indices adds 6 entries.
            Vertices.Add(verts[idx[i]]);
        }
    }

    /// <summary>The distinct vertex colours in the order they were first drawn.</summary>
    public List<Color> ColorOrder()
    {
        var order = new List<Color>();
        foreach (var v in Vertices)
        {
            // Red, blue, red gives red, blue, so sprites can be told apart only if their colours
            // differ.
            if (!order.Contains(v.Color))
            {
                order.Add(v.Color);
            }
        }
        return order;
    }

    public void FillCircle(Vector2 centre, float radius, Color color) { }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
    public void FillRect(Vector2 min, Vector2 size, Color color) { }
    public void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
        Texts.Add(text);
        TextCorners.Add(topLeft);
    }

    public int Measured { get; private set; }

    public float MeasureText(string text, float size)
    {
        Measured++;
        // A made-up width that needs no font: "12" at size 10 is 2 * 10 * 0.5 = 10 wide.
        return text.Length * size * 0.5f;
    }
    public void PushClip(Vector2 min, Vector2 size) { }
    public void PopClip() { }
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => new(1, width, height);
    public void ReleaseTexture(TextureHandle texture) { }
    public void EndFrame() { }
}
