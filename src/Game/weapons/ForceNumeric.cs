namespace Varnhold.Weapons;

/// <summary>The small number that the launch force is made of; adding two gives (a − 1) × (b − 1).</summary>
public readonly record struct ForceNumeric(float Value)
{
    public static ForceNumeric operator +(ForceNumeric a, ForceNumeric b) => new((a.Value - 1f) * (b.Value - 1f));
}
