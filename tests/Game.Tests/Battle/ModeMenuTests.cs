/*
 * Builds the pieces of the game-mode menu on bare scene objects and checks their rules: what the
 * play button charges, when the main menu gate opens, which season a mode remembers and when a
 * season is locked. Each test makes a CharacterFixture first and only then sets the static state
 * the components work from, such as balances, stars, the force-unlock flag, stored seasons and the
 * final level. It then drives one component by hand and reads the result back from that same
 * static state or from the component. Settings and SetBalance serve the play button test.
 */
using Varnhold.Battle;
using Varnhold.Battle.Modes;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Characters;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Game.Tests.Battle;

public class ModeMenuTests
{
    /// <summary>
    /// Sets only the food half of the price, which lives in the controller's settings; the gem half
    /// is set on the button itself through CrystalsNeeded.
    /// </summary>
    private static void Settings(int foodToPlay)
    {
        var controller = new SceneObject("GameModes").AddComponent<GameModesController>();
        controller.LocalSettingsObject = new GameModesSettingsSO();
        controller.LocalSettingsObject.LocalSettings.BossFightSettings.FoodToPlay = foodToPlay;
        // An open mode: the gate was opened by a video and the mode asks no stars.
        controller.BossFightStarsRequirement = 0;
        GameModesRequirement.WasForceUnlocked = true;
    }

    /// <summary>
    /// Removing the whole current balance before adding makes the result exactly the given value,
    /// whatever was held before: from 7 to 120 goes 7, 0, 120.
    /// </summary>
    private static void SetBalance(Currency.Expendable currency, int value)
    {
        currency.Remove(currency.Value);
        currency.Add(value);
    }

    /// <summary>
    /// At a price of 100 food and 50 gems, 120 and 40 is short of gems and 90 and 60 short of food,
    /// so neither currency is touched. With 120 and 60 both are taken, leaving 20 and 10. Holding
    /// exactly the price is enough, and a price of zero lets the player in for nothing.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 120, 40, false, 120, 40)]
    [InlineData(100, 50, 90, 60, false, 90, 60)]
    [InlineData(100, 50, 120, 60, true, 20, 10)]
    [InlineData(0, 50, 0, 50, true, 0, 0)]
    [InlineData(0, 0, 7, 3, true, 7, 3)]
    public void The_play_button_takes_food_and_gems_only_when_both_are_there(int food, int gems, int foodHeld, int gemsHeld,
        bool enters, int foodAfter, int gemsAfter)
    {
        using var fx = new CharacterFixture();
        Settings(food);
        SetBalance(Currency.Food, foodHeld);
        SetBalance(Currency.Gems, gemsHeld);
        var entered = new List<GameMode>();
        GameModesController.OnEnterGameMode += entered.Add;
        var button = new SceneObject("Play");
        button.AddComponent<Button>();
        var play = button.AddComponent<GameModesPlayRequirement>();
        play.Mode = GameMode.BossFight;
        play.CrystalsNeeded = gems;

        play.OnClickHandle();

        Assert.Equal(enters, entered.Count == 1);
        Assert.Equal(foodAfter, Currency.Food.Value);
        Assert.Equal(gemsAfter, Currency.Gems.Value);
    }

    /// <summary>
    /// The limit is inclusive: 29 stars bring up the popup, 30 go through, and the force-unlock
    /// flag lets even 0 stars in.
    /// </summary>
    [Theory]
    [InlineData(29, false, true)]
    [InlineData(30, false, false)]
    [InlineData(0, true, false)]
    public void The_main_menu_gate_opens_at_30_stars_or_for_good_after_a_watched_video(int stars, bool forceUnlocked, bool popup)
    {
        using var fx = new CharacterFixture();
        CampaignStars.Give(stars);
        GameModesRequirement.WasForceUnlocked = forceUnlocked;
        var o = new SceneObject("Gate");
        var gate = o.AddComponent<GameModesRequirement>();
        gate.Button = o.AddComponent<Button>();
        gate.StarsText = new SceneObject("Stars", o.Transform).AddComponent<Text>();
        var window = new SceneObject("Popup");
        gate.PopupWindow = window.AddComponent<GameModesMainMenuPopup>();
        gate.PopupWindow.Requirements = gate;
        // The popup starts closed, so finding it opened later can only come from the press.
        window.SetActive(false);
        fx.Step(0.02f);

        gate.Button.Press();

        Assert.Equal(popup, gate.PopupWindow.IsOpened);
        Assert.Equal(!popup, GameModesRequirement.HasVisitedGameModesScene);
        Assert.Equal(stars + "/30", gate.StarsText.Value);
        if (popup)
        {
            // The unfinished video has to be tried first: a finished one sets the flag, after
            // which the refusal could no longer be seen.
            gate.PopupWindow.OnAdWatchHandle(false);
            Assert.False(GameModesRequirement.WasForceUnlocked);
            gate.PopupWindow.OnAdWatchHandle(true);
            Assert.True(GameModesRequirement.WasForceUnlocked);
        }
    }

    /// <summary>
    /// With nothing stored, or a stored 0 or -3, season 1 is used and written back; a stored 3 is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 0, 1)]
    [InlineData(true, -3, 1)]
    [InlineData(true, 3, 3)]
    public void A_mode_plays_its_saved_season_and_a_first_visit_stores_the_start_season(bool stored, int value, int season)
    {
        using var fx = new CharacterFixture();
        if (stored)
        {
            Storage.SetInt("currGMSeason_BossFight", value);
        }
        var o = new SceneObject("Panel");
        var panel = o.AddComponent<GameModePanelUI>();
        panel.GameMode = GameMode.BossFight;
        var picker = o.AddComponent<GameModesSeasonController>();
        picker._panelUI = panel;
        picker.CurrentBadgeParent = new SceneObject("Badge", o.Transform).Transform;
        var items = new GameModeSeasonItemData[3];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = new SceneObject("Season" + (i + 1), o.Transform).AddComponent<GameModeSeasonItemData>();
            items[i].Season = i + 1;
        }
        picker.SeasonItems = items;
        // The stored value is written before this call and before the picker's Init, as it would
        // be for a returning player.
        GameModesController.InitSeasonsByMode();

        picker.Init();

        // Storage, the controller and the badge shown must agree on one season.
        Assert.Equal(season, Storage.GetInt("currGMSeason_BossFight"));
        Assert.Equal(season, GameModesController.GetCurrentSeasonByMode(GameMode.BossFight));
        Assert.Equal(season, picker.CurrentSeasonBadge!.Season);
    }

    /// <summary>
    /// The lock opens only once the final level is above the unlock level: 100 against 100 is still
    /// locked, 101 is open, and an unlock level of 0 is open from level 1.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(101, 100, false)]
    [InlineData(1, 0, false)]
    public void A_season_stays_locked_until_the_level_after_its_unlock_level_is_open(int finalLevel, int unlockLevel, bool locked)
    {
        using var fx = new CharacterFixture();
        LevelsManager.FinalLevel = finalLevel;
        var item = new SceneObject("Season").AddComponent<GameModeSeasonItemData>();
        item.UnlockLevel = unlockLevel;
        item.Lock = new SceneObject("Lock");
        item.Init();
        Assert.Equal(locked, item.IsLocked);
        Assert.Equal(locked, item.Lock.ActiveSelf);
    }
}
