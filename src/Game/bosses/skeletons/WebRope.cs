using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Skeletons;

/// <summary>A strand of web drawn from its top end to the spider it holds, measuring itself as it goes.</summary>
public sealed class WebRope : SceneComponent
{
    public Transform? End;

    [NotCloned]
    private LineRenderer? _line;

    /// <summary>The length of the strand at its last drawing.</summary>
    public float Length { get; private set; }

    protected override void OnCreate() => _line = GetComponent<LineRenderer>();

    protected override void OnLateTick()
    {
        if (_line is null || End is null || !End.IsAlive())
        {
            return;
        }
        var from = Transform.Position;
        var to = End.Position;
        _line.SetPosition(0, from);
        _line.SetPosition(1, to);
        Length = Vector3.Distance(from, to);
    }
}
