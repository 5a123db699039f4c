/*
 * Runs a shooting loop and a flying loop for a necromancer, both set going by Spawn. Spawn makes
 * it immune and queues the entrance with OnSpawned as callback, which lifts the immunity, requests
 * the first attack and schedules its projectile. The first finished attack starts the flying loop
 * and hands over to AfterAttack, which requests the next attack and schedules another projectile.
 * PrepareProjectile and FlyingRepeatedly do nothing once the necromancer is dead.
 */
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Skeletons;

/// <summary>
/// What both necromancers do between their phases: rise immune behind the mask, then shoot one of two projectiles
/// made ready a moment after each shot, and hop between free spots of the fly region while hovering idle.
/// </summary>
public sealed class NecromancerCycle(CharacterShooter necromancer, Shooter? shooter, CasterEnemy? caster, Flying? flying)
{
    public const float PREPARE_DELAY_FIRST = 0.5f;
    public const float PREPARE_DELAY = 1f;
    public const float RANDOM_VALUE_SPLIT = 7f;
    public const float FLY_RETRY = 0.01f;

    private static readonly int _spawnHash = Animator.StringToHash("Spawn");
    private static readonly int _randomValueHash = Animator.StringToHash("RandomValue");
    private static readonly int _isIdleHash = Animator.StringToHash("IsIdle");

    private SceneObject? _mask;
    private bool _flyingStarted;

    public void Spawn(SceneObject? mask, AudioEvent? sound, ParticleSystem? bodyParticle)
    {
        // Kept in a field because OnSpawned runs later and has to hide it.
        _mask = mask;
        necromancer.IsImmune = true;
        sound?.Play();
        mask?.SetActive(true);
        BossCasts.Queue(necromancer, caster, _spawnHash, OnSpawned, () => bodyParticle?.Play());
    }

    private void OnSpawned()
    {
        if (shooter is not null)
        {
            shooter.TriggerAttack(necromancer.StartShootDelay, null);
            shooter.OnPostAttack(AfterFirstAttack);
        }
        BossTimers.AsRoutine(necromancer, PREPARE_DELAY_FIRST, PrepareProjectile);
        _mask?.SetActive(false);
        necromancer.IsImmune = false;
    }

    private void AfterFirstAttack()
    {
        // The flag is never reset, so another Spawn on this object does not start a second flying
        // loop beside the first.
        if (!_flyingStarted)
        {
            _flyingStarted = true;
            FlyingRepeatedly();
        }
        if (shooter is null)
        {
            return;
        }
        // From here on AfterAttack is the handler for later shots; the direct call below covers
        // the shot that has just ended.
        shooter.ClearOnPostAttack();
        shooter.OnPostAttack(AfterAttack);
        AfterAttack();
    }

    private void AfterAttack()
    {
        shooter?.TriggerAttack(necromancer.GetRandomShootDelay(), null);
        BossTimers.AsRoutine(necromancer, PREPARE_DELAY, PrepareProjectile);
    }

    /// <summary>Makes the next shot ready: the first projectile below the split of the drawn value, else the second.</summary>
    public void PrepareProjectile()
    {
        if (necromancer.IsDead || shooter is null)
        {
            return;
        }
        // Without an animator the value is 0, which picks projectile 1; 6.9 also picks 1, while
        // exactly 7 picks 2.
        var value = necromancer.Animator?.GetFloat(_randomValueHash) ?? 0f;
        if (shooter.CreateProjectile(value < RANDOM_VALUE_SPLIT ? 1 : 2) is { } projectile)
        {
            shooter.CreatedProjectiles.Add(projectile);
        }
    }

    public void FlyingRepeatedly()
    {
        if (necromancer.IsDead)
        {
            return;
        }
        // After a hop the loop resumes when the cooldown completes; while cooling down or not
        // idle, it polls again after FLY_RETRY.
        if (flying is { IsOnCooldown: false } && necromancer.Animator is { } animator && animator.GetBool(_isIdleHash))
        {
            flying.FlyToEmptySpotInRegion().OnStart(necromancer.StopShooting).OnEnd(necromancer.StartShooting).OnCooldownComplete(FlyingRepeatedly);
            return;
        }
        BossTimers.AsRoutine(necromancer, FLY_RETRY, FlyingRepeatedly);
    }
}
