using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Inventory;

/// <summary>A titled group of rows in the stats popup; rows are clones of <see cref="StatTemplate"/>.</summary>
public class InventoryStatsBase : SceneComponent
{
    public InventoryStatsInfo? StatTemplate;
    public Text? HeaderText;

    /// <summary>The rows made so far, in order.</summary>
    [NotCloned]
    public readonly List<InventoryStatsInfo> Rows = [];

    public void CreateNewStat(string statName, string value)
    {
        if (StatTemplate is null)
        {
            return;
        }
        var row = Instantiate(StatTemplate.SceneObject, Transform).GetComponent<InventoryStatsInfo>()!;
        row.SceneObject.SetActive(true);
        row.SetStat(statName, value);
        Rows.Add(row);
    }

    public void SetHeader(string text)
    {
        if (HeaderText is not null)
        {
            HeaderText.Value = text;
        }
    }
}
