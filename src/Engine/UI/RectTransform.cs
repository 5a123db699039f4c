using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors (fractions of the parent rectangle), a pivot (a
/// fraction of its own rectangle), an anchored position (pivot offset from the anchor point) and a size delta (size
/// beyond the anchors' span). Units are canvas units; under a screen canvas the world is screen pixels. Create it with
/// <c>sceneObject.UseTransform&lt;RectTransform&gt;()</c> right after creating the object.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchored;
    private Vector2 _lastLocal;
    private Vector2 _size = new(100f, 100f);
    private bool _placed;
    private bool _dirty = true;
    private Vector2 _reference;
    private Vector2 _syncedPivot = new(0.5f, 0.5f);
    private Transform? _syncedParent;

    /// <summary>The lower-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            Sync();
            _anchorMin = value;
            Change();
        }
    }

    /// <summary>The upper-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            Sync();
            _anchorMax = value;
            Change();
        }
    }

    /// <summary>The point the element is placed by and scales and turns about, as a fraction of its rectangle.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            Sync();
            _pivot = value;
            Change();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchored;
        }
        set
        {
            Sync();
            _anchored = value;
            Change();
        }
    }

    /// <summary>The size beyond the span of the anchors (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            Sync();
            _sizeDelta = value;
            Change();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            Sync();
            _sizeDelta -= offset;
            _anchored += offset * (Vector2.One - _pivot);
            Change();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            Sync();
            _sizeDelta += offset;
            _anchored += offset * _pivot;
            Change();
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public UIRect Rect
    {
        get
        {
            Sync();
            return new UIRect(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);
        }
    }

    /// <summary>The rectangle's width and height.</summary>
    public Vector2 Size
    {
        get
        {
            Sync();
            return _size;
        }
    }

    /// <summary>The rectangle last computed by the UI pass, without re-reading the parents (for hot paths).</summary>
    internal UIRect CachedRect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>The size last computed, without re-reading the parents (for hot paths).</summary>
    internal Vector2 CachedSize => _size;

    /// <summary>The parent as a rectangle, or null at the root of a canvas.</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Writes the four world corners: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0), m);
    }

    /// <summary>Writes the four world corners into an array of at least four.</summary>
    public void GetWorldCorners(Vector3[] corners) => GetWorldCorners(corners.AsSpan());

    /// <summary>The world-space bounds of the rectangle projected onto the xy plane.</summary>
    public UIRect GetWorldRect()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        var min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)),
            MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
        var max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)),
            MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
        return UIRect.FromMinMax(min, max);
    }

    /// <summary>Sets the size along an axis, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentSize();
        var d = SizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            d.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        }
        else
        {
            d.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        }
        SizeDelta = d;
    }

    /// <summary>Anchors the element to one parent edge at an inset with a size (what layout groups use).</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var end = edge is RectEdge.Top or RectEdge.Right;
        Sync();
        var a = end ? 1f : 0f;
        if (axis == 0)
        {
            _anchorMin.X = a;
            _anchorMax.X = a;
            _sizeDelta.X = size;
            _anchored.X = end ? -inset - size * (1 - _pivot.X) : inset + size * _pivot.X;
        }
        else
        {
            _anchorMin.Y = a;
            _anchorMax.Y = a;
            _sizeDelta.Y = size;
            _anchored.Y = end ? -inset - size * (1 - _pivot.Y) : inset + size * _pivot.Y;
        }
        Change();
    }

    /// <summary>Stretches the element over its parent: anchors 0..1, offsets 0.</summary>
    public void FillParent()
    {
        Sync();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchored = Vector2.Zero;
        Change();
    }

    private Vector2 ParentSize() => Parent is RectTransform p ? p.Size : Vector2.Zero;

    /// <summary>Brings the local position in line with the anchors, reading the parents first.</summary>
    internal void Sync()
    {
        var parent = Parent;
        if (parent is RectTransform p)
        {
            p.Sync();
            if (_dirty || _syncedParent != parent)
            {
                SyncWith(p._size, p._pivot);
                return;
            }
        }
        else if (_dirty || _syncedParent != parent)
        {
            SyncWith(Vector2.Zero, Vector2.Zero);
            return;
        }
        var local = LocalPosition;
        if (local.X != _lastLocal.X || local.Y != _lastLocal.Y)
        {
            _anchored = new Vector2(local.X, local.Y) - _reference;
            _lastLocal = new Vector2(local.X, local.Y);
        }
    }

    /// <summary>
    /// Places the element against a parent of a known size and pivot. The local position is the truth: when someone
    /// moved it (a tween, a drag, a re-parent keeping the world pose) the anchored position is read back from it,
    /// otherwise the anchored position is kept and the local position follows the parent.
    /// </summary>
    internal void SyncWith(Vector2 parentSize, Vector2 parentPivot)
    {
        var size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        var reference = -parentPivot * parentSize + parentSize * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        var local = LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (!_placed)
        {
            // A new element sits on its anchors unless it was placed before it became a rectangle.
            _placed = true;
            _anchored = xy;
        }
        else if (xy != _lastLocal)
        {
            _anchored = xy - _reference;
        }
        var want = reference + _anchored;
        if (want != xy)
        {
            LocalPosition = new Vector3(want, local.Z);
        }
        _lastLocal = want;
        _reference = reference;
        _syncedParent = Parent;
        _dirty = false;
        if (size != _size || _pivot != _syncedPivot)
        {
            _size = size;
            _syncedPivot = _pivot;
            var children = ChildList;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i] is RectTransform c)
                {
                    c._dirty = true;
                }
            }
        }
    }

    private void Change()
    {
        _dirty = true;
        Sync();
    }
}
