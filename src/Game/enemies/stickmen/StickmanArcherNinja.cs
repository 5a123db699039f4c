/*
 * Drives an archer whose two skills are started by damage and then keep themselves going.
 * OnDamaged starts a cycle when a threshold is crossed; each cast goes through CasterEnemy, holds
 * the shooting until the skill activates, and lets the skill's OnFinished book the same method
 * again after the cooldown. Dodge uses the same caster for a jump or a duck, but gives way to a
 * skill that is active or queued.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Enemies.Stickmen;

/// <summary>
/// A walking archer that jumps over low shots and ducks under high ones; hurt past its thresholds it keeps vanishing
/// to a new spot and throwing grenades, each again after the skill's cooldown.
/// </summary>
public class StickmanArcherNinja : InfantryCaster
{
    private const float RETRY = 0.5f;

    private static readonly int _dodgeUp = Animator.StringToHash("DodgeUp");
    private static readonly int _dodgeDown = Animator.StringToHash("DodgeDown");
    private static readonly int _castNinjaVanish = Animator.StringToHash("CastNinjaVanish");
    private static readonly int _throwGrenade = Animator.StringToHash("ThrowGrenade");

    public float CastNinjaVanishHPThreshold = 0.7f;
    public Skill? SkillNinjaVanish;
    public float ThrowGrenadeHPThreshold = 0.5f;
    public Skill? SkillThrowGrenade;

    public override void OnDamaged(Character? character, DamageInfo damageInfo, float amount, float oldHpPercent, float newHpPercent)
    {
        if (HP.Value <= 0f)
        {
            return;
        }
        // Both crossings are judged before either cast, so one hit from 0.8 to 0.4 asks for the
        // vanish first and then for the grenade.
        var vanish = ExtensionMethods.PassedThreshold(oldHpPercent, newHpPercent, CastNinjaVanishHPThreshold);
        var grenade = ExtensionMethods.PassedThreshold(oldHpPercent, newHpPercent, ThrowGrenadeHPThreshold);
        if (vanish)
        {
            CastNinjaVanish();
        }
        if (grenade)
        {
            ThrowGrenade();
        }
    }

    /// <summary>
    /// Returns true after booking a retry, so the caller must return at once. The retry runs the
    /// whole cast method again, which rechecks death and comes back here every half second until
    /// the archer is in position and not aiming.
    /// </summary>
    private bool MustWait(Action retry)
    {
        if (InitialPositionReached && !IsAiming)
        {
            return false;
        }
        Tweens.DelayedCall(RETRY, retry).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        return true;
    }

    public void CastNinjaVanish()
    {
        // MustWait comes last because it books a timer: a dead archer, or one without a caster,
        // books none.
        if (IsDead || CasterEnemy is not { } caster || MustWait(CastNinjaVanish))
        {
            return;
        }
        caster.CastSkill(() =>
        {
            Animator?.SetTrigger(_castNinjaVanish);
            StopShooting();
        }).OnActivate(() =>
        {
            // Only OnFinished renews the cycle, so if no skill could be created this cycle ends,
            // though shooting still resumes.
            if (SkillCasting.Create(this, SkillNinjaVanish) is { } skill)
            {
                var cooldown = skill.Cooldown;
                skill.OnFinished += () => Later(cooldown, CastNinjaVanish);
                skill.InvokeSkill();
            }
            StartShooting();
        });
    }

    public void ThrowGrenade()
    {
        if (IsDead || CasterEnemy is not { } caster || MustWait(ThrowGrenade))
        {
            return;
        }
        // Shared by the callbacks below: OnBegin creates and invokes the skill, OnActivate
        // finishes it. It stays null when creation fails, and then nothing is finished.
        Skill? grenade = null;
        caster.CastSkill(() =>
        {
            Animator?.SetTrigger(_throwGrenade);
            StopShooting();
        }).OnBegin(() =>
        {
            grenade = SkillCasting.Create(this, SkillThrowGrenade);
            if (grenade is { } skill)
            {
                var cooldown = skill.Cooldown;
                skill.OnFinished += () => Later(cooldown, ThrowGrenade);
                skill.InvokeSkill();
            }
        }).OnActivate(() =>
        {
            grenade?.FinishSkill();
            StartShooting();
        });
    }

    /// <summary>A predicted hit: jump a shot at or below the body, duck one at or above the head.</summary>
    public void Dodge(int collisionsNumber, Vector3 point)
    {
        if (!InitialPositionReached || IsPulling || IsAiming || CasterEnemy is not { } caster || caster.IsSkillActive || caster.IsSkillQueued
            || StickmanBodyparts is not { } registry)
        {
            return;
        }
        var body = registry.GetBodypart(BodypartType.Body);
        var head = registry.GetBodypart(BodypartType.Head);
        if (body is null || head is null)
        {
            return;
        }
        // With the body at 1 and the head at 2, a shot at 0.8 is jumped, one at 2.3 is ducked, and
        // one at 1.5 is ignored and leaves the shooting alone.
        int trigger;
        if (point.Y <= body.Transform.Position.Y)
        {
            trigger = _dodgeUp;
        }
        else if (point.Y >= head.Transform.Position.Y)
        {
            trigger = _dodgeDown;
        }
        else
        {
            return;
        }
        StopShooting();
        caster.CastSkill(() => Animator?.SetTrigger(trigger)).OnActivate(StartShooting);
    }

    private void Later(float seconds, Action action) =>
        Tweens.DelayedCall(seconds, action).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
}
