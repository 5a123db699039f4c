using System.Numerics;
using Varnhold.Battle.Endscreens;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Loot;

/// <summary>
/// A row of reward cards: what a boss level can still give (level info window), or what the win screen counts in:
/// the battle's currencies and the cards the card pick won.
/// </summary>
public sealed class BossLootMapUI : SceneComponent
{
    public SceneObject? BossRewardsGO;
    public Transform? ItemsHolder;
    public LootCardUI? CardTemplate;
    public float DefaultScale = 1f;
    public List<LootCardUI> Items = [];
    public List<LootCardUI> DefaultRewardItems = [];

    /// <summary>Adds a plain currency card under <see cref="ItemsHolder"/> at <see cref="DefaultScale"/>.</summary>
    public LootCardUI? AddDefaultRewardItem(GoodsType type, int amount)
    {
        if (NewCard(type + "Card") is not { } card)
        {
            return null;
        }
        card.InitDefaultCurrency(type, amount);
        card.ToggleLootedGO(false);
        card.Transform.LocalScale = new Vector3(DefaultScale);
        DefaultRewardItems.Add(card);
        return card;
    }

    /// <summary>
    /// The open boss level's expensive cards, the won ones marked; the row hides when <paramref name="isActive"/> is
    /// off. A dungeon shows the cards its next card pick can deal.
    /// </summary>
    public void InitPreviewItems(bool isActive, bool isDungeon)
    {
        for (var i = 0; i < Items.Count; i++)
        {
            if (Items[i].IsAlive())
            {
                SceneObject.Destroy(Items[i].SceneObject);
            }
        }
        Items.Clear();
        BossRewardsGO?.SetActive(isActive);
        if (isActive && isDungeon)
        {
            InitDungeonPreview();
            return;
        }
        if (!isActive || isDungeon || BossLootManager.GetBossLoot(LevelMapItem.OpenedLevel) is not { } table)
        {
            return;
        }
        for (var i = 0; i < table.ExpensiveItems.Length; i++)
        {
            if (NewCard("Preview" + i) is { } card)
            {
                card.Init(table.ExpensiveItems[i]);
                card.ToggleLootedGO(table.ExpensiveItems[i].IsRewardPicked);
            }
        }
    }

    private void InitDungeonPreview()
    {
        if (Progression.DungeonsManager.CurrentDungeon is not { } dungeon)
        {
            return;
        }
        Progression.DungeonsManager.ResolveOutfits(dungeon);
        var dealt = dungeon.GetItems();
        for (var i = 0; i < dealt.Count; i++)
        {
            if (NewCard("Preview" + i) is { } card)
            {
                card.Init(dealt[i]);
                card.ToggleLootedGO(false);
            }
        }
    }

    /// <summary>The cards the card pick won: currencies are counted into the screen's counters, items pop in.</summary>
    public void InitWonItems(List<BossLoot.Items> itemsWon, LevelCompleteController levelComplete)
    {
        var noted = new List<LootCardUI>();
        for (var i = 0; i < itemsWon.Count; i++)
        {
            if (NewCard("Won" + i) is { } card)
            {
                card.Init(itemsWon[i]);
                card.ToggleLootedGO(false);
                noted.Add(card);
            }
        }
        var delay = 0f;
        for (var i = 0; i < noted.Count; i++)
        {
            var card = noted[i];
            card.Transform.LocalScale = Vector3.Zero;
            SortWonItem(card);
            var type = card.DataCurrency.IsCurrency ? card.DataCurrency.GoodsType : GoodsType.Chests;
            if (LootCardUI.AnyExists(Items, type))
            {
                levelComplete.AnimateExistingCurrencies(card, type, delay);
                delay += 0.05f;
            }
            else
            {
                levelComplete.AnimateNonExistingItem(card, delay);
                delay += 0.1f;
            }
            SortWonItem(card);
        }
    }

    /// <summary>Coins first, gems second, food third, anything else last.</summary>
    public static void SortWonItem(LootCardUI card)
    {
        var index = !card.DataCurrency.IsCurrency ? -1 : card.DataCurrency.GoodsType switch
        {
            GoodsType.Coins => 0,
            GoodsType.Gems => 1,
            GoodsType.Food => 2,
            _ => -1,
        };
        if (index < 0 || card.Transform.Parent is not { } parent)
        {
            card.Transform.SetAsLastSibling();
            return;
        }
        card.Transform.SetSiblingIndex(Math.Min(index, parent.ChildCount - 1));
    }

    private LootCardUI? NewCard(string name)
    {
        if (CardTemplate is null || ItemsHolder is null)
        {
            return null;
        }
        var card = SceneObject.Instantiate(CardTemplate.SceneObject, ItemsHolder).GetComponent<LootCardUI>()!;
        card.SceneObject.Name = name;
        card.SceneObject.SetActive(true);
        Items.Add(card);
        return card;
    }
}
