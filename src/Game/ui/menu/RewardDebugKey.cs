using System.Numerics;
using Varnhold.Core;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Supply;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.UI.Menu;

/// <summary>
/// Developer keys of the menu: F6 grants 100 coins, F7 25 gems and F8 50 food, each flown in from the middle of
/// the screen, so the counters and the fly-in can be seen without a battle. Cheats: they answer only under the
/// developer switch.
/// </summary>
public class RewardDebugKey : SceneComponent
{
    public const int COINS = 100;
    public const int GEMS = 25;
    public const int FOOD = 50;

    protected override void OnTick()
    {
        if (!Settings.DeveloperMode)
        {
            return;
        }
        if (GameInput.GetKeyDown(Key.F6))
        {
            Grant(GoodsType.Coins, COINS);
        }
        if (GameInput.GetKeyDown(Key.F7))
        {
            Grant(GoodsType.Gems, GEMS);
        }
        if (GameInput.GetKeyDown(Key.F8))
        {
            Grant(GoodsType.Food, FOOD);
        }
    }

    /// <summary>Adds the amount and flies its icons from the middle of this canvas into the counter.</summary>
    public void Grant(GoodsType type, int amount)
    {
        var expendable = type switch
        {
            GoodsType.Coins => Currency.Coins,
            GoodsType.Gems => Currency.Gems,
            GoodsType.Food => Currency.Food,
            _ => null,
        };
        if (expendable is null)
        {
            return;
        }
        expendable.Add(amount);
        var centre = Transform is RectTransform rt ? rt.GetWorldRect().Center : Vector2.Zero;
        SupplyAnimationController.ShowSupplyParticle(type, centre, false);
    }
}
