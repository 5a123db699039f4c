using Varnhold.Engine.Scenes;

namespace Varnhold.Stores;

/// <summary>
/// The general currency store. Only what the menus already need is here, the goods kinds; the store screen
/// itself comes with the stores.
/// </summary>
public sealed class GeneralStoreController : SceneComponent
{
    /// <summary>The kinds of goods that rewards and offers grant.</summary>
    public enum GoodsType
    {
        Chests = 0,
        Gems = 1,
        Coins = 2,
        Food = 3,
    }

    /// <summary>Raised when the store opens.</summary>
    public static event Action? OnShopOpen;

    /// <summary>Raised when the store closes.</summary>
    public static event Action? OnShopClose;

    /// <summary>Raises <see cref="OnShopOpen"/>.</summary>
    public static void RaiseShopOpen() => OnShopOpen?.Invoke();

    /// <summary>Raises <see cref="OnShopClose"/>.</summary>
    public static void RaiseShopClose() => OnShopClose?.Invoke();

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        OnShopOpen = null;
        OnShopClose = null;
    }
}
