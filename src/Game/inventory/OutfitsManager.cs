using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.App;
using Varnhold.Core.Cloud;
using Varnhold.Core.References;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;

namespace Varnhold.Inventory;

/// <summary>
/// The player's items: the catalogue of every authored item by its ID, the default item of each slot, the equipment
/// records of the eight owners (four classes, each as player 1 and player 2), the four shared bags, the bag locks and
/// the craft slots, all saved after every change.
/// </summary>
public partial class OutfitsManager : Manager
{
#pragma warning disable IDE1006 // the names every caller knows
    public const int InventoryBagsCount = 4;
    public const int SkillsBagsCount = 2;
    public const int BagSlotsCount = 24;
    public const int SkillsBagSlotsCount = 24;
    public const int EquippedSkillsCount = 3;
    public const int CraftSlotsCount = 3;
    public const int MinAddedQuantity = 5;
    public const int MinCraftAddedQuantity = 1;
#pragma warning restore IDE1006

    public static string FirstBowID = "bow";
    public static string FirstSpearID = "spr0";
    public static string FirstWandID = "WandSimple";
    public static string ShiningPowerID = "CraftMaterial_Special";

    /// <summary>The shield skill a new wizard starts with; the catalogue must hold it.</summary>
    public static string FirstWizardSkillID = "WizardShieldWeakBlue";

    /// <summary>The owners in the order of <see cref="EquipmentsArray"/>, with the save keys of their records.</summary>
    public static readonly (OutfitOwner Owner, string Key)[] Owners =
    [
        (OutfitOwner.ArcherP1, "plr1archer"), (OutfitOwner.ThrowrP1, "plr1throwr"), (OutfitOwner.WizardP1, "plr1wizard"),
        (OutfitOwner.GunnerP1, "plr1gunner"), (OutfitOwner.ArcherP2, "plr2archer"), (OutfitOwner.ThrowrP2, "plr2throwr"),
        (OutfitOwner.WizardP2, "plr2wizard"), (OutfitOwner.GunnerP2, "plr2gunner"),
    ];

    private static OutfitsManager? _instance;
    private static readonly Dictionary<string, Outfit> _allItems = new(StringComparer.Ordinal);
    private static bool _referencesLoaded;
    private static ReferencesLoader? _loadedFrom;
    private static Outfit? _defaultArmor;
    private static Outfit? _defaultHelmet;
    private static Outfit? _defaultShield;
    private static Outfit? _defaultBow;
    private static Outfit? _defaultArrow;
    private static Outfit? _defaultThrowable;
    private static Outfit? _defaultMagical;
    private static Outfit? _defaultQuiver;
    private static Outfit? _defaultBook;
    private static Outfit? _defaultWings;
    private static Outfit? _defaultPet;

    /// <summary>The equipment records of the eight owners; empty entries until the records are loaded.</summary>
    public static EquipmentData?[] EquipmentsArray { get; private set; } = new EquipmentData?[Owners.Length];

    /// <summary>Raised with an owner's record after it was stored.</summary>
    public static event Action<EquipmentData>? OnEquipmentChanged;

    public static Outfit? DefaultArmor
    {
        get
        {
            EnsureReferences();
            return _defaultArmor;
        }
        set => _defaultArmor = value;
    }
    public static Outfit? DefaultHelmet
    {
        get
        {
            EnsureReferences();
            return _defaultHelmet;
        }
        set => _defaultHelmet = value;
    }
    public static Outfit? DefaultShield
    {
        get
        {
            EnsureReferences();
            return _defaultShield;
        }
        set => _defaultShield = value;
    }
    public static Outfit? DefaultBow
    {
        get
        {
            EnsureReferences();
            return _defaultBow;
        }
        set => _defaultBow = value;
    }

    /// <summary>The default, unlimited arrow.</summary>
    public static Outfit? DefaultArrow
    {
        get
        {
            EnsureReferences();
            return _defaultArrow;
        }
        set => _defaultArrow = value;
    }
    public static Outfit? DefaultThrowable
    {
        get
        {
            EnsureReferences();
            return _defaultThrowable;
        }
        set => _defaultThrowable = value;
    }
    public static Outfit? DefaultMagical
    {
        get
        {
            EnsureReferences();
            return _defaultMagical;
        }
        set => _defaultMagical = value;
    }
    public static Outfit? DefaultQuiver
    {
        get
        {
            EnsureReferences();
            return _defaultQuiver;
        }
        set => _defaultQuiver = value;
    }
    public static Outfit? DefaultBook
    {
        get
        {
            EnsureReferences();
            return _defaultBook;
        }
        set => _defaultBook = value;
    }
    public static Outfit? DefaultWings
    {
        get
        {
            EnsureReferences();
            return _defaultWings;
        }
        set => _defaultWings = value;
    }
    public static Outfit? DefaultPet
    {
        get
        {
            EnsureReferences();
            return _defaultPet;
        }
        set => _defaultPet = value;
    }

    /// <summary>The manager, or null before start.</summary>
    public static OutfitsManager? Instance => _instance;

    /// <summary>Every authored item by its ID, in the order of first appearance; built on first use.</summary>
    public static IReadOnlyDictionary<string, Outfit> AllItems
    {
        get
        {
            EnsureReferences();
            return _allItems;
        }
    }

    public override void InitManager()
    {
        _instance = this;
        LoadAllData();
        GooglePlaySaveLoad.OnGameLoaded += LoadAllData;
        FocusManager.OnFocusChanged += OnFocusChange;
    }

    /// <summary>The catalogue and defaults, the equipment records and the bags, then a save of all in today's form.</summary>
    public static void LoadAllData()
    {
        LoadReferences();
        LoadRecords();
        Save();
    }

    // Everything but the final save: a scene run on its own reads the player's items without writing them.
    private static void LoadRecords()
    {
        _keptRecords.Clear();
        _frozenKeys.Clear();
        LoadPlayer();
        LoadInventory();
        Loot.LootBoxManager.LoadChestInventory();
    }

    /// <summary>Saves everything when focus is lost; nothing when it is gained.</summary>
    public static void OnFocusChange(bool focused)
    {
        if (!focused)
        {
            ForceSave();
        }
    }

    /// <summary>Saves everything and writes the save store to the device.</summary>
    public static void ForceSave()
    {
        Save();
        Storage.ForceSave();
    }

    /// <summary>The catalogue and the eleven defaults from every loaded season's item lists.</summary>
    public static void LoadReferences()
    {
        _referencesLoaded = true;
        _loadedFrom = ReferencesLoader.Instance;
        _allItems.Clear();
        if (ReferencesLoader.Instance is null)
        {
            Log.Warning("OutfitsManager: the season references have not started; the item catalogue is empty");
            return;
        }
        var all = ReferencesLoader.GetAllOutfits();
        _defaultArmor = First(all.ArmorOutfits);
        _defaultHelmet = First(all.HelmetOutfits);
        _defaultShield = First(all.ShieldOutfits);
        _defaultBow = First(all.BowOutfits);
        _defaultArrow = First(all.ArrowOutfits);
        _defaultThrowable = First(all.ThrowableOutfits);
        _defaultMagical = First(all.MagicalOutfits);
        _defaultQuiver = First(all.QuiverOutfits);
        _defaultBook = First(all.SpellBookOutfits);
        _defaultWings = First(all.WingsOutfits);
        _defaultPet = First(all.PetOutfits);
        foreach (var list in all.Lists())
        {
            foreach (var asset in list)
            {
                if (asset is Outfit { ID.Length: > 0 } item)
                {
                    _allItems.TryAdd(item.ID, item);
                }
            }
        }
    }

    // A default never shows a new badge.
    private static Outfit? First(List<Engine.Content.DataAsset> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Outfit item)
            {
                item.IsNew = false;
                return item;
            }
        }
        return null;
    }

    // Heroes may be dressed before the manager has started (a scene run on its own): the catalogue is read then,
    // and read again when the season references it came from are replaced (or came only after the first ask).
    private static bool EnsureReferences()
    {
        if (_referencesLoaded && ReferencesLoader.Instance == _loadedFrom)
        {
            return false;
        }
        LoadReferences();
        return true;
    }

    private static void EnsureRecords()
    {
        var reloaded = EnsureReferences();
        if (EquipmentsArray[0] is null)
        {
            LoadRecords();
            return;
        }
        if (reloaded)
        {
            foreach (var record in EquipmentsArray)
            {
                if (record is not null)
                {
                    CheckImportantSlots(record);
                }
            }
        }
    }

    /// <summary>
    /// Gives empty essential slots their defaults: the class weapon and second item, armour, helmet, wings, pet. Each
    /// gets its own copy of the default (rolled when first asked): the authored item stays as authored, and the placing rules know a
    /// default by its ID.
    /// </summary>
    public static void CheckImportantSlots(EquipmentData record)
    {
        switch (record.Owner)
        {
            case OutfitOwner.ThrowrP1 or OutfitOwner.ThrowrP2:
                record.Slot1 ??= DefaultCopy(DefaultThrowable);
                record.Second ??= DefaultCopy(DefaultShield);
                break;
            case OutfitOwner.WizardP1 or OutfitOwner.WizardP2:
                record.Slot1 ??= DefaultCopy(DefaultMagical);
                record.Second ??= DefaultCopy(DefaultBook);
                break;
            case OutfitOwner.GunnerP1 or OutfitOwner.GunnerP2:
                break;
            case OutfitOwner.ArcherP1 or OutfitOwner.ArcherP2:
                record.Slot1 ??= DefaultCopy(DefaultBow);
                record.Second ??= DefaultCopy(DefaultQuiver);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(record), record.Owner, "no equipment record for this owner");
        }
        record.Armor ??= DefaultCopy(DefaultArmor);
        record.Helmet ??= DefaultCopy(DefaultHelmet);
        record.Wings ??= DefaultCopy(DefaultWings);
        record.Pet ??= DefaultCopy(DefaultPet);
    }

    private static Outfit? DefaultCopy(Outfit? item)
    {
        if (item is null)
        {
            return null;
        }
        var copy = Outfit.Instantiate(item);
        copy.IsNew = false;
        return copy;
    }

    /// <summary>Index of the owner's record in <see cref="EquipmentsArray"/>; -1 when none.</summary>
    public static int GetInventoryOwnerIndex(OutfitOwner owner)
    {
        for (var i = 0; i < Owners.Length; i++)
        {
            if (Owners[i].Owner == owner)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// The live record of the owner with the shared bags (player 2's copy for player 2 owners) and craft slots
    /// attached; an owner without one (None) gets an empty record that is not kept.
    /// </summary>
    public static EquipmentData GetInventory(OutfitOwner owner)
    {
        EnsureRecords();
        var index = GetInventoryOwnerIndex(owner);
        var record = index < 0 ? new EquipmentData { Owner = owner } : EquipmentsArray[index]!;
        record.Inventory = IsNotPlayer1(owner) ? _clonedInventory : _commonInventory;
        record.CraftSlots = _commonCraftSlots;
        record.LootInventory = Loot.LootBoxManager._chestInventory;
        return record;
    }

    /// <summary>Stores an owner's record and the bags it carries, announces it and saves everything.</summary>
    public static void SetInventory(OutfitOwner owner, EquipmentData data)
    {
        data.Owner = owner;
        CheckImportantSlots(data);
        EnsureRecords();
        if (data.Inventory is { } bags)
        {
            if (IsNotPlayer1(owner))
            {
                _clonedInventory = bags;
            }
            else
            {
                _commonInventory = bags;
            }
        }
        if (data.CraftSlots is { } craft)
        {
            _commonCraftSlots = craft;
        }
        if (data.LootInventory is { } chests)
        {
            Loot.LootBoxManager._chestInventory = chests;
        }
        EquipmentsArray[GetInventoryOwnerIndex(owner)] = data;
        OnEquipmentChanged?.Invoke(data);
        Save();
    }

    /// <summary>Stores a record under its own owner.</summary>
    public static void SetInventory(EquipmentData data) => SetInventory(data.Owner, data);

    /// <summary>Player 1's record of a class; none for the walker, the gunner and no class.</summary>
    public static EquipmentData? GetInventoryByCharacterKind(CharacterKind kind) => kind switch
    {
        CharacterKind.Archer => GetInventory(OutfitOwner.ArcherP1),
        CharacterKind.Throwr => GetInventory(OutfitOwner.ThrowrP1),
        CharacterKind.Wizard => GetInventory(OutfitOwner.WizardP1),
        CharacterKind.Walker or CharacterKind.Gunner or CharacterKind.None => null,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>The hero class of an owner.</summary>
    public static CharacterKind GetKindFromOwner(OutfitOwner owner) => owner switch
    {
        OutfitOwner.ArcherP1 or OutfitOwner.ArcherP2 => CharacterKind.Archer,
        OutfitOwner.ThrowrP1 or OutfitOwner.ThrowrP2 => CharacterKind.Throwr,
        OutfitOwner.WizardP1 or OutfitOwner.WizardP2 => CharacterKind.Wizard,
        OutfitOwner.GunnerP1 or OutfitOwner.GunnerP2 => CharacterKind.Gunner,
        _ => throw new ArgumentOutOfRangeException(nameof(owner), owner, null),
    };

    /// <summary>True for player 2 owners and for every owner past the gunner (so also for None).</summary>
    public static bool IsNotPlayer1(OutfitOwner owner) => (int)owner % 2 == 1 || (int)owner > 6;

    /// <summary>The default weapon of a class: the bow, the throwable or the magic weapon; none for other classes.</summary>
    public static Outfit? GetDefaultWeapon(CharacterKind kind) => kind switch
    {
        CharacterKind.Archer => DefaultBow,
        CharacterKind.Throwr => DefaultThrowable,
        CharacterKind.Wizard => DefaultMagical,
        _ => null,
    };

    /// <summary>The default second item of a class: the quiver, the shield or the book; none for other classes.</summary>
    public static Outfit? GetDefaultSecondary(CharacterKind kind) => kind switch
    {
        CharacterKind.Archer => DefaultQuiver,
        CharacterKind.Throwr => DefaultShield,
        CharacterKind.Wizard => DefaultBook,
        _ => null,
    };

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
            GooglePlaySaveLoad.OnGameLoaded -= LoadAllData;
            FocusManager.OnFocusChanged -= OnFocusChange;
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        _allItems.Clear();
        _referencesLoaded = false;
        _loadedFrom = null;
        EquipmentsArray = new EquipmentData?[Owners.Length];
        OnEquipmentChanged = null;
        OnItemAdd = null;
        _defaultArmor = _defaultHelmet = _defaultShield = _defaultBow = _defaultArrow = _defaultThrowable = _defaultMagical = null;
        _defaultQuiver = _defaultBook = _defaultWings = _defaultPet = null;
    }
}
