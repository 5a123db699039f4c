/*
 * Opens the level info window on a real map and checks what it shows and what its Play button
 * does. MapFixture supplies the map and the host; each test first sets the player's progress in
 * the callback given to its Open, then opens the window through a node and reads the public parts
 * of it. The cases cover the food price, the result bar with its star marks, the Shop button
 * behind the window and the back key.
 */
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

public sealed class LevelInfoWindowTests : IDisposable
{
    private readonly MapFixture _map = new();

    public void Dispose() => _map.Dispose();

    /// <summary>
    /// Calls the node's handler directly instead of tapping it, then steps one frame. It returns
    /// the map's single window, so a reference from an earlier call still points at the window
    /// shown.
    /// </summary>
    private LevelInfoWindow Open(int level)
    {
        _map.Node(level).ShowLevelInfoHandle();
        _map.Host.Step();
        return _map.Map.InfoWindow!;
    }

    /// <summary>
    /// Each segment as a share of its own maximum, from 0 for empty to 1 for full, so segments of
    /// different lengths can be compared.
    /// </summary>
    private static float[] Fills(LevelInfoWindow window) => [.. window.Sliders.Select(s => s.Value / s.MaxValue)];

    /// <summary>
    /// One food short, exactly enough, and plenty; having just the price must be enough.
    /// </summary>
    [Theory]
    [InlineData(4, 5, false, 4)]
    [InlineData(5, 5, true, 0)]
    [InlineData(30, 5, true, 25)]
    public void Play_spends_the_food_and_starts_the_level_only_when_there_is_enough(int food, int cost, bool starts, int left)
    {
        _map.Open(() => LevelsManager.FinalLevel = 3);
        // The wallet is emptied by its own amount first, so it then holds exactly the food of the
        // row.
        Currency.Food.Remove(Currency.Food.Value);
        Currency.Food.Add(food);
        var window = Open(2);
        Assert.Equal(cost, window.CurrentLevelInfo!.FoodCost);
        // The window is opened a second time on purpose: one tap must still pay once, taking 30 to
        // 25 and not to 20.
        Open(2);
        _map.Tap(window.PlayButton!.Transform, 60);

        Assert.Equal(left, Currency.Food.Value);
        Assert.Equal(starts, ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE);
        Assert.Equal(!starts, window.NoFoodZone!.SceneObject.ActiveSelf);
        // A refused start must leave no entered level behind, so the value stays 0.
        Assert.Equal(starts ? 2 : 0, LevelMapController.LastEnteredLevel);
    }

    [Theory]
    // Level 4 counts accuracy (30, 50, 70 %), level 5 shots (at most 11, 8 and 5 for one, two and three stars): its
    // bar fills with the shots as the win screen's does, each mark the count that costs a star (6, 9, 12).
    [InlineData(4, 0, new[] { 0f, 0f, 0f }, "0%")]
    [InlineData(4, 2, new[] { 1f, 1f, 0f }, "50%")]
    [InlineData(5, 0, new[] { 0f, 0f, 0f }, "0")]
    [InlineData(5, 1, new[] { 1f, 1f, 2f / 3f }, "11")]
    [InlineData(5, 2, new[] { 1f, 2f / 3f, 0f }, "8")]
    [InlineData(5, 3, new[] { 5f / 6f, 0f, 0f }, "5")]
    public void Without_a_measured_result_the_bar_shows_the_stars_won_and_a_shots_bar_fills_with_the_shots(int level, int stars, float[] fills, string result)
    {
        _map.Open(() =>
        {
            LevelsManager.FinalLevel = 8;
            LevelsManager.SetStars(level, stars);
        });
        var window = Open(level);
        // For 8 shots the first segment, 0 to 6, is full, the second, 6 to 9, holds 2 of 3, and
        // the third is empty. For 11 the third, 9 to 12, holds 2 of 3.
        Assert.Equal(fills, Fills(window));
        Assert.Equal(result, window.ResultTF!.Value);
        Assert.Equal(level == 5, window.IconShots!.ActiveSelf);
        Assert.Equal(level == 4, window.IconAccuracy!.ActiveSelf);
        Assert.Equal(level == 4 ? "30%" : "6", window.SlidersValues[0].Value);
        for (var j = 0; j < 3; j++)
        {
            // Stars fill from the left: with two won, the first two use the full sprite and the
            // third the empty one.
            Assert.Same(j < stars ? window.StarsFull[j] : window.StarsEmpty[j], window.Stars[j].Sprite);
        }
    }

    [Fact]
    public void An_accuracy_bar_fills_each_segment_between_its_thresholds()
    {
        _map.Open(() => LevelsManager.FinalLevel = 8);
        // Level 4 only supplies a window of the accuracy kind; the thresholds come from the
        // FillSlider call.
        var window = Open(4);
        // 80 % has passed two thresholds: two full segments and 5 of the 15 towards the third.
        window.FillSlider(80, 60, 75, 90, false);
        Assert.Equal([60f, 15f, 5f], [.. window.Sliders.Select(s => s.Value)]);
        // Each maximum is the distance from the threshold before: 60, then 75 - 60 = 15, then 90 -
        // 75 = 15.
        Assert.Equal([60f, 15f, 15f], [.. window.Sliders.Select(s => s.MaxValue)]);
        Assert.Equal(["60%", "75%", "90%"], [.. window.SlidersValues.Select(t => t.Value)]);
    }

    [Fact]
    public void The_map_s_shop_button_steps_aside_while_the_window_is_open()
    {
        _map.Open(() => LevelsManager.FinalLevel = 3);
        var shop = CampaignHost.Find("Shop");
        Assert.True(shop.ActiveInHierarchy);
        // A real tap on the node this time, so the whole way from input to window is covered.
        _map.Tap(_map.Node(2).Transform);
        Assert.True(_map.Map.InfoWindow!.SceneObject.ActiveSelf);
        Assert.False(shop.ActiveInHierarchy, "the Shop button shows over the open window");
        _map.Host.Input.Tap(Engine.Input.Key.Escape);
        _map.Host.Step(10);
        Assert.False(_map.Map.InfoWindow.SceneObject.ActiveSelf);
        Assert.True(shop.ActiveInHierarchy, "the Shop button did not come back");
    }

    [Fact]
    public void The_back_key_closes_the_window_and_a_boss_level_shows_the_boss_header()
    {
        // Level 10 is a boss level and lies before the furthest one, so it can be opened.
        _map.Open(() => LevelsManager.FinalLevel = 12);
        var window = Open(10);
        Assert.True(window.BossHeader!.ActiveSelf);
        Assert.Equal("Boss", window.BossHeaderTF!.Value);
        _map.Host.Input.Tap(Engine.Input.Key.Escape);
        _map.Host.Step(2);
        Assert.False(window.SceneObject.ActiveSelf);
        // The key must close only the window; the player is still on the map.
        Assert.Equal(ScenesLoader.LevelsMap_SceneIndex, ScenesLoader.CurrentScene);
    }
}
