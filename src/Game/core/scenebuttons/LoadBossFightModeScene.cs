using Varnhold.Battle;

namespace Varnhold.Core.SceneButtons;

/// <summary>Enters the boss-fight mode.</summary>
public sealed class LoadBossFightModeScene : LoadScene
{
    public override Action Loader() => GameModesController.LoadBossFightMode;
}
