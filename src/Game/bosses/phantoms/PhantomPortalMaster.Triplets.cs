/*
 * Runs one wave of minions for the boss and reports back through two callbacks: one when all have
 * risen, one when all have died. CastSummonTriplets sets a timer for each minion, and
 * SummonTriplet places it below the boss and lifts it into the fight. A TripletCast object made
 * for each wave keeps the counts, fed by the arrival and death callbacks of its minions.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Phantoms;

/// <summary>The triplet phase: the minions rise out of the portal one after another, and their deaths end it.</summary>
public partial class PhantomPortalMaster
{
    public const float TRIPLET_FIRST_DELAY = 0.5f;
    public const float TRIPLET_INTERVAL = 2f;
    public const float TRIPLET_RISE_TIME = 2f;
    public static readonly Vector3 TripletStart = new(0f, -10f, 0f);

    public void CastSummonTriplets(Action? callback, Action? onCharacterDeath)
    {
        // With no triplets to wait for, the boss would stay immune in its portal for good: it rises again at once.
        if (TripletDatas.Length == 0)
        {
            Warn(SceneObject.Name + ": no triplets to send out; it rises again at once");
            callback?.Invoke();
            onCharacterDeath?.Invoke();
            return;
        }
        var cast = new TripletCast(this, TripletDatas.Length, callback, onCharacterDeath);
        for (var i = 0; i < TripletDatas.Length; i++)
        {
            var data = TripletDatas[i];
            // Sent at 0.5, 2.5 and 4.5 seconds for three. As the rise also takes 2 seconds, each
            // arrives about when the next is sent.
            BossTimers.After(this, TRIPLET_INTERVAL * i + TRIPLET_FIRST_DELAY, () => cast.Send(data));
        }
    }

    public Character? SummonTriplet(SpawnWrapperSO? definition, Action? callback, Action? onCharacterDeath)
    {
        if (BossKit.Summon(this, definition) is not { } triplet)
        {
            return null;
        }
        Triplets.Add(triplet);
        // Parented to the boss for the rise, so its local target of zero is the boss's own
        // position; it is released on arrival.
        triplet.Transform.SetParent(Transform, true);
        triplet.Transform.LocalPosition = TripletStart;
        // It can neither be hurt, fly nor evade until the rise is done, so nothing else steers it
        // during the tween.
        triplet.IsImmune = true;
        var flying = triplet.GetComponent<Flying>();
        var evading = triplet.GetComponent<Evading>();
        flying?.DisableFlying();
        evading?.DisableEvade();
        triplet.Transform.LocalMoveTo(Vector3.Zero, TRIPLET_RISE_TIME).SetEase(Ease.InOutQuad).LinkTo(triplet.SceneObject).OnComplete(() =>
        {
            flying?.EnableFlying();
            evading?.EnableEvade(0f);
            triplet.Transform.SetParent(null, true);
            triplet.IsImmune = false;
            callback?.Invoke();
        });
        if (triplet.Events is { } events && onCharacterDeath is not null)
        {
            events.OnDie += _ => onCharacterDeath();
        }
        return triplet;
    }

    // The counters of one triplet phase.
    private sealed class TripletCast(PhantomPortalMaster boss, int count, Action? callback, Action? onCharacterDeath)
    {
        private readonly List<Character> _allSpawned = [];
        private int _spawned;
        private int _importantCount;
        private int _killed;

        public void Send(TripletData data)
        {
            var triplet = boss.SummonTriplet(data.SpawnWrapperSO, () => Arrived(data), () => Died(data));
            if (triplet is not null)
            {
                _allSpawned.Add(triplet);
            }
        }

        private void Arrived(TripletData data)
        {
            _spawned++;
            // The last arrival reports the wave as complete, whether or not that minion is
            // important.
            if (_spawned == count)
            {
                callback?.Invoke();
            }
            if (data.IsImportant)
            {
                _importantCount++;
            }
        }

        private void Died(TripletData data)
        {
            _killed++;
            if (_killed == count)
            {
                onCharacterDeath?.Invoke();
            }
            if (data.IsImportant)
            {
                _importantCount--;
            }
            // Waiting for all arrivals keeps an early kill from ending the wave: if the first of
            // three falls before the second is up, the important count is 0 but only one has
            // spawned.
            if (_importantCount == 0 && _spawned == count)
            {
                for (var i = 0; i < _allSpawned.Count; i++)
                {
                    // Minions already dead are skipped. Each one killed here comes back through
                    // Died, which brings _killed up to the full count.
                    if (_allSpawned[i] is { IsDead: false } other && other.IsAlive())
                    {
                        other.Die();
                    }
                }
            }
        }
    }
}
