/*
 * Ties the servants, chains and summons of the lord together. The first frame spawns a servant per
 * chain, flies the group in and subscribes a handler to each of the first four chains. A servant's
 * death breaks its chain, whose handler first lets OnAnyChainBreak decide between death and
 * summoning, then levels or tilts the platform. Summoning is a loop of its own: CastSpawnEnemy
 * queues a cast, and ActivateSpawnEnemy summons and sets the timer for the next. Chains, servants
 * and places share one index, 0 to 3 for A to D.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// A demon lord on a platform hung from four chains, each held by a flying servant. Every dead servant drops its
/// chain: the platform tilts, or a chain shifts over to keep it level, and with fewer than two chains left the lord
/// falls. Hurt enough, or with enough chains gone, it keeps calling demons up, stronger ones as its health falls.
/// </summary>
public partial class DemonSuzerain : CharacterShooter
{
    public const float FLY_DOWN_SPEED = 6f;
    public const float SLAVE_FLY_UP_SPEED = 6f;
    public const float PLATFORM_ROTATE_DEGREES = 15f;
    public static readonly Vector3 EntryFrom = new(14f, 20f, 0f);
    public static readonly Vector3 EntryTo = new(14f, -2f, 0f);

    private static readonly int _triggerActivateSkill = Animator.StringToHash("ActivateSkill");

    public SpawnWrapperSO? Slave;
    /// <summary>
    /// The break handlers index this list directly up to 3, so it needs four entries in the order
    /// A, B, C, D.
    /// </summary>
    public List<Chain> Chains = [];
    public List<Vector2> SpawnPos = [];
    public SceneObject? BodyHolder;
    public SkillSummonEnemies? SkillSummonEnemiesEasy;
    public SkillSummonEnemies? SkillSummonEnemiesMedium;
    public SkillSummonEnemies? SkillSummonEnemiesHard;
    /// <summary>
    /// The medium and hard thresholds are shares of full health, compared with HP.Value / HP.Full.
    /// </summary>
    public float SummonEasyEnemiesHPThreshold = 0.75f;
    /// <summary>
    /// Counted in intact chains: with four chains and the default 3, the first break already starts
    /// the summons.
    /// </summary>
    public int SummonEasyEnemiesSlaveThreshold = 3;
    public float SummonMediumEnemiesHPThreshold = 0.5f;
    public float SummonHardEnemiesHPThreshold = 0.3f;
    public AudioEvent? SkillSpawnDemonSound;

    [NotCloned]
    private bool _demonSpawningEnabled;

    [NotCloned]
    private TweenHandle _floatTween;

    [NotCloned]
    private TweenHandle _rotateTween;

    [NotCloned]
    private readonly List<Character?> _slaveList = [];

    [NotCloned]
    private readonly List<Action<Character?>> _slaveDeaths = [];

    [NotCloned]
    private Action[]? _chainHandlers;

    [NotCloned]
    private bool _chainsSubscribed;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    public ShooterEnemy? ShooterEnemy { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>The servants in chain order; an entry stays when its servant dies.</summary>
    public IReadOnlyList<Character?> Slaves => _slaveList;

    public bool DemonSpawningEnabled => _demonSpawningEnabled;

    /// <summary>Summon casts begun so far.</summary>
    public int SummonCasts { get; private set; }

    /// <summary>The tier (0 easy, 1 medium, 2 hard) of the last summon.</summary>
    public int LastSummonTier { get; private set; } = -1;

    public override void Preload()
    {
        base.Preload();
        Slave?.Preload();
        SkillSummonEnemiesEasy?.Preload();
        SkillSummonEnemiesMedium?.Preload();
        SkillSummonEnemiesHard?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
        // Servants are parented to the lord before it is put at EntryFrom, so the whole group
        // jumps there and flies down together.
        for (var i = 0; i < Chains.Count; i++)
        {
            SpawnSlave(i);
        }
        Transform.Position = EntryFrom;
        Transform.MoveTo(EntryTo, FLY_DOWN_SPEED).SetSpeedBased().SetEase(Ease.OutSine).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        // The order must match Chains, as chain i gets handler i; chains beyond the fourth get
        // none.
        _chainHandlers ??= [OnBreakChainA, OnBreakChainB, OnBreakChainC, OnBreakChainD];
        for (var i = 0; i < Chains.Count && i < _chainHandlers.Length; i++)
        {
            Chains[i].OnBreak += _chainHandlers[i];
        }
        _chainsSubscribed = true;
        if (BodyHolder is { } holder)
        {
            // The holder bobs 0.04 up and back, 0.6 seconds each way, without end until Die kills
            // the tween.
            _floatTween = holder.Transform.LocalMoveTo(new Vector3(0f, 0.04f, 0f), 0.6f).SetRelative().SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Yoyo).LinkTo(holder, LinkBehaviour.PauseWhileInactive);
        }
    }

    // One servant takes its chain's end in hand; its death drops the chain.
    private void SpawnSlave(int i)
    {
        var slave = BossKit.Summon(this, Slave);
        // A failed summon is added as null too, which keeps the list in step with the chain
        // indices.
        _slaveList.Add(slave);
        if (slave is null)
        {
            return;
        }
        slave.Transform.SetParent(Transform, true);
        var at = i < SpawnPos.Count ? SpawnPos[i] : Vector2.Zero;
        slave.Transform.LocalPosition = new Vector3(at, 0f);
        if (slave.GetComponent<SortingGroup>() is { } group && GetComponent<SortingGroup>() is { } own)
        {
            group.SortingOrder = own.SortingOrder - 1;
        }
        var chain = Chains[i];
        Action<Character?> died = _ =>
        {
            // A slide still moving the servant stops before the break, which runs the chain's
            // handler at once if one is subscribed.
            slave.Transform.KillTweens();
            chain.BreakChain();
        };
        _slaveDeaths.Add(died);
        if (slave.Events is { } events)
        {
            events.OnDie += died;
        }
        // The chain's end hangs on a child of the body part, so it follows that part's own
        // movement; without such a part it follows the servant's root.
        var body = slave.StickmanBodyparts?.GetBodypart(BodypartType.Body)?.Transform ?? slave.Transform;
        var follow = new SceneObject("ObjectToFollow", body);
        follow.Transform.LocalPosition = new Vector3(0.57f, -2.25f, 0f);
        if (chain.ChainEnd is { } end)
        {
            end.Transform.SetParent(follow.Transform, true);
            end.Transform.LocalPosition = Vector3.Zero;
        }
    }

    private int IntactChains()
    {
        var intact = 0;
        for (var i = 0; i < Chains.Count; i++)
        {
            if (!Chains[i].IsBroken)
            {
                intact++;
            }
        }
        return intact;
    }

    public void OnAnyChainBreak()
    {
        var intact = IntactChains();
        // With four chains and the default threshold, 3 or 2 left mean summons and 1 left means
        // death.
        if (intact < 2)
        {
            Die();
        }
        else if (intact <= SummonEasyEnemiesSlaveThreshold)
        {
            StartDemonSpawning();
        }
    }

    public void OnBreakChainA()
    {
        OnAnyChainBreak();
        // The call above may have killed the lord, and a falling platform must not be tilted or
        // have its chains moved.
        if (IsDead)
        {
            return;
        }
        // A and B are one side's pair. If A goes first the platform tilts by -15, and B's later
        // break slides C over and tilts +15, back to level. If B goes first nothing tilts, and A's
        // break needs just the slide.
        if (Chains[1].IsBroken)
        {
            MoveChainCToB();
        }
        else
        {
            Tilt(-PLATFORM_ROTATE_DEGREES);
        }
    }

    public void OnBreakChainB()
    {
        OnAnyChainBreak();
        if (!IsDead && Chains[0].IsBroken)
        {
            MoveChainCToB();
            Tilt(PLATFORM_ROTATE_DEGREES);
        }
    }

    public void OnBreakChainC()
    {
        OnAnyChainBreak();
        // Mirrors the handler of B for the other side: D's earlier break tilted by +15, so -15
        // undoes it while B slides over.
        if (!IsDead && Chains[3].IsBroken)
        {
            MoveChainBToC();
            Tilt(-PLATFORM_ROTATE_DEGREES);
        }
    }

    public void OnBreakChainD()
    {
        OnAnyChainBreak();
        if (IsDead)
        {
            return;
        }
        if (Chains[2].IsBroken)
        {
            MoveChainBToC();
        }
        else
        {
            Tilt(PLATFORM_ROTATE_DEGREES);
        }
    }

    private void Tilt(float degrees)
    {
        if (BodyHolder is { } holder)
        {
            // The rotation is relative, so tilts add up: losing A and then D gives -15 + 15, which
            // is level with B and C left.
            _rotateTween = holder.Transform.LocalRotateTo(new Vector3(0f, 0f, degrees), 1f, false).SetRelative().SetEase(Ease.Linear)
                .LinkTo(holder, LinkBehaviour.PauseWhileInactive);
        }
    }

    /// <summary>Chain C takes over chain B's anchor, and its servant B's place.</summary>
    public void MoveChainCToB() => Slide(2, 1, new Vector3(2.3f, 6.6f, 0f));

    /// <summary>Chain B takes over chain C's anchor, and its servant C's place.</summary>
    public void MoveChainBToC() => Slide(1, 2, new Vector3(-1.6f, 4.8f, 0f));

    private void Slide(int moving, int onto, Vector3 slavePlace)
    {
        var chain = Chains[moving];
        // A broken chain cannot take over another's anchor, and without both joints there is
        // nothing to slide between.
        if (chain.IsBroken || chain.ChainStart?.GetComponent<FixedJoint2D>() is not { } joint
            || Chains[onto].ChainStart?.GetComponent<FixedJoint2D>() is not { } target)
        {
            return;
        }
        // Both ends are read once, so the blend runs between fixed points: from 1 to 3, a quarter
        // of the way gives 1.5. Reading the anchor inside the callback would blend from a value it
        // had just changed.
        var from = joint.ConnectedAnchor;
        var to = target.ConnectedAnchor;
        Tweens.Value(0f, 1f, 1f, t => joint.ConnectedAnchor = from + ((to - from) * Math.Clamp(t, 0f, 1f))).SetEase(Ease.Linear)
            .LinkTo(chain.SceneObject, LinkBehaviour.PauseWhileInactive);
        // The servant takes the same second as the anchor, so both ends of the chain shift
        // together.
        if (moving < _slaveList.Count && _slaveList[moving] is { } slave && slave.IsAlive())
        {
            slave.Transform.LocalMoveTo(slavePlace, 1f).SetEase(Ease.Linear).LinkTo(slave.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        // The hit that kills does not start the summons, even if it crosses the threshold.
        if (HP.Value <= 0f)
        {
            return;
        }
        if (Core.Extensions.ExtensionMethods.PassedThreshold(before, after, SummonEasyEnemiesHPThreshold))
        {
            StartDemonSpawning();
        }
    }

    /// <summary>Starts the summon loop as the health threshold does; for the clips to call.</summary>
    public void EnableDemonSpawning() => StartDemonSpawning();

    // Both starters come through here, so the loop starts once.
    private void StartDemonSpawning()
    {
        if (!_demonSpawningEnabled)
        {
            CastSpawnEnemy();
        }
        _demonSpawningEnabled = true;
    }

    /// <summary>One summon through the caster's queue; it calls the next after the summoned skill's cooldown.</summary>
    public void CastSpawnEnemy()
    {
        // The begin callback counts the cast and plays the sound, the activate callback summons.
        // The next timer is set in the latter, so the loop goes on from casts that reach
        // activation.
        BossCasts.Queue(this, CasterEnemy, _triggerActivateSkill, ActivateSpawnEnemy, BeginSpawnEnemy);
    }

    private void BeginSpawnEnemy()
    {
        SummonCasts++;
        SkillSpawnDemonSound?.Play();
    }

    private void ActivateSpawnEnemy()
    {
        // The tier is chosen from the health at activation, not when the cast was queued. A full
        // value of zero counts as 0 and so picks the hard tier.
        var f = HP.Full > 0f ? HP.Value / HP.Full : 0f;
        SkillSummonEnemies? template;
        // The lowest threshold is tested first, since 0.2 would pass the medium test as well. With
        // the defaults 0.3 is still hard, 0.4 medium and 0.6 easy.
        if (f <= SummonHardEnemiesHPThreshold)
        {
            template = SkillSummonEnemiesHard;
            LastSummonTier = 2;
        }
        else if (f <= SummonMediumEnemiesHPThreshold)
        {
            template = SkillSummonEnemiesMedium;
            LastSummonTier = 1;
        }
        else
        {
            template = SkillSummonEnemiesEasy;
            LastSummonTier = 0;
        }
        var skill = BossCasts.Direct(this, template);
        // The wait comes from the created skill, else from its template, else it is 5 seconds, so
        // a tier with no skill set delays the loop but does not end it.
        BossTimers.AsRoutine(this, skill?.Cooldown ?? template?.Cooldown ?? 5f, CastSpawnEnemy);
    }
}
