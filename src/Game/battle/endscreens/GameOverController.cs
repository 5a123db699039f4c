using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.Endscreens;

/// <summary>The game-over screen. Only what the endless modes' bonus offer calls is here; the screen comes with the battle end.</summary>
public class GameOverController : SceneComponent
{
    public void SetBonusRewardEndlessModes()
    {
    }

    public void BonusCoinsAfterAds(Action? callback) => callback?.Invoke();

    public void SkipToEndScreen()
    {
    }

    public void SetFirstEarnedRewardsVisual()
    {
    }

    public void SetRewardsText(bool isBonus) => _ = isBonus;
}
