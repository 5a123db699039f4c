using System.Globalization;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Loot;
using Varnhold.Progression;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Battle.Endscreens;

public sealed partial class LevelCompleteController
{
    /// <summary>The boss victory sequence of the scene; none where a scene has no boss loot.</summary>
    public BossLootController? BossLootController;

    private static bool CanLootBoss() =>
        !DungeonsManager.IsDungeon && LevelsManager.IsBossLevel && BossLootManager.CanLoot(LevelsManager.Level);

    /// <summary>The currency of one kind the card pick won in this battle.</summary>
    public static int GetBossCurrencyReward(GoodsType type)
    {
        var won = _instance?.BossLootController?.ItemsWon;
        var sum = 0;
        for (var i = 0; won is not null && i < won.Count; i++)
        {
            if (won[i].IsCurrencyReward && won[i].GoodsType == type)
            {
                sum += won[i].Amount;
            }
        }
        return sum;
    }

    /// <summary>Counts a won currency card into the screen's counter for it, and drops the card.</summary>
    public void AnimateExistingCurrencies(LootCardUI card, GoodsType type, float delay)
    {
        var boss = GetBossCurrencyReward(type);
        switch (type)
        {
            case GoodsType.Coins:
                // The battle's coins already hold the won coins: they came in while the battle counted.
                defaultCoinsText ??= ShowRewardUI(GoodsType.Coins, 0, true, 0f)?.CurrencyAmountText;
                var shown = ShownNumber(defaultCoinsText);
                IncrementCounter(defaultCoinsText, shown, shown + boss, delay);
                _tempCoins = shown + boss;
                break;
            case GoodsType.Gems:
                defaultGemsText ??= ShowRewardUI(GoodsType.Gems, 0, true, 0f)?.CurrencyAmountText;
                IncrementCounter(defaultGemsText, ShownNumber(defaultGemsText), boss + _tempGems, delay);
                break;
            case GoodsType.Food:
                defaultFoodText ??= ShowRewardUI(GoodsType.Food, 0, true, 0f)?.CurrencyAmountText;
                IncrementCounter(defaultFoodText, ShownNumber(defaultFoodText), boss + _tempFood, delay);
                break;
        }
        RewardItemsController?.Items.Remove(card);
        SceneObject.Destroy(card.SceneObject);
    }

    public void AnimateNonExistingItem(LootCardUI card, float delay) => ScaleItem(card, true, delay);

    // Each won stack once more into the bag where it fits (what did not fit went to the mail, doubled there), and
    // its card counts up to twice the amount.
    private void DoubleWonStacks(bool visualOnly)
    {
        var won = BossLootController?.ItemsWon;
        if (won is null || RewardItemsController is null)
        {
            return;
        }
        var cards = new List<LootCardUI>(RewardItemsController.Items);
        for (var i = 0; i < won.Count; i++)
        {
            var entry = won[i];
            if (entry.IsCurrencyReward || entry.Outfit is not { } item || !BossLoot.Items.IsStacked(item))
            {
                continue;
            }
            if (!visualOnly)
            {
                var owner = EventsPlayer.GetCurrentOwner();
                var copy = Outfit.CloneWithParameters(item)!;
                copy.SetQuantity(entry.Quantity);
                if (owner != OutfitOwner.None && OutfitsManager.CheckFreeSlot(owner, copy) == OutfitsManager.FreeSlot.Available)
                {
                    OutfitsManager.AddOutfitItem(copy, owner);
                }
            }
            var card = cards.Find(c => c.IsAlive() && c.CachedItem?.Outfit == item);
            if (card is not null)
            {
                cards.Remove(card);
                IncrementCounter(card.CurrencyAmountText, entry.Quantity, entry.Quantity * 2, 0f);
            }
        }
    }

    private static int ShownNumber(Engine.UI.Text? text) =>
        text is not null && int.TryParse(text.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
