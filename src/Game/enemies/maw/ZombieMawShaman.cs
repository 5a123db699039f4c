using Varnhold.Battle;
using Varnhold.Bosses;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Enemies.Spirits;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Enemies.Maw;

/// <summary>
/// The strongest maw zombie: once at its first position it fills the sky with ghost skulls, releases minions from its
/// maw, throws purple fireballs with a stomp and a big purple fireball and raises one wall of bones, each started by a
/// health threshold. Dying, it sends the skulls at the player and leaves two linked lesser spirits that carry its
/// place in the wave and its reward.
/// </summary>
public partial class ZombieMawShaman : MawZombie
{
    public const int MINION_SORTING_ORDER = MawZombies.MINION_SORTING_ORDER;
    public const float MINION_SPAWN_HEIGHT = MawZombies.MINION_SPAWN_HEIGHT;
    public const float MINION_SPAWN_INTERVAL = MawZombies.MINION_SPAWN_INTERVAL;
    public const int SPIRIT_SPAWN_COUNT = 2;
    public const float ATTACK_DELAY_AFTER_PURPLE_FIREBALLS = 3.5f;

    // How often a skill asks again while the shaman walks to its first position.
    public const float POSITION_RETRY_DELAY = 0.5f;
    public const float SPIRIT_IMMUNE_TIME = 0.5f;
    public const int SPIRIT_SPLIT_COUNT = 2;

    public float SpawnGhostSkullHPThreshold;
    public int GhostSkullCount = 1;
    public Projectile? GhostSkullTemplate;
    public float GhostSkullSpeed = 20f;
    public float GhostSkullHitChance = 0.7f;
    public float GhostSkullScaleTime = 1f;
    public float GhostSkullLaunchDuration = 0.5f;
    public float GhostSkullLaunchDelay = 0.5f;
    public float GhostSkullCooldown = 4f;
    public float SpawnMinionsHPThreshold;
    public RangedInt SpawnMinionsCount = new(1, 10);
    public float SpawnMinionsCooldown = 10f;
    public SpawnWrapperSO[] Enemies = [];
    public AudioEvent? MinionSpawnSound;
    public float PurpleFireballsHPThreshold;
    public Skill? SkillPurpleFireballs;
    public ParticleSystem? StompParticle;
    public SceneObject? CastParticle;
    public AudioEvent? StompSound;
    public float BigPurpleFireballHPThreshold;
    public Skill? SkillBigPurpleFireball;
    public float WallOfBonesHPThreshold;
    public Skill? SkillWallOfBones;
    public SpawnWrapperSO? LesserSpirit;

    [NotCloned]
    public GiantFootStomper? GiantFootStomper;

    [NotCloned]
    private bool _initialPositionReached;
    [NotCloned]
    private int _spiritsLeft;

    // A threshold passed again after healing must not start a second copy of a repeating skill.
    [NotCloned]
    private bool _ghostSkullsStarted;
    [NotCloned]
    private bool _minionsStarted;
    [NotCloned]
    private bool _purpleFireballsStarted;
    [NotCloned]
    private bool _bigFireballStarted;

    /// <summary>Whether the walker has reached the first position (skills wait for it).</summary>
    public bool InitialPositionReached => _initialPositionReached;

    public override void Preload()
    {
        base.Preload();
        for (var i = 0; i < Enemies.Length; i++)
        {
            Enemies[i]?.Preload();
        }
        LesserSpirit?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GiantFootStomper = GetComponent<GiantFootStomper>();
        ListenToDamage(OnDamaged);
        _ghostSkulls = new Projectile?[Math.Max(0, GhostSkullCount)];
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Walker is { } walker)
        {
            walker.OnTargetReached += () => _initialPositionReached = true;
        }
    }

    /// <summary>The health thresholds; the killing hit starts nothing.</summary>
    public void OnDamaged(Character? character, DamageInfo info, float amount, float before, float after)
    {
        if (HP.Value <= 0f)
        {
            return;
        }
        var skulls = ExtensionMethods.PassedThreshold(before, after, SpawnGhostSkullHPThreshold);
        var minions = ExtensionMethods.PassedThreshold(before, after, SpawnMinionsHPThreshold);
        var purple = ExtensionMethods.PassedThreshold(before, after, PurpleFireballsHPThreshold);
        var big = ExtensionMethods.PassedThreshold(before, after, BigPurpleFireballHPThreshold);
        var wall = ExtensionMethods.PassedThreshold(before, after, WallOfBonesHPThreshold);
        if (skulls && Once(ref _ghostSkullsStarted))
        {
            SpawnGhostSkull();
        }
        if (minions && Once(ref _minionsStarted))
        {
            SpawnMinions();
        }
        if (purple && Once(ref _purpleFireballsStarted))
        {
            SpawnPurpleFireballs();
        }
        if (big && Once(ref _bigFireballStarted))
        {
            SpawnBigPurpleFireball();
        }
        if (wall)
        {
            SummonBoneWall();
        }
    }

    /// <summary>Opens the maw and releases minions; the next release follows its cooldown after the maw closes.</summary>
    public void SpawnMinions()
    {
        if (IsDead || WaitForPosition(SpawnMinions))
        {
            return;
        }
        MawCast(true, done => CreateEnemy(SpawnMinionsCount.GetRandomValue(), done), () => this.Invoke(SpawnMinionsCooldown, SpawnMinions));
    }

    /// <summary>Casts the purple fireballs, then stamps the ground; again after the skill's cooldown.</summary>
    public void SpawnPurpleFireballs()
    {
        if (IsDead || WaitForPosition(SpawnPurpleFireballs) || CasterEnemy is not { } caster)
        {
            return;
        }
        caster.CastSkill(() => Animator?.SetTrigger("ActivateSkill"))
            .OnBegin(() =>
            {
                if (CastParticle is not null && ShootPoint is { } point)
                {
                    SceneObject.Instantiate(CastParticle, point);
                }
            })
            .OnActivate(() =>
            {
                Repeat(SkillCasting.Cast(this, SkillPurpleFireballs), SpawnPurpleFireballs);
                Stomp();
            });
    }

    /// <summary>Casts the big purple fireball; again after the skill's cooldown.</summary>
    public void SpawnBigPurpleFireball()
    {
        if (IsDead || WaitForPosition(SpawnBigPurpleFireball) || CasterEnemy is not { } caster)
        {
            return;
        }
        caster.CastSkill(() => Animator?.SetTrigger("CastBigFireball"))
            .OnActivate(() => Repeat(SkillCasting.Cast(this, SkillBigPurpleFireball), SpawnBigPurpleFireball));
    }

    /// <summary>Raises the wall of bones once.</summary>
    public void SummonBoneWall()
    {
        if (IsDead || WaitForPosition(SummonBoneWall) || CasterEnemy is not { } caster)
        {
            return;
        }
        caster.CastSkill(() => Animator?.SetTrigger("CastWall"))
            .OnActivate(() => SkillCasting.Cast(this, SkillWallOfBones));
    }

    /// <summary>Releases <paramref name="count"/> minions one after another, then calls back once; nothing more once dead.</summary>
    public void CreateEnemy(int count, Action? onComplete) => MawZombies.CreateEnemy(this, Enemies, MinionSpawnSound, count, onComplete);

    /// <summary>Two linked lesser spirits take the shaman's place: they carry its spawner and reward callbacks.</summary>
    public void SpawnLesserSpirits() => _spiritsLeft = LeaveLesserSpirits();

    private int LeaveLesserSpirits()
    {
        if (LesserSpirit is null)
        {
            Log.Warning(SceneObject.Name + ": no lesser spirit to leave behind");
            return 0;
        }
        var events = Events;
        var level = (Equipment as EquipmentEnemy)?.Level ?? 1;
        var head = StickmanBodyparts?.GetBodypart(BodypartType.Head)?.Transform.Position ?? Transform.Position;
        var order = (GetComponent<SortingGroup>()?.SortingOrder ?? 0) - 1;
        var links = new List<ConnectedCharacters>(SPIRIT_SPAWN_COUNT);
        var spawned = 0;
        for (var i = 0; i < SPIRIT_SPAWN_COUNT; i++)
        {
            if (LesserSpirit.Spawn(events?.OnSpawnerDie, level, false, events?.OnDieReward) is not { } spirit)
            {
                continue;
            }
            spawned++;
            spirit.Transform.Position = head;
            var group = spirit.GetComponent<SortingGroup>() ?? spirit.SceneObject.AddComponent<SortingGroup>();
            group.SortingOrder = order;
            (spirit as ZombieLesserSpirit)?.SetSplitCount(SPIRIT_SPLIT_COUNT);
            spirit.IsImmune = true;
            Tweens.DelayedCall(SPIRIT_IMMUNE_TIME, () => spirit.IsImmune = false, true).LinkTo(spirit.SceneObject);
            if (spirit.GetComponent<ConnectedCharacters>() is { } link)
            {
                links.Add(link);
            }
        }
        ConnectedCharacters.ConnectCharacters(links);
        return spawned;
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        SpawnLesserSpirits();
        ReleaseGhostSkulls();
        // Without a spirit to carry them the shaman's own death has to count, or the wave would wait for good.
        if (_spiritsLeft > 0 && Events is { } events)
        {
            events.ClearEventsOnSpawnerDie();
            events.ClearEventsOnDieReward();
        }
        base.Die(info);
    }

    private static bool Once(ref bool started)
    {
        if (started)
        {
            return false;
        }
        started = true;
        return true;
    }

    // Skills wait until the shaman stands at its first position.
    private bool WaitForPosition(Action operation)
    {
        if (_initialPositionReached)
        {
            return false;
        }
        this.Invoke(POSITION_RETRY_DELAY, operation);
        return true;
    }

    private void Repeat(Skill? skill, Action cast)
    {
        if (skill is null)
        {
            return;
        }
        Action? finished = null;
        finished = () =>
        {
            skill.OnFinished -= finished;
            this.Invoke(skill.Cooldown, cast);
        };
        skill.OnFinished += finished;
    }

    private void Stomp()
    {
        if (Shooter is { } shooter)
        {
            shooter.CancelAttack();
            shooter.TriggerAttack(ATTACK_DELAY_AFTER_PURPLE_FIREBALLS, null);
        }
        GiantFootStomper?.Stomp(null);
        StompParticle?.Play();
        StompSound?.Play();
    }
}
