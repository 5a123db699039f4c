using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Enemies.Spiders;

/// <summary>
/// The big spider: once hurt past its threshold it throws cocoons, again after every cooldown, for the rest of its
/// life. Each new crossing of the threshold (after a heal) starts one more such cycle.
/// </summary>
public class SpiderQueen : CharacterInfantry
{
    private static readonly int _activateSkill = Animator.StringToHash("ActivateSkill");

    public float CastCocoonsHPThreshold = 0.75f;
    public Skill? SkillSpawnCocoons;
    public CasterEnemy? CasterEnemy;

    [NotCloned]
    private bool _initialPositionReached;
    [NotCloned]
    private CharacterEvents? _events;

    public override void Preload()
    {
        base.Preload();
        SkillSpawnCocoons?.Preload();
    }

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

    public void OnDamaged(Character? character, DamageInfo damageInfo, float amount, float oldHpPercent, float newHpPercent)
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
        if (!_initialPositionReached)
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
