using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Battle.Modes;
using Varnhold.Battle.TargetHit;
using Varnhold.Characters;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Support;
using Varnhold.Game.Tests.UI;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Game.Tests.Progression;

/// <summary>Endless and boss-fight battles played from the main menu to their defeat screen and on.</summary>
public sealed class ModeDefeatTests : IDisposable
{
    private readonly CampaignHost _game = new() { RealBattle = true };

    public void Dispose() => _game.Dispose();

    private static CharacterShooter? Hero() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    private static GameOverController Screen() => SceneManager.FindFirstOfType<GameOverController>()!;

    private static GameModeUIGameplay ModeUI() => GameModeUIGameplay.CurrentModeUI!;

    // A returning player with three stars on each of the first levels.
    private static void StarsWon(int stars)
    {
        for (var level = 1; stars > 0; level++, stars -= 3)
        {
            LevelsManager.SetStars(level, Math.Min(3, stars));
        }
    }

    private void Enter(string button, int scene)
    {
        _game.TapUntil(CampaignHost.Find(button).Transform, () => ScenesLoader.CurrentScene == scene && !ScenesLoader.IsLoading, button + " never started its mode");
        Assert.True(_game.Host.StepUntil(() => Hero() is not null, 600), "no hero came");
    }

    // Shoots until the battle has the kills asked for, then lets the enemies win; an enemy that leaves the hero alone
    // for a while is shot as well, so that the next ones come. The continue offer is left to run out.
    private void KillThenLose(int kills)
    {
        var shots = new PlayerShots(_game.Host);
        var screen = Screen();
        var (calm, hp) = (0, float.MaxValue);
        for (var i = 0; i < 60 * 600 && !screen.GameOverCanvas!.ActiveInHierarchy; i++)
        {
            var hero = Hero();
            if (hero is not null && !hero.IsDead)
            {
                calm = hero.HP.Value < hp ? 0 : calm + 1;
                hp = hero.HP.Value;
            }
            if (!GameOverController.GameOverPanelShowed && (StatisticsManager.KillsLevel.Value < kills || calm > 60 * 20))
            {
                shots.Frame(hero);
            }
            else
            {
                shots.Lift();
                _game.Host.Step();
            }
        }
        Assert.True(screen.GameOverCanvas!.ActiveInHierarchy, "the hero was never beaten: " + string.Join("; ", shots.Log));
        Assert.True(StatisticsManager.KillsLevel.Value >= kills, "only " + StatisticsManager.KillsLevel.Value + " kills: " + string.Join("; ", shots.Log));
        _game.Host.Step(120);
    }

    // The bonus offer is passed (no video is ready here), and the final row comes in.
    private void OnToTheEndRow()
    {
        var screen = Screen();
        Assert.True(screen.EndlessContinueButtonsHolder!.ActiveInHierarchy, "the endless continue row is not shown");
        Assert.False(screen.RestartCampaignButton is { SceneObject.ActiveInHierarchy: true });
        _game.TapUntil(screen.ContinueToAdsButton!.Transform, () => screen.EndlessEndButtonsHolder!.ActiveInHierarchy, "the final row never came");
        _game.Host.Step(90);
    }

    [Fact]
    public void A_classic_defeat_shows_the_battle_s_kills_and_the_best_and_the_best_is_kept_after_a_restart_of_the_game()
    {
        _game.Start();
        // No ad to be had, so the bonus offer passes straight to the final row.
        Start_Admob.SetRewardedVideoReady(false);
        StarsWon(33);
        LevelEntry.ChooseTheDottedAimingHint(_game);
        var coins = Currency.Coins.Value;
        Enter("Endless", ScenesLoader.EndlessGame_SceneIndex);
        KillThenLose(2);
        var kills = StatisticsManager.KillsLevel.Value;
        var ui = ModeUI();
        Assert.IsType<ClassicIngameUI>(ui);
        Assert.Equal(kills.ToString(System.Globalization.CultureInfo.InvariantCulture), ui.ScoreGameOverText!.Value);
        Assert.True(ui.NewHighScoreText!.SceneObject.ActiveInHierarchy, "the first best score is not marked new");
        Assert.Equal(kills, StatisticsManager.BestKillsScore.Value);
        // What the coins pad shows is what the balance gained.
        _game.Host.Step(60);
        Assert.Equal(Currency.Coins.Value - coins, Screen().CoinsRewards!.CurrentValue);
        Assert.True(OneGameCoins.CoinsCollected >= 10);

        OnToTheEndRow();
        var screen = Screen();
        MapFixture.Tap(_game.Host, screen.BattleStatsButton!.Transform);
        _game.Host.Step(40);
        var stats = (ClassicModeStatistics)screen._statistics!;
        Assert.True(stats.SceneObject.ActiveInHierarchy, "the statistics never opened");
        Assert.Equal(kills.ToString(System.Globalization.CultureInfo.InvariantCulture), stats.KillsText!.Value);
        MapFixture.Tap(_game.Host, stats.CloseButton!.Transform);
        _game.Host.Step(40);
        _game.TapUntil(screen.BackButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.GameModes_SceneIdenx && !ScenesLoader.IsLoading, "the defeat's back button never led to the game modes");

        // The game is closed and started again: a battle without a shot shows the kept best and pays nothing.
        CampaignHost.Quit();
        _game.Start();
        // No ad to be had, so the bonus offer passes straight to the final row.
        Start_Admob.SetRewardedVideoReady(false);
        coins = Currency.Coins.Value;
        var food = Currency.Food.Value;
        Enter("Endless", ScenesLoader.EndlessGame_SceneIndex);
        Assert.True(_game.Host.StepUntil(() => Screen().GameOverCanvas!.ActiveInHierarchy, 60 * 240), "the hero was never beaten");
        _game.Host.Step(120);
        ui = ModeUI();
        // No shot is fired, yet an enemy may still fall on its own; the score is the battle's kills, below the best.
        var second = StatisticsManager.KillsLevel.Value;
        Assert.Equal(second.ToString(System.Globalization.CultureInfo.InvariantCulture), ui.ScoreGameOverText!.Value);
        Assert.True(second < kills, "a battle without a shot beat the best");
        Assert.Equal("Best: " + kills, ui.BestScoreText!.Value);
        Assert.True(ui.BestScoreText.SceneObject.ActiveInHierarchy);
        Assert.False(ui.NewHighScoreText!.SceneObject.ActiveInHierarchy);
        if (second == 0)
        {
            Assert.Equal(coins, Currency.Coins.Value);
        }
        // A replay of the mode takes no campaign food.
        OnToTheEndRow();
        _game.TapUntil(Screen().EndlessButtons[1]!.Transform, () => ScenesLoader.IsLoading, "the replay never reloaded the mode");
        Assert.True(_game.Host.StepUntil(() => !ScenesLoader.IsLoading && Screen() is { GameOverCanvas.ActiveInHierarchy: false }, 600), "the replay never came back");
        Assert.Equal(ScenesLoader.EndlessGame_SceneIndex, ScenesLoader.CurrentScene);
        Assert.Equal(food, Currency.Food.Value);
    }

    [Fact]
    public void A_boss_fight_defeat_shows_the_bosses_killed_and_the_stored_best_which_survives_a_restart()
    {
        _game.Start();
        // No ad to be had, so the bonus offer passes straight to the final row.
        Start_Admob.SetRewardedVideoReady(false);
        StarsWon(603);
        // A returning player's best boss fight.
        Storage.SetInt(GameModeUIGameplay.Boss_Best, 3);
        Enter("Boss fight", ScenesLoader.EndlessGame_SceneIndex);
        var warning = SceneManager.FindFirstOfType<BossFightWarningPopup>()!;
        BossFightWarningPopup.ShowPopup();
        Assert.True(warning.IsShown, "the boss warning cannot show");
        Assert.True(_game.Host.StepUntil(() => Screen().GameOverCanvas!.ActiveInHierarchy, 60 * 240), "the hero was never beaten");
        Assert.False(warning.IsShown);
        _game.Host.Step(120);
        var ui = ModeUI();
        Assert.IsType<BossFightIngameUI>(ui);
        Assert.Equal("Boss Killed: 0", ui.ScoreGameOverText!.Value);
        Assert.Equal("Best: 3", ui.BestScoreText!.Value);
        // Measured with the window's font, the line stays inside its box.
        _game.Host.Loop.Renderer = new RecordingBackend { Measure = FontMetrics.Load()!.Measure };
        ui.ScoreGameOverText.Value = "";
        ui.UpdateGameOverUI();
        var layout = ui.ScoreGameOverText.Layout;
        var box = ui.ScoreGameOverText.RectTransform.Rect;
        Assert.False(layout.Overflowed || layout.Width > box.Width + 0.5f || layout.Height > box.Height + 0.5f,
            "\"Boss Killed: 0\" takes " + layout.Width + "x" + layout.Height + " in " + box.Width + "x" + box.Height);
        Assert.True(ui.ScoreText!.SceneObject.ActiveInHierarchy);
        OnToTheEndRow();
        MapFixture.Tap(_game.Host, Screen().BattleStatsButton!.Transform);
        _game.Host.Step(40);
        Assert.IsType<BossModeStatistics>(Screen()._statistics);
        Assert.True(Screen()._statistics!.SceneObject.ActiveInHierarchy);

        CampaignHost.Quit();
        _game.Start();
        // No ad to be had, so the bonus offer passes straight to the final row.
        Start_Admob.SetRewardedVideoReady(false);
        Assert.Equal(3, Storage.GetInt(GameModeUIGameplay.Boss_Best));
    }

    [Fact]
    public void Targets_shot_in_the_target_hit_count_in_its_score_but_not_as_enemies_killed_nor_as_the_endless_best()
    {
        _game.Start();
        // No ad to be had, so the bonus offer passes straight to the final row.
        Start_Admob.SetRewardedVideoReady(false);
        StarsWon(303);
        LevelEntry.ChooseTheDottedAimingHint(_game);
        Enter("Survival", ScenesLoader.TargetHit_SceneIndex);
        var hud = (TargetHitIngameUI)GameModeUIGameplay.CurrentModeUI!;
        var shots = new PlayerShots(_game.Host);
        for (var i = 0; i < 60 * 240 && hud.Score < 2 && !GameOverController.GameOverPanelShowed; i++)
        {
            shots.Frame(Hero());
        }
        shots.Lift();
        Assert.True(hud.Score >= 2, "no two targets were destroyed: " + string.Join("; ", shots.Log));
        Assert.Equal(0, StatisticsManager.KillsLevel.Value);
        var pause = SceneManager.FindFirstOfType<GamePauseController>()!;
        _game.TapUntil(pause.PauseButton!.Transform, () => pause.CentralMenu!.ActiveInHierarchy, "the pause menu never opened");
        _game.TapUntil(pause.CentralMenu!.Transform.FindDeepChild("Exit")!, () => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, "the exit never led to the menu");
        Assert.Equal(0, StatisticsManager.KillsTotal.Value);
        Assert.Equal(0, StatisticsManager.BestKillsScore.Value);
    }
}
