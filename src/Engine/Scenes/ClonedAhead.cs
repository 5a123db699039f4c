using System.Numerics;

namespace Varnhold.Engine.Scenes;

/// <summary>
/// A clone of a template made before it is needed (<see cref="SceneObject.CloneAhead"/>): it lives in no scene, runs
/// nothing and holds no instance numbers until it is placed once, as <see cref="SceneObject.Instantiate(SceneObject, Vector3, Quaternion, Transform?)"/>
/// or <see cref="SceneObject.Instantiate(SceneObject, Transform?, bool)"/> would place a clone made then.
/// </summary>
public sealed class ClonedAhead
{
    private readonly SceneObject _clone;
    private readonly List<object> _unnumbered;

    internal ClonedAhead(SceneObject original, SceneObject clone, List<object> unnumbered)
    {
        Original = original;
        _clone = clone;
        _unnumbered = unnumbered;
    }

    /// <summary>The template it was cloned from.</summary>
    public SceneObject Original { get; }

    /// <summary>Whether it was placed (it can be placed only once).</summary>
    public bool IsPlaced { get; private set; }

    /// <summary>Places the clone at a world position and rotation, under <paramref name="parent"/> or in the active scene.</summary>
    public SceneObject Place(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var clone = Take();
        clone.Transform.SetPositionAndRotation(position, rotation);
        SceneObject.Place(clone, null, parent, true);
        return clone;
    }

    /// <summary>Places the clone under <paramref name="parent"/> (or in the active scene) with the template's local pose.</summary>
    public SceneObject Place(Transform? parent)
    {
        var clone = Take();
        SceneObject.Place(clone, Original, parent, false);
        return clone;
    }

    private SceneObject Take()
    {
        if (IsPlaced)
        {
            throw new InvalidOperationException("The clone of '" + Original.Name + "' was placed already.");
        }
        IsPlaced = true;
        SceneObject.Number(_unnumbered);
        return _clone;
    }
}
