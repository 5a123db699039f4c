using Varnhold.Battle.Modes;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Core.SceneButtons;

/// <summary>Enters the boss-fight mode, or says what unlocks it while it is locked.</summary>
public sealed class LoadBossFightModeScene : LoadScene
{
    public override Action Loader() => static () => GameModeLocks.TryEnter(GameMode.BossFight);
}
