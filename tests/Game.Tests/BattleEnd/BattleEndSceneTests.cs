/*
 * Exercises the end screens at two levels. The first test lets the whole scene run on the
 * director's timetable and reads the win screen and then the defeat screen, while the translation
 * test takes a manual battle from the same scene and gathers its text ids. The two bar tests load
 * no scene: they build a bar on a bare canvas and set its fields before the first step, so the bar
 * lays itself out from them. Each test owns a BattleEndFixture, whose disposal resets the static
 * state.
 */
using System.Xml.Linq;
using Varnhold.Battle.Endscreens;
using Varnhold.Content.Scenes;
using Varnhold.Content.Scenes.Endscreens;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.Game.Tests.BattleEnd;

public class BattleEndSceneTests
{
    [Fact]
    public void Left_alone_the_scene_wins_a_battle_then_loses_the_next_through_the_continue_offer()
    {
        using var fx = new BattleEndFixture();
        // The director's constants are used as frame counts here. The 420 frames after the
        // automatic win give its screen time to count everything in.
        fx.Host.Step(BattleEndTestDirector.AUTO_WIN + 420);
        var win = fx.Battle.Win;
        Assert.True(win.Content!.ActiveInHierarchy);
        Assert.Equal(2, win.LevelStars);
        Assert.Equal("65%", win.SliderResultTF!.Value);
        Assert.True(win.WatchAdButton!.SceneObject.ActiveInHierarchy);
        // A scale close to 1 stands for a button that has finished appearing.
        Assert.All(win.LevelCompleteButtonsGO, b => Assert.True(b!.Transform.LocalScale.X >= 0.99f));

        // The frames already stepped are subtracted, so the scene now stands 120 frames past
        // AUTO_LOSE: (AUTO_WIN + 420) + (AUTO_LOSE - AUTO_WIN - 420 + 120) = AUTO_LOSE + 120.
        fx.Host.Step(BattleEndTestDirector.AUTO_LOSE - BattleEndTestDirector.AUTO_WIN - 420 + 120);
        var defeat = fx.Battle.Defeat;
        // The director has replaced the battle by now, so the screens must be read from fx.Battle
        // again; the earlier variable still points at the first battle's screen.
        Assert.NotSame(win, fx.Battle.Win);
        Assert.True(defeat.ContinueGame!.ContinueSceneObject!.ActiveInHierarchy);
        Assert.False(defeat.GameOverCanvas!.ActiveInHierarchy);

        // Nobody answers the offer, so within these eight seconds it runs out and the game-over
        // canvas takes its place.
        fx.Step(8f);
        Assert.False(defeat.ContinueGame.ContinueSceneObject.ActiveInHierarchy);
        Assert.True(defeat.GameOverCanvas.ActiveInHierarchy);
        Assert.Equal("15", defeat.CoinsRewards!.AmountText!.Value);
        Assert.All(defeat.CampaignButtons, b => Assert.True(b!.Transform.LocalScale.X >= 0.99f));
    }

    // Every worded label of the end screens, and every text their code looks up, has its English and Russian entry.
    [Fact]
    public void Every_text_of_the_end_screens_is_in_both_translation_tables()
    {
        using var fx = new BattleEndFixture();
        // Manual stops the director from playing by itself, so the tree of labels being walked
        // belongs to one settled battle.
        fx.Manual();
        var ids = new HashSet<string>(StringComparer.Ordinal)
        {
            LevelCompleteController.HEADER_ID, LevelCompleteController.DOUBLED_HEADER_ID, GameOverController.HEADER_ID,
            GameOverController.DUNGEON_HEADER_ID, GameOverController.REWARDS_ID, GameOverController.BONUS_ID,
            GameOverController.BONUS_MESSAGE_ID, GameOverController.BONUS_HEADER_ID, BattleEndTestDirector.WAVE_ID,
        };
        ids.UnionWith(LevelCompleteScreen.REWARD_MESSAGES);
        // The end screens are still hidden at this point, so the search passes true to reach the
        // labels on inactive objects too.
        foreach (var translation in fx.Battle.Root.GetComponentsInChildren<TextTranslation>(true))
        {
            ids.Add(translation.TextID!);
        }
        foreach (var language in new[] { "en_US", "ru_RU" })
        {
            var path = Path.Combine(AppContext.BaseDirectory, "assets", "Localizations", "Localization_" + language + ".xml");
            var table = XDocument.Load(path).Root!.Elements("item").Select(e => (string)e.Attribute("ID")!).ToHashSet();
            // Comparing the sorted list of missing ids with an empty one makes a failure name the
            // missing entries instead of only reporting that some are.
            Assert.Equal([], ids.Where(id => !table.Contains(id)).Order().ToList());
        }
    }

    /// <summary>
    /// A score of 37 passes the checkpoints at 10, 20 and 30, so three are lit; a score of 5 passes
    /// none. In both rows three unlit checkpoints follow the lit ones, giving 3 + 3 = 6 and 0 + 3 =
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(37, 6, 3)]
    [InlineData(5, 3, 0)]
    public void The_long_reward_bar_lays_a_checkpoint_every_ten_points_and_fills_to_the_score(float score, int checkpoints, int lit)
    {
        using var fx = new BattleEndFixture(loadScene: false);
        var canvas = UIFactory.CreateCanvas("Canvas");
        var bar = new SceneObject("Bar", canvas.Transform).AddComponent<GameOverRewardSlider>();
        bar.Score = score;
        bar.Slider = UIFactory.CreateRect("Slider", canvas.Transform);
        bar.Slider.SizeDelta = new System.Numerics.Vector2(1400, 40);
        bar.Fill = UIFactory.CreateRect("Fill", bar.Slider);
        bar.Fill.SizeDelta = System.Numerics.Vector2.Zero;
        bar.RewardsHolder = UIFactory.CreateRect("Holder", bar.Slider);
        bar.RewardsHolder.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 10;
        var template = UIFactory.CreateRect("Checkpoint", canvas.Transform);
        template.SizeDelta = new System.Numerics.Vector2(200, 40);
        bar.RewardUITemplate = template.SceneObject.AddComponent<GameOverRewardUI>();
        template.SceneObject.SetActive(false);

        fx.Step(8f);

        Assert.Equal(checkpoints, bar.Rewards.Count);
        Assert.Equal("Reward_1", bar.Rewards[0].SceneObject.Name);
        Assert.Equal(lit, bar.Rewards.Count(r => r.IsRewarded));
        // The fill ends 130 past the position of the last lit checkpoint, found at index lit - 1.
        // With none lit that index would be -1, so an empty fill is expected separately.
        Assert.Equal(lit == 0 ? 0f : bar.Positions[lit - 1] + 130f, bar.Fill.SizeDelta.X, 1);
    }

    /// <summary>
    /// The rows cover the three bands around the checkpoints at 50 and 100. Below the first (20),
    /// the bar runs to 50 and hides that checkpoint; between them (70), it runs to 100 at full
    /// width; beyond the last (130), it still runs to 100. In the outer bands the track of 1000
    /// shrinks to 0.7 of its width, so 700 is expected.
    /// </summary>
    [Theory]
    [InlineData(70, true, 100, 1f)]
    [InlineData(20, false, 50, 0.7f)]
    [InlineData(130, true, 100, 0.7f)]
    public void The_score_bar_shows_its_checkpoints_by_the_score(int score, bool firstShown, int range, float width)
    {
        using var fx = new BattleEndFixture(loadScene: false);
        var canvas = UIFactory.CreateCanvas("Canvas");
        var root = new SceneObject("Bar", canvas.Transform);
        var bar = root.AddComponent<RewardsSlider>();
        var track = UIFactory.CreateRect("Track", root.Transform);
        track.SizeDelta = new System.Numerics.Vector2(1000, 40);
        var slider = track.SceneObject.AddComponent<Slider>();
        bar.FirstReward = new SceneObject("First", root.Transform).AddComponent<RewardsSliderCheckpoint>();
        bar.LastReward = new SceneObject("Last", root.Transform).AddComponent<RewardsSliderCheckpoint>();
        bar.FirstCheckpointScore = 50;
        bar.LastCheckpointScore = 100;
        bar.CurrentScore = score;

        fx.Host.Step(2);

        Assert.Equal(firstShown, bar.FirstReward.SceneObject.ActiveSelf);
        Assert.Equal(range, slider.MaxValue);
        Assert.Equal(1000 * width, track.SizeDelta.X, 1);
    }
}
