using Varnhold.Battle.Modes;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Core.SceneButtons;

/// <summary>Enters the classic mode, or says what unlocks it while it is locked.</summary>
public sealed class LoadEndlessScene : LoadScene
{
    public override Action Loader() => static () => GameModeLocks.TryEnter(GameMode.Classic);
}
