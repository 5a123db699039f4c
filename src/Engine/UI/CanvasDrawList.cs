using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.UI;

/// <summary>
/// The drawing of one canvas for one frame: meshes batched by texture, text runs and clip changes, in draw order.
/// Buffers are kept between frames so an unchanged canvas rebuilds without allocating.
/// </summary>
public sealed class CanvasDrawList
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<Mesh2D> _meshes = [];
    private int _meshesUsed;

    /// <summary>The number of commands (mesh batches, texts, clips) in the list.</summary>
    public int CommandCount => _commands.Count;

    /// <summary>The number of vertices across all mesh batches.</summary>
    public int VertexCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _meshesUsed; i++)
            {
                n += _meshes[i].VertexCount;
            }
            return n;
        }
    }

    /// <summary>Empties the list, keeping its buffers.</summary>
    public void Clear()
    {
        _commands.Clear();
        _meshesUsed = 0;
    }

    /// <summary>The mesh to append triangles of a texture to: the last batch when it matches, else a new one.</summary>
    public Mesh2D MeshFor(TextureHandle texture)
    {
        if (_commands.Count > 0)
        {
            var last = _commands[^1];
            if (last.Kind == DrawCommandKind.Mesh && _meshes[last.Mesh].Texture == texture)
            {
                return _meshes[last.Mesh];
            }
        }
        if (_meshesUsed == _meshes.Count)
        {
            _meshes.Add(new Mesh2D());
        }
        var mesh = _meshes[_meshesUsed];
        mesh.Clear();
        mesh.Texture = texture;
        _commands.Add(new DrawCommand(DrawCommandKind.Mesh, _meshesUsed, null, default, 0, default, default));
        _meshesUsed++;
        return mesh;
    }

    /// <summary>Adds a text run whose top-left corner is at a screen pixel.</summary>
    public void AddText(string text, Vector2 topLeft, float size, Color color) =>
        _commands.Add(new DrawCommand(DrawCommandKind.Text, -1, text, topLeft, size, color, default));

    /// <summary>Limits the following commands to a screen rectangle.</summary>
    public void PushClip(UIRect rect) => _commands.Add(new DrawCommand(DrawCommandKind.PushClip, -1, null, default, 0, default, rect));

    /// <summary>Ends the last clip.</summary>
    public void PopClip() => _commands.Add(new DrawCommand(DrawCommandKind.PopClip, -1, null, default, 0, default, default));

    /// <summary>Sends the list to a backend.</summary>
    public void Replay(IRenderBackend backend)
    {
        for (var i = 0; i < _commands.Count; i++)
        {
            var c = _commands[i];
            switch (c.Kind)
            {
                case DrawCommandKind.Mesh:
                    var mesh = _meshes[c.Mesh];
                    if (mesh.IndexCount > 0)
                    {
                        backend.DrawMesh(mesh);
                    }
                    break;
                case DrawCommandKind.Text:
                    backend.DrawText(c.Text!, c.Position, c.Size, c.Color);
                    break;
                case DrawCommandKind.PushClip:
                    backend.PushClip(c.Clip.Min, c.Clip.Size);
                    break;
                case DrawCommandKind.PopClip:
                    backend.PopClip();
                    break;
            }
        }
    }

    private enum DrawCommandKind
    {
        Mesh,
        Text,
        PushClip,
        PopClip,
    }

    private readonly record struct DrawCommand(DrawCommandKind Kind, int Mesh, string? Text, Vector2 Position, float Size,
        Color Color, UIRect Clip);
}
