/*
 * Turns static requests from screens and battle code into popups on screen. Nearly every method
 * follows one path: check whether the request may be shown, take an instance from its kind's
 * static pool with Pop, which refills an empty pool, and call that instance's own show operation.
 * Popped instances must get back to their pool by themselves, so the checks come before the pop.
 * Without a manager and with an empty pool, Pop yields null and the request is silently dropped.
 * Coins are additionally spaced out through _coinsShowing, and headshot streaks come from the
 * Streak list instead of a pool.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Messages;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Localization;
using static Varnhold.Stores.GeneralStoreController;

namespace Varnhold.UI.Popups;

public sealed partial class PopupsManager
{
    /// <summary>A coins popup at <paramref name="rect"/>; a quick series shows one every half second of game time.</summary>
    public static void ShowCoins(RectTransform rect, int value)
    {
        // A zero shows nothing, so it takes nothing out of the pool either.
        if (!ShowPopups || value == 0 || _this is null || Pop(_this.CoinsPopup, CoinsStack, GROWTH) is not { } popup)
        {
            return;
        }
        // Read before this popup is pushed, so the first of a series waits zero. Three calls in
        // one frame wait 0, 0.5 and 1 second. The instance is already out of the pool while it
        // waits, so no other request can take it.
        var waiting = _coinsShowing.Count;
        _this.Invoke(waiting * COINS_STAGGER, () =>
        {
            if (rect.SceneObject.IsDestroyed)
            {
                // The counter left with its scene while the popup waited for its turn.
                popup.ReturnToStack();
            }
            else
            {
                popup.ShowCurrencyPopup(rect, value, GoodsType.Coins);
            }
            // The slot is held for another half second from the popup's turn, even when its
            // counter was gone, so a call 0.4 seconds after a lone popup still counts one waiting
            // and shows at about 0.9.
            _this.Invoke(COINS_STAGGER, ReleaseCoinsSlot);
        });
        _coinsShowing.Push(popup);
    }

    /// <summary>
    /// Gems, food and tokens draw on the same pool as coins but show at once, without the stagger
    /// or the ShowPopups check.
    /// </summary>
    public static void ShowGems(RectTransform rect, int value) => PopValue(_this?.CoinsPopup, CoinsStack, value)?.ShowCurrencyPopup(rect, value, GoodsType.Gems);

    public static void ShowFood(RectTransform rect, int value) => PopValue(_this?.CoinsPopup, CoinsStack, value)?.ShowCurrencyPopup(rect, value, GoodsType.Food);

    public static void ShowTokens(RectTransform rect, int value) => PopValue(_this?.CoinsPopup, CoinsStack, value)?.ShowTokenPopup(rect, value);

    /// <summary>
    /// Increase and decrease have separate pools, because each is filled from its own authored
    /// instances.
    /// </summary>
    public static void ShowEnergyIncrease(RectTransform rect, int value) =>
        PopValue(_this?.EnergyIncreasePopup, EnergyIncreaseStack, value)?.ShowTokenPopup(rect, value);

    public static void ShowEnergyDecrease(RectTransform rect, int value) =>
        PopValue(_this?.EnergyDecreasePopup, EnergyDecreaseStack, value)?.ShowTokenPopup(rect, value);

    // A value of 0 shows nothing, so no instance leaves its pool for it (it would never come back).
    private static T? PopValue<T>(T[]? instances, Stack<PopupController> pool, int value) where T : PopupController =>
        value == 0 || instances is null ? null : Pop(instances, pool, GROWTH);

    /// <summary>A headshot, kill-shot or streak text at a world position.</summary>
    public static void ShowHeadshot(Vector3 position, bool isPlayer, bool isHead)
    {
        if (!ShowPopups || _this is null)
        {
            return;
        }
        // Only the player's own row of two or more gets a streak text. If no streak texts were
        // authored, the lookup gives null and the ordinary headshot or kill-shot text below is
        // used.
        var row = StatisticsManager.CurrentHeadshotsRow;
        if (isPlayer && row > 1 && GetStreakPopup(row) is { } streak)
        {
            streak.ShowInGamePopup(position, null);
            return;
        }
        if (HeadshotStack.Count == 0)
        {
            ReInit(_this.HeadshotPopup, HeadshotStack, GROWTH);
        }
        if (KillshotStack.Count == 0)
        {
            ReInit(_this.KillshotPopup, KillshotStack, GROWTH);
        }
        var pool = isHead ? HeadshotStack : KillshotStack;
        // The pool can still be empty after the refill, when no authored instance is left
        // undestroyed to clone from; then nothing is shown.
        if (pool.Count > 0)
        {
            pool.Pop().ShowInGamePopup(position, null);
        }
    }

    /// <summary>The streak text for a headshot row above 1: the first three by position, then any free one.</summary>
    public static InGamePopup? GetStreakPopup(int row)
    {
        if (Streak.Count == 0)
        {
            return null;
        }
        // Row 2 maps to index 0, row 3 to 1 and row 4 to 2. Longer rows are clamped to the last
        // entry: with five texts, row 9 gives index 4.
        var index = Math.Clamp(row - 2, 0, Streak.Count - 1);
        if (index <= 2)
        {
            // The first three belong to a fixed row length, so they are returned even if still
            // active.
            return Streak[index];
        }
        // From index 3 on, the entries are interchangeable: row 5 and row 8 both scan from 3 and
        // take the first inactive one.
        for (var i = 3; i < Streak.Count; i++)
        {
            if (!Streak[i].SceneObject.ActiveSelf)
            {
                return Streak[i];
            }
        }
        // With all of them active, the text at the clamped index is reused, so a long row still
        // gets a streak text.
        return Streak[index];
    }

    /// <summary>
    /// Unlike ShowHeadshot, this leaves the refill to Pop, which adds GROWTH clones when the pool
    /// runs dry.
    /// </summary>
    public static void ShowFrag(Vector3 position, string? value)
    {
        if (ShowPopups)
        {
            Pop(_this?.FragPopup ?? [], FragsStack, GROWTH)?.ShowInGamePopup(position, value);
        }
    }

    public static void ShowHeart(Vector3 position)
    {
        if (ShowPopups)
        {
            Pop(_this?.HeartPopup ?? [], HeartStack, GROWTH)?.ShowInGamePopup(position, null);
        }
    }

    public static void ShowBrokenApple(Vector3 position)
    {
        if (ShowPopups)
        {
            Pop(_this?.BrokenApplePopup ?? [], BrokenAppleStack, GROWTH)?.ShowInGamePopup(position, null);
        }
    }

    /// <summary>A damage number flying along <paramref name="direction"/>, mirrored while the screen is flipped.</summary>
    public static void ShowDamage(string? value, Vector3 position, Vector3 direction, Color color, float textScale)
    {
        if (!ShowPopups)
        {
            return;
        }
        // The sign applies to the whole vector: a direction of (1, 2, 0) becomes (-1, -2, 0) on a
        // flipped screen.
        var s = Core.Settings.IsScreenFlipped ? -1f : 1f;
        Pop(_this?.DamagePopup ?? [], DamageStack, GROWTH)?.ShowDirectedPopup(position, direction * s, value, color, textScale);
    }

    /// <summary>
    /// Growth 0 makes an empty pool refill from the authored windows not on screen, and clone a
    /// single one only if none is free. A second message therefore opens its own window and leaves
    /// the first one's callbacks alone.
    /// </summary>
    public static void ShowInfoPopup(string? message, string? headerMessage = null, bool isWarning = false, Callback? onOkCallback = null,
        Callback? onCloseCallback = null, float delayAutoClose = 0f, string okText = "OK", bool hasCloseButton = true) =>
        Pop(_this?.InfoPopup ?? [], InfoStack, 0)?.ShowInformationPopup(message, headerMessage, isWarning, onOkCallback, onCloseCallback,
            delayAutoClose, okText, hasCloseButton);

    /// <summary>
    /// The icon overloads share InfoStack with the plain message, so all of them use up the same
    /// windows.
    /// </summary>
    public static void ShowInfoIconPopup(string? message, string? headerMessage, GoodsType goodsType, Callback? onOkCallback = null,
        Callback? onCloseCallback = null, float delayAutoClose = 0f) =>
        Pop(_this?.InfoPopup ?? [], InfoStack, 0)?.ShowInformationIconPopup(message, headerMessage, goodsType, onOkCallback, onCloseCallback,
            delayAutoClose);

    public static void ShowInfoIconPopup(string? message, string? headerMessage, Sprite? customIcon, Callback? onOkCallback = null,
        Callback? onCloseCallback = null, float delayAutoClose = 0f) =>
        Pop(_this?.InfoPopup ?? [], InfoStack, 0)?.ShowInformationIconPopup(message, headerMessage, customIcon, onOkCallback, onCloseCallback,
            delayAutoClose);

    public static void ShowInfoIconPopup(string? message, string? headerMessage, SceneObject? customIconGO, bool isWarning,
        Callback? onOkCallback = null, Callback? onCloseCallback = null, float delayAutoClose = 0f) =>
        Pop(_this?.InfoPopup ?? [], InfoStack, 0)?.ShowInformationIconPopup(message, headerMessage, customIconGO, isWarning, onOkCallback,
            onCloseCallback, delayAutoClose);

    /// <summary>
    /// The kind has a single authored instance, so this uses the Pop overload that wraps it in an
    /// array for the refill.
    /// </summary>
    public static void ShowNoSuppliesPopup(string? message, string? headerMessage, bool isWarning, Callback? onOkCallback,
        Callback? onCloseCallback, float delayAutoClose, string? okText) =>
        Pop(_this?.NotEnoughSuppliesPopup, NotEnoughSuppliesStack)?.ShowNoSuppliesPopup(message, headerMessage, isWarning, onOkCallback,
            onCloseCallback, delayAutoClose, okText);

    /// <summary>The timed warning banner, with the class icon of a kind other than none.</summary>
    public static void ShowWarningPopup(string? message, CharacterKind characterKindImage, Callback? callback)
    {
        // Refused requests are refused before popping, so no instance is taken out of its pool for nothing.
        if (!HasOpenedPopup)
        {
            // A warning refused because a modal is open is dropped, not queued, and its callback
            // is not called here.
            Pop(_this?.WarningPopup ?? [], WarningStack, 0)?.ShowWarningPopup(message, characterKindImage, callback);
        }
    }

    public static void ShowYesNoPopup(string? message, string? headerMessage, Callback? onYesCallback, Callback? onNoCallback) =>
        Pop(_this?.YesNoPopup ?? [], YesNoStack, 0)?.ShowYesNoPopup(message, headerMessage, onYesCallback, onNoCallback);

    public static void ShowToastMessage(string? message, Sprite? sprite = null)
    {
        // While one toast is up, further ones are discarded rather than queued, again before
        // anything leaves the pool.
        if (!Dialogs.ToastPopup.HasToast)
        {
            Pop(_this?.ToastPopup ?? [], ToastStack, 0)?.ShowToastMessage(message, sprite);
        }
    }

    public static void ShowNoConnectionPopup(Callback? onOKCallback = null, Callback? onCloseCallback = null) =>
        Pop(_this?.NoConnectionPopup, NoConnectionPopupStack)?.ShowNoConnectionPopup(onOKCallback, onCloseCallback);

    /// <summary>
    /// Forwards with a reward count of 0.
    /// </summary>
    public static void ShowRewardInfoPopup(string? itemName, Sprite? sprite, bool isFullRectOn, Action<RewardInfoPopup>? onOkCallback = null) =>
        ShowRewardInfoPopup(itemName, sprite, isFullRectOn, 0, onOkCallback);

    public static void ShowRewardInfoPopup(string? itemName, Sprite? sprite, bool isFullRectOn, int rewardCount,
        Action<RewardInfoPopup>? onOkCallback = null) =>
        Pop(_this?.RewardInfoPopup, RewardInfoPopupStack)?.ShowRewardInfoPanel(itemName, sprite, isFullRectOn, rewardCount, onOkCallback);

    /// <summary>The dialog for missing crystals, leading to the store.</summary>
    public static void ShowNotEnoughGemsPopup(Callback? onYesCallback, Callback? onCloseCallback) =>
        ShowNotEnough(Localizations.GetTranslation("CHARWAR1", "You don't have enough crystals to buy this. Go to shop and buy some?"),
            onYesCallback, onCloseCallback, GoodsType.Gems);

    /// <summary>The dialog for missing coins, leading to the store.</summary>
    public static void ShowNotEnoughCoinsPopup(Callback? onYesCallback, Callback? onCloseCallback) =>
        ShowNotEnough(Localizations.GetTranslation("CHARWAR3", "You don't have enough coins to buy this. Go to shop and buy some?"),
            onYesCallback, onCloseCallback, GoodsType.Coins);

    /// <summary>
    /// Both callbacks may be null; the wrappers passed on are not, and check when they run.
    /// </summary>
    private static void ShowNotEnough(string message, Callback? onYesCallback, Callback? onCloseCallback, GoodsType section)
    {
        var okText = Localizations.GetTranslation("B41A69CF", "OK") + "!";
        // OK goes to the store at the missing currency, over the screen that asked.
        ShowNoSuppliesPopup(message, Strings.Oops, true, () =>
        {
            // The caller's callback runs before the store opens, so whatever it changes is in
            // place by then. An exception in it would keep the store from opening.
            onYesCallback?.Invoke();
            Stores.GeneralStoreManager.OpenAt(section);
        }, () => onCloseCallback?.Invoke(), 0f, okText);
    }

    private static void ReleaseCoinsSlot()
    {
        // Only the stack's count matters, so it makes no difference which popup is removed. The
        // check covers a delayed release that arrives after ResetStatics has emptied the stack,
        // where Pop would throw.
        if (_coinsShowing.Count > 0)
        {
            _coinsShowing.Pop();
        }
    }
}
