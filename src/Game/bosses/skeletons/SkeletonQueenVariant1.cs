/*
 * Drives the approach as a chain of callbacks: OnFirstFrame sends the walker to a random first
 * position, and each arrival raises OnReached, which waits and then starts Shoot or Cast.
 * AfterShot or AfterCast sets the matching flag and calls NextLeg, whose move brings about the
 * next arrival. The stop counter and the two done flags carry the state between callbacks. Once
 * the counter reaches STOPS, NextLeg drops the OnReached handler and leaves the rest to the walker
 * and the melee component.
 */
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Skeletons;

/// <summary>
/// A lesser skeleton queen that never splits: she walks in over three stops, uses one ability at each (a shot or
/// the big fireballs, each at least once) and then closes in to fight in melee.
/// </summary>
public class SkeletonQueenVariant1 : CharacterInfantry
{
    public const int STOPS = 3;
    public const float LAST_STOP_X = 2f;

    private static readonly int _activateSkillHash = Animator.StringToHash("ActivateSkill");

    public Skill? SkillSpawnBigFireballs;

    [NotCloned] private float _initialPositionX;
    [NotCloned] private int _stops;
    [NotCloned] private bool _attackDone;
    [NotCloned] private bool _skillDone;
    [NotCloned] private Walker? _walker;
    [NotCloned] private Shooter? _shooter;
    /// <summary>
    /// Set only where OnFirstFrame subscribes, so OnDestroyed reads null as nothing to remove.
    /// </summary>
    [NotCloned] private Action? _onReached;

    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>Stops reached so far.</summary>
    public int Stops => _stops;

    public bool AttackDone => _attackDone;

    public bool SkillDone => _skillDone;

    public float InitialPositionX => _initialPositionX;

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
        _walker = GetComponent<Walker>();
        _shooter = GetComponent<Shooter>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (_walker is not { } walker)
        {
            return;
        }
        _initialPositionX = walker.RangeStopDistance.GetRandomValue();
        walker.Stop();
        walker.ClearOnReachedEvent();
        _onReached ??= OnReached;
        walker.OnTargetReached += _onReached;
        walker.MoveTo(_initialPositionX, false);
    }

    protected override void OnDestroyed()
    {
        if (_walker.IsAlive() && _onReached is not null)
        {
            _walker!.OnTargetReached -= _onReached;
        }
        base.OnDestroyed();
    }

    private void OnReached()
    {
        if (IsDead || _stops >= STOPS)
        {
            return;
        }
        _stops++;
        _walker?.Stop();
        var r = GameRandom.Range(0f, 1f);
        // The last stop makes up for what she has not done yet; a queen that did neither casts.
        if (_stops == STOPS)
        {
            if (!_attackDone)
            {
                r = 0f;
            }
            if (!_skillDone)
            {
                r = 1f;
            }
        }
        // Below 0.5 she shoots, otherwise she casts, so the forced 0 and 1 settle the choice.
        // After two shots, for example, _skillDone is still false, r becomes 1 and the third stop
        // casts.
        BossTimers.After(this, StartShootDelay, r < 0.5f ? Shoot : Cast);
    }

    private void Shoot()
    {
        if (IsDead)
        {
            return;
        }
        if (_shooter is not { } shooter)
        {
            // With no shooter the shot counts as done, so the walk goes on without waiting for a
            // post-attack callback.
            _attackDone = true;
            NextLeg();
            return;
        }
        shooter.ClearOnPostAttack();
        shooter.OnPostAttack(AfterShot);
        StartShooting();
        shooter.TriggerAttack(0f, null);
    }

    private void AfterShot()
    {
        _shooter?.ClearOnPostAttack();
        StopShooting();
        _attackDone = true;
        NextLeg();
    }

    private void Cast()
    {
        if (IsDead)
        {
            return;
        }
        if (BossCasts.Queue(this, CasterEnemy, _activateSkillHash, AfterCast) is null)
        {
            // On null the follow-up is called directly, because the walk resumes only through it.
            AfterCast();
        }
    }

    private void AfterCast()
    {
        if (IsDead)
        {
            return;
        }
        BossCasts.Direct(this, SkillSpawnBigFireballs);
        _skillDone = true;
        NextLeg();
    }

    private void NextLeg()
    {
        if (IsDead || _walker is not { } walker)
        {
            return;
        }
        if (_stops >= STOPS)
        {
            walker.Stop();
            // Takes OnReached off before the melee handler goes on, so later arrivals start the
            // attack and no longer count as stops.
            walker.ClearOnReachedEvent();
            walker.ContinueReach();
            var melee = GetComponent<MeleeEnemy>();
            walker.OnTargetReached += () => melee?.StartAttack();
            return;
        }
        // Splits the way from the first stop to LAST_STOP_X into STOPS - 1 equal legs. From a
        // first stop at 10, one stop made gives 2 + 8 / 2 * 1 = 6, and two give 2 + 8 / 2 * 0 = 2.
        walker.MoveTo(LAST_STOP_X + (_initialPositionX - LAST_STOP_X) / (STOPS - 1) * (STOPS - _stops - 1), false);
    }
}
