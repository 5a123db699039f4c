using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Stores;

/// <summary>A section of the store's strip; tells the layout helpers when a section comes or goes.</summary>
public sealed class GeneralStoreContent : SceneComponent
{
    public static event Action? OnContentEnable;

    public static event Action? OnContentDisable;

    protected override void OnActivated() => OnContentEnable?.Invoke();

    protected override void OnDeactivated() => OnContentDisable?.Invoke();

    [StaticReset]
    internal static void ResetStatics()
    {
        OnContentEnable = null;
        OnContentDisable = null;
    }
}
