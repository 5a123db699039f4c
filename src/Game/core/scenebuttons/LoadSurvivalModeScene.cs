using Varnhold.Battle;

namespace Varnhold.Core.SceneButtons;

/// <summary>Enters the target-hit mode.</summary>
public sealed class LoadSurvivalModeScene : LoadScene
{
    public override Action Loader() => GameModesController.LoadTargetHitMode;
}
