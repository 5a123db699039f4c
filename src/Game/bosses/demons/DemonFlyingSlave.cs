/*
 * Each hit that leaves health above zero tries to raise a shield. One flag gates the attempts: it
 * is set when a shield is being made and cleared only once the skill has finished and its cooldown
 * has run out. The damage handler is attached on the first frame and detached on destruction.
 */
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Demons;

/// <summary>A small flying demon that throws up a shield when it is hit and the shield is ready.</summary>
public class DemonFlyingSlave : DemonFlying
{
    public Skill? SkillShield;

    [NotCloned]
    private bool _skillShieldIsCooldown;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    /// <summary>Shields raised so far.</summary>
    public int Shields { get; private set; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        if (HP.Value > 0f)
        {
            CastShield();
        }
    }

    public void CastShield()
    {
        if (_skillShieldIsCooldown)
        {
            return;
        }
        _skillShieldIsCooldown = true;
        if (SkillCasting.Create(this, SkillShield) is not { } skill)
        {
            // No skill came of it, so the gate reopens at once and the next hit may try again.
            _skillShieldIsCooldown = false;
            return;
        }
        Shields++;
        var cooldown = skill.Cooldown;
        // Attached before the skill is invoked, so a finish during the invocation still starts the
        // cooldown.
        skill.OnFinished += () => BossTimers.After(this, cooldown, () => _skillShieldIsCooldown = false);
        skill.InvokeSkill();
    }

    protected override void OnDestroyed()
    {
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        base.OnDestroyed();
    }
}
