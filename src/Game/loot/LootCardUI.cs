using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Loot;

/// <summary>One reward card of an end screen: an icon and a counted amount.</summary>
public sealed class LootCardUI : SceneComponent
{
    public Text? CurrencyAmountText;
    public Image? Icon;

    /// <summary>The boss-loot entry the card shows; none on a plain currency card.</summary>
    public BossLoot.Items? CachedItem;
}
