namespace Varnhold.Engine.Animation;

/// <summary>One condition of a transition: a parameter tested against a threshold.</summary>
public sealed record AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold)
{
    /// <summary>The parameter's name hash.</summary>
    public int ParameterHash { get; } = Animator.StringToHash(Parameter);
}
