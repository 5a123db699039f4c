namespace Varnhold.Engine.UI;

/// <summary>
/// Something that tells layout how big it wants to be: minimum, preferred and flexible (share of spare room) sizes per
/// axis; a negative value means "no opinion". Among several on one object the highest <see cref="LayoutPriority"/> wins.
/// </summary>
public interface ILayoutElement
{
    /// <summary>The smallest width.</summary>
    float MinWidth { get; }

    /// <summary>The width wanted.</summary>
    float PreferredWidth { get; }

    /// <summary>The share of spare width taken.</summary>
    float FlexibleWidth { get; }

    /// <summary>The smallest height.</summary>
    float MinHeight { get; }

    /// <summary>The height wanted.</summary>
    float PreferredHeight { get; }

    /// <summary>The share of spare height taken.</summary>
    float FlexibleHeight { get; }

    /// <summary>Which element's values win on one object.</summary>
    int LayoutPriority { get; }

    /// <summary>Computes the horizontal values (children are done first).</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Computes the vertical values (after the horizontal layout was set).</summary>
    void CalculateLayoutInputVertical();
}
