using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.References;
using Varnhold.Core.Save;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Inventory;
using Varnhold.Progression;

namespace Varnhold.Loot;

/// <summary>
/// The chest definitions by ID and the player's chest bag: 24 cells, each a pile of chests of one kind, saved under
/// "ChestInventory". Every chest the game grants comes in through <see cref="GetLootbox"/>.
/// </summary>
public partial class LootBoxManager : Manager
{
    public const int CHEST_SLOTS = 24;
    public const string CHEST_INVENTORY_KEY = "ChestInventory";
    public const string NEW_CHEST_KEY = "NewChest";
    public const string LOOT_FIRST_CHEST_KEY = "LootFirstChest";

    /// <summary>The owner every caller passes: the class in play.</summary>
    public const OutfitOwner CURRENT_PLAYER = OutfitOwner.None;

#pragma warning disable IDE1006 // the name every caller knows
    /// <summary>The chest bag: list i is the pile of cell i, in order.</summary>
    public static List<LootBox>[] _chestInventory = NewBag();
#pragma warning restore IDE1006

    /// <summary>Definitions added to the authored ones (tests, tools); the ID table is built from both.</summary>
    public static readonly List<LootBox> Definitions = [];

    private static readonly Dictionary<string, LootBox> _byId = new(StringComparer.Ordinal);

    public static LootBoxManager? Instance { get; private set; }

    /// <summary>The ID table: one run-time copy of each definition.</summary>
    public static Dictionary<string, LootBox> Chests => _byId;

    /// <summary>A chest was granted (also raised when the bag had no room for it).</summary>
    public static event Action<LootBox>? OnAddChest;

    /// <summary>A chest was taken out of a cell.</summary>
    public static event Action<LootBox>? OnRemoveChest;

    public override void InitManager() => Instance = this;

    /// <summary>Builds the ID table anew from the definitions, then loads the saved bag.</summary>
    public static void LoadChestInventory()
    {
        _byId.Clear();
        if (ReferencesLoader.Instance is { } loader)
        {
            LoadChestToDictionary(loader.Lootboxes);
        }
        LoadChestToDictionary(Definitions);
        Load();
    }

    private static void LoadChestToDictionary<T>(IReadOnlyList<T> definitions) where T : DataAsset
    {
        for (var i = 0; i < definitions.Count; i++)
        {
            if (definitions[i] is LootBox box && !string.IsNullOrEmpty(box.ID))
            {
                _byId.TryAdd(box.ID, Copy(box));
            }
        }
    }

    /// <summary>
    /// Grants a chest into the bag: onto the first cell holding its kind, else into the first empty cell. False, with
    /// the bag unchanged, when it has no room, so the caller keeps the chest or the payment. The bag is saved to disk
    /// at once unless <paramref name="save"/> is false: then the caller saves it together with its own record.
    /// </summary>
    public static bool GetLootbox(LootBox box, OutfitOwner owner, bool save = true)
    {
        // The box given is the one that goes into the bag: callers hand a copy, and keep it to show or open later.
        if (box._LootBoxType == LootBoxType.Boss)
        {
            box.CharacterKind = PlayersManager.Current?.Kind ?? CharacterKind.None;
        }
        var cell = FindCell(box._LootBoxType);
        if (cell >= 0)
        {
            _chestInventory[cell].Add(box);
        }
        // A full bag keeps nothing, yet the grant is announced; the false answer lets the caller keep the chest.
        OnAddChest?.Invoke(box);
        SaveNewChestState(true);
        Save();
        if (cell < 0)
        {
            return false;
        }
        if (save)
        {
            Storage.ForceSave();
        }
        return true;
    }

    /// <summary>The cell a chest of this kind goes into, or -1 when the bag is full.</summary>
    public static int FindCell(LootBoxType type)
    {
        var empty = -1;
        for (var i = 0; i < CHEST_SLOTS; i++)
        {
            var pile = _chestInventory[i];
            if (pile.Count == 0)
            {
                if (empty < 0)
                {
                    empty = i;
                }
            }
            else if (pile[0]._LootBoxType == type)
            {
                return i;
            }
        }
        return empty;
    }

    /// <summary>Whether a chest of this kind would find a cell.</summary>
    public static bool HasRoomFor(LootBox box) => FindCell(box._LootBoxType) >= 0;

    /// <summary>Rolls a fresh copy of the chest into the caller's lists; the chest itself is left as it was.</summary>
    public static void GetLoot(LootBox box, List<Outfit?> items, List<LootBox.CurrencyData> currencies, List<LootBox.CraftMaterialsData> materials) =>
        Copy(box).ChestInfo(items, currencies, materials, box);

    /// <summary>The bag chest's contents: rolled and saved the first time, the same roll every time after.</summary>
    public static ChestRoll GetRolledLoot(LootBox box)
    {
        if (box.RolledLoot is null)
        {
            box.RolledLoot = ChestRoll.Roll(box);
            Save();
            Storage.ForceSave();
        }
        return box.RolledLoot;
    }

    /// <summary>The ID table's copy of a definition, or none.</summary>
    public static LootBox? GetBoxById(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }
        foreach (var box in _byId.Values)
        {
            if (box.ID == id)
            {
                return box;
            }
        }
        return null;
    }

    /// <summary>The same by direct look-up.</summary>
    public static LootBox? GetLootboxByID(string? id) => id is not null && _byId.TryGetValue(id, out var box) ? box : null;

    /// <summary>Takes the chest out of the cell when it is there; the bag is saved either way.</summary>
    public static void RemoveLoot(LootBox box, int cell)
    {
        // Outside a battle there is no hero: the record is the chosen class's.
        var owner = EventsPlayer.GetCurrentOwner();
        var record = OutfitsManager.GetInventoryOwnerIndex(owner) >= 0 ? OutfitsManager.GetInventory(owner) : null;
        var bag = record?.LootInventory ?? _chestInventory;
        if (cell >= 0 && cell < bag.Length && bag[cell].Remove(box))
        {
            OnRemoveChest?.Invoke(box);
        }
        if (record is not null)
        {
            OutfitsManager.SetInventory(owner, record);
        }
        Save();
        Storage.ForceSave();
    }

    public static int LootBoxesCount()
    {
        var count = 0;
        for (var i = 0; i < _chestInventory.Length; i++)
        {
            count += _chestInventory[i].Count;
        }
        return count;
    }

    public static int GetQuantityOnSlot(int cell) => cell >= 0 && cell < _chestInventory.Length ? _chestInventory[cell].Count : 0;

    public static List<LootBox>[] GetChestInventory() => _chestInventory;

    public static void SetChestInventory(List<LootBox>[] bag) => _chestInventory = bag;

    public static List<LootBox> GetAllSubscriptionChests()
    {
        var list = new List<LootBox>();
        foreach (var box in _byId.Values)
        {
            if (box._LootBoxSource == LootboxSource.SubscriptionChest)
            {
                list.Add(box);
            }
        }
        return list;
    }

    public static void SaveNewChestState(bool state) => Storage.SetBool(NEW_CHEST_KEY, state);

    public static bool HasNewChest() => Storage.GetBool(NEW_CHEST_KEY);

    public static void LootFirstChest(bool state) => Storage.SetBool(LOOT_FIRST_CHEST_KEY, state);

    public static bool HasLootedFirstChest() => Storage.GetBool(LOOT_FIRST_CHEST_KEY);

    /// <summary>Puts a uniformly random definition into the bag (developer tool).</summary>
    public static void GenerateRandomLootbox()
    {
        if (_byId.Count == 0)
        {
            return;
        }
        var index = GameRandom.Range(0, _byId.Count);
        foreach (var box in _byId.Values)
        {
            if (index-- == 0)
            {
                AddForTools(box);
                return;
            }
        }
    }

    /// <summary>Puts the definition with that ID into the bag (developer tool); nothing for an unknown ID.</summary>
    public static void GetSpecificLootbox(string id)
    {
        if (GetLootboxByID(id) is { } box)
        {
            AddForTools(box);
        }
    }

    private static void AddForTools(LootBox definition)
    {
        var box = Copy(definition);
        var cell = FindCell(box._LootBoxType);
        if (cell >= 0)
        {
            _chestInventory[cell].Add(box);
        }
        OnAddChest?.Invoke(box);
        Save();
    }

    /// <summary>A run-time copy that rolls and changes without touching the definition.</summary>
    public static LootBox Copy(LootBox box)
    {
        var copy = DataAsset.Instantiate(box);
        // The looks are shared assets, the clone keeps them.
        copy.ChestSprite = box.ChestSprite;
        copy.Template = box.Template;
        copy.RolledLoot = null;
        return copy;
    }

    private static List<LootBox>[] NewBag()
    {
        var bag = new List<LootBox>[CHEST_SLOTS];
        for (var i = 0; i < bag.Length; i++)
        {
            bag[i] = [];
        }
        return bag;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _chestInventory = NewBag();
        Definitions.Clear();
        _byId.Clear();
        _bagDamaged = false;
        OnAddChest = null;
        OnRemoveChest = null;
        Instance = null;
    }
}
