using Varnhold.Characters;

namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>The catalogue's pet items, in catalogue order.</summary>
    public static List<PetOutfit> GetAllPets()
    {
        var pets = new List<PetOutfit>();
        foreach (var item in AllItems.Values)
        {
            if (item is PetOutfit pet)
            {
                pets.Add(pet);
            }
        }
        return pets;
    }

    /// <summary>The pet of the first record (player 1's archer), or none.</summary>
    public static Outfit? GetCurrentPet()
    {
        EnsureRecords();
        return EquipmentsArray[0]?.Pet;
    }

    /// <summary>Every hero takes the pet (the default pet for none); the current hero's equipment is told; then a save.</summary>
    public static void SetPet(Outfit? pet)
    {
        EnsureRecords();
        var current = EventsPlayer.Current?.Shooter?.AsOwner;
        foreach (var record in EquipmentsArray)
        {
            if (record is null)
            {
                continue;
            }
            record.Pet = pet ?? DefaultCopy(DefaultPet);
            if (current == record.Owner)
            {
                OnEquipmentChanged?.Invoke(record);
            }
        }
        Save();
    }

    /// <summary>Sets the new flag of every hero's pet item, then saves.</summary>
    public static void SetPetAsNew(bool isNew)
    {
        EnsureRecords();
        foreach (var record in EquipmentsArray)
        {
            if (record?.Pet is { } pet)
            {
                pet.IsNew = isNew;
            }
        }
        Save();
    }
}
