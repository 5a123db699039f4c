using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// Places the active children of its rectangle. The UI system lays out every active group once a frame (children's
/// sizes first, then placements from the top down), so padding, spacing and children may change at run time;
/// <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/> applies a change at once. Disable the group to freeze its
/// children where they are.
/// </summary>
public abstract class LayoutGroup : SceneComponent, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> _rectChildren = [];
    private Vector2 _totalMin;
    private Vector2 _totalPreferred;
    private Vector2 _totalFlexible;

    /// <summary>Space kept free inside the edges.</summary>
    public RectOffset Padding { get; set; } = new();

    /// <summary>Where children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The group's rectangle.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The children laid out in this pass: active, rectangles, not ignoring layout.</summary>
    protected List<RectTransform> RectChildren => _rectChildren;

    /// <inheritdoc/>
    public float MinWidth => _totalMin.X;

    /// <inheritdoc/>
    public float PreferredWidth => _totalPreferred.X;

    /// <inheritdoc/>
    public float FlexibleWidth => _totalFlexible.X;

    /// <inheritdoc/>
    public float MinHeight => _totalMin.Y;

    /// <inheritdoc/>
    public float PreferredHeight => _totalPreferred.Y;

    /// <inheritdoc/>
    public float FlexibleHeight => _totalFlexible.Y;

    /// <inheritdoc/>
    public int LayoutPriority => 0;

    /// <summary>Gathers the children; subclasses add their horizontal sizes.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rt && rt.SceneObject.ActiveSelf && !LayoutUtility.IsIgnored(rt.SceneObject))
            {
                _rectChildren.Add(rt);
            }
        }
    }

    /// <inheritdoc/>
    public abstract void CalculateLayoutInputVertical();

    /// <inheritdoc/>
    public abstract void SetLayoutHorizontal();

    /// <inheritdoc/>
    public abstract void SetLayoutVertical();

    /// <summary>Records the group's own sizes on an axis (what a parent group or size fitter reads).</summary>
    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.X = totalMin;
            _totalPreferred.X = totalPreferred;
            _totalFlexible.X = totalFlexible;
        }
        else
        {
            _totalMin.Y = totalMin;
            _totalPreferred.Y = totalPreferred;
            _totalFlexible.Y = totalFlexible;
        }
    }

    /// <summary>The recorded minimum size on an axis.</summary>
    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;

    /// <summary>The recorded preferred size on an axis.</summary>
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;

    /// <summary>The recorded flexible size on an axis.</summary>
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    /// <summary>The child alignment as a fraction on an axis (0 left / top, 0.5 centre, 1 right / bottom).</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>
    /// Where content of a size (padding excluded) starts on an axis, from the left or top edge: the leading padding
    /// plus the spare room times the alignment.
    /// </summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var required = requiredSpaceWithoutPadding + padding;
        var available = RectTransform.Size[axis];
        var surplus = available - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child at a distance from the left (x) or top (y) edge with a size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, pos, size);

    /// <summary>Places a child at a distance from the left (x) or top (y) edge keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, pos, child.SizeDelta[axis]);

    /// <inheritdoc/>
    protected internal override void OnActivated()
    {
        if (Transform is not Varnhold.Engine.UI.RectTransform)
        {
            SceneObject.UseTransform<RectTransform>();
        }
        EngineLoop.Current.GetSystem<UISystem>().RegisterLayout(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDeactivated() => EngineLoop.CurrentOrNull?.FindSystem<UISystem>()?.UnregisterLayout(this);
}
