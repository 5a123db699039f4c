/*
 * Binds a button to replaying whatever mode GameModesController holds as current when the click
 * comes.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Battle.Modes;

/// <summary>Enters the current mode again; it takes no food.</summary>
public sealed class GameModesUIReplayButton : SceneComponent
{
    public Button? Button;

    protected override void OnCreate()
    {
        Button ??= GetComponent<Button>();
        if (Button is not null)
        {
            // Earlier listeners go first, so one click cannot start the mode twice.
            Button.OnClick.RemoveAllListeners();
            Button.OnClick.AddListener(OnClickReplay);
        }
    }

    public static void OnClickReplay()
    {
        switch (GameModesController.CurrentGameMode)
        {
            case GameMode.None:
                return;
            case GameMode.Campaign:
                GameModesController.LoadCampaignMode();
                break;
            // Modes other than the campaign go through GameModeLocks, so replaying one is still
            // subject to its entry check.
            default:
                GameModeLocks.TryEnter(GameModesController.CurrentGameMode);
                break;
        }
    }
}
