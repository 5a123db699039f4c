/*
 * Presses on the object and direct calls to InvokeEvent raise the same event; code adds and
 * removes its handlers through Subscribe and Unsubscribe.
 */
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Buttons;

/// <summary>A click on its object raises its own event.</summary>
public class CustomPointerTrigger : SceneComponent
{
    /// <summary>
    /// While this is null, raising and subscribing do nothing.
    /// </summary>
    public UIEvent? OnCustomTrigger = new();

    protected override void OnPressed(PointerEvent e) => InvokeEvent();

    public void InvokeEvent() => OnCustomTrigger?.Invoke();

    public void Subscribe(Action action) => OnCustomTrigger?.AddListener(action);

    public void Unsubscribe(Action action) => OnCustomTrigger?.RemoveListener(action);
}
