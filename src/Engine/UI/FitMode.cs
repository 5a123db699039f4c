namespace Varnhold.Engine.UI;

/// <summary>How a content size fitter sizes an axis.</summary>
public enum FitMode
{
    /// <summary>Left alone.</summary>
    Unconstrained,

    /// <summary>The minimum size of the layout elements.</summary>
    MinSize,

    /// <summary>The preferred size of the layout elements.</summary>
    PreferredSize,
}
