using System.Globalization;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;
using Varnhold.Loot;
using Varnhold.Services;
using Varnhold.UI.Popups;

namespace Varnhold.Stores;

/// <summary>A chest for gems: its press shows the chest's loot window with a buy button at the tile's price.</summary>
public sealed class StoreChest : SceneComponent
{
    /// <summary>The id of the chest on sale, looked up among the loaded chests at the first frame.</summary>
    public string LootBoxId = "";
    public LootBox? LootBox;
    public Text? ChestNameText;
    public Text? PriceText;
    public Image? ChestImage;
    public Button? Button;
    public int Gems;

    [NotCloned] private GeneralStoreController? _storeController;
    [NotCloned] private Action? _onBuy;

    protected override void OnFirstFrame()
    {
        _storeController = GetComponentInParent<GeneralStoreController>(true);
        // The tile keeps a clone of its own, so the chest on sale is never the ID table's box.
        if ((LootBox ?? LootBoxManager.GetLootboxByID(LootBoxId)) is { } onSale)
        {
            LootBox = LootBoxManager.Copy(onSale);
        }
        if (LootBox is not null)
        {
            SceneObject.Name = "Chest " + LootBox.TranslatedTitle;
            if (ChestImage is not null && LootBox.ChestSprite is not null)
            {
                ChestImage.Sprite = LootBox.ChestSprite;
            }
            if (ChestNameText is not null)
            {
                ChestNameText.Value = LootBox.TranslatedTitle;
            }
        }
        if (PriceText is not null)
        {
            PriceText.Value = Gems.ToString(CultureInfo.InvariantCulture);
        }
        _onBuy = OnBuy;
        Button?.OnClick.AddListener(OnPressed);
    }

    protected override void OnDestroyed() => Button?.OnClick.RemoveListener(OnPressed);

    private void OnPressed()
    {
        if (LootBox is not null && _onBuy is not null)
        {
            PopupsManager.ShowLootInfoPopup(LootBox, Gems.ToString(CultureInfo.InvariantCulture), _onBuy);
        }
    }

    private void OnBuy()
    {
        if (PopupsManager.GetLootInfoController() is { } window)
        {
            OnBuyCallback(window);
        }
    }

    /// <summary>Pays and gives the chest; without the gems, or without a free cell for it, nothing changes hands.</summary>
    public void OnBuyCallback(LootInfoWindowController window)
    {
        if (LootBox is not { } box)
        {
            return;
        }
        if (Core.Wallet.Currency.Gems.Value < Gems)
        {
            window.HidePanel();
            _storeController?.NotEnoughUI?.Show();
            return;
        }
        // A full bag would take the gems and drop the chest.
        if (!LootBoxManager.HasRoomFor(box) || !Core.Wallet.Currency.Gems.Remove(Gems))
        {
            window.HidePanel();
            return;
        }
        // Each purchase is a chest of its own: a bag chest keeps its roll until it is opened.
        LootBoxManager.GetLootbox(LootBoxManager.Copy(box), LootBoxManager.CURRENT_PLAYER);
        window.OnCloseCallback = () => PopupsManager.ShowRewardInfoPopup(box.TranslatedTitle, box.ChestSprite, true);
        window.HidePanel();
        InventoryController.ReInitInventoryChests();
        AnalyticsManager.BuyChest(box.ID);
    }
}
