using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Components;

/// <summary>Keeps the listed objects active while this one is (or, with <see cref="Inverse"/>, while it is not).</summary>
public sealed class EnableWithThis : SceneComponent
{
    /// <summary>Show the listed objects while this one is inactive instead.</summary>
    public bool Inverse { get; set; }

    /// <summary>The objects that follow this one.</summary>
    public SceneObject?[] SceneObjects { get; set; } = [];

    /// <inheritdoc/>
    protected override void OnActivated() => SetAll(!Inverse);

    /// <inheritdoc/>
    protected override void OnDeactivated() => SetAll(Inverse);

    private void SetAll(bool active)
    {
        for (var i = 0; i < SceneObjects.Length; i++)
        {
            SceneObjects[i]?.SetActive(active);
        }
    }
}
