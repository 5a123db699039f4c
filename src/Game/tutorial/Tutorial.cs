using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Core;
using Varnhold.Enemies;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Progression;
using Varnhold.UI.Dialogue;
using Varnhold.UI.Localization;

namespace Varnhold.Tutorial;

/// <summary>
/// The first battle of a new player: weak enemies walk in one at a time and stop short of the hero, and for each
/// the hand and a bubble teach the shot (press, pull back, let go). Every kill fills a step of the level bar; after
/// the last the tutorial is complete and the level is won as any other.
/// </summary>
public sealed class Tutorial : SceneComponent
{
    public const string PRESS_ID = "TUTPRESS";
    public const string PRESS_DEFAULT = "Press and hold!";
    public const string PULL_ID = "TUTPULL";
    public const string PULL_DEFAULT = "Pull back to aim!";
    public const string RELEASE_ID = "TUTRELEASE";
    public const string RELEASE_DEFAULT = "Let go to shoot!";

    /// <summary>Enemies to beat, one per step of the bar.</summary>
    public int Steps = 3;

    /// <summary>How far from the hero a tutorial enemy stops: well inside the view, out of its sword's reach.</summary>
    public float EnemyStopDistance = 14f;

    /// <summary>Seconds between a kill and the next enemy.</summary>
    public float NextEnemyDelay = 1.2f;

    /// <summary>How long the pull is held before the bubble says to let go.</summary>
    public float ReleaseHintDelay = 0.6f;

    /// <summary>Where the hand presses, from the hero, in world units: ahead of it and up, where a player would.</summary>
    public Vector3 PressOffset = new(4.5f, 5.5f, 0f);

    /// <summary>Where the hand's drag ends, from the hero: back and down, as a bow is drawn.</summary>
    public Vector3 PullOffset = new(1f, 3f, 0f);

    public static bool IsTutorialRunning { get; private set; }

    /// <summary>Raised when the player leaves the first win for the map.</summary>
    public static event Action? OnFinishTutorial;

    private LevelEnemySpawner? _spawner;
    private TutorialController? _controller;
    private Character? _enemy;
    private int _kills;
    private bool _waitingForPress;
    private Action? _onStartDrag;
    private Action? _onEndDrag;
    private Action? _spawnNext;
    private Action? _showRelease;

    public int Kills => _kills;

    /// <summary>Creates the tutorial from its template.</summary>
    public static SceneObject CreateTutorial(SceneObject template) => SceneObject.Instantiate(template);

    public static void OnFinishTutorialInvoke() => OnFinishTutorial?.Invoke();

    protected override void OnCreate()
    {
        _onStartDrag = HandleStartDrag;
        _onEndDrag = HandleEndDrag;
        _spawnNext = SpawnNext;
        _showRelease = ShowRelease;
    }

    protected override void OnActivated()
    {
        ShooterAimPlayer.OnStartDrag += _onStartDrag;
        ShooterAimPlayer.OnEndDrag += _onEndDrag;
    }

    protected override void OnDeactivated()
    {
        ShooterAimPlayer.OnStartDrag -= _onStartDrag;
        ShooterAimPlayer.OnEndDrag -= _onEndDrag;
    }

    protected override void OnFirstFrame()
    {
        _spawner = EnemySpawner.Instance as LevelEnemySpawner;
        if (_spawner is null)
        {
            Destroy(SceneObject);
            return;
        }
        IsTutorialRunning = true;
        TutorialManager.Finish(TutorialManager.CAMPAIGN_BUTTON_KEY);
        TutorialManager.Finish(TutorialManager.LEVEL_SIGN_KEY);
        _controller = TutorialController.Ensure();
        _spawner.InitSlider(Steps);
        StatisticsManager.LevelStart();
        SpawnNext();
    }

    private void SpawnNext()
    {
        if (_spawner is null || FirstUnit() is not { } unit)
        {
            Finish();
            return;
        }
        var enemy = unit.Spawn(HandleEnemyDeath, _spawner.GetEnemyLevel(), true, null);
        if (enemy is null)
        {
            Finish();
            return;
        }
        enemy.Transform.SetParent(_spawner.Transform, true);
        enemy.Transform.Position = new Vector3(EnemySpawner.GROUND_X, SpawnWrapperSO.GROUND_Y, 0f);
        // The tutorial's enemies never hurt: walkers stop short and hold their swords, shooters always miss.
        if (enemy.GetComponent<Walker>() is { } walker)
        {
            walker.SetStopDistance(EnemyStopDistance);
            walker.CanAttack(false, false);
        }
        if (enemy.GetComponent<ShooterAimEnemy>() is { } aim)
        {
            aim.ForcedMissCount = 9999;
        }
        _enemy = enemy;
        ShowPress();
    }

    // The level's own first enemy, so the first battle shows what the campaign starts with.
    private SpawnWrapperSO? FirstUnit()
    {
        var waves = LevelsManager.CurrentLevelInfo?.Waves;
        if (_spawner is null || waves is null)
        {
            return null;
        }
        for (var w = 0; w < waves.Count; w++)
        {
            var units = waves[w].Units;
            if (units is null)
            {
                continue;
            }
            for (var i = 0; i < units.Count; i++)
            {
                if (_spawner.GetEnemy(units[i]) is { } unit)
                {
                    return unit;
                }
            }
        }
        return null;
    }

    private void HandleEnemyDeath()
    {
        _enemy = null;
        _kills++;
        _spawner?.SetSliderStep();
        _controller?.DisableAll(true);
        _waitingForPress = false;
        if (_kills >= Steps)
        {
            Finish();
            return;
        }
        Tweens.DelayedCall(NextEnemyDelay, _spawnNext!).SetTarget(this).LinkTo(this);
    }

    private void ShowPress()
    {
        _waitingForPress = true;
        Say(Localizations.GetTranslation(PRESS_ID, PRESS_DEFAULT));
        if (_controller?.Hand is { } hand && HeroPoint(PressOffset) is { } from && HeroPoint(PullOffset) is { } to)
        {
            hand.SetHandSortingOrder("UI", 1000);
            hand.EnableDrag(from, to);
        }
    }

    private void HandleStartDrag()
    {
        if (!_waitingForPress || _enemy is null)
        {
            return;
        }
        _waitingForPress = false;
        _controller?.DisableAll(true);
        Say(Localizations.GetTranslation(PULL_ID, PULL_DEFAULT));
        Tweens.Kill(_showRelease!);
        Tweens.DelayedCall(ReleaseHintDelay, _showRelease!).SetId(_showRelease!).SetTarget(this).LinkTo(this);
    }

    private void ShowRelease()
    {
        if (_enemy is null || _waitingForPress)
        {
            return;
        }
        // A finger that only presses has drawn nothing yet: "let go" waits for the pull.
        if (SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is CharacterShooter { IsAiming: false })
        {
            Tweens.DelayedCall(ReleaseHintDelay, _showRelease!).SetId(_showRelease!).SetTarget(this).LinkTo(this);
            return;
        }
        DialogueManager.DestroyAllTutorialPopups(true, 0f);
        Say(Localizations.GetTranslation(RELEASE_ID, RELEASE_DEFAULT));
    }

    // A shot that left the enemy standing: show the whole move again.
    private void HandleEndDrag()
    {
        Tweens.Kill(_showRelease!);
        if (_enemy is not null && !_enemy.IsDead && !_waitingForPress)
        {
            // Let go already: while the arrow flies the bubble has nothing left to ask.
            DialogueManager.DestroyAllTutorialPopups(true, 0f);
            Tweens.DelayedCall(1.5f, ShowAgain).SetTarget(this).LinkTo(this);
        }
    }

    private void ShowAgain()
    {
        if (_enemy is not null && !_enemy.IsDead && !_waitingForPress)
        {
            _controller?.DisableAll(true);
            ShowPress();
        }
    }

    private void Say(string text)
    {
        if (SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is { } hero)
        {
            DialogueManager.ShowTutorialMessage(hero.Transform.Position + new Vector3(3f, 5.5f, 0f), hero.Transform, text);
        }
    }

    // A point beside the hero, on the screen.
    private static Vector2? HeroPoint(Vector3 offset)
    {
        if (SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is not { } hero || Camera.Main is not { } camera)
        {
            return null;
        }
        var screen = camera.WorldToScreenPoint(hero.Transform.Position + offset);
        return new Vector2(screen.X, screen.Y);
    }

    private void Finish()
    {
        if (!IsTutorialRunning)
        {
            return;
        }
        IsTutorialRunning = false;
        _controller?.DisableAll(true);
        Settings.TutorialComplete = true;
        _spawner?.EndLevel();
    }

    protected override void OnDestroyed()
    {
        if (IsTutorialRunning)
        {
            IsTutorialRunning = false;
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        IsTutorialRunning = false;
        OnFinishTutorial = null;
    }
}
