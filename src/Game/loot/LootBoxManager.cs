using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Loot;

/// <summary>
/// The chest bag: 24 piles of unopened chests, saved under their own key. Stand-in: the chest definitions, adding
/// and opening chests do not exist yet; they wait for the loot issue, which completes this type.
/// </summary>
public partial class LootBoxManager
{
    public const int CHEST_SLOTS = 24;
    public const string CHEST_INVENTORY_KEY = "ChestInventory";

#pragma warning disable IDE1006 // the name every caller knows
    /// <summary>The chest bag: list i is the pile of cell i, in order.</summary>
    public static List<LootBox>[] _chestInventory = NewBag();
#pragma warning restore IDE1006

    /// <summary>The chest definitions known by ID; the loot issue fills it.</summary>
    public static readonly List<LootBox> Definitions = [];

    private static readonly Dictionary<string, LootBox> _byId = new(StringComparer.Ordinal);

    /// <summary>Loads the definitions into the ID table, then the saved chest bag.</summary>
    public static void LoadChestInventory()
    {
        _byId.Clear();
        for (var i = 0; i < Definitions.Count; i++)
        {
            _byId.TryAdd(Definitions[i].ID, Definitions[i]);
        }
        _chestInventory = NewBag();
        var text = Storage.GetString(CHEST_INVENTORY_KEY);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        string[][]? saved;
        try
        {
            saved = JsonSerializer.Deserialize<string[][]>(text);
        }
        catch (JsonException e)
        {
            Log.Error("LootBoxManager: the saved chest bag is not readable and stays as it was saved: " + e.Message);
            return;
        }
        for (var i = 0; i < CHEST_SLOTS && saved is not null && i < saved.Length; i++)
        {
            var pile = saved[i] ?? [];
            for (var j = 0; j < pile.Length; j++)
            {
                if (!string.IsNullOrEmpty(pile[j]))
                {
                    _chestInventory[i].Add(Find(pile[j]));
                }
            }
        }
    }

    /// <summary>Writes the chest bag under its own key.</summary>
    public static void Save()
    {
        var saved = new string[CHEST_SLOTS][];
        for (var i = 0; i < CHEST_SLOTS; i++)
        {
            var pile = i < _chestInventory.Length ? _chestInventory[i] : [];
            saved[i] = new string[pile.Count];
            for (var j = 0; j < pile.Count; j++)
            {
                saved[i][j] = pile[j].ID;
            }
        }
        Storage.SetString(CHEST_INVENTORY_KEY, JsonSerializer.Serialize(saved));
    }

    // A chest whose definition is not loaded keeps its ID, so the next save writes it back unchanged.
    private static LootBox Find(string id) =>
        _byId.TryGetValue(id, out var box) ? box : _byId[id] = new LootBox { ID = id, Name = id };

    private static List<LootBox>[] NewBag()
    {
        var bag = new List<LootBox>[CHEST_SLOTS];
        for (var i = 0; i < bag.Length; i++)
        {
            bag[i] = [];
        }
        return bag;
    }

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        _chestInventory = NewBag();
        Definitions.Clear();
        _byId.Clear();
    }
}
