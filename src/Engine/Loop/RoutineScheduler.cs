using System.Collections;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Loop;

/// <summary>Runs the routines of one loop, resuming each in the frame phase its last yield asked for.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];
    // Delays' routines that have ended, for the next delays: a delay costs nothing once the pool has grown.
    private readonly Stack<Routine> _spareDelays = new();
    private readonly GameClock _clock;

    internal RoutineScheduler(GameClock clock) => _clock = clock;

    /// <summary>The number of running routines.</summary>
    public int Count => _routines.Count;

    /// <summary>Starts a routine owned by nobody (engine services); it lives until it ends or is stopped.</summary>
    public Routine StartUnowned(IEnumerator body)
    {
        var r = new Routine(null, body);
        Start(r);
        return r;
    }

    internal void Start(Routine r)
    {
        _routines.Add(r);
        Advance(r);
    }

    /// <summary>A delay's routine from the pool (or a new one), set up to wait and then run the action.</summary>
    internal Routine RentDelay(SceneComponent owner, DelayKind kind, float seconds, int frames, Action? action)
    {
        var r = _spareDelays.Count > 0 ? _spareDelays.Pop() : Routine.ForDelays();
        r.Step!.Set(kind, seconds, frames, action);
        r.Reuse(owner);
        return r;
    }

    internal void RunUpdatePhase()
    {
        // Only the routines waiting when the phase began: ones started during it wait for the next frame.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && IsDueInUpdate(r))
            {
                Advance(r);
            }
        }
        RemoveEnded();
    }

    // Drops the routines that ended, in place and in order; a delay's goes back to the pool.
    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning)
            {
                _routines[kept++] = r;
            }
            else if (r.Step is not null)
            {
                r.Release();
                _spareDelays.Push(r);
            }
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    internal void RunPhase(RoutineWait wait)
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && r.Wait == wait && r.WaitUntilFrame <= _clock.FrameCount)
            {
                Advance(r);
            }
        }
    }

    private bool IsDueInUpdate(Routine r)
    {
        // Nothing resumes in the same frame it yielded, except where it asked for a later phase of that frame.
        if (r.WaitUntilFrame > _clock.FrameCount)
        {
            return false;
        }
        switch (r.Wait)
        {
            case RoutineWait.NextFrame:
            case RoutineWait.Frames:
                return true;
            case RoutineWait.GameSeconds:
                return _clock.GameTime >= r.WaitUntilTime;
            case RoutineWait.RealSeconds:
                return _clock.RealTime >= r.WaitUntilTime;
            case RoutineWait.Until:
                return Check(r, true);
            case RoutineWait.While:
                return Check(r, false);
            case RoutineWait.Routine:
                return r.WaitTarget is not Routine { IsRunning: true };
            case RoutineWait.Task:
                return r.WaitTarget is not Task { IsCompleted: false };
            default:
                return false;
        }
    }

    private static bool Check(Routine r, bool want)
    {
        try
        {
            return ((Func<bool>)r.WaitTarget!)() == want;
        }
        catch (Exception e)
        {
            Log.Exception(e, "Routine wait condition threw");
            r.Stop();
            return false;
        }
    }

    private void Advance(Routine r)
    {
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Routine of " + (r.Owner?.ToString() ?? "the engine") + " threw");
                r.Stop();
                return;
            }
            if (!r.IsRunning)
            {
                return;
            }
            if (!more)
            {
                r.Stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }
            SetWait(r, top.Current);
            return;
        }
        r.Finish();
    }

    private void SetWait(Routine r, object? yielded)
    {
        var frame = _clock.FrameCount;
        r.WaitTarget = null;
        r.WaitUntilFrame = frame + 1;
        switch (yielded)
        {
            case null:
                r.Wait = RoutineWait.NextFrame;
                break;
            case WaitSeconds s:
                r.Wait = RoutineWait.GameSeconds;
                r.WaitUntilTime = _clock.GameTime + s.Seconds;
                break;
            case WaitRealSeconds s:
                r.Wait = RoutineWait.RealSeconds;
                r.WaitUntilTime = _clock.RealTime + s.Seconds;
                break;
            case WaitFrames f:
                r.Wait = RoutineWait.Frames;
                r.WaitUntilFrame = frame + Math.Max(1, f.Frames);
                break;
            case WaitEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                r.WaitUntilFrame = frame;
                break;
            case WaitFixedStep:
                r.Wait = RoutineWait.FixedStep;
                r.WaitUntilFrame = frame;
                break;
            case WaitUntil u:
                r.Wait = RoutineWait.Until;
                r.WaitTarget = u.Condition;
                break;
            case WaitWhile w:
                r.Wait = RoutineWait.While;
                r.WaitTarget = w.Condition;
                break;
            case Routine other:
                r.Wait = RoutineWait.Routine;
                r.WaitTarget = other;
                break;
            case Task t:
                r.Wait = RoutineWait.Task;
                r.WaitTarget = t;
                break;
            default:
                // Unknown yields count as "next frame".
                r.Wait = RoutineWait.NextFrame;
                break;
        }
    }
}
