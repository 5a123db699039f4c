using System.Collections;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Loop;

/// <summary>
/// A frame-stepped routine owned by a component: an iterator whose yields say when it resumes (null = next frame,
/// <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, <see cref="WaitFrames"/>, <see cref="WaitEndOfFrame"/>,
/// <see cref="WaitFixedStep"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, a nested iterator, another routine
/// or a task).
/// </summary>
public sealed class Routine : INotCloned
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(SceneComponent? owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    /// <summary>The component that started it (null for engine-owned routines).</summary>
    public SceneComponent? Owner { get; }

    /// <summary>Whether it has neither finished nor been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal RoutineWait Wait { get; set; }
    internal double WaitUntilTime { get; set; }
    internal int WaitUntilFrame { get; set; }
    internal object? WaitTarget { get; set; }

    /// <summary>Stops it; it never resumes.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        Stack.Clear();
        WaitTarget = null;
        Owner?.ForgetRoutine(this);
    }

    internal void Finish() => Stop();
}

internal enum RoutineWait
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    Frames,
    EndOfFrame,
    FixedStep,
    Until,
    While,
    Routine,
    Task,
}
