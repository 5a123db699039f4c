using Varnhold.Passes;

namespace Varnhold.UI.Badges;

/// <summary>
/// The pass badge: with <see cref="CheckAll"/>, on while any tier holds a reward to claim or chests past the end wait;
/// otherwise on while the tier before (or after) the one the pass window shows holds one.
/// </summary>
public class NewBattlePassItemNotification : BasicNotification
{
    public bool CheckAll;
    public bool CheckPreviousTier;
    public bool CheckNextTier;

    protected override void OnActivated()
    {
        BattlePassController.OnClose += Refresh;
        BattlePassManager.OnTierChange += OnTierChange;
        BattlePassManager.OnLevelUp += OnLevelUp;
        BattlePassManager.OnRewardsChanged += Refresh;
        Refresh();
    }

    protected override void OnDeactivated()
    {
        BattlePassController.OnClose -= Refresh;
        BattlePassManager.OnTierChange -= OnTierChange;
        BattlePassManager.OnLevelUp -= OnLevelUp;
        BattlePassManager.OnRewardsChanged -= Refresh;
    }

    public void Refresh()
    {
        if (CheckAll)
        {
            ToggleNotification((BattlePassManager.DidReachEnd() && BattlePassManager.LastTierChestsAmount > 0) || BattlePassManager.ContainAnyClaimableItems());
            return;
        }
        var shown = BattlePassController.CurrentOpenedTier;
        if (CheckPreviousTier)
        {
            ToggleNotification(BattlePassManager.ContainClaimableItems(shown - 1));
            return;
        }
        ToggleNotification(CheckNextTier && shown + 1 <= BattlePassManager.TIERS_COUNT && BattlePassManager.ContainClaimableItems(shown + 1));
    }

    private void OnTierChange(BattlePassManager.BattlePassTiers tier) => Refresh();

    private void OnLevelUp(int level)
    {
        if (!CheckNextTier || level == BattlePassManager.MAX_LEVELS)
        {
            ToggleNotification(BattlePassManager.ContainAnyClaimableItems());
        }
    }
}
