using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Battle.TargetHit;

/// <summary>
/// A string between a fixed start and the target it holds, drawn as a thin stretched sprite. Dropped, it falls and
/// fades away.
/// </summary>
public sealed class TargetRope : SceneComponent
{
    public Transform? Start;
    public Transform? End;
    public SpriteRenderer? Line;

    [NotCloned]
    private bool _dropped;

    [NotCloned]
    private float _fall;

    public bool IsDropped => _dropped;

    /// <summary>Fixes the start point at <paramref name="top"/>, the end staying where it is.</summary>
    public void Hang(Vector3 top)
    {
        if (Start is not null)
        {
            Start.Position = top;
        }
    }

    public void Drop(float fade)
    {
        if (_dropped)
        {
            return;
        }
        _dropped = true;
        if (Line is null)
        {
            Destroy(SceneObject);
            return;
        }
        var line = Line;
        Tweens.Value(1f, 0f, fade, a => line.Color = line.Color.WithAlpha(a)).SetEase(Ease.InQuart)
            .OnComplete(() => Destroy(SceneObject)).LinkTo(SceneObject);
    }

    protected override void OnLateTick()
    {
        if (Start is null || End is null || Line is null)
        {
            return;
        }
        if (_dropped)
        {
            _fall += Time.DeltaTime * 9f;
            Start.Position -= new Vector3(0f, _fall * Time.DeltaTime, 0f);
        }
        var a = Start.Position;
        var b = _dropped ? a - new Vector3(0f, 2f, 0f) : End.Position;
        var d = b - a;
        var length = d.Length();
        Line.Transform.Position = (a + b) * 0.5f;
        Line.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
        Line.Transform.LocalScale = new Vector3(MathF.Max(length, 0.01f), 1f, 1f);
    }
}
