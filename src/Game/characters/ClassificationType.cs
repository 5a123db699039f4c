namespace Varnhold.Characters;

/// <summary>What a combatant counts as for target searches.</summary>
[Flags]
public enum ClassificationType
{
    None = 0,
    Normal = 1,
    Summoned = 2,
    Mechanical = 4,
    Ground = 8,
    Air = 16,
}
