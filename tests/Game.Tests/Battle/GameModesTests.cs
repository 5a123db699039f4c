/*
 * Checks which game modes are locked, how recorded stars open them, how the locks survive a
 * reload, and what entering a mode changes. The controller keeps its state in static members and
 * in the key-value store, so a test creates a fresh fixture and then the controller, and reads the
 * outcome through static calls. Anything that should be found in the store at startup has to be
 * written before the controller is created.
 */
using Varnhold.Battle;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Game.Tests.Battle;

public class GameModesTests
{
    private static GameModesController Controller() => new SceneObject("GameModes").AddComponent<GameModesController>();

    [Fact]
    public void A_first_start_has_only_the_classic_mode_open_and_stores_no_locks_until_stars_are_recorded()
    {
        using var fx = new CharacterFixture();
        Controller();
        Assert.False(GameModesController.IsLocked(GameMode.Classic));
        Assert.True(GameModesController.IsLocked(GameMode.TargetHit));
        Assert.True(GameModesController.IsLocked(GameMode.BossFight));
        Assert.True(GameModesController.IsLocked(GameMode.Campaign));
        // Reading the default locks must not write them: the key appears once Save has run.
        Assert.False(Storage.HasKey(GameModesController.MODE_LOCKS_KEY));
        Assert.Equal(1, GameModesController.GetCurrentSeasonByMode(GameMode.Classic));
        // An open mode starts at season 1, while the locked campaign reports -1 for having no
        // current season.
        Assert.Equal(-1, GameModesController.GetCurrentSeasonByMode(GameMode.Campaign));
    }

    /// <summary>
    /// The rows sit on both sides of the limits. At 299 stars nothing new opens and at 300 target
    /// hit does; the boss fight is still locked at 599 and open at 650.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, false)]
    [InlineData(299, true, true, false)]
    [InlineData(300, false, true, true)]
    [InlineData(599, false, true, true)]
    [InlineData(650, false, false, true)]
    public void Recording_stars_unlocks_the_modes_whose_threshold_the_total_reaches(int stars, bool targetHitLocked, bool bossLocked, bool newUnlock)
    {
        using var fx = new CharacterFixture();
        Controller();
        CampaignStars.Give(stars);
        // Giving stars does not settle the locks by itself here; Save compares the total with the
        // thresholds, updates the locks and stores them.
        GameModesController.Save();

        Assert.Equal(targetHitLocked, GameModesController.IsLocked(GameMode.TargetHit));
        Assert.Equal(bossLocked, GameModesController.IsLocked(GameMode.BossFight));
        Assert.False(GameModesController.IsLocked(GameMode.Classic));
        Assert.Equal(newUnlock, GameModesController.HasNewUnlockdMode);
        // A fresh run reads the same locks back from the store.
        GameModesController.Load();
        Assert.Equal(bossLocked, GameModesController.IsLocked(GameMode.BossFight));
        Assert.Contains("\"Mode\":30", Storage.GetString(GameModesController.MODE_LOCKS_KEY));
    }

    [Fact]
    public void Unreadable_locks_give_the_defaults_with_a_warning()
    {
        using var fx = new CharacterFixture();
        using var log = new LogCapture();
        // The broken text is stored first, because the controller reads the locks as it starts up.
        Storage.SetString(GameModesController.MODE_LOCKS_KEY, "{not json");
        Controller();
        Assert.False(GameModesController.IsLocked(GameMode.Classic));
        Assert.True(GameModesController.IsLocked(GameMode.BossFight));
        // Bad data is not passed over silently: a warning mentioning the locks must be logged
        // while play goes on with the defaults.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("locks"));
    }

    [Theory]
    [InlineData(GameMode.Classic)]
    [InlineData(GameMode.BossFight)]
    [InlineData(GameMode.TargetHit)]
    [InlineData(GameMode.Campaign)]
    public void Entering_a_mode_selects_it_stores_it_and_announces_it(GameMode mode)
    {
        using var fx = new CharacterFixture();
        Controller();
        var heard = new List<GameMode>();
        GameModesController.OnEnterGameMode += heard.Add;
        // The flag is set beforehand so that clearing it shows. The three endless modes reset it,
        // and the campaign leaves it as it was.
        DungeonsManager.IsDungeon = true;
        Action enter = mode switch
        {
            GameMode.Classic => GameModesController.LoadEndlessMode,
            GameMode.BossFight => GameModesController.LoadBossFightMode,
            GameMode.TargetHit => GameModesController.LoadTargetHitMode,
            _ => GameModesController.LoadCampaignMode,
        };
        enter();
        Assert.Equal(mode, GameModesController.CurrentGameMode);
        Assert.Equal(mode, GameModesController.LastPlayedMode);
        // The mode is stored as its number under a literal key, so renumbering the enum would
        // change the meaning of existing saves.
        Assert.Equal((int)mode, Storage.GetInt("GameMode"));
        // Comparing the whole list proves that the event fired once, with the mode just entered.
        Assert.Equal([mode], heard);
        Assert.Equal(mode != GameMode.Campaign, GameModesController.IsOneOfEndlessModes());
        Assert.Equal(mode == GameMode.Campaign, DungeonsManager.IsDungeon);
    }
}
