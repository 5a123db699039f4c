namespace Varnhold.Engine.Rendering;

/// <summary>What a particle system does once it has stopped and its last particle died.</summary>
public enum ParticleStopAction
{
    /// <summary>Nothing.</summary>
    None,

    /// <summary>Deactivates its object.</summary>
    Disable,

    /// <summary>Destroys its object.</summary>
    Destroy,
}
