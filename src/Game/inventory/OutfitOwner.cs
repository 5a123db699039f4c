namespace Varnhold.Inventory;

/// <summary>Whose stored equipment a record is: a hero class as player 1 or player 2.</summary>
public enum OutfitOwner
{
    ArcherP1 = 0,
    ArcherP2 = 1,
    ThrowrP1 = 2,
    ThrowrP2 = 3,
    WizardP1 = 4,
    WizardP2 = 5,
    GunnerP1 = 6,
    GunnerP2 = 7,
    None = 999,
}
