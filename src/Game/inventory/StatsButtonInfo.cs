using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Inventory;

/// <summary>The button beside one figure of the stats panel: it opens the panel's popup for that figure.</summary>
public class StatsButtonInfo : SceneComponent
{
    public ParameterType ParameterType;
    public Button? Button;

    [NotCloned]
    public StatsController? StatsController;

    protected override void OnFirstFrame()
    {
        StatsController = GetComponentInParent<StatsController>(true);
        if (Button is not null)
        {
            Button.OnClick.RemoveAllListeners();
            Button.OnClick.AddListener(Open);
        }
    }

    public void Open() => StatsController?.OpenInfoPanel(this);
}
