namespace Varnhold.Characters;

/// <summary>A character that fights with a ranged weapon.</summary>
public class CharacterShooter : Character
{
    /// <summary>Charging speed factor; skills multiply it.</summary>
    public float ChargeCoefficient = 1f;
}
