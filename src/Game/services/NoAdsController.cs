using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;

namespace Varnhold.Services;

/// <summary>The no-ads offer panel: its price and a Buy that switches the ads off for good once the store completes.</summary>
public sealed class NoAdsController : SceneComponent
{
    /// <summary>The product the offer sells.</summary>
    public const PurchaseType PRODUCT = PurchaseType.NoAds;

    /// <summary>The panel (authored, hidden until shown).</summary>
    public SceneObject? Panel;

    public Text? PriceText;
    public Button? BuyButton;
    public Button? CloseButton;

    /// <summary>The price shown when the store has none (authored).</summary>
    public string OfflinePrice = "$2.99";

    [NotCloned] private readonly Action<PurchaseType> _onPurchase;

    public NoAdsController() => _onPurchase = OnPurchase;

    /// <summary>Raised when the no-ads purchase completes.</summary>
    public static event Action? OnAdsBought;

    /// <summary>Whether the panel is on screen.</summary>
    public bool IsOpen => Panel is { ActiveSelf: true };

    protected override void OnCreate()
    {
        NoAdsManager.NoAdsController = this;
        BuyButton?.OnClick.AddListener(Buy);
        CloseButton?.OnClick.AddListener(Close);
        Purchases.OnPurchaseSomething += _onPurchase;
        Panel?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        BuyButton?.OnClick.RemoveListener(Buy);
        CloseButton?.OnClick.RemoveListener(Close);
        Purchases.OnPurchaseSomething -= _onPurchase;
        if (NoAdsManager.NoAdsController == this)
        {
            NoAdsManager.NoAdsController = null;
        }
    }

    /// <summary>The store's price of the no-ads product, or the offline one.</summary>
    public string GetLocalizedPrice()
    {
        var price = Purchases.GetLocalizedPrice(PRODUCT);
        return Purchases.InternetPriceCheck(price) ? price : OfflinePrice;
    }

    /// <summary>Shows the panel with a fresh price.</summary>
    public void Open()
    {
        if (PriceText is not null)
        {
            PriceText.Value = GetLocalizedPrice();
        }
        Panel?.SetActive(true);
    }

    /// <summary>Hides the panel (its close button clicks like every button).</summary>
    public void Close() => Panel?.SetActive(false);

    /// <summary>Starts the no-ads purchase.</summary>
    public void Buy() => Purchases.BuyItemOfType(PRODUCT);

    private void OnPurchase(PurchaseType type)
    {
        if (type != PRODUCT)
        {
            return;
        }
        Purchases.BuyNoAds();
        Panel?.SetActive(false);
        OnAdsBought?.Invoke();
    }

    [StaticReset]
    internal static void ResetStatics() => OnAdsBought = null;
}
