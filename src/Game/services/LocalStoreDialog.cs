using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;

namespace Varnhold.Services;

/// <summary>The local store's question: the product, its local price and that no payment is taken; Buy or Cancel.</summary>
public sealed class LocalStoreDialog : SceneComponent
{
    /// <summary>The dialog's own canvas (authored, hidden while no purchase is asked).</summary>
    public SceneObject? Panel;

    public Text? ProductText;
    public Text? PriceText;
    public Button? BuyButton;
    public Button? CancelButton;

    [NotCloned] private PurchaseType _asked = PurchaseType.NotDefined;

    /// <summary>The dialog of the running game; none in a host without the managers holder.</summary>
    public static LocalStoreDialog? Instance { get; private set; }

    /// <summary>The product being asked about, <see cref="PurchaseType.NotDefined"/> while the dialog is closed.</summary>
    public PurchaseType Asked => _asked;

    protected override void OnCreate()
    {
        Instance = this;
        BuyButton?.OnClick.AddListener(Buy);
        CancelButton?.OnClick.AddListener(Cancel);
        Panel?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        BuyButton?.OnClick.RemoveListener(Buy);
        CancelButton?.OnClick.RemoveListener(Cancel);
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Asks about <paramref name="type"/>; a question already open is cancelled first.</summary>
    public void Show(PurchaseType type)
    {
        if (_asked != PurchaseType.NotDefined)
        {
            Cancel();
        }
        _asked = type;
        if (ProductText is not null)
        {
            ProductText.Value = TranslationKey.Translate(LocalStoreCatalogue.Title(type));
        }
        if (PriceText is not null)
        {
            PriceText.Value = Purchases.GetLocalizedPrice(type);
        }
        Panel?.SetActive(true);
    }

    /// <summary>Completes the purchase asked about.</summary>
    public void Buy()
    {
        var type = Close();
        if (type != PurchaseType.NotDefined)
        {
            Purchases.PurchaseCompleted(type);
        }
    }

    /// <summary>Turns the purchase down.</summary>
    public void Cancel()
    {
        if (Close() != PurchaseType.NotDefined)
        {
            Purchases.PurchaseFailed();
        }
    }

    private PurchaseType Close()
    {
        var type = _asked;
        _asked = PurchaseType.NotDefined;
        Panel?.SetActive(false);
        return type;
    }

    [StaticReset]
    internal static void ResetStatics() => Instance = null;
}
