/*
 * Holds the settings and shared state of the mode and ties the hero to it. OnCreate finds the
 * scene's helpers and subscribes to the player spawner; when a hero appears, SetUpHero gives it
 * its lives, listens to its events and prepares the first wave. From then on misses cost energy,
 * damage costs lives through DamageLife, and death stops the clock. The wave and energy code works
 * on the same private fields, so a change to one of them reaches all three areas.
 */
using Varnhold.Battle.Hud;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Delays;
using Varnhold.Core.References;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Popups;
using WaveInfo = Varnhold.Battle.TargetHit.ShootingTargetsWaveEditor.WaveInfo;

namespace Varnhold.Battle.TargetHit;

/// <summary>
/// Runs the target-hit mode: the hero's set-up and apples, the timed waves of targets, the energy bar and the
/// special waves it arms.
/// </summary>
public sealed partial class TargetSpawner : SceneComponent
{
    public const float APPLE_CHANCE = 0.1f;
    /// <summary>
    /// Bounds the forced waves only; the running difficulty may rise past it, as the pools
    /// themselves never go above 5.
    /// </summary>
    public const int MAX_DIFFICULTY = 5;

    public enum WaveType
    {
        Boss = 0,
        Pinata = 1,
        Balloon = 2,
    }

    /// <summary>A special wave: its kind, its picture beside the energy bar, its title and labels.</summary>
    public sealed class WaveData
    {
        public string Name = "";
        public WaveType Type;
        public Image? Image;
        public SceneObject? Title;
        public SceneObject? LabelOnClear;
        public SceneObject? LabelOnFail;
    }

    public static TargetSpawner? Instance { get; private set; }

    public ShootingTargetsLoaderSO? ShootingTargetsLoader;
    public BalloonSpawner? BalloonSpawner;
    /// <summary>
    /// The lives a hero starts with, and also the level below which targets may carry an apple.
    /// </summary>
    public int Lives = 3;
    public ItemHUDController? PlayerApples;
    public SceneObject? UI;
    public Slider? EnergySlider;
    public Text? EnergyText;
    public RectTransform? PopupRectIncrease;
    public RectTransform? PopupRectDecrease;
    public Slider? WaveTimeSlider;
    public Text? WaveTimeText;
    public List<WaveData> SpecialWaveData = [];
    public int StartEnergy;
    public int MaxEnergy = 100;
    public int EnergyOnKill = 10;
    /// <summary>
    /// Energy changes are added as they stand, so a penalty has to be negative.
    /// </summary>
    public int EnergyOnKillFriendly = -10;
    public int EnergyOnMiss = -5;

    [NotCloned]
    private PlayerSpawner? _playerSpawner;

    [NotCloned]
    private LowHealthPulseEffect? _pulseEffect;

    [NotCloned]
    private MainUIHolder? _mainUIHolder;

    [NotCloned]
    private Character? _character;

    /// <summary>
    /// Shared with the balloon spawner, which is handed this very list.
    /// </summary>
    [NotCloned]
    private readonly List<ShootingTarget> _spawnedTargets = [];

    /// <summary>
    /// One handle for both the countdown and the wave clock, so stopping it stops whichever is
    /// running.
    /// </summary>
    [NotCloned]
    private TweenHandle _timerTween;

    /// <summary>
    /// False from the moment the bar fills with a special wave armed until RestartEnergy.
    /// </summary>
    [NotCloned]
    private bool _energyChangeEnabled = true;

    [NotCloned]
    private int _currentEnergy;

    [NotCloned]
    private bool _appleSpawnedInWave;

    [NotCloned]
    private TextAsset? _currentWaveTextFile;

    [NotCloned]
    private TextAsset? _currentBossWaveTextFile;

    [NotCloned]
    private int _currentDifficulty = 1;

    [NotCloned]
    private bool _isNextWaveSpecial;

    /// <summary>
    /// The armed wave stays here while it is being played and is replaced when the energy restarts
    /// or a wave is forced.
    /// </summary>
    [NotCloned]
    private WaveData? _specialWaveData;

    [NotCloned]
    private int _nextSpecialWaveIndex;

    /// <summary>
    /// Shared by the forced waves of all kinds; -1 means that none is set.
    /// </summary>
    [NotCloned]
    private int _debugDifficultyIndex = -1;

    [NotCloned]
    private int _debugWaveIndex = -1;

    [NotCloned]
    private int _debugBossWaveIndex = -1;

    [NotCloned]
    private int _debugPinataWaveIndex = -1;

    [NotCloned]
    private int _debugBalloonWaveIndex = -1;

    [NotCloned]
    private bool _isDebugBalloonWave;

    /// <summary>
    /// Set when a wave times out and reset by ClearWave.
    /// </summary>
    [NotCloned]
    private bool _isEliminatorWave;

    [NotCloned]
    private WaveInfo? _currentWave;

    public event Action? OnWaveCleared;
    public event Action? OnBossWaveCleared;
    public event Action<ShootingTarget>? OnTargetKilled;
    public event Action? OnPinataHit;

    /// <summary>
    /// Decided when the wave is chosen, so it already describes the coming wave during its
    /// countdown.
    /// </summary>
    public bool IsCurrentWaveSpecial { get; private set; }

    public int CurrentEnergy => _currentEnergy;
    public int CurrentDifficulty => _currentDifficulty;
    public bool IsNextWaveSpecial => _isNextWaveSpecial;
    public bool IsEliminatorWave => _isEliminatorWave;
    public bool EnergyChangeEnabled => _energyChangeEnabled;
    public WaveData? ArmedSpecialWave => _specialWaveData;
    public WaveInfo? CurrentWave => _currentWave;
    public IReadOnlyList<ShootingTarget> SpawnedTargets => _spawnedTargets;
    public bool IsTimerRunning => _timerTween.IsActive;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => Instance = null;

    protected override void OnCreate()
    {
        Instance = this;
        // Init subscribes through this field, so it has to be found first.
        _playerSpawner = SceneManager.FindFirstOfType<PlayerSpawner>();
        _pulseEffect = SceneManager.FindFirstOfType<LowHealthPulseEffect>();
        _mainUIHolder = SceneManager.FindFirstOfType<MainUIHolder>();
        // The hero's set-up must hear the spawner's first spawn, which happens in the spawner's own first frame.
        Init();
    }

    protected override void OnDestroyed()
    {
        if (_playerSpawner is not null)
        {
            // The player spawner may outlive this object and must not call into it afterwards.
            _playerSpawner.OnSpawn -= SetUpHero;
        }
        _timerTween.Kill();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void OnFirstFrame()
    {
        // Armed before the energy is set below, since a bar that starts full can only flag a
        // special wave if one is armed.
        _specialWaveData = GetNextSpecialWaveData();
        _specialWaveData?.Image?.SceneObject.SetActive(true);
        // With no hero yet, the displays stay hidden; SetUpHero shows the apples and the energy
        // bar, and StartWave the wave slider.
        if (_character is null)
        {
            PlayerApples?.SceneObject.SetActive(false);
            WaveTimeSlider?.SceneObject.SetActive(false);
            EnergySlider?.SceneObject.SetActive(false);
        }
        if (EnergySlider is not null)
        {
            EnergySlider.Value = 0f;
        }
        // Applied as a change from 0, so a positive start value also shows the increase popup.
        UpdateEnergy(StartEnergy);
    }

    public void Init()
    {
        if (_playerSpawner is not null)
        {
            // Removing before adding keeps a single subscription when Init is called again; two
            // would set up the hero twice.
            _playerSpawner.OnSpawn -= SetUpHero;
            _playerSpawner.OnSpawn += SetUpHero;
        }
    }

    /// <summary>
    /// Prepares a newly spawned hero: equipment built from an empty list, fixed damage and lives,
    /// event handlers, and then the first wave.
    /// </summary>
    private void SetUpHero(Character hero)
    {
        _character = hero;
        // Lives, not health, count here: the hero's hits show no numbers.
        if (hero.StickmanBodyparts is { } parts)
        {
            parts.ShowDamageNumbers = false;
        }
        if (hero.Equipment is EquipmentPlayer equipment)
        {
            equipment.ChangeEquipment(EquipmentPlayer.CreateEquipmentData([], hero.Kind, hero.AsOwner), null);
        }
        hero.BaseDamage.ClearIncreasers();
        hero.BaseDamage.AddIncreaser("damage", 1f);
        // Earlier increasers are dropped first, so that they do not add to the lives granted here.
        hero.Lives.ClearIncreasers();
        hero.Lives.AddIncreaser("lives", Lives);
        if (hero.Events is { } events)
        {
            events.OnDie += HeroDied;
            events.OnMiss += HeroMissed;
            events.OnDamaged += HeroDamaged;
        }
        // Subscribed after the lives are set, so the first drawing is done by the direct call
        // below.
        hero.Lives.OnChanged += DrawApples;
        PlayerApples?.SceneObject.SetActive(true);
        DrawApples(hero.Lives.Value);
        // A delay of 0 starts a normal first wave without a countdown.
        PrepareNextWave(0f);
        EnergySlider?.SceneObject.SetActive(true);
    }

    private void HeroDied(Character? hero)
    {
        _ = hero;
        WaveTimeSlider?.SceneObject.SetActive(false);
        // Stops the running countdown or clock, so its end cannot lead on to another wave.
        _timerTween.Kill();
    }

    private void HeroMissed(Character? hero)
    {
        _ = hero;
        UpdateEnergy(EnergyOnMiss);
    }

    private void HeroDamaged(Character? hero, DamageInfo info, float amount, float oldPercent, float newPercent)
    {
        _ = info;
        _ = oldPercent;
        _ = newPercent;
        if (hero is not null)
        {
            // Damage is rounded up to whole lives, so a hit of 0.2 still costs one.
            DamageLife(hero.Transform.Position, (int)MathF.Ceiling(amount));
        }
    }

    private void DrawApples(float lives) => PlayerApples?.DrawItem((int)MathF.Ceiling(lives));

    /// <summary>
    /// Takes lives from the hero, for damage and for killed friendly targets alike, and does
    /// nothing before a hero exists. The position only places the broken-apple popup.
    /// </summary>
    public void DamageLife(System.Numerics.Vector3 position, int amount)
    {
        if (_character is null)
        {
            return;
        }
        _character.Lives.Remove(amount);
        PlayerApples?.DrawItem((int)MathF.Ceiling(_character.Lives.Value));
        PopupsManager.ShowBrokenApple(position);
        if (_pulseEffect is { } pulse)
        {
            pulse.StartPulse();
            pulse.Invoke(1f, pulse.StopPulse, true);
        }
        // The IsDead check keeps a hero that is already dead from dying again when more lives are
        // lost.
        if (_character.Lives.Value <= 0f && !_character.IsDead)
        {
            (_playerSpawner?.CurrentCharacter ?? _character).Die();
        }
    }

    public void SetDifficulty(int value) => _currentDifficulty = value;

    public void ToggleUI(bool isOn) => UI?.SetActive(isOn);
}
