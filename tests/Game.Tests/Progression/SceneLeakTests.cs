using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Progression;
using Varnhold.Progression.Selection;
using Varnhold.Services;
using Varnhold.UI.Counters;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;
using Time = Varnhold.Engine.Loop.Time;

namespace Varnhold.Game.Tests.Progression;

/// <summary>A long round through the menus and every kind of battle, tapped as a player taps, ending on the main menu.</summary>
public sealed class SceneLeakTests : IDisposable
{
    private readonly CampaignHost _game = new() { RealBattle = true };

    public void Dispose() => _game.Dispose();

    private void TapUntil(Engine.Scenes.Transform element, int scene, string what) =>
        _game.TapUntil(element, () => ScenesLoader.CurrentScene == scene && !ScenesLoader.IsLoading, what);

    private void Escape(int frames)
    {
        _game.Host.Input.Tap(Key.Escape);
        _game.Host.Step(frames);
    }

    private void PauseThenExit(int to)
    {
        var pause = SceneManager.FindFirstOfType<GamePauseController>()!;
        Assert.True(_game.Host.StepUntil(() => pause.PauseButton!.ActiveInHierarchy, 600), "no pause button");
        _game.TapUntil(pause.PauseButton!.Transform, () => pause.CentralMenu!.ActiveInHierarchy, "the pause menu never opened");
        TapUntil(pause.CentralMenu!.Transform.FindDeepChild("Exit")!, to, "Exit did not lead to scene " + to);
    }

    // Waits, without a shot, for the enemies to win, then passes the continue row.
    private GameOverController BeatenWhileIdle()
    {
        var screen = SceneManager.FindFirstOfType<GameOverController>()!;
        Assert.True(_game.Host.StepUntil(() => screen.GameOverCanvas!.ActiveInHierarchy, 60 * 600), "the hero was never beaten: " + Figures());
        _game.Host.Step(120);
        _game.TapUntil(screen.ContinueToAdsButton!.Transform, () => screen.EndlessEndButtonsHolder!.ActiveInHierarchy, "the final row never came");
        _game.Host.Step(90);
        return screen;
    }

    private static string Figures()
    {
        var t = "";
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            t += c.SceneObject.Name + "@" + c.Transform.Position + " dead " + c.IsDead + " hp " + c.HP.Value + "; ";
        }
        return t;
    }

    private static (Color Sky, string? Coins, Vector3 Hero) Menu()
    {
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        return (Camera.Main!.BackgroundColor, ActiveCurrenciesUI.GetCurrency(GoodsType.Coins)!.Textfield!.Value, hero.Transform.Position);
    }

    [Fact]
    public void After_a_round_of_every_battle_and_menu_the_main_menu_is_the_one_a_fresh_start_shows()
    {
        _game.Start();
        // No ad to be had, so the defeat's bonus offer passes straight to the final row.
        Start_Admob.SetRewardedVideoReady(false);
        // A returning player with every mode open and 25 coins.
        Currency.Coins.Add(25);
        for (var level = 1; level <= 201; level++)
        {
            LevelsManager.SetStars(level, 3);
        }
        _game.Host.Step(120);
        var fresh = Menu();
        Assert.Equal("25", fresh.Coins);

        // Level 1, left from the pause menu, and back from the map.
        LevelEntry.PlayCurrentLevel(_game);
        _game.Host.Step(120);
        PauseThenExit(ScenesLoader.LevelsMap_SceneIndex);
        TapUntil(LevelMapController.Instance!.BackButton!.Transform, ScenesLoader.Main_SceneIndex, "the map's back never led to the menu");

        // Endless, left from the pause menu.
        TapUntil(CampaignHost.Find("Endless").Transform, ScenesLoader.EndlessGame_SceneIndex, "Endless never started");
        _game.Host.Step(600);
        PauseThenExit(ScenesLoader.Main_SceneIndex);

        // Survival, left from the pause menu.
        TapUntil(CampaignHost.Find("Survival").Transform, ScenesLoader.TargetHit_SceneIndex, "Survival never started");
        _game.Host.Step(120);
        PauseThenExit(ScenesLoader.Main_SceneIndex);

        // The heroes: the info page, the outfit switched off, another class looked at, back.
        TapUntil(CampaignHost.Find("Heroes").Transform, ScenesLoader.CharactersSelect_SceneIndex, "the heroes never opened");
        _game.Host.Step(60);
        var carousel = SceneManager.FindFirstOfType<CharactersScrollController>()!;
        MapFixture.Tap(_game.Host, carousel.CurrentCard!.ButtonShowInfo!.Transform);
        _game.Host.Step(60);
        Escape(60);
        MapFixture.Tap(_game.Host, carousel.SwitchEquipment!.Transform);
        _game.Host.Step(60);
        Assert.False(carousel.SwitchEquipment.IsOn, "scene " + ScenesLoader.CurrentScene + " info " + carousel.AdditionalInfo!.ActiveInHierarchy + " main " + carousel.MainContent!.ActiveInHierarchy);
        Escape(1);
        Assert.True(_game.Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, 600), "the heroes' back never led to the menu");

        // The statistics, opened and closed.
        MapFixture.Tap(_game.Host, CampaignHost.Find("Statistics").Transform);
        _game.Host.Step(60);
        Escape(60);

        // The boss fight: beaten, to the game modes, back.
        TapUntil(CampaignHost.Find("Boss fight").Transform, ScenesLoader.EndlessGame_SceneIndex, "the boss fight never started");
        TapUntil(BeatenWhileIdle().BackButton!.Transform, ScenesLoader.GameModes_SceneIdenx, "the defeat never led to the game modes");
        TapUntil(CampaignHost.Find("Back").Transform, ScenesLoader.Main_SceneIndex, "the game modes' back never led to the menu");
        _game.Host.Step(120);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(GamePauseController.IsPaused);
        Assert.Equal(1, SceneManager.SceneCount);
        var now = Menu();
        Assert.Equal(fresh.Sky, now.Sky);
        Assert.Equal(Currency.Coins.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), now.Coins);
        Assert.True(Vector3.Distance(fresh.Hero, now.Hero) < 0.01f, "the hero stands at " + now.Hero + ", not at " + fresh.Hero);
    }

    // Level 1 once left a rolled item behind in the shared catalogue, and the next Endless battle sent a caster that
    // hung in the air and never cast, so an idle hero was never beaten.
    [Fact]
    public void Endless_after_a_level_left_mid_battle_still_beats_an_idle_hero()
    {
        _game.Start();
        // No ad to be had, so the defeat's bonus offer passes straight to the final row.
        Start_Admob.SetRewardedVideoReady(false);
        _game.Host.Step(120);
        LevelEntry.PlayCurrentLevel(_game);
        _game.Host.Step(900);
        PauseThenExit(ScenesLoader.LevelsMap_SceneIndex);
        TapUntil(LevelMapController.Instance!.BackButton!.Transform, ScenesLoader.Main_SceneIndex, "the map's back never led to the menu");
        // Stars enough to open Endless.
        for (var level = 1; level <= 10; level++)
        {
            LevelsManager.SetStars(level, 3);
        }

        TapUntil(CampaignHost.Find("Endless").Transform, ScenesLoader.EndlessGame_SceneIndex, "Endless never started");
        var screen = SceneManager.FindFirstOfType<GameOverController>()!;
        Assert.True(_game.Host.StepUntil(() => screen.GameOverCanvas!.ActiveInHierarchy, 60 * 600), "the hero was never beaten: " + Figures());
    }
}
