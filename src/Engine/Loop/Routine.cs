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

    // A delay's routine, kept by its scheduler for the next delay once it has ended.
    private Routine() => Step = new DelayStep();

    /// <summary>The component that started it (null for engine-owned routines).</summary>
    public SceneComponent? Owner { get; private set; }

    /// <summary>The reusable body of a pooled delay; null for an ordinary routine.</summary>
    internal DelayStep? Step { get; }

    /// <summary>Bumped each time a pooled delay's routine goes back to its pool: a handle of an earlier life no longer matches.</summary>
    internal int Generation { get; private set; }

    internal static Routine ForDelays() => new() { IsRunning = false };

    // Starts another life of a pooled delay's routine.
    internal void Reuse(SceneComponent owner)
    {
        Owner = owner;
        IsRunning = true;
        Wait = RoutineWait.NextFrame;
        WaitUntilTime = 0;
        WaitUntilFrame = 0;
        WaitTarget = null;
        Stack.Push(Step!);
    }

    // Ends this life: nothing it held is kept, and no earlier handle reaches the next life.
    internal void Release()
    {
        Generation++;
        Owner = null;
        Step!.Clear();
    }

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
