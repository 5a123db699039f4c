namespace Varnhold.Engine.UI;

/// <summary>What happens when scroll content is pulled past its edges.</summary>
public enum ScrollMovementType
{
    /// <summary>It may go anywhere.</summary>
    Unrestricted,

    /// <summary>It stretches past the edges and springs back.</summary>
    Elastic,

    /// <summary>It stops at the edges.</summary>
    Clamped,
}
