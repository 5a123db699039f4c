/*
 * Builds a polyline for each move and walks the target along it, frame by frame, by distance
 * covered. Move fills _points through the method for the path kind, Begin measures them into
 * _lengths, and OnTick advances _travelled and asks PointAt for the position. At the end of a move
 * OnTick raises OnComplete and starts the cooldown, which runs the callbacks registered with
 * OnCooldownComplete. A looping move registers MoveRepeatedly there, so each end leads to the next
 * start. Info has to be in place before the first frame, when the start position is taken and the
 * first move begins.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Battle.TargetHit;

/// <summary>
/// Moves a target along one of five path kinds, once or out and back for ever, pausing after each move. The path is
/// sampled into points and walked at the move's speed on game time.
/// </summary>
public sealed class ShootingTargetMovement : SceneComponent
{
    public enum MovePathInfo
    {
        Direct = 0,
        Arc = 1,
        Wave = 2,
        RotateAround = 3,
        Path = 4,
    }

    public enum MoveModeInfo
    {
        Single = 0,
        Loop = 1,
    }

    public enum MoveTypeInfo
    {
        Linear = 0,
        Smooth = 1,
    }

    /// <summary>A target's movement, with the keys of the wave files.</summary>
    public sealed class MovementInfo
    {
        public MovePathInfo MovePath;
        public MoveModeInfo MoveMode;
        public MoveTypeInfo MoveType;
        public float MoveSpeed;
        public float MoveCooldown;
        public float MoveDistance;
        public ShootingTargetsWaveEditor.Point MoveDirection = new();
        public float Amplitude = 0.5f;
        public float Frequency = 0.5f;
        public bool IsClockwise = true;
        public ShootingTargetsWaveEditor.Point[] Path = [];

        public Vector2 Direction => new(MoveDirection.x, MoveDirection.y);
    }

    private const int SAMPLES = 10;

    public MovementInfo Info = new();

    [NotCloned]
    private Vector3 _startPos;

    [NotCloned]
    private Vector3 _endPos;

    /// <summary>
    /// Runs parallel to _lengths: _lengths[i] is the distance along the polyline from the first
    /// point to _points[i]. Begin must run after any change here, or PointAt mixes old lengths with
    /// new points.
    /// </summary>
    [NotCloned]
    private readonly List<Vector3> _points = [];

    [NotCloned]
    private readonly List<float> _lengths = [];

    /// <summary>
    /// Distance covered before the smooth easing is applied, between 0 and the last entry of
    /// _lengths.
    /// </summary>
    [NotCloned]
    private float _travelled;

    [NotCloned]
    private float _speed;

    [NotCloned]
    private bool _moving;

    [NotCloned]
    private bool _smooth;

    [NotCloned]
    private TweenHandle _smoothScale;

    [NotCloned]
    private float _timeScale = 1f;

    // The side swing of a wave move: its offset, its period's half and the time spent in it.
    [NotCloned]
    private Vector3 _swing;

    [NotCloned]
    private float _swingHalf;

    [NotCloned]
    private float _swingTime;

    // Where the last move's own path ended, the side swing left out; none before the first move.
    [NotCloned]
    private Vector3? _pathEnd;

    [NotCloned]
    private Delay? _moveCooldown;

    [NotCloned]
    private Action? _onCooldownComplete;

    /// <summary>Raised at the end of each move.</summary>
    public Action? OnComplete;

    public bool IsOnCooldown { get; private set; }

    public bool IsMoving => _moving;

    public Vector3 StartPosition => _startPos;

    public Vector3 EndPosition => _endPos;

    protected override void OnCreate()
    {
        if (GetComponent<Character>()?.Events is { } events)
        {
            events.OnDie += _ => Stop();
        }
    }

    protected override void OnFirstFrame()
    {
        // MoveRepeatedly and MoveOnPath compare against this position to tell out from back, so it
        // is taken before the first move.
        _startPos = Transform.Position;
        MoveRepeatedly();
    }

    protected override void OnDeactivated() => Stop();

    public void MoveRepeatedly()
    {
        // A wave move's swing stops wherever it is, off the path: out or back is told from the path's end, or a
        // looping wave would never find its start again and drift away one move at a time.
        var position = _pathEnd ?? Transform.Position;
        // Within about 0.00001 units of the start the move goes out, anywhere else it goes back.
        // With start (0, 0), direction (1, 0) and distance 3, the first move ends at (3, 0) and
        // the next, with s = -1, at (0, 0).
        var s = Vector3.DistanceSquared(position, _startPos) < 1e-10f ? 1f : -1f;
        var d = Info.Direction * Info.MoveDistance * s;
        Move(new Vector3(position.X + d.X, position.Y + d.Y, position.Z), Info.MoveSpeed, Info.MovePath, Info.MoveType);
        if (Info.MoveMode == MoveModeInfo.Loop)
        {
            // Registered anew for each move, because OnCooldownCompleteInvoke empties the list
            // before it calls it.
            OnCooldownComplete(MoveRepeatedly);
        }
    }

    public void Move(Vector3 target, float speed, MovePathInfo path, MoveTypeInfo type)
    {
        // Direct, arc and wave moves end here; rotating and path moves build their points from
        // Info and ignore the target.
        _endPos = target;
        _points.Clear();
        // Enough to silence a wave that was cut short: _swingHalf may still be positive, but
        // OnTick then adds a zero offset.
        _swing = Vector3.Zero;
        switch (path)
        {
            case MovePathInfo.Direct:
            case MovePathInfo.Wave:
                MoveDirect(target, speed);
                if (path == MovePathInfo.Wave)
                {
                    MoveWave(target, speed);
                }
                break;
            case MovePathInfo.Arc:
                MoveArc(target, speed);
                break;
            case MovePathInfo.RotateAround:
                MoveRotateAround(speed);
                break;
            case MovePathInfo.Path:
                MoveOnPath(speed);
                break;
        }
        // The pattern takes in all three kinds, so rotating and path moves run at an even speed
        // even when the type is Smooth.
        _smooth = type == MoveTypeInfo.Smooth && path is MovePathInfo.Direct or MovePathInfo.Arc or MovePathInfo.Wave;
        // A ramp left from the previous move would go on writing _timeScale during this one.
        _smoothScale.Kill();
        _timeScale = 1f;
        if (_smooth)
        {
            _timeScale = 0f;
            // The speed climbs from nothing to full over the first second; the slowing towards the
            // end comes from the easing in OnTick.
            _smoothScale = Tweens.Value(0f, 1f, 1f, v => _timeScale = v).SetEase(Ease.InSine).LinkTo(SceneObject);
        }
        Begin(speed);
    }

    public void Stop()
    {
        _moving = false;
        _smoothScale.Kill();
    }

    public void OnCooldownComplete(Action callback) => _onCooldownComplete += callback;

    public void OnCooldownCompleteInvoke()
    {
        // The list is emptied before the call because MoveRepeatedly registers itself again while
        // it runs; emptying it afterwards would drop that entry and end the loop after one more
        // move.
        var callback = _onCooldownComplete;
        _onCooldownComplete = null;
        callback?.Invoke();
    }

    public void StartCooldown()
    {
        if (Info.MoveCooldown > 0f)
        {
            if (_moveCooldown is not null)
            {
                // Two delays running at once would end the new cooldown early and fire its
                // callbacks too soon.
                _moveCooldown?.Stop();
            }
            IsOnCooldown = true;
            _moveCooldown = this.Invoke(Info.MoveCooldown, () =>
            {
                IsOnCooldown = false;
                OnCooldownCompleteInvoke();
            });
            return;
        }
        // With no cooldown the callbacks run at once, so a looping target starts its next move
        // within the tick that ended the last.
        OnCooldownCompleteInvoke();
    }

    public void MoveDirect(Vector3 target, float speed)
    {
        _ = speed;
        _points.Add(Transform.Position);
        _points.Add(target);
    }

    public void MoveArc(Vector3 target, float speed)
    {
        _ = speed;
        var from = Transform.Position;
        var d = new Vector2(target.X - from.X, target.Y - from.Y).Length();
        // The bulge is a sixth of the distance, to the left of travel. From (0, 0) to (6, 0) the
        // midpoint is (3, 1); on the way back left is the other side, so it is (3, -1) and the two
        // arcs enclose a lens.
        var mid = ArcMidpoint(from, target, d / 6f);
        CatmullRom([from, mid, target], _points);
    }

    /// <summary>The side swing riding on the straight move: across the direction of travel, back and forth.</summary>
    public void MoveWave(Vector3 target, float speed)
    {
        _ = target;
        _ = speed;
        var dir = Info.Direction;
        var x = dir.Y * Info.Amplitude;
        if (GameRandom.Value > 0.5f)
        {
            x = -x;
        }
        _swing = new Vector3(x, dir.X * Info.Amplitude, 0f);
        // Time for one leg, from the path to the full offset, so Frequency works as a speed in
        // units per second. Direction (1, 0) with amplitude 0.5 and frequency 0.5 gives a swing of
        // length 0.5 and a leg of 1 second. A frequency of zero or less gives 0, which OnTick
        // takes as no swing.
        _swingHalf = Info.Frequency > 0f ? _swing.Length() / Info.Frequency : 0f;
        _swingTime = 0f;
    }

    public void MoveRotateAround(float speed)
    {
        _ = speed;
        var position = Transform.Position;
        var dir = Info.Direction;
        var u = dir.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(dir);
        var r = Info.MoveDistance;
        // The centre lies MoveDistance away along the direction, which puts the target on the rim.
        // From (0, 0) with direction (1, 0) and distance 2 the centre is (2, 0), the start angle
        // is pi, and the angle loop's first point falls back on (0, 0).
        var c = new Vector2(position.X, position.Y) + u * r;
        var rel = new Vector2(position.X, position.Y) - c;
        var a = rel.Length() < 1e-15f ? 0f : MathF.Atan2(rel.Y, rel.X);
        var circle = new List<Vector3>();
        for (var deg = 0; deg < 360; deg += 10)
        {
            var t = deg * MathF.PI / 180f + a;
            circle.Add(new Vector3(c.X + MathF.Cos(t) * r, c.Y + MathF.Sin(t) * r, position.Z));
        }
        if (!Info.IsClockwise)
        {
            circle.Reverse();
        }
        _points.AddRange(circle);
        // Repeating the first point closes the ring: 36 points ten degrees apart become 37, with
        // 36 steps between them.
        _points.Add(circle[0]);
    }

    public void MoveOnPath(float speed)
    {
        _ = speed;
        var position = Transform.Position;
        var through = new List<Vector3> { position };
        // From the start the path is taken in order, from anywhere else in reverse and then home
        // to _startPos. The points of Info.Path are used as absolute positions, not as offsets
        // from the start. An empty path at the start leaves a single point, and the move ends on
        // its first tick.
        if (Vector3.DistanceSquared(position, _startPos) < 1e-10f)
        {
            foreach (var p in Info.Path)
            {
                through.Add(new Vector3(p.x, p.y, p.z));
            }
        }
        else
        {
            for (var i = Info.Path.Length - 1; i >= 0; i--)
            {
                through.Add(new Vector3(Info.Path[i].x, Info.Path[i].y, Info.Path[i].z));
            }
            through.Add(_startPos);
        }
        CatmullRom(through, _points);
    }

    protected override void OnTick()
    {
        if (!_moving)
        {
            return;
        }
        var dt = Time.DeltaTime * _timeScale;
        // Begin sets _moving only when there are points, so _lengths has at least one entry here.
        var total = _lengths[^1];
        // Capping at the total lets the fraction reach exactly 1, which is what ends the move.
        _travelled = MathF.Min(total, _travelled + _speed * dt);
        // A path of no length counts as finished, which also avoids dividing zero by zero.
        var fraction = total <= 0f ? 1f : _travelled / total;
        // A smooth move slows towards its end: at half the distance covered it already stands at 1
        // - 0.5 * 0.5 = 0.75 of the path.
        var eased = _smooth ? 1f - (1f - fraction) * (1f - fraction) : fraction;
        var at = PointAt(eased * total);
        if (_swingHalf > 0f)
        {
            // The swing runs on plain game time, so the smooth ramp does not slow it.
            _swingTime += Time.DeltaTime;
            // The phase runs from 0 to 2, out during the first half and back during the second.
            // With a leg of 1 second, 1 second in gives the full offset and 1.5 seconds gives
            // phase 1.5, leg 0.5 and half the offset. The cosine softens both turning points.
            var phase = _swingTime / _swingHalf % 2f;
            var leg = phase <= 1f ? phase : 2f - phase;
            at += _swing * (0.5f - MathF.Cos(leg * MathF.PI) * 0.5f);
        }
        Transform.Position = at;
        if (fraction >= 1f)
        {
            // State is settled before the callbacks run, since either of them may start a new move
            // at once. Clearing _moving or _swingHalf after them would cancel that move or its
            // swing.
            _pathEnd = _points[^1];
            _moving = false;
            _swingHalf = 0f;
            OnComplete?.Invoke();
            StartCooldown();
        }
    }

    private void Begin(float speed)
    {
        _lengths.Clear();
        var sum = 0f;
        _lengths.Add(0f);
        for (var i = 1; i < _points.Count; i++)
        {
            // Points (0, 0), (3, 0), (3, 4) give the lengths 0, 3, 7.
            sum += Vector3.Distance(_points[i - 1], _points[i]);
            _lengths.Add(sum);
        }
        _travelled = 0f;
        // The floor lets a move with zero or negative speed still reach its end, if very slowly.
        _speed = MathF.Max(speed, 0.01f);
        _moving = _points.Count > 0;
    }

    private Vector3 PointAt(float distance)
    {
        for (var i = 1; i < _points.Count; i++)
        {
            // Takes the first stretch that reaches the distance. With lengths 0, 3, 7 a distance
            // of 5 falls in the second, at t = (5 - 3) / 4 = 0.5. A stretch of no length yields
            // its end point instead of a division by zero.
            if (distance <= _lengths[i])
            {
                var span = _lengths[i] - _lengths[i - 1];
                var t = span <= 0f ? 1f : (distance - _lengths[i - 1]) / span;
                return Vector3.Lerp(_points[i - 1], _points[i], t);
            }
        }
        // Reached when there is a single point, as the loop then has no stretch to look at.
        return _points[^1];
    }

    /// <summary>The midpoint of two points shifted by <paramref name="offset"/> to the left of the travel.</summary>
    public static Vector3 ArcMidpoint(Vector3 from, Vector3 to, float offset)
    {
        var mid = (from + to) * 0.5f;
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        // Two points on the same spot have no direction, and normalizing a zero vector would give
        // NaN.
        if (d.LengthSquared() < 1e-12f)
        {
            return mid;
        }
        var left = Vector2.Normalize(new Vector2(-d.Y, d.X));
        return mid + new Vector3(left * offset, 0f);
    }

    // A curve through every point, sampled ten times per segment; the end points are repeated as their own neighbours.
    private static void CatmullRom(List<Vector3> through, List<Vector3> into)
    {
        into.Add(through[0]);
        for (var i = 0; i + 1 < through.Count; i++)
        {
            var p0 = through[Math.Max(i - 1, 0)];
            var p1 = through[i];
            var p2 = through[i + 1];
            var p3 = through[Math.Min(i + 2, through.Count - 1)];
            // Starts at 1 because t = 0 is the point already added by the previous segment, or
            // before the loop. At t = 1 the formula gives exactly p2, so n points in make 1 + 10 *
            // (n - 1) out; three make 21.
            for (var s = 1; s <= SAMPLES; s++)
            {
                var t = s / (float)SAMPLES;
                var t2 = t * t;
                var t3 = t2 * t;
                into.Add(0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3));
            }
        }
    }
}
