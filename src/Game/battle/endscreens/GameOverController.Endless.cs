using Varnhold.Battle.Modes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;

namespace Varnhold.Battle.Endscreens;

public sealed partial class GameOverController
{
    /// <summary>The battle statistics panel of the mode played (the scene builds the current mode's one).</summary>
#pragma warning disable IDE1006 // the names the rest of the game knows
    public EndGameBattleStatistics? _statistics;
    public GameModesDoubleRewardOnEnd? _gameModesDoubleRewardOnEnd;
#pragma warning restore IDE1006
    public SceneObject? EndlessContinueButtonsHolder;
    public SceneObject? EndlessEndButtonsHolder;
    public Button? ContinueToAdsButton;
    public Button? BattleStatsButton;

    /// <summary>The end buttons: the endless modes first offer their bonus and the statistics, the campaign goes on at once.</summary>
    public void ShowEndGameButtons()
    {
        if (!IsEndless)
        {
            ToggleBottomButtons();
            return;
        }
        EndlessContinueButtonsHolder?.SetActive(true);
        EndlessEndButtonsHolder?.SetActive(false);
        if (ContinueToAdsButton is not null)
        {
            ContinueToAdsButton.OnClick.RemoveAllListeners();
            ContinueToAdsButton.OnClick.AddListener(OnContinueToAds);
        }
        if (BattleStatsButton is not null)
        {
            BattleStatsButton.OnClick.RemoveAllListeners();
            BattleStatsButton.OnClick.AddListener(OpenStatistics);
        }
    }

    private void OnContinueToAds()
    {
        if (Start_Admob.IsRewardedVideoReady && _gameModesDoubleRewardOnEnd is not null)
        {
            _gameModesDoubleRewardOnEnd.Enable();
        }
        else if (_gameModesDoubleRewardOnEnd is not null)
        {
            _gameModesDoubleRewardOnEnd.OnSkipClick(false);
        }
        else
        {
            SkipToEndScreen();
        }
        ContinueToAdsButton?.Transform.Parent?.SceneObject.SetActive(false);
    }

    private void OpenStatistics() => _statistics?.Open();

    /// <summary>Called by the endless modes' bonus offer when it is done: the final button row comes.</summary>
    public void SkipToEndScreen()
    {
        EndlessContinueButtonsHolder?.SetActive(false);
        EndlessEndButtonsHolder?.SetActive(true);
        ToggleBottomButtons();
    }
}
