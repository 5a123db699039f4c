using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Components;

/// <summary>A line that trails behind a moving point like a tail, each segment chasing the one before it.</summary>
public sealed class ProceduralTail : SceneComponent
{
    [NotCloned]
    private bool _enable;

    public int Length { get; set; }

    public LineRenderer? LineRend { get; set; }

    public Transform? TargetDir { get; set; }

    public float TargetDist { get; set; }

    public float SmoothSpeed { get; set; }

    public float WiggleSpeed { get; set; }

    public float WiggleMagnitude { get; set; }

    public Transform? WiggleDir { get; set; }

    [field: NotCloned]
    public Vector3[] SegmentPoses { get; private set; } = [];

    [field: NotCloned]
    public Vector3[] SegmentV { get; private set; } = [];

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        if (LineRend is not null)
        {
            LineRend.PositionCount = Length;
        }
        SegmentPoses = new Vector3[Length];
        SegmentV = new Vector3[Length];
        // A few frames first, so the target has reached its place before the segments start chasing it.
        this.InvokeAfterFrames(3, () => _enable = true);
    }

    /// <inheritdoc/>
    protected override void OnTick()
    {
        if (!_enable || TargetDir is null || Length == 0)
        {
            return;
        }
        if (WiggleDir is not null)
        {
            WiggleDir.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ,
                WiggleMagnitude * MathF.Sin(Time.GameTime * WiggleSpeed) * MathF.PI / 180f);
        }
        SegmentPoses[0] = TargetDir.Position;
        var dt = Time.DeltaTime;
        for (var i = 1; i < SegmentPoses.Length; i++)
        {
            var goal = SegmentPoses[i - 1] + TargetDir.Right * TargetDist;
            SegmentPoses[i] = SmoothDamp(SegmentPoses[i], goal, ref SegmentV[i], SmoothSpeed, dt);
        }
        LineRend?.SetPositions(SegmentPoses);
    }

    // Critically damped smoothing towards the goal (no speed limit), keeping the velocity between frames.
    private static Vector3 SmoothDamp(Vector3 current, Vector3 goal, ref Vector3 velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = goal + (change + temp) * exp;
        // No overshoot past the goal.
        if (Vector3.Dot(goal - current, result - goal) > 0)
        {
            result = goal;
            velocity = dt > 0 ? (result - goal) / dt : Vector3.Zero;
        }
        return result;
    }
}
