using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// A small watcher that keeps calling ground enemies and, once its crystals are gone, splits into a main enemy and
/// its secondaries. The main one killed while a secondary lives takes them with it and the mini watcher forms
/// again; only the main one killed last ends the chain, and the wave counts it once.
/// </summary>
public class PhantomWatcherMini : CharacterFlying
{
    public const float EVOLVE_PARTICLE_RISE = 4.5f;
    public const float SPLIT_GRACE = 1f;

    public Transform? BodyTransform;
    public SkillSummonEnemies? SkillSummonEnemies;
    public SceneObject? TransformParticle;

    /// <summary>Shown above the mini watcher when it forms again.</summary>
    public SceneObject? EvovlveParticle;

    /// <summary>Its own definition, to form again.</summary>
    public SpawnWrapperSO? ThisSO;

    public SpawnWrapperSO? MainEnemySO;
    public List<SpawnWrapperSO> SecondaryEnemySOs = [];
    public Vector3 positionOffset = new(0f, 1.5f, 0f);

    [NotCloned]
    private CasterEnemy? _casterEnemy;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    [NotCloned]
    private readonly List<Character> _listOfSecondary = [];

    public CasterEnemy? CasterEnemy => _casterEnemy;

    /// <summary>The secondaries of its split, once it has split.</summary>
    public IReadOnlyList<Character> Secondaries => _listOfSecondary;

    /// <summary>The main enemy of its split, once it has split.</summary>
    public Character? MainEnemy { get; private set; }

    /// <summary>The mini watcher that formed again from the main enemy, if one did.</summary>
    public PhantomWatcherMini? Reformed { get; private set; }

    public override void Preload()
    {
        base.Preload();
        for (var i = 0; i < SecondaryEnemySOs.Count; i++)
        {
            SecondaryEnemySOs[i]?.Preload();
        }
        ThisSO?.Preload();
        MainEnemySO?.Preload();
        SkillSummonEnemies?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _casterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
        UseSkillSummonGroundEnemies();
    }

    protected override void OnDestroyed()
    {
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        base.OnDestroyed();
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after) => BossKit.HoldHealthFloor(this);

    /// <summary>The ground summon, again its cooldown after each time it ends, for as long as the mini watcher is there.</summary>
    public void UseSkillSummonGroundEnemies() => BossCasts.Recurring(this, SkillSummonEnemies);

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        MarkDead();
        PhantomWatcherDeath.Run(this, BodyTransform, TransformParticle, info, Spawn);
    }

    /// <summary>Splits into the secondaries (outside the wave) and the main enemy, which takes the mini watcher's place.</summary>
    public void Spawn()
    {
        var at = Transform.Position + positionOffset;
        for (var i = 0; i < SecondaryEnemySOs.Count; i++)
        {
            if (BossKit.Summon(this, SecondaryEnemySOs[i], null, false) is { } secondary)
            {
                Place(secondary, at);
                _listOfSecondary.Add(secondary);
            }
        }
        if (Events is not { } events || BossKit.Summon(this, MainEnemySO, events.OnSpawnerDie, false, events.OnDieReward) is not { } main)
        {
            return;
        }
        Place(main, at);
        MainEnemy = main;
        if (main.Events is { } mainEvents)
        {
            mainEvents.OnPreDie += new MainDeath(this, main).PreDie;
        }
    }

    // Hits in the split's first second do no harm.
    private static void Place(Character enemy, Vector3 at)
    {
        enemy.Transform.Position = at;
        enemy.IsUnkillable = true;
        BossTimers.After(enemy, SPLIT_GRACE, () => enemy.IsUnkillable = false);
    }

    private bool AnySecondaryAlive()
    {
        for (var i = 0; i < _listOfSecondary.Count; i++)
        {
            if (_listOfSecondary[i].IsAlive() && !_listOfSecondary[i].IsDead)
            {
                return true;
            }
        }
        return false;
    }

    // The main enemy is dying: final when its secondaries are all down, else they go with it and the mini watcher
    // forms again with the wave's count and reward.
    private void MainDied(Character main)
    {
        if (!AnySecondaryAlive())
        {
            return;
        }
        for (var i = 0; i < _listOfSecondary.Count; i++)
        {
            if (_listOfSecondary[i].IsAlive() && !_listOfSecondary[i].IsDead)
            {
                _listOfSecondary[i].Die();
            }
        }
        if (main.Events is not { } events)
        {
            return;
        }
        var level = BossKit.LevelOf(main);
        if (ThisSO?.Spawn(events.OnSpawnerDie, level, false, events.OnDieReward) is { } again)
        {
            again.Transform.Position = main.Transform.Position - positionOffset;
            Reformed = again as PhantomWatcherMini;
            if (EvovlveParticle is not null)
            {
                Instantiate(EvovlveParticle, again.Transform.Position + new Vector3(0f, EVOLVE_PARTICLE_RISE, 0f), Quaternion.Identity);
            }
        }
        events.ClearEventsOnSpawnerDie();
        events.ClearEventsOnDieReward();
    }

    // The mini watcher is gone by the time its main enemy dies, so the handler keeps what it needs itself.
    private sealed class MainDeath(PhantomWatcherMini owner, Character main)
    {
        public void PreDie()
        {
            if (main.Events is { } events)
            {
                events.OnPreDie -= PreDie;
            }
            owner.MainDied(main);
        }
    }
}
