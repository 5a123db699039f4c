/*
 * Drives the developer console as a player would, through key presses, typed text and clicks on a
 * running campaign, and checks both the game state and the lines the console prints. Most tests
 * start a campaign, switch on Settings.DeveloperMode, then call Open and Enter. The mode has to be
 * set before Open, because without it the backquote key opens nothing. The battle tests ask for a
 * real battle and enter it through FirstLevel.Play.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Core;
using Varnhold.Core.Wallet;
using Varnhold.Debug;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;
using Varnhold.Pets;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.Debug;

public class DeveloperConsoleTests
{
    /// <summary>
    /// Attribute arguments must be constants, so a theory row names the figure to watch and Read
    /// fetches it from the game while the test runs.
    /// </summary>
    public enum Probe
    {
        Coins,
        LockedPets,
        FreeCells,
        AdReady,
        StoreAnswer,
    }

    /// <summary>
    /// The number in each row is the expected change, not the final value; refused commands expect
    /// 0. "addcoins" gets the usage line of AddCoins, so names match in any case. "StoreAnswer 1"
    /// is refused although the answers are an enum: only the names count. The cancel row uses the
    /// enum value as the change, which holds because the answer starts at value 0.
    /// </summary>
    [Theory]
    [InlineData("AddCoins 250", Probe.Coins, 250, "Added 250 coins")]
    [InlineData("addcoins 0", Probe.Coins, 0, "Usage: AddCoins N")]
    [InlineData("AddCoins lots", Probe.Coins, 0, "Usage: AddCoins N")]
    [InlineData("AddCoins 5 6", Probe.Coins, 0, "Usage: AddCoins N")]
    [InlineData("UnlockRandomPet", Probe.LockedPets, -1, "Unlocked 1 pet(s)")]
    [InlineData("AddItem Powder_1", Probe.FreeCells, -1, "Added Powder_1")]
    [InlineData("AddItem NoSuchThing", Probe.FreeCells, 0, "No item with the ID 'NoSuchThing'")]
    [InlineData("AdReady off", Probe.AdReady, -1, "No rewarded video is ready")]
    [InlineData("AdReady maybe", Probe.AdReady, 0, "Usage: AdReady on|off")]
    [InlineData("StoreAnswer cancel", Probe.StoreAnswer, (int)Purchases.StoreAnswer.Cancel, "The local store answers: Cancel")]
    [InlineData("StoreAnswer 1", Probe.StoreAnswer, 0, "Usage: StoreAnswer Ask|Buy|Cancel")]
    [InlineData("Teleport 3", Probe.Coins, 0, "Unknown command 'Teleport'")]
    public void A_typed_command_changes_the_game_or_answers_why_not(string line, Probe probe, int change, string answer)
    {
        using var campaign = new CampaignHost();
        campaign.Start();
        Settings.DeveloperMode = true;
        // Read before the console opens, so that whatever the campaign starts with drops out of
        // the comparison.
        var before = Read(probe);

        Open(campaign.Host);
        Enter(campaign.Host, line);

        Assert.Equal(before + change, Read(probe));
        var console = DeveloperConsole.Instance!;
        // The console echoes the line and then adds its answer, so the echo is second from the
        // end. The answer is matched by its start only, which lets it go on with more text.
        Assert.Equal("> " + line, console.Lines[^2]);
        Assert.StartsWith(answer, console.Lines[^1]);
    }

    [Fact]
    public void Help_lists_every_command()
    {
        using var campaign = new CampaignHost();
        campaign.Start();
        Settings.DeveloperMode = true;
        Open(campaign.Host);
        Enter(campaign.Host, "help");

        var text = string.Join("\n", DeveloperConsole.Instance!.Lines);
        // The names come from the registry itself, so a command added there is checked without a
        // change here.
        foreach (var command in ConsoleRegistry.All)
        {
            Assert.Contains(command.Name, text);
        }
    }

    [Fact]
    public void Without_the_developer_switch_the_backquote_opens_nothing_and_typing_runs_nothing()
    {
        using var campaign = new CampaignHost();
        campaign.Start();
        var host = campaign.Host;

        // Open is not used because it asserts that the console did open.
        host.Input.Tap(Key.Backquote);
        host.Step();
        Enter(host, "AddCoins 100");

        Assert.False(DeveloperConsole.IsOpen);
        Assert.Equal(0, Currency.Coins.Value);
        // The typed line is not even echoed, which shows the text never reached the console.
        Assert.Empty(DeveloperConsole.Instance!.Lines);
    }

    [Fact]
    public void KillAll_kills_every_enemy_of_the_battle_and_the_open_console_keeps_keys_and_pointer_from_it()
    {
        using var campaign = new CampaignHost { RealBattle = true };
        FirstLevel.Play(campaign);
        var host = campaign.Host;
        Settings.DeveloperMode = true;
        var drags = 0;
        // Counts the drags that reach the player's aiming; the same gesture is made with the
        // console open and again with it closed.
        ShooterAimPlayer.OnStartDrag += () => drags++;
        Open(host);

        // A drag in the field while the console is open draws no bow.
        Drag(host);
        Assert.Equal(0, drags);

        // Escape closes the console and does not reach the battle's pause; the next one does.
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.False(DeveloperConsole.IsOpen);
        Assert.False(GamePauseController.IsPaused);
        // The second Escape pauses the battle and the third resumes it, so the drag that follows
        // meets a running fight.
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.True(GamePauseController.IsPaused);
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.False(GamePauseController.IsPaused);
        Drag(host);
        // The gesture that did nothing before now counts once, which proves the earlier zero came
        // from the open console and not from a drag that never worked.
        Assert.Equal(1, drags);

        Open(host);
        Enter(host, "KillAll");
        Assert.StartsWith("Enemies killed: ", DeveloperConsole.Instance!.Lines[^1]);
        // At least one enemy must have been killed; otherwise the count of living enemies would be
        // zero without the command doing anything.
        Assert.NotEqual("Enemies killed: 0", DeveloperConsole.Instance.Lines[^1]);
        Assert.Equal(0, LivingEnemies());

    }

    [Fact]
    public void EndLevel_wins_the_battle_at_once_with_the_result_of_the_stars_asked_for()
    {
        using var campaign = new CampaignHost { RealBattle = true };
        FirstLevel.Play(campaign);
        Settings.DeveloperMode = true;
        // Taken while the level is still being played, for its star type and threshold are needed
        // after the battle has ended.
        var info = LevelsManager.CurrentLevelInfo!;
        Open(campaign.Host);
        Enter(campaign.Host, "EndLevel 2");

        // There are two waits because the result may be stored some time after the panel flag is
        // set. Each gives up after 900 steps.
        Assert.True(campaign.Host.StepUntil(() => LevelCompleteController.LevelCompletePanelShowed, 900), "the level never ended");
        // The win screen scores the two-star threshold, not what the player did (nothing, here).
        Assert.True(campaign.Host.StepUntil(() => LevelResults.GetResults(1, info.StarsType ?? "") is not null, 900), "no result was kept");
        Assert.Equal(info.Star2, LevelResults.GetResults(1, info.StarsType ?? "")!.ResultValue);
    }

    [Fact]
    public void The_popups_switch_is_kept_in_the_preferences_and_read_again_at_the_next_start()
    {
        using var campaign = new CampaignHost();
        campaign.Start();
        Settings.DeveloperMode = true;
        Open(campaign.Host);
        // The switch belongs to the running game, so it is looked up again after the restart
        // instead of being kept.
        var toggle = SceneManager.FindFirstOfType<PopupsToggle>()!.Toggle!;
        Assert.True(toggle.IsOn);

        // The player's way: a click on the switch in the console.
        MapFixture.Tap(campaign.Host, toggle.Transform);
        Assert.False(PopupsManager.ShowPopups);
        // The stored value is the inverse of the switch: 1 means popups are hidden, 0 that they
        // are shown.
        Assert.Equal(1, Preferences.GetInt(PopupsToggle.HIDE_POPUPS_KEY));
        CampaignHost.Quit();

        // The same campaign host is started a second time, so the preferences carry over while the
        // game itself starts anew.
        campaign.Start();
        Assert.False(PopupsManager.ShowPopups);
        Assert.False(SceneManager.FindFirstOfType<PopupsToggle>()!.Toggle!.IsOn);

        Settings.DeveloperMode = true;
        Open(campaign.Host);
        // The typed command must move all three together: the flag, the switch on screen and the
        // stored value.
        Enter(campaign.Host, "Popups on");
        Assert.True(PopupsManager.ShowPopups);
        Assert.True(SceneManager.FindFirstOfType<PopupsToggle>()!.Toggle!.IsOn);
        Assert.Equal(0, Preferences.GetInt(PopupsToggle.HIDE_POPUPS_KEY));
    }

    /// <summary>
    /// Needs DeveloperMode to be on already; the assertion stops a test here instead of letting it
    /// type into a closed console.
    /// </summary>
    private static void Open(EngineHost host)
    {
        host.Input.Tap(Key.Backquote);
        host.Step();
        Assert.True(DeveloperConsole.IsOpen);
    }

    /// <summary>
    /// The steps between press, move and release let the game see the gesture over several frames,
    /// as it would a real drag.
    /// </summary>
    private static void Drag(EngineHost host)
    {
        host.Input.Press(new Vector2(900, 300));
        host.Step(5);
        host.Input.Move(new Vector2(700, 250));
        host.Step(5);
        host.Input.Release();
        host.Step();
    }

    /// <summary>
    /// The text gets a frame of its own before Enter is pressed. Nothing here checks that the
    /// console is open, so the test with the console closed can use it too.
    /// </summary>
    private static void Enter(EngineHost host, string line)
    {
        host.Input.Type(line);
        host.Step();
        host.Input.Tap(Key.Enter);
        host.Step();
    }

    /// <summary>
    /// Locked pets and free cells are counted rather than owned ones, so an unlock or an added item
    /// shows as -1. A ready video reads as 1, so switching it off is -1 as well.
    /// </summary>
    private static int Read(Probe probe) => probe switch
    {
        Probe.Coins => Currency.Coins.Value,
        Probe.LockedPets => PetsManager.LoadedPets.Count(p => !p.IsUnlocked),
        Probe.FreeCells => OutfitsManager.GetFreeInventorySlotsCount(),
        Probe.AdReady => Start_Admob.IsRewardedVideoReady ? 1 : 0,
        Probe.StoreAnswer => (int)Purchases.LocalStoreAnswer,
        _ => throw new ArgumentOutOfRangeException(nameof(probe)),
    };

    /// <summary>
    /// IsAlive is asked before Character is read, and the pattern also turns away an entry whose
    /// Character is null.
    /// </summary>
    private static int LivingEnemies() =>
        CharacterEvents.AllEvents.Count(e => e.IsAlive() && e.Character is { Type: CharacterType.EnemyAI, IsDead: false });
}
