/*
 * Checks how GamePauseController stops and restarts a battle: its menu and button, the time scale,
 * tweens, sounds and the pause on lost focus. Pausing and resuming are requests that reach
 * Time.TimeScale and the static IsPaused flag only when a frame ends, so the tests step the
 * fixture after each request before reading them. They also step once after Controller() so that
 * the controller's own first frame is over before anything is asked of it.
 */
using Varnhold.Battle;
using Varnhold.Content.Sounds;
using Varnhold.Core.App;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Game.Tests.Characters;
using Varnhold.Progression;
using Time = Varnhold.Engine.Loop.Time;

namespace Varnhold.Game.Tests.Battle;

public class PauseTests
{
    /// <summary>
    /// Hands back the button and menu along with the controller, because the pause swaps which of
    /// the two is active.
    /// </summary>
    private static (GamePauseController Pause, SceneObject Button, SceneObject Menu) Controller()
    {
        var o = new SceneObject("Pause");
        var pause = o.AddComponent<GamePauseController>();
        pause.PauseButton = new SceneObject("PauseButton");
        pause.CentralMenu = new SceneObject("CentralMenu");
        return (pause, pause.PauseButton, pause.CentralMenu);
    }

    [Fact]
    public void The_pause_takes_effect_at_the_end_of_its_frame_and_the_resume_brings_time_back()
    {
        using var fx = new CharacterFixture();
        var (pause, button, menu) = Controller();
        var heard = new List<bool>();
        GamePauseController.OnPauseStateChanged += heard.Add;
        fx.Step(0.02f);
        // The first frame raises the event by itself with false, which is why the list checked
        // further down begins with an entry no pause caused.
        Assert.Equal([false], heard);
        Assert.False(menu.ActiveSelf);

        pause.Pause();
        // The menu switches at once; time and the flag wait for the end of the frame.
        Assert.True(menu.ActiveSelf);
        Assert.False(button.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(GamePauseController.IsPaused);
        fx.Step(0.02f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(GamePauseController.IsPaused);

        // A second pause (the app losing focus while paused) raises the event again.
        pause.PauseOnFocusIOS();
        fx.Step(0.02f);
        Assert.Equal([false, true, true], heard);

        // Called while the flag is set, the switch resumes.
        pause.SwitchPause();
        fx.Step(0.02f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(GamePauseController.IsPaused);
        Assert.False(menu.ActiveSelf);
        Assert.True(button.ActiveSelf);
    }

    /// <summary>
    /// The switch chooses by IsPaused, which is still false at the second call because the first
    /// has not taken effect yet. Both calls therefore ask for a pause, and they do not cancel out.
    /// </summary>
    [Fact]
    public void Two_switches_in_one_frame_both_pause()
    {
        using var fx = new CharacterFixture();
        var (pause, _, _) = Controller();
        fx.Step(0.02f);
        pause.SwitchPause();
        pause.SwitchPause();
        fx.Step(0.02f);
        Assert.True(GamePauseController.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Game_time_tweens_stop_while_paused_and_real_time_ones_go_on()
    {
        using var fx = new CharacterFixture();
        var (pause, _, _) = Controller();
        fx.Step(0.02f);
        // Both tweens run linearly from 0 to 1 in one second, so each value equals the seconds its
        // own clock has counted.
        float game = 0f, real = 0f;
        Tweens.Value(0f, 1f, 1f, v => game = v).SetEase(Ease.Linear);
        Tweens.Value(0f, 1f, 1f, v => real = v).SetEase(Ease.Linear).SetUpdate(true);
        fx.Step(0.2f);
        pause.Pause();
        // The frame the pause was asked in still runs in game time.
        fx.Step(0.02f);
        var gameAtPause = game;
        fx.Step(0.5f);
        Assert.Equal(gameAtPause, game, 3);
        // Real time has run 0.2 + 0.02 + 0.5 = 0.72 seconds, while the game tween stayed near
        // 0.22.
        Assert.InRange(real, 0.68f, 0.76f);
        pause.Resume();
        fx.Step(0.2f);
        // The lower bound leaves room for game time lost before the resume takes hold.
        Assert.InRange(game, gameAtPause + 0.15f, gameAtPause + 0.22f);
    }

    [Fact]
    public void A_second_pause_keeps_the_sounds_held_by_the_first_and_the_resume_brings_all_back()
    {
        using var fx = new CharacterFixture();
        SoundsAuthoring.Fill(new SceneObject("SoundManager").AddComponent<SoundManager>()).InitManager();
        var (pause, _, _) = Controller();
        fx.Step(0.02f);
        var first = SoundManager.PlayCustom(GameSounds.Heartbeat, 1f, 1f, true)!;
        pause.Pause();
        fx.Step(0.02f);
        // A sound started in the pause menu, then the focus pauses once more.
        var second = SoundManager.PlayCustom(GameSounds.Click, 1f, 1f, true)!;
        pause.PauseOnFocusIOS();
        fx.Step(0.02f);
        Assert.True(first.Mute);
        Assert.True(second.Mute);
        // The second pause must add to the held sources, not replace them; otherwise the resume
        // would miss the heartbeat and leave it muted.
        Assert.Equal(2, SoundManager.PausedSources.Count);

        pause.Resume();
        fx.Step(0.02f);
        Assert.False(first.Mute);
        Assert.True(first.IsPlaying);
        Assert.True(second.IsPlaying);
        Assert.Empty(SoundManager.PausedSources);
    }

    /// <summary>
    /// The same loss of focus is tried with IsPlaying on and off, and only that flag decides the
    /// outcome.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Losing_focus_pauses_only_during_a_battle(bool playing, bool paused)
    {
        using var fx = new CharacterFixture();
        new SceneObject("Focus").AddComponent<FocusManager>();
        Controller();
        fx.Step(0.02f);
        LevelsManager.IsPlaying = playing;
        fx.Host.Input.HasFocus = false;
        // Longer than the usual single step, to leave time both for the focus loss to be noticed
        // and for the pause to take effect at a frame's end.
        fx.Step(0.06f);
        Assert.Equal(paused, GamePauseController.IsPaused);
    }
}
