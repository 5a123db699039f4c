/*
 * Checks that the health, mana and level displays outside battle match the hero and the class
 * progress behind them. A CampaignHost plays the real scenes, and the tests move between them by
 * tapping the menu entries. AssertBarsFollowTheHero is shared by the main menu and the shop, while
 * the campaign map has an indicator of its own that is compared with PlayersManager.
 */
using System.Globalization;
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.UI;

/// <summary>The hero's bars outside battle: in the main menu and the shop they follow the hero standing there.</summary>
public sealed class MenuBarsTests : IDisposable
{
    private readonly CampaignHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up afresh on each call, because a scene change brings other bars and a kept reference
    /// would point at those of the scene left behind.
    /// </summary>
    private static PlayerHUDBars Bars() => SceneManager.FindFirstOfType<PlayerHUDBars>()!;

    // The bars read the hero the scene's spawner put up: its health and mana, and the class level.
    private void AssertBarsFollowTheHero(string where)
    {
        // Hero and bars may come up in different frames, so the wait of up to 300 steps needs both
        // to have a character before anything is compared.
        Assert.True(_game.Host.StepUntil(() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is not null
            && SceneManager.FindFirstOfType<PlayerHUDBars>() is { CurrentCharacter: not null }, 300), "no bars followed a hero in " + where);
        var bars = Bars();
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        Assert.Same(hero, bars.CurrentCharacter);
        Assert.True(bars.Healthbar!.ActiveInHierarchy && bars.ManaBar!.ActiveInHierarchy && bars.ExperienceBar!.ActiveInHierarchy, "bars hidden in " + where);
        // The text shows the whole part only: 87.9 health reads "87". The invariant culture keeps
        // the expected digits the same on every machine.
        Assert.Equal(((int)hero.HP.Value).ToString(CultureInfo.InvariantCulture), bars.HPText!.Value);
        Assert.Equal(((int)hero.MP.Value).ToString(CultureInfo.InvariantCulture), bars.MPText!.Value);
        // Rules out a match between an empty hero and a text of "0".
        Assert.True(hero.HP.Value > 0f);
        Assert.Equal("LVL " + PlayersManager.CurrentLevel.ToString(CultureInfo.InvariantCulture), bars.LevelTextfield!.Value);
        Assert.False(bars.BuffUIController!.SceneObject.ActiveSelf, "the buff row shows in " + where + " with no inventory open");
    }

    [Fact]
    public void The_main_menu_and_the_shop_show_the_hero_s_bars_and_the_buffs_only_with_the_inventory()
    {
        _game.Start();
        AssertBarsFollowTheHero("the main menu");

        _game.TapUntil(CampaignHost.Find("Items").Transform, () => Bars().BuffUIController!.SceneObject.ActiveSelf, "opening the items never showed the buff row");
        Assert.True(Bars().Healthbar!.ActiveInHierarchy, "the bars left with the items open");
        // Escape closes the items, and the row must then go within 120 steps.
        _game.Host.Input.Tap(Engine.Input.Key.Escape);
        Assert.True(_game.Host.StepUntil(() => !Bars().BuffUIController!.SceneObject.ActiveSelf, 120), "closing the items left the buff row up");

        _game.TapUntil(CampaignHost.Find("Shop").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Shop_SceneIndex && !ScenesLoader.IsLoading, "the shop never opened");
        // The shop is a different scene, so the same check now runs on the hero and the bars found
        // there.
        AssertBarsFollowTheHero("the shop");
    }

    [Fact]
    public void The_campaign_map_shows_the_class_level_and_its_experience()
    {
        _game.Start();
        _game.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading,
            "the campaign map never opened");
        // The pattern fails on a missing indicator, a missing text field or an empty text alike,
        // so the wait goes on until a level has really been written.
        Assert.True(_game.Host.StepUntil(() => SceneManager.FindFirstOfType<LevelIndicatorUI>() is { LevelTextfield.Value.Length: > 0 }, 120), "no level shown on the map");
        var indicator = SceneManager.FindFirstOfType<LevelIndicatorUI>()!;
        Assert.True(indicator.SceneObject.ActiveInHierarchy);
        Assert.Equal("LVL " + PlayersManager.CurrentLevel.ToString(CultureInfo.InvariantCulture), indicator.LevelTextfield!.Value);
        var info = PlayersManager.Current!;
        // The cast keeps the division in floating point: 30 of 120 points must fill 0.25 of the
        // bar, where whole numbers would give 0.
        Assert.Equal((float)info.Experience / info.NexLevelXP, indicator.ExperienceFill!.FillAmount, 3);
    }
}
