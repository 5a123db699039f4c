using Varnhold.Battle;

namespace Varnhold.Core.SceneButtons;

/// <summary>Opens the campaign's level map.</summary>
public sealed class LoadLevelsMapScene : LoadScene
{
    public override Action Loader() => GameModesController.LoadCampaignMode;
}
