namespace Varnhold.Characters.Buffs;

/// <summary>Which buff class an asset makes; every other kind is authored as <see cref="Custom"/>.</summary>
public enum BuffType
{
    Speed = 0,
    HPRegen = 1,
    DamageReduction = 2,
    DamageTaken = 3,
    DamageOverTime = 4,
    Silence = 5,
    Volcano = 6,
    LightningCapacitor = 7,
    DamageIncrease = 8,
    Custom = 999,
}
