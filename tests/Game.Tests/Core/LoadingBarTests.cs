/*
 * Checks the loading bar of the start scene: what it waits for, how fast it fills and how it gives
 * way to the menu. BuildStart lays out the managers, the widgets and the bar. A test then steps
 * one frame, waits for the first network-time attempt to be answered, and steps on until the bar
 * is destroyed. Remote configuration comes in through FetchLocalDefaults, and the bar cannot
 * finish before that call, whether its content is readable or not.
 */
using Varnhold.Core;
using Varnhold.Core.Clock;
using Varnhold.Core.Scenes;
using Varnhold.Core.Widgets;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Services;

namespace Varnhold.Game.Tests.Core;

public class LoadingBarTests
{
    /// <summary>
    /// Does nothing when initialised, so it only adds to the managers under the holder.
    /// </summary>
    private sealed class Slow : Manager
    {
        public override void InitManager()
        {
        }
    }

    /// <summary>
    /// The number of managers includes the time manager, so 1 adds no Slow objects. The widgets are
    /// set after the controller is added, and callers step the first frame only once they are in
    /// place.
    /// </summary>
    private static (InitSceneController Bar, BarSlider Slider, TextLabel Label, ServerTimeManager Time) BuildStart(GameHost game, int managers)
    {
        game.Loop.Scenes.Register(3, "Menu", static _ => new SceneObject("Menu"));
        var holder = new SceneObject("Managers");
        holder.AddComponent<ManagersHolderSingleton>();
        // No servers: the first network-time attempt fails at once.
        var time = new SceneObject("ServerTimeManager", holder.Transform).AddComponent<ServerTimeManager>();
        for (var i = 1; i < managers; i++)
        {
            new SceneObject("M" + i, holder.Transform).AddComponent<Slow>();
        }
        var root = new SceneObject("Init");
        var slider = root.AddComponent<BarSlider>();
        var label = root.AddComponent<TextLabel>();
        var bar = new SceneObject("Controller", root.Transform).AddComponent<InitSceneController>();
        bar.LoadingSlider = slider;
        bar.LoadingText = label;
        return (bar, slider, label, time);
    }

    [Fact]
    public void With_everything_ready_the_bar_climbs_at_half_a_unit_per_second_then_opens_the_menu_with_sound_back()
    {
        using var game = new GameHost();
        // Switched on before the build, so the next assert on it shows that building the start
        // scene mutes the sound, and the last one that it is restored.
        Settings.SoundOn = true;
        var (bar, slider, _, time) = BuildStart(game, 1);
        var answered = false;
        ServerTimeManager.OnServerTimeSync += _ => answered = true;
        Assert.False(Settings.SoundOn);
        RemoteConfigManager.FetchLocalDefaults();
        game.Host.Step();
        // Waiting steps no frames, so a slow network attempt does not disturb the frame count
        // measured below.
        Assert.True(game.WaitFor(time.PendingAttempt, () => answered));
        var frames = 0;
        while (!bar.IsDestroyed && frames < 400)
        {
            game.Host.Step();
            frames++;
            // Checked after each frame, as the sound must not come back while the bar still
            // exists.
            Assert.False(Settings.SoundOn && !bar.IsDestroyed);
        }
        // Two seconds at 60 frames a second, give or take the frames before the load started.
        Assert.InRange(frames, 120, 126);
        Assert.True(Settings.SoundOn);
        Assert.True(game.Host.StepUntil(() => ScenesLoader.CurrentScene == 3, 10));
    }

    [Fact]
    public void The_bar_waits_for_remote_configuration_and_moves_towards_the_mean_of_its_fractions()
    {
        using var game = new GameHost();
        var (bar, slider, _, time) = BuildStart(game, 2);
        var answered = false;
        ServerTimeManager.OnServerTimeSync += _ => answered = true;
        game.Host.Step();
        Assert.True(game.WaitFor(time.PendingAttempt, () => answered));
        // Five seconds are far more than the bar needs at half a unit per second, so a value short
        // of 1 means it is waiting and not still climbing.
        game.Host.Step(300);
        Assert.Equal(1f, bar.managersProgress);
        Assert.Equal(0f, bar.remoteProgress);
        // Two of the three fractions are full and the remote one is empty: (1 + 1 + 0) / 3.
        Assert.Equal(2f / 3f, slider.Value, 4);
        Assert.False(bar.IsDestroyed);
        RemoteConfigManager.FetchLocalDefaults();
        Assert.True(game.Host.StepUntil(() => bar.IsDestroyed, 60));
    }

    /// <summary>
    /// The rows are an array at the root, a bare number, an array where an object is expected, JSON
    /// that is cut off, and no file at all.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("42")]
    [InlineData("{\"values\": [\"Multilanguage\"]}")]
    [InlineData("{\"values\": {")]
    [InlineData(null)]
    public void An_unreadable_remote_configuration_logs_why_uses_defaults_and_lets_the_bar_finish(string? file)
    {
        using var game = new GameHost();
        var (bar, _, _, time) = BuildStart(game, 2);
        var answered = false;
        ServerTimeManager.OnServerTimeSync += _ => answered = true;
        game.Host.Step();
        Assert.True(game.WaitFor(time.PendingAttempt, () => answered));
        var path = Path.Combine(game.DataDir, "remote.json");
        if (file is not null)
        {
            Directory.CreateDirectory(game.DataDir);
            File.WriteAllText(path, file);
        }
        var fetched = 0;
        RemoteConfigManager.OnFetchComplete += () => fetched++;

        using var log = new LogCapture();
        RemoteConfigManager.FetchLocalDefaults(path);

        // No frame is stepped before this, so completion is raised inside the call, once, even
        // though the read failed. The bar depends on it to finish.
        Assert.Equal(1, fetched);
        Assert.True(log.Contains("remote configuration", LogLevel.Error), string.Join("\n", log.Lines));
        Assert.False(RemoteConfigManager.GetBool("Multilanguage"));
        Assert.True(game.Host.StepUntil(() => bar.IsDestroyed, 400));
    }

    /// <summary>
    /// 73.1 percent becomes 74, while 0 and 1 are already whole and must not be pushed up.
    /// </summary>
    [Theory]
    [InlineData(0.731f, "74%")]
    [InlineData(0f, "0%")]
    [InlineData(1f, "100%")]
    public void The_label_shows_the_value_rounded_up_to_a_whole_percent(float value, string text)
    {
        using var game = new GameHost();
        var (bar, _, label, _) = BuildStart(game, 1);
        bar.SetLoadingText(value);
        Assert.Equal(text, label.Text);
    }
}
