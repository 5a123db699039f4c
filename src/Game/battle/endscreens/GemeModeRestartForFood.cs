/*
 * Shows the food price of the current mode and takes it from Currency.Food on a click.
 * OnFirstFrame attaches the click handler only when the mode has a price.
 */
using System.Globalization;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Endscreens;

/// <summary>
/// An endless mode's replay button that charges the mode's food; the replay itself is the mode's own handler on the
/// same button.
/// </summary>
public sealed class GemeModeRestartForFood : SceneComponent
{
    public Text? FoodTF;
    public SceneObject? FoodGO;
    public SceneObject? NotEnoughPanel;

    public static int FoodNeeded => GameModesController.LocalSettings.GetFoodRequirementToPlay(GameModesController.CurrentGameMode);

    protected override void OnFirstFrame()
    {
        var needed = FoodNeeded;
        FoodGO?.SetActive(needed > 0);
        // A free mode returns before the listener is added, so its clicks never touch the food
        // balance.
        if (needed == 0)
        {
            return;
        }
        SetFoodCostText();
        NotEnoughPanel?.SetActive(false);
        GetComponent<Button>()?.OnClick.AddListener(OnClickHandle);
    }

    public void SetFoodCostText()
    {
        if (FoodTF is not null)
        {
            FoodTF.Value = FoodNeeded.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnClickHandle()
    {
        // Asked again at the click, so the charge follows the mode current at that moment.
        var needed = FoodNeeded;
        // A balance equal to the price is enough: 5 food against a price of 5 passes and leaves 0.
        if (Currency.Food.Value < needed)
        {
            NotEnoughPanel?.SetActive(true);
            return;
        }
        Currency.Food.Remove(needed);
    }
}
