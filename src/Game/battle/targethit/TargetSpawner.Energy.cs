/*
 * Runs the energy bar and the special waves it leads to. Kills, misses and cheats change the
 * energy through UpdateEnergy; a full bar locks it and flags the next wave as special, and
 * RestartEnergy later arms another special wave and unlocks the bar. ChooseSpecialWave turns the
 * armed kind, or a forced one, into wave data when the countdown is prepared. The static Set
 * methods leave their request in the debug fields, which the next matching choice uses up.
 */
using System.Globalization;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;
using WaveInfo = Varnhold.Battle.TargetHit.ShootingTargetsWaveEditor.WaveInfo;

namespace Varnhold.Battle.TargetHit;

public sealed partial class TargetSpawner
{
    /// <summary>
    /// Share of the bar covered in a second, so a move from empty to full takes about 1.5 seconds.
    /// </summary>
    private const float ENERGY_SLIDER_SPEED = 0.6667f;

    /// <summary>The armed special wave at the index, the index moving on and wrapping.</summary>
    public WaveData? GetNextSpecialWaveData()
    {
        if (SpecialWaveData.Count == 0)
        {
            return null;
        }
        // The list is public and may have shrunk since the last call, so the stored index is
        // checked before it is used.
        if (_nextSpecialWaveIndex >= SpecialWaveData.Count)
        {
            _nextSpecialWaveIndex = 0;
        }
        var data = SpecialWaveData[_nextSpecialWaveIndex];
        // With three waves the index runs 0, 1, 2 and then 0 again.
        _nextSpecialWaveIndex = (_nextSpecialWaveIndex + 1) % SpecialWaveData.Count;
        return data;
    }

    /// <summary>
    /// Adds a signed change and keeps the result between 0 and MaxEnergy: 95 plus 10 gives 100 when
    /// the maximum is 100. The popup still shows the requested change, here 10, and a change of 0
    /// only redraws the text.
    /// </summary>
    public void UpdateEnergy(int value)
    {
        // A bar that has filled with a wave armed stays locked until RestartEnergy, so later kills
        // and misses can neither drain it nor overwrite the Boss or Bonus text.
        if (!_energyChangeEnabled)
        {
            return;
        }
        _currentEnergy = Math.Clamp(_currentEnergy + value, 0, MaxEnergy);
        if (EnergyText is not null)
        {
            EnergyText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _currentEnergy, MaxEnergy);
        }
        if (value > 0 && PopupRectIncrease is not null)
        {
            PopupsManager.ShowEnergyIncrease(PopupRectIncrease, value);
        }
        else if (value < 0 && PopupRectDecrease is not null)
        {
            PopupsManager.ShowEnergyDecrease(PopupRectDecrease, value);
        }
        // With no special wave armed a full bar is not locked and flags nothing; the next normal
        // wave simply restarts it.
        if (_currentEnergy == MaxEnergy && _specialWaveData is not null)
        {
            _energyChangeEnabled = false;
            _isNextWaveSpecial = true;
            if (EnergyText is not null)
            {
                EnergyText.Value = _specialWaveData.Type == WaveType.Boss ? Strings.Boss : Strings.Bonus;
            }
        }
    }

    protected override void OnTick()
    {
        // A maximum of zero would make the division below meaningless.
        if (EnergySlider is null || MaxEnergy <= 0)
        {
            return;
        }
        var target = _currentEnergy / (float)MaxEnergy;
        var step = ENERGY_SLIDER_SPEED * Time.DeltaTime;
        var value = EnergySlider.Value;
        // Moves towards the target at constant speed and lands exactly on it once the gap is
        // smaller than a step, so the bar cannot swing around the target.
        EnergySlider.Value = MathF.Abs(target - value) < step ? target : value + MathF.Sign(target - value) * step;
    }

    private void RestartEnergy()
    {
        // The old picture is hidden before the field is replaced, as afterwards nothing here would
        // refer to it.
        _specialWaveData?.Image?.SceneObject.SetActive(false);
        _specialWaveData = GetNextSpecialWaveData();
        _specialWaveData?.Image?.SceneObject.SetActive(true);
        // Unlocking has to come before UpdateEnergy, which would otherwise return at once and
        // leave the Boss or Bonus text standing.
        _energyChangeEnabled = true;
        _currentEnergy = StartEnergy;
        UpdateEnergy(0);
    }

    /// <summary>
    /// Picks the data for a special wave. A forced boss, pinata or balloon wave is taken first, in
    /// that order, and its index goes back to -1 so that it applies once. Otherwise the armed kind
    /// decides, and balloon and pinata waves also raise the difficulty by one.
    /// </summary>
    private WaveInfo? ChooseSpecialWave(ShootingTargetsLoaderSO loader)
    {
        WaveInfo? wave;
        if (_debugBossWaveIndex != -1)
        {
            (wave, var file) = ShootingTargetsWaveEditor.GetBossWave(loader, _debugDifficultyIndex, _debugBossWaveIndex, _currentBossWaveTextFile);
            // A null file keeps the remembered one, which is passed in again at the next boss
            // choice.
            _currentBossWaveTextFile = file ?? _currentBossWaveTextFile;
            _debugBossWaveIndex = -1;
            _debugDifficultyIndex = -1;
        }
        else if (_debugPinataWaveIndex != -1)
        {
            wave = ShootingTargetsWaveEditor.GetPinataWave(loader, [_debugDifficultyIndex], _debugPinataWaveIndex);
            _debugPinataWaveIndex = -1;
            _debugDifficultyIndex = -1;
        }
        else if (_debugBalloonWaveIndex != -1)
        {
            wave = ShootingTargetsWaveEditor.GetBalloonWave(loader, null, _debugBalloonWaveIndex);
            // The forced difficulty is left set here, because SpawnBalloonWave still has to read
            // it and resets it itself.
            _debugBalloonWaveIndex = -1;
        }
        else
        {
            switch (_specialWaveData?.Type)
            {
                case WaveType.Balloon:
                    wave = ShootingTargetsWaveEditor.GetBalloonWave(loader, null, -1);
                    _currentDifficulty++;
                    break;
                case WaveType.Pinata:
                    wave = ShootingTargetsWaveEditor.GetPinataWave(loader, GetAvailableDifficulties(), -1);
                    _currentDifficulty++;
                    break;
                // Covers the boss kind and also the case where no special wave is armed.
                default:
                    (wave, var file) = ShootingTargetsWaveEditor.GetBossWave(loader, GetAvailableDifficulties(), -1, _currentBossWaveTextFile);
                    _currentBossWaveTextFile = file ?? _currentBossWaveTextFile;
                    break;
            }
        }
        if (_specialWaveData?.Title is { } title)
        {
            this.Invoke(0.75f, () => title.SetActive(true));
        }
        return wave;
    }

    public void SpawnBalloonWave(WaveInfo wave)
    {
        // Held in a local because the field may point to another wave by the time the delayed
        // calls below run; they must switch the labels of this one.
        var armed = _specialWaveData;
        armed?.LabelOnClear?.SetActive(false);
        armed?.LabelOnFail?.SetActive(false);
        List<int>? difficulties;
        if (_isDebugBalloonWave)
        {
            difficulties = [_debugDifficultyIndex];
            _isDebugBalloonWave = false;
            _debugDifficultyIndex = -1;
        }
        else
        {
            difficulties = GetAvailableDifficulties();
        }
        // The balloon wave ends when its time is up. Spawning is stopped before the field is
        // cleared, and the next wave is prepared after two delays of one second each.
        StartWaveTimer(wave.Duration, () =>
        {
            armed?.LabelOnClear?.SetActive(true);
            BalloonSpawner?.StopSpawning();
            ClearWave();
            this.Invoke(1f, () =>
            {
                armed?.LabelOnClear?.SetActive(false);
                armed?.LabelOnFail?.SetActive(true);
                this.Invoke(1f, () =>
                {
                    armed?.LabelOnFail?.SetActive(false);
                    PrepareNextWave(-1f);
                }, true);
            }, true);
        });
        // Balloon kills passed to this callback go straight to OnTargetKilled, not through
        // TargetKilled, so the callback itself neither adds energy nor ends the wave. Difficulty 1
        // stands in when no pool is available.
        BalloonSpawner?.BeginSpawning(difficulties ?? [1], wave.Duration, t => OnTargetKilled?.Invoke(t), _spawnedTargets);
    }

    /// <summary>Forces the next normal wave; a difficulty or number out of range changes nothing.</summary>
    public static void SetWave(int difficulty, int waveNumber)
    {
        // The difficulty is checked before the loader is asked for its files, as the conditions
        // are evaluated from left to right.
        if (Instance is not { ShootingTargetsLoader: { } loader } spawner || difficulty < 1 || difficulty > MAX_DIFFICULTY
            || waveNumber < 1 || waveNumber > loader.Normal(difficulty).Count)
        {
            return;
        }
        spawner._debugDifficultyIndex = difficulty;
        // Wave numbers count from 1 and the stored index from 0, so wave 3 is kept as 2. It is
        // used when the next normal wave is prepared.
        spawner._debugWaveIndex = waveNumber - 1;
        spawner._isNextWaveSpecial = false;
    }

    /// <summary>Forces the next wave to be that boss file of the difficulty; out of range changes nothing.</summary>
    public static void SetBossWave(int difficulty, int waveNumber)
    {
        if (Instance is { ShootingTargetsLoader: { } loader } spawner && InRange(difficulty, waveNumber, loader.Boss(difficulty).Count))
        {
            spawner._debugBossWaveIndex = waveNumber - 1;
            spawner.ArmDebugWave(difficulty, WaveType.Boss);
        }
    }

    /// <summary>Forces the next wave to be that pinata file of the difficulty, at that difficulty.</summary>
    public static void SetPinataWave(int difficulty, int waveNumber)
    {
        if (Instance is { ShootingTargetsLoader: { } loader } spawner && InRange(difficulty, waveNumber, loader.Pinata(difficulty).Count))
        {
            // Unlike a forced boss or balloon wave, this changes the running difficulty, which
            // stays in force for later waves.
            spawner._currentDifficulty = difficulty;
            spawner._debugPinataWaveIndex = waveNumber - 1;
            spawner.ArmDebugWave(difficulty, WaveType.Pinata);
        }
    }

    /// <summary>Forces the next wave to be the first balloon wave, with balloons of that one difficulty.</summary>
    public static void SetBalloonWave(int difficulty)
    {
        if (Instance is { ShootingTargetsLoader: { } loader } spawner && InRange(difficulty, 1, loader.BalloonWaveJsonFiles.Count))
        {
            spawner._debugBalloonWaveIndex = 0;
            // The index is already back at -1 when the balloons are spawned, so this separate flag
            // tells SpawnBalloonWave to use the forced difficulty.
            spawner._isDebugBalloonWave = true;
            spawner.ArmDebugWave(difficulty, WaveType.Balloon);
        }
    }

    private static bool InRange(int difficulty, int waveNumber, int files) =>
        difficulty >= 1 && difficulty <= MAX_DIFFICULTY && waveNumber >= 1 && waveNumber <= files;

    // The forced wave comes next: its kind is armed (its picture shown) and the bar filled.
    private void ArmDebugWave(int difficulty, WaveType type)
    {
        _debugDifficultyIndex = difficulty;
        // Set directly, because UpdateEnergy does nothing when the bar is already locked.
        _isNextWaveSpecial = true;
        foreach (var data in SpecialWaveData)
        {
            if (data.Type == type)
            {
                _specialWaveData?.Image?.SceneObject.SetActive(false);
                _specialWaveData = data;
                data.Image?.SceneObject.SetActive(true);
                break;
            }
        }
        // Adding the whole maximum fills the bar from any level, as the sum is clamped: 30 plus
        // 100 becomes 100.
        UpdateEnergy(MaxEnergy);
    }

    /// <summary>
    /// The value is not limited to MAX_DIFFICULTY; GetAvailableDifficulties copes with anything
    /// below 1 or above 9.
    /// </summary>
    public static void SetDifficultyCheat(int value)
    {
        if (Instance is not null)
        {
            Instance._currentDifficulty = value;
        }
    }

    public static void SetEnergyOnKill(int value)
    {
        if (Instance is not null)
        {
            Instance.EnergyOnKill = value;
        }
    }
}
