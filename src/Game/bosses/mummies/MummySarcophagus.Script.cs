/*
 * Drives the fight as callbacks that each start the next step: a landing leads to StepLightMummy,
 * and from there a minion's death, a finished summon or an ended move leads on. The medium mummy
 * splits the chain in two, one branch lifting the body and the other calling the coffins, and
 * CheckCanSummonFlying joins them again. The crash waits on _summonComplete and _counter, which
 * the summoning code shares, and SpawnBoss ends the chain.
 */
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Mummies;

/// <summary>
/// The fight's chain of steps. Its waits are plain delayed calls that also run while the sarcophagus is inactive;
/// one that comes due after the sarcophagus is gone does nothing.
/// </summary>
public partial class MummySarcophagus
{
    public const float STEP_WAIT = 2f;
    public const float CRASH_WAIT = 1.5f;
    public const float RETRY_WAIT = 0.25f;
    public const float SHAKE_DELAY = 1f;
    public const float SHAKE_TIME = 2.5f;

    /// <summary>
    /// Runs parallel to _watchers: one index holds a minion's events and the handler put on them,
    /// so entries are added and removed in both together.
    /// </summary>
    [NotCloned]
    private readonly List<CharacterEvents> _watched = [];

    [NotCloned]
    private readonly List<Action<Character?>> _watchers = [];

    private void StepLightMummy()
    {
        ShowCracks();
        BossTimers.Unlinked(this, STEP_WAIT, () => SpawnMummy(MummyLight, null, LightMummyDied));
    }

    private void LightMummyDied() => BossTimers.Unlinked(this, STEP_WAIT, () => FlyUp(() => SpawnFlyingEnemies(FirstFlightDone)));

    private void FirstFlightDone() => BossTimers.Unlinked(this, STEP_WAIT, () => Land(() =>
        BossTimers.Unlinked(this, STEP_WAIT, () => SpawnMummy(MummyMedium, MediumMummyOut, MediumMummyDied))));

    private void MediumMummyOut() => BossTimers.Unlinked(this, STEP_WAIT, () => FlyUp(() => _canSummonFlying = true));

    private void MediumMummyDied() => SpawnSmallSarcophaguses(() => BossTimers.Unlinked(this, STEP_WAIT, () =>
        CheckCanSummonFlying(() => SpawnFlyingEnemies(() =>
        {
            _summonComplete = true;
            CheckConditionForCrash();
        }))));

    /// <summary>Runs <paramref name="callback"/> once it hovers again after the medium mummy.</summary>
    public void CheckCanSummonFlying(Action callback)
    {
        // The medium mummy can be hurt 1.75 s after coming out, while the rise starts no sooner
        // than 1.75 + 1 + 2 = 4.75 s. A quick kill may therefore get here first, and the question
        // is put again every 0.25 s.
        if (!_canSummonFlying)
        {
            BossTimers.Unlinked(this, RETRY_WAIT, () => CheckCanSummonFlying(callback));
            return;
        }
        callback();
    }

    /// <summary>Crashes down once the script is done and no coffin stands.</summary>
    public void CheckConditionForCrash()
    {
        // Asked after the second flight and after each coffin's end; whichever comes last passes.
        // With two coffins left when the flight ends, _counter is 2 and it returns; the second
        // break brings 0 and the crash begins.
        if (!_summonComplete || _counter > 0 || IsCrashing)
        {
            return;
        }
        // Set before the wait, so another call within those 1.5 s cannot start a second crash.
        IsCrashing = true;
        BossTimers.Unlinked(this, CRASH_WAIT, () => Crash(Crashed));
    }

    private void Crashed()
    {
        ShowBrokenParts();
        if (BodyHolder is null)
        {
            SpawnBoss();
            return;
        }
        // The shake starts 1 s after the impact and lasts 2.5 s, so the boss appears about 3.5 s
        // after the body lands; without a body it appears at once.
        BodyHolder.Transform.ShakeRotation(SHAKE_TIME, new System.Numerics.Vector3(0f, 0f, 5f), 10, 45f, true)
            .SetEase(Ease.Linear).SetDelay(SHAKE_DELAY).LinkTo(BodyHolder).OnComplete(SpawnBoss);
    }

    /// <summary>Turns into the mummy boss, which takes the wave's count over.</summary>
    public void SpawnBoss()
    {
        if (IsDead)
        {
            return;
        }
        var events = Events;
        var boss = BossKit.Summon(this, MummyBoss, events?.OnSpawnerDie, false, events?.OnDieReward);
        if (boss is not null)
        {
            Released = boss;
            var holder = BodyHolder?.Transform ?? Transform;
            boss.Transform.SetParent(holder, true);
            boss.Transform.Position = holder.Position;
            if (boss.GetComponent<Engine.Rendering.SortingGroup>() is { } group)
            {
                group.SortingOrder = FRONT_ORDER;
            }
            boss.Platform?.Hide(0f);
            BossTimers.Unlinked(this, 0.25f, () =>
            {
                if (boss.IsAlive() && !boss.IsDead)
                {
                    boss.Platform?.Show(0.25f);
                }
            });
            // Three seconds fall inside the five that Die leaves before destroying the
            // sarcophagus, so the boss has left its holder by then.
            BossTimers.Unlinked(this, 3f, () => StandBehindWreck(boss));
        }
        // The boss was given these callbacks above; clearing them before Die keeps the
        // sarcophagus's own death from raising them as well.
        events?.ClearEventsOnSpawnerDie();
        events?.ClearEventsOnDieReward();
        Die();
    }

    private void StandBehindWreck(Character boss)
    {
        if (!boss.IsAlive())
        {
            return;
        }
        boss.Transform.SetParent(null, true);
        if (boss.GetComponent<Engine.Rendering.SortingGroup>() is { } group)
        {
            group.SortingOrder = (GetComponent<Engine.Rendering.SortingGroup>()?.SortingOrder ?? 0) - 1;
        }
    }

    // Runs the handler when the minion dies; the subscription goes with the death or with the sarcophagus.
    private void Watch(Character minion, Action onDie)
    {
        if (minion.Events is not { } events)
        {
            return;
        }
        // Declared first so the lambda can name itself when it unsubscribes. It fires once, leaves
        // both lists, then runs the step.
        Action<Character?>? handler = null;
        handler = _ =>
        {
            events.OnDie -= handler;
            var at = _watched.IndexOf(events);
            if (at >= 0)
            {
                _watched.RemoveAt(at);
                _watchers.RemoveAt(at);
            }
            onDie();
        };
        events.OnDie += handler;
        _watched.Add(events);
        _watchers.Add(handler);
    }

    private void UnsubscribeMinions()
    {
        // A minion may outlive the sarcophagus, so live ones lose their handler here; destroyed
        // events are only dropped from the lists.
        for (var i = 0; i < _watched.Count; i++)
        {
            if (_watched[i].IsAlive())
            {
                _watched[i].OnDie -= _watchers[i];
            }
        }
        _watched.Clear();
        _watchers.Clear();
    }

    private static void SummonFailed(SpawnWrapperSO? definition) =>
        Engine.Diagnostics.Log.Warning("Mummy sarcophagus: could not let out " + (definition?.ID ?? "nothing"));
}
