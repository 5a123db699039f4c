using Varnhold.Characters;

namespace Varnhold.Battle.Endscreens;

/// <summary>Whether a level has been won with a hero of one class.</summary>
public sealed class LevelChestInfo
{
    public CharacterKind CharacterKind;
    public bool HasWonChest;

    public LevelChestInfo()
    {
    }

    public LevelChestInfo(CharacterKind kind) => CharacterKind = kind;
}
