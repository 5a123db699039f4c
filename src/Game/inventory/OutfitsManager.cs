using Varnhold.Characters;
using Varnhold.Engine.Loop;

namespace Varnhold.Inventory;

/// <summary>
/// The player's items. Only what the equipment reads is here so far: the stored record of each owner, its change
/// event and the default items; the inventory and its saving come with the inventory screens.
/// </summary>
public static partial class OutfitsManager
{
    private static readonly Dictionary<OutfitOwner, EquipmentData> _inventories = [];

    /// <summary>Raised with an owner's record after it was stored.</summary>
    public static event Action<EquipmentData>? OnEquipmentChanged;

    public static Outfit? DefaultArmor { get; set; }
    public static Outfit? DefaultHelmet { get; set; }
    public static Outfit? DefaultWings { get; set; }
    public static Outfit? DefaultPet { get; set; }

    /// <summary>The default, unlimited arrow.</summary>
    public static Outfit? DefaultArrow { get; set; }
    public static Dictionary<CharacterKind, Outfit> DefaultWeapons { get; } = [];
    public static Dictionary<CharacterKind, Outfit> DefaultSecondaries { get; } = [];

    /// <summary>The stored record of the owner (an empty one for an owner with nothing stored yet).</summary>
    public static EquipmentData GetInventory(OutfitOwner owner)
    {
        if (!_inventories.TryGetValue(owner, out var data))
        {
            data = new EquipmentData { Owner = owner };
            _inventories[owner] = data;
        }
        return data;
    }

    /// <summary>Stores an owner's record and announces it.</summary>
    public static void SetInventory(EquipmentData data)
    {
        _inventories[data.Owner] = data;
        OnEquipmentChanged?.Invoke(data);
    }

    /// <summary>The default weapon of a class: none for classes without one.</summary>
    public static Outfit? GetDefaultWeapon(CharacterKind kind) => DefaultWeapons.GetValueOrDefault(kind);

    /// <summary>The default second item of a class: none for classes without one.</summary>
    public static Outfit? GetDefaultSecondary(CharacterKind kind) => DefaultSecondaries.GetValueOrDefault(kind);

    [StaticReset]

    internal static void ResetStatics()
    {
        _inventories.Clear();
        OnEquipmentChanged = null;
        DefaultArmor = DefaultHelmet = DefaultWings = DefaultPet = DefaultArrow = null;
        DefaultWeapons.Clear();
        DefaultSecondaries.Clear();
    }
}
