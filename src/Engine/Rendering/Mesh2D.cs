using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// Triangles with coloured, optionally textured vertices: what sprites tessellate into and what the backend draws.
/// Reused between frames: <see cref="Clear"/> keeps the capacity.
/// </summary>
public sealed class Mesh2D
{
    private Vertex2D[] _vertices = new Vertex2D[64];
    private int[] _indices = new int[96];

    /// <summary>The vertices in use.</summary>
    public ReadOnlySpan<Vertex2D> Vertices => _vertices.AsSpan(0, VertexCount);

    /// <summary>The triangle indices in use (three per triangle).</summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    /// <summary>Vertices in use.</summary>
    public int VertexCount { get; private set; }

    /// <summary>Indices in use.</summary>
    public int IndexCount { get; private set; }

    /// <summary>The texture the UVs refer to (none for flat colour).</summary>
    public TextureHandle Texture { get; set; }

    /// <summary>Empties the mesh, keeping its buffers.</summary>
    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        Texture = default;
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vertex2D v)
    {
        if (VertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }
        _vertices[VertexCount] = v;
        return VertexCount++;
    }

    /// <summary>Adds a vertex at a position with a colour.</summary>
    public int AddVertex(Vector2 position, Color color, Vector2 uv = default) => AddVertex(new Vertex2D(position, color, uv));

    /// <summary>Adds a triangle of three vertex indices.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > _indices.Length)
        {
            Array.Resize(ref _indices, _indices.Length * 2);
        }
        _indices[IndexCount++] = a;
        _indices[IndexCount++] = b;
        _indices[IndexCount++] = c;
    }

    /// <summary>Drops vertices and indices past the given counts (to rewrite the tail of a batch).</summary>
    public void Truncate(int vertexCount, int indexCount)
    {
        VertexCount = Math.Clamp(vertexCount, 0, VertexCount);
        IndexCount = Math.Clamp(indexCount, 0, IndexCount);
    }

    /// <summary>Adds a quad of four vertices given counter-clockwise or clockwise, as two triangles.</summary>
    public void AddQuad(Vertex2D a, Vertex2D b, Vertex2D c, Vertex2D d)
    {
        var i = AddVertex(a);
        AddVertex(b);
        AddVertex(c);
        AddVertex(d);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>Appends another mesh, its vertices mapped through <paramref name="transform"/> and tinted.</summary>
    public void Append(Mesh2D other, Matrix3x2 transform, Color tint)
    {
        var offset = VertexCount;
        var verts = other.Vertices;
        for (var i = 0; i < verts.Length; i++)
        {
            var v = verts[i];
            AddVertex(Vector2.Transform(v.Position, transform), v.Color * tint, v.Uv);
        }
        var idx = other.Indices;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            AddTriangle(idx[i] + offset, idx[i + 1] + offset, idx[i + 2] + offset);
        }
    }
}
