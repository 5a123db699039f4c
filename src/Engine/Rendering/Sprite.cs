using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// A named picture: a mesh in sprite units laid over the rectangle (0,0)..<see cref="Size"/>, with a pivot and optional
/// nine-slice borders. Vector sprites tessellate shapes; raster sprites are a textured quad. Sprites are assets:
/// clones share them.
/// </summary>
public abstract class Sprite : IAsset
{
    /// <summary>The name sprite tables and rich text refer to.</summary>
    public string Name { get; set; } = "";

    /// <summary>Size in world units (at <see cref="PixelsPerUnit"/>).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The pivot as a fraction of <see cref="Size"/> (0.5, 0.5 = centre).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice borders in sprite units: left, bottom, right, top (zero = not sliced).</summary>
    public Vector4 Border { get; set; }

    /// <summary>Pixels of the source art per world unit; UI images use it for their native size.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>
    /// The sprite's mesh in sprite units over (0,0)..<see cref="Size"/> (pivot not applied), with its texture if any.
    /// Built once and cached; treat it as read-only.
    /// </summary>
    public abstract Mesh2D Mesh { get; }

    /// <summary>The pivot in sprite units (<see cref="Pivot"/> × <see cref="Size"/>).</summary>
    public Vector2 PivotPoint => Pivot * Size;

    /// <summary>
    /// The mesh tessellated finely enough to look smooth when one sprite unit covers <paramref name="pixelsPerUnit"/>
    /// screen pixels. Vector sprites cache one mesh per size bucket; others return <see cref="Mesh"/>.
    /// </summary>
    public virtual Mesh2D GetMesh(float pixelsPerUnit) => Mesh;

    /// <summary>
    /// Makes the backend resources the mesh needs (a raster sprite's texture) on first use; call before drawing the
    /// mesh. Cheap when they exist.
    /// </summary>
    public virtual void Prepare(IRenderBackend backend)
    {
    }
}
