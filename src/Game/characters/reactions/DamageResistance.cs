namespace Varnhold.Characters.Reactions;

/// <summary>A counting resistance: the type's reaction happens every HitsCount-th hit; 9999 or more is immune.</summary>
public sealed class DamageResistance
{
    public const int IMMUNE = 9999;

    public string Name = "";
    public DamageType Type;
    public int HitsCount;
    public float Multiplier = 1f;
    public int CurrentHitCount;

    [Engine.Scenes.NotCloned]
    private Action? _rearm;

    public DamageResistance()
    {
    }

    public DamageResistance(DamageResistance other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Type = other.Type;
        HitsCount = other.HitsCount;
        Multiplier = other.Multiplier;
        CurrentHitCount = HitsCount;
    }

    /// <summary>Re-arms the counter after a reacting hit.</summary>
    public Action Rearm => _rearm ??= () => CurrentHitCount = HitsCount;

    /// <summary>The label shown in authoring lists, rebuilt before the record is stored.</summary>
    public void RebuildName()
    {
        var count = HitsCount < IMMUNE ? HitsCount.ToString(System.Globalization.CultureInfo.InvariantCulture) : "Immune";
        var mark = Multiplier > 1f ? " ↑" : Multiplier < 1f ? " ↓" : "";
        Name = Type + "  " + count + mark;
    }
}
