namespace Varnhold.Engine.Physics;

/// <summary>How a force given to a <see cref="Body2D"/> acts.</summary>
public enum ForceMode2D
{
    /// <summary>A continuous force (newtons, or newton-metres for torque) over the next physics step.</summary>
    Force,

    /// <summary>An instant change of momentum (newton-seconds).</summary>
    Impulse,
}
