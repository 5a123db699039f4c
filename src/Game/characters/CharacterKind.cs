namespace Varnhold.Characters;

/// <summary>The class of a character.</summary>
public enum CharacterKind
{
    Archer = 0,
    Throwr = 1,
    Wizard = 2,
    Walker = 3,
    Gunner = 4,
    None = 999,
}
