using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// The pull of a black hole: the physics field on this object pulls whatever overlaps it, and this decides, on first
/// touch, what it leaves alone for good (the caster's own shots, shots that ignore damage or gravity, fixed limbs).
/// </summary>
public class BlackHoleEffector : SceneComponent
{
    public bool CheckBodyparts;

    [NotCloned] private Character? _character;
    [NotCloned] private bool _affectOwner;
    [NotCloned] private Collider2D? _col;

    protected override void OnCreate() => _col = GetComponent<Collider2D>();

    public void Init(Character? character, bool affectOwner)
    {
        _character = character;
        _affectOwner = affectOwner;
    }

    protected override void OnOverlapBegin(Collider2D other)
    {
        _col ??= GetComponent<Collider2D>();
        if (_col is null || other is null)
        {
            return;
        }
        if (ShouldIgnore(other))
        {
            Physics2D.IgnoreCollision(_col, other);
        }
    }

    /// <summary>Whether the pull must leave this collider alone.</summary>
    public bool ShouldIgnore(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GetComponentInParent<Projectile>(true) is { } projectile)
        {
            return (!_affectOwner && _character is not null && projectile.Owner == _character) || projectile.IgnoreDamage
                || projectile.RB is { GravityScale: 0f };
        }
        return CheckBodyparts && other.GetComponentInParent<Bodypart>(true) is { Pushable: false };
    }
}
