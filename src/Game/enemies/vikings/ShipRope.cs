using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies.Vikings;

/// <summary>
/// A rope between two ends, drawn as a line that sags with its slack: it is made of <see cref="Segments"/> pieces of
/// <see cref="SegmentLength"/> each, and pulled taut when the ends stand further apart than that.
/// </summary>
public sealed class ShipRope : SceneComponent
{
    public const int POINTS = 16;

    public Transform? Start;
    public Transform? End;
    public int Segments = 20;
    public float SegmentLength = 0.25f;
    public LineRenderer? Line;

    [NotCloned]
    private Vector3[] _points = [];

    /// <summary>The rope's length now: its pieces laid end to end, or the distance of its ends when stretched further.</summary>
    public float CurrentLength => MathF.Max(EndsDistance, Segments * SegmentLength);

    public float EndsDistance => Start is null || End is null ? 0f : Vector3.Distance(Start.Position, End.Position);

    protected override void OnCreate() => _points = new Vector3[POINTS];

    protected override void OnLateTick() => Draw();

    public void Draw()
    {
        if (Line is null || Start is null || End is null)
        {
            return;
        }
        var a = Start.Position;
        var b = End.Position;
        var d = Vector3.Distance(a, b);
        var length = Segments * SegmentLength;
        // A parabola whose arc length roughly matches the rope's: the slack hangs as sag.
        var sag = length > d ? 0.5f * MathF.Sqrt(length * length - d * d) : 0f;
        for (var i = 0; i < POINTS; i++)
        {
            var t = i / (float)(POINTS - 1);
            var p = Vector3.Lerp(a, b, t);
            p.Y -= sag * 4f * t * (1f - t);
            p.Z = 0f;
            _points[i] = p;
        }
        Line.PositionCount = POINTS;
        Line.SetPositions(_points);
    }
}
