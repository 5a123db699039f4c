/*
 * Stacks children vertically by handing each axis, 0 for horizontal and 1 for vertical, to the
 * inherited measuring and placing steps, with the same true argument on both axes.
 */
namespace Varnhold.Engine.UI;

/// <summary>Stacks its children from top to bottom.</summary>
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <inheritdoc/>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0, true);
    }

    /// <inheritdoc/>
    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, true);

    /// <inheritdoc/>
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, true);

    /// <inheritdoc/>
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, true);
}
