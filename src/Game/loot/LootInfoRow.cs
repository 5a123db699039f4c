using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Loot;

/// <summary>One line of the loot info window: an icon and its text.</summary>
public sealed class LootInfoRow : SceneComponent
{
    public Image? Icon;
    public Text? Label;
}
