using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The back key of a battle scene switches the pause. Two switches in one frame land on the same state (the pause
/// flag changes only at the end of the frame), so a second listener of the key does no harm.
/// </summary>
public sealed class BattleBackKey : SceneComponent
{
    public GamePauseController? Pause;

    protected override void OnTick()
    {
        // Once an end screen is up, the back key is that screen's.
        if (Pause is not null && GameInput.GetKeyDown(Key.Escape) && !GameOverController.GameOverPanelShowed
            && !LevelCompleteController.LevelCompletePanelShowed)
        {
            Pause.SwitchPause();
        }
    }
}
