using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;

namespace Varnhold.Inventory.Screens;

/// <summary>Holding a dragged item over an open bag's tab opens that bag.</summary>
public sealed class BagTabsDragHandler : SceneComponent
{
    private BagTabController? _controller;

    protected override void OnFirstFrame() => _controller = GetComponent<BagTabController>();

    protected override void OnHoverEnter(PointerEvent e)
    {
        if (InventorySlot.HasDraggedItem && _controller is { IsBagLocked: false, isChestTab: false } tab)
        {
            tab.Invoke();
        }
    }
}
