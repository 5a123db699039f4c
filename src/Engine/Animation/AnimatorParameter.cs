namespace Varnhold.Engine.Animation;

/// <summary>A named parameter of a controller with its default value.</summary>
public sealed class AnimatorParameter
{
    /// <summary>A parameter of a kind.</summary>
    public AnimatorParameter(string name, AnimatorParameterType type)
    {
        Name = name;
        Type = type;
        NameHash = Animator.StringToHash(name);
    }

    /// <summary>The name.</summary>
    public string Name { get; }

    /// <summary>The name's hash (<see cref="Animator.StringToHash"/>).</summary>
    public int NameHash { get; }

    /// <summary>The kind.</summary>
    public AnimatorParameterType Type { get; }

    /// <summary>Default of a float parameter.</summary>
    public float DefaultFloat { get; set; }

    /// <summary>Default of an int parameter.</summary>
    public int DefaultInt { get; set; }

    /// <summary>Default of a bool parameter.</summary>
    public bool DefaultBool { get; set; }
}
