namespace Varnhold.Engine.Animation;

/// <summary>The test a transition condition makes.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool is true or a trigger is set.</summary>
    If,

    /// <summary>A bool is false.</summary>
    IfNot,

    /// <summary>A float or int is above the threshold.</summary>
    Greater,

    /// <summary>A float or int is below the threshold.</summary>
    Less,

    /// <summary>An int equals the threshold.</summary>
    Equals,

    /// <summary>An int differs from the threshold.</summary>
    NotEqual,
}
