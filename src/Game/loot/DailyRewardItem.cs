/*
 * Draws one tile of the gift calendar and keeps the calendar's saved progress. Init picks the item
 * or the supply half from dailyReward, which must be set before, fills it, then compares the
 * tile's day with RewardingDay to choose captions, tint and arrows through Look. The day and loop
 * counters are static, so all tiles share them, and they are stored under DAY_KEY and LOOPS_KEY. A
 * tile also listens for subscription changes from its first Init until it is destroyed, to refresh
 * its amount.
 */
using System.Globalization;
using Varnhold.Core.Save;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Passes;
using Varnhold.UI.Localization;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Loot;

/// <summary>One day of the gift calendar: the gift's picture or amount, and whether it is claimed, today's or to come.</summary>
public sealed class DailyRewardItem : SceneComponent
{
    public const string DAY_KEY = "rd";
    public const string LOOPS_KEY = "dgl";

#pragma warning disable IDE1006 // authored names as the scene sets them
    public DailyReward? dailyReward;
    public SceneObject? ItemHolder;
    public Image? ItemBackground;
    public Image? ItemImage;
    public SceneObject? ItemBottom;
    public Text? ItemBottomText;
    public SceneObject? SupplyHolder;
    public Image? SupplyFrame;
    public Image? SupplyImage;
    public Text? SupplyValueText;
    public SceneObject? SupplyBottom;
    public Text? SupplyBottomText;
    public Button? ItemButton;
    public SceneObject? ActiveArrow;
    public SceneObject? DisabledArrow;
    public Text? DayText;
    public Color ClaimedColor = new(0.5f, 0.5f, 0.5f, 1f);
    public int ThisDay;
    /// <summary>
    /// Look overwrites the amount's colour on each Init, so the unclaimed colour is kept here to be
    /// put back.
    /// </summary>
    public Color SupplyValueColor = Color.White;
#pragma warning restore IDE1006

    /// <summary>
    /// Minus one means not loaded yet; real days start at 1.
    /// </summary>
    private static int _rewardingDay = -1;
    private static int _loops;
    /// <summary>
    /// Keeps a repeated Init from adding a second handler, and tells OnDestroyed whether there is
    /// one to remove.
    /// </summary>
    [NotCloned] private bool _subscribed;

    /// <summary>Whether the calendar has run past its first fifteen days.</summary>
    public static bool Has15DaysLooped { get; set; }

    /// <summary>The day whose gift is claimed next, counted from 1 without end.</summary>
    public static int RewardingDay
    {
        get
        {
            if (_rewardingDay < 0)
            {
                var day = Storage.GetInt(DAY_KEY);
                // Zero counts as no saved day: the calendar starts at day 1 and that is saved at
                // once.
                if (day == 0)
                {
                    day = 1;
                    Storage.SetInt(DAY_KEY, day);
                }
                _rewardingDay = day;
                // The flag is not saved but derived from the day, here on loading and again in the
                // setter.
                Has15DaysLooped = day > DailyRewardController.MAX_DAYS;
            }
            return _rewardingDay;
        }
        set
        {
            // Flag, cache and save change together. Tiles already on screen keep their look until
            // Init runs on them again.
            Has15DaysLooped = value > DailyRewardController.MAX_DAYS;
            _rewardingDay = value;
            Storage.SetInt(DAY_KEY, value);
        }
    }

    /// <summary>Completed rounds of fifteen days. Written only on day 1 (always as 1) or on a fifteenth day.</summary>
    public static int Loops
    {
        get
        {
            _loops = Storage.GetInt(LOOPS_KEY);
            return _loops;
        }
        set
        {
            // The test uses the day as it stands now, so a round must be counted before the day
            // moves on. With fifteen-day rounds, a write on day 30 is stored (30 % 15 = 0), while
            // one on day 31 is dropped silently.
            var day = RewardingDay;
            if (day == 1)
            {
                value = 1;
            }
            else if (day % DailyRewardController.MAX_DAYS != 0)
            {
                return;
            }
            _loops = value;
            Storage.SetInt(LOOPS_KEY, value);
        }
    }

    /// <summary>Forgets the cached day, so the next read takes it from the save.</summary>
    public static void ResetDay() => _rewardingDay = -1;

    /// <summary>Whether the tile shows an item or a chest.</summary>
    public bool IsDailyItem => dailyReward?.IsItemDay ?? false;

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            _subscribed = false;
            // The event belongs to the manager and outlives the tile; a handler left behind would
            // keep calling a destroyed tile.
            SubscriptionsManager.OnActivateSubscription -= SetSupply;
        }
    }

    /// <summary>Shows the tile as day <paramref name="day"/> of the calendar.</summary>
    public void Init(int day, DailyRewardController.DailyState state)
    {
        if (!_subscribed)
        {
            _subscribed = true;
            SubscriptionsManager.OnActivateSubscription += SetSupply;
        }
        var item = IsDailyItem;
        ItemHolder?.SetActive(item);
        SupplyHolder?.SetActive(!item);
        if (item)
        {
            SetItem();
        }
        else
        {
            SetSupply();
        }
        ThisDay = day;
        // Clears every click listener, so a caller has to add its own after Init.
        ItemButton?.OnClick.RemoveAllListeners();
        // Both days are on the endless count. With RewardingDay at 17, tile 16 is claimed, 17 is
        // current and 18 is to come; a tile passed as 2 would show as claimed.
        var current = RewardingDay;
        if (day < current)
        {
            SetDayText(Strings.Claimed);
            Look(false, "", false, true);
        }
        else if (day == current)
        {
            SetDayText("");
            // Day 1 reads as today whatever the state, as no earlier claim can hold it back.
            // Otherwise the state decides between today, the day's number and the next-day label.
            var today = current == 1 || state == DailyRewardController.DailyState.Today;
            var label = today ? Strings.Today
                : state == DailyRewardController.DailyState.NextDayClaimed ? Strings.Day + current.ToString(CultureInfo.InvariantCulture)
                : Strings.NextDay;
            Look(true, label, true, false);
        }
        else
        {
            SetDayText(Strings.Day + day.ToString(CultureInfo.InvariantCulture));
            Look(false, "", true, false);
        }
        // Every fifth tile ends a row: no arrow to the next.
        var rowEnd = ThisDay % 5 == 0;
        // The current day's arrow already counts as active: with day 7 current, tile 6 shows the
        // disabled arrow, tiles 7 to 9 the active one and tile 10 none.
        var active = day >= current;
        ActiveArrow?.SetActive(!rowEnd && active);
        DisabledArrow?.SetActive(!rowEnd && !active);
    }

    private void Look(bool bottomShown, string bottom, bool frame, bool claimed)
    {
        // Both halves are written each time, since Init has already hidden the one not in use.
        ItemBottom?.SetActive(bottomShown);
        SupplyBottom?.SetActive(bottomShown);
        SetText(ItemBottomText, claimed ? Strings.Claimed : bottom);
        SetText(SupplyBottomText, claimed ? Strings.Claimed : bottom);
        SupplyFrame?.SceneObject.SetActive(frame || claimed);
        var tint = claimed ? ClaimedColor : Color.White;
        Tint(ItemBackground, tint);
        Tint(ItemImage, tint);
        Tint(SupplyFrame, tint);
        Tint(SupplyImage, tint);
        if (SupplyValueText is not null)
        {
            SupplyValueText.Color = claimed ? ClaimedColor : SupplyValueColor;
        }
        if (DayText is not null)
        {
            DayText.Color = claimed ? ClaimedColor : Color.White;
        }
    }

    private static void Tint(Image? image, Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }

    private void SetItem()
    {
        if (dailyReward is null)
        {
            return;
        }
        // After the first round each item day shows its looped chest, even where the first round
        // gave an outfit.
        var box = Has15DaysLooped ? dailyReward.LoopedDayLootbox
            : dailyReward._DailyRewardType == DailyReward.DailyRewardType.Lootbox ? dailyReward.Lootbox : null;
        // A chest day stays in this branch even when its box is missing, so it never falls through
        // to the outfit's picture.
        if (box is not null || Has15DaysLooped || dailyReward._DailyRewardType == DailyReward.DailyRewardType.Lootbox)
        {
            SetImage(ItemBackground, SpritesManager.IsReady ? SpritesManager.GetChestItemRaritySprite(ItemRarity.Common) : null);
            SetImage(ItemImage, box?.ChestSprite);
            return;
        }
        var outfit = dailyReward.Outfit;
        SetImage(ItemBackground, outfit is not null && SpritesManager.IsReady ? SpritesManager.GetChestItemRaritySprite(outfit.RarityLevel) : null);
        if (outfit is not null && ItemImage is not null)
        {
            outfit.SetIcon(ItemImage);
        }
    }

    /// <summary>Refills the supply: its picture and this day's amount (a subscription changes it).</summary>
    public void SetSupply()
    {
        // The subscription event reaches item tiles too, which have no amount to refresh.
        if (dailyReward is null || dailyReward.IsItemDay)
        {
            return;
        }
        SetImage(SupplyImage, CurrencySprite(dailyReward.SupplyGoods));
        SetText(SupplyValueText, dailyReward.SupplyAmount(false).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A currency's picture, when the sprites have started.</summary>
    public static Sprite? CurrencySprite(GoodsType type) => SpritesManager.IsReady ? SpritesManager.GetCurrencySprite(type) : null;

    /// <summary>The tile's day caption.</summary>
    public void SetDayText(string text) => SetText(DayText, text);

    /// <summary>Grants the tile's gift.</summary>
    public bool Claim(bool isDoubled) => dailyReward?.SetReward(isDoubled) ?? false;

    private static void SetImage(Image? image, Sprite? sprite)
    {
        // A null sprite leaves the present picture in place, which covers sprites that are not
        // ready.
        if (image is not null && sprite is not null)
        {
            image.Sprite = sprite;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    /// <summary>
    /// Clears only the memory copies, not the save; the next read of RewardingDay loads the day and
    /// sets the flag again.
    /// </summary>
    [StaticReset]
    internal static void ResetStatics()
    {
        _rewardingDay = -1;
        _loops = 0;
        Has15DaysLooped = false;
    }
}
