/*
 * Asks the player to confirm an exchange and runs the caller's callback if they agree.
 * OpenConfirmWindow binds the buttons, shows the window, fills it and keeps the goods type and
 * callback for Buy. Buy plays the supply effect, runs the callback and closes; the close button
 * and the back key only close. No gems are taken here, so paying is up to the callback.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Back;
using Varnhold.UI.Localization;
using Varnhold.UI.Supply;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Stores;

/// <summary>The question before a gem exchange: what is bought, for how many gems; buy pays through the store's callback.</summary>
public sealed class StoreConfirmBuyWindow : SceneComponent
{
    public Image? ItemImage;
    public Text? HeaderText;
    public Text? CurrencyRewardText;
    public Text? CostText;
    public Text? DescriptionText;
    public Button? BuyButton;
    public Button? CloseButton;

    [NotCloned] private GoodsType _goodsType;
    [NotCloned] private Action? _onBuy;
    /// <summary>
    /// Bind is reached from both the first frame and OpenConfirmWindow, whichever comes first;
    /// without this flag each button would get its listener twice.
    /// </summary>
    [NotCloned] private bool _bound;

    protected override void OnFirstFrame() => Bind();

    private void Bind()
    {
        if (_bound)
        {
            return;
        }
        _bound = true;
        CloseButton?.OnClick.AddListener(HidePanel);
        BuyButton?.OnClick.AddListener(Buy);
    }

    protected override void OnTick()
    {
        if (BackKey.IsDown)
        {
            BackKey.Consume();
            HidePanel();
        }
    }

    public void OpenConfirmWindow(Sprite? sprite, GoodsType goodsType, string rewardString, int reward, int cost, Action? onBuyCallback)
    {
        Bind();
        SceneObject.SetActive(true);
        if (ItemImage is not null)
        {
            ItemImage.Sprite = sprite;
        }
        UpdateHeaderText(goodsType);
        if (DescriptionText is not null)
        {
            // A rewardString of "500 coins" reads "Do you want to buy 500 coins?" in the default
            // text.
            DescriptionText.Value = Localizations.GetTranslation("DOYOUBUY", "Do you want to buy ") + rewardString + "?";
        }
        if (CurrencyRewardText is not null)
        {
            CurrencyRewardText.Value = reward.ToString(CultureInfo.InvariantCulture);
        }
        if (CostText is not null)
        {
            CostText.Value = cost.ToString(CultureInfo.InvariantCulture);
        }
        _goodsType = goodsType;
        _onBuy = onBuyCallback;
    }

    public void UpdateHeaderText(GoodsType goodsType)
    {
        if (HeaderText is not null)
        {
            // Only two headers exist: anything other than coins is titled Food.
            HeaderText.Value = goodsType == GoodsType.Coins
                ? Localizations.GetTranslation("5CAC0B50", "Coins")
                : Localizations.GetTranslation("F6F32292", "Food");
        }
    }

    private void Buy()
    {
        if (ItemImage is not null)
        {
            var at = ItemImage.Transform.Position;
            SupplyAnimationController.ShowSupplyParticle(_goodsType, new Vector2(at.X, at.Y), false);
        }
        // The callback is taken out and cleared before it runs, so a second press during or after
        // it finds nothing to pay for.
        var buy = _onBuy;
        _onBuy = null;
        buy?.Invoke();
        HidePanel();
    }

    /// <summary>
    /// Also drops the callback, so a dismissed offer cannot be bought later. Buy ends here too,
    /// which gives both ways out the same closing sound.
    /// </summary>
    public void HidePanel()
    {
        PlaySound.CloseWindow();
        _onBuy = null;
        SceneObject.SetActive(false);
    }
}
