using Varnhold.Battle;

namespace Varnhold.Core.SceneButtons;

/// <summary>Enters the campaign on the level map.</summary>
public sealed class LoadLevelsMapScene : LoadScene
{
    public override Action Loader() => GameModesController.LoadCampaignMode;
}
