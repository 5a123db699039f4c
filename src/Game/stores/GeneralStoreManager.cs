using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.UI.Counters;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Stores;

/// <summary>
/// The long-lived way into the general store: starts its additive load, refuses a second one while the first is
/// loading or open, and knows the controller of the loaded store scene.
/// </summary>
public sealed class GeneralStoreManager : Manager
{
    /// <summary>The first manager that started.</summary>
    public static GeneralStoreManager? Instance { get; private set; }

    /// <summary>The controller of the loaded store scene, registered by the controller itself.</summary>
    public static GeneralStoreController? GeneralStore { get; private set; }

    /// <summary>The store scene is loading or loaded; cleared when its unload starts.</summary>
    public static bool SceneLoaded { get; set; }

    /// <summary>Raised when the store scene starts unloading.</summary>
    public static event Action? OnUnloadStore;

    private static readonly Action<GoodsType> _openFromCounter = OpenAt;

    public override void InitManager()
    {
        Instance ??= this;
        OnUnloadStore -= OnUnloadGeneralStore;
        OnUnloadStore += OnUnloadGeneralStore;
        CurrencyCounterUI.OpenGeneralShop = _openFromCounter;
    }

    protected override void OnDestroyed()
    {
        OnUnloadStore -= OnUnloadGeneralStore;
        if (Instance == this)
        {
            Instance = null;
            if (CurrencyCounterUI.OpenGeneralShop == _openFromCounter)
            {
                CurrencyCounterUI.OpenGeneralShop = null;
            }
        }
    }

    /// <summary>Loads the store over the current scene; <paramref name="onAsyncFinish"/> runs once it is open.</summary>
    public static void OpenGeneralShop(Action? onAsyncFinish)
    {
        if (SceneLoaded)
        {
            return;
        }
        SceneLoaded = true;
        ScenesLoader.LoadGeneralStoreSceneAsync(onAsyncFinish);
    }

    /// <summary>As <see cref="OpenGeneralShop"/>, without the pack tile and the subscription tiles.</summary>
    public static void OpenGeneralShopNoPacksNoVIP(Action? onAsyncFinish)
    {
        if (SceneLoaded)
        {
            return;
        }
        SceneLoaded = true;
        ScenesLoader.LoadGeneralStoreSceneAsync(() =>
        {
            onAsyncFinish?.Invoke();
            GeneralStore?.ToggleStorePacksPanel(false);
            GeneralStore?.ToggleVIPPanels(false);
        });
    }

    /// <summary>Opens the store scrolled to a section; what the counters' plus buttons do.</summary>
    public static void OpenAt(GoodsType type) => OpenGeneralShop(() => GeneralStore?.ScrollTo(type));

    /// <summary>The back action of the open store.</summary>
    public static void CloseGeneralShop() => GeneralStore?.Close();

    /// <summary>Registers the controller of the loaded store scene.</summary>
    public static void Initialize(GeneralStoreController controller) => GeneralStore = controller;

    /// <summary>Forgets a controller whose scene is gone.</summary>
    public static void Forget(GeneralStoreController controller)
    {
        if (GeneralStore == controller)
        {
            GeneralStore = null;
        }
    }

    public static void OnUnloadGeneralStore() => SceneLoaded = false;

    /// <summary>Raised by the scene loader when the store's unload starts.</summary>
    public static void OnUnloadStoreInvoke() => OnUnloadStore?.Invoke();

    [StaticReset]
    internal static void ResetStatics()
    {
        Instance = null;
        GeneralStore = null;
        SceneLoaded = false;
        OnUnloadStore = null;
    }
}
