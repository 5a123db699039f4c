using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// A drawn UI element: it builds a mesh in its rectangle's local space (rebuilt only when its shape changes) and the
/// canvas maps it to the screen each frame with its colour, the state tint of a control and the alpha of the groups
/// above. It takes pointer hits when <see cref="RaycastTarget"/> is set.
/// </summary>
public abstract class Graphic : SceneComponent
{
    private Color _color = Color.White;
    [NotCloned] private Mesh2D? _mesh;
    [NotCloned] private Vector2 _builtSize = new(float.NaN);
    [NotCloned] private bool _dirty = true;

    /// <summary>The colour multiplied into the drawing.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether this graphic takes pointer hits.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint set by a control's state (normal, highlighted, pressed, selected, disabled).</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The element's rectangle.</summary>
    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.UseTransform<RectTransform>();

    /// <summary>The nearest canvas above, or null.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>(true);

    /// <summary>Asks for the mesh to be rebuilt before the next draw.</summary>
    public void SetVerticesDirty() => _dirty = true;

    /// <summary>Fills <paramref name="mesh"/> (already empty) with the drawing over <paramref name="rect"/>, local units.</summary>
    protected abstract void PopulateMesh(Mesh2D mesh, UIRect rect);

    /// <summary>
    /// Whether a point inside the rectangle (local units) counts as a hit; overridden by images with an alpha
    /// threshold.
    /// </summary>
    public virtual bool IsRaycastLocationValid(Vector2 local) => true;

    /// <summary>The colour the drawing is tinted with, given the alpha of the groups above.</summary>
    protected Color FinalColor(float groupAlpha)
    {
        var c = _color * StateTint;
        return c with { A = c.A * groupAlpha };
    }

    /// <summary>The local mesh, rebuilt when dirty or when the rectangle's size changed.</summary>
    protected Mesh2D LocalMesh(UIRect rect)
    {
        _mesh ??= new Mesh2D();
        if (_dirty || rect.Size != _builtSize)
        {
            _mesh.Clear();
            PopulateMesh(_mesh, rect);
            _builtSize = rect.Size;
            _dirty = false;
        }
        return _mesh;
    }

    /// <summary>Draws the graphic into the canvas's list.</summary>
    protected internal virtual void Emit(UIEmitContext context, float groupAlpha)
    {
        var rt = RectTransform;
        var mesh = LocalMesh(rt.CachedRect);
        context.AppendMesh(mesh, rt.LocalToWorld, FinalColor(groupAlpha), GreyAmount);
    }

    /// <summary>How far colours are blended towards grey (0..1); images expose it.</summary>
    protected virtual float GreyAmount => 0f;

    /// <summary>Adds a flat quad over a rectangle.</summary>
    protected static void AddQuad(Mesh2D mesh, UIRect r, Color color, Vector2 uvMin = default, Vector2 uvMax = default)
    {
        if (uvMin == default && uvMax == default)
        {
            uvMax = Vector2.One;
        }
        // Texture v runs down the image while y runs up.
        var a = mesh.AddVertex(r.Min, color, new Vector2(uvMin.X, uvMax.Y));
        var b = mesh.AddVertex(new Vector2(r.X, r.Y + r.Height), color, uvMin);
        var c = mesh.AddVertex(r.Max, color, new Vector2(uvMax.X, uvMin.Y));
        var d = mesh.AddVertex(new Vector2(r.X + r.Width, r.Y), color, uvMax);
        mesh.AddTriangle(a, b, c);
        mesh.AddTriangle(a, c, d);
    }
}
