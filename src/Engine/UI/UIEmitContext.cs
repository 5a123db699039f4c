using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>What a graphic draws into: the canvas's draw list and how its world maps to the screen.</summary>
public sealed class UIEmitContext
{
    /// <summary>The list being built.</summary>
    public CanvasDrawList List { get; internal set; } = null!;

    /// <summary>The backend drawn to, for sprites that make their textures on first use; null when only building.</summary>
    public IRenderBackend? Backend { get; internal set; }

    /// <summary>Whether world units are screen pixels (screen canvases).</summary>
    public bool ScreenSpace { get; internal set; } = true;

    /// <summary>The projection for world-space canvases.</summary>
    public IUIProjection Projection { get; internal set; } = IdentityProjection.Instance;

    /// <summary>A world point to a screen pixel.</summary>
    public Vector2 ToScreen(Vector3 world) => ScreenSpace ? new Vector2(world.X, world.Y) : Projection.WorldToScreen(world);

    /// <summary>A point local to a transform to a screen pixel.</summary>
    public Vector2 ToScreen(in Matrix4x4 localToWorld, Vector2 local) =>
        ToScreen(Vector3.Transform(new Vector3(local, 0), localToWorld));

    /// <summary>
    /// Appends a mesh given in a transform's local space, tinted; <paramref name="grey"/> (0..1) blends the colours
    /// towards their luminance.
    /// </summary>
    public void AppendMesh(Mesh2D local, in Matrix4x4 localToWorld, Color tint, float grey = 0f)
    {
        if (local.IndexCount == 0 || tint.A <= 0f)
        {
            return;
        }
        var target = List.MeshFor(local.Texture);
        var offset = target.VertexCount;
        var verts = local.Vertices;
        for (var i = 0; i < verts.Length; i++)
        {
            var v = verts[i];
            var c = v.Color * tint;
            if (grey > 0f)
            {
                var l = c.R * 0.299f + c.G * 0.587f + c.B * 0.114f;
                c = new Color(c.R + (l - c.R) * grey, c.G + (l - c.G) * grey, c.B + (l - c.B) * grey, c.A);
            }
            target.AddVertex(ToScreen(localToWorld, v.Position), c, v.Uv);
        }
        var idx = local.Indices;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            target.AddTriangle(idx[i] + offset, idx[i + 1] + offset, idx[i + 2] + offset);
        }
    }

    /// <summary>The screen-space bounds of a rectangle transform (for clipping).</summary>
    public UIRect ScreenRect(RectTransform rt)
    {
        var r = rt.CachedRect;
        var m = rt.LocalToWorld;
        var a = ToScreen(m, r.Min);
        var b = ToScreen(m, new Vector2(r.X, r.Y + r.Height));
        var c = ToScreen(m, r.Max);
        var d = ToScreen(m, new Vector2(r.X + r.Width, r.Y));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return UIRect.FromMinMax(min, max);
    }

    /// <summary>The vertical screen scale of a transform (pixels per local unit), for text sizes.</summary>
    public float ScaleY(Transform t)
    {
        var m = t.LocalToWorld;
        var o = ToScreen(m, Vector2.Zero);
        var up = ToScreen(m, Vector2.UnitY);
        return Vector2.Distance(o, up);
    }
}
