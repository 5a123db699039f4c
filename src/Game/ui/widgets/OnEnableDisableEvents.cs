using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Widgets;

/// <summary>Relays each activation and deactivation of its object to authored events.</summary>
public class OnEnableDisableEvents : SceneComponent
{
    public UIEvent OnEnableEvent = new();
    public UIEvent OnDisableEvent = new();

    protected override void OnActivated() => OnEnableEvent.Invoke();

    protected override void OnDeactivated() => OnDisableEvent.Invoke();
}
