using System.Numerics;
using Varnhold.Characters.Effects;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Characters;

/// <summary>What every attack hands to what it hits.</summary>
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
    public DamageInfo(DamageInfo oldInfo)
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
