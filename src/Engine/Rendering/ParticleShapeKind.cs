namespace Varnhold.Engine.Rendering;

/// <summary>Where particles are born and which way they go.</summary>
public enum ParticleShapeKind
{
    /// <summary>At the centre, in random directions.</summary>
    Point,

    /// <summary>Inside a circle (or on its rim), moving outwards.</summary>
    Circle,

    /// <summary>From a disc of <see cref="ParticleShape.Radius"/>, within <see cref="ParticleShape.Angle"/> of local +y.</summary>
    Cone,

    /// <summary>Inside a box, moving along local +y.</summary>
    Box,

    /// <summary>Along a line of length 2 × radius on local x, moving along local +y.</summary>
    Edge,
}
