using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>
/// When a hit leaves the carrier at or below a share of its health, it gets the effect buff, at most once per
/// cooldown after that buff ends. At share 0 it saves the carrier from the lethal hit with 1 point of health.
/// </summary>
public class BuffCastEffectOnHP : Buff
{
    public BuffSO? BuffEffect;
    public float Cooldown = 5f;

    private bool _isOnCooldown;

    public override void Begin()
    {
        base.Begin();
        if (Character?.Events is { } events)
        {
            events.OnDamaged += EventsOnDamaged;
        }
    }

    public override void End()
    {
        base.End();
        if (Character?.Events is { } events)
        {
            events.OnDamaged -= EventsOnDamaged;
        }
    }

    private void EventsOnDamaged(Character? character, DamageInfo damageInfo, float amount, float oldHpPercent, float newHpPercent)
    {
        if (character is { IsDead: false } && newHpPercent <= Value)
        {
            ApplyEffect();
        }
    }

    private void ApplyEffect()
    {
        if (_isOnCooldown || Character is not { } carrier)
        {
            return;
        }
        _isOnCooldown = true;
        if (Value == 0f)
        {
            carrier.HP.Restore(1f);
        }
        var effect = BuffEffect?.GetBuff();
        carrier.Buffs?.AddBuff(effect, null);
        if (effect is null)
        {
            _isOnCooldown = false;
            return;
        }
        effect.OnEnd += () =>
        {
            if (carrier.IsAlive())
            {
                Tweens.DelayedCall(Cooldown, () => _isOnCooldown = false).LinkTo(carrier.SceneObject, LinkBehaviour.PauseWhileInactive);
            }
        };
    }
}
