using System.Globalization;
using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>The save key of the shared bags, their locks and the craft slots.</summary>
    public const string INVENTORY_KEY = "Inventory";

    /// <summary>Where item records that no slot holds any more are kept, so that nothing saved is lost.</summary>
    public const string KEPT_KEY = "InventoryKept";

    /// <summary>The suffix of the key under which a damaged record is set aside before a fresh one is saved.</summary>
    public const string DAMAGED_SUFFIX = Storage.DAMAGED_SUFFIX;

    private static readonly bool[] _newGameLocks = [false, true, true, true];

    /// <summary>Lock flag of each bag, index = bag number; true = locked.</summary>
    public static List<bool> LockedBags { get; private set; } = [];

    private static Outfit?[][] _commonInventory = NewBags(InventoryBagsCount, BagSlotsCount);
    private static Outfit?[][] _clonedInventory = NewBags(InventoryBagsCount, BagSlotsCount);
    private static Outfit?[] _commonCraftSlots = new Outfit?[CraftSlotsCount];

    // Unreadable or unknown item records by the place they were read from, and those whose place was taken since.
    private static readonly Dictionary<string, string> _keptRecords = new(StringComparer.Ordinal);
    private static readonly List<string> _keptOverflow = [];

    // Keys whose damaged text could not be set aside: they are not written this session, so the text survives.
    private static readonly HashSet<string> _frozenKeys = new(StringComparer.Ordinal);

    /// <summary>Player 1's four bags of 24 slots.</summary>
    public static Outfit?[][] CommonInventory => _commonInventory;

    /// <summary>The three craft slots.</summary>
    public static Outfit?[] CommonCraftSlots => _commonCraftSlots;

    /// <summary>Item records kept because no slot can hold them now (unknown IDs, damaged records).</summary>
    public static int KeptRecordsCount => _keptRecords.Count + _keptOverflow.Count;

    /// <summary>Reads the eight equipment records into <see cref="EquipmentsArray"/>.</summary>
    public static void LoadPlayer()
    {
        var records = new EquipmentData?[Owners.Length];
        for (var i = 0; i < Owners.Length; i++)
        {
            records[i] = LoadPlayer(Owners[i].Key, Owners[i].Owner);
        }
        EquipmentsArray = records;
    }

    /// <summary>One owner's equipment record; a missing key is a new game, a damaged one is set aside and started afresh.</summary>
    public static EquipmentData LoadPlayer(string key, OutfitOwner owner)
    {
        var saved = ReadRecord<PlayerEquipmentSaveData>(key) ?? NewGameEquipment(owner);
        var record = new EquipmentData { Owner = owner };
        record.Slot1 = Decode(saved.Slot1Data, key + "/Slot1Data");
        record.Slot2 = Decode(saved.Slot2Data, key + "/Slot2Data");
        record.Slot3 = Decode(saved.Slot3Data, key + "/Slot3Data");
        record.Helmet = Decode(saved.HelmetData, key + "/HelmetData");
        record.Armor = Decode(saved.ArmorData, key + "/ArmorData");
        record.Second = Decode(saved.SecondData, key + "/SecondData");
        record.Wings = Decode(saved.WingsData, key + "/WingsData");
        record.Pet = Decode(saved.PetData, key + "/PetData");
        record.Skills = new Outfit?[EquippedSkillsCount];
        record.InitSkillsBag();
        if (saved.SkillsBagDataNew is not null)
        {
            var bags = ReadText<InventorySkillsSaveData>(saved.SkillsBagDataNew, key + "/SkillsBagDataNew")?.Bags;
            if (bags is null && saved.SkillsBagDataNew.Length > 0)
            {
                Storage.SetString(key + "SkillsBag" + DAMAGED_SUFFIX, saved.SkillsBagDataNew);
            }
            for (var i = 0; i < SkillsBagsCount; i++)
            {
                DecodeSlots(bags is not null && i < bags.Length ? bags[i]?.Slots : null, record.SkillsBag[i], key + "/SkillsBag/" + Num(i));
            }
        }
        else if (saved.SkillsBagData is { Length: SkillsBagSlotsCount } old)
        {
            DecodeSlots(old, record.SkillsBag[0], key + "/SkillsBag/0");
        }
        DecodeSlots(saved.SkillsData, record.Skills, key + "/Skills");
        CheckImportantSlots(record);
        return record;
    }

    private static PlayerEquipmentSaveData NewGameEquipment(OutfitOwner owner)
    {
        var saved = new PlayerEquipmentSaveData();
        if (owner is OutfitOwner.ThrowrP1 or OutfitOwner.ThrowrP2 && DefaultShield is { } shield)
        {
            saved.SecondData = EncodeOutfitWithParams(RolledCopy(shield));
        }
        if (owner == OutfitOwner.WizardP1)
        {
            if (AllItems.TryGetValue(FirstWizardSkillID, out var skill))
            {
                saved.SkillsData = [EncodeOutfitWithParams(Outfit.Instantiate(skill)), "", ""];
            }
            else
            {
                Log.Error("OutfitsManager: the catalogue has no \"" + FirstWizardSkillID + "\"; a new wizard starts without a skill");
            }
        }
        return saved;
    }

    /// <summary>Reads the shared bags, their locks and the craft slots; a save with three bags gets a fourth, locked.</summary>
    public static void LoadInventory()
    {
        var saved = ReadRecord<InventorySaveData>(INVENTORY_KEY);
        LockedBags = [];
        _commonInventory = NewBags(InventoryBagsCount, BagSlotsCount);
        for (var i = 0; i < InventoryBagsCount; i++)
        {
            if (saved is null)
            {
                LockedBags.Add(_newGameLocks[i]);
                continue;
            }
            var bags = saved.Bags ?? [];
            if (bags.Length == 3 && i == 3)
            {
                LockedBags.Add(true);
                break;
            }
            DecodeSlots(i < bags.Length ? bags[i]?.Slots : null, _commonInventory[i], INVENTORY_KEY + "/Bags/" + Num(i));
            // A bag whose flag is missing keeps the new game's lock: no bag is opened by damage.
            LockedBags.Add(saved.BagLocks is { } locks && i < locks.Length ? locks[i] : _newGameLocks[i]);
        }
        _commonCraftSlots = new Outfit?[CraftSlotsCount];
        DecodeSlots(saved?.CraftSlots, _commonCraftSlots, INVENTORY_KEY + "/CraftSlots");
        ReadKeptOverflow();
    }

    /// <summary>Writes the eight equipment records and the shared bags in full.</summary>
    public static void Save()
    {
        if (EquipmentsArray[0] is null)
        {
            return;
        }
        for (var i = 0; i < Owners.Length; i++)
        {
            if (EquipmentsArray[i] is { } record)
            {
                SavePlayerInventory(Owners[i].Key, record);
            }
        }
        var saved = new InventorySaveData
        {
            Bags = new BagSaveData[InventoryBagsCount],
            BagLocks = new bool[InventoryBagsCount],
            CraftSlots = EncodeSlots(_commonCraftSlots, CraftSlotsCount, INVENTORY_KEY + "/CraftSlots"),
        };
        for (var i = 0; i < InventoryBagsCount; i++)
        {
            saved.Bags[i] = new BagSaveData { Slots = EncodeSlots(_commonInventory[i], BagSlotsCount, INVENTORY_KEY + "/Bags/" + Num(i)) };
            saved.BagLocks[i] = i >= LockedBags.Count || LockedBags[i];
        }
        Write(INVENTORY_KEY, JsonSerializer.Serialize(saved, RecordJson));
        Storage.SetString(KEPT_KEY, _keptOverflow.Count == 0 ? "" : JsonSerializer.Serialize(_keptOverflow, RecordJson));
        Loot.LootBoxManager.Save();
    }

    /// <summary>Writes one equipment record.</summary>
    public static void SavePlayerInventory(string key, EquipmentData record)
    {
        var bags = new InventorySkillsSaveData { Bags = new BagSaveData[SkillsBagsCount] };
        for (var i = 0; i < SkillsBagsCount; i++)
        {
            var bag = i < record.SkillsBag.Length ? record.SkillsBag[i] : [];
            bags.Bags[i] = new BagSaveData { Slots = EncodeSlots(bag, SkillsBagSlotsCount, key + "/SkillsBag/" + Num(i)) };
        }
        var saved = new PlayerEquipmentSaveData
        {
            ArmorData = EncodeSlot(record.Armor, key + "/ArmorData"),
            HelmetData = EncodeSlot(record.Helmet, key + "/HelmetData"),
            SecondData = EncodeSlot(record.Second, key + "/SecondData"),
            Slot1Data = EncodeSlot(record.Slot1, key + "/Slot1Data"),
            Slot2Data = EncodeSlot(record.Slot2, key + "/Slot2Data"),
            Slot3Data = EncodeSlot(record.Slot3, key + "/Slot3Data"),
            WingsData = EncodeSlot(record.Wings, key + "/WingsData"),
            PetData = EncodeSlot(record.Pet, key + "/PetData"),
            SkillsData = EncodeSlots(record.Skills, EquippedSkillsCount, key + "/Skills"),
            SkillsBagData = [],
            SkillsBagDataNew = JsonSerializer.Serialize(bags, RecordJson),
        };
        Write(key, JsonSerializer.Serialize(saved, RecordJson));
    }

    private static void Write(string key, string json)
    {
        if (!_frozenKeys.Contains(key))
        {
            Storage.SetString(key, json);
        }
    }

    // A record under a key: none for a new game; a text that is no record is set aside under its own key first.
    private static T? ReadRecord<T>(string key) where T : class
    {
        var text = Storage.GetString(key);
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        var record = ReadText<T>(text, key);
        if (record is null)
        {
            var aside = key + DAMAGED_SUFFIX;
            Storage.SetString(aside, text);
            if (Storage.GetString(aside) != text)
            {
                _frozenKeys.Add(key);
            }
            Log.Error("OutfitsManager: the record \"" + key + "\" is damaged; set aside under \"" + aside + "\" and started afresh");
        }
        return record;
    }

    private static T? ReadText<T>(string text, string place) where T : class
    {
        if (text.Length == 0)
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(text, RecordJson);
        }
        catch (JsonException e)
        {
            Log.Error("OutfitsManager: " + place + " cannot be read (" + e.Message + ")");
            return null;
        }
    }

    // Missing or short arrays leave the remaining slots empty.
    private static void DecodeSlots(string?[]? records, Outfit?[] slots, string place)
    {
        for (var j = 0; j < slots.Length; j++)
        {
            slots[j] = records is not null && j < records.Length ? Decode(records[j], place + "/" + Num(j)) : null;
        }
    }

    private static string[] EncodeSlots(Outfit?[]? slots, int count, string place)
    {
        var records = new string[count];
        for (var j = 0; j < count; j++)
        {
            records[j] = EncodeSlot(slots is not null && j < slots.Length ? slots[j] : null, place + "/" + Num(j));
        }
        return records;
    }

    // An empty slot writes back what was kept from it; a slot filled since moves the kept record aside.
    private static string EncodeSlot(Outfit? item, string place)
    {
        if (_keptRecords.Count > 0 && _keptRecords.Remove(place, out var kept))
        {
            if (item is null)
            {
                _keptRecords[place] = kept;
                return kept;
            }
            _keptOverflow.Add(kept);
        }
        return EncodeOutfitWithParams(item);
    }

    private static void KeepAside(string? place, string text)
    {
        if (place is not null)
        {
            _keptRecords[place] = text;
        }
    }

    // Kept records whose item the catalogue knows by now go back into the bags while there is room.
    private static void ReadKeptOverflow()
    {
        var texts = ReadText<List<string>>(Storage.GetString(KEPT_KEY), KEPT_KEY);
        _keptOverflow.Clear();
        if (texts is null)
        {
            return;
        }
        for (var i = 0; i < texts.Count; i++)
        {
            if (string.IsNullOrEmpty(texts[i]))
            {
                continue;
            }
            var item = Decode(texts[i], KEPT_KEY + "/" + Num(i));
            _keptRecords.Remove(KEPT_KEY + "/" + Num(i));
            if (item is null || IsSkillType(item.Type) || !PutInFirstEmptyBagSlot(item))
            {
                _keptOverflow.Add(texts[i]);
            }
        }
    }

    private static bool PutInFirstEmptyBagSlot(Outfit item)
    {
        for (var i = 0; i < _commonInventory.Length && !IsBagLocked(i); i++)
        {
            var bag = _commonInventory[i];
            for (var j = 0; j < bag.Length; j++)
            {
                if (bag[j] is null && !_keptRecords.ContainsKey(INVENTORY_KEY + "/Bags/" + Num(i) + "/" + Num(j)))
                {
                    bag[j] = item;
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>False for bag 0; the bag's lock flag while there is one; true past them.</summary>
    public static bool IsBagLocked(int bag) => bag != 0 && (bag >= LockedBags.Count || LockedBags[bag]);

    private static Outfit RolledCopy(Outfit item)
    {
        var copy = Outfit.Instantiate(item);
        copy.GenerateParameters();
        return copy;
    }

    private static string Num(int i) => i.ToString(CultureInfo.InvariantCulture);

    [Engine.Loop.StaticReset]
    internal static void ResetRecords()
    {
        LockedBags = [];
        _commonInventory = NewBags(InventoryBagsCount, BagSlotsCount);
        _clonedInventory = NewBags(InventoryBagsCount, BagSlotsCount);
        _commonCraftSlots = new Outfit?[CraftSlotsCount];
        _keptRecords.Clear();
        _keptOverflow.Clear();
        _frozenKeys.Clear();
    }
}
