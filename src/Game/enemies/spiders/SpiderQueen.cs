using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Skills;

namespace Varnhold.Enemies.Spiders;

/// <summary>
/// The big spider: once hurt past its threshold it throws cocoons, again after every cooldown, for the rest of its
/// life. Each new crossing of the threshold (after a heal) starts one more such cycle.
/// </summary>
public class SpiderQueen : InfantryCaster
{
    private static readonly int _activateSkill = Animator.StringToHash("ActivateSkill");

    public float CastCocoonsHPThreshold = 0.75f;
    public Skill? SkillSpawnCocoons;

    public override void Preload()
    {
        base.Preload();
        SkillSpawnCocoons?.Preload();
    }

    public override void OnDamaged(Character? character, DamageInfo damageInfo, float amount, float oldHpPercent, float newHpPercent)
    {
        if (HP.Value > 0f && ExtensionMethods.PassedThreshold(oldHpPercent, newHpPercent, CastCocoonsHPThreshold))
        {
            CastCocoons();
        }
    }

    public void CastCocoons()
    {
        if (IsDead || CasterEnemy is not { } caster)
        {
            return;
        }
        if (!InitialPositionReached)
        {
            this.Invoke(1f, CastCocoons);
            return;
        }
        // Her spit would cut the call short before the cocoons leave, so she holds it while she calls.
        caster.CastSkill(() =>
        {
            Animator?.SetTrigger(_activateSkill);
            StopShooting();
        }).OnActivate(() =>
        {
            ThrowCocoons();
            StartShooting();
        });
    }

    private void ThrowCocoons()
    {
        if (SkillCasting.Create(this, SkillSpawnCocoons) is not { } skill)
        {
            return;
        }
        var cooldown = skill.Cooldown;
        skill.OnFinished += () => this.Invoke(cooldown, CastCocoons);
        skill.InvokeSkill();
    }
}
