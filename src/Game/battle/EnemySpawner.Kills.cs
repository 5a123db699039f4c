/*
 * Settles enemy deaths and clears the field. The callbacks bound at spawn call KillInAir,
 * KillOnGround or KillBoss, which lower the living counts shared with the spawning code, raise the
 * kill event, then restart a repeating group or let CheckEndWave decide whether NextWave is due.
 * The cheats cancel pending timers and set the wave index by hand.
 */
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Battle;

public partial class EnemySpawner
{
    private static readonly List<Character> _toKill = [];

    private void KillInAir()
    {
        _unitsInAir--;
        _totalEnemies--;
        RaiseEnemyKilled();
        if (_airUnitsIndex < _airUnits.Count)
        {
            return;
        }
        var wave = CurrentWaveInfo;
        // StartSpawningWave clears this flag in a wave without bosses, so a group replays to
        // accompany a boss, and only once its last living unit has gone.
        if (wave is { RepeatAirUnits: true } && _unitsInAir <= 0)
        {
            _airUnitsIndex = 0;
            if (wave.RandomSpawn)
            {
                Core.Extensions.CollectionsExtensions.Shuffle(_airUnits);
            }
            Schedule(wave.NextAirDelayMin, wave.NextAirDelayMax, _spawnInAir!);
        }
        else if (!_isBossCome)
        {
            // Not asked once a boss has spawned: from then on the wave waits for KillBoss, not for
            // the last minion.
            CheckEndWave();
        }
    }

    private void KillOnGround()
    {
        _unitsOnGround--;
        _totalEnemies--;
        RaiseEnemyKilled();
        if (_groundUnitsIndex < _groundUnits.Count)
        {
            return;
        }
        var wave = CurrentWaveInfo;
        if (wave is { RepeatGroundUnits: true } && _unitsOnGround <= 0)
        {
            _groundUnitsIndex = 0;
            if (wave.RandomSpawn)
            {
                Core.Extensions.CollectionsExtensions.Shuffle(_groundUnits);
            }
            Schedule(wave.NextGroundDelayMin, wave.NextGroundDelayMax, _spawnOnGround!);
        }
        else if (!_isBossCome)
        {
            CheckEndWave();
        }
    }

    /// <summary>A boss died; the last boss's death ends the wave even while other enemies of it live.</summary>
    public virtual void KillBoss()
    {
        if (!SpawnerEnabled)
        {
            return;
        }
        _totalEnemies--;
        RaiseEnemyKilled();
        // The index counts bosses spawned, not killed, so a death with another boss still due
        // leaves the wave running.
        if (_bossesUnitsIndex < _bossesUnits.Count)
        {
            return;
        }
        if (CurrentWaveInfo is { } wave)
        {
            // After the last campaign wave CurrentWaveInfo still returns this one, and a flag left
            // on would let a surviving minion's death restart its group.
            wave.RepeatAirUnits = false;
            wave.RepeatGroundUnits = false;
        }
        // CheckEndWave needs zero living and every index at its list's end, so the rest is written
        // off: 2 of 6 air units spawned becomes 6 of 6.
        _totalEnemies = 0;
        _airUnitsIndex = _airUnits.Count;
        _groundUnitsIndex = _groundUnits.Count;
        CheckEndWave();
    }

    /// <summary>Kills every living enemy; with <paramref name="disableProjectiles"/> also removes the flying projectiles.</summary>
    public static void KillEnemies(bool disableProjectiles)
    {
        _toKill.Clear();
        var hubs = CharacterEvents.AllEvents;
        for (var i = 0; i < hubs.Count; i++)
        {
            if (hubs[i].IsAlive() && hubs[i].Character is { Type: CharacterType.EnemyAI } c)
            {
                // Gathered first and hit afterwards, because a death can run spawner callbacks
                // while AllEvents is being walked.
                _toKill.Add(c);
            }
        }
        var damage = new DamageInfo
        {
            Type = DamageType.DeadlyFire,
            Damage = 999999f,
            ResistBreak = 999999,
            EffectCoefficient = 999999f,
            EffectDuration = 999999f,
            ShowPopup = false,
        };
        for (var i = 0; i < _toKill.Count; i++)
        {
            if (_toKill[i].IsAlive() && !_toKill[i].IsDead)
            {
                _toKill[i].ReceiveDamage(damage);
            }
        }
        _toKill.Clear();
        if (disableProjectiles)
        {
            DestroyProjectiles();
        }
    }

    /// <summary>Removes every projectile in flight.</summary>
    public static void DestroyProjectiles()
    {
        if (Projectile.ProjectilesHolder is not { } holder || !holder.IsAlive())
        {
            return;
        }
        var children = holder.GetChildren();
        for (var i = 0; i < children.Length; i++)
        {
            Destroy(children[i].SceneObject);
        }
    }

    /// <summary>Counts a kill for the daily quests.</summary>
    public static void OnQuestCheck(CharacterKind kind) => Progression.Quests.QuestManager.IncreaseProgressKills(kind);

    /// <summary>Debug: ends the level at once.</summary>
    public void EndLevelCheat(int stars)
    {
        // Keeps CheckEndWave from calling NextWave on a late death.
        _isWaveEnds = true;
        CurrentWaveIndex = Waves.Count;
        StopAllRoutines();
        Engine.Tweens.Tweens.Kill(SceneObject);
        Endscreens.LevelCompleteController.SetCheatStars(stars);
        EndLevel();
    }

    /// <summary>Debug: kills the field and makes the next wave the one asked for (counted from 1).</summary>
    public void SetWaveCheat(int waveIndex)
    {
        Debug.ConsoleCommands.KillAll();
        StopAllRoutines();
        // NextWave adds one before reading the zero-based list: asking for wave 3 stores 1, which
        // becomes index 2. Set after KillAll, since those deaths may move the index.
        CurrentWaveIndex = waveIndex - 2;
        Engine.Tweens.Tweens.Kill(SceneObject);
    }
}
