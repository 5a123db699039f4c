/*
 * Plays a list of child tweens and callbacks from one clock. The insert methods place entries and
 * stretch Duration to cover them; Apply turns eased progress into a timeline position, settles any
 * change of loop, and ApplyTime then moves each child to its local time and fires the callbacks
 * just passed. _lastTime and _lastLoop carry the previous position between calls, and crossings
 * are judged against them.
 */
namespace Varnhold.Engine.Tweens;

/// <summary>
/// A tween made of tweens and callbacks placed on one timeline: appended one after another, joined to the last
/// appended, or inserted at a time. Its children are driven by its own time, so looping, yoyo, pausing and killing the
/// sequence act on all of them.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _lastAppendStart;
    private float _lastTime;
    private int _lastLoop = -1;

    internal IReadOnlyList<Entry> Entries => _entries;

    internal override void Reset()
    {
        base.Reset();
        Ease = Ease.Linear;
        _entries.Clear();
        _lastAppendStart = 0;
        _lastTime = 0;
        _lastLoop = -1;
    }

    internal void Insert(float at, Tween tween)
    {
        // An endless child has no finite full length, so it takes up its delay and one pass on the
        // timeline.
        var span = tween.Loops < 0 ? tween.Delay + tween.Duration : tween.FullDuration;
        _entries.Add(new Entry(at, tween, null));
        Duration = MathF.Max(Duration, at + span);
    }

    internal void Append(Tween tween)
    {
        // Must be taken before Insert, which raises Duration; Join uses it to start beside this
        // tween.
        _lastAppendStart = Duration;
        Insert(Duration, tween);
    }

    internal void Join(Tween tween) => Insert(_lastAppendStart, tween);

    internal void AppendInterval(float interval) => Duration += MathF.Max(0, interval);

    internal void InsertCallback(float at, Action callback)
    {
        _entries.Add(new Entry(at, null, callback));
        Duration = MathF.Max(Duration, at);
    }

    /// <inheritdoc/>
    protected override void Startup() { }

    /// <inheritdoc/>
    protected override void Apply(float eased, int loop)
    {
        var time = eased * Duration;
        // With Duration 2, a step from 1.9 into the next loop first applies 2, so a callback at
        // 1.95 still fires. An odd yoyo loop runs backwards and so finishes at 0.
        if (_lastLoop >= 0 && loop != _lastLoop)
        {
            // Finish the loop we left before starting the new one.
            var leftBackwards = LoopType == LoopType.Yoyo && (_lastLoop & 1) == 1;
            ApplyTime(leftBackwards ? 0 : Duration);
            _lastTime = LoopType == LoopType.Yoyo && (loop & 1) == 1 ? Duration : 0;
            if (LoopType == LoopType.Restart)
            {
                RewindChildren();
            }
        }
        _lastLoop = loop;
        ApplyTime(time);
    }

    private void RewindChildren()
    {
        // Goes last to first, so the earliest entry is rewound last and its start values stand
        // where children share a property.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            _entries[i].Fired = false;
            var t = _entries[i].Tween;
            if (t is not null && t.Started)
            {
                t.GotoInternal(0, false);
            }
        }
        _lastTime = 0;
    }

    private void ApplyTime(float time)
    {
        var forward = time >= _lastTime;
        for (var k = 0; k < _entries.Count; k++)
        {
            var e = _entries[forward ? k : _entries.Count - 1 - k];
            if (e.Callback is not null)
            {
                // The range leaves out the previous time and includes the new one, so a callback
                // fires once per pass. One at 0 would never lie in it, hence the extra test, with
                // Fired stopping repeats while time stays 0. Backward crossings invoke nothing.
                var crossed = forward ? _lastTime < e.At && e.At <= time || e.At == 0 && _lastTime == 0 && !e.Fired : time < e.At && e.At <= _lastTime;
                if (crossed && forward)
                {
                    e.Fired = true;
                    Invoke(e.Callback);
                }
                continue;
            }
            var child = e.Tween!;
            var local = time - e.At - child.Delay;
            // A child whose turn has not come stays unstarted; one already started is held at
            // local time 0 when the clock moves back before it.
            if (local < 0 && !child.Started)
            {
                continue;
            }
            child.EnsureStarted();
            child.GotoInternal(MathF.Max(0, local), true);
        }
        _lastTime = time;
    }

    internal sealed class Entry(float at, Tween? tween, Action? callback)
    {
        public float At { get; } = at;
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public bool Fired { get; set; }
    }
}
