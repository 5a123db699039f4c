using Varnhold.Content.Art;
using Varnhold.Engine.Rendering;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.UI.Supply;

/// <summary>
/// The currency pictures the counters and the fly-in show, from the game's one art set (the same pictures the
/// sprites manager serves), so they also work in scenes without the managers holder.
/// </summary>
public static class CurrencyIcons
{
    /// <summary>The coin.</summary>
    public static Sprite Coin => CurrencyArt.Icons[0];

    /// <summary>The gem.</summary>
    public static Sprite Gem => CurrencyArt.Icons[1];

    /// <summary>The food.</summary>
    public static Sprite Food => CurrencyArt.Icons[2];

    /// <summary>The counter icon of a currency; other goods have none.</summary>
    public static Sprite? Get(GoodsType type) => type switch
    {
        GoodsType.Coins => Coin,
        GoodsType.Gems => Gem,
        GoodsType.Food => Food,
        _ => null,
    };

    /// <summary>The icon of a flying currency: food varies from icon to icon.</summary>
    public static Sprite? GetAnimation(GoodsType type, int index) => type switch
    {
        GoodsType.Coins => CurrencyArt.Animation[0],
        GoodsType.Gems => CurrencyArt.Animation[1],
        GoodsType.Food => CurrencyArt.Food[(index & int.MaxValue) % CurrencyArt.Food.Length],
        _ => null,
    };
}
