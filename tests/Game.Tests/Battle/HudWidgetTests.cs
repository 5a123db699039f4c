/*
 * Exercises the battle HUD's widgets without loading a scene: the buff icons, the generic slider,
 * the boss fight's stage bar and score, and the statistics panel that slides in. Helpers build the
 * least set of objects a widget needs and connect its fields by hand. The tests then call the
 * handlers that the game's events would reach, or step the clock, and read texts, counts and
 * positions. The boss HUD also depends on static mode, season and kill state, so its settings must
 * be in place before it is initialised.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Battle.Modes;
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Characters.Gear;
using Varnhold.Content.Art;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Characters;
using Varnhold.Progression;
using GameMode = Varnhold.Battle.GameModesController.GameMode;
using SeasonData = Varnhold.Battle.Modes.GameModeRemoteConfig.BossFightSettings.SeasonData;

namespace Varnhold.Game.Tests.Battle;

public class HudWidgetTests
{
    /// <summary>
    /// Builds a spawned hero and a row that listens to its buffs. The holder and the icon template
    /// are set before SetPlayer, so that they are ready when the first buff arrives.
    /// </summary>
    private static (BuffUIController Row, Character Hero) BuffRow()
    {
        var hero = CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Archer, CharacterType.Player1));
        var o = new SceneObject("BuffRow");
        var row = o.AddComponent<BuffUIController>();
        row.BuffHolder = o.Transform;
        var template = SceneObject.CreateTemplate("BuffItem");
        var item = template.AddComponent<BuffItemUI>();
        item.Image = template.AddComponent<Image>();
        row.ItemUITemplate = item;
        row.SetPlayer(hero);
        return (row, hero);
    }

    /// <summary>
    /// Makes a fresh buff with or without a picture; without one the row has nothing to show and
    /// adds no icon.
    /// </summary>
    private static Buff Buff(float duration, bool withSprite) =>
        new BuffSO { Type = BuffType.DamageIncrease, Duration = duration, Amount = 0.1f, FinalSprite = withSprite ? ModeMenuArt.Star : null }.GetBuff()!;

    [Fact]
    public void A_buff_shows_one_icon_per_identifier_and_a_sprite_less_one_none()
    {
        using var fx = new CharacterFixture();
        var (row, hero) = BuffRow();
        var asset = new BuffSO { Type = BuffType.DamageIncrease, Duration = 10f, Amount = 0.1f, FinalSprite = ModeMenuArt.Star };
        hero.Buffs!.AddBuff(asset.GetBuff(), null);
        hero.Buffs.AddBuff(asset.GetBuff(), null);
        hero.Buffs.AddBuff(Buff(5f, false), null);
        // Three buffs were added but one icon is expected: the two from the same asset share an
        // identifier, and the third has no sprite.
        Assert.Equal(1, row.Count);
        Assert.Equal(1, row.BuffHolder!.ChildCount);
    }

    [Fact]
    public void A_ten_second_buff_flashes_from_seven_seconds_and_a_refresh_starts_the_count_again()
    {
        using var fx = new CharacterFixture();
        var (row, hero) = BuffRow();
        var asset = new BuffSO { Type = BuffType.DamageIncrease, Duration = 10f, Amount = 0.1f, FinalSprite = ModeMenuArt.Star };
        var buff = asset.GetBuff()!;
        hero.Buffs!.AddBuff(buff, null);
        var icon = row.GetBuffUI(buff)!;
        // The checks fall at 6.9 s and 7.1 s, either side of the moment when a ten-second buff has
        // three seconds left.
        fx.Step(6.9f);
        Assert.False(icon.IsFlashing);
        fx.Step(0.2f);
        Assert.True(icon.IsFlashing);
        fx.Step(0.9f);
        // The same buff again at 8 s: one icon, its flashing starts over.
        hero.Buffs.AddBuff(asset.GetBuff(), null);
        Assert.Same(icon, row.GetBuffUI(buff));
        Assert.False(icon.IsFlashing);
        // Counted from the refresh at 8 s, flashing is due again at 15 s; the checks fall at 14.9
        // s and 15.1 s. Had the old count gone on, the icon would already be flashing.
        fx.Step(6.9f);
        Assert.False(icon.IsFlashing);
        fx.Step(0.2f);
        Assert.True(icon.IsFlashing);
    }

    [Fact]
    public void The_heros_death_clears_every_icon_at_once()
    {
        using var fx = new CharacterFixture();
        var (row, hero) = BuffRow();
        for (var i = 0; i < 3; i++)
        {
            var buff = Buff(30f, true);
            // The three buffs are of the same kind, so they get different identifiers to stop the
            // row merging them into one icon.
            buff.ID = "buff" + i;
            row.OnAddBuff(buff, hero);
        }
        Assert.Equal(3, row.Count);
        row.ClearAll(hero);
        // A short frame passes before the holder's children are counted, so that the removed icons
        // are gone from it as well as from the row's own list.
        fx.Step(0.02f);
        Assert.Equal(0, row.Count);
        Assert.Equal(0, row.BuffHolder!.ChildCount);
    }

    /// <summary>
    /// 3 of 8 is 37.5% and goes up to the even 38, while 1 of 8 is 12.5% and goes down to the even
    /// 12. Rounding halves upwards would give 13.
    /// </summary>
    [Theory]
    [InlineData(8, 3, "38%")]
    [InlineData(8, 1, "12%")]
    [InlineData(8, 0, "0%")]
    public void The_generic_slider_rounds_its_percent_half_to_even(int max, int value, string text)
    {
        using var fx = new CharacterFixture();
        var o = new SceneObject("Slider");
        var slider = o.AddComponent<GenericSlider>();
        slider.Slider = o.AddComponent<Slider>();
        slider.TextPercent = new SceneObject("Percent", o.Transform).AddComponent<Text>();
        slider.Init(max);
        slider.SetSliderValue(value);
        Assert.Equal(text, slider.TextPercent.Value);
        Assert.Equal(value, slider.CurrentValue);
    }

    /// <summary>
    /// Sets up the mode controller with the given seasons, selects the boss fight and connects a
    /// small HUD. Initialize comes last because it reads both the settings and the text fields.
    /// </summary>
    private static BossFightIngameUI BossHud(params SeasonData[] seasons)
    {
        var controller = new SceneObject("GameModes").AddComponent<GameModesController>();
        controller.LocalSettingsObject = new GameModesSettingsSO();
        controller.LocalSettingsObject.LocalSettings.BossFightSettings.SeasonsData = seasons;
        GameModesController.SelectMode(GameMode.BossFight);
        var o = new SceneObject("BossHud");
        var bar = new SceneObject("Bar", o.Transform).AddComponent<Slider>();
        var percent = new SceneObject("Percent", o.Transform).AddComponent<Text>();
        var boss = new SceneObject("BossText", o.Transform).AddComponent<Text>();
        var hud = o.AddComponent<BossFightIngameUI>();
        hud.StageBarSlider = bar;
        hud.PercentText = percent;
        hud.BossTextText = boss;
        hud.BossKillsText = new SceneObject("Kills", o.Transform).AddComponent<Text>();
        hud.Initialize();
        return hud;
    }

    /// <summary>
    /// Reports a death straight to the HUD's static handler. The enemy's type decides whether it
    /// counts towards the stage or as the boss itself.
    /// </summary>
    private static void Kill(bool boss = false) => BossFightIngameUI.OnEnemyDie(new SpawnWrapperSO { Type = boss ? EnemyType.Boss : EnemyType.Archer });

    [Fact]
    public void The_stage_bar_fills_with_kills_calls_the_boss_once_and_the_boss_kill_resets_it()
    {
        using var fx = new CharacterFixture();
        var hud = BossHud(new SeasonData { Season = 1, KillsToReachBoss = 30 });
        var reached = 0;
        BossFightIngameUI.OnBossReach += () => reached++;
        Kill();
        // One kill of 30 is 3.3% and shows as 4%, so the label rounds up; 29 of 30 is 96.7% and
        // shows as 97%.
        Assert.Equal("4%", hud.PercentText!.Value);
        for (var i = 0; i < 28; i++)
        {
            Kill();
        }
        Assert.Equal("97%", hud.PercentText.Value);
        Kill();
        // The thirtieth kill calls the boss, and this one goes past it. The count rises to 31, but
        // the event must not fire again.
        Kill();
        Assert.Equal(1, reached);
        Assert.Equal(31, hud.CurrentKills);
        Assert.True(hud.BossTextText!.SceneObject.ActiveSelf);
        Kill(boss: true);
        // Killing the boss empties the bar, adds one to the boss count and moves on to stage 2.
        Assert.Equal("0%", hud.PercentText.Value);
        Assert.Equal("1", hud.BossKillsText!.Value);
        Assert.Equal(2, GameModeBossFight.CurrentStage);
    }

    /// <summary>
    /// In the first row season 2 has no entry, and 10 kills are needed. In the second, season 1
    /// asks for 0 kills and gets 1, so that there is still a kill to trigger the boss.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 10)]
    [InlineData(1, 0, 1)]
    public void A_season_without_settings_or_with_no_kills_still_reaches_a_boss(int season, int kills, int needed)
    {
        using var fx = new CharacterFixture();
        using var log = new LogCapture();
        GameModesController.InitSeasonsByMode();
        var hud = BossHud(new SeasonData { Season = 1, KillsToReachBoss = kills == 0 ? 0 : kills });
        GameModesController.ChangeSeasonByMode(GameMode.BossFight, season);
        // The helper initialised the HUD before the season changed, so it has to be initialised
        // again to pick up the new target.
        hud.Initialize();
        Assert.Equal(needed, hud.KillsNeedToBoss);
        Assert.Equal("0%", hud.PercentText!.Value);
        var reached = 0;
        BossFightIngameUI.OnBossReach += () => reached++;
        for (var i = 0; i < needed; i++)
        {
            Kill();
        }
        Assert.Equal(1, reached);
        // A missing season is logged as a warning; a count of zero is corrected without one.
        Assert.Equal(season != 1, log.Lines.Any(l => l.Level == LogLevel.Warning));
    }

    /// <summary>
    /// Equalling the stored best is not a record: 3 against 3 keeps it, while 4 against 3 and 2
    /// against 0 replace it.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false, 3)]
    [InlineData(4, 3, true, 4)]
    [InlineData(2, 0, true, 2)]
    public void The_boss_fight_score_beats_or_keeps_the_stored_best(int bosses, int stored, bool record, int storedAfter)
    {
        using var fx = new CharacterFixture();
        // The old best is stored before the game-over screen is updated, since that update
        // compares the score with it and may overwrite it.
        Varnhold.Core.Save.Storage.SetInt(GameModeUIGameplay.Boss_Best, stored);
        var hud = BossHud(new SeasonData { Season = 1, KillsToReachBoss = 5 });
        hud.NewHighScoreText = new SceneObject("New", hud.Transform).AddComponent<Text>();
        hud.ScoreText = new SceneObject("Same", hud.Transform).AddComponent<Text>();
        hud.BestScoreText = new SceneObject("Best", hud.Transform).AddComponent<Text>();
        for (var i = 0; i < bosses; i++)
        {
            Kill(boss: true);
        }
        hud.UpdateGameOverUI();
        Assert.Equal(record, hud.NewHighScoreText.SceneObject.ActiveSelf);
        Assert.Equal(!record, hud.ScoreText.SceneObject.ActiveSelf);
        // The earlier best is shown when there was one of at least 1, even if it has just been
        // beaten; with 0 stored it stays hidden.
        Assert.Equal(stored >= 1, hud.BestScoreText.SceneObject.ActiveSelf);
        Assert.Equal(storedAfter, Varnhold.Core.Save.Storage.GetInt(GameModeUIGameplay.Boss_Best));
    }

    /// <summary>
    /// 7 hits from 10 shots give 70%. With no shots there is nothing to divide by, and the panel
    /// must show 0%.
    /// </summary>
    [Theory]
    [InlineData(10, 7, "70%")]
    [InlineData(0, 0, "0%")]
    public void The_statistics_panel_slides_up_with_the_battles_accuracy(int shots, int hits, string accuracy)
    {
        using var fx = new CharacterFixture();
        StatisticsManager.ShotsLevel.Increase(shots);
        StatisticsManager.HitsLevel.Increase(hits);
        var o = new SceneObject("Stats", UIFactory.CreateCanvas().Transform);
        var rect = o.UseTransform<RectTransform>();
        // The panel starts hidden, so that Open has to switch it on and Close has to switch it off
        // again.
        o.SetActive(false);
        var panel = o.AddComponent<ClassicModeStatistics>();
        panel.RectTransform = rect;
        panel.AccuracyText = new SceneObject("Accuracy", o.Transform).AddComponent<Text>();
        // No boss HUD was made in this test, and the boss kills read as -1, which sets "not
        // available" apart from a true count of 0.
        Assert.Equal(-1, BossModeStatistics.GetValue(BossModeStatistics.StatsType.BossKills));

        panel.Open();
        Assert.Equal(-450f, rect.AnchoredPosition.Y);
        fx.Step(0.4f);
        // Open places the panel at -450 at once, and within 0.4 s it has slid up to -220.
        Assert.Equal(-220f, rect.AnchoredPosition.Y, 1);
        Assert.Equal(accuracy, panel.AccuracyText.Value);
        panel.Close();
        fx.Step(0.4f);
        // The panel is switched off once the slide down has had its 0.4 s.
        Assert.False(o.ActiveSelf);
        panel.Open();
        // Opening again must start from the bottom, not from wherever the last slide ended, and
        // must leave the horizontal position at 0.
        Assert.Equal(-450f, rect.AnchoredPosition.Y);
        Assert.Equal(Vector2.Zero.X, rect.AnchoredPosition.X);
    }
}
