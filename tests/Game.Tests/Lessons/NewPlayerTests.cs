/*
 * Runs the new player's lessons on a full campaign host, with real battles, and checks where the
 * tutorial hand points and what the bubble says. Start opens a game on the test's own folder, and
 * calling it again in one test stands for a restart on the same save. The tests wait with
 * StepUntil for something to appear, but step a fixed number of frames before checking that
 * something is absent. Between them they cover the walk from the menu to the bag, the store laid
 * over the map, the shot's bubbles, a restart and an older save.
 */
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;
using Varnhold.Tutorial;

namespace Varnhold.Game.Tests.Lessons;

public sealed class NewPlayerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has a folder of its own,
    /// which stays the same across its calls to Start.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "varnhold-lessons-" + Guid.NewGuid().ToString("N"));
    private CampaignHost? _campaign;

    public void Dispose()
    {
        // The game goes before its folder does. The folder is checked for first because
        // Directory.Delete throws when it is missing.
        _campaign?.Dispose();
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, true);
        }
    }

    /// <summary>
    /// Closes the game that is running, if there is one, and opens another on the same folder.
    /// NewInstall is set every time, so what tells a second start from the first is the save the
    /// folder holds by then.
    /// </summary>
    private CampaignHost Start()
    {
        _campaign?.Dispose();
        _campaign = new CampaignHost(_dir) { RealBattle = true, NewInstall = true };
        _campaign.Start();
        return _campaign;
    }

    /// <summary>
    /// Gives the hand only while it is shown; no controller, no hand and a hidden hand all come out
    /// as null, which the absence checks rely on.
    /// </summary>
    private static TutorialHand? ShownHand() => TutorialManager.GetController()?.Hand is { IsShown: true } hand ? hand : null;

    private static bool HandOn(Transform target) => ShownHand() is { } hand && hand.Transform.Parent == target;

    [Fact]
    public void The_store_opened_over_the_map_hides_the_map_s_lesson_hand_and_it_points_again_once_the_store_closes()
    {
        var campaign = Start();
        var host = campaign.Host;
        Assert.True(host.StepUntil(() => HandOn(CampaignHost.Find("Campaign").Transform), 120), "the hand never pointed at Campaign");
        // Waits for the scene number and for the end of loading, so that the map controller taken
        // next belongs to a finished map.
        campaign.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        var map = LevelMapController.Instance!;
        Assert.True(host.StepUntil(() => HandOn(map.CurrentItem!.Transform), 120), "the hand never pointed at the level sign");

        var coins = SceneManager.FindAllOfType<Varnhold.UI.Counters.CurrencyCounterUI>().First(c => c.Type == Stores.GeneralStoreController.GoodsType.Coins);
        campaign.TapUntil(coins.AddButton!.Transform, () => Stores.GeneralStoreController.IsOpened && !ScenesLoader.IsLoadingStore, "the store never opened");
        // Absence needs a fixed wait: StepUntil would stop at the first moment without a hand,
        // even if the hand came back a frame later.
        host.Step(60);
        Assert.Null(ShownHand());

        campaign.TapUntil(Stores.GeneralStoreManager.GeneralStore!.BackButton!.Transform, () => !Stores.GeneralStoreManager.SceneLoaded, "the store never closed");
        host.Step(30);
        Assert.True(HandOn(map.CurrentItem!.Transform), "the hand did not come back to the level sign");
    }

    [Fact]
    public void A_new_player_is_led_to_the_first_battle_taught_the_shot_there_and_wins_it()
    {
        var campaign = Start();
        var host = campaign.Host;
        var campaignButton = CampaignHost.Find("Campaign").Transform;
        Assert.True(host.StepUntil(() => HandOn(campaignButton), 120), "the hand never pointed at Campaign");
        // Being pointed at is not enough to finish this lesson; the restart test below shows it
        // finished after the tap on the button.
        Assert.False(LessonCampaign.IsLessonCampaignButtonFinished());
        // The player sees the dotted trajectory, as the scripted shots aim by it.
        Battle.LevelEntry.ChooseTheDottedAimingHint(campaign);
        Assert.True(host.StepUntil(() => HandOn(CampaignHost.Find("Campaign").Transform), 120), "the hand left Campaign");
        // The button is looked up again instead of reusing the transform from before the hint was
        // chosen, so the tap goes to the one now in the scene.
        campaignButton = CampaignHost.Find("Campaign").Transform;

        campaign.TapUntil(campaignButton, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        var map = LevelMapController.Instance!;
        Assert.True(host.StepUntil(() => HandOn(map.CurrentItem!.Transform), 120), "the hand never pointed at the level sign");
        campaign.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the info window never opened");
        Assert.True(host.StepUntil(() => HandOn(map.InfoWindow!.PlayButton!.Transform), 120), "the hand never pointed at Play");
        campaign.TapUntil(map.InfoWindow!.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the level never started");

        Assert.True(host.StepUntil(() => Varnhold.Tutorial.Tutorial.IsTutorialRunning && ShownHand() is not null, 600), "the first battle's tutorial never showed its hand");
        var spawner = (LevelEnemySpawner)EnemySpawner.Instance!;
        // While the tutorial runs, the level's own spawner is expected to be switched off.
        Assert.False(EnemySpawner.SpawnerEnabled);
        var hero = (CharacterShooter)SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        // Taken before the first shot and compared after the win: the hero must come through the
        // taught battle without losing any health.
        var heroHealth = hero.HP.Value;
        var shots = new PlayerShots(host);
        // Runs one frame of shooting at a time, for at most 60 * 180 = 10,800 frames, so a battle
        // that cannot be won ends in the assert below, with the shot log, instead of running
        // forever.
        for (var i = 0; i < 60 * 180 && !LevelCompleteController.LevelCompletePanelShowed; i++)
        {
            shots.Frame(hero);
        }
        // Ends the shooting and gives the game a frame to take it in before the end screen is
        // checked and tapped.
        shots.Lift();
        host.Step();

        Assert.True(LevelCompleteController.LevelCompletePanelShowed, "the first battle was not won: " + string.Join("; ", shots.Log));
        Assert.True(Settings.TutorialComplete);
        Assert.False(Varnhold.Tutorial.Tutorial.IsTutorialRunning);
        // The progress slider must stand at exactly three steps. The step size comes from the
        // spawner, so the check holds for whatever size it has.
        Assert.Equal(3 * spawner.SliderStep, spawner.CurrentSliderValue);
        Assert.Equal(heroHealth, hero.HP.Value);
        // The first win offers no doubling and points at Next instead.
        Assert.True(LevelCompleteController.NeedHideAdButton);
        var screen = SceneManager.FindFirstOfType<LevelCompleteController>()!;
        // The limit is 900 here against 120 for the menu's hands, since the end screen has its own
        // animations to play first.
        Assert.True(host.StepUntil(() => HandOn(screen.NextLevelButton!.Transform), 900), "the hand never pointed at Next");
        // The end buttons scale in from nothing: the hand comes once Next stands, not on the spot where it will.
        Assert.True(screen.NextLevelButton!.Transform.LocalScale.X >= 0.99f, "the hand pointed at Next before it had grown in");
        // The rewards fly to their counters first.
        host.Step(600);
        campaign.TapUntil(screen.NextLevelButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "Next never led to the map");
        Assert.True(LessonCampaign.IsWinButtonLessonFinished());
        // Winning level 1 moves the furthest level on to 2.
        Assert.Equal(2, LevelsManager.FinalLevel);

        // On from the first win: the map's Shop, the free bow there, then the menu's Items.
        map = LevelMapController.Instance!;
        // Cleared away before the map's hand is looked for and its Shop tapped.
        campaign.CloseMineAnnouncement();
        var shop = CampaignHost.Find("Shop").Transform;
        Assert.True(host.StepUntil(() => HandOn(shop), 120), "the hand never pointed at the map's Shop");
        campaign.TapUntil(shop, () => ScenesLoader.CurrentScene == ScenesLoader.Shop_SceneIndex && !ScenesLoader.IsLoading, "the shop never opened");
        // A loaded shop scene does not yet mean a chosen tab, so the tab is waited for before the
        // weapons page is searched.
        Assert.True(host.StepUntil(() => Stores.ShopUIController.Instance?.CurrentTab is not null, 300), "no tab opened");
        var bow = CampaignHost.Find("WeaponsPage").Transform.Find("Content")!.GetChild(0);
        Assert.True(host.StepUntil(() => HandOn(bow), 120), "the hand never pointed at the bow");
        campaign.TapUntil(bow, () => CampaignHost.Find("DetailsPanel").ActiveInHierarchy, "no details");
        var buy = CampaignHost.Find("Buy").Transform;
        // Checked without a wait: the hand must already be on Buy when the details panel has
        // opened.
        Assert.True(HandOn(buy), "the hand is not on the buy button");
        // Waits on the lesson's own flag, not on the panel closing, so the wait ends only when the
        // free bow counts as bought.
        campaign.TapUntil(buy, () => LessonShop.HasBoughtFirstBow, "the free bow was not had");
        host.Step(30);
        // Back from the shop, and from the map it came from, to the menu.
        campaign.TapUntil(CampaignHost.Find("Back").Transform, () => ScenesLoader.CurrentScene != ScenesLoader.Shop_SceneIndex && !ScenesLoader.IsLoading, "the shop's Back never left it");
        // Back is accepted whether it leads to the map or straight to the menu. Only the map needs
        // the extra tap, and Items is looked up after both ways have met.
        if (ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex)
        {
            // Time for the map to put up its hand, so that finding none on the Shop means
            // something.
            host.Step(30);
            Assert.False(HandOn(CampaignHost.Find("Shop").Transform), "the hand still points at the Shop after the bow");
            // The way to the bag is the menu: the map points there.
            Assert.True(host.StepUntil(() => HandOn(LevelMapController.Instance!.BackButton!.Transform), 120), "the hand never pointed at the map's Back after the bow");
            campaign.TapUntil(LevelMapController.Instance!.BackButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, "the map's Back never led to the menu");
        }
        var items = CampaignHost.Find("Items").Transform;
        Assert.True(host.StepUntil(() => HandOn(items), 120), "the hand never pointed at Items after the bow");
        campaign.TapUntil(items, () => Varnhold.Inventory.Screens.InventoryController.IsOpened, "Items never opened the bag");
        Assert.True(TutorialManager.IsFinished(TutorialManager.INVENTORY_KEY));
        // Opening the bag must also take the hand off the button, not only mark the step as
        // finished.
        Assert.False(HandOn(items));
    }

    /// <summary>
    /// True when a popup active in the scene shows exactly this text. Hidden popups may keep an old
    /// text, so they are left out, and one without a text field matches nothing.
    /// </summary>
    private static bool Says(string text) =>
        SceneManager.FindAllOfType<Varnhold.UI.Dialogue.DialoguePopupController>().Any(p => p.SceneObject.ActiveInHierarchy && p.Textfield?.Text == text);

    [Fact]
    public void The_first_battle_s_bubble_says_to_let_go_only_while_the_bow_is_drawn()
    {
        var campaign = Start();
        var host = campaign.Host;
        campaign.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        // Lets the map run a little before its current level sign is tapped.
        host.Step(30);
        var map = LevelMapController.Instance!;
        campaign.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the info window never opened");
        campaign.TapUntil(map.InfoWindow!.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the level never started");
        Assert.True(host.StepUntil(() => Says(Varnhold.Tutorial.Tutorial.PRESS_DEFAULT), 600), "the bubble never said to press");
        var hero = (CharacterShooter)SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        var camera = Engine.Rendering.Camera.Main!;
        // Turns an offset from the hero in world units into a screen point. Hero and camera are
        // read at each call, so a later point follows any movement of either.
        System.Numerics.Vector2 At(System.Numerics.Vector3 offset)
        {
            var s = camera.WorldToScreenPoint(hero.Transform.Position + offset);
            return new(s.X, s.Y);
        }

        // Pressed and held still: the bow is not drawn, so there is nothing to let go of.
        host.Input.Press(At(new(4.5f, 5.5f, 0f)));
        host.Step(120);
        Assert.False(Says(Varnhold.Tutorial.Tutorial.RELEASE_DEFAULT), "the bubble said to let go while the player only pressed");
        Assert.True(Says(Varnhold.Tutorial.Tutorial.PULL_DEFAULT));
        host.Input.Move(At(new(1f, 3f, 0f)));
        Assert.True(host.StepUntil(() => Says(Varnhold.Tutorial.Tutorial.RELEASE_DEFAULT), 120), "the drawn bow never got the let-go bubble");

        // Drawn the wrong way and let go: the arrow flies off behind the hero, and the bubble stops asking for what was done.
        host.Input.Move(At(new(8f, 3f, 0f)));
        host.Step(30);
        host.Input.Release();
        // Only three frames, so the bubble has to change promptly on release.
        host.Step(3);
        Assert.False(Says(Varnhold.Tutorial.Tutorial.RELEASE_DEFAULT), "the bubble still said to let go after the shot");
        Assert.True(host.StepUntil(() => Says(Varnhold.Tutorial.Tutorial.PRESS_DEFAULT), 180), "the missed shot was not followed by the press bubble");
        // The miss must not count towards the tutorial's kills.
        Assert.Equal(0, SceneManager.FindFirstOfType<Varnhold.Tutorial.Tutorial>()!.Kills);
    }

    [Fact]
    public void A_finished_lesson_stays_finished_after_a_restart()
    {
        var campaign = Start();
        var campaignButton = CampaignHost.Find("Campaign").Transform;
        Assert.True(campaign.Host.StepUntil(() => HandOn(campaignButton), 120), "the hand never pointed at Campaign");
        campaign.TapUntil(campaignButton, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        // The game is quit before the next Start replaces its host, so what the second game knows
        // of the lesson comes from the folder.
        CampaignHost.Quit();

        campaign = Start();
        Assert.True(LessonCampaign.IsLessonCampaignButtonFinished());
        // The single lesson and the tutorial as a whole are kept apart: finishing the first must
        // not mark the second as complete.
        Assert.False(Settings.TutorialComplete);
        // As many frames as the first run was given to show its hand, so no hand by now means the
        // lesson is over.
        campaign.Host.Step(120);
        Assert.Null(ShownHand());
    }

    [Fact]
    public void A_save_made_before_the_lessons_skips_them()
    {
        // A player of an older version who has won two levels: progress, but no lesson keys.
        Directory.CreateDirectory(_dir);
        // The file has to be written and saved before Start, as the game reads its save from this
        // folder.
        var store = new Engine.Storage.PreferenceStore(Path.Combine(_dir, "prefs.json"));
        // A record has three tables, "s", "i" and "f". Only "i" is filled, with one key&value
        // pair: the current level is 3, which is where two won levels leave a player.
        store.SetString(Storage.SaveDataName, "{\"s\":\"\",\"i\":\"" + LevelsManager.CurrentLevelString + "&3\",\"f\":\"\"}");
        store.Save();

        var campaign = Start();
        Assert.True(Settings.TutorialComplete);
        // Every lesson key is checked one by one, and the key is the failure message, so a failing
        // run names the lesson that was not skipped.
        foreach (var key in TutorialManager.LessonKeys)
        {
            Assert.True(TutorialManager.IsFinished(key), key);
        }
        // Start still sets NewInstall, so this shows that progress in the save outweighs it.
        Assert.False(TutorialManager.IsNewUsersTutorial);
        campaign.Host.Step(120);
        Assert.Null(ShownHand());
    }
}
