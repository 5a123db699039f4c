using System.Globalization;
using System.Numerics;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.Stores;

namespace Varnhold.Loot;

/// <summary>
/// The row of reward cards of the win screen. Only the plain currency cards are here; the boss-loot cards come with
/// the loot.
/// </summary>
public sealed class BossLootMapUI : SceneComponent
{
    public Transform? ItemsHolder;
    public LootCardUI? CardTemplate;
    public float DefaultScale = 1f;
    public List<LootCardUI> Items = [];

    /// <summary>Adds a plain currency card under <see cref="ItemsHolder"/> at <see cref="DefaultScale"/>.</summary>
    public LootCardUI? AddDefaultRewardItem(GeneralStoreController.GoodsType type, int amount)
    {
        if (CardTemplate is null || ItemsHolder is null)
        {
            return null;
        }
        var card = SceneObject.Instantiate(CardTemplate.SceneObject, ItemsHolder).GetComponent<LootCardUI>()!;
        card.SceneObject.Name = type + "Card";
        card.SceneObject.SetActive(true);
        card.Transform.LocalScale = new Vector3(DefaultScale);
        if (card.Icon is not null)
        {
            card.Icon.Sprite = SpritesManager.GetCurrencySprite(type);
        }
        if (card.CurrencyAmountText is not null)
        {
            card.CurrencyAmountText.Value = amount.ToString(CultureInfo.InvariantCulture);
        }
        Items.Add(card);
        return card;
    }
}
