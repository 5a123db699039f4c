using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Desktop.Showcases;

/// <summary>A grid cell of the UI showcase that items can be dropped into; it lights up while an item hovers it.</summary>
internal sealed class ShowcaseDropCell : SceneComponent
{
    private static readonly Color _idle = new(0.22f, 0.25f, 0.32f);
    private static readonly Color _hot = new(0.35f, 0.55f, 0.75f);

    public ShowcaseDragItem? Item => GetComponentInChildren<ShowcaseDragItem>();

    protected override void OnHoverEnter(PointerEvent e)
    {
        if (e.IsDragging)
        {
            GetComponent<Image>()!.Color = _hot;
        }
    }

    protected override void OnHoverExit(PointerEvent e) => GetComponent<Image>()!.Color = _idle;
}
