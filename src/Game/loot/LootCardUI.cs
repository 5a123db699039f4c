using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Loot;

/// <summary>One reward card of an end screen: an icon and a counted amount.</summary>
public sealed class LootCardUI : SceneComponent
{
    public Text? CurrencyAmountText;
    public Image? Icon;
}
