using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Core.Sprites;

/// <summary>
/// The shared pictures of many screens (class, currency, ad, rarity, parameter, tier, mode and quest icons) and the
/// enum lookups that pick them. Every field is authored on the manager's object; the static lookups read the one
/// instance and must not be used before the managers holder has started it.
/// </summary>
public sealed partial class SpritesManager : Manager
{
    private static SpritesManager? _this;

    /// <summary>Class icons: 0 archer, 1 thrower, 2 wizard.</summary>
    public Sprite[] ItemClassIconSprites { get; set; } = [];

    /// <summary>Icons of item parameters.</summary>
    public List<ItemParamIconInfo> OutfitParamIcons { get; set; } = [];

    /// <summary>0 health cost, 1 mana cost, 2 cooldown, 3 duration.</summary>
    public Sprite[] SkillParametersIconSprites { get; set; } = [];

    /// <summary>0 coins, 1 gems, 2 food.</summary>
    public Sprite[] CurrencyIconSprites { get; set; } = [];

    /// <summary>The meat picture used for food in some screens.</summary>
    public Sprite? CurrencyFoodMeat { get; set; }

    /// <summary>The gem picture used in popups.</summary>
    public Sprite? CurrencyGemsForPopups { get; set; }

    /// <summary>The charged-attack icon.</summary>
    public Sprite? ChargedAttackSprite { get; set; }

    /// <summary>The battle-pass token.</summary>
    public Sprite? TokenSprite { get; set; }

    /// <summary>Popup currency pictures: 0 coins, 1 gems, 2 food.</summary>
    public Sprite[] CurrencyPopupSprites { get; set; } = [];

    /// <summary>Reward fly-in pictures: 0 coins, 1 gems.</summary>
    public Sprite[] AnimationCurrencySprites { get; set; } = [];

    /// <summary>Reward fly-in pictures for food, one picked at random each time.</summary>
    public Sprite[] FoodSprites { get; set; } = [];

    /// <summary>0 general ad icon, 1 coins, 2 gems, 3 chests and food.</summary>
    public Sprite[] AdIconSprites { get; set; } = [];

    /// <summary>Rarity pictures of chest items.</summary>
    public ChestsSpites ChestsIconSpites { get; set; } = new();

    /// <summary>Rarity pictures of inventory slots.</summary>
    public InventoryItemInfoSprites InventoryItemsInfoSprites { get; set; } = new();

    /// <summary>The default no-connection picture.</summary>
    public Sprite? DefaultWifiSprite { get; set; }

    /// <summary>0 inactive tier, 1 active tier.</summary>
    public Sprite[] BattlePassTiers { get; set; } = [];

    /// <summary>0 classic, 1 target hit, 2 boss fight.</summary>
    public Sprite[] GameModesIcons { get; set; } = [];

    /// <summary>Quest icon objects, 17 entries (see <see cref="GetQuestTypeIcon"/>).</summary>
    public SceneObject[] QuestIconsGO { get; set; } = [];

    /// <summary>The generic quest picture.</summary>
    public Sprite? QuestIcon { get; set; }

    /// <summary>The pictures rich text shows inline by name ("coin", "gem", "food").</summary>
    public Sprite[] TextSprites { get; set; } = [];

    /// <summary>Whether the manager has started, for screens that also run without it.</summary>
    public static bool IsReady => _this is not null;

    private static SpritesManager Instance => _this ?? throw new InvalidOperationException("SpritesManager is not initialised yet");

    /// <summary>The generic quest picture; none before the manager starts (a quest can fill in a bare battle).</summary>
    public static Sprite? GetQuestIcon => _this?.QuestIcon;

    /// <summary>The default no-connection picture.</summary>
    public static Sprite? WifiSprite => Instance.DefaultWifiSprite;

    /// <summary>The battle-pass token.</summary>
    public static Sprite? Token => Instance.TokenSprite;

    /// <inheritdoc/>
    public override void InitManager()
    {
        _this = this;
        // Rich texts everywhere find the currency pictures by name ("<sprite name=\"coin\">").
        var table = TextSpriteTable.Default;
        for (var i = 0; i < TextSprites.Length; i++)
        {
            if (table.Find(TextSprites[i].Name) is null)
            {
                table.Add(TextSprites[i]);
            }
        }
    }

    /// <summary>The charged-attack icon.</summary>
    public static Sprite? GetChargedSprite() => Instance.ChargedAttackSprite;

    /// <summary>The inline text picture of that name (case-insensitive), or nothing.</summary>
    public static Sprite? FindTextSprite(string name)
    {
        var sprites = Instance.TextSprites;
        for (var i = 0; i < sprites.Length; i++)
        {
            if (string.Equals(sprites[i].Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return sprites[i];
            }
        }
        return null;
    }

    // An entry the authoring left out reads as nothing rather than failing the screen that asked.
    private static T? At<T>(T[] array, int index) where T : class => (uint)index < (uint)array.Length ? array[index] : null;

    [StaticReset]
    internal static void ResetStatics()
    {
        _this = null;
    }
}
