namespace Varnhold.Enemies;

/// <summary>The shape of a flight.</summary>
public enum FlyingPath
{
    Direct = 0,
    Arc = 1,
    Wave = 2,
    Path = 3,
}
