namespace Varnhold.Enemies;

/// <summary>How repeated flights pick their spots: free spots one after another, up and down in the flier's column, or one flight only.</summary>
public enum FlyingMode
{
    Normal = 0,
    UpAndDown = 1,
    Single = 2,
}
