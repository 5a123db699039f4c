/*
 * Takes the mode from one wave to the next. PrepareNextWave chooses a wave and counts down,
 * StartWave spawns it and starts its clock, and the wave ends either in TargetKilled, when the
 * last enemy or a boss dies, or in WaveTimedOut. Both endings call ClearWave and then lead back to
 * PrepareNextWave after a pause. Countdown and wave clock share _timerTween, and _spawnedTargets
 * holds the targets that decide whether a wave is over.
 */
using System.Globalization;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using EnemyData = Varnhold.Battle.TargetHit.ShootingTargetsWaveEditor.EnemyData;
using WaveInfo = Varnhold.Battle.TargetHit.ShootingTargetsWaveEditor.WaveInfo;

namespace Varnhold.Battle.TargetHit;

public sealed partial class TargetSpawner
{
    private const float STANDARD_COUNTDOWN = 1.5f;
    private const float SPECIAL_COUNTDOWN = 3f;

    // Pooled difficulties by the current difficulty.
    private static readonly int[][] _pools =
    [
        [1], [1, 2], [1, 2, 3], [2, 3], [2, 3, 4], [2, 3, 4], [2, 3, 4, 5], [2, 3, 4, 5], [2, 3, 4, 5],
    ];

    /// <summary>
    /// Gives the difficulties a wave may be drawn from: null below 1, the pool at index difficulty
    /// minus one for 1 to 9, and 3 to 5 from 10 upwards. Difficulty 4, for example, gives 2 and 3.
    /// The pool is copied into a new list, so a caller cannot alter the shared table.
    /// </summary>
    public List<int>? GetAvailableDifficulties()
    {
        if (_currentDifficulty <= 0)
        {
            return null;
        }
        return _currentDifficulty >= 10 ? [3, 4, 5] : [.. _pools[_currentDifficulty - 1]];
    }

    /// <summary>Chooses the next wave and counts down to it; -1 is the standard countdown.</summary>
    public void PrepareNextWave(float delay)
    {
        WaveTimeSlider?.SceneObject.SetActive(false);
        if (WaveTimeText is not null)
        {
            WaveTimeText.Value = "";
        }
        // Whatever countdown or clock is still running is stopped, so that two waves are not led
        // on at the same time.
        _timerTween.Kill();
        if (ShootingTargetsLoader is not { } loader)
        {
            return;
        }
        WaveInfo? wave;
        // A special wave goes before an eliminator wave, and both go before a normal one. The
        // eliminator flag is not reset here but by ClearWave when a wave ends.
        if (_isNextWaveSpecial)
        {
            wave = ChooseSpecialWave(loader);
            IsCurrentWaveSpecial = true;
            _isNextWaveSpecial = false;
            // Replaces the delay passed in, even one of 0.
            delay = SPECIAL_COUNTDOWN;
        }
        else if (_isEliminatorWave)
        {
            wave = ShootingTargetsWaveEditor.GetEliminatorWave(loader);
            IsCurrentWaveSpecial = false;
        }
        else
        {
            // A special wave leaves the bar full while it is played, so the first normal wave
            // after it is the point where the energy restarts and the next special wave is armed.
            if (_currentEnergy == MaxEnergy)
            {
                RestartEnergy();
            }
            if (_debugWaveIndex != -1)
            {
                wave = ShootingTargetsWaveEditor.GetWaveByIndex(loader, _debugDifficultyIndex, _debugWaveIndex, _currentWaveTextFile).Wave;
                // A forced wave is used once; its file is not remembered, so _currentWaveTextFile
                // still names the last one chosen the ordinary way.
                _debugWaveIndex = -1;
                _debugDifficultyIndex = -1;
            }
            else
            {
                (wave, var file) = ShootingTargetsWaveEditor.GetWave(loader, GetAvailableDifficulties(), _currentWaveTextFile);
                _currentWaveTextFile = file ?? _currentWaveTextFile;
            }
            IsCurrentWaveSpecial = false;
        }
        _currentWave = wave;
        // A delay of -1 becomes 1.5 seconds, while 0 passes through and starts the wave at once.
        var countdown = delay < 0f ? STANDARD_COUNTDOWN : delay;
        if (countdown <= 0f)
        {
            StartWave(wave);
            return;
        }
        _timerTween = Tweens.Value(0f, 1f, countdown, v =>
        {
            if (WaveTimeSlider is not null)
            {
                // The slider runs from 1 down to 0 in the countdown, the opposite way to the clock
                // of the wave itself.
                WaveTimeSlider.Value = 1f - v;
            }
        }).SetEase(Ease.Linear).OnComplete(() => StartWave(wave)).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void StartWave(WaveInfo? wave)
    {
        WaveTimeSlider?.SceneObject.SetActive(true);
        if (wave is null)
        {
            // A pool with no file leaves no wave to play; the next one is tried after the usual pause.
            this.Invoke(STANDARD_COUNTDOWN, () => PrepareNextWave(-1f));
            return;
        }
        // The armed kind alone is not enough, since a special wave is usually armed while normal
        // waves are played.
        if (IsCurrentWaveSpecial && _specialWaveData?.Type == WaveType.Balloon)
        {
            SpawnBalloonWave(wave);
        }
        else
        {
            SpawnWave(wave);
        }
    }

    public void SpawnWave(WaveInfo wave)
    {
        // Allows at most one apple helmet for each wave spawned here.
        _appleSpawnedInWave = false;
        foreach (var record in wave.EnemiesData)
        {
            SpawnTarget(record);
        }
        StartWaveTimer(wave.Duration, WaveTimedOut);
    }

    private void StartWaveTimer(float duration, Action onEnd)
    {
        // The handle may still hold another timer, for instance when SpawnEliminatorWave starts a
        // wave without a countdown.
        _timerTween.Kill();
        // The tween gets at least 0.01 seconds, so a wave with no duration still runs through its
        // normal end.
        _timerTween = Tweens.Value(0f, 1f, MathF.Max(duration, 0.01f), v =>
        {
            if (WaveTimeSlider is not null)
            {
                WaveTimeSlider.Value = v;
            }
            if (WaveTimeText is not null)
            {
                // Rounded up, so 00:00 appears only when the time is really over: with 20 seconds
                // and v at 0.96, the remaining 0.8 is shown as 00:01.
                WaveTimeText.Value = FormatAsClockTime((int)MathF.Ceiling((1f - v) * duration));
            }
        }).SetEase(Ease.Linear).OnComplete(onEnd).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public void SpawnTarget(EnemyData record)
    {
        if (record.EnemySO is not { } definition)
        {
            Engine.Diagnostics.Log.Warning("Target-hit: the wave names a target \"" + record.ID + "\" with no definition; skipped");
            return;
        }
        var character = definition.Spawn(null, -1, true, null);
        if (character is null)
        {
            return;
        }
        character.Transform.Position = record.WorldPosition;
        if (character.StickmanBodyparts is { } parts)
        {
            parts.ShowDamageNumbers = false;
        }
        record.SetData(character.SceneObject);
        // An apple is offered only while the hero has fewer than the full lives. The random roll
        // comes after the cheaper conditions, so it is made just for targets that could carry one.
        if (definition.AppleCanSpawn && _character is not null && _character.Lives.Value < Lives && !_appleSpawnedInWave
            && Engine.Loop.GameRandom.Value < APPLE_CHANCE && Core.Templates.TemplatesManager.AppleHelmetSO() is { } apple)
        {
            _appleSpawnedInWave = true;
            // The helmet is put on a copy, because the definition may serve other records, which
            // must not get the apple too.
            var withApple = Engine.Content.DataAsset.Instantiate(definition);
            withApple.FinalTemplate = definition.FinalTemplate;
            withApple.Helmet = apple;
            withApple.EquipItems(character);
            character.Equipment?.ChangeEquipment(null);
            record.EnemySO = withApple;
        }
        // A character without this component is never listed, so it does not hold up the end of
        // the wave and ClearWave does not touch it.
        if (character.GetComponent<ShootingTarget>() is not { } target)
        {
            return;
        }
        _spawnedTargets.Add(target);
        target.IsBoss = definition.Type is EnemyType.Boss or EnemyType.BossMage;
        if (character.Events is not { } events)
        {
            return;
        }
        // AnyEnemyAlive goes by this list, so a target has to leave it on death for the wave to be
        // able to end.
        events.OnSpawnerDie += () => _spawnedTargets.Remove(target);
        if (character is CharacterTargetPinata)
        {
            events.OnGetHit += _ => OnPinataHit?.Invoke();
        }
        if (character is CharacterShooter shooter)
        {
            // One shot a wave: the last one comes when the wave ends.
            events.OnPostAttack += _ => shooter.StopShooting();
        }
        events.OnDieReward += () => TargetKilled(target);
    }

    /// <summary>
    /// Books a kill and ends the wave if it was the deciding one. A friendly target changes the
    /// energy by its own amount and costs the hero a life.
    /// </summary>
    private void TargetKilled(ShootingTarget target)
    {
        OnTargetKilled?.Invoke(target);
        if (target.Type == ShootingTarget.TargetType.Friendly)
        {
            UpdateEnergy(EnergyOnKillFriendly);
            DamageLife(target.Transform.Position, 1);
        }
        else
        {
            UpdateEnergy(EnergyOnKill);
        }
        // Friendly targets do not keep a wave going, and a dead boss ends it even while other
        // enemies stand.
        if (AnyEnemyAlive() && !target.IsBoss)
        {
            return;
        }
        // Without this the clock could still run out and treat the cleared wave as failed.
        _timerTween.Kill();
        ClearWave();
        // Null for a normal wave, although a special one may be armed for later; its labels and
        // event must not be used yet.
        var special = IsCurrentWaveSpecial ? _specialWaveData : null;
        if (special?.Type == WaveType.Boss)
        {
            OnBossWaveCleared?.Invoke();
        }
        else
        {
            OnWaveCleared?.Invoke();
        }
        if (special?.LabelOnClear is { } label)
        {
            this.Invoke(0.75f, () => label.SetActive(true));
            // Counted from the kill like the label, so the label has 1.75 seconds before the next
            // countdown is prepared.
            this.Invoke(2.5f, () => PrepareNextWave(-1f));
            return;
        }
        PrepareNextWave(-1f);
    }

    /// <summary>
    /// Ends a wave whose time is up. A special wave with a fail label goes on to an ordinary choice
    /// of the next wave; every other wave leads to the eliminator wave.
    /// </summary>
    private void WaveTimedOut()
    {
        // Has to come before the eliminator flag is set below, because ClearWave resets that flag.
        ClearWave();
        var special = IsCurrentWaveSpecial ? _specialWaveData : null;
        if (special?.LabelOnFail is { } label)
        {
            this.Invoke(0.25f, () => label.SetActive(true));
            this.Invoke(2.5f, () => PrepareNextWave(-1f));
            return;
        }
        // A timed-out boss wave has no way on without a fail label; it goes on like a failed normal wave, so the
        // mode never stalls with the clock stopped.
        _isEliminatorWave = true;
        var fail = _specialWaveData?.LabelOnFail;
        if (fail is not null)
        {
            this.Invoke(0.125f, () => fail.SetActive(true), true);
        }
        this.Invoke(1.25f, () => PrepareNextWave(-1f), true);
    }

    /// <summary>
    /// Starts the eliminator wave at once, with no countdown, and does nothing when there is no
    /// loader or no such wave.
    /// </summary>
    public void SpawnEliminatorWave()
    {
        if (ShootingTargetsLoader is null || ShootingTargetsWaveEditor.GetEliminatorWave(ShootingTargetsLoader) is not { } wave)
        {
            return;
        }
        IsCurrentWaveSpecial = false;
        _specialWaveData?.LabelOnFail?.SetActive(true);
        SpawnWave(wave);
    }

    /// <summary>
    /// Takes the remaining targets off the field and empties the list. Targets other than shooters
    /// are cleared directly, while a shooter with an aim component first gets its last shot.
    /// </summary>
    public void ClearWave()
    {
        // Clearing a target may raise its events, whose handler removes it from the list; changing
        // the list during its own loop would throw.
        var copy = _spawnedTargets.ToArray();
        foreach (var target in copy)
        {
            if (!target.IsAlive() || target.Character is not { } character)
            {
                continue;
            }
            character.IsUnkillable = true;
            target.GetComponent<ShootingTargetMovement>()?.Stop();
            if (character is not CharacterShooter shooter)
            {
                target.Clear();
            }
            else if (shooter.GetComponent<ShooterAimAI>() is { } aim)
            {
                FireLastShot(target, shooter, aim);
            }
        }
        _isEliminatorWave = false;
        _spawnedTargets.Clear();
    }

    // A shooter left at the end of a wave fires once more, at the hero's body, then hides; a boss stays, unkillable.
    private static void FireLastShot(ShootingTarget target, CharacterShooter shooter, ShooterAimAI aim)
    {
        shooter.StartShooting();
        aim.NextAttackAlwaysHit();
        aim.StartAim(0f);
        // A boss has already been told to fire at this point; it only skips the handler that would
        // hide it.
        if (target.IsBoss || shooter.Events is not { } events)
        {
            return;
        }
        // Declared before it is assigned, so that the handler can name itself and unsubscribe
        // after the first shot.
        Action<Character?>? afterShot = null;
        afterShot = _ =>
        {
            events.OnPostAttack -= afterShot;
            if (target.IsAlive())
            {
                target.Clear();
            }
        };
        events.OnPostAttack += afterShot;
    }

    /// <summary>
    /// Looks at the type of the listed targets and not at their health, so it relies on dead ones
    /// having been removed.
    /// </summary>
    public bool AnyEnemyAlive()
    {
        foreach (var t in _spawnedTargets)
        {
            if (t.Type == ShootingTarget.TargetType.Enemy)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Turns 75 into 01:15. Minutes do not roll over into hours, so 3600 becomes 60:00.
    /// </summary>
    public static string FormatAsClockTime(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);
}
