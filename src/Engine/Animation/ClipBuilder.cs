using Varnhold.Engine.Maths;

namespace Varnhold.Engine.Animation;

/// <summary>
/// Writes a clip compactly: key poses of joint angles on child paths, other keyed properties, root motion and events.
/// Keys of one property become a smooth curve; a looping clip gets its first key repeated at the end when missing.
/// <code>
/// var walk = new ClipBuilder("Walk", 0.8f, loop: true)
///     .Pose(0f, ("LegL", 30), ("LegR", -30))
///     .Pose(0.4f, ("LegL", -30), ("LegR", 30))
///     .RootMotion(1.6f)
///     .Event(0.2f, "MoveSound")
///     .Build();
/// </code>
/// </summary>
public sealed class ClipBuilder
{
    private readonly string _name;
    private readonly float _length;
    private readonly bool _loop;
    private readonly List<(string Path, AnimatedProperty Property, Type? Type, string? Member)> _order = [];
    private readonly Dictionary<(string, AnimatedProperty, Type?, string?), List<(float Time, float Value)>> _keys = [];
    private readonly List<AnimationEvent> _events = [];
    private float? _rootDistance;

    /// <summary>Starts a clip of a length in seconds.</summary>
    public ClipBuilder(string name, float length, bool loop = true)
    {
        _name = name;
        _length = length;
        _loop = loop;
    }

    /// <summary>Joint angles (z rotation, degrees) of child paths at a time.</summary>
    public ClipBuilder Pose(float time, params (string Path, float Angle)[] joints)
    {
        foreach (var (path, angle) in joints)
        {
            Key(path, AnimatedProperty.RotationZ, time, angle);
        }
        return this;
    }

    /// <summary>A key of any property of a path.</summary>
    public ClipBuilder Key(string path, AnimatedProperty property, float time, float value) => Add((path, property, null, null), time, value);

    /// <summary>A key of a component's float field or property on a path.</summary>
    public ClipBuilder FloatKey<T>(string path, string member, float time, float value) =>
        Add((path, AnimatedProperty.Float, typeof(T), member), time, value);

    /// <summary>A key of a component's enabled flag on a path.</summary>
    public ClipBuilder EnabledKey<T>(string path, float time, bool enabled) =>
        Add((path, AnimatedProperty.Enabled, typeof(T), null), time, enabled ? 1f : 0f);

    /// <summary>Moves the root along x by <paramref name="distance"/> over the clip, evenly.</summary>
    public ClipBuilder RootMotion(float distance)
    {
        _rootDistance = distance;
        return this;
    }

    /// <summary>A call of a named method at a time, with optional arguments.</summary>
    public ClipBuilder Event(float time, string function, int intArg = 0, float floatArg = 0f, string stringArg = "")
    {
        _events.Add(new AnimationEvent
        {
            Time = time,
            FunctionName = function,
            IntParameter = intArg,
            FloatParameter = floatArg,
            StringParameter = stringArg,
        });
        return this;
    }

    /// <summary>Makes the clip.</summary>
    public AnimationClip Build()
    {
        var clip = new AnimationClip(_name, _length, _loop);
        foreach (var key in _order)
        {
            var points = _keys[key];
            points.Sort(static (a, b) => a.Time.CompareTo(b.Time));
            if (_loop && points.Count > 0 && points[^1].Time < _length - 1e-4f)
            {
                points.Add((_length, points[0].Value));
            }
            var step = key.Property is AnimatedProperty.Active or AnimatedProperty.Enabled;
            var curve = step ? Stepped(points) : AnimationCurve.Smooth(points.ToArray(), _loop);
            clip.AddCurve(new ClipCurve(key.Path, key.Property, curve, key.Type, key.Member));
        }
        if (_rootDistance is { } d)
        {
            clip.AddCurve(new ClipCurve("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, _length, d)));
        }
        foreach (var e in _events)
        {
            clip.AddEvent(e);
        }
        return clip;
    }

    private ClipBuilder Add((string, AnimatedProperty, Type?, string?) key, float time, float value)
    {
        if (!_keys.TryGetValue(key, out var list))
        {
            _keys[key] = list = [];
            _order.Add(key);
        }
        list.Add((time, value));
        return this;
    }

    private static AnimationCurve Stepped(List<(float Time, float Value)> points)
    {
        var keys = new Keyframe[points.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = new Keyframe(points[i].Time, points[i].Value, float.PositiveInfinity, float.PositiveInfinity);
        }
        return new AnimationCurve(keys);
    }
}
