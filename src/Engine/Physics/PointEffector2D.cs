using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Physics;

/// <summary>
/// A circular field that pushes dynamic bodies away from its centre (pulls them with a negative force) every physics
/// step. The circle is the <see cref="CircleCollider2D"/> on the same object when there is one, else
/// <see cref="Radius"/> around the object. Each body is pushed once per step, at its centre of mass, whatever its
/// number of colliders. After <see cref="Lifetime"/> seconds (if above 0) it stops.
/// </summary>
public sealed class PointEffector2D : SceneComponent
{
    [NotCloned] private readonly List<Collider2D> _hits = [];
    [NotCloned] private readonly List<Body2D> _pushed = [];
    [NotCloned] private float _elapsed;
    [NotCloned] private PhysicsSystem? _system;

    /// <summary>The force in newtons given to each body inside; negative pulls.</summary>
    public float ForceMagnitude { get; set; } = 10f;

    /// <summary>The layers whose bodies are pushed.</summary>
    public int ColliderMask { get; set; } = Layers.ALL;

    /// <summary>The radius in world units when the object has no circle collider.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>Seconds of game time the field acts after it is activated; 0 or less for ever.</summary>
    public float Lifetime { get; set; }

    /// <summary>Whether <see cref="Lifetime"/> ran out.</summary>
    public bool IsExpired => Lifetime > 0 && _elapsed >= Lifetime - 1e-5f;

    /// <summary>Starts the lifetime again.</summary>
    public void Restart() => _elapsed = 0;

    internal void Apply(float dt)
    {
        if (IsExpired || _system is null)
        {
            return;
        }
        _elapsed += dt;
        var center = new Vector2(Transform.Position.X, Transform.Position.Y);
        var radius = Radius;
        var circle = GetComponent<CircleCollider2D>();
        if (circle is { IsActiveAndEnabled: true })
        {
            var world = Affine2D.FromMatrix(Transform.LocalToWorld);
            center = world.TransformPoint(circle.Offset);
            radius = circle.Radius * world.MaxScale;
        }
        _system.Queries.OverlapCircle(center, radius, _hits, ColliderMask, false);
        _pushed.Clear();
        for (var i = 0; i < _hits.Count; i++)
        {
            var body = _hits[i].Body;
            // A collider set to ignore the field's own circle is left alone.
            if (circle is not null && _system.IsIgnored(circle, _hits[i]))
            {
                continue;
            }
            if (body is null || body.BodyType != BodyType2D.Dynamic || !body.Simulated || body.SceneObject == SceneObject ||
                _pushed.Contains(body))
            {
                continue;
            }
            _pushed.Add(body);
            var away = body.WorldCenterOfMass - center;
            var length = away.Length();
            var dir = length > 1e-5f ? away / length : Vector2.UnitY;
            body.AddForce(dir * ForceMagnitude);
        }
        _hits.Clear();
    }

    /// <inheritdoc/>
    protected internal override void OnActivated()
    {
        _elapsed = 0;
        _system = PhysicsSystem.Current;
        _system.Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDeactivated() => _system?.Unregister(this);
}
