namespace Varnhold.Engine.UI;

/// <summary>Something that sizes or places rectangles: layout groups and size fitters.</summary>
public interface ILayoutController
{
    /// <summary>Sets widths and x placements (parents before children).</summary>
    void SetLayoutHorizontal();

    /// <summary>Sets heights and y placements (parents before children).</summary>
    void SetLayoutVertical();
}
