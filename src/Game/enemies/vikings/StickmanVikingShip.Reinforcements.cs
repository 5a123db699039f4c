using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Tweens;

namespace Varnhold.Enemies.Vikings;

public partial class StickmanVikingShip
{
    public const float DESCEND_ROPE_SPEED = 10f;

    /// <summary>Lets the rope down once the ship is at its station; from then on enemies keep sliding down it.</summary>
    public void DescendRopeSpawning()
    {
        if (IsDead)
        {
            return;
        }
        if (!_reachedInitialPosition)
        {
            this.Invoke(RETRY, DescendRopeSpawning);
            return;
        }
        if (DescendRope is null)
        {
            SpawnEnemyOnRope();
            return;
        }
        DescendRope.SetActive(true);
        DescendRope.Transform.MoveYTo(SpawnWrapperSO.GROUND_Y, DESCEND_ROPE_SPEED).SetSpeedBased().SetEase(Ease.Linear)
            .OnComplete(SpawnEnemyOnRope).LinkTo(DescendRope, LinkBehaviour.PauseWhileInactive);
    }

    /// <summary>One enemy slides down the rope; the next follows after a random cooldown, until the ship is dead.</summary>
    public void SpawnEnemyOnRope()
    {
        if (IsDead)
        {
            return;
        }
        if (EnemyOnRope?.Spawn(null, ShipLevel, true, null) is { } enemy)
        {
            var start = EnemyOnRopeSpawnPoint?.Position ?? Transform.Position;
            enemy.Transform.Position = start;
            // Enemies on the rope face the way the ship does.
            var s = enemy.Transform.LocalScale;
            enemy.Transform.LocalScale = new Vector3(MathF.Abs(s.X) * MathF.Sign(Transform.LossyScale.X), s.Y, s.Z);
            if (Ship is not null)
            {
                enemy.Transform.SetParent(Ship, true);
            }
            new RopeDescent(enemy, Ship).Start();
        }
        this.Invoke(SpawnEnemyOnRopeCooldown.GetRandomValue(), SpawnEnemyOnRope);
    }

    /// <summary>One of the giants comes in from the right; none without variants.</summary>
    public void SpawnGiant()
    {
        if (GiantVariants.RandomValue() is { } giant)
        {
            SendIn(giant);
        }
    }

    /// <summary>The wave's entries in order, each after its own delay; dropped once the ship is dead.</summary>
    public void SpawnWave(List<EnemySpawner> listOfEnemies, int index)
    {
        if (IsDead || index >= listOfEnemies.Count)
        {
            return;
        }
        var entry = listOfEnemies[index];
        this.Invoke(entry.Delay.GetRandomValue(), () =>
        {
            if (IsDead)
            {
                return;
            }
            if (entry.EnemyData is { } data)
            {
                SendIn(data);
            }
            SpawnWave(listOfEnemies, index + 1);
        });
    }

    // Sent enemies pay their kill reward but the wave does not wait for them.
    private Character? SendIn(SpawnWrapperSO definition)
    {
        var enemy = definition.Spawn(null, ShipLevel, true, null);
        if (enemy is not null)
        {
            enemy.Transform.Position = GroundSpawn;
        }
        return enemy;
    }
}
