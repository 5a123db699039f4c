/*
 * Draws a fixed list of meshes as one complete frame per call, by either of two routes. Each
 * public method begins and ends its own drawing frame, so the calls can be repeated in any order
 * but not nested, and the window must already be open. Both routes read the same list, which is
 * held by reference and never changed here.
 */
using Raylib_cs;
using Varnhold.Desktop.Backend;
using Varnhold.Engine.Rendering;
using Color = Varnhold.Engine.Rendering.Color;

namespace Varnhold.Render.Bench;

/// <summary>
/// One engine frame's meshes drawn again without the scene pass: through the desktop renderer (bulk upload), and
/// vertex by vertex through Raylib's immediate batch as the renderer used to (three native calls per vertex).
/// </summary>
internal sealed class MeshReplay
{
    private readonly List<Mesh2D> _meshes;
    private readonly RaylibRenderer _renderer;
    private readonly int _height;

    public MeshReplay(List<Mesh2D> meshes, RaylibRenderer renderer, int height)
    {
        _meshes = meshes;
        _renderer = renderer;
        _height = height;
    }

    public void ThroughRenderer()
    {
        _renderer.BeginFrame(Color.Black);
        for (var i = 0; i < _meshes.Count; i++)
        {
            _renderer.DrawMesh(_meshes[i]);
        }
        _renderer.EndFrame();
    }

    public void PerVertex()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        for (var m = 0; m < _meshes.Count; m++)
        {
            var verts = _meshes[m].Vertices;
            var idx = _meshes[m].Indices;
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            // The bound drops an incomplete last triangle: with 7 indices, i takes 0 and 3, and
            // index 6 is left out.
            for (var i = 0; i + 2 < idx.Length; i += 3)
            {
                var a = verts[idx[i]];
                var b = verts[idx[i + 1]];
                var c = verts[idx[i + 2]];
                var cross = (b.Position.X - a.Position.X) * (c.Position.Y - a.Position.Y) -
                            (b.Position.Y - a.Position.Y) * (c.Position.X - a.Position.X);
                // A negative cross product means clockwise in y-up space, which back-face culling
                // would drop, so two corners are swapped. For (0,0), (0,1), (1,0) it is 0·0 − 1·1
                // = −1.
                if (cross < 0)
                {
                    (b, c) = (c, b);
                }
                Emit(a);
                Emit(b);
                Emit(c);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Raylib.EndDrawing();
    }

    private void Emit(in Vertex2D v)
    {
        var c = v.Color;
        Rlgl.Color4ub(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        // The meshes have y pointing up and the window has y pointing down: at height 720, y = 0
        // lands on 720, the bottom edge.
        Rlgl.Vertex2f(v.Position.X, _height - v.Position.Y);
    }
}
