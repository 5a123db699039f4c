namespace Varnhold.Engine.Tweens;

public readonly partial struct TweenHandle
{
    /// <summary>Resumes a paused tween.</summary>
    public TweenHandle Play()
    {
        if (Live is { } t)
        {
            t.Playing = true;
        }
        return this;
    }

    /// <summary>Pauses the tween where it is.</summary>
    public TweenHandle Pause()
    {
        if (Live is { } t)
        {
            t.Playing = false;
        }
        return this;
    }

    /// <summary>Pauses a playing tween or resumes a paused one.</summary>
    public TweenHandle TogglePause()
    {
        if (Live is { } t)
        {
            t.Playing = !t.Playing;
        }
        return this;
    }

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to its end value (firing its completion).</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } t)
        {
            t.System?.Kill(t, complete);
        }
    }

    /// <summary>Jumps to the end (the end of the current loop for endless loops) and completes.</summary>
    public void Complete()
    {
        if (Live is not { } t)
        {
            return;
        }
        t.EnsureStarted();
        var end = t.Loops < 0 ? (t.CompletedLoops + 1) * t.Duration : t.Duration * t.Loops;
        t.GotoInternal(end, true);
    }

    /// <summary>Goes back to the start value and pauses (the delay will be waited again).</summary>
    public TweenHandle Rewind()
    {
        if (Live is { } t)
        {
            if (t.Started)
            {
                t.GotoInternal(0, false);
            }
            t.DelayElapsed = 0;
            t.Playing = false;
        }
        return this;
    }

    /// <summary>Plays again from the start, waiting the delay again when <paramref name="includeDelay"/> is set.</summary>
    public TweenHandle Restart(bool includeDelay = true)
    {
        if (Live is { } t)
        {
            if (t.Started)
            {
                t.GotoInternal(0, false);
            }
            t.DelayElapsed = includeDelay ? 0 : t.Delay;
            t.Playing = true;
        }
        return this;
    }

    /// <summary>Moves to a time (seconds into the loops, delay excluded); plays on afterwards with <paramref name="andPlay"/>.</summary>
    public TweenHandle Goto(float time, bool andPlay = false)
    {
        if (Live is { } t)
        {
            t.DelayElapsed = t.Delay;
            t.EnsureStarted();
            t.GotoInternal(time, true);
            if (Live is { } still)
            {
                still.Playing = andPlay;
            }
        }
        return this;
    }

    /// <summary>Seconds played (all loops, or the current loop), delay excluded.</summary>
    public float Elapsed(bool includeLoops = true) => Live is { } t ? includeLoops ? t.Elapsed : t.Position : 0f;

    /// <summary>The duration of one loop, or of all loops (infinity for endless ones), delay excluded.</summary>
    public float Duration(bool includeLoops = true) =>
        Live is { } t ? includeLoops ? t.Loops < 0 ? float.PositiveInfinity : t.Duration * t.Loops : t.Duration : 0f;

    /// <summary>How far the tween is, 0..1, over all loops or within the current one.</summary>
    public float ElapsedPercentage(bool includeLoops = true)
    {
        if (Live is not { } t || t.Duration <= 0)
        {
            return Live is { IsComplete: true } ? 1f : 0f;
        }
        if (!includeLoops || t.Loops < 0)
        {
            return t.Position / t.Duration;
        }
        return Math.Clamp(t.Elapsed / (t.Duration * t.Loops), 0f, 1f);
    }

    /// <summary>The progress of the current loop in its own direction: a yoyo's way back counts from 1 down to 0.</summary>
    public float ElapsedDirectionalPercentage() => Live?.DirectionalFraction ?? 0f;

    /// <summary>Appends a tween at the end of this sequence.</summary>
    public TweenHandle Append(TweenHandle tween) => Place(tween, SequenceOp.Append, 0);

    /// <summary>Adds a tween starting with the last appended one.</summary>
    public TweenHandle Join(TweenHandle tween) => Place(tween, SequenceOp.Join, 0);

    /// <summary>Adds a tween at a time of this sequence.</summary>
    public TweenHandle Insert(float at, TweenHandle tween) => Place(tween, SequenceOp.Insert, at);

    /// <summary>Appends an empty interval to this sequence.</summary>
    public TweenHandle AppendInterval(float seconds)
    {
        if (Live is Sequence s)
        {
            s.AppendInterval(seconds);
        }
        return this;
    }

    /// <summary>Appends a callback at the current end of this sequence.</summary>
    public TweenHandle AppendCallback(Action callback)
    {
        if (Live is Sequence s)
        {
            s.InsertCallback(s.Duration, callback);
        }
        return this;
    }

    /// <summary>Inserts a callback at a time of this sequence.</summary>
    public TweenHandle InsertCallback(float at, Action callback)
    {
        if (Live is Sequence s)
        {
            s.InsertCallback(at, callback);
        }
        return this;
    }

    private TweenHandle Place(TweenHandle child, SequenceOp op, float at)
    {
        if (Live is not Sequence s || child.Live is not { } c || c == s || c.Parent is not null || c.Started)
        {
            Diagnostics.Log.Warning("Only a fresh, unstarted tween can be put into a live sequence.");
            return this;
        }
        switch (op)
        {
            case SequenceOp.Append:
                s.Append(c);
                break;
            case SequenceOp.Join:
                s.Join(c);
                break;
            default:
                s.Insert(at, c);
                break;
        }
        s.System?.Adopt(s, c);
        return this;
    }

    private enum SequenceOp
    {
        Append,
        Join,
        Insert,
    }
}
