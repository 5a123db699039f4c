using Varnhold.Engine.Scenes;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.UI.Counters;

/// <summary>Marks the bar that holds a scene's currency counters and finds a counter by goods type.</summary>
public class ActiveCurrenciesUI : SceneComponent
{
    public static ActiveCurrenciesUI? GetCurrencies() => SceneManager.FindFirstOfType<ActiveCurrenciesUI>(true);

    public static void ToggleCurrencies(bool isOn) => GetCurrencies()?.SceneObject.SetActive(isOn);

    /// <summary>The first active counter of the type: inside the general store while it is open, else in the scenes.</summary>
    public static CurrencyCounterUI? GetCurrency(GoodsType goodsType)
    {
        // While the general store is open its own counters answer; the store screen adds that look-up.
        var counters = SceneManager.FindAllOfType<CurrencyCounterUI>();
        foreach (var counter in counters)
        {
            if (counter.SceneObject.ActiveSelf && counter.Type == goodsType)
            {
                return counter;
            }
        }
        return null;
    }
}
