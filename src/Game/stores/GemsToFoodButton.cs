/*
 * Fills the price and food labels once, on the first frame, and from then on turns button presses
 * into exchange requests to the store above it.
 */
using System.Globalization;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Stores;

/// <summary>A fixed exchange of gems for food; the store asks first, then pays.</summary>
public sealed class GemsToFoodButton : SceneComponent
{
    public Image? ItemImage;
    public Text? FoodText;
    public Text? GemsText;
    public Button? Button;
    public int Gems;
    public int Food;

    protected override void OnFirstFrame()
    {
        if (FoodText is not null)
        {
            FoodText.Value = Food.ToString(CultureInfo.InvariantCulture);
        }
        if (GemsText is not null)
        {
            GemsText.Value = Gems.ToString(CultureInfo.InvariantCulture);
        }
        // Paired with the removal in OnDestroyed, which must name the same method.
        Button?.OnClick.AddListener(OnPressed);
    }

    protected override void OnDestroyed() => Button?.OnClick.RemoveListener(OnPressed);

    /// <summary>
    /// No gems move here: the store drops a request with a zero amount and checks the balance
    /// before confirming.
    /// </summary>
    private void OnPressed() => GetComponentInParent<GeneralStoreController>(true)?.ExchangeGemsToFood(Gems, Food, ItemImage);
}
