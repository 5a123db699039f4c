/*
 * Drives a boss through cycles of hiding in and rising from a portal, with phases started by lost
 * health. Show and Hide are queued as animator casts: the wind-up opens the portal, and the
 * release carries on the sequence. Immunity, the mask and _canQueueSkills change together with
 * them, so the boss can be hurt and shield itself only while it is out. Damage goes to BossPhases,
 * which calls StartPhase for the shield, the totem or the triplets; the last is a chain of
 * callbacks from Hide to the next Show.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// A phantom that lives in a portal: it rises to shoot, shields itself, calls a totem, and at its last threshold sinks
/// back in and sends out its triplets; beaten, they let it rise again with its multi-attack and a summoned wave.
/// </summary>
public partial class PhantomPortalMaster : CharacterShooter
{
    public const float PORTAL_TWEEN_TIME = 0.5f;
    public const float RETRY_DELAY = 0.5f;

    private static readonly int _show = Animator.StringToHash("Show");
    private static readonly int _hide = Animator.StringToHash("Hide");
    private static readonly int _activateSkill = Animator.StringToHash("ActivateSkill");
    private static readonly int _activateSkill2 = Animator.StringToHash("ActivateSkill_2");
    private static readonly int _multiAttack = Animator.StringToHash("MultiAttack");

    /// <summary>One minion of the triplet phase.</summary>
    public sealed class TripletData
    {
        public string Name = "";
        public SpawnWrapperSO? SpawnWrapperSO;
        public bool IsImportant = true;
    }

    public SceneObject? Mask;
    public ParticleSystem? Particle;
    public AudioEvent? SpawnSound;
    public float FirstPhaseHPThreshold;
    public Skill? SkillShield;
    public float SecondPhaseHPThreshold;
    public SpawnWrapperSO? TotemSO;
    public float ThirdPhaseHPThreshold;
    public TripletData[] TripletDatas = [];
    public SkillSummonEnemies? SkillSummonEnemies;

    [NotCloned]
    private Skill? _skillShield;

    /// <summary>
    /// The one scale tween of the portal. Opening and closing each kill it first, so two never pull
    /// on the scale at once.
    /// </summary>
    [NotCloned]
    private TweenHandle _portalTween;

    /// <summary>
    /// Set when Show releases and cleared as soon as Hide is called, before its cast begins.
    /// CastEnergyShield waits on it.
    /// </summary>
    [NotCloned]
    private bool _canQueueSkills;

    [NotCloned]
    private Vector3 _portalOriginalScale = Vector3.One;

    [NotCloned]
    private BossPhases? _phases;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    [NotCloned]
    private Action<int>? _startPhase;

    public Shooter? Shooter { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>True while it is out of its portal and may cast.</summary>
    public bool CanQueueSkills => _canQueueSkills;

    /// <summary>The totem it called, once it has.</summary>
    public Character? Totem { get; private set; }

    /// <summary>The triplets sent out so far, in order.</summary>
    public List<Character> Triplets { get; } = [];

    /// <summary>The shield it holds now, if any.</summary>
    public Skill? CurrentShield => _skillShield;

    public override void Preload()
    {
        base.Preload();
        for (var i = 0; i < TripletDatas.Length; i++)
        {
            TripletDatas[i].SpawnWrapperSO?.Preload();
        }
        TotemSO?.Preload();
        SkillSummonEnemies?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Shooter = GetComponent<Shooter>();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _phases = new BossPhases(FirstPhaseHPThreshold, SecondPhaseHPThreshold, ThirdPhaseHPThreshold);
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
        if (Particle is not null)
        {
            // Must be read before Spawn, since every opening scales to this size and every closing
            // restores it.
            _portalOriginalScale = Particle.Transform.LocalScale;
        }
        Spawn();
        Animator?.Update(0f);
    }

    protected override void OnDestroyed()
    {
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        base.OnDestroyed();
    }

    public void Spawn()
    {
        IsImmune = true;
        Mask?.SetActive(true);
        SpawnSound?.Play();
        // Shooting begins only after the boss is out and the portal has shrunk away.
        Show(() => BossKit.StartShootingLoop(this, Shooter));
    }

    public void Show(Action? callback) =>
        BossCasts.Queue(this, CasterEnemy, _show, () =>
        {
            // Runs at the release of the cast, when it becomes vulnerable; the callback comes
            // later, once the closing tween ends.
            IsImmune = false;
            Mask?.SetActive(false);
            _canQueueSkills = true;
            PortalClose(callback);
        }, () => PortalOpen(null));

    /// <summary>
    /// The callback runs at the release, while immunity, the mask and the loss of shield and buffs
    /// already come with the wind-up.
    /// </summary>
    public void Hide(Action? callback)
    {
        _canQueueSkills = false;
        BossCasts.Queue(this, CasterEnemy, _hide, callback, () => PortalOpen(() =>
        {
            IsImmune = true;
            Mask?.SetActive(true);
            if (_skillShield.IsAlive())
            {
                _skillShield!.FinishSkill();
            }
            Buffs?.RemoveAllBuffs();
        }));
    }

    /// <summary>
    /// The callback runs at once, without waiting for the tween; PortalClose calls its own only at
    /// the end.
    /// </summary>
    public void PortalOpen(Action? callback)
    {
        if (Particle is { } portal)
        {
            portal.Play();
            _portalTween.Kill();
            // Grows back from whatever size an interrupted closing left.
            _portalTween = portal.Transform.ScaleTo(_portalOriginalScale, PORTAL_TWEEN_TIME).SetEase(Ease.InBack).LinkTo(portal.SceneObject);
        }
        callback?.Invoke();
    }

    public void PortalClose(Action? callback)
    {
        if (Particle is not { } portal)
        {
            // Without a portal there is no tween to wait for, and the sequences that hang on this
            // callback must still go on.
            callback?.Invoke();
            return;
        }
        _portalTween.Kill();
        _portalTween = portal.Transform.ScaleTo(Vector3.Zero, PORTAL_TWEEN_TIME).SetEase(Ease.InBack).LinkTo(portal.SceneObject).OnComplete(() =>
        {
            // Back to full size before the particles are cleared, so the next opening does not
            // start from zero.
            portal.Transform.LocalScale = _portalOriginalScale;
            portal.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
            callback?.Invoke();
        });
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        // A killing blow starts no phase.
        if (HP.Value <= 0f)
        {
            return;
        }
        _startPhase ??= StartPhase;
        _phases?.OnDamaged(this, before, after, _startPhase);
    }

    private void StartPhase(int phase)
    {
        switch (phase)
        {
            case 0:
                CastEnergyShield();
                break;
            case 1:
                SummonTotem();
                break;
            default:
                // Hidden, it sends the triplets. When all have risen the portal closes, and when
                // all are dead it shows itself again, now with the multi-attack and a summoned
                // wave.
                Hide(() => CastSummonTriplets(() => PortalClose(null), () => Show(() =>
                {
                    Animator?.SetBool(_multiAttack, true);
                    SummonEnemies();
                })));
                break;
        }
    }

    public void CastEnergyShield()
    {
        if (!_canQueueSkills)
        {
            // While it is in the portal, this asks again every half second until it is out.
            BossTimers.After(this, RETRY_DELAY, CastEnergyShield);
            return;
        }
        BossCasts.Queue(this, CasterEnemy, _activateSkill, () =>
        {
            if (BossCasts.Direct(this, SkillShield) is not { } shield)
            {
                return;
            }
            _skillShield = shield;
            // Each finished shield schedules the next after its cooldown, so one call keeps the
            // shield returning. If no shield was cast, the chain ends.
            shield.OnFinished += () => BossTimers.After(this, shield.Cooldown, CastEnergyShield);
        });
    }

    public void SummonTotem() =>
        BossCasts.Queue(this, CasterEnemy, _activateSkill2, () =>
        {
            if (BossKit.Summon(this, TotemSO) is { } totem)
            {
                Totem = totem;
                // Placed 10 units ahead and 14 up: from (20, 3) with a Facing of -1, it stands at
                // (10, 17).
                totem.Transform.Position = Transform.Position + new Vector3(Facing * 10f, 14f, 0f);
            }
        });

    public void SummonEnemies() => BossCasts.Direct(this, SkillSummonEnemies);

    public override void Die(DamageInfo info)
    {
        if (!BeginSpecialDeath())
        {
            return;
        }
        // Empties the health, so OnDamaged ignores anything that still arrives.
        HP.Damage(HP.Full);
        var markers = GetComponentsInChildren<CriticalPointMarker>(true);
        for (var i = 0; i < markers.Count; i++)
        {
            Destroy(markers[i]);
        }
        BossKit.PlaySpecialDeath(this);
        // The callback runs immediately, so it is immune and masked from the start of the death
        // clip.
        PortalOpen(() =>
        {
            IsImmune = true;
            Mask?.SetActive(true);
        });
        CustomDeathScream?.Play();
        if (Events is { } events)
        {
            events.EventOnDieInvoke();
            events.EventOnDiedFrom(info);
        }
        // The delay leaves time for the death clip and the closing portal that DeathFinish starts.
        Destroy(SceneObject, 10f);
    }

    /// <summary>Animation event at the end of the death clip: the portal closes over it.</summary>
    public void DeathFinish() => PortalClose(null);

    /// <summary>A warning line, kept apart so the triplet phase reads on its own.</summary>
    private static void Warn(string text) => Log.Warning(text);
}
