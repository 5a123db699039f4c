namespace Varnhold.Enemies;

/// <summary>The speed profile of a flight: constant, or a soft start and a slowing end.</summary>
public enum FlyingType
{
    Linear = 0,
    Smooth = 1,
}
