/*
 * Turns the stars of a win into currency and shows it on the reward cards. InitStarsRewards must
 * come first, since it loads the three rewards and adjusts their amounts. Two tallies then run
 * apart: GetStarsRewardValues fills the totals in one go for GiveSupplies to credit, while
 * GiveRewardsFromStars moves the temp amounts star by star for the cards. UpdateCollectedCoins
 * makes the coins card and sets where its count starts. ShowRewardItems closes the sequence with
 * the won cards and the doubling offer.
 */
using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Core.Sprites;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.Progression;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Battle.Endscreens;

public sealed partial class LevelCompleteController
{
#pragma warning disable IDE1006 // the names the reward cards are known by
    /// <summary>
    /// Amount labels of the currency cards. Coins gets its label in UpdateCollectedCoins, food and
    /// gems when a star first pays them; AddRewardAfterAd later counts the same labels up to
    /// double.
    /// </summary>
    private Text? defaultCoinsText;
    private Text? defaultFoodText;
    private Text? defaultGemsText;
#pragma warning restore IDE1006
    private LootCardUI? _coinsUi;
    /// <summary>
    /// Index 0 holds the first star's reward, so star n is read at n - 1.
    /// </summary>
    private LevelsManager.SupplyRewardInfo[] _levelStarsRewards = [];
    /// <summary>
    /// Set once a newly earned star has been gone through, even if its reward is 0 or no currency.
    /// It gates the plain coin credit in GiveSupplies.
    /// </summary>
    private bool _gotLevelRewards;
    /// <summary>
    /// What the new stars pay in full, known before the bar starts to fill. Credits and the
    /// doubling count read these, not the temp amounts.
    /// </summary>
    private int _totalCoinsCollected;
    private int _totalFoodCollected;
    private int _totalGemsCollected;
    /// <summary>
    /// The amount each card has been told to count to so far, and so the start of its next count.
    /// </summary>
    private int _tempCoins;
    private int _tempFood;
    private int _tempGems;

    /// <summary>The star rewards of this win by currency (coins, food, gems).</summary>
    public (int Coins, int Food, int Gems) StarRewardTotals => (_totalCoinsCollected, _totalFoodCollected, _totalGemsCollected);

    /// <summary>Prepares the three star rewards and their labels.</summary>
    public void InitStarsRewards()
    {
        InitSupplyRewards();
        // Must run before the labels are written, so that they show the adjusted amounts.
        SetSubscriptionPrices();
        for (var i = 0; i < 3; i++)
        {
            // With one star from before, index 0 is passed as inactive and indexes 1 and 2 as
            // active.
            SetRewardsStars(i, _previouslyCollectedStars <= i);
        }
    }

    public void InitSupplyRewards()
    {
        // Missing level info or a missing reward is replaced by an empty object, so the array has
        // three entries whatever the level defines.
        var info = LevelsManager.CurrentLevelInfo ?? new LevelsManager.LevelInfo();
        _levelStarsRewards = [info.Star1Reward ?? new(), info.Star2Reward ?? new(), info.Star3Reward ?? new()];
    }

    public void SetSubscriptionPrices()
    {
        foreach (var reward in _levelStarsRewards)
        {
            if (RewardGoods(reward.RewardType) is not { } goods)
            {
                // The subscription boost knows only the three currencies; another word is no reward, not a crash.
                Log.Warning("Level " + _currentLevel + ": the star reward type '" + reward.RewardType + "' is no currency and is skipped");
                continue;
            }
            // The reward is a reference type, so the new amount lands in the entry
            // _levelStarsRewards holds, and labels, totals and card counts all read it from there.
            reward.RewardValue = Currency.SetMultiplierReward(ref reward.RewardValue, goods);
        }
    }

    public void SetRewardsStars(int index, bool isActive)
    {
        if (_previouslyCollectedStars > 3 || index >= _levelStarsRewards.Length)
        {
            return;
        }
        var reward = _levelStarsRewards[index];
        var label = StarRewards[index];
        var icon = StarRewardImages[index];
        // A star that pays nothing shows no label, rather than a 0.
        if (reward.RewardValue < 1)
        {
            label?.SceneObject.SetActive(false);
            return;
        }
        if (label is not null)
        {
            label.SceneObject.SetActive(true);
            label.Enabled = isActive;
            label.Value = reward.RewardValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (icon is not null)
        {
            icon.Enabled = isActive;
            icon.Sprite = GetRewardStarIcon(index);
        }
    }

    /// <summary>
    /// Gives null for a word that names no currency. The index isn't checked here; SetRewardsStars
    /// has done so before it calls.
    /// </summary>
    public Engine.Rendering.Sprite? GetRewardStarIcon(int index) =>
        RewardGoods(_levelStarsRewards[index].RewardType) is { } goods ? SpritesManager.GetCurrencySprite(goods) : null;

    /// <summary>Adds up the rewards of the stars above the previous best, up to <paramref name="toStar"/>.</summary>
    public void GetStarsRewardValues(int toStar)
    {
        // CalculateAndGiveStars sets _levelStars just before this call. Without a star above the
        // previous best, the totals stay as they are.
        if (_previouslyCollectedStars >= _levelStars)
        {
            _gotLevelRewards = false;
            return;
        }
        // Index i is star i + 1: with one star from before and three now, i runs over 1 and 2,
        // paying the second and third stars.
        for (var i = _previouslyCollectedStars; i < toStar && i < _levelStarsRewards.Length; i++)
        {
            var reward = _levelStarsRewards[i];
            switch (RewardGoods(reward.RewardType))
            {
                case GoodsType.Coins:
                    _totalCoinsCollected += reward.RewardValue;
                    break;
                case GoodsType.Food:
                    _totalFoodCollected += reward.RewardValue;
                    break;
                case GoodsType.Gems:
                    _totalGemsCollected += reward.RewardValue;
                    break;
            }
            _gotLevelRewards = true;
        }
    }

    /// <summary>Credits the win's currencies: the new star rewards, and after a doubling ad also the battle's coins.</summary>
    public void GiveSupplies(bool doubled)
    {
        // A doubling adds one further share, not twice the sum: 100 star coins and 40 from the
        // battle credit 140 here.
        if (doubled)
        {
            Currency.Coins.Add(_totalCoinsCollected + OneGameCoins.CoinsCollected);
        }
        else if (_gotLevelRewards)
        {
            Currency.Coins.Add(_totalCoinsCollected);
        }
        // No flag is needed for food and gems, as their totals don't grow without a new star; a
        // doubling adds the boss's share on top.
        Currency.Food.Add(_totalFoodCollected + (doubled ? GetBossCurrencyReward(GoodsType.Food) : 0));
        Currency.Gems.Add(_totalGemsCollected + (doubled ? GetBossCurrencyReward(GoodsType.Gems) : 0));
    }

    public void UpdateCollectedCoins()
    {
        // The boss's coins are taken out of the count: 120 collected with 20 from the boss shows
        // 100.
        var amount = OneGameCoins.CoinsCollected - GetBossCurrencyReward(GoodsType.Coins);
        _coinsUi = ShowRewardUI(GoodsType.Coins, amount, true, 0f);
        defaultCoinsText = _coinsUi?.CurrencyAmountText;
        IncrementCounter(defaultCoinsText, 0, amount, 0f);
        // The first coin star counts on from here, not from 0.
        _tempCoins = amount;
    }

    public LootCardUI? ShowRewardUI(GoodsType type, int amount, bool unscaled, float delay)
    {
        var card = RewardItemsController?.AddDefaultRewardItem(type, amount);
        // True makes the card grow in from nothing; false leaves its scale alone. Without a reward
        // controller the card is null and ScaleItem ignores it.
        if (unscaled)
        {
            ScaleItem(card, true, delay);
        }
        return card;
    }

    public void ScaleItem(LootCardUI? card, bool fromZeroScale, float delay)
    {
        if (card is null)
        {
            return;
        }
        // Zeroed at once, before the delay runs, so the card isn't seen while it waits. With false
        // it grows from its present scale, as SetDungeonVictory does with the coins card.
        if (fromZeroScale)
        {
            card.Transform.LocalScale = Vector3.Zero;
        }
        card.Transform.ScaleTo(RewardItemsController?.DefaultScale ?? 1f, 0.2f).SetEase(Ease.OutBack).SetDelay(delay).LinkTo(card);
    }

    /// <summary>Counts up the card of a star's reward as that star comes in.</summary>
    public void GiveRewardsFromStars(int index)
    {
        // GiveStar calls this with the zero-based index when the star's entrance ends, or straight
        // away where the slot has no star object. It moves the cards only; the wallet is credited
        // in GiveSupplies.
        if (_previouslyCollectedStars >= _levelStars || index >= _levelStarsRewards.Length)
        {
            return;
        }
        var value = _levelStarsRewards[index].RewardValue;
        switch (RewardGoods(_levelStarsRewards[index].RewardType))
        {
            case GoodsType.Coins:
                IncrementCounter(defaultCoinsText, _tempCoins, _tempCoins + value, 0f);
                // Moved on at once, while the label may still be counting, so the next star starts
                // where this count will end.
                _tempCoins += value;
                break;
            case GoodsType.Food:
                // The card is made by the first star that pays food and reused after that: two
                // stars of 5 count 0 to 5, then 5 to 10, on one card.
                defaultFoodText ??= ShowRewardUI(GoodsType.Food, _tempFood, true, 0f)?.CurrencyAmountText;
                IncrementCounter(defaultFoodText, _tempFood, _tempFood + value, 0f);
                _tempFood += value;
                break;
            case GoodsType.Gems:
                defaultGemsText ??= ShowRewardUI(GoodsType.Gems, _tempGems, true, 0f)?.CurrencyAmountText;
                IncrementCounter(defaultGemsText, _tempGems, _tempGems + value, 0f);
                _tempGems += value;
                break;
        }
    }

    /// <summary>After the stars: the cards the card pick won, then the doubling offer.</summary>
    public void ShowRewardItems()
    {
        // ShowStarsResult comes here after the result count, SetDungeonVictory in a dungeon. Both
        // branches must reach HandleAdButton, because it also brings in the end buttons.
        if (!CardsController.WasCardPicked || BossLootController is null || RewardItemsController is null)
        {
            HandleAdButton();
            return;
        }
        this.Invoke(0.5f, () =>
        {
            // The won cards are laid out before the offer, so the doubling button and the end
            // buttons come in after them.
            RewardItemsController.InitWonItems(BossLootController.ItemsWon, this);
            HandleAdButton();
        });
    }
}
