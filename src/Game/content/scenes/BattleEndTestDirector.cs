using System.Globalization;
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Core.Delays;
using Varnhold.Core.Messages;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Localization;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Plays fake battles for the end screens: the battle's counters are set as a real battle would leave them, a win is
/// the level spawner's message and a defeat is the hero's death. Left alone it wins the first battle, then loses the
/// second and lets the continue offer run out.
/// </summary>
public sealed class BattleEndTestDirector : SceneComponent
{
    /// <summary>One fake battle's scene objects.</summary>
    public sealed record Battle(SceneObject Root, LevelCompleteController Win, GameOverController Defeat, Text Coins, Text Wave);

    // Counted in frames, not seconds: a slow start (or a loaded machine) then only lets the screens run further
    // ahead of the schedule, never behind it.
    public const int AUTO_WIN = 30;
    public const int AUTO_NEW_BATTLE = 800;
    public const int AUTO_LOSE = 820;

    public Func<Battle>? BuildBattle;

    /// <summary>Whether the director plays the win and the defeat by itself until a key is pressed.</summary>
    public bool Autoplay = true;

    private Battle? _battle;
    private int _startedAt;
    private bool _touched;
    private int _step;

    /// <summary>The battle being played.</summary>
    public Battle? Current => _battle;

    // Run alone, the scene brings its managers.
    protected override void OnCreate() => ShowcaseManagers.Start();

    protected override void OnFirstFrame()
    {
        _startedAt = Time.FrameCount;
        NewBattle();
    }

    protected override void OnTick()
    {
        if (GameInput.GetKeyDown(Key.W))
        {
            _touched = true;
            Win();
        }
        else if (GameInput.GetKeyDown(Key.L))
        {
            _touched = true;
            Lose();
        }
        else if (GameInput.GetKeyDown(Key.A))
        {
            _touched = true;
            Start_Admob.RewardVideoLoaded();
        }
        else if (GameInput.GetKeyDown(Key.N))
        {
            _touched = true;
            NewBattle();
        }
        if (_battle is not null)
        {
            _battle.Coins.Value = Currency.Coins.Value.ToString(CultureInfo.InvariantCulture);
        }
        AutoPlay(Time.FrameCount - _startedAt);
    }

    private void AutoPlay(int t)
    {
        if (_touched || !Autoplay)
        {
            return;
        }
        if (_step == 0 && t >= AUTO_WIN)
        {
            _step++;
            // An ad ready at once, so the doubling offers show from the start.
            Start_Admob.RewardVideoLoaded();
            Win();
        }
        else if (_step == 1 && t >= AUTO_NEW_BATTLE)
        {
            _step++;
            NewBattle();
        }
        else if (_step == 2 && t >= AUTO_LOSE)
        {
            _step++;
            Lose();
        }
    }

    /// <summary>The last wave is down: the level spawner's message.</summary>
    public void Win() => this.PublishMessage(Message.LevelComplete);

    /// <summary>The hero falls: what the spawner's death event hands the defeat screen.</summary>
    public void Lose() => _battle?.Defeat.ShowGameOverDelayed(null);

    /// <summary>A fresh battle on level 7, in wave 3 of 5, with 12 kills, 15 coins and 65 % accuracy so far.</summary>
    public void NewBattle()
    {
        if (_battle is not null)
        {
            SceneObject.Destroy(_battle.Root);
        }
        LevelsManager.Level = 7;
        LevelsManager.CurrentLevelInfo = BattleEndTestScene.Level();
        EnemySpawner.CurrentWaveIndex = 2;
        StatisticsManager.KillsLevel.Value = 12;
        StatisticsManager.ShotsLevel.Value = 20;
        StatisticsManager.HeadshotsLevel.Value = 4;
        StatisticsManager.ApplesLevel.Value = 1;
        StatisticsManager.HitsLevel.Value = 13;
        _battle = BuildBattle?.Invoke();
        if (_battle is not null)
        {
            _battle.Wave.Value = string.Format(CultureInfo.InvariantCulture, "{0} 3/5",
                Localizations.GetTranslation(WAVE_ID, WAVE_DEFAULT));
            // The battle's coins arrive a frame later, as kills would bring them.
            InvokeCoins(_battle);
            // A test scene cannot be reloaded by its build index; a restart here is a new battle instead.
            var battle = _battle;
            battle.Win.RestartButton?.OnClick.AddListener(() => this.InvokeNextFrame(NewBattle));
            if (battle.Defeat.RestartCampaignButton is { } restart)
            {
                restart.OnClick.AddListener(() => this.InvokeNextFrame(() =>
                {
                    if (restart.GetComponent<RestartForFood>()?.NotEnoughPanel is not { ActiveSelf: true })
                    {
                        NewBattle();
                    }
                }));
            }
        }
    }

    public const string WAVE_ID = "BEWAVE01";
    public const string WAVE_DEFAULT = "Wave";

    private void InvokeCoins(Battle battle) => Core.Delays.DelaysExtensions.InvokeAfterFrames(this, 2, () =>
    {
        if (battle == _battle)
        {
            Currency.Coins.Add(15);
        }
    });
}
