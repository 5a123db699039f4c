/*
 * Runs the whole game and tries to enter battle modes with too few and with enough stars, from the
 * main menu and from the game modes screen. StarsWon sets the star total after the start, taps
 * then go through the real buttons, and the scene, the panel state and the latest warning popup
 * show what the game decided. Scene changes and scrolling take frames, so the host is stepped
 * after each action before anything is read.
 */
using Varnhold.Battle;
using Varnhold.Battle.Modes;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;
using Varnhold.UI.Dialogs;
using Varnhold.UI.Popups;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Game.Tests.Progression;

/// <summary>The game-modes gate and the modes' own star locks, tried from every way into a mode in the running game.</summary>
public sealed class GameModeLockTests : IDisposable
{
    private readonly CampaignHost _game = new();

    public void Dispose() => _game.Dispose();

    // A returning player who has won levels with three stars each.
    private static void StarsWon(int stars)
    {
        // Levels are filled from level 1 with three stars each, and a remainder goes to the last
        // one: 33 stars cover levels 1 to 11, 303 cover 1 to 101. Zero stars sets nothing.
        for (var level = 1; stars > 0; level++, stars -= 3)
        {
            LevelsManager.SetStars(level, Math.Min(3, stars));
        }
    }

    /// <summary>
    /// Searches from the end of the popup list, so the latest active warning wins. Inactive ones
    /// are passed over, and null means that none is showing.
    /// </summary>
    private static string? LastWarning()
    {
        var shown = PopupController.ThisOnScene;
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i] is WarningPopup { SceneObject.ActiveInHierarchy: true } warning)
            {
                return warning.TextUI!.Value;
            }
        }
        return null;
    }

    private static string Collect(int stars) => "Collect " + stars + " stars <sprite name=\"star\"> to unlock.";

    /// <summary>
    /// Endless needs 30 stars, so it has a row only at 0; at 33 it would be open, while the other
    /// two modes stay locked.
    /// </summary>
    [Theory]
    [InlineData(0, "Endless", 30)]
    [InlineData(0, "Boss fight", 600)]
    [InlineData(0, "Survival", 300)]
    [InlineData(33, "Boss fight", 600)]
    [InlineData(33, "Survival", 300)]
    public void A_locked_mode_s_menu_button_says_what_opens_it_and_stays_on_the_menu(int stars, string button, int needed)
    {
        _game.Start();
        StarsWon(stars);
        MapFixture.Tap(_game.Host, CampaignHost.Find(button).Transform);
        // Thirty frames give a wrongly started scene change time to show itself before the menu is
        // checked.
        _game.Host.Step(30);
        Assert.Equal(ScenesLoader.Main_SceneIndex, ScenesLoader.CurrentScene);
        Assert.False(ScenesLoader.IsLoading);
        Assert.Equal(Collect(needed), LastWarning());
    }

    [Fact]
    public void An_open_mode_starts_from_the_menu_and_the_game_modes_screen_plays_only_open_modes()
    {
        _game.Start();
        // 303 lies above the 30 of Endless and the 300 of the target hit but below the 600 of the
        // boss fight, so one run meets both open and locked modes.
        StarsWon(303);
        _game.TapUntil(CampaignHost.Find("Endless").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.EndlessGame_SceneIndex && !ScenesLoader.IsLoading, "the open classic mode never started");
        Assert.Equal(GameMode.Classic, GameModesController.CurrentGameMode);
        _game.Host.Step(30);
        // The exit leads back to where the mode was entered: the main menu here, the game modes
        // screen further down.
        ExitThroughThePauseMenu(ScenesLoader.Main_SceneIndex);
        _game.TapUntil(CampaignHost.Find("Game modes").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.GameModes_SceneIdenx && !ScenesLoader.IsLoading, "the open gate never led to the game modes");
        _game.Host.Step(60);
        var scroll = SceneManager.FindFirstOfType<GameModesScrollUI>()!;

        // The boss fight in the middle: its lock page with what opens it, no play button.
        scroll.MoveNext();
        // The scroll needs these frames to bring the next panel to the middle before it is read or
        // tapped.
        _game.Host.Step(60);
        var boss = Panel(GameMode.BossFight);
        Assert.Equal(GameModePanelUI.GameModeState.Locked, boss.CurrentState);
        // The button is looked up even though it is hidden; PlayButton finds inactive children
        // too.
        Assert.False(PlayButton(boss).SceneObject.ActiveInHierarchy);
        Assert.Equal("303/600<sprite name=\"star\">", boss.StarsText!.Value);
        MapFixture.Tap(_game.Host, boss.LockedModeButton!.Transform);
        _game.Host.Step(10);
        Assert.Equal(Collect(600), LastWarning());

        // The target hit is open at 300 stars: played, left, and the menu comes back centred on it.
        scroll.MoveNext();
        _game.Host.Step(60);
        _game.TapUntil(PlayButton(Panel(GameMode.TargetHit)).Transform, () => ScenesLoader.CurrentScene == ScenesLoader.TargetHit_SceneIndex && !ScenesLoader.IsLoading, "the open target hit never started");
        _game.Host.Step(30);
        ExitThroughThePauseMenu(ScenesLoader.GameModes_SceneIdenx);
        _game.Host.Step(60);
        // The open classic panel, not in the middle now, shows its play page, never a lock.
        var classic = Panel(GameMode.Classic);
        // Panels is indexed by the number of the state, so each state has its own page; both pages
        // are checked, as one showing does not prove the other hidden.
        Assert.True(classic.Panels[(int)GameModePanelUI.GameModeState.PlayMode]!.ActiveSelf);
        Assert.False(classic.Panels[(int)GameModePanelUI.GameModeState.Locked]!.ActiveSelf);
    }

    /// <summary>
    /// Finds the panel by its mode, not by its place in the scroll, and throws with the mode's name
    /// when the scene has none, so a missing panel does not end as a bare null error.
    /// </summary>
    private static GameModePanelUI Panel(GameMode mode)
    {
        foreach (var panel in SceneManager.FindAllOfType<GameModePanelUI>())
        {
            if (panel.GameMode == mode)
            {
                return panel;
            }
        }
        throw new InvalidOperationException("no panel of " + mode);
    }

    /// <summary>
    /// The argument true includes inactive children, which the locked boss panel needs; a panel
    /// without any play button fails on the index.
    /// </summary>
    private static GameModesPlayRequirement PlayButton(GameModePanelUI panel) => panel.GetComponentsInChildren<GameModesPlayRequirement>(true)[0];

    /// <summary>
    /// Works from any running mode: opens the pause menu, taps Exit and waits up to 600 frames for
    /// the scene given in "to". IsLoading is part of the condition so the caller goes on only when
    /// the load is over.
    /// </summary>
    private void ExitThroughThePauseMenu(int to)
    {
        var pause = SceneManager.FindFirstOfType<GamePauseController>()!;
        _game.TapUntil(pause.PauseButton!.Transform, () => pause.CentralMenu!.ActiveInHierarchy, "the pause menu never opened");
        MapFixture.Tap(_game.Host, pause.CentralMenu!.Transform.FindDeepChild("Exit")!);
        Assert.True(_game.Host.StepUntil(() => ScenesLoader.CurrentScene == to && !ScenesLoader.IsLoading, 600), "the exit never led back to scene " + to);
    }
}
