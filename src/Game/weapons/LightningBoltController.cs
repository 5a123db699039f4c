using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A lightning bolt stretched between two points. Only the stretch and its end are here so far.</summary>
public class LightningBoltController : SceneComponent
{
    public bool DestroyWhenTargetGone;
    public float DelayToDestroy = 0.3f;

    private Transform? _origin;
    private Transform? _target;
    private float _left;
    private bool _ended;

    /// <summary>Raised once when the bolt goes.</summary>
    public event Action<LightningBoltController>? OnEnd;

    public Transform? Origin => _origin;

    public Transform? Target => _target;

    /// <summary>Stretches the bolt from <paramref name="origin"/> to <paramref name="target"/>.</summary>
    public virtual void Init(Transform origin, Transform target)
    {
        _origin = origin;
        _target = target;
        _left = DelayToDestroy;
        if (GetComponentInChildren<LightningBolt>() is { } bolt)
        {
            bolt.StartTransform = origin;
            bolt.EndTransform = target;
        }
    }

    protected override void OnTick()
    {
        if (_ended || _origin is null)
        {
            return;
        }
        _left -= Engine.Loop.Time.DeltaTime;
        if (_left <= 0f || (DestroyWhenTargetGone && !_target.IsAlive()))
        {
            _ended = true;
            OnEnd?.Invoke(this);
            Destroy(SceneObject);
        }
    }
}
