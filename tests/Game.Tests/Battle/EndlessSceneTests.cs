/*
 * Loads the real endless scene and checks that its spawner, bars, pause menu and kill counters are
 * wired to the running game. Tests start from one helper that registers and loads the scene, steps
 * it briefly and hands back the fixture, scripted input, first HUD and its hero. They then change
 * the game state directly or press a key, and read the result from the HUD or the static managers.
 */
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Battle.Modes;
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Progression;
using Time = Varnhold.Engine.Loop.Time;

namespace Varnhold.Game.Tests.Battle;

public class EndlessSceneTests
{
    /// <summary>
    /// The caller owns the returned fixture and has to dispose it. The scene must be registered
    /// before it is loaded, and the 0.1 s step gives the spawner time to bring the hero that the
    /// bars point to.
    /// </summary>
    private static (CharacterFixture Fx, ScriptedInput Input, PlayerHUDBars Bars, Character Hero) Scene()
    {
        var input = new ScriptedInput();
        var fx = new CharacterFixture(input: input);
        fx.Host.Loop.Scenes.Register(ScenesLoader.EndlessGame_SceneIndex, EndlessGameScene.NAME, EndlessGameScene.Build);
        fx.Host.LoadScene(ScenesLoader.EndlessGame_SceneIndex);
        fx.Step(0.1f);
        var bars = SceneManager.FindAllOfType<PlayerHUDBars>()[0];
        return (fx, input, bars, bars.CurrentCharacter!);
    }

    [Fact]
    public void The_scene_brings_the_classic_modes_spawner_and_its_first_wave_comes_at_the_hero()
    {
        var (fx, _, _, _) = Scene();
        using (fx)
        {
            // Ten seconds leave room for the first wave to be set up before its enemies are
            // counted.
            fx.Step(10f);
            var classic = SceneManager.FindFirstOfType<GameModeClassic>();
            Assert.NotNull(classic);
            Assert.Equal("[CURRENT MODE - Classic]", classic.SceneObject.Name);
            Assert.True(EnemySpawner.SpawnerEnabled);
            Assert.True(classic.TotalEnemies > 0);
        }
    }

    [Fact]
    public void The_bars_follow_the_spawned_heros_health_mana_and_experience()
    {
        var (fx, _, bars, hero) = Scene();
        using var _fx = fx;
        Assert.Same(SceneManager.FindAllOfType<PlayerSpawner>()[0].CurrentCharacter, hero);
        Assert.True(bars.Healthbar!.ActiveSelf);
        Assert.Equal(hero.HP.Full, bars.HPSlider!.MaxValue);

        hero.HP.Damage(hero.HP.Full * 0.421f);
        Assert.Equal(hero.HP.Value, bars.HPSlider.Value, 3);
        // The label drops the fraction by an int cast while the slider keeps it, so 57.9 health
        // would read 57.
        Assert.Equal(((int)hero.HP.Value).ToString(), bars.HPText!.Value);

        hero.MP.Drain(30f);
        Assert.Equal(hero.MP.Value, bars.MPSlider!.Value, 3);
        Assert.Equal(((int)hero.MP.Value).ToString(), bars.MPText!.Value);

        PlayersManager.Current!.AddExperience(5);
        // The fill is a fraction of the experience needed for the next level, not a raw amount: 5
        // points out of 50 would fill 0.1.
        Assert.Equal(5f / PlayersManager.Current.NexLevelXP, bars.ExperienceFill!.FillAmount, 3);
        PlayersManager.InvokeLevelUp(2);
        Assert.Equal("LVL 2", bars.LevelTextfield!.Value);
    }

    /// <summary>
    /// The boundary belongs to the low side: exactly 0.2 of full health starts the effects, and
    /// 0.205 does not.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.205f, false)]
    [InlineData(0.9f, false)]
    public void The_heart_beats_and_the_screen_pulses_at_a_fifth_of_full_health_or_less(float left, bool beats)
    {
        var (fx, _, bars, hero) = Scene();
        using var _fx = fx;
        // Damage is given as the share to remove, so 0.2 left means taking 80% of full health.
        hero.HP.Damage(hero.HP.Full * (1f - left));
        Assert.Equal(beats, bars.IsHeartbeating);
        Assert.Equal(beats, bars.PulseEffect!.IsStarted);
        // Reporting zero health straight to the handler must stop both effects, so a dead hero has
        // no heartbeat. For the rows above the limit, this confirms that zero does not start them.
        bars.HPChangeHandle(hero, 0f);
        Assert.False(bars.IsHeartbeating);
        Assert.False(bars.PulseEffect.IsStarted);
    }

    [Fact]
    public void Escape_pauses_at_the_end_of_the_frame_and_escape_again_resumes()
    {
        var (fx, input, _, _) = Scene();
        using var _fx = fx;
        var pause = SceneManager.FindAllOfType<GamePauseController>()[0];
        input.Tap(Key.Escape);
        // One frame is enough for the pause to take hold, since the tap is read and the pause
        // applied within that same frame.
        fx.Host.Step(1, 0.02f);
        Assert.True(GamePauseController.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(pause.CentralMenu!.ActiveSelf);
        fx.Host.Step(1, 0.02f);
        input.Tap(Key.Escape);
        // Frames go on being stepped at a time scale of 0, so the second press is still read and
        // can restore the scale to 1.
        fx.Host.Step(1, 0.02f);
        Assert.False(GamePauseController.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(pause.CentralMenu.ActiveSelf);
    }

    [Fact]
    public void The_classic_hud_counts_the_battles_kills()
    {
        var (fx, _, _, _) = Scene();
        using var _fx = fx;
        var classic = SceneManager.FindAllOfType<ClassicIngameUI>()[0];
        Assert.True(classic.SceneObject.ActiveInHierarchy);
        // The boss HUD exists in the scene too but is hidden in classic mode, so the search is
        // told to include inactive objects.
        Assert.False(SceneManager.FindAllOfType<BossFightIngameUI>(true)[0].SceneObject.ActiveInHierarchy);
        StatisticsManager.KillsLevel.Increase(1);
        StatisticsManager.KillsLevel.Increase(1);
        // Two separate increases reach both the score label and the top slider, with no frame
        // stepped in between.
        Assert.Equal("2", classic.ScoreInGameText!._scoreText!.Value);
        Assert.Equal(2, SceneManager.FindAllOfType<ClassicModeTopSlider>()[0].CurrentValue);
    }
}
