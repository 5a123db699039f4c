using Varnhold.Core.Delays;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons.Lightning;

/// <summary>A drawn bolt between two transforms that ends by itself after its time.</summary>
public class LightningBoltController : SceneComponent
{
    // The bolt ends with its origin or target.
    public bool DestroyWhenTargetGone;
    public float DelayToDestroy = 0.7f;

    [NotCloned]
    public Transform? Origin;

    [NotCloned]
    public Transform? Target;

    public event Action? OnEnd;

    /// <summary>Stretches every bolt renderer of the object from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public void Init(Transform start, Transform end)
    {
        SetSides(start, end);
        if (DelayToDestroy > 0f)
        {
            this.Invoke(DelayToDestroy, AutoDestroy);
        }
    }

    public void SetSides(Transform start, Transform end)
    {
        Origin = start;
        Target = end;
        foreach (var bolt in GetComponentsInChildren<LightningBolt>(true))
        {
            bolt.StartTransform = start;
            bolt.EndTransform = end;
        }
    }

    public void AutoDestroy() => Destroy(SceneObject);

    protected override void OnTick()
    {
        if (DestroyWhenTargetGone && Origin is not null && (!Origin.IsAlive() || !Target.IsAlive()))
        {
            AutoDestroy();
        }
    }

    protected override void OnDestroyed()
    {
        var onEnd = OnEnd;
        OnEnd = null;
        onEnd?.Invoke();
    }
}
