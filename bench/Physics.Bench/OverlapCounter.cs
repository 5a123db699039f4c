using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bench.Physics;

/// <summary>Listens to a sensor so the benchmark pays for hook delivery too.</summary>
public sealed class OverlapCounter : SceneComponent
{
    public int Count { get; private set; }

    protected override void OnOverlapBegin(Collider2D other) => Count++;

    protected override void OnOverlapStay(Collider2D other) => Count++;
}
