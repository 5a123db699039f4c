using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Dialogs;

/// <summary>
/// The translucent shade over the whole screen behind a window, drawn as a frame around the window's opaque middle
/// while the window covers it: under software drawing every shaded pixel is a blend, and the half of the screen the
/// window hides was blended for nothing. The picture is the same: the hole's edge is inset by the window's slice
/// borders, so the rounded corners still show the shade. Anything that would let the shade show through the
/// window (the window hidden, see-through, faded by a group, turned, or drawn before the shade) gives the whole
/// shade back.
/// </summary>
public sealed class WindowBackdrop : Image
{
    private UIRect _hole;

    /// <summary>The opaque window drawn over the shade, a later sibling of it.</summary>
    public Image? Window { get; set; }

    protected override void Emit(UIEmitContext context, float groupAlpha)
    {
        var hole = groupAlpha >= 1f ? HoleRect() : default;
        if (hole != _hole)
        {
            _hole = hole;
            SetVerticesDirty();
        }
        base.Emit(context, groupAlpha);
    }

    protected override void PopulateMesh(Mesh2D mesh, UIRect rect)
    {
        var hole = _hole.Intersect(rect);
        if (hole.Width <= 0f || hole.Height <= 0f)
        {
            base.PopulateMesh(mesh, rect);
            return;
        }
        // Four bands whose shared edges meet exactly: above, below, then left and right of the hole.
        AddQuad(mesh, UIRect.FromMinMax(new Vector2(rect.X, hole.Max.Y), rect.Max), Color.White);
        AddQuad(mesh, UIRect.FromMinMax(rect.Min, new Vector2(rect.Max.X, hole.Y)), Color.White);
        AddQuad(mesh, UIRect.FromMinMax(new Vector2(rect.X, hole.Y), new Vector2(hole.X, hole.Max.Y)), Color.White);
        AddQuad(mesh, UIRect.FromMinMax(new Vector2(hole.Max.X, hole.Y), new Vector2(rect.Max.X, hole.Max.Y)), Color.White);
    }

    // The window's fully opaque middle in this shade's own units, or empty when the shade must be whole.
    private UIRect HoleRect()
    {
        var window = Window;
        if (window is null || Sprite is not null || !window.Enabled || !window.SceneObject.ActiveInHierarchy || window.Color.A < 1f
            || window.StateTint.A < 1f || window.Transform.Parent != Transform.Parent
            || window.Transform.GetSiblingIndex() < Transform.GetSiblingIndex()
            || window.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: < 1f })
        {
            return default;
        }
        var r = window.RectTransform.Rect;
        var inset = Inset(window, r);
        var toShade = window.RectTransform.LocalToWorld * RectTransform.WorldToLocal;
        // Only a window that is not turned keeps its middle a rectangle here.
        if (MathF.Abs(toShade.M12) > 1e-4f || MathF.Abs(toShade.M21) > 1e-4f)
        {
            return default;
        }
        var min = Vector2.Transform(r.Min + inset, toShade);
        var max = Vector2.Transform(r.Max - inset, toShade);
        return UIRect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    // How far in from the window's edges its drawing is surely opaque: the slice borders of a sliced sprite,
    // the whole window when its sprite is drawn any other way (its shape may leave the rectangle anywhere).
    private static Vector2 Inset(Image window, UIRect r)
    {
        if (window.Sprite is not { } sprite)
        {
            return Vector2.Zero;
        }
        if (window.Type != ImageType.Sliced || sprite.Border == Vector4.Zero)
        {
            return r.Size * 0.5f;
        }
        var b = sprite.Border * sprite.PixelsPerUnit;
        return new Vector2(MathF.Min(MathF.Max(b.X, b.Z), r.Width * 0.5f), MathF.Min(MathF.Max(b.Y, b.W), r.Height * 0.5f));
    }
}
