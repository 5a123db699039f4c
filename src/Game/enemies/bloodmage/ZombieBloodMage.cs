using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Enemies.BloodMage;

/// <summary>
/// A flying zombie caster: it flies in, hovers and shoots, and as its health falls it adds a repeating volley, shadow
/// copies that feed a mega ball through blood links, a double attack, a repeating shield with minions whose blood
/// heals it, and one sweeping lightning beam. The big casts wait for each other in the order they were asked for.
/// </summary>
public partial class ZombieBloodMage : CharacterShooter
{
    public const float START_FLY_SPEED = 12f;
    public const float HEAL_PERCENT = 0.05f;
    public const float RETRY_DELAY = 0.5f;

    public float CastVolleyHPThreshold = 0.9f;
    public Skill? SkillVolley;
    public float CastVolleySecondHPThreshold = 0.5f;
    public Skill? SkillVolleySecond;
    public float CastVolleyThirdHPThreshold = 0.25f;
    public Skill? SkillVolleyThird;
    public float CastShadowCopiesHPThreshold = 0.75f;
    public SkillSummonEnemies? SkillShadowCopies;
    public BloodLink? BloodLink;
    public float LinkChargeTime = 3f;
    public int ChargesRequired = 6;
    public SkillThrowProjectile? SkillMegaBall;
    public SceneObject? LinkCoreParticleBreak;
    public float EnableDoubleAttackHPThreshold = 0.6f;
    public float CastShieldHPThreshold = 0.45f;
    public Skill? SkillShield;
    public SkillSummonEnemies? SkillSummonEnemies;
    public HomingParticle? HomingParticle;
    public SceneObject? HealParticle;
    public AudioEvent? AbsorbSound;
    public float CastLigtningBeamHPThreshold = 0.3f;
    public SkillLightningBeam? SkillLightningBeam;

    /// <summary>The big casts that wait for each other.</summary>
    public enum BigCast
    {
        ShadowCopies,
        Shield,
        LightningBeam,
    }

    [NotCloned] private bool _volleyThresholdPassed;
    [NotCloned] private bool _shadowCopiesThresholdPassed;
    [NotCloned] private bool _doubleAttackThresholdPassed;
    [NotCloned] private bool _shieldThresholdPassed;
    [NotCloned] private bool _beamThresholdPassed;
    [NotCloned] private Transform? _coreTransform;
    [NotCloned] private bool _isShieldActive;
    [NotCloned] private readonly List<BigCast> _skillQueue = [];
    [NotCloned] private Action<Character?, DamageInfo, float, float, float>? _damagedHandler;

    // The casts handed to the caster and not yet activated: a mega-ball throw drops them, and they are asked for again.
    [NotCloned] private bool _volleyOnCaster;
    [NotCloned] private bool _shieldOnCaster;
    [NotCloned] private bool _beamOnCaster;

    public ShooterEnemy? ShooterEnemy { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }
    public Flying? Flying { get; private set; }
    public Transform? CoreTransform => _coreTransform;
    public bool IsShieldActive => _isShieldActive;
    public IReadOnlyList<BigCast> SkillQueue => _skillQueue;

    /// <summary>Flying allowed and no flight under way.</summary>
    public bool IsHovering => Flying is { IsEnabled: true, IsFlying: false };

    public override void Preload()
    {
        base.Preload();
        SkillSummonEnemies?.Preload();
        SkillShadowCopies?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _coreTransform = BloodMageSkills.Torso(this)?.Transform ?? Transform;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        CasterEnemy = GetComponent<CasterEnemy>();
        Flying = GetComponent<Flying>();
        if (Events is { } events)
        {
            _damagedHandler ??= OnDamaged;
            events.OnDamaged += _damagedHandler;
        }
        BloodMageFlight.Enter(this, Flying, ShooterEnemy, START_FLY_SPEED, () => FlyingRepeatedly(null));
    }

    protected override void OnDestroyed()
    {
        if (Events is { } events && _damagedHandler is not null)
        {
            events.OnDamaged -= _damagedHandler;
        }
        DestroyDrops();
        base.OnDestroyed();
    }

    /// <summary>Keeps moving to free spots of the fly region, with the flier's cooldown between flights.</summary>
    public void FlyingRepeatedly(Action? callback) => BloodMageSkills.Hover(this, Flying, callback, Later);

    public void OnDamaged(Character? character, DamageInfo damageInfo, float amount, float oldHpPercent, float newHpPercent)
    {
        if (HP.Value <= 0f)
        {
            return;
        }
        var volley = ExtensionMethods.PassedThreshold(oldHpPercent, newHpPercent, CastVolleyHPThreshold);
        var shadows = ExtensionMethods.PassedThreshold(oldHpPercent, newHpPercent, CastShadowCopiesHPThreshold);
        var doubleAttack = ExtensionMethods.PassedThreshold(oldHpPercent, newHpPercent, EnableDoubleAttackHPThreshold);
        var shield = ExtensionMethods.PassedThreshold(oldHpPercent, newHpPercent, CastShieldHPThreshold);
        var beam = ExtensionMethods.PassedThreshold(oldHpPercent, newHpPercent, CastLigtningBeamHPThreshold);
        if (volley && !_volleyThresholdPassed)
        {
            _volleyThresholdPassed = true;
            CastVolley();
        }
        if (shadows && !_shadowCopiesThresholdPassed)
        {
            _shadowCopiesThresholdPassed = true;
            CastShadowCopies();
        }
        if (doubleAttack && !_doubleAttackThresholdPassed)
        {
            _doubleAttackThresholdPassed = true;
            Animator?.SetBool("DoubleAttack", true);
        }
        if (shield && !_shieldThresholdPassed)
        {
            _shieldThresholdPassed = true;
            CastShield();
        }
        if (beam && !_beamThresholdPassed)
        {
            _beamThresholdPassed = true;
            CastLightningBeam();
        }
    }

    /// <summary>The volley, chosen by the health left; it comes again after its cooldown for the rest of the fight.</summary>
    public void CastVolley()
    {
        if (IsDead || CasterEnemy is null)
        {
            return;
        }
        if (!IsHovering)
        {
            Later(RETRY_DELAY, CastVolley);
            return;
        }
        _volleyOnCaster = true;
        CasterEnemy.CastSkill(() =>
        {
            Animator?.SetTrigger("ActivateSkill");
            Flying?.DisableFlying();
        }).OnActivate(ActivateVolley);
    }

    private void ActivateVolley()
    {
        _volleyOnCaster = false;
        var h = HP.Full > 0f ? HP.Value / HP.Full : 0f;
        var template = h <= CastVolleyThirdHPThreshold ? SkillVolleyThird : h <= CastVolleySecondHPThreshold ? SkillVolleySecond : SkillVolley;
        BloodMageSkills.CastVolley(this, template ?? SkillVolley, Flying, ShooterEnemy, CastVolley, Later);
    }

    /// <summary>
    /// The turn of one big cast: only the front of the queue may cast, and only while hovering (the beam also waits
    /// for the shield to end); a call that may not cast now comes again after the retry delay.
    /// </summary>
    private bool TakeTurn(BigCast cast, Action retry)
    {
        if (_skillQueue.Count > 0 && _skillQueue[0] != cast)
        {
            if (!_skillQueue.Contains(cast))
            {
                _skillQueue.Add(cast);
            }
            Later(RETRY_DELAY, retry);
            return false;
        }
        if (_skillQueue.Count > 0)
        {
            _skillQueue.RemoveAt(0);
        }
        if (IsHovering && (cast != BigCast.LightningBeam || !_isShieldActive))
        {
            return true;
        }
        _skillQueue.Insert(0, cast);
        Later(RETRY_DELAY, retry);
        return false;
    }

    public void CastShield()
    {
        if (IsDead || CasterEnemy is null || !TakeTurn(BigCast.Shield, CastShield))
        {
            return;
        }
        _isShieldActive = true;
        _shieldOnCaster = true;
        CasterEnemy.CastSkill(() => Animator?.SetTrigger("CastBarrier")).OnActivate(ActivateShield);
    }

    private void ActivateShield()
    {
        _shieldOnCaster = false;
        var shield = SkillCasting.Create(this, SkillShield);
        if (shield is null)
        {
            _isShieldActive = false;
        }
        else
        {
            Action? finished = null;
            finished = () =>
            {
                shield.OnFinished -= finished;
                Later(shield.Cooldown, CastShield);
                _isShieldActive = false;
            };
            shield.OnFinished += finished;
            shield.InvokeSkill();
        }
        SummonBleedingMinions();
    }

    public void CastLightningBeam()
    {
        if (IsDead || CasterEnemy is null || !TakeTurn(BigCast.LightningBeam, CastLightningBeam))
        {
            return;
        }
        _beamOnCaster = true;
        CasterEnemy.CastSkill(() =>
        {
            Animator?.SetTrigger("CastBeam");
            Flying?.DisableFlying();
        }).OnActivate(ActivateBeam);
    }

    private void ActivateBeam()
    {
        _beamOnCaster = false;
        var beam = BloodMageSkills.CreateBeam(this, SkillLightningBeam, ShooterEnemy);
        if (beam is null)
        {
            Flying?.EnableFlying();
            return;
        }
        Animator?.SetBool("Channeling", true);
        UpdateArm(beam.CurrentTarget);
        Action? finished = null;
        finished = () =>
        {
            beam.OnFinished -= finished;
            Animator?.SetBool("Channeling", false);
            Flying?.EnableFlying();
        };
        beam.OnFinished += finished;
        CheckBeamLoop(() =>
        {
            beam.OnUpdate += () => UpdateArm(beam.CurrentTarget);
            beam.InvokeSkill();
        });
    }

    /// <summary>Runs the step once the animator has reached the beam's loop.</summary>
    public void CheckBeamLoop(Action? callback) => BloodMageSkills.WaitForState(this, "beam_loop", callback, Later);

    /// <summary>Turns the casting arm towards the point: straight up 0, level 0.5, straight down 1.</summary>
    public void UpdateArm(System.Numerics.Vector3 target)
    {
        if (ShootPoint is not null)
        {
            Animator?.SetFloat("BeamAim", BloodMageSkills.ArmAim(target - ShootPoint.Position));
        }
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        base.Die(info);
        DestroyDrops();
        Destroy(SceneObject);
    }

    // Bound to the mage: paused while it is inactive, dropped with it.
    private void Later(float delay, Action action) =>
        Tweens.DelayedCall(delay, action).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
}
