namespace Varnhold.Characters;

/// <summary>The kind of damage a hit deals.</summary>
public enum DamageType
{
    Physical = 0,
    Ice = 20,
    Fire = 30,
    Poison = 40,
    Lightning = 50,
    Blackhole = 60,
    Shadow = 80,
    Smash = 90,
    DeadlyFire = 100,
}
