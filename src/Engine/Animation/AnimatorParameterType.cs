namespace Varnhold.Engine.Animation;

/// <summary>The kind of an animator parameter.</summary>
public enum AnimatorParameterType
{
    /// <summary>A number.</summary>
    Float,

    /// <summary>A whole number.</summary>
    Int,

    /// <summary>A switch.</summary>
    Bool,

    /// <summary>A switch that a transition turns off when it uses it.</summary>
    Trigger,
}
