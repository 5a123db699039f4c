namespace Varnhold.Characters;

/// <summary>Names a parameter of characters and of the rolled parameters of items.</summary>
public enum ParameterType
{
    None = 0,
    HP = 10,
    MP = 20,
    Damage = 30,
    Armor = 40,
    HPRegen = 50,
    MPRegen = 60,
    CritChance = 70,
    CritDamage = 80,
    HPPercent = 90,
    MPPercent = 100,
    DamagePercent = 200,
    FireDamagePercent = 210,
    IceDamagePercent = 220,
    PoisonDamagePercent = 230,
    LightningDamagePercent = 240,
    ShadowDamagePercent = 250,
    FireResist = 310,
    IceResist = 320,
    PoisonResist = 330,
    LightningResist = 340,
    ShadowResist = 350,

    // Item parameters only.
    Quantity = 400,
    Durability = 500,

    GlobalModifier = 900,
}
