using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Back;

/// <summary>A panel that answers the back key while it is open: it sits on the back-button stack while active.</summary>
public sealed class UIPopupButtonBackRegister : SceneComponent
{
    /// <summary>The panel's back action, usually closing it.</summary>
    public Action? OnPhysicalButtonBackCallback;

    /// <summary>Runs the back action while the panel is active.</summary>
    public void Invoke()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            OnPhysicalButtonBackCallback?.Invoke();
        }
    }

    protected override void OnActivated()
    {
        if (SceneObject.ActiveSelf)
        {
            BackButtonController.AddPopupToStack(this);
        }
    }

    protected override void OnDeactivated() => BackButtonController.RemovePopupFromStack(this);

    protected override void OnDestroyed() => BackButtonController.RemovePopupFromStack(this);
}
