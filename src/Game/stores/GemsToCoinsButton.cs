/*
 * Writes a gem price and a coin amount into its labels on the first frame, then hands both numbers
 * to the parent store on each press.
 */
using System.Globalization;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Stores;

/// <summary>A fixed exchange of gems for coins; the store asks first, then pays.</summary>
public sealed class GemsToCoinsButton : SceneComponent
{
    public Image? ItemImage;
    public Text? CoinsText;
    public Text? GemsText;
    public Button? Button;
    public int Gems;
    public int Coins;

    protected override void OnFirstFrame()
    {
        if (CoinsText is not null)
        {
            CoinsText.Value = Coins.ToString(CultureInfo.InvariantCulture);
        }
        if (GemsText is not null)
        {
            GemsText.Value = Gems.ToString(CultureInfo.InvariantCulture);
        }
        // The labels are not written again, so a later change to Gems or Coins reaches only the
        // store.
        Button?.OnClick.AddListener(OnPressed);
    }

    protected override void OnDestroyed() => Button?.OnClick.RemoveListener(OnPressed);

    /// <summary>
    /// Without a parent store the press does nothing.
    /// </summary>
    private void OnPressed() => GetComponentInParent<GeneralStoreController>(true)?.ExchangeGemsToCoins(Gems, Coins, ItemImage);
}
