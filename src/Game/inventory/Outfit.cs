using System.Text.Json.Serialization;
using Varnhold.Characters;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Inventory;

/// <summary>
/// An item: the authored definition in the catalogue, or a run-time copy of one that carries its own levels, new
/// flag and rolled parameters. A plain copy (<see cref="DataAsset.Instantiate{T}"/>) takes the authored fields and
/// starts without parameters, new, with empty caches; <see cref="CloneWithParameters{T}(T)"/> also copies the
/// parameters.
/// </summary>
public partial class Outfit : DataAsset
{
#pragma warning disable IDE1006 // the names every caller knows
    public const int MaximumLevel = 45;
    public const int MaximumImprovementLevel = 10;
    public const int MaximumParameters = 5;
#pragma warning restore IDE1006

    private static int _nextId;

    /// <summary>The catalogue key of the item; saved with every instance. The built-in display name is <see cref="DataAsset.Name"/>.</summary>
    public string ID = "";

    public string Description = "";
    public CharacterKind BelongsTo = CharacterKind.None;
    public OutfitType Type;
    public DropSource Source;

    /// <summary>The item's icon.</summary>
    public AssetReference? SpriteAssetRef;

    /// <summary>The shop price and the base of the sell price.</summary>
    public int Price;

    /// <summary>Rewarded ads that buy the item in the shop; for a pet, the ads that unlock it.</summary>
    public int AdPrice;

    /// <summary>The item's identifier in the old save format.</summary>
    public string OldID = "";

    /// <summary>What is spawned when the item is worn, held or cast.</summary>
    public AssetReference? Template;

    // Shop unlock requirements.
    public int StarsLock;
    public int HeadshotsLock;
    public int ApplesLock;
    public int BattlePassTierLock;
    public int PlayerLevelLock;

    /// <summary>Item level, 1 to <see cref="MaximumLevel"/>.</summary>
    public int ItemLevel = 1;

    public ItemRarity RarityLevel = ItemRarity.Common;

    /// <summary>Kept in the item record; nothing else reads it.</summary>
    public int UpgradeLevel;

    /// <summary>Improvement level, 0 to <see cref="MaximumImprovementLevel"/>.</summary>
    public int ImprovementLevel;

    /// <summary>The least rolled level at which chests may give the item.</summary>
    public int LootLevel;

    /// <summary>Parameter types rolled for every instance.</summary>
    public ParameterType[] MainParameters = [];

    /// <summary>Pool of extra parameter types for rarities above common.</summary>
    public ParameterType[] RarityParameters = [];

    /// <summary>Level-scaled parameters with authored formulas.</summary>
    public FixedParameter[] FixedParameters = [];

    /// <summary>The instance's parameters; null until generated, loaded or copied.</summary>
    [NotCloned, JsonIgnore]
    public List<OutfitParameter>? GeneratedParameters;

    // Stored the other way round so that a copy, which starts with every uncopied field cleared, reads as new.
    [NotCloned]
    private bool _seen;

    // Set on the items read from the authored files; copies are instances again.
    [NotCloned]
    private bool _authored;

    // Copies are different items: each gets its own number when first asked.
    [NotCloned]
    private int _id;

    /// <summary>The "new" badge flag of the instance.</summary>
    [JsonIgnore]
    public bool IsNew
    {
        get => !_seen;
        set => _seen = !value;
    }

    /// <summary>
    /// Whether this is an authored catalogue item: shared by the catalogue, the defaults and every copy, and never
    /// changed by play (its copies carry the run-time state).
    /// </summary>
    [JsonIgnore]
    public bool IsAuthored
    {
        get => _authored;
        set => _authored = value;
    }

    /// <summary>The item object's identity number; named bonuses of its parameters are keyed by it.</summary>
    [JsonIgnore]
    public int InstanceId => _id != 0 ? _id : _id = Interlocked.Increment(ref _nextId);

    [StaticReset]
    internal static void ResetStatics() => _nextId = 0;

    /// <summary>Sets the item level, clamped to 1..<see cref="MaximumLevel"/>.</summary>
    public void SetItemLevel(int level) => ItemLevel = Math.Clamp(level, 1, MaximumLevel);

    /// <summary>A uniformly random item level.</summary>
    public void SetRandomItemLevel() => ItemLevel = GameRandom.Range(1, MaximumLevel + 1);

    /// <summary>A uniformly random rarity.</summary>
    public void SetRandomRarityLevel() => RarityLevel = (ItemRarity)GameRandom.Range((int)ItemRarity.Common, (int)ItemRarity.Legendary + 1);

    /// <summary>Random rarity and level, then fresh parameters for them.</summary>
    public void SetRandomStuff()
    {
        SetRandomRarityLevel();
        SetRandomItemLevel();
        GenerateParameters();
    }

    /// <summary>Whether the item is one of the weapons that count as such (crossbows, hammers and guns do not).</summary>
    public bool IsWeapon() => Type is OutfitType.Bow or OutfitType.Spear or OutfitType.Shuriken or OutfitType.Axe or OutfitType.Orb
        or OutfitType.Wand or OutfitType.Staff or OutfitType.Rod or OutfitType.Melee;

    /// <summary><paramref name="percentage"/> percent of <paramref name="total"/>.</summary>
    public static float PercentageFrom(float percentage, float total) => total / 100f * percentage;
}
