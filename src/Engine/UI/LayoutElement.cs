using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>Overrides the layout sizes of its object (values below 0 are left to others), or takes it out of layout.</summary>
public class LayoutElement : SceneComponent, ILayoutElement
{
    /// <summary>Whether layout groups skip this object entirely.</summary>
    public bool IgnoreLayout { get; set; }

    /// <inheritdoc/>
    public float MinWidth { get; set; } = -1;

    /// <inheritdoc/>
    public float MinHeight { get; set; } = -1;

    /// <inheritdoc/>
    public float PreferredWidth { get; set; } = -1;

    /// <inheritdoc/>
    public float PreferredHeight { get; set; } = -1;

    /// <inheritdoc/>
    public float FlexibleWidth { get; set; } = -1;

    /// <inheritdoc/>
    public float FlexibleHeight { get; set; } = -1;

    /// <inheritdoc/>
    public int LayoutPriority { get; set; } = 1;

    /// <inheritdoc/>
    public void CalculateLayoutInputHorizontal() { }

    /// <inheritdoc/>
    public void CalculateLayoutInputVertical() { }
}
