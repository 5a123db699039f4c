/*
 * Moves a position along a path by distance rather than by curve parameter. Startup gathers the
 * points and samples them into a table of cumulative lengths; Evaluate looks up the wanted
 * distance there and hands the matching parameter to PointAt. Waypoints, PathType and Closed must
 * therefore be set before Startup runs, and a later change to the waypoints does not reach the
 * table.
 */
using System.Numerics;

namespace Varnhold.Engine.Tweens;

/// <summary>
/// A position moved along waypoints from where it starts: straight segments or a Catmull-Rom curve, open or closed,
/// at an even speed along the path's length.
/// </summary>
internal sealed class PathTweener : Tweener<Vector3, Vector3Math>
{
    private const int SAMPLES_PER_SEGMENT = 16;
    private readonly List<Vector3> _points = [];
    private readonly List<float> _lengths = [];
    internal Vector3[] Waypoints = [];
    internal PathType PathType;
    internal bool Closed;
    private float _total;

    internal override void Reset()
    {
        base.Reset();
        Waypoints = [];
        PathType = PathType.Linear;
        Closed = false;
        _points.Clear();
        _lengths.Clear();
        _total = 0;
    }

    protected override void Startup()
    {
        StartValue = Get();
        _points.Clear();
        _points.Add(StartValue);
        for (var i = 0; i < Waypoints.Length; i++)
        {
            // Relative waypoints are offsets from the start, not from one another.
            _points.Add(IsRelative ? StartValue + Waypoints[i] : Waypoints[i]);
        }
        if (Closed)
        {
            _points.Add(StartValue);
        }
        EndValue = _points[^1];
        // Arc-length table: cumulative length at evenly spaced curve parameters.
        _lengths.Clear();
        _lengths.Add(0);
        _total = 0;
        var segments = Math.Max(1, _points.Count - 1);
        var prev = PointAt(0);
        for (var s = 1; s <= segments * SAMPLES_PER_SEGMENT; s++)
        {
            var p = PointAt(s / (float)(segments * SAMPLES_PER_SEGMENT));
            _total += Vector3.Distance(prev, p);
            _lengths.Add(_total);
            prev = p;
        }
        // Until here Duration holds a speed: a path 20 long at 5 becomes 4 seconds.
        if (SpeedBased && Duration > 0)
        {
            Duration = _total / Duration;
        }
    }

    protected override Vector3 Evaluate(float eased, int loop)
    {
        // A path without length has no distance to look up, so it stays at its start.
        if (_points.Count < 2 || _total <= 0)
        {
            return StartValue;
        }
        var target = Math.Clamp(eased, 0f, 1f) * _total;
        var lo = 0;
        var hi = _lengths.Count - 1;
        // Binary search down to two neighbouring samples that enclose the target distance.
        while (lo < hi - 1)
        {
            var mid = (lo + hi) / 2;
            if (_lengths[mid] < target)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        // The span is zero where samples coincide, as with repeated waypoints; f then stays 0
        // instead of dividing by zero.
        var span = _lengths[hi] - _lengths[lo];
        var f = span > 0 ? (target - _lengths[lo]) / span : 0;
        var u = (lo + f) / (_lengths.Count - 1);
        return PointAt(u);
    }

    private Vector3 PointAt(float u)
    {
        var segments = _points.Count - 1;
        if (segments < 1)
        {
            return _points[0];
        }
        var x = Math.Clamp(u, 0f, 1f) * segments;
        // At u = 1 with three segments x is 3; the limit picks segment 2 with t = 1 instead of
        // reading past the last point.
        var i = Math.Min((int)x, segments - 1);
        var t = x - i;
        var p1 = _points[i];
        var p2 = _points[i + 1];
        if (PathType == PathType.Linear)
        {
            return Vector3.Lerp(p1, p2, t);
        }
        // The curve needs a neighbour on each side. A closed path repeats its start as the last
        // point, so the neighbours across the seam are the second to last and the second; an open
        // end mirrors its segment's other point.
        var p0 = i > 0 ? _points[i - 1] : Closed && _points.Count > 2 ? _points[^2] : p1 + (p1 - p2);
        var p3 = i + 2 < _points.Count ? _points[i + 2] : Closed && _points.Count > 2 ? _points[1] : p2 + (p2 - p1);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
