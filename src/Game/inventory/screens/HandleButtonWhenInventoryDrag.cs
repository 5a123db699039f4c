/*
 * Switches the button on its own object off when an inventory item is picked up and on again after
 * the drop. The handlers are attached on the first frame, after the button is looked up, and stay
 * until the component is destroyed, so they also run while the object is inactive.
 */
using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Inventory.Screens;

/// <summary>Keeps a button of the inventory screen inert while a slot item is dragged, and a few frames after the drop.</summary>
public sealed class HandleButtonWhenInventoryDrag : SceneComponent
{
    public int FrameDelay;

    private Button? _button;

    protected override void OnFirstFrame()
    {
        _button = GetComponent<Button>();
        InventorySlot.OnPicked += DisableInteractable;
        InventorySlot.OnDropped += EnableInteractable;
    }

    protected override void OnDestroyed()
    {
        // The events belong to the InventorySlot type and outlive this component; without the
        // removal they would keep calling it.
        InventorySlot.OnPicked -= DisableInteractable;
        InventorySlot.OnDropped -= EnableInteractable;
    }

    public void DisableInteractable(InventorySlot slot, InventorySlotHolder? cell)
    {
        if (_button is { } button)
        {
            button.Interactable = false;
        }
    }

    public void EnableInteractable(InventorySlot slot, InventorySlotHolder? cell)
    {
        // Zero or a negative delay re-enables the button within the drop event itself.
        if (FrameDelay < 1)
        {
            SetOn();
        }
        else if (SceneObject.ActiveInHierarchy)
        {
            this.InvokeAfterFrames(FrameDelay, SetOn);
        }
    }

    private void SetOn()
    {
        if (_button is { } button)
        {
            button.Interactable = true;
        }
    }
}
