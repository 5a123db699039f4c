namespace Varnhold.Characters;

/// <summary>
/// One hit record that its owner (a projectile, a body part, a character's damage event) hands out for the length of
/// one hit and takes back after it, so that steady hits make no garbage. A receiver that holds on to the record past
/// the hit marks it <see cref="DamageInfo.Keep"/>, and the next hit gets a new one; so does a hit that starts while
/// another is still out (a death's explosion hitting the same part).
/// </summary>
public sealed class DamageInfoLender
{
    // Made with its owner, so that the first hit makes none either.
    private DamageInfo? _spare = new();

    /// <summary>A record as new.</summary>
    public DamageInfo Lend()
    {
        var info = Take();
        info.Reset();
        return info;
    }

    /// <summary>A record holding a copy of every field of <paramref name="of"/>.</summary>
    public DamageInfo LendCopy(DamageInfo of)
    {
        var info = Take();
        info.CopyFrom(of);
        return info;
    }

    /// <summary>The hit is over: the record is lent again unless a receiver kept it.</summary>
    public void TakeBack(DamageInfo info)
    {
        if (!info.IsKept)
        {
            _spare = info;
        }
    }

    private DamageInfo Take()
    {
        var info = _spare ?? new DamageInfo();
        _spare = null;
        return info;
    }
}
