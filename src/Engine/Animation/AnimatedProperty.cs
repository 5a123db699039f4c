namespace Varnhold.Engine.Animation;

/// <summary>What a clip curve drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position x (on the root with root motion: the distance walked).</summary>
    PositionX,

    /// <summary>Local position y.</summary>
    PositionY,

    /// <summary>Local position z.</summary>
    PositionZ,

    /// <summary>Local rotation about z in degrees (a joint angle).</summary>
    RotationZ,

    /// <summary>Local scale x.</summary>
    ScaleX,

    /// <summary>Local scale y.</summary>
    ScaleY,

    /// <summary>Local scale z.</summary>
    ScaleZ,

    /// <summary>Red of the object's sprite renderer.</summary>
    ColorR,

    /// <summary>Green of the object's sprite renderer.</summary>
    ColorG,

    /// <summary>Blue of the object's sprite renderer.</summary>
    ColorB,

    /// <summary>Alpha of the object's sprite renderer.</summary>
    ColorA,

    /// <summary>The object's active flag (above 0.5 = active).</summary>
    Active,

    /// <summary>A component's enabled flag (above 0.5 = enabled); the curve names the component type.</summary>
    Enabled,

    /// <summary>Any float field or property of a component, named by the curve.</summary>
    Float,
}
