using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Enemies.Spirits;

/// <summary>
/// A flying, shooting spirit. Killed with a split count left and no partners alive, it breaks into that many linked
/// lesser spirits, which carry on its wave and reward bookkeeping; otherwise it dies for good.
/// </summary>
public class ZombieGreatSpirit : CharacterShooter
{
    public const float TRANSFORM_TIME = 0.5f;
    public const float DEATH_PARTICLE_HEIGHT = 4f;

    private static readonly int _spawnHash = Engine.Animation.Animator.StringToHash("Spawn");
    private static readonly int _deathHash = Engine.Animation.Animator.StringToHash("Death");

    public ParticleSystem? SpawnTransformParticle;
    public ParticleSystem? DeathTransformParticle;
    public SceneObject? DeathParticle;
    public SpawnWrapperSO? LesserSpirit;

    // Authored on the template; a re-forming lesser spirit hands its own over.
    private int _splitCount;

    [NotCloned]
    private Action? _flyingRepeatedly;

    [NotCloned]
    private bool _splitting;

    public Flying? Flying { get; private set; }
    public ShooterEnemy? ShooterEnemy { get; private set; }
    public ConnectedCharacters? ConnectedCharacters { get; private set; }

    public Action? SavedOnSpawnerDie { get; private set; }
    public Action? SavedOnDieReward { get; private set; }

    public int SplitCount => _splitCount;

    protected override void OnCreate()
    {
        base.OnCreate();
        Flying = GetComponent<Flying>();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        ConnectedCharacters = GetComponent<ConnectedCharacters>();
        IsImmune = true;
        if (Animator is { } animator)
        {
            animator.SetTrigger(_spawnHash);
            animator.Update(0f);
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SpawnTransformParticle?.Play();
    }

    /// <summary>The end of the spawn animation: it may be hit, flies and shoots from now on.</summary>
    public void OnSpawn()
    {
        IsImmune = false;
        FlyingRepeatedly();
        SpawnTransformParticle?.Stop();
        if (ShooterEnemy is { } shooter)
        {
            shooter.TriggerAttack(StartShootDelay, null);
            shooter.OnPostAttack(() => shooter.TriggerAttack(GetRandomShootDelay(), null));
        }
    }

    public void FlyingRepeatedly()
    {
        if (Flying is not { } flying || IsDead)
        {
            return;
        }
        _flyingRepeatedly ??= FlyingRepeatedly;
        flying.FlyToEmptySpotInRegion().OnStart(StopShooting).OnEnd(StartShooting).OnCooldownComplete(_flyingRepeatedly);
    }

    public void SetSplitCount(int count) => _splitCount = count;

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        IsDead = true;
        var events = Events;
        if (_splitCount > 0 && events is not null)
        {
            SavedOnSpawnerDie = events.OnSpawnerDie;
            SavedOnDieReward = events.OnDieReward;
            events.ClearEventsOnSpawnerDie();
            events.ClearEventsOnDieReward();
            if (ConnectedCharacters is not { LinkedCharacters.Count: > 0 })
            {
                Flying?.Stop();
                // A throw already asked for must not cut the death animation short: its event brings the split.
                ShooterEnemy?.CancelAttack();
                StopShooting();
                DeathTransformParticle?.Play();
                Animator?.SetTrigger(_deathHash);
                // The callbacks are cleared: this death is neither counted nor paid; the lesser spirits carry them.
                events.EventOnDieInvoke();
                return;
            }
        }
        if (DeathParticle is not null)
        {
            Instantiate(DeathParticle, Transform.Position + new Vector3(0f, DEATH_PARTICLE_HEIGHT, 0f), Quaternion.Identity);
        }
        CustomDeathScream?.Play(false);
        events?.EventOnDieInvoke();
        Destroy(SceneObject);
    }

    /// <summary>The death animation: the split happens a moment later.</summary>
    public void OnDeath()
    {
        if (!IsDead || _splitting)
        {
            return;
        }
        _splitting = true;
        DeathTransformParticle?.Stop();
        Tweens.DelayedCall(TRANSFORM_TIME, Split).LinkTo(SceneObject);
    }

    private void Split()
    {
        var spirits = new List<ConnectedCharacters>();
        var spawned = 0;
        for (var i = 0; i < _splitCount; i++)
        {
            if (SpiritSpawns.Successor(this, LesserSpirit, SavedOnSpawnerDie, SavedOnDieReward) is not { } spirit)
            {
                continue;
            }
            spawned++;
            if (spirit is ZombieLesserSpirit lesser)
            {
                lesser.SetSplitCount(_splitCount);
            }
            if (spirit.GetComponent<ConnectedCharacters>() is { } link)
            {
                spirits.Add(link);
            }
        }
        Enemies.ConnectedCharacters.ConnectCharacters(spirits);
        if (spawned == 0)
        {
            // Nothing took the bookkeeping over: this death is the one the wave and the reward count.
            SavedOnSpawnerDie?.Invoke();
            SavedOnDieReward?.Invoke();
        }
        Destroy(SceneObject);
    }
}
