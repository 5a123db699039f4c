/*
 * Leads the mage from its rise to a fight steered by its health. OnCreate starts Spawn, whose
 * tween ends in Risen, where immunity ends and the ordinary attack loop begins. OnDamaged then
 * picks skills by threshold; the three animated ones go through CasterEnemy, which takes a
 * callback that sets the trigger and another that creates the skill on activation. The big skull
 * keeps itself going: its end calls PoisonTrail, which schedules the next CastBigSkull.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Enemies.ZombieMages;

/// <summary>
/// A bloated mage that rises out of the ground (immune until it is up) and casts four skills as its health falls: an
/// energy shield that renews itself, a big rolling skull that poisons the ground and calls zombies out of the trail for
/// as long as it lives, a swarm of shooting skulls and a poison rain.
/// </summary>
public class ZombieFatMage : CharacterShooter
{
    /// <summary>
    /// At RISE_SPEED these 7 units take about 3.1 s, which is how long the mage stays immune.
    /// </summary>
    public const float RISE_DEPTH = 7f;
    public const float RISE_SPEED = 2.25f;

    /// <summary>A skull stopping this close to its throw point left no trail worth summoning in.</summary>
    public const float MIN_TRAIL = 2f;

    private static readonly int _triggerBigSkull = Animator.StringToHash("SkillBigSkull");
    private static readonly int _triggerShootingSkulls = Animator.StringToHash("SkillShootingSkulls");
    private static readonly int _triggerPoisonRain = Animator.StringToHash("SkillPoisonRain");

    public SceneObject? BodyHolder;
    public SceneObject? Mask;
    public AudioEvent? SpawnSound;
    public SceneObject? DeathExplosion;
    public float EnableAutoEnergyShieldHPThreshold = 0.8f;
    public Skill? SkillAutoEnergyShield;
    public float CastBigSkullHPThreshold = 0.7f;
    public SkillBigSkull? SkillBigSkull;
    public SkillSummonEnemies? SkillSummonEnemies;
    public float CastShootingSkullsHPThreshold = 0.5f;
    public SkillSummonEnemies? SkillShootingSkulls;
    public float CastPoisonRainHPThreshold = 0.3f;
    public Skill? SkillPoisonRain;

    /// <summary>
    /// Starts at the mage's own position and only moves towards negative x, across all skulls.
    /// </summary>
    [NotCloned]
    private Vector3 _poisonTrailPosition;

    // The shield and the skull loop run for the rest of its life: a healed mage that falls through their thresholds
    // again must not start a second of either.
    [NotCloned]
    private bool _shieldEnabled;

    [NotCloned]
    private bool _bigSkullLooping;

    /// <summary>
    /// Holds the very delegate that was subscribed so that OnDestroyed can remove it; null means
    /// OnFirstFrame has not subscribed.
    /// </summary>
    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    public ShooterEnemy? ShooterEnemy { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>The farthest trail end towards negative x seen so far.</summary>
    public Vector3 PoisonTrailPosition => _poisonTrailPosition;

    /// <summary>Still coming up out of the ground.</summary>
    public bool IsRising { get; private set; }

    public override void Preload()
    {
        base.Preload();
        SkillSummonEnemies?.Preload();
        SkillShootingSkulls?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        CasterEnemy = GetComponent<CasterEnemy>();
        // Comes after the component lookups because without a BodyHolder it calls Risen at once,
        // and that needs ShooterEnemy.
        Spawn();
    }

    public void Spawn()
    {
        IsRising = true;
        IsImmune = true;
        Platform?.SceneObject.SetActive(false);
        SpawnSound?.Play();
        if (BodyHolder is not { } body)
        {
            Risen();
            return;
        }
        // Only the body holder sinks; the root already stands at the final place, so positions
        // taken from it are right during the rise too.
        body.Transform.LocalPosition = new Vector3(0f, -RISE_DEPTH, 0f);
        body.Transform.LocalMoveTo(Vector3.Zero, RISE_SPEED).SetSpeedBased().SetEase(Ease.Linear)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(Risen);
    }

    private void Risen()
    {
        IsRising = false;
        Mask?.SetActive(false);
        if (ShooterEnemy is { } shooter)
        {
            // The first attack waits for StartShootDelay; after that, each finished attack
            // triggers the next with a random delay, which keeps the loop running.
            shooter.TriggerAttack(StartShootDelay, null);
            shooter.OnPostAttack(() => shooter.TriggerAttack(GetRandomShootDelay(), null));
        }
        IsImmune = false;
        Platform?.Show(0.25f);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
        _poisonTrailPosition = Transform.Position;
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        // One slot for each threshold, in the order they are listed below. With the defaults, a
        // fall from 0.75 to 0.45 passes 0.7 and 0.5, so slots 1 and 2 start the big skull and the
        // shooting skulls with the same hit.
        Span<bool> passed = stackalloc bool[4];
        if (!ZombieThresholds.Evaluate(this, before, after,
                [EnableAutoEnergyShieldHPThreshold, CastBigSkullHPThreshold, CastShootingSkullsHPThreshold, CastPoisonRainHPThreshold], passed))
        {
            return;
        }
        if (passed[0] && !_shieldEnabled)
        {
            _shieldEnabled = true;
            EnableAutoEnergyShield();
        }
        if (passed[1] && !_bigSkullLooping)
        {
            _bigSkullLooping = true;
            CastBigSkull();
        }
        // No flag guards this skill or the rain, so a mage that is healed and falls through the
        // threshold again casts it again.
        if (passed[2])
        {
            CastShootingSkulls();
        }
        if (passed[3])
        {
            CastPoisonRain();
        }
    }

    public void EnableAutoEnergyShield()
    {
        // Needs no animation or caster: the shield is created directly and centred on the mage.
        if (SkillCasting.Create<Skill>(this, SkillAutoEnergyShield) is { } shield)
        {
            shield.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>
    /// Does nothing without a CasterEnemy. The skull is created only when the cast activates, and
    /// its end is subscribed before it is invoked, so that even a skull that stops at once
    /// continues the loop.
    /// </summary>
    public void CastBigSkull() =>
        CasterEnemy?.CastSkill(() => Animator?.SetTrigger(_triggerBigSkull)).OnActivate(() =>
        {
            if (SkillCasting.Create<SkillBigSkull>(this, SkillBigSkull) is { } skull)
            {
                skull.OnFinished += () => PoisonTrail(skull);
                skull.InvokeSkill();
            }
        });

    public void CastShootingSkulls() =>
        CasterEnemy?.CastSkill(() => Animator?.SetTrigger(_triggerShootingSkulls))
            .OnActivate(() => SkillCasting.Create<Skill>(this, SkillShootingSkulls)?.InvokeSkill());

    public void CastPoisonRain() =>
        CasterEnemy?.CastSkill(() => Animator?.SetTrigger(_triggerPoisonRain))
            .OnActivate(() => SkillCasting.Create<Skill>(this, SkillPoisonRain)?.InvokeSkill());

    private void PoisonTrail(SkillBigSkull skull)
    {
        // The mage's death ends the loop here, because no further skull is scheduled.
        if (IsDead)
        {
            return;
        }
        var end = skull.EndPos;
        var start = skull.StartPos;
        // Copied out of the skull because the delayed callbacks below run after it has finished.
        var cooldown = skull.Cooldown;
        // Keeps the farthest end: with -4 stored, an end at -6 replaces it, and a later one at -3
        // does not.
        if (_poisonTrailPosition.X > end.X)
        {
            _poisonTrailPosition = end;
        }
        // A trail under 2 units gets no zombies, only the next skull after the cooldown.
        if (Vector3.Distance(start, _poisonTrailPosition) < MIN_TRAIL)
        {
            this.Invoke(cooldown, CastBigSkull);
            return;
        }
        // Without a summoning skill the loop still goes on, just as with a short trail.
        if (SkillCasting.Create<SkillSummonEnemies>(this, SkillSummonEnemies) is not { } summon)
        {
            this.Invoke(cooldown, CastBigSkull);
            return;
        }
        // The summoning area covers three quarters of the trail from the throw point: from 10 to a
        // trail end at -2, the far limit is 10 + 0.75 * -12 = 1.
        summon.ChangeSpawnPosition(start + (0.75f * (_poisonTrailPosition - start)), start);
        summon.InvokeSkill();
        // The next skull waits for the summoning to finish and then for the cooldown as well.
        summon.OnFinished += () => this.Invoke(cooldown, CastBigSkull);
    }

    public override void Die(DamageInfo info)
    {
        if (!IsDead)
        {
            base.Die(info);
        }
        if (DeathExplosion is not null)
        {
            // The explosion sits on the body part where there is one, otherwise on the root, and
            // is created before the mage's object is destroyed, which happens without any delay.
            var at = StickmanBodyparts?.GetBodypart(BodypartType.Body)?.Transform.Position ?? Transform.Position;
            Instantiate(DeathExplosion, at, Quaternion.Identity);
        }
        Destroy(SceneObject);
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
