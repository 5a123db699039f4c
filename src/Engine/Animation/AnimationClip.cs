namespace Varnhold.Engine.Animation;

/// <summary>
/// Keyframe curves on child paths plus timed events, over <see cref="Length"/> seconds, looping or not. A curve on the
/// animator's own object driving <see cref="AnimatedProperty.PositionX"/> is its root motion: with
/// <see cref="Animator.ApplyRootMotion"/> the animator moves along x by how much that curve changes.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly List<ClipCurve> _curves = [];
    private readonly List<AnimationEvent> _events = [];

    /// <summary>A clip of a length.</summary>
    public AnimationClip(string name, float length, bool loop)
    {
        Name = name;
        Length = MathF.Max(1e-3f, length);
        Loop = loop;
    }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>Whether it loops.</summary>
    public bool Loop { get; set; }

    /// <inheritdoc/>
    public override bool IsLooping => Loop;

    /// <summary>The curves.</summary>
    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>The events, by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The root-motion curve, if any.</summary>
    public ClipCurve? RootMotionCurve { get; private set; }

    /// <summary>Adds a curve.</summary>
    public AnimationClip AddCurve(ClipCurve curve)
    {
        _curves.Add(curve);
        if (curve.Path.Length == 0 && curve.Property == AnimatedProperty.PositionX)
        {
            RootMotionCurve = curve;
        }
        return this;
    }

    /// <summary>Adds an event.</summary>
    public AnimationClip AddEvent(AnimationEvent e)
    {
        var i = 0;
        while (i < _events.Count && _events[i].Time <= e.Time)
        {
            i++;
        }
        _events.Insert(i, e);
        return this;
    }

    /// <inheritdoc/>
    public override float GetLength(Animator animator) => Length;

    internal override void Collect(Animator animator, float weight, List<AnimatorClipInfo> into) =>
        into.Add(new AnimatorClipInfo(this, weight));

    /// <summary>The clip time in seconds at a normalised time.</summary>
    internal float LocalTime(float normalized) =>
        Loop ? (normalized - MathF.Floor(normalized)) * Length : Math.Clamp(normalized, 0f, 1f) * Length;
}
