/*
 * Adds a shield loop to the inherited flight and shooting. A timer from the first frame calls
 * CastShield, the caster runs RaiseShield when the cast activates, and the end of that skill sets
 * the timer for the next CastShield. Each link starts the next, so no further timer is set once
 * CastShield finds the phantom dead or no skill can be created.
 */
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Skills;

namespace Varnhold.Bosses.Demons;

/// <summary>A fire mage's phantom: it flies about its rectangle between shots and raises a shield again and again.</summary>
public class DemonPhantom : DemonPhantomFlier
{
    public const float FIRST_SHIELD_DELAY = 3f;

    private static readonly int _triggerSpawn = Animator.StringToHash("Spawn");
    private static readonly int _triggerActivateSkill = Animator.StringToHash("ActivateSkill");

    public Skill? SkillShield;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Animator is { } animator)
        {
            animator.SetTrigger(_triggerSpawn);
            animator.Update(0f);
        }
        BossTimers.After(this, FIRST_SHIELD_DELAY, CastShield);
    }

    public void CastShield()
    {
        if (IsDead)
        {
            return;
        }
        CasterEnemy?.CastSkill(() =>
        {
            Animator?.SetTrigger(_triggerActivateSkill);
            StopFlight();
        }).OnActivate(RaiseShield);
    }

    private void RaiseShield()
    {
        if (SkillCasting.Create(this, SkillShield) is not { } skill)
        {
            return;
        }
        var cooldown = skill.Cooldown;
        // The cooldown counts from the skill's end, not its start, so the next cast waits out the
        // shield's whole run first.
        skill.OnFinished += () => BossTimers.After(this, cooldown, CastShield);
        skill.InvokeSkill();
    }
}
