/*
 * Carries out the tank's minion phase. CreateEnemy summons one random enemy, passes it to Drop and
 * schedules itself with a lower count; the last call runs the callback, with which SpawnMinions
 * closes the doors. Drop holds the minion inside the hull, then lowers it by tween and hands it
 * over to the battlefield, or restores its parent and sorting order if it dies first.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Reactions;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Goblins;

public partial class TankCannon
{
    /// <summary>While in the hull a minion cannot be frozen.</summary>
    public static readonly DamageResistance HullIceResistance = new() { Type = DamageType.Ice, HitsCount = 999999 };

    /// <summary>Once landed, a minion freezes on every second ice hit, whatever its definition says.</summary>
    public static readonly DamageResistance LandedIceResistance = new() { Type = DamageType.Ice, HitsCount = 2 };

    /// <summary>Drops one minion out of the hull, then the next after the interval, until <paramref name="count"/> are out.</summary>
    public void CreateEnemy(int count, Action? onCompleteCallback)
    {
        // A dead tank breaks the chain without running the callback, so the doors do not close and
        // no further phase follows.
        if (IsDead)
        {
            return;
        }
        if (Enemies.RandomValue() is { } definition && BossKit.Summon(this, definition, null, true, null) is { } minion)
        {
            Drop(minion);
        }
        // A count of 3 gives calls with 3, 2 and 1, and the last one calls back. The count falls
        // even when nothing could be summoned, so the phase still ends.
        if (count - 1 > 0)
        {
            BossTimers.After(this, EnemySpawnInterval.GetRandomValue(), () => CreateEnemy(count - 1, onCompleteCallback));
        }
        else
        {
            onCompleteCallback?.Invoke();
        }
    }

    private void Drop(Character minion)
    {
        // As a child of the tank the minion moves along with it until it lands.
        minion.Transform.SetParent(Transform, false);
        minion.Transform.LocalPosition = new Vector3(0f, MINION_SPAWN_HEIGHT, 0f);
        minion.Platform?.SceneObject.SetActive(false);
        minion.AddResistance(HullIceResistance);
        var group = minion.GetComponent<SortingGroup>();
        var order = group?.SortingOrder ?? 0;
        if (group is not null)
        {
            group.SortingOrder = MINION_SORTING_ORDER;
        }
        if (minion.Events is { } events)
        {
            // Needed for a death before landing, when the tween callback below returns early and
            // would leave the minion attached and drawn at the hull's order.
            events.OnDie += _ =>
            {
                minion.Transform.SetParent(null, true);
                if (group.IsAlive())
                {
                    group.SortingOrder = order;
                }
            };
        }
        // The minion waits 0.6 s in the hull and falls for 0.2 s, so it lands 0.8 s after its
        // summoning.
        Tweens.Sequence()
            .AppendInterval(0.6f)
            .Append(minion.Transform.MoveYTo(GROUND_Y, 0.2f))
            .AppendCallback(() =>
            {
                if (minion.IsDead)
                {
                    return;
                }
                minion.Transform.SetParent(null, true);
                minion.Platform?.Show(0.25f);
                minion.RemoveResistance(HullIceResistance);
                minion.AddResistance(LandedIceResistance);
                if (group.IsAlive())
                {
                    group.SortingOrder = order;
                }
            })
            .LinkTo(minion.SceneObject);
    }
}
