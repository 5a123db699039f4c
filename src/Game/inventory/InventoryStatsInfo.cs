using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Inventory;

/// <summary>One row of the stats popup: a figure's name and its value.</summary>
public class InventoryStatsInfo : SceneComponent
{
    public Text? StatText;
    public Text? ValueText;

    public void SetStat(string statName, string value)
    {
        if (StatText is not null)
        {
            StatText.Value = statName;
        }
        if (ValueText is not null)
        {
            ValueText.Value = value;
        }
    }
}
