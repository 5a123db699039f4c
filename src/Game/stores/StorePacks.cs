/*
 * Redraws the offer tile at each shop opening and shortly after a pack purchase. Init has the
 * packs window prepare itself, then OnOpen reads the static current pack and either hides the tile
 * or fills in picture, title, reward and price. The subscriptions last from OnCreate to
 * destruction, so a tile that hid itself can come back at the next opening. OnPacksShowed and
 * OnDisableWindow tell listeners when the picture is on screen and when the tile goes inactive.
 */
using System.Globalization;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.Services;

namespace Varnhold.Stores;

/// <summary>The store's pack offer: the current pack of the store's own packs window, its hero, name and price.</summary>
public sealed class StorePacks : SceneComponent
{
#pragma warning disable IDE1006 // the authored names
    /// <summary>
    /// The field shares its type's name, so the static members are reached through
    /// Stores.PacksUIController and the instance through the bare name.
    /// </summary>
    public PacksUIController? PacksUIController;
    public Text? HeaderText;
    public Text? PriceText;
    public Text? RewardValue;
    public Image? NoAdsImage;
    public Image? Platform;
    public Image? RenderTextureImage;
#pragma warning restore IDE1006

    [NotCloned] private PackSO? _currentPack;
    [NotCloned] private bool _created;

    public static event Action? OnPacksShowed;
    public static event Action? OnDisableWindow;

    public PackSO? CurrentPack => _currentPack;

    protected override void OnCreate()
    {
        _created = true;
        GeneralStoreController.OnShopOpen += Init;
        Stores.PacksUIController.OnBuyPack += DelayedInit;
    }

    protected override void OnDestroyed()
    {
        if (_created)
        {
            GeneralStoreController.OnShopOpen -= Init;
            Stores.PacksUIController.OnBuyPack -= DelayedInit;
        }
    }

    /// <summary>
    /// Also fires when OnOpen itself hides an active tile for want of a pack.
    /// </summary>
    protected override void OnDeactivated() => OnDisableWindow?.Invoke();

    // The purchase settles the pack lists first.
    private void DelayedInit() => Tweens.DelayedCall(0.1f, Init, true).SetTarget(this);

    public void Init()
    {
        if (CardsController.IsActive || !GeneralStoreController.IsOpened || PacksUIController is not { } window)
        {
            return;
        }
        window.Prepare();
        OnOpen();
    }

    public void OnOpen()
    {
        // Stored before the test, so CurrentPack can hold a pack while the tile is hidden because
        // none is available.
        _currentPack = Stores.PacksUIController.CurrentPack;
        if (_currentPack is not { } pack || !Stores.PacksUIController.IsPackAvailable)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        // A pack of 250 gems shows +250; one with 0 passes null, which hides the reward text.
        SetRewardValue(pack.Gems >= 1 ? "+" + pack.Gems.ToString(CultureInfo.InvariantCulture) : null);
        if (RenderTextureImage is { } picture)
        {
            // Kits, class-less packs and screens without a preview stage have no hero to show: the pack's own picture stands in.
            var preview = PacksCharacterPreview.Instance;
            var hero = preview is not null && !Stores.PacksUIController.IsNonAnimatedPack(pack) && pack.BelongsTo != Characters.CharacterKind.None;
            if (hero)
            {
                preview!.PreviewPack(pack, null);
            }
            picture.Sprite = hero ? preview!.PreviewSprite : pack.Icon;
            picture.Color = picture.Color with { A = 1f };
            // The tile may be active under an inactive parent, so the event goes out only when the
            // picture is active in the whole hierarchy.
            if (picture.SceneObject.ActiveInHierarchy)
            {
                OnPacksShowed?.Invoke();
            }
        }
        if (HeaderText is not null)
        {
            HeaderText.Value = Stores.PacksUIController.GetPackLocalization(pack).Name;
        }
        NoAdsImage?.SceneObject.SetActive(pack.NoAds && Purchases.IsAdMobActive);
        var crystals = pack.PurchaseType == Purchases.PurchaseType.MountOfCrystals;
        PacksUIController?.TogglePacksImage(crystals);
        Platform?.SceneObject.SetActive(!crystals);
        if (PriceText is not null)
        {
            var price = pack.RegularPrice;
            PriceText.Value = Purchases.InternetPriceCheck(price) ? price : pack.NoNetPrice;
        }
    }

    public void SetRewardValue(string? text)
    {
        if (RewardValue is null)
        {
            return;
        }
        RewardValue.SceneObject.SetActive(text is not null);
        RewardValue.Value = text ?? "";
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        OnPacksShowed = null;
        OnDisableWindow = null;
    }
}
