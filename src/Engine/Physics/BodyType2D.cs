namespace Varnhold.Engine.Physics;

/// <summary>How a <see cref="Body2D"/> moves.</summary>
public enum BodyType2D
{
    /// <summary>Moved by forces, gravity and contacts; writes its pose to the transform after each step.</summary>
    Dynamic,

    /// <summary>Moved by its velocity or by its transform (animation); pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Never moves by itself; follows its transform when code moves it.</summary>
    Static,
}
