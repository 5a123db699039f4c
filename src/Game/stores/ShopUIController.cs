using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Stores;

/// <summary>The item shop. Only its preview events are here; the shop screen comes with the stores.</summary>
public sealed class ShopUIController : SceneComponent
{
    /// <summary>Raised when the shop starts previewing an item on the hero.</summary>
    public static event Action<Outfit>? OnShowItemPreview;

    /// <summary>Raised when the preview ends.</summary>
    public static event Action? OnHideItemPreview;

    public static void ShowItemPreview(Outfit outfit) => OnShowItemPreview?.Invoke(outfit);

    public static void HideItemPreview() => OnHideItemPreview?.Invoke();

    [StaticReset]

    internal static void ResetStatics()
    {
        OnShowItemPreview = null;
        OnHideItemPreview = null;
    }
}
