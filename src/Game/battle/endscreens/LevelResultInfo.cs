/*
 * Holds one level's kept value, the criterion it was scored by and a won flag per hero class;
 * LevelResults writes it as JSON with its public fields, so renaming a field loses that field from
 * existing saves.
 */
using Varnhold.Characters;

namespace Varnhold.Battle.Endscreens;

/// <summary>A won level's best result of its star criterion and the classes it was won with.</summary>
public sealed class LevelResultInfo
{
    public string RewardType = "";
    public int ResultValue;
    public LevelChestInfo[] LevelChestInfo = [];

    public LevelResultInfo() => InitChestInfo();

    private void InitChestInfo() => LevelChestInfo =
    [
        new(CharacterKind.Archer),
        new(CharacterKind.Throwr),
        new(CharacterKind.Wizard),
        new(CharacterKind.Gunner),
    ];

    public bool GetChestInfoByKind(CharacterKind kind)
    {
        foreach (var info in LevelChestInfo)
        {
            if (info.CharacterKind == kind)
            {
                return info.HasWonChest;
            }
        }
        return false;
    }

    public bool HasWonChestPrize(CharacterKind kind) => GetChestInfoByKind(kind);

    /// <summary>
    /// A class without an entry in the array is passed over, so its later lookup still gives false;
    /// the caller has to save afterwards.
    /// </summary>
    public void SetChestInfo(CharacterKind kind)
    {
        foreach (var info in LevelChestInfo)
        {
            if (info.CharacterKind == kind)
            {
                info.HasWonChest = true;
            }
        }
    }
}
