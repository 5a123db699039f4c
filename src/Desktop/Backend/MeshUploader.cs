using System.Numerics;
using Raylib_cs;
using Varnhold.Engine.Rendering;
using EngineColor = Varnhold.Engine.Rendering.Color;
using Material = Raylib_cs.Material;

namespace Varnhold.Desktop.Backend;

/// <summary>
/// Draws the engine's meshes in bulk: the vertices are written once into a dynamic GPU mesh and drawn with one call,
/// instead of three native calls per vertex through Raylib's immediate batch. A few meshes take turns so that a draw
/// still in flight is not overwritten by the next. Meshes too big for one buffer (16-bit indices) go in runs of triangles.
/// </summary>
internal sealed unsafe class MeshUploader : IDisposable
{
    private const int CAPACITY = 65536;
    private const int TRIANGLES = CAPACITY * 2;
    private const int RING = 4;
    // Raylib's buffer numbers for UpdateMeshBuffer.
    private const int POSITIONS = 0;
    private const int TEXCOORDS = 1;
    private const int COLORS = 3;
    private const int INDICES = 6;

    private readonly Mesh[] _meshes = new Mesh[RING];
    private Material _material;
    private readonly bool[] _slotLoaded = new bool[RING];
    private bool _loaded;
    private int _next;
    private int _vertices;
    private int _indices;

    // The ring's buffers are made as the ring first comes round to each, not all on the first draw: four buffers of
    // this size are several ms of uploads under a software renderer, and the window's first frame draws one mesh.
    private void EnsureSlot()
    {
        if (!_slotLoaded[_next])
        {
            LoadSlot(_next);
        }
    }

    private void LoadSlot(int slot)
    {
        var mesh = new Mesh(CAPACITY, TRIANGLES);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
        _meshes[slot] = mesh;
        _slotLoaded[slot] = true;
    }

    /// <summary>Draws a mesh with a GL texture id; y is flipped with the target height <paramref name="h"/>.</summary>
    /// <remarks>Render targets are stored bottom row first, so their v is flipped; their colour is premultiplied, so the tint is too.</remarks>
    public void Draw(Mesh2D source, uint texture, int h, bool fromTarget)
    {
        if (!_loaded)
        {
            _material = Raylib.LoadMaterialDefault();
            _loaded = true;
        }
        // What Raylib's batch holds (text, shapes) was drawn before this mesh.
        Rlgl.DrawRenderBatchActive();
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture.Id = texture != 0 ? texture : Rlgl.GetTextureIdDefault();
        var verts = source.Vertices;
        var idx = source.Indices;
        var end = idx.Length - idx.Length % 3;
        // Triangles go in runs whose vertices fit one buffer; a batch's sprites use neighbouring vertices, so a
        // large batch splits into a few runs, each still indexed.
        var first = 0;
        var lo = int.MaxValue;
        var hi = -1;
        for (var i = 0; i < end; i += 3)
        {
            var a = idx[i];
            var b = idx[i + 1];
            var c = idx[i + 2];
            var newLo = Math.Min(lo, Math.Min(a, Math.Min(b, c)));
            var newHi = Math.Max(hi, Math.Max(a, Math.Max(b, c)));
            if (newHi - newLo < CAPACITY && i - first < TRIANGLES * 3)
            {
                lo = newLo;
                hi = newHi;
                continue;
            }
            SubmitRun(verts, idx, first, i, lo, hi, h, fromTarget);
            first = i;
            lo = Math.Min(a, Math.Min(b, c));
            hi = Math.Max(a, Math.Max(b, c));
            if (hi - lo >= CAPACITY)
            {
                // One triangle spanning more than a buffer: it brings its own three vertices.
                EnsureSlot();
                Put(verts[a], h, fromTarget);
                Put(verts[b], h, fromTarget);
                Put(verts[c], h, fromTarget);
                PutTriangle(verts, a, b, c, -a, 1 - b, 2 - c);
                Submit();
                first = i + 3;
                lo = int.MaxValue;
                hi = -1;
            }
        }
        SubmitRun(verts, idx, first, end, lo, hi, h, fromTarget);
    }

    private void SubmitRun(ReadOnlySpan<Vertex2D> verts, ReadOnlySpan<int> idx, int from, int to, int lo, int hi, int h, bool fromTarget)
    {
        if (from >= to)
        {
            return;
        }
        EnsureSlot();
        for (var v = lo; v <= hi; v++)
        {
            Put(verts[v], h, fromTarget);
        }
        for (var i = from; i < to; i += 3)
        {
            PutTriangle(verts, idx[i], idx[i + 1], idx[i + 2], -lo);
        }
        Submit();
    }

    private void Put(in Vertex2D v, int h, bool fromTarget)
    {
        ref var mesh = ref _meshes[_next];
        var n = _vertices++;
        var p = mesh.Vertices + n * 3;
        p[0] = v.Position.X;
        p[1] = h - v.Position.Y;
        p[2] = 0f;
        var t = mesh.TexCoords + n * 2;
        t[0] = v.Uv.X;
        t[1] = fromTarget ? 1f - v.Uv.Y : v.Uv.Y;
        var c = v.Color;
        var k = fromTarget ? c.A : 1f;
        var col = mesh.Colors + n * 4;
        col[0] = EngineColor.ToByte(c.R * k);
        col[1] = EngineColor.ToByte(c.G * k);
        col[2] = EngineColor.ToByte(c.B * k);
        col[3] = EngineColor.ToByte(c.A);
    }

    private void PutTriangle(ReadOnlySpan<Vertex2D> verts, int a, int b, int c, int shift) =>
        PutTriangle(verts, a, b, c, shift, shift, shift);

    // Raylib culls back faces: every triangle goes counter-clockwise as seen in the engine's y-up space.
    private void PutTriangle(ReadOnlySpan<Vertex2D> verts, int a, int b, int c, int shiftA, int shiftB, int shiftC)
    {
        var pa = verts[a].Position;
        var pb = verts[b].Position;
        var pc = verts[c].Position;
        var cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        var ia = a + shiftA;
        var ib = b + shiftB;
        var ic = c + shiftC;
        if (cross < 0)
        {
            (ib, ic) = (ic, ib);
        }
        var dst = _meshes[_next].Indices + _indices;
        dst[0] = (ushort)ia;
        dst[1] = (ushort)ib;
        dst[2] = (ushort)ic;
        _indices += 3;
    }

    private void Submit()
    {
        if (_indices == 0)
        {
            _vertices = 0;
            return;
        }
        ref var mesh = ref _meshes[_next];
        Raylib.UpdateMeshBuffer(mesh, POSITIONS, mesh.Vertices, _vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, TEXCOORDS, mesh.TexCoords, _vertices * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, COLORS, mesh.Colors, _vertices * 4, 0);
        Raylib.UpdateMeshBuffer(mesh, INDICES, mesh.Indices, _indices * sizeof(ushort), 0);
        var draw = mesh;
        draw.VertexCount = _vertices;
        draw.TriangleCount = _indices / 3;
        Raylib.DrawMesh(draw, _material, Matrix4x4.Identity);
        _vertices = 0;
        _indices = 0;
        _next = (_next + 1) % RING;
    }

    public void Dispose()
    {
        if (!_loaded)
        {
            return;
        }
        for (var i = 0; i < RING; i++)
        {
            if (_slotLoaded[i])
            {
                Raylib.UnloadMesh(_meshes[i]);
                _slotLoaded[i] = false;
            }
        }
        // The engine's textures are released by their owner, not with the material.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture.Id = Rlgl.GetTextureIdDefault();
        Raylib.UnloadMaterial(_material);
        _loaded = false;
    }
}
