/*
 * Shows one battle pass reward on its card and offers two ways out. Claim runs the stored claim
 * callback and then goes through Close, while Close alone drops both callbacks without running
 * them. Close shrinks the window and hands the popup back to its stack when that is done.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.Passes;
using Varnhold.UI.Motion;

namespace Varnhold.UI.Popups;

/// <summary>One pass reward on a reward card, with its claim button; the back key and the X close it without claiming.</summary>
public sealed class RewardItemPopup : PopupController
{
    public const float SCALE_TIME = 0.2f;

    public RectTransform? UIWindow;
    public SceneObject? HeaderRow;
    public Text? HeaderText;
    public LootCardUI? Card;
    public Button? ClaimButton;
    public Button? CloseButton;
    public SceneObject? ChestsCounter;
    public Text? ChestsCounterText;

    [NotCloned] public Action? OnOkCallback;
    [NotCloned] public Action? OnVideoWatched;

    public override void ShowRewardItemPopup(string? headerText, BattlePassRewardItem item, Action? onVideoWatched, Action? onClaim)
    {
        IsUIPopupOpen = true;
        SceneObject.SetActive(true);
        PlaceAtOrigin();
        Card?.InitBattlePass(item);
        // A null or empty header hides the whole row; the text is still overwritten, so nothing
        // from an earlier showing remains.
        HeaderRow?.SetActive(!string.IsNullOrEmpty(headerText));
        if (HeaderText is not null)
        {
            HeaderText.Value = headerText ?? "";
        }
        AddToScene();
        if (UIWindow is not null)
        {
            UiMotion.Kill(UIWindow);
            UIWindow.LocalScale = Vector3.Zero;
            UiMotion.ScaleTo(this, UIWindow, Vector3.One, SCALE_TIME, Ease.OutBack, true, 0.05f);
        }
        OnOkCallback = onClaim;
        OnVideoWatched = onVideoWatched;
        if (ClaimButton is not null)
        {
            // The popup is reused, so old listeners go first; otherwise one click would run Claim
            // several times.
            ClaimButton.OnClick.RemoveAllListeners();
            ClaimButton.OnClick.AddListener(Claim);
        }
        if (CloseButton is not null)
        {
            CloseButton.OnClick.RemoveAllListeners();
            CloseButton.OnClick.AddListener(Close);
        }
        // Has to follow InitBattlePass above, because the count depends on the loot box held by
        // the card.
        SetChestsCountable();
        SetModalOpen(true);
    }

    /// <summary>The chest counter past the last tier: shown for more than one waiting chest.</summary>
    public void SetChestsCountable()
    {
        // Without a loot box on the card the count is 0. A count of 1 hides the counter too, and 3
        // shows it with "3".
        var count = Card?.CachedLootBox is not null ? BattlePassManager.LastTierChestsAmount : 0;
        ChestsCounter?.SetActive(count > 1);
        if (ChestsCounterText is not null)
        {
            ChestsCounterText.Value = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Claim()
    {
        // Taking the callback out of the field before running it means a second click during the
        // shrink cannot claim again.
        var callback = OnOkCallback;
        OnOkCallback = null;
        callback?.Invoke();
        Close();
    }

    /// <summary>Closes without claiming; also the back key.</summary>
    public void Close()
    {
        if (!IsUIPopupOpen)
        {
            return;
        }
        SetModalOpen(false);
        OnOkCallback = null;
        OnVideoWatched = null;
        PlaySound.CloseWindow();
        ShrinkAway(UIWindow, SCALE_TIME, ReturnToStack);
    }

    protected override void ForceClose()
    {
        // A forced close skips Close, so the callbacks are dropped here before the base class does
        // its part.
        OnOkCallback = null;
        OnVideoWatched = null;
        base.ForceClose();
    }
}
