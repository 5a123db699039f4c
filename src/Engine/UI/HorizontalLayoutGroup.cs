namespace Varnhold.Engine.UI;

/// <summary>Lines its children up from left to right.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <inheritdoc/>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0, false);
    }

    /// <inheritdoc/>
    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, false);

    /// <inheritdoc/>
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, false);

    /// <inheritdoc/>
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, false);
}
