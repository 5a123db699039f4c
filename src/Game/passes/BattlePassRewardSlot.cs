using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Passes;

/// <summary>One reward card of the pass strip: its level's free or premium reward, claimed, locked or waiting for a tap.</summary>
public sealed class BattlePassRewardSlot : SceneComponent
{
    public int Level;
    public bool IsPremium;
    public LootCardUI? Card;
    public Button? Button;

    /// <summary>The glow behind a card that can be claimed now.</summary>
    public SceneObject? ClaimableGO;

    [NotCloned] public BattlePassRewardItem? Reward;

    protected override void OnCreate()
    {
        Button?.OnClick.RemoveAllListeners();
        Button?.OnClick.AddListener(OnTap);
    }

    /// <summary>Shows the reward of the tier at this slot's level; the card hides when the tier has none.</summary>
    public void Refresh(int tier)
    {
        Reward = Find(BattlePassManager.GetRewards(tier, IsPremium), Level);
        Card?.SceneObject.SetActive(Reward is not null);
        if (Reward is null)
        {
            ClaimableGO?.SetActive(false);
            return;
        }
        Card?.InitBattlePass(Reward);
        var claimed = BattlePassManager.IsClaimed(Reward);
        var open = IsPremium ? BattlePassManager.IsTierBought(tier) : BattlePassManager.IsTierUnlocked(tier);
        Card?.ToggleLootedGO(claimed);
        Card?.ToggleLockedGO(!claimed && !open);
        ClaimableGO?.SetActive(BattlePassManager.CanClaim(Reward));
    }

    /// <summary>A claimable card opens the reward popup; its claim takes the reward and redraws the window.</summary>
    public void OnTap()
    {
        if (Reward is not { } reward || !BattlePassManager.CanClaim(reward))
        {
            return;
        }
        var header = string.Format(System.Globalization.CultureInfo.InvariantCulture, Localizations.GetTranslation("BPLEVEL01", "Level {0}"), reward.Level);
        PopupsManager.ShowRewardItemPopup(header, reward, null, () =>
        {
            if (!BattlePassManager.Claim(reward))
            {
                PopupsManager.ShowInfoPopup(Localizations.GetTranslation("BPNOROOM", "No room for this reward. Make space and claim it again."));
            }
            BattlePassController.Instance?.Refresh();
        });
    }

    private static BattlePassRewardItem? Find(IReadOnlyList<BattlePassRewardItem> rewards, int level)
    {
        for (var i = 0; i < rewards.Count; i++)
        {
            if (rewards[i].Level == level)
            {
                return rewards[i];
            }
        }
        return null;
    }
}
