/*
 * Runs the eidolon's release sequence as a chain of callbacks, with Step recording how far it has
 * come. Phase1 waits for the current flight to end, then alternates between lowering the arms to
 * let a minion out and raising them to fly and shoot again. A minion's death or the end of a
 * flying summon leads to the next link, and CheckCondition holds a link back until the arms are
 * up. FlightWatch decides when the flying summon is over, and BreakOut and ReleaseSwordsman close
 * the chain with the boss's own death.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>The eidolon's one sequence: archer, flight, wizard, then the swordsman out of its broken shell.</summary>
public partial class PhantomEidolon
{
    public const float SHAKE_TIME = 2f;

    public void Phase1()
    {
        if (Flying is { IsFlying: true })
        {
            // Nothing has been changed yet at this point, so the whole method can simply be tried
            // again every 0.1 s until the flight is over.
            BossTimers.After(this, FLIGHT_POLL, Phase1);
            return;
        }
        Step = 1;
        ArmsDown(() =>
        {
            // Cleared before the archer is summoned, so that CheckCondition waits for the next
            // ArmsUp even if the archer dies during the 2 s pause before the arms rise.
            _hasArms = false;
            Delay(1f, () => SummonArcher(() => Delay(2f, () => ShowArms(ArmsUp)), () => CheckCondition(() =>
            {
                Step = 2;
                UseSkillSummonFlyingEnemies(() => ArmsDown(() =>
                {
                    _hasArms = false;
                    Step = 3;
                    Delay(1f, () => SummonWizard(() => Delay(2f, () => ShowArms(ArmsUp)), () => CheckCondition(() => ArmsDown(() =>
                        Delay(1f, BreakOut)))));
                }));
            })));
        });
    }

    private void ArmsDown(Action onActivate)
    {
        // Flight and shooting stop before the hiding clip is queued; ArmsUp is the counterpart
        // that restores both.
        Flying?.DisableFlying();
        StopShooting();
        HideArms(onActivate);
    }

    private void ArmsUp()
    {
        Flying?.EnableFlying();
        StartShooting();
        Shooter?.TriggerAttack(GetRandomShootDelay(), null);
        // Set last, because this flag is what lets a waiting CheckCondition carry the sequence on.
        _hasArms = true;
    }

    private void BreakOut()
    {
        Step = 4;
        ShowBrokenParts();
        if (BodyHolder is not { } holder)
        {
            ReleaseSwordsman();
            return;
        }
        // The release hangs on the end of the 2 s shake; without a holder there is nothing to
        // shake, so the branch above releases at once.
        holder.ShakeRotation(SHAKE_TIME, new Vector3(5f, 5f, 5f), 15, 45f).SetEase(Ease.Linear).LinkTo(holder.SceneObject)
            .OnComplete(ReleaseSwordsman);
    }

    private void ReleaseSwordsman()
    {
        Step = 5;
        // Must come before the clearing below: SummonSwordsman reads this boss's OnSpawnerDie to
        // pass it on. Once that is done, the boss's own callbacks are emptied so that Die does not
        // report a second death to the wave.
        SummonSwordsman(null, null);
        if (Events is { } events)
        {
            events.ClearEventsOnSpawnerDie();
            events.ClearEventsOnDieReward();
        }
        Die();
    }

    // Counts the fliers of one flying summon; the sequence goes on once the skill has finished and none of them lives.
    private sealed class FlightWatch(PhantomEidolon boss, SkillSummonEnemies skill, Action callback)
    {
        /// <summary>
        /// Up by one for each spawn, down by one for each death. With three fliers, two killed
        /// before the skill finishes leave 1, and the third death brings it to 0 and calls Done.
        /// </summary>
        private int _alive;
        private bool _finished;
        private bool _done;

        public void Start()
        {
            skill.OnSpawn += Spawned;
            skill.OnFinished += Finished;
        }

        private void Spawned(Character enemy)
        {
            _alive++;
            if (enemy.Events is { } events)
            {
                events.OnDie += Died;
            }
        }

        private void Died(Character? enemy)
        {
            _alive--;
            // Zero alone is not enough: if the first flier dies before the second is placed, the
            // count touches 0 while more are still to come.
            if (_finished && _alive == 0)
            {
                Done();
            }
        }

        // The skill may finish with none of its summons alive (none placed, or all already dead): the last death
        // will never come, so that case goes on here.
        private void Finished()
        {
            _finished = true;
            if (_alive == 0)
            {
                Done();
            }
        }

        private void Done()
        {
            // The callback runs once at most, and not at all when the boss died while its fliers
            // were still alive.
            if (_done || boss.IsDead)
            {
                return;
            }
            _done = true;
            if (skill.IsAlive())
            {
                skill.OnSpawn -= Spawned;
            }
            callback();
        }
    }
}
