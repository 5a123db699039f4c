using Varnhold.Engine.Scenes;

namespace Varnhold.Desktop.Showcases;

/// <summary>Receives the walk clip's footstep event on the hero.</summary>
internal sealed class StepCounter : SceneComponent
{
    public int Steps { get; private set; }

    // Called by name from the walk clip.
    private void OnStep() => Steps++;
}
