using Varnhold.Characters;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Enemies.GreenLight;

/// <summary>
/// The green lights' answer to a shot seen coming: once allowed, a slash from the idle hover, at most one per the
/// slash's cooldown. Flight is held from the swing's start to its end; a swing cut short by death gives it no flight back.
/// </summary>
public sealed class ScytheSlashCaster
{
    private bool _canCastSlash;

    public bool CanCastSlash => _canCastSlash;

    public void Allow() => _canCastSlash = true;

    /// <summary>A predicted hit: slashes when hovering idle and not in a flight.</summary>
    public void Evade(CharacterFlying light, CasterEnemy? caster, Skill? template)
    {
        ArgumentNullException.ThrowIfNull(light);
        if (light.Animator is { } animator && animator.GetBool(ZombieGreenLight.BoolIdle) && light.Flying is not { IsFlying: true })
        {
            Cast(light, caster, template);
        }
    }

    public void Cast(CharacterFlying light, CasterEnemy? caster, Skill? template)
    {
        ArgumentNullException.ThrowIfNull(light);
        if (!_canCastSlash)
        {
            return;
        }
        _canCastSlash = false;
        var slash = SkillCasting.Create<Skill>(light, template);
        caster?.CastSkill(() =>
        {
            light.Animator?.SetTrigger(ZombieGreenLight.TriggerSlash);
            light.Flying?.DisableFlying();
        }).OnBegin(() => slash?.InvokeSkill()).OnActivate(() =>
        {
            slash?.FinishSkill();
            Tweens.DelayedCall(slash?.Cooldown ?? 0f, Allow).LinkTo(light.SceneObject);
            light.Flying?.EnableFlying();
        });
    }
}
