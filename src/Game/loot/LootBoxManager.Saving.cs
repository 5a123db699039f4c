using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Loot;

public partial class LootBoxManager
{
    /// <summary>The saved bag: 24 cells in order.</summary>
    public sealed class InventoryChestData
    {
#pragma warning disable IDE1006 // saved names
        public BagItems[] ChestBag = [];
#pragma warning restore IDE1006
    }

    /// <summary>One saved cell: an encoded chest per box, in order.</summary>
    public sealed class BagItems
    {
#pragma warning disable IDE1006 // saved names
        public string[] Items = [];
#pragma warning restore IDE1006
    }

    /// <summary>One saved chest: its definition's ID.</summary>
    public sealed class LootBoxData
    {
#pragma warning disable IDE1006 // saved names
        public string ID = "";

        /// <summary>The contents once rolled; absent for a chest nobody looked at.</summary>
        [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
        public ChestRoll.Saved? Roll;
#pragma warning restore IDE1006
    }

    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true };

    /// <summary>Writes the bag under "ChestInventory".</summary>
    public static void Save()
    {
        var data = new InventoryChestData { ChestBag = new BagItems[CHEST_SLOTS] };
        for (var i = 0; i < CHEST_SLOTS; i++)
        {
            var pile = i < _chestInventory.Length ? _chestInventory[i] : [];
            var items = new string[pile.Count];
            for (var j = 0; j < pile.Count; j++)
            {
                items[j] = EncodeOutfitWithParams(pile[j]);
            }
            data.ChestBag[i] = new BagItems { Items = items };
        }
        Storage.SetString(CHEST_INVENTORY_KEY, JsonSerializer.Serialize(data, _json));
    }

    // Set while a load meets a chest it cannot read.
    private static bool _bagDamaged;

    /// <summary>
    /// Replaces the bag by the saved one; a bag saved by older builds (ID lists) is read too. Every readable chest
    /// is kept; a damaged bag's text is kept aside, since the next save writes only what could be read.
    /// </summary>
    public static void Load()
    {
        _chestInventory = NewBag();
        var text = Storage.GetString(CHEST_INVENTORY_KEY);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        _bagDamaged = false;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Array)
            {
                LoadIdLists(root);
            }
            else if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty(nameof(InventoryChestData.ChestBag), out var bag)
                && bag.ValueKind == JsonValueKind.Array)
            {
                LoadEncoded(bag);
            }
            else
            {
                _bagDamaged = true;
            }
        }
        catch (JsonException e)
        {
            Log.Error("LootBoxManager: the saved chest bag is not readable: " + e.Message);
            _bagDamaged = true;
        }
        if (_bagDamaged)
        {
            Storage.SetAside(CHEST_INVENTORY_KEY, text, "LootBoxManager");
        }
    }

    private static void LoadEncoded(JsonElement bag)
    {
        var cell = 0;
        foreach (var saved in bag.EnumerateArray())
        {
            if (cell >= CHEST_SLOTS)
            {
                break;
            }
            if (saved.ValueKind == JsonValueKind.Object && saved.TryGetProperty(nameof(BagItems.Items), out var items)
                && items.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in items.EnumerateArray())
                {
                    if (item.ValueKind == JsonValueKind.String && Decode(item.GetString()) is { } record)
                    {
                        _chestInventory[cell].Add(WithRoll(Find(record.ID), record));
                    }
                    else if (item.ValueKind != JsonValueKind.String || item.GetString() is { Length: > 0 })
                    {
                        _bagDamaged = true;
                    }
                }
            }
            cell++;
        }
    }

    private static void LoadIdLists(JsonElement bag)
    {
        var cell = 0;
        foreach (var pile in bag.EnumerateArray())
        {
            if (cell >= CHEST_SLOTS)
            {
                break;
            }
            if (pile.ValueKind == JsonValueKind.Array)
            {
                foreach (var id in pile.EnumerateArray())
                {
                    if (id.ValueKind == JsonValueKind.String && id.GetString() is { Length: > 0 } text)
                    {
                        _chestInventory[cell].Add(Find(text));
                    }
                }
            }
            cell++;
        }
    }

    // A chest whose definition is not loaded (a later season's) keeps its ID, so the next save writes it back.
    private static LootBox Find(string id) =>
        _byId.TryGetValue(id, out var box) ? Copy(box) : new LootBox { ID = id, Name = id };

    /// <summary>The Base64 of the chest's saved record; empty for none.</summary>
    public static string EncodeOutfitWithParams(LootBox? box) =>
        box is null ? "" : Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new LootBoxData { ID = box.ID, Roll = box.RolledLoot?.ToSaved() }, _json)));

    /// <summary>A fresh copy of the ID table's chest the text names, or none.</summary>
    public static LootBox? DecodeOutfitWithParams(string? text) =>
        Decode(text) is { } record && _byId.TryGetValue(record.ID, out var box) ? WithRoll(Copy(box), record) : null;

    private static LootBox WithRoll(LootBox box, LootBoxData record)
    {
        if (record.Roll is { } roll)
        {
            box.RolledLoot = ChestRoll.FromSaved(box, roll);
        }
        return box;
    }

    private static LootBoxData? Decode(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        try
        {
            var record = JsonSerializer.Deserialize<LootBoxData>(Encoding.UTF8.GetString(Convert.FromBase64String(text)), _json);
            return string.IsNullOrEmpty(record?.ID) ? null : record;
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            Log.Warning("LootBoxManager: a saved chest is damaged and is left out: " + e.Message);
            return null;
        }
    }
}
