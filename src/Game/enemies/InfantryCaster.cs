using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>
/// A walking enemy that casts through its caster behaviour as its health falls: its own damage events reach
/// <see cref="OnDamaged"/>, and it knows once it has first reached the place its walk led it to.
/// </summary>
public abstract class InfantryCaster : CharacterInfantry
{
    public CasterEnemy? CasterEnemy;

    [NotCloned]
    private bool _initialPositionReached;

    [NotCloned]
    private CharacterEvents? _events;

    /// <summary>Set the first time the walker arrives (at its stop point or at its target).</summary>
    public bool InitialPositionReached => _initialPositionReached;

    /// <summary>The health-threshold handler, subscribed to this enemy's own damage events.</summary>
    public abstract void OnDamaged(Character? character, DamageInfo damageInfo, float amount, float oldHpPercent, float newHpPercent);

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
        _events = Events;
        if (_events is not null)
        {
            _events.OnDamaged += OnDamaged;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Walker is not null)
        {
            Walker.OnTargetReached += PositionReached;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_events is not null)
        {
            _events.OnDamaged -= OnDamaged;
        }
    }

    private void PositionReached() => _initialPositionReached = true;
}
