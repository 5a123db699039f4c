using Varnhold.Passes;

namespace Varnhold.UI.Popups;

// The pool and show operation of the pass reward popup.
public sealed partial class PopupsManager
{
    public RewardItemPopup? RewardItemPopup;

    public static readonly Stack<PopupController> RewardItemPopupStack = new();

    /// <summary>One pass reward on a card with a claim button; <paramref name="onClaim"/> runs when the player claims.</summary>
    public static void ShowRewardItemPopup(string? headerText, BattlePassRewardItem item, Action? onVideoWatched, Action? onClaim) =>
        Pop(_this?.RewardItemPopup, RewardItemPopupStack)?.ShowRewardItemPopup(headerText, item, onVideoWatched, onClaim);
}
