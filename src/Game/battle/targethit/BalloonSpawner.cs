/*
 * Runs a balloon wave as a chain of delayed calls: BeginSpawning releases the first balloon, and
 * each SpawnTarget schedules the next until StopSpawning cancels the pending one. Live balloons
 * are kept in a list owned by the caller, which the spawner fills and the balloons' own events
 * empty.
 */
using System.Numerics;
using Varnhold.Core.Cameras;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.TargetHit;

/// <summary>Releases balloons from below the view one after another for the length of a balloon wave.</summary>
public sealed class BalloonSpawner : SceneComponent
{
    public sealed class BalloonType
    {
        public string Name = "";
        public SpawnWrapperSO? BalloonSO;
        /// <summary>
        /// A percentage from 0 to 100, tested when the types before it were not taken.
        /// </summary>
        public float ChanceToSpawn;
    }

    public sealed class BalloonDifficultyData
    {
        public string Name = "";
        public int Difficulty;
        public BalloonType[] BalloonTypes = [];
    }

    public BalloonDifficultyData[] BalloonDifficultyDatas = [];
    public float DelayBetweenSpawn = 1f;
    public Vector2 MinMaxPosition = new(-4f, 8f);

    [NotCloned]
    private Delay? _spawnTween;

    [NotCloned]
    private Delay? _endTween;

    [NotCloned]
    private List<ShootingTarget> _spawnedTargets = [];

    public void BeginSpawning(List<int> difficulties, float duration, Action<ShootingTarget> onTargetKilled, List<ShootingTarget> targets)
    {
        _spawnedTargets = targets;
        // One difficulty is drawn for the whole wave; an empty list means difficulty 1.
        var difficulty = difficulties.Count > 0 ? difficulties[GameRandom.Range(0, difficulties.Count)] : 1;
        SpawnTarget(difficulty, onTargetKilled);
        if (_endTween is not null)
        {
            // The end timer of an earlier wave would otherwise cut this one short.
            _endTween?.Stop();
        }
        _endTween = this.Invoke(duration, StopSpawning);
    }

    /// <summary>
    /// Stops further releases; balloons already in the air fly on.
    /// </summary>
    public void StopSpawning()
    {
        if (_spawnTween is not null)
        {
            _spawnTween?.Stop();
            _spawnTween = null;
        }
    }

    public void SpawnTarget(int difficulty, Action<ShootingTarget> onTargetKilled)
    {
        var definition = Pick(difficulty);
        var character = definition?.Spawn(null, -1, true, null);
        if (character is not null)
        {
            var bottom = CameraController.GetCameraBounds().Bottom;
            // MinMaxPosition holds the lowest and highest x, not a point. Starting 5 units under
            // the view keeps the balloon from appearing in sight.
            character.Transform.Position = new Vector3(GameRandom.Range(MinMaxPosition.X, MinMaxPosition.Y), bottom - 5f, 0f);
            if (character.GetComponent<ShootingTargetMovement>() is { } movement)
            {
                movement.Info.MoveSpeed *= GameRandom.Range(0.6f, 1.3f);
                // A balloon that finishes its path is removed, not killed:
                // CharacterTargetBalloon.Remove clears the reward events first, so onTargetKilled
                // is not called for it.
                movement.OnComplete += character.Remove;
            }
            if (character.GetComponent<ShootingTarget>() is { } target && character.Events is { } events)
            {
                _spawnedTargets.Add(target);
                // The handler holds this list itself, so a balloon outliving its wave still leaves
                // the right list after a later wave replaces the field.
                var list = _spawnedTargets;
                events.OnSpawnerDie += () => list.Remove(target);
                events.OnDieReward += () => onTargetKilled(target);
            }
        }
        // Scheduled even when nothing was spawned, so an empty draw leaves a gap and does not end
        // the wave.
        _spawnTween = this.Invoke(DelayBetweenSpawn, () => SpawnTarget(difficulty, onTargetKilled));
    }

    // The types in order, each against a fresh draw; a difficulty with no data or no type taken gives nothing.
    private SpawnWrapperSO? Pick(int difficulty)
    {
        foreach (var data in BalloonDifficultyDatas)
        {
            if (data.Difficulty != difficulty)
            {
                continue;
            }
            foreach (var type in data.BalloonTypes)
            {
                // Order matters: with two types at 50 each, the first comes half the time, the
                // second a quarter, and a quarter of the draws give nothing.
                if (type.ChanceToSpawn >= GameRandom.Range(0f, 100f))
                {
                    return type.BalloonSO;
                }
            }
            return null;
        }
        return null;
    }
}
