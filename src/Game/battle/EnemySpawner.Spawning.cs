/*
 * Brings the current wave's units onto the field. NextWave fills the three group lists and starts
 * one timer for each non-empty group; each spawn method then takes the unit at its index, binds a
 * death callback, places the character, raises the counts and schedules itself again. The
 * callbacks lead back to the kill methods, which lower the same counts, so both sides must count a
 * unit alike or the wave ends early or never.
 */
using System.Numerics;
using Varnhold.Battle.Modes;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Templates;
using Varnhold.Engine.Loop;
using Varnhold.Progression;

namespace Varnhold.Battle;

public partial class EnemySpawner
{
    private void SpawnInAir()
    {
        // Returning without a new timer ends the chain; KillInAir starts it again when the group
        // repeats.
        if (!SpawnerEnabled || _airUnitsIndex >= _airUnits.Count)
        {
            return;
        }
        var wave = CurrentWaveInfo!;
        // At the cap nothing spawns, but the timer below still runs and tries again. The test
        // comes before the spawn, so a tower can overshoot: cap 4 with 3 living plus a tower of 3
        // gives 6.
        if (_unitsInAir < wave.MaxAirUnits)
        {
            var unit = _airUnits[_airUnitsIndex];
            var position = Vector2.Zero;
            var placed = false;
            var customX = unit.CustomSpawnPositionX;
            var customY = unit.CustomSpawnPositionY;
            // True when the definition brings its own position, in which case no free spot is
            // searched and Place leaves the character where it spawned.
            var placesItself = (unit.HasRandomCustomSpawnPosition && unit.RandomPosition.Length > 0)
                || ((customX || customY) && !unit.OverrideDefaultLimit);
            if (!placesItself)
            {
                float minX = 0f, maxX = 18f, minY, maxY = 7f;
                if (unit.OverrideDefaultLimit)
                {
                    // Each axis is overridden on its own: with only X custom, Y keeps the range -5
                    // to 7.
                    minX = customX ? unit.MinXPosition : 0f;
                    maxX = customX ? unit.MaxXPosition : 18f;
                    minY = customY ? unit.MinYPosition : -5f;
                    maxY = customY ? unit.MaxYPosition : 7f;
                }
                else
                {
                    maxX = _isAirBossWave ? 13f : 18f;
                    minY = wave.BottomLimit;
                }
                if (!SpawnPositions.GetFreePosition(out position, minX, maxX, minY, maxY))
                {
                    // Nothing has been counted or advanced yet, so the same unit is retried.
                    // Returning here matters, as falling through would add a second timer chain.
                    this.InvokeNextFrame(_spawnInAir);
                    return;
                }
                placed = true;
            }
            // Done after the position search, so retries for a free spot do not draw the apple
            // chance again.
            unit = WithApple(unit);
            if (unit.ExcludeFromWaves)
            {
                Place(unit.Spawn(null, GetEnemyLevel(), true, null), placed, position);
                _airUnitsIndex++;
                // This unit has no death callback and is not counted, so if it was the last one
                // awaited no later death would end the wave.
                CheckEndWave();
            }
            else
            {
                // An archer given the apple is a copy of its definition, made for this spawn alone.
                var death = unit == _airUnits[_airUnitsIndex] ? DeathOf(unit) : new UnitDeath(this, unit);
                var character = unit.Spawn(death.InAir, GetEnemyLevel(), true, null);
                WireQuestReward(character, unit);
                Place(character, placed, position);
                // A tower reports one death per stacked member, so each member is counted as a living unit.
                var counted = unit.CountedDeaths();
                _airUnitsIndex++;
                _unitsInAir += counted;
                _totalEnemies += counted;
            }
            if (_airUnitsIndex >= _airUnits.Count)
            {
                return;
            }
        }
        Schedule(wave.NextAirDelayMin, wave.NextAirDelayMax, _spawnInAir!);
    }

    private void SpawnOnGround()
    {
        if (!SpawnerEnabled || _groundUnitsIndex >= _groundUnits.Count)
        {
            return;
        }
        var wave = CurrentWaveInfo!;
        var unit = _groundUnits[_groundUnitsIndex];
        var character = unit.Spawn(DeathOf(unit).OnGround, GetEnemyLevel(), true, null);
        WireQuestReward(character, unit);
        Place(character, !unit.PlacesItself, new Vector2(GROUND_X, SpawnWrapperSO.GROUND_Y));
        _groundUnitsIndex++;
        _unitsOnGround++;
        _totalEnemies++;
        // The ground group has no cap on living units; its timer simply stops after the last one,
        // and KillOnGround restarts it for a repeat.
        if (_groundUnitsIndex < _groundUnits.Count)
        {
            Schedule(wave.NextGroundDelayMin, wave.NextGroundDelayMax, _spawnOnGround!);
        }
    }

    private void SpawnBoss()
    {
        if (_bossesUnitsIndex >= _bossesUnits.Count)
        {
            return;
        }
        // From here air and ground deaths stop checking for the wave's end.
        _isBossCome = true;
        var wave = CurrentWaveInfo!;
        var unit = _bossesUnits[_bossesUnitsIndex];
        var character = unit.Spawn(DeathOf(unit).Boss, GetEnemyLevel(), true, null);
        var at = unit.Type == EnemyType.BossMage
            ? new Vector2(20.5f, GameRandom.Range(-5f, 7f))
            : new Vector2(GROUND_X, SpawnWrapperSO.GROUND_Y);
        Place(character, !unit.PlacesItself, at);
        _bossesUnitsIndex++;
        _totalEnemies++;
        if (_bossesUnitsIndex < _bossesUnits.Count)
        {
            Schedule(wave.BossDelayMin, wave.BossDelayMax, _spawnBoss!);
        }
    }

    private void Place(Character? character, bool move, Vector2 at)
    {
        if (character is null)
        {
            return;
        }
        character.Transform.SetParent(Transform, true);
        if (move)
        {
            character.Transform.Position = new Vector3(at.X, at.Y, 0f);
        }
    }

    private static void WireQuestReward(Character? character, SpawnWrapperSO unit)
    {
        if (character?.Events is not { } events)
        {
            return;
        }
        events.OnDieReward = unit.QuestRewardOf(character.Kind, events.OnDieReward);
    }

    // A unit's death callback for each way in; one per definition, made before the first wave.
    private UnitDeath DeathOf(SpawnWrapperSO unit)
    {
        // Campaign levels fill this in WarmSpawns; endless modes create the entry at a
        // definition's first spawn.
        if (!_deaths.TryGetValue(unit, out var death))
        {
            death = new UnitDeath(this, unit);
            _deaths.Add(unit, death);
        }
        return death;
    }

    /// <summary>
    /// Ties one definition to its spawner, so the same delegates serve each spawn of it. The
    /// spawner counts first, so the next wave may already have begun when the boss fight UI is
    /// told.
    /// </summary>
    private sealed class UnitDeath(EnemySpawner spawner, SpawnWrapperSO unit)
    {
        public readonly Action InAir = () =>
        {
            spawner.KillInAir();
            BossFightIngameUI.OnEnemyDie(unit);
        };

        public readonly Action OnGround = () =>
        {
            spawner.KillOnGround();
            BossFightIngameUI.OnEnemyDie(unit);
        };

        public readonly Action Boss = () =>
        {
            spawner.KillBoss();
            BossFightIngameUI.OnEnemyDie(unit);
        };
    }

    /// <summary>An archer may come with the bonus apple on its head while the hero is below half health.</summary>
    private SpawnWrapperSO WithApple(SpawnWrapperSO unit)
    {
        if (unit.Type != EnemyType.Archer || !unit.AppleCanSpawn)
        {
            return unit;
        }
        var apple = AlwaysSpawnApple;
        // Strictly below half: 49 of 100 health qualifies, 50 does not. AlwaysSpawnApple skips
        // both this and the draw.
        if (!apple && PlayerSpawner?.CurrentCharacter is { } hero && hero.HP.Value < hero.HP.Full / 2f)
        {
            var chance = LevelsManager.Level <= 30 ? 0.3f : 0.2f;
            apple = GameRandom.Value <= chance;
        }
        if (!apple || !TemplatesManager.IsReady() || TemplatesManager.AppleHelmetSO() is not { } helmet)
        {
            return unit;
        }
        // The definition is shared by later spawns, so the helmet goes on a copy; set on the
        // original, it would stay for every later archer of that kind.
        var copy = Engine.Content.DataAsset.Instantiate(unit);
        copy.Helmet = helmet;
        copy.FinalTemplate = unit.FinalTemplate;
        return copy;
    }
}
