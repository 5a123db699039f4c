using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.UI.Back;

/// <summary>
/// The back button of a menu panel: clicking it (or the back key, when nothing more inner answers it) closes the
/// current node.
/// </summary>
public sealed class UINodeButtonBack : SceneComponent
{
    public NodeType Type;
    [NotCloned] public Button? Button;
    private bool _isEnabled = true;

    public void Enable() => _isEnabled = true;

    public void Disable() => _isEnabled = false;

    /// <summary>Adds <paramref name="callback"/> to the button's click listeners.</summary>
    public void AddButtonListener(Action callback)
    {
        Button ??= GetComponent<Button>();
        Button?.OnClick.AddListener(callback);
    }

    /// <summary>Clicks the button, running all its listeners.</summary>
    public void InvokeButton() => Button?.OnClick.Invoke();

    protected override void OnFirstFrame() => _isEnabled = true;

    protected override void OnActivated()
    {
        FadeManager.OnFadeIn += Disable;
        FadeManager.OnFadeOut += Enable;
    }

    protected override void OnDeactivated()
    {
        FadeManager.OnFadeIn -= Disable;
        FadeManager.OnFadeOut -= Enable;
    }

    protected override void OnTick()
    {
        if (BackKey.IsDown && _isEnabled && !FadeManager.IsActive() && SceneObject.ActiveInHierarchy
            && BackButtonController.PopupBackRegister.Count == 0 && !PopupsManager.HasOpenedPopup && !HasDraggedItem())
        {
            BackKey.Consume();
            InvokeButton();
        }
    }

    // The back key waits while an inventory item is being dragged: the player drops it first.
    private static bool HasDraggedItem() => Inventory.Screens.InventorySlot.HasDraggedItem;
}
