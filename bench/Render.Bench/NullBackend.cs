using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Render.Bench;

/// <summary>A backend that draws nothing, so a benchmark measures only the engine's side of a frame.</summary>
internal sealed class NullBackend : IRenderBackend
{
    private int _next;

    public int Width => 1280;
    public int Height => 720;
    public int Meshes { get; private set; }

    public void BeginFrame(Color clear) => Meshes = 0;
    /// <summary>When set, every mesh drawn is copied here (to replay one frame's meshes elsewhere).</summary>
    public List<Mesh2D>? Recorded { get; set; }

    public void DrawMesh(Mesh2D mesh)
    {
        Meshes++;
        if (Recorded is not null)
        {
            var copy = new Mesh2D();
            copy.Append(mesh, Matrix3x2.Identity, Color.White);
            copy.Texture = mesh.Texture;
            Recorded.Add(copy);
        }
    }
    public void FillCircle(Vector2 centre, float radius, Color color) { }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
    public void FillRect(Vector2 min, Vector2 size, Color color) { }
    public void DrawText(string text, Vector2 topLeft, float size, Color color) { }
    public float MeasureText(string text, float size) => 0f;
    public void PushClip(Vector2 min, Vector2 size) { }
    public void PopClip() { }
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => new(++_next, width, height);
    public void ReleaseTexture(TextureHandle texture) { }
    public void EndFrame() { }
}
