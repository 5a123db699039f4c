using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Loop;

/// <summary>
/// A handle on one pending delay (<see cref="SceneComponent.InvokeLater"/>). Delays reuse their routines, so the
/// handle remembers which life it was given for: once that delay has ended, the handle reads as stopped and stopping
/// it does nothing, even when a later delay runs on the same routine. The default handle is no delay.
/// </summary>
public readonly struct Delay : INotCloned
{
    private readonly Routine? _routine;
    private readonly int _generation;

    internal Delay(Routine routine)
    {
        _routine = routine;
        _generation = routine.Generation;
    }

    /// <summary>Whether this delay is still waiting (neither run, stopped nor ended with its owner).</summary>
    public bool IsRunning => _routine is { } r && r.Generation == _generation && r.IsRunning;

    /// <summary>Stops this delay; its action never runs. A handle of an ended delay stops nothing.</summary>
    public void Stop()
    {
        if (IsRunning)
        {
            _routine!.Stop();
        }
    }
}
