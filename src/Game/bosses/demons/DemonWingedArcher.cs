/*
 * Takes the archer through a ground phase and a flying phase. On the ground, reaching the walk
 * target starts the shooting and, the first time, the shield and power-shot cycles. Passing the
 * health threshold queues the transformation; FlyUp then marks the change, flies to
 * InitialPosition, and on landing there enables evading and later the repeated flights. Evade
 * reads the same transformed flag to choose between dodging and the shockwave. Shooting is stopped
 * for each flight and started again at its end.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// A demon archer that walks in and shoots behind a shield it keeps raising, with a power shot that never misses;
/// hurt enough, it spreads its wings, flies up and from then on flies about, dodging shots and answering a volley
/// with a shockwave.
/// </summary>
public class DemonWingedArcher : CharacterInfantry
{
    public const float TRANSFORM_FLY_UP_SPEED = 20f;
    public const float ARRIVAL_CAST_DELAY = 3f;
    public const float WINGS_OPEN_TIME = 0.3f;

    private static readonly int _triggerTransform = Animator.StringToHash("Transform");

    public float TransformHPThreshold = 0.5f;
    public AudioEvent? WingsOpenSound;
    public AudioEvent? WingsFirstFlapSound;
    public AudioEvent? WingsFlapSound;
    public Skill? SkillShield;
    public Skill? SkillShockwave;
    public int SkillShockwaveOnProjectilesAmount = 3;
    public float PowerShotCooldown = 6f;

    /// <summary>The folded wings, spread when the clip opens them.</summary>
    public Transform? Wings;

    /// <summary>
    /// Authored values, so unlike the runtime state below they are not marked NotCloned.
    /// </summary>
    private float _initialPositionX;
    private float _initialPositionY;

    [NotCloned]
    private bool _hasTransformed;

    /// <summary>
    /// Held from the moment a shockwave is cast until its cooldown has run out after the skill
    /// finished.
    /// </summary>
    [NotCloned]
    private bool _isShockwaveOnCooldown;

    [NotCloned]
    private bool _arrived;

    [NotCloned]
    private Action? _onArrived;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    public Flying? Flying { get; private set; }
    public Evading? Evading { get; private set; }
    public ShooterAimEnemy? AimEnemy { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>Where the transformation flight goes; authored in view of the field.</summary>
    public Vector2 InitialPosition
    {
        get => new(_initialPositionX, _initialPositionY);
        set => (_initialPositionX, _initialPositionY) = (value.X, value.Y);
    }

    public bool HasTransformed => _hasTransformed;

    /// <summary>Shields and shockwaves cast so far.</summary>
    public int Shields { get; private set; }

    public int Shockwaves { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Flying = GetComponent<Flying>();
        Evading = GetComponent<Evading>();
        AimEnemy = GetComponent<ShooterAimEnemy>();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Dodging stays off on the ground; the end of the transformation flight turns it on.
        Evading?.DisableEvade();
        if (Walker is { } walker)
        {
            _onArrived ??= OnArrived;
            walker.OnTargetReached += _onArrived;
        }
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
    }

    // Every arrival shoots again; the shield and power-shot cycles start at the first only, or each arrival stacked another.
    private void OnArrived()
    {
        StartShooting();
        if (_arrived)
        {
            return;
        }
        _arrived = true;
        BossTimers.After(this, ARRIVAL_CAST_DELAY, CastShield);
        BossTimers.After(this, ARRIVAL_CAST_DELAY, CastPowerShot);
    }

    public void CastShield()
    {
        // A dead archer or a missing skill ends the shield cycle here, as the next cast is only
        // scheduled by a finished one.
        if (IsDead || SkillCasting.Create(this, SkillShield) is not { } skill)
        {
            return;
        }
        Shields++;
        // The cooldown is read up front, so the callback does not depend on the skill object after
        // it has finished. It counts from the finish: a shield lasting 4 seconds with a cooldown
        // of 10 is raised every 14.
        var cooldown = skill.Cooldown;
        skill.OnFinished += () => BossTimers.After(this, cooldown, CastShield);
        skill.InvokeSkill();
    }

    public void CastPowerShot()
    {
        if (AimEnemy is not { } aim)
        {
            return;
        }
        // Equal bounds turn the random range into a fixed interval, 6 seconds by default.
        aim.ChargedAttackCooldown = new RangedFloat(PowerShotCooldown, PowerShotCooldown);
        aim.HasChargedAttack = true;
        aim.StartChargedAttackCooldown(0f, true);
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        // The health check keeps a killing blow that also crosses the threshold from starting the
        // transformation.
        if (HP.Value > 0f && ExtensionMethods.PassedThreshold(before, after, TransformHPThreshold))
        {
            Transformation();
        }
    }

    /// <summary>The change into the flying form (named so beside the component's own transform).</summary>
    public void Transformation()
    {
        if (CasterEnemy is not { } caster)
        {
            return;
        }
        // The change goes through the caster's queue. The first callback sets the clip off and
        // silences the bow, and FlyUp follows when the cast activates.
        caster.CastSkill(() =>
        {
            Animator?.SetTrigger(_triggerTransform);
            StopShooting();
        }).OnActivate(FlyUp);
    }

    private void FlyUp()
    {
        // Set before the Flying check, so shockwaves become available even to an archer without a
        // Flying component.
        _hasTransformed = true;
        Walker?.Stop();
        // The clip's WingsOpen event calls this too; wings that are already spread are left alone,
        // so either call may come first.
        OpenWings();
        if (Flying is not { } flying)
        {
            return;
        }
        flying.FlyToCustomPoint(_initialPositionX, _initialPositionY, TRANSFORM_FLY_UP_SPEED, FlyingPath.Direct, FlyingType.Smooth)
            .OnStart(StopShooting)
            .OnEnd(() =>
            {
                StartShooting();
                Evading?.EnableEvade(0f);
                // Evading works from a stored position, which must be refreshed after a flight has
                // moved the archer.
                Evading?.UpdateEvadePosition();
            })
            .OnCooldownComplete(StartFlying);
    }

    public virtual void StartFlying() => Flying?.FlyingRepeatedly(null, StopShooting, () =>
    {
        StartShooting();
        Evading?.UpdateEvadePosition();
    });

    public void Evade(int projectilesDetected, Vector3 hitPoint)
    {
        // A flight in progress is not broken off to dodge.
        if (Flying is { IsFlying: true })
        {
            return;
        }
        // With the default of 3, two detected projectiles lead to a dodge and three to a
        // shockwave, but only after the transformation. In the shockwave case evading is stopped
        // even if the shockwave is still on cooldown.
        if (_hasTransformed && projectilesDetected >= SkillShockwaveOnProjectilesAmount)
        {
            CastShockwave();
            Evading?.Stop();
            return;
        }
        // Flying is held off while the dodge lasts, so the two do not move the archer at the same
        // time.
        Evading?.Evade().OnBegin(_ => Flying?.DisableFlying()).OnEnd(() => Flying?.EnableFlying());
    }

    public void CastShockwave()
    {
        if (_isShockwaveOnCooldown)
        {
            return;
        }
        _isShockwaveOnCooldown = true;
        if (SkillCasting.Create(this, SkillShockwave) is not { } skill)
        {
            // No skill means no OnFinished to release the flag, so it is released here; otherwise
            // the shockwave would stay locked for good.
            _isShockwaveOnCooldown = false;
            return;
        }
        Shockwaves++;
        var cooldown = skill.Cooldown;
        skill.OnFinished += () => BossTimers.After(this, cooldown, () => _isShockwaveOnCooldown = false);
        skill.InvokeSkill();
    }

    /// <summary>Animation event: the wings unfold.</summary>
    public void WingsOpen()
    {
        OpenWings();
        Play(WingsOpenSound);
    }

    /// <summary>Animation event: the first beat that lifts it.</summary>
    public void WingsFirstFlap() => Play(WingsFirstFlapSound);

    /// <summary>Animation event: a wing beat.</summary>
    public void WingsFlap() => Play(WingsFlapSound);

    private void Play(AudioEvent? sound)
    {
        // Clip events can still arrive while the death plays out, and a dead archer makes no wing
        // sounds.
        if (!IsDead)
        {
            sound?.Play();
        }
    }

    private void OpenWings()
    {
        // The Y scale tells whether the wings are open; 0.99 leaves room for rounding around the
        // full size of 1.
        if (Wings is { } wings && wings.LocalScale.Y < 0.99f)
        {
            wings.ScaleTo(Vector3.One, WINGS_OPEN_TIME).SetEase(Ease.OutBack).LinkTo(SceneObject);
        }
    }

    protected override void OnDestroyed()
    {
        if (Walker is { } walker && _onArrived is not null)
        {
            walker.OnTargetReached -= _onArrived;
        }
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        base.OnDestroyed();
    }
}
