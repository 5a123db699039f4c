namespace Varnhold.Engine.Rendering;

/// <summary>What stopping a particle system does to its live particles.</summary>
public enum ParticleStopBehavior
{
    /// <summary>Stops emitting; live particles finish their lives.</summary>
    StopEmitting,

    /// <summary>Stops emitting and removes live particles.</summary>
    StopEmittingAndClear,
}
