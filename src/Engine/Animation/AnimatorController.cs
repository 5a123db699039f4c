using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Animation;

/// <summary>
/// A shared animation asset: parameters and layers of state machines. Animators play it, each with its own
/// parameter values and states. Build it once in authoring code.
/// </summary>
public sealed class AnimatorController : IAsset
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<AnimatorControllerLayer> _layers = [];

    /// <summary>A named, empty controller.</summary>
    public AnimatorController(string name) => Name = name;

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>Parameters in declaration order.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>Layers, base first.</summary>
    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    /// <summary>Adds a parameter.</summary>
    public AnimatorParameter AddParameter(string name, AnimatorParameterType type)
    {
        var p = new AnimatorParameter(name, type);
        _parameters.Add(p);
        return p;
    }

    /// <summary>Adds a float parameter.</summary>
    public AnimatorController Float(string name, float value = 0f)
    {
        AddParameter(name, AnimatorParameterType.Float).DefaultFloat = value;
        return this;
    }

    /// <summary>Adds an int parameter.</summary>
    public AnimatorController Int(string name, int value = 0)
    {
        AddParameter(name, AnimatorParameterType.Int).DefaultInt = value;
        return this;
    }

    /// <summary>Adds a bool parameter.</summary>
    public AnimatorController Bool(string name, bool value = false)
    {
        AddParameter(name, AnimatorParameterType.Bool).DefaultBool = value;
        return this;
    }

    /// <summary>Adds a trigger parameter.</summary>
    public AnimatorController Trigger(string name)
    {
        AddParameter(name, AnimatorParameterType.Trigger);
        return this;
    }

    /// <summary>Adds a layer (the first is the base layer, weight 1).</summary>
    public AnimatorControllerLayer AddLayer(string name, float weight = 1f)
    {
        var layer = new AnimatorControllerLayer(name, _layers.Count == 0 ? 1f : weight);
        _layers.Add(layer);
        return layer;
    }
}
