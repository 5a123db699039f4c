using Varnhold.Battle.Modes;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Core.SceneButtons;

/// <summary>Enters the target-hit mode, or says what unlocks it while it is locked.</summary>
public sealed class LoadSurvivalModeScene : LoadScene
{
    public override Action Loader() => static () => GameModeLocks.TryEnter(GameMode.TargetHit);
}
