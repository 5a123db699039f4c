/*
 * Measures and places a row or column of children, with subclasses choosing the direction through
 * isVertical. CalcAlongAxis stores the minimum, preferred and flexible totals for an axis, and
 * SetChildrenAlongAxis reads them back to share out the actual size, so measuring must come first.
 * Both treat the stacking axis as a sum and the cross axis as a maximum. GetChildSizes feeds both
 * passes the same figures, which keeps the totals in step with the sizes handed out.
 */
namespace Varnhold.Engine.UI;

/// <summary>
/// Lines children up along one axis with spacing. With child control the group sets the children's sizes from their
/// layout elements (minimum to preferred, then flexible shares of spare room); without it they keep their sizes and
/// are only placed. Force-expand gives every child a flexible share of at least 1.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Space between neighbouring children.</summary>
    public float Spacing { get; set; }

    /// <summary>Whether children share spare width.</summary>
    public bool ChildForceExpandWidth { get; set; }

    /// <summary>Whether children share spare height.</summary>
    public bool ChildForceExpandHeight { get; set; }

    /// <summary>Whether the group sets the children's widths.</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>Whether the group sets the children's heights.</summary>
    public bool ChildControlHeight { get; set; }

    /// <summary>Whether children are placed last to first.</summary>
    public bool ReverseArrangement { get; set; }

    /// <summary>Computes the group's sizes along an axis.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var totalMin = combinedPadding;
        var totalPreferred = combinedPadding;
        var totalFlexible = 0f;
        // True when the axis runs across the stacking direction: the height of a row or the width
        // of a column.
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, control, expand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                // Across the stack the largest child decides, with padding counted once around it.
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOtherAxis && children.Count > 0)
        {
            // The loop adds a spacing after every child, so the last is removed: minimums 50 and
            // 30 with spacing 10 and padding 20 give 120 - 10 = 110. An empty group has none to
            // remove and reports just its padding.
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        // Keeps the preferred total from falling below the minimum, so the interpolation range in
        // SetChildrenAlongAxis is never negative.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    /// <summary>Sizes and places the children along an axis.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = RectTransform.Size[axis];
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        if (alongOtherAxis)
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
                // A child takes the inner room but not less than its minimum, and not more than
                // its preferred size unless it is flexible. With 80 inside, minimum 20 and
                // preferred 50 it gets 50, or all 80 when flexible; with only 10 inside it keeps
                // 20 and overflows.
                var required = Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                var start = GetStartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // The child keeps its own size and is shifted inside its slot: a child of 50
                    // in a slot of 80 moves by 15 at alignment 0.5.
                    var inCell = (required - child.SizeDelta[axis]) * alignment;
                    SetChildAlongAxis(child, axis, start + inCell);
                }
            }
            return;
        }
        // Children start at the leading padding unless there is spare room that no child claims.
        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var flexMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            if (GetTotalFlexibleSize(axis) == 0)
            {
                // Nobody takes the surplus, so the whole block is aligned instead. Padding is
                // subtracted because the stored total includes it, while GetStartOffset is given
                // the content's extent alone.
                pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else
            {
                // Spare room per unit of flexibility: a surplus of 60 over shares 1 and 2 gives
                // 20, so the children grow by 20 and 40.
                flexMultiplier = surplus / GetTotalFlexibleSize(axis);
            }
        }
        var minMaxLerp = 0f;
        // Finds how far the group has got from minimum to preferred: size 150 between 100 and 200
        // gives 0.5, so a child of 40 to 80 gets 60. Equal totals are skipped to avoid dividing by
        // zero. Below the minimum the factor is 0, and children overflow rather than shrink
        // further.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
        {
            minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0f, 1f);
        }
        for (var k = 0; k < children.Count; k++)
        {
            // Only the order of placement flips, so the last child takes the first slot; the
            // totals do not depend on order.
            var child = children[ReverseArrangement ? children.Count - 1 - k : k];
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * flexMultiplier;
            if (control)
            {
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                var inCell = (childSize - child.SizeDelta[axis]) * alignment;
                SetChildAlongAxis(child, axis, pos + inCell);
            }
            // Advances by the slot, not by the child's own size, so an uncontrolled child in an
            // expanded slot still leaves its spare room around it.
            pos += childSize + Spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool control, bool expand, out float min,
        out float preferred, out float flexible)
    {
        if (!control)
        {
            // Minimum equals preferred, so interpolation cannot change the size of a child the
            // group does not control.
            min = child.SizeDelta[axis];
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (expand)
        {
            // Applies to uncontrolled children too: their slots widen while they keep their size.
            // A larger share from a layout element is kept.
            flexible = MathF.Max(flexible, 1);
        }
    }
}
