using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>Sizes its own rectangle to its content (the layout group or text on the same object).</summary>
public class ContentSizeFitter : SceneComponent, ILayoutController
{
    /// <summary>How the width is set.</summary>
    public FitMode HorizontalFit { get; set; }

    /// <summary>How the height is set.</summary>
    public FitMode VerticalFit { get; set; }

    /// <inheritdoc/>
    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    /// <inheritdoc/>
    public void SetLayoutVertical() => Fit(1, VerticalFit);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || Transform is not RectTransform rt)
        {
            return;
        }
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        if (MathF.Abs(rt.Size[axis] - size) > 0.001f)
        {
            rt.SetSizeWithCurrentAnchors((RectAxis)axis, size);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnActivated() => EngineLoop.Current.GetSystem<UISystem>().RegisterLayout(this);

    /// <inheritdoc/>
    protected internal override void OnDeactivated() => EngineLoop.CurrentOrNull?.FindSystem<UISystem>()?.UnregisterLayout(this);
}
