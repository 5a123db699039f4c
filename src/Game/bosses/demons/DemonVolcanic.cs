/*
 * Runs the demon's fight as a chain of events around its shield. OnFirstFrame starts the walk and
 * hooks the damage events, and OnTick notices the arrival once and starts the shooting. Health
 * thresholds or a coin flip queue a channel; StartChannel begins it and ChannelEnd closes it, the
 * first end also starting the repeating summons. OnShieldDamaged can end a channel early and, at
 * zero durability, queues the break, after which OnShieldBreak sends the demon walking again.
 * Channels and summons both check the shield before they are queued, so their cycles die out once
 * it is gone.
 */
using Varnhold.Characters;
using Varnhold.Characters.Shields;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// A shielded lava demon. It walks in to the spot mirrored to the hero's, plants its shield and shoots, opens a lava
/// hole to channel ground explosions (a hard enough blow on the shield cuts the channel short) and, after its first
/// channel, keeps calling demons while the shield holds. With the shield gone it breaks it in a lava blast and walks on
/// to fight hand to hand.
/// </summary>
public partial class DemonVolcanic : CharacterShooter
{
    public const float RETRY_CAST = 1f;

    private static readonly int _activateSkillHash = Animator.StringToHash("ActivateSkill");
    private static readonly int _activateGroundExplosionsHash = Animator.StringToHash("ActivateGroundExplosions");
    private static readonly int _shieldBreakHash = Animator.StringToHash("ShieldBreak");
    private static readonly int _isChannelingHash = Animator.StringToHash("IsChanneling");

    public SkillSummonEnemies? SkillSummonEnemies;
    public AudioEvent? SkillSpawnDemonSound;
    public Skill? SkillGroundExplosions;
    public float GroundExplosionsFirstHPThreshold = 0.7f;
    public float GroundExplosionsSecondHPThreshold = 0.35f;
    public float CancelGroundExplosionsDamagePercent = 0.25f;
    public ParticleSystem? GroundSparksParticle;
    public ParticleSystem? SmokeParticle;
    public ParticleSystem? ExplosionParticle;
    public ParticleSystem? LavaFlowParticle;
    public ParticleSystem? SwordParticle;
    public ParticleSystem? BladeParticle;
    public ParticleSystem? ClawParticle;
    public SceneObject? Hole;
    public SpriteRenderer? SpriteFront;
    public SpriteRenderer? SpriteBack;
    // Named apart from the character's own weapon lookup, which it would hide.
    public MeleeWeapon? MeleeWeapon;

    [NotCloned]
    public Walker? Walker;

    [NotCloned]
    public Shielder? Shielder;

    [NotCloned]
    public CasterEnemy? CasterEnemy;

    [NotCloned]
    public ShooterEnemy? ShooterEnemy;

    [NotCloned]
    private bool _initialPositionReached;

    [NotCloned]
    private float _initialPositionX;

    [NotCloned]
    private bool _spawnEnemiesEnabled;

    [NotCloned]
    private Skill? _activeSkill;

    /// <summary>
    /// Shield fraction when the current channel began; OnShieldDamaged measures the loss against
    /// it.
    /// </summary>
    [NotCloned]
    private float _shieldDurabilityPercentOnCastStart;

    /// <summary>
    /// Set by whichever comes first, the coin flip on arrival or the first health threshold, so
    /// that only one of the two asks for a channel. The second threshold ignores it.
    /// </summary>
    [NotCloned]
    private bool _skipFirstGroundExplosion;

    [NotCloned]
    private ShieldController? _shield;

    [NotCloned]
    private Action<Character?>? _onShieldBreak;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    [NotCloned]
    private Action? _onShieldDamaged;

    [NotCloned]
    private Action? _channelEnd;

    public bool InitialPositionReached => _initialPositionReached;

    public float InitialPositionX => _initialPositionX;

    /// <summary>
    /// The channel state lives in the animator's bool, so without an animator this is always false
    /// and shield damage cannot cut a channel short.
    /// </summary>
    public bool IsChanneling => Animator is { } a && a.GetBool(_isChannelingHash);

    public Skill? ActiveSkill => _activeSkill;

    public int Channels { get; private set; }

    public int Summons { get; private set; }

    public override void Preload()
    {
        base.Preload();
        SkillSummonEnemies?.Preload();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        CasterEnemy = GetComponent<CasterEnemy>();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        Walker = GetComponent<Walker>();
        Shielder = GetComponent<Shielder>();
        Walker?.ContinueReach();
        // The post is the hero spawner's X with its sign flipped: a spawner at -6 gives a post at
        // 6. Without a walker or spawner it is 0.
        _initialPositionX = -(Walker?.PlayerSpawner?.Transform.Position.X ?? 0f);
        if (Events is { } events)
        {
            _onShieldBreak ??= OnShieldBreak;
            _onDamaged ??= OnDamaged;
            events.OnShieldBreak += _onShieldBreak;
            events.OnDamaged += _onDamaged;
        }
        _shield = Shielder?.Shield;
        if (_shield is not null)
        {
            _onShieldDamaged ??= OnShieldDamaged;
            _shield.OnDamaged += _onShieldDamaged;
        }
    }

    // The shield it still holds, unbroken.
    private ShieldController? LiveShield => Shielder is { HasShield: true } s ? s.Shield : null;

    protected override void OnTick()
    {
        base.OnTick();
        // The demon comes from the right, so it has arrived once its X is no longer greater than
        // the post's. The flag makes everything below run a single time.
        if (IsDead || _initialPositionReached || Transform.Position.X > _initialPositionX)
        {
            return;
        }
        _initialPositionReached = true;
        // If the shield was lost on the way in, the walker is not stopped and the demon carries on
        // towards melee.
        if (LiveShield is null)
        {
            return;
        }
        Walker?.Stop();
        // Stopped short of any target, the walker never lets its clips attack: at its post it throws, not strikes.
        Walker?.CanAttack(true, false);
        BossKit.StartShootingLoop(this, ShooterEnemy);
        // About half the time the demon opens with a channel on arrival, which uses up the one
        // tied to the first health threshold.
        if (GameRandom.Value >= 0.5f && !_skipFirstGroundExplosion)
        {
            _skipFirstGroundExplosion = true;
            CastGroundExplosions();
        }
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        if (HP.Value <= 0f)
        {
            return;
        }
        // When this threshold is passed during the walk in, the flag also cancels the coin flip on
        // arrival, and the request waits in the retry of CastGroundExplosions.
        if (Core.Extensions.ExtensionMethods.PassedThreshold(before, after, GroundExplosionsFirstHPThreshold) && !_skipFirstGroundExplosion)
        {
            CastGroundExplosions();
            _skipFirstGroundExplosion = true;
        }
        if (Core.Extensions.ExtensionMethods.PassedThreshold(before, after, GroundExplosionsSecondHPThreshold))
        {
            CastGroundExplosions();
        }
    }

    public void CastGroundExplosions()
    {
        // The shield is checked before the position, so a pending retry ends by itself once the
        // shield is gone.
        if (LiveShield is not { } shield || shield.DurabilityPercent <= 0f)
        {
            return;
        }
        if (!_initialPositionReached)
        {
            // Channels are only opened at the post; until then the request repeats itself every
            // second.
            this.Invoke(RETRY_CAST, CastGroundExplosions);
            return;
        }
        BossCasts.Queue(this, CasterEnemy, _activateGroundExplosionsHash, StartChannel, ShowGroundHole);
    }

    private void StartChannel()
    {
        _activeSkill = SkillCasting.Create(this, SkillGroundExplosions);
        // Without a skill nothing has been marked as channelling, so there is no state to undo.
        if (_activeSkill is null)
        {
            return;
        }
        _channelEnd ??= ChannelEnd;
        // The handler is attached before the skill is invoked, so even an immediate finish would
        // reach ChannelEnd.
        _activeSkill.OnFinished += _channelEnd;
        _activeSkill.InvokeSkill();
        Channels++;
        Animator?.SetBool(_isChannelingHash, true);
        GroundSparksParticle?.Play();
        _shieldDurabilityPercentOnCastStart = LiveShield?.DurabilityPercent ?? 0f;
    }

    /// <summary>
    /// Runs from the skill's OnFinished, whether the channel ran its course or was cut short. It
    /// detaches itself, clears the animator flag and closes the hole.
    /// </summary>
    private void ChannelEnd()
    {
        if (_activeSkill.IsAlive())
        {
            _activeSkill!.OnFinished -= _channelEnd;
        }
        Animator?.SetBool(_isChannelingHash, false);
        // Summoning renews itself through SummonDemons, so it is started after the first channel
        // only; starting it after each one would run several cycles side by side.
        if (!_spawnEnemiesEnabled)
        {
            CastSpawnEnemy();
            _spawnEnemiesEnabled = true;
        }
        HideGroundHole();
        GroundSparksParticle?.Stop();
    }

    public void CastSpawnEnemy()
    {
        if (LiveShield is not { } shield || shield.DurabilityPercent <= 0f)
        {
            return;
        }
        BossCasts.Queue(this, CasterEnemy, _activateSkillHash, SummonDemons, () => SkillSpawnDemonSound?.Play());
    }

    private void SummonDemons()
    {
        var skill = BossCasts.Direct(this, SkillSummonEnemies);
        Summons++;
        // The next summon waits for the cooldown of the skill just cast, else that of the
        // configured skill, else 5 seconds. CastSpawnEnemy then checks the shield again and, if it
        // is gone, schedules nothing more.
        BossTimers.After(this, skill?.Cooldown ?? SkillSummonEnemies?.Cooldown ?? 5f, CastSpawnEnemy);
    }

    public void OnShieldDamaged()
    {
        var shield = Shielder?.Shield;
        var f = shield?.DurabilityPercent ?? 0f;
        // The loss is summed over the whole channel, not taken per hit: with 0.9 at the start and
        // a limit of 0.25, the channel ends once the shield is at 0.65 or lower. An empty shield
        // ends it whatever the loss.
        if (IsChanneling && _activeSkill.IsAlive()
            && (_shieldDurabilityPercentOnCastStart >= f + CancelGroundExplosionsDamagePercent || f <= 0f))
        {
            _activeSkill!.FinishSkill();
        }
        if (f <= 0f)
        {
            CastBreakShield();
        }
    }

    public void CastBreakShield()
    {
        if (Shielder?.Shield is not { } shield)
        {
            return;
        }
        // Queued channels and summons are dropped first, so the shield break does not wait behind
        // casts that depend on the shield.
        CasterEnemy?.ClearSkillQueue();
        SmokeParticle?.Play();
        BossCasts.Queue(this, CasterEnemy, _shieldBreakHash, () => BreakShield(shield));
    }

    private void BreakShield(ShieldController shield)
    {
        // The break happens later than the request, so the captured shield may be gone by now; the
        // effects below play either way.
        if (shield.IsAlive())
        {
            shield.BreakShield();
        }
        if (ExplosionParticle is not null)
        {
            // Detached with its world position kept, so the blast stays where it happened while
            // the demon walks on.
            ExplosionParticle.Transform.SetParent(null, true);
            ExplosionParticle.Play();
        }
        LavaFlowParticle?.Clear();
        LavaFlowParticle?.Stop();
        SmokeParticle?.Stop();
    }

    public void OnShieldBreak(Character? character) => Walker?.ContinueReach();

    protected override void OnDestroyed()
    {
        if (Events is { } events)
        {
            events.OnShieldBreak -= _onShieldBreak;
            events.OnDamaged -= _onDamaged;
        }
        // The shield is an object of its own and may be destroyed before the demon, hence the
        // check before unhooking.
        if (_shield.IsAlive() && _onShieldDamaged is not null)
        {
            _shield!.OnDamaged -= _onShieldDamaged;
        }
        base.OnDestroyed();
    }
}
