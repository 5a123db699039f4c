using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Battle.Modes;

/// <summary>Enters an endless mode through its entry operation; the play and replay buttons share it.</summary>
internal static class GameModeEntry
{
    public static void EnterEndlessMode(GameMode mode)
    {
        switch (mode)
        {
            case GameMode.Classic:
                GameModesController.LoadEndlessMode();
                break;
            case GameMode.TargetHit:
                GameModesController.LoadTargetHitMode();
                break;
            case GameMode.BossFight:
                GameModesController.LoadBossFightMode();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode));
        }
    }
}
