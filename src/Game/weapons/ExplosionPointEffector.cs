using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>Sets up a push field's effector and circle when the field is made; callers scale the force afterwards.</summary>
public class ExplosionPointEffector : SceneComponent
{
    public float ColliderRadius = 4f;
    public float EffactorForce = 400f;
    public int EffactorMask = Layers.ALL;

    [NotCloned]
    private PointEffector2D? _effector;

    [NotCloned]
    private CircleCollider2D? _circle;

    protected override void OnCreate()
    {
        _effector = GetComponent<PointEffector2D>();
        _circle = GetComponent<CircleCollider2D>();
        SetParameters();
    }

    public void SetParameters()
    {
        if (_effector is not null)
        {
            _effector.ColliderMask = EffactorMask;
            _effector.ForceMagnitude = EffactorForce;
        }
        if (_circle is not null)
        {
            _circle.Radius = ColliderRadius;
        }
        else if (_effector is not null)
        {
            // Without a circle of its own the field reaches its radius round the object.
            _effector.Radius = ColliderRadius;
        }
    }
}
