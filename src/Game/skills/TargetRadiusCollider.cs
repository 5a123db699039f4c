using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A circle marker that tells placement code how much room a character or a projectile needs; under a character it
/// goes away with the character's death, so a dead one reserves no space.
/// </summary>
public class TargetRadiusCollider : SceneComponent
{
    [NotCloned]
    public Character? Character;

    [NotCloned]
    private CircleCollider2D? _collider;

    [NotCloned]
    private Action<Character?>? _onDie;

    /// <summary>The marker's circle.</summary>
    public CircleCollider2D? Collider => _collider ??= GetComponent<CircleCollider2D>();

    /// <summary>The free-space radius the marker of a template asks for: its circle times the template's |x| scale.</summary>
    public float ScaledRadius(SceneObject template) => (Collider?.Radius ?? 0f) * Scale(template);

    /// <summary>Where the marked space sits from the placement point: the marker's local x and y times the same scale.</summary>
    public System.Numerics.Vector2 ScaledOffset(SceneObject template)
    {
        var p = Transform.LocalPosition;
        var s = Scale(template);
        return new System.Numerics.Vector2(p.X * s, p.Y * s);
    }

    protected override void OnCreate()
    {
        if (GetComponentInParent<Projectile>() is not null)
        {
            return;
        }
        Character = GetComponentInParent<Character>();
        if (Character?.Events is { } events)
        {
            _onDie ??= _ => Destroy(SceneObject);
            events.OnDie += _onDie;
        }
    }

    protected override void OnDestroyed()
    {
        if (_onDie is not null && Character?.Events is { } events)
        {
            events.OnDie -= _onDie;
        }
    }

    private static float Scale(SceneObject template) => MathF.Abs(template.Transform.LossyScale.X);
}
