namespace Varnhold.Engine.Rendering;

/// <summary>Whether live particles move with the system's object or stay where they were born.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the object.</summary>
    Local,

    /// <summary>Particles stay in the world.</summary>
    World,
}
