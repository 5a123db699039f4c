using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Widgets;

/// <summary>Tells code that its object is being destroyed.</summary>
public class OnDestroyEvent : SceneComponent
{
    public Action? OnObjectDestroy;

    protected override void OnDestroyed() => OnObjectDestroy?.Invoke();
}
