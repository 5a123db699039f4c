using System.Numerics;
using Varnhold.Characters.Effects;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Characters;

/// <summary>
/// What every attack hands to what it hits. Projectiles and body parts lend theirs for the length of one hit
/// (<see cref="DamageInfoLender"/>): a receiver that holds on to a record past the hit, in a field, a list or a
/// closure, marks it with <see cref="Keep"/> or copies what it needs.
/// </summary>
public class DamageInfo
{
    public Character? Owner;
    public float Damage;
    public Vector3 Velocity;
    public Vector3 Position;
    public Projectile? Projectile;
    public bool IsExplosion;
    public bool IsDamageOverTime;
    public bool IsCritical;
    public bool ReactOnDamage = true;
    public DamageType Type = DamageType.Physical;
    public float DamageCoefficient = 1f;
    public float CriticalCoefficient = 1f;
    public float EffectCoefficient = 1f;
    public float EffectDuration = 2f;
    public DamageEffect? EffectTemplate;
    public int ResistBreak = 1;
    public float PushCoefficient = 1f;
    public bool SpawnBlood = true;
    public bool ShowPopup = true;

    public DamageInfo()
    {
    }

    /// <summary>A copy of every field.</summary>
    public DamageInfo(DamageInfo oldInfo) => CopyFrom(oldInfo);

    // What a new record holds, for a lent one to start from.
    private static readonly DamageInfo _blank = new();

    [NotCloned]
    private bool _isKept;

    /// <summary>True once a receiver has kept this record past its hit: its lender makes a new one next time.</summary>
    public bool IsKept => _isKept;

    /// <summary>
    /// Marks a record as kept past the hit it came with (a death's record, one compared with a later hit), so a
    /// <see cref="DamageInfoLender"/> never hands it out again; returns the record.
    /// </summary>
    public DamageInfo Keep()
    {
        _isKept = true;
        return this;
    }

    /// <summary>Back to what a new record holds, not kept.</summary>
    public void Reset()
    {
        CopyFrom(_blank);
        _isKept = false;
    }

    /// <summary>Every field of <paramref name="oldInfo"/> but whether it is kept.</summary>
    public void CopyFrom(DamageInfo oldInfo)
    {
        ArgumentNullException.ThrowIfNull(oldInfo);
        Owner = oldInfo.Owner;
        Type = oldInfo.Type;
        Damage = oldInfo.Damage;
        DamageCoefficient = oldInfo.DamageCoefficient;
        CriticalCoefficient = oldInfo.CriticalCoefficient;
        EffectCoefficient = oldInfo.EffectCoefficient;
        EffectDuration = oldInfo.EffectDuration;
        EffectTemplate = oldInfo.EffectTemplate;
        ResistBreak = oldInfo.ResistBreak;
        Velocity = oldInfo.Velocity;
        Position = oldInfo.Position;
        PushCoefficient = oldInfo.PushCoefficient;
        Projectile = oldInfo.Projectile;
        IsExplosion = oldInfo.IsExplosion;
        IsDamageOverTime = oldInfo.IsDamageOverTime;
        IsCritical = oldInfo.IsCritical;
        SpawnBlood = oldInfo.SpawnBlood;
        ShowPopup = oldInfo.ShowPopup;
        // Body parts copy every hit before adapting it; dropping this flag would make an authored "damage only"
        // hit react anyway.
        ReactOnDamage = oldInfo.ReactOnDamage;
    }

    /// <summary>The owner's elemental boost for this type as a factor; 1 without a living owner.</summary>
    public float ElementalCoefficient =>
        Owner.IsAlive() ? Owner.ElementalDamagePercent.GetValue(Type) / 100f + 1f : 1f;

    public float DamageAmount => Damage * DamageCoefficient * ElementalCoefficient;

    public float CriticalDamageAmount => Damage * DamageCoefficient * ElementalCoefficient * CriticalCoefficient;

    public float EffectDamageAmount => Damage * EffectCoefficient * ElementalCoefficient;
}
