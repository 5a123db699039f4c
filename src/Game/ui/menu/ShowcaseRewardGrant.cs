using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Counters;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.UI.Menu;

/// <summary>
/// Grants the debug reward once, a few frames after the scene starts, as the debug keys would, and logs what the
/// counters show once they have counted up.
/// </summary>
public class ShowcaseRewardGrant : SceneComponent
{
    public int AtFrame = 10;

    private int _frames;
    private bool _reported;

    protected override void OnTick()
    {
        if (++_frames > AtFrame)
        {
            Report();
        }
        if (_frames != AtFrame)
        {
            return;
        }
        var keys = SceneManager.FindFirstOfType<RewardDebugKey>();
        keys?.Grant(GoodsType.Coins, RewardDebugKey.COINS);
        keys?.Grant(GoodsType.Gems, RewardDebugKey.GEMS);
    }

    private void Report()
    {
        if (_reported)
        {
            return;
        }
        var coins = ActiveCurrenciesUI.GetCurrency(GoodsType.Coins);
        var gems = ActiveCurrenciesUI.GetCurrency(GoodsType.Gems);
        var food = ActiveCurrenciesUI.GetCurrency(GoodsType.Food);
        if (coins is null || gems is null || food is null || coins.IsTweenRunning || gems.IsTweenRunning)
        {
            return;
        }
        _reported = true;
        Log.Message("Currency bar: " + coins.Textfield?.Value + " coins, " + gems.Textfield?.Value + " gems, " +
            food.Textfield?.Value + " food");
    }
}
