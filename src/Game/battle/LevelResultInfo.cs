namespace Varnhold.Battle;

/// <summary>A level's best result for its star criterion.</summary>
public sealed class LevelResultInfo
{
#pragma warning disable IDE1006 // record fields as the stored results name them
    public string? RewardType;
    public int ResultValue;
#pragma warning restore IDE1006
}
