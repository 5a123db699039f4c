using Varnhold.Pets;

namespace Varnhold.Inventory;

/// <summary>A pet item: worn in the pet slot, its template is the pet beside the hero; locked until won or bought.</summary>
public class PetOutfit : ItemUI
{
    /// <summary>How the player gets the pet.</summary>
    public PetsManager.LockedBy LockedBy = PetsManager.LockedBy.Gems;

    /// <summary>The campaign level whose boss drops the pet.</summary>
    public int OnLevel;

    /// <summary>The battle-pass tier (1 to 12) that pays the pet.</summary>
    public int OnTier;
}
