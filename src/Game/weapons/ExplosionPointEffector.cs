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

    /// <summary>A push field of the template at the point, its force scaled and its reach set, gone after a tenth of a second.</summary>
    public static void Push(SceneObject template, System.Numerics.Vector3 at, float forceFactor, float radius)
    {
        var push = Battle.WarmedSpawns.Clone(template, at, System.Numerics.Quaternion.Identity);
        var effector = push.GetComponentInChildren<PointEffector2D>(true);
        if (effector is not null)
        {
            effector.ForceMagnitude *= forceFactor;
        }
        if (push.GetComponentInChildren<CircleCollider2D>(true) is { } circle)
        {
            circle.Radius = radius;
        }
        else if (effector is not null)
        {
            // Without a circle of its own the field reaches its radius round the object.
            effector.Radius = radius;
        }
        Destroy(push, 0.1f);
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
