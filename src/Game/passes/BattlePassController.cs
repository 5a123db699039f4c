/*
 * Draws the battle pass from state kept in BattlePassManager and passes the player's clicks back
 * to it, holding no levels or claims itself. Refresh is the one redraw path: it reads
 * CurrentOpenedTier and pushes that tier into the texts, buttons, progress bar and reward slots.
 * SetTier changes the shown tier without drawing, so its callers run Refresh afterwards and only
 * then move the strip. Claims, premium purchases and new tokens come back as static events, hooked
 * in OnCreate and released in OnDestroyed. The shown tier and the open flag are static, so code
 * without a window reference can read them.
 */
using System.Globalization;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression.Quests;
using Varnhold.UI.Localization;
using Varnhold.UI.Motion;
using Varnhold.UI.Popups;

namespace Varnhold.Passes;

/// <summary>
/// The pass window: a strip of the shown tier's thirty levels with a free and a premium card each, the tier
/// arrows, the premium purchase, the token counter and the way to the quests window. Shown and hidden, never rebuilt.
/// </summary>
public sealed class BattlePassController : SceneComponent
{
    public RectTransform? Window;
    public ScrollRect? Strip;
    public Slider? TierProgress;
    public Text? TierText;
    public Image? TierImage;
    public Button? PreviousTierButton;
    public Button? NextTierButton;
    public Button? BuyPremiumButton;
    public SceneObject? PremiumBoughtGO;
    public Button? QuestsButton;
    public Button? CloseButton;
    public TokenUI? TokenUI;
    public Button? EndChestButton;
    public Text? EndChestText;
    public QuestController? Quests;
    public List<BattlePassRewardSlot> Slots = [];

    /// <summary>The level labels along the strip, lit once passed; index 0 is level 1.</summary>
    public List<Text> LevelTexts = [];

    public const float OPEN_TIME = 0.2f;

    /// <summary>
    /// Normalized strip position, written only by Close, so it is 0 until the first close;
    /// scrolling and tier changes leave it alone.
    /// </summary>
    [NotCloned] private float _cachedPosition;

    public static BattlePassController? Instance { get; private set; }

    /// <summary>The tier the window shows.</summary>
    public static int CurrentOpenedTier { get; private set; } = 1;

    public static bool IsOpened { get; private set; }

    public static event Action? OnOpen;
    public static event Action? OnClose;

    /// <summary>
    /// The translated pattern must keep its {0}, which takes the tier number: "Tier {0}" with 3
    /// gives "Tier 3".
    /// </summary>
    public static string GetTierToText(int tier) =>
        string.Format(CultureInfo.InvariantCulture, Localizations.GetTranslation("BPTIER01", "Tier {0}"), tier);

    /// <summary>
    /// The two manager events are static and outlive this window, so each += here needs its
    /// matching -= in OnDestroyed; otherwise a destroyed window would still be asked to redraw.
    /// </summary>
    protected override void OnCreate()
    {
        Instance = this;
        Slots = SceneObject.GetComponentsInChildren<BattlePassRewardSlot>(true);
        PreviousTierButton?.OnClick.AddListener(PreviousTier);
        NextTierButton?.OnClick.AddListener(NextTier);
        BuyPremiumButton?.OnClick.AddListener(BuyPremium);
        QuestsButton?.OnClick.AddListener(OpenQuests);
        CloseButton?.OnClick.AddListener(Close);
        EndChestButton?.OnClick.AddListener(TakeEndChest);
        BattlePassManager.OnRewardsChanged += Refresh;
        BattlePassToken.OnAdd += OnTokensAdded;
    }

    protected override void OnDestroyed()
    {
        BattlePassManager.OnRewardsChanged -= Refresh;
        BattlePassToken.OnAdd -= OnTokensAdded;
        // Only the current instance clears the shared state, so an older window destroyed late
        // does not wipe out its replacement.
        if (Instance == this)
        {
            Instance = null;
            IsOpened = false;
        }
    }

    /// <summary>Shows the window, on the player's tier and level when asked, else where it was left.</summary>
    public void Open(bool animate, bool moveToCurrentLevel)
    {
        IsOpened = true;
        SceneObject.SetActive(true);
        if (animate && Window is not null)
        {
            // Stops a scale motion still running from an earlier open before the start size is
            // set, so two motions do not drive the same scale.
            UiMotion.Kill(Window);
            Window.LocalScale = new System.Numerics.Vector3(0.9f, 0.9f, 1f);
            UiMotion.ScaleTo(this, Window, System.Numerics.Vector3.One, OPEN_TIME, Engine.Tweens.Ease.OutBack, true);
        }
        if (moveToCurrentLevel)
        {
            // Must come before Refresh, which draws whatever tier is current at that moment.
            SetTier(BattlePassManager.CurrentTier);
        }
        Refresh();
        if (moveToCurrentLevel)
        {
            // CurrentLevel is 31 once the last tier is done, so it is capped at 30, the last level
            // on the strip.
            MoveToLevel(Math.Min(BattlePassManager.CurrentLevel, BattlePassManager.MAX_LEVELS));
        }
        OnOpen?.Invoke();
    }

    /// <summary>From the menu: the player's own tier and level.</summary>
    public void OpenFromMenu() => Open(true, true);

    /// <summary>Hides the window and remembers where the strip stood.</summary>
    public void Close()
    {
        if (Strip is not null)
        {
            _cachedPosition = Strip.HorizontalNormalizedPosition;
        }
        IsOpened = false;
        SceneObject.SetActive(false);
        OnClose?.Invoke();
    }

    /// <summary>Puts the strip back where it stood when the window closed.</summary>
    public void ReturnToCachedPosition()
    {
        if (Strip is not null)
        {
            Strip.StopMovement();
            Strip.HorizontalNormalizedPosition = _cachedPosition;
        }
    }

    /// <summary>Redraws the shown tier: its title, level marks, cards and premium state.</summary>
    public void Refresh()
    {
        var tier = CurrentOpenedTier;
        if (TierText is not null)
        {
            TierText.Value = GetTierToText(tier);
        }
        if (TierImage is not null)
        {
            TierImage.Sprite = SpritesManager.GetBattlePassTierImage(BattlePassManager.IsTierUnlocked(tier));
        }
        // The quests button needs both a linked quests window and an open quest lock, the same
        // test OpenQuests makes.
        QuestsButton?.SceneObject.SetActive(Quests is not null && !QuestRequrement.IsLocked());
        PreviousTierButton?.SceneObject.SetActive(tier > 1);
        NextTierButton?.SceneObject.SetActive(tier < BattlePassManager.TIERS_COUNT);
        var bought = BattlePassManager.IsTierBought(tier);
        BuyPremiumButton?.SceneObject.SetActive(!bought);
        PremiumBoughtGO?.SetActive(bought);
        for (var i = 0; i < LevelTexts.Count; i++)
        {
            // Labels count from 0 and levels from 1, hence i + 1.
            LevelTexts[i].Color = BattlePassManager.IsReached(tier, i + 1) ? new Engine.Rendering.Color(1f, 0.8f, 0.22f) : new Engine.Rendering.Color(0.6f, 0.62f, 0.68f);
        }
        for (var i = 0; i < Slots.Count; i++)
        {
            Slots[i].Refresh(tier);
        }
        if (TierProgress is not null)
        {
            // Filled to the middle of the last passed level's column.
            var passed = Math.Clamp(BattlePassManager.CompletedLevels - (tier - 1) * BattlePassManager.MAX_LEVELS, 0, BattlePassManager.MAX_LEVELS);
            // With 40 levels completed, tier 2 has passed 10 and shows 9.5 / 30, about 0.32; tier
            // 1 is clamped to 30 and shows 29.5 / 30; tier 3 comes out negative, is clamped to 0
            // and stays empty.
            TierProgress.Value = passed == 0 ? 0f : (passed - 0.5f) / BattlePassManager.MAX_LEVELS;
        }
        // Depends on the player's own progress and not on the shown tier, so waiting chests can be
        // taken while any tier is on view.
        var chests = BattlePassManager.DidReachEnd() ? BattlePassManager.LastTierChestsAmount : 0;
        EndChestButton?.SceneObject.SetActive(chests > 0);
        if (EndChestText is not null)
        {
            EndChestText.Value = chests.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void PreviousTier() => ShowTier(CurrentOpenedTier - 1);

    public void NextTier() => ShowTier(CurrentOpenedTier + 1);

    /// <summary>Opens the quests window in this window's place; closing it brings this window back.</summary>
    public void OpenQuests()
    {
        // Tested again on the click, because the button's visibility dates from the last Refresh.
        if (Quests is not null && !QuestRequrement.IsLocked())
        {
            Quests.Open();
        }
    }

    private void ShowTier(int tier)
    {
        // Keeps the shown tier within 1 to 12 and ignores a request for the tier already shown,
        // which would otherwise throw the strip back to level 1.
        if (tier is < 1 or > BattlePassManager.TIERS_COUNT || tier == CurrentOpenedTier)
        {
            return;
        }
        SetTier(tier);
        Refresh();
        MoveToLevel(1);
    }

    private static void SetTier(int tier)
    {
        if (tier == CurrentOpenedTier)
        {
            return;
        }
        // Set before the event goes out, so listeners that read CurrentOpenedTier already see the
        // new tier.
        CurrentOpenedTier = tier;
        BattlePassManager.InvokeTierChange((BattlePassManager.BattlePassTiers)tier);
    }

    private void MoveToLevel(int level)
    {
        if (Strip is null)
        {
            return;
        }
        Strip.StopMovement();
        // Maps level 3 to 0 and level 27 to 1, with the ends clamped: level 15 gives 12 / 24 =
        // 0.5, level 1 stays at 0 and level 30 at 1.
        Strip.HorizontalNormalizedPosition = Math.Clamp((level - 3f) / (BattlePassManager.MAX_LEVELS - 6f), 0f, 1f);
    }

    /// <summary>
    /// Only starts the purchase; the redraw follows when the store answers and OnRewardsChanged
    /// calls Refresh.
    /// </summary>
    private void BuyPremium() => BattlePassManager.BuyPremium(CurrentOpenedTier);

    private void TakeEndChest()
    {
        // A refused chest leaves the stored taken count as it was, so it can be tried again.
        if (!BattlePassManager.TakeLastTierChest())
        {
            PopupsManager.ShowInfoPopup(Localizations.GetTranslation("BPNOROOM", "No room for this reward. Make space and claim it again."));
        }
        Refresh();
    }

    private void OnTokensAdded(int amount)
    {
        // A hidden window skips the redraw, since Open always refreshes before it is seen.
        if (IsOpened)
        {
            Refresh();
        }
    }

    /// <summary>
    /// Statics outlive the window, so the reset also drops event subscribers and returns the shown
    /// tier to 1, the lowest valid one.
    /// </summary>
    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        Instance = null;
        CurrentOpenedTier = 1;
        IsOpened = false;
        OnOpen = null;
        OnClose = null;
    }
}
