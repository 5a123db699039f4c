/*
 * Plays the mines of the season map through taps on the mines, their popups and the mine window,
 * and checks the wallet, the shown texts and the shared random stream. Each test begins with Open,
 * which registers the mine content and builds the map with its managers, and then looks mines up
 * by unlock level with Mine. Open leaves network time unanswered, so a test that collects must
 * call Sync on the clock first. The wallet, seasons and mine manager are reached through static
 * members, and the map fixture is disposed after each test.
 */
using Varnhold.Content.Scenes;
using Varnhold.Content.Sounds;
using Varnhold.Core;
using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.Loot;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Loot;

public sealed class MineMapTests : IDisposable
{
    /// <summary>
    /// The network time the tests sync to. Open starts the clock three days later than this, so
    /// syncing also moves the time back.
    /// </summary>
    private static readonly DateTime _now = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    private readonly MapFixture _map = new();
    /// <summary>
    /// Null until the setup callback in Open has run, so it may be used after Open alone. A second
    /// Open replaces it.
    /// </summary>
    private FakeClock? _clock;

    public void Dispose() => _map.Dispose();

    // A player who has won level 25 of the first season, with coins saved up, opening the map before network time.
    private void Open(bool sounds = false)
    {
        // The mine files of each playable season are registered before the map opens, because the
        // manager started in the callback below works from that content.
        for (var season = 1; season <= SeasonsManager.MaxPlayableSeason; season++)
        {
            MineFiles.RegisterSeason(season);
        }
        _map.Open(() =>
        {
            _clock = new FakeClock(_now.AddDays(3));
            // With 26 as the final level, the mines on levels 7 and 24 count as won while the one
            // on level 46 stays locked. It is set before CheckSeasonUnlock so that the check sees
            // this progress.
            LevelsManager.FinalLevel = 26;
            SeasonsManager.CheckSeasonUnlock();
            // Written after the check so that this value stands whatever the check left there, and
            // no new season is pending when the map shows.
            SeasonsManager.NewSeasonUnlocked = false;
            SeasonsManager.LastPlayedSeason = 1;
            SeasonsManager.FirstTimeSeasonShow = 1;
            Settings.TutorialComplete = true;
            Currency.Coins.Add(2000);
            var holder = new SceneObject("MinesHolder");
            // The holder has to outlive scene loads, since the managers on it serve the map scene
            // that comes up afterwards.
            SceneObject.KeepAcrossLoads(holder);
            StartScene.AddManager<MinesManager>(holder).Init();
            if (sounds)
            {
                SoundsAuthoring.Fill(StartScene.AddManager<SoundManager>(holder)).Init();
            }
        });
    }

    /// <summary>
    /// Searches the current season's map and throws when no mine has that level, so a wrong level
    /// fails here with its number instead of as a null further on.
    /// </summary>
    private MineObject Mine(int level)
    {
        foreach (var mine in _map.Map.CurrentSeasonMap!.SceneObject.GetComponentsInChildren<MineObject>(true))
        {
            if (mine.UnlockLevel == level)
            {
                return mine;
            }
        }
        throw new InvalidOperationException("no mine on level " + level);
    }

    [Fact]
    public void A_won_mine_is_announced_collected_on_a_tap_then_opens_its_window_and_upgrades()
    {
        Open();
        var popup = _map.Map.MinePopupUI!;
        var crystals = Mine(24);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal("Well Done!", popup.Header!.Value);
        Assert.False(Mine(46).MineData!.IsUnlocked);
        // Kept to prove that the second announcement is a different one: both have the same
        // header, so the picture is what tells them apart.
        var first = popup.MineImage!.Sprite;
        _map.Tap(popup.OkButton!.Transform);
        // Both mines were won on the way: the other one's news follows, it does not overwrite the first.
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal("Well Done!", popup.Header.Value);
        Assert.NotSame(first, popup.MineImage.Sprite);
        _map.Tap(popup.OkButton.Transform);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.True(crystals.IsPopupOn);

        // Without network time the tap takes nothing.
        var gems = Currency.Gems.Value;
        _map.Tap(crystals.Transform);
        Assert.Equal(gems, Currency.Gems.Value);
        Assert.True(crystals.IsPopupOn);

        // From here the same tap that took nothing pays the crystal mine's first stock of 5 gems.
        _clock!.Sync(_now);
        _map.Tap(crystals.Transform, 60);
        Assert.Equal(gems + 5, Currency.Gems.Value);
        Assert.False(crystals.IsPopupOn);
        Assert.False(crystals.PopupHolder!.ActiveSelf);

        // Nothing left to collect: the tap opens the window.
        var window = _map.Map.MineController!;
        _map.Tap(crystals.Transform);
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Equal("Crystals Mine", window.HeaderText!.Value);
        Assert.Equal("Level 1", window.LevelText!.Value);
        Assert.True(MineObject.TutorialState);
        _map.Tap(window.FirstUpgradeButton!.Transform);
        Assert.True(window.IsInUpgradeWindow);
        Assert.Equal("Upgrade to level 2", window.HeaderText.Value);
        // The text shows the present rate and the gain apart: 12 now, and 6 more at level 2.
        Assert.Equal("12 + <color=green>6</color>", window.PerformanceText!.Value);
        _map.Tap(window.UpgradeButton!.Transform);
        // Of the 2000 coins added in Open 500 are left, so the upgrade took 1500. The crystals
        // collected before paid gems and did not touch this sum.
        Assert.Equal(500, Currency.Coins.Value);
        Assert.Equal(2, crystals.MineData!.Level);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal("Mine upgraded", popup.Header.Value);
        Assert.Equal("2", popup.UpgradeText!.Value);
    }

    [Fact]
    public void An_answered_mine_announcement_stays_answered_after_a_restart_without_network_time()
    {
        Open();
        var popup = _map.Map.MinePopupUI!;
        Assert.True(popup.SceneObject.ActiveSelf);
        _map.Tap(popup.OkButton!.Transform);
        _map.Tap(popup.OkButton.Transform);
        Assert.False(popup.SceneObject.ActiveSelf);

        // Quit ends the first run, and Open then repeats the same setup, including the unsynced
        // clock. The answer to the popups must therefore come from what was stored.
        ManagersFixture.Quit();
        Open();
        // Gives a late announcement a second of frames to appear; checking straight after Open
        // could miss it.
        _map.Host.Step(60);
        Assert.False(_map.Map.MinePopupUI!.SceneObject.ActiveSelf, "the answered announcement came again after a restart");
    }

    [Fact]
    public void Collect_all_takes_every_mine_at_once_and_hides_the_button()
    {
        Open();
        _clock!.Sync(_now);
        var popup = _map.Map.MinePopupUI!;
        _map.Tap(popup.OkButton!.Transform);
        var button = SceneManager.FindFirstOfType<MineCollectButton>(true)!;
        _map.Host.Step(5);
        Assert.True(button.SceneObject.ActiveSelf);
        var coins = Currency.Coins.Value;
        var gems = Currency.Gems.Value;
        _map.Tap(button.Transform);
        var claim = SceneManager.FindFirstOfType<MineClaimPopup>(true)!;
        Assert.True(claim.SceneObject.ActiveSelf);
        _map.Tap(claim.ClaimButton!.Transform, 60);
        // One claim pays both won mines: 100 coins from the gold mine on level 7 and 5 gems from
        // the crystal mine on level 24.
        Assert.Equal((coins + 100, gems + 5), (Currency.Coins.Value, Currency.Gems.Value));
        Assert.False(claim.SceneObject.ActiveSelf);
        Assert.False(button.SceneObject.ActiveSelf);
        Assert.False(Mine(24).IsPopupOn);
        // Both mines now produce from an empty stock.
        Assert.All(MinesManager.Mines, m => Assert.True(!m.IsUnlocked || m.FirstLootCollected));
    }

    // Every fight after the map plays from the engine's stream: the mines' sounds and flying coins must not draw from it.
    [Fact]
    public void The_mines_on_the_map_leave_the_fight_s_random_stream_where_it_was()
    {
        Open(sounds: true);
        _clock!.Sync(_now);
        // Reseeded after Open, so numbers drawn while the map was being built do not count. A
        // separate source with the same seed tells what the first draw must be.
        GameRandom.Reseed(9);
        var expected = new RandomSource(9).Value;
        _map.Tap(_map.Map.MinePopupUI!.OkButton!.Transform);
        _map.Tap(_map.Map.MinePopupUI.OkButton.Transform);
        // The gold mine's hundred coins fly as a random handful, with the coin sound.
        var gold = Mine(7);
        // The gold mine is scrolled to and given 90 frames to come to rest before it is tapped, as
        // a tap goes to a place on the screen.
        _map.Map.ScrollToSpecificPosition((RectTransform)gold.Transform, (RectTransform)gold.Transform);
        _map.Host.Step(90);
        _map.Tap(gold.Transform, 60);
        Assert.False(gold.IsPopupOn);
        _map.Tap(gold.Transform);
        var window = _map.Map.MineController!;
        Assert.True(window.SceneObject.ActiveSelf);
        _map.Tap(window.CloseButton!.Transform);
        Assert.False(window.SceneObject.ActiveSelf);
        // Reading the value is itself a draw, so it comes last. It equals the first number of seed
        // 9 only if nothing above drew from the stream.
        Assert.Equal(expected, GameRandom.Value);
    }
}
