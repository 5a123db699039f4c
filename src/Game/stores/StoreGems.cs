using System.Globalization;
using Varnhold.Core.Save;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;

namespace Varnhold.Stores;

/// <summary>
/// A gem package bought with real money. The price is the store's when it has one, else the tile's offline text;
/// at weekends a promotion tile sells its promotion product. The gems come only with the store's completion report.
/// </summary>
public sealed class StoreGems : SceneComponent
{
    public const string MISSED_CONSUMABLE_IAP = "Missed_Consumable_IAP";

    public Image? GemsImage;
    public Text? ValueText;
    public Text? PriceText;
    public PurchaseType PurchaseType = PurchaseType.NotDefined;
    public PurchaseType FakePricePurchaseType = PurchaseType.NotDefined;
    public int Gems;
    public string NoNetPrice = "";
    public string NoNetFakePrice = "";
    public bool UseWeekendPromo;
    public PurchaseType PromoPurchaseType = PurchaseType.NotDefined;
    public SceneObject? PromoSceneObject;
    public Text? PromoOffText;
    public Text? OldPriceText;
    public Button? Button;

    /// <summary>The fixed size of a promotion price.</summary>
    public float PromoPriceSize = 17f;

    [NotCloned] private readonly Action<PurchaseType> _onPurchase;
    [NotCloned] private readonly Action _onFailed;
    [NotCloned] private bool _subscribed;

    public StoreGems()
    {
        _onPurchase = PurchaseCompleteHandle;
        _onFailed = OnPurchaseFailed;
    }

    /// <summary>The gems of the store purchase in flight, granted after a restart when no tile heard its end.</summary>
    public static int Missed_IAP
    {
        get => Storage.GetInt(MISSED_CONSUMABLE_IAP);
        set => Storage.SetInt(MISSED_CONSUMABLE_IAP, value);
    }

    public string NoNetPriceGet => NoNetPrice;

    public string NoNetFakePriceGet => NoNetFakePrice;

    protected override void OnFirstFrame()
    {
        _subscribed = true;
        GeneralStoreController.OnShopOpen += SetTextFields;
        GeneralStoreController.OnShopClose += HidePromo;
        Button?.OnClick.AddListener(BuyGems);
        SetTextFields();
    }

    protected override void OnActivated()
    {
        Purchases.OnPurchaseSomething += _onPurchase;
        Purchases.OnPurchasesFailed += _onFailed;
    }

    protected override void OnDeactivated()
    {
        Purchases.OnPurchaseSomething -= _onPurchase;
        Purchases.OnPurchasesFailed -= _onFailed;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            GeneralStoreController.OnShopOpen -= SetTextFields;
            GeneralStoreController.OnShopClose -= HidePromo;
        }
        Button?.OnClick.RemoveListener(BuyGems);
    }

    private void HidePromo() => PromoSceneObject?.SetActive(false);

    /// <summary>Writes the amount and the prices; at weekends a promotion tile switches to its promotion product.</summary>
    public void SetTextFields()
    {
        if (ValueText is not null)
        {
            ValueText.Value = Gems.ToString(CultureInfo.InvariantCulture);
        }
        var weekend = GeneralStoreController.WeekendCheck();
        var promo = UseWeekendPromo && weekend;
        if (promo && PromoPurchaseType != PurchaseType.NotDefined)
        {
            PurchaseType = PromoPurchaseType;
        }
        TogglePromoObject(promo);
        SetPriceTextSize(promo);
        if (PurchaseType != PurchaseType.NotDefined && PriceText is not null)
        {
            var price = Purchases.GetLocalizedPrice(PurchaseType);
            PriceText.Value = Purchases.InternetPriceCheck(price) ? price : promo ? NoNetFakePrice : NoNetPrice;
        }
        if (FakePricePurchaseType != PurchaseType.NotDefined && OldPriceText is not null)
        {
            var old = Purchases.GetLocalizedPrice(FakePricePurchaseType);
            OldPriceText.Value = Purchases.InternetPriceCheck(old) ? old : UseWeekendPromo ? NoNetPrice : NoNetFakePrice;
        }
    }

    public void TogglePromoObject(bool isOn)
    {
        PromoSceneObject?.SetActive(isOn);
        OldPriceText?.SceneObject.SetActive(isOn || !UseWeekendPromo);
        PromoOffText?.SceneObject.SetActive(isOn);
    }

    /// <summary>The promotion price is drawn at a fixed size; the ordinary one fits its box.</summary>
    public void SetPriceTextSize(bool promo)
    {
        if (PriceText is null)
        {
            return;
        }
        PriceText.AutoSize = !promo;
        if (promo)
        {
            PriceText.FontSize = PromoPriceSize;
        }
    }

    /// <summary>Starts the store purchase; the back buttons wait until it ends.</summary>
    public void BuyGems()
    {
        if (PurchaseType == PurchaseType.NotDefined)
        {
            return;
        }
        Missed_IAP = Gems;
        // This tile pays its own gems; the missed-purchase grant would pay them twice.
        Purchases.UnsubscribeMissingPurchase();
        GeneralStoreController.ToggleBackButtons(false);
        Purchases.BuyItemOfType(PurchaseType);
    }

    /// <summary>The store reports a product bought: this tile's own product pays its gems once.</summary>
    public void PurchaseCompleteHandle(PurchaseType type)
    {
        if (type != PurchaseType)
        {
            return;
        }
        Storage.DeleteKey(MISSED_CONSUMABLE_IAP);
        GeneralStoreController.ToggleBackButtons(true);
        var store = GeneralStoreManager.GeneralStore ?? GetComponentInParent<GeneralStoreController>(true);
        store?.GiveFreeGems(Gems, GemsImage?.Sprite);
        AnalyticsManager.BuyCrystals(type.ToString(), AnalyticsManager.StatisticsBuyCrystalsFrom.SupplyShop);
    }

    private void OnPurchaseFailed()
    {
        Storage.DeleteKey(MISSED_CONSUMABLE_IAP);
        GeneralStoreController.ToggleBackButtons(true);
    }
}
