using Varnhold.Engine.Scenes;

namespace Varnhold.Stores;

/// <summary>Sits on the packs panel: however the panel is hidden, the window hears of it.</summary>
public sealed class OnPacksClose : SceneComponent
{
    protected override void OnDeactivated() => PacksUIController.OnPacksClose();
}
