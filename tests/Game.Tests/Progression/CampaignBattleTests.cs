/*
 * Plays the campaign from the main menu through real battles, as a player would by taps and shots,
 * and checks what a fight leaves behind: stars, the next open level, best results, chests and
 * damage. A level is entered through LevelEntry, then FightUntilTheEnd drives PlayerShots frame by
 * frame until an end panel shows. BackToTheMapFromTheWinScreen then leaves a won fight, and
 * BuyAndWear arms the hero between levels. The steps depend on the screen the one before left
 * open, so their order matters. Game state is read through static managers, while the one
 * CampaignHost supplies frames and input.
 */
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.Stores;

namespace Varnhold.Game.Tests.Progression;

public sealed class CampaignBattleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share this
    /// host; Dispose ends it after the case.
    /// </summary>
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    /// <summary>
    /// Null until a spawner exists and holds a CharacterShooter, so callers look the hero up only
    /// once a battle is under way.
    /// </summary>
    private static CharacterShooter? Hero() =>
        SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    // Shoots at the nearest enemy in view whenever the hero may aim, until the level is won or lost.
    private bool FightUntilTheEnd(PlayerShots shots, int frames)
    {
        // Waiting for the first enemy happens outside the frame budget, so slow loading takes
        // nothing from the fight's own frames.
        Assert.True(_campaign.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came");
        for (var i = 0; i < frames; i++)
        {
            // Either panel ends the fight, and the return value tells them apart: true for the win
            // panel, false for game over.
            if (LevelCompleteController.LevelCompletePanelShowed || GameOverController.GameOverPanelShowed)
            {
                // The aiming touch is let go and given one frame to register, so that it is not
                // still held when the caller starts tapping the end screen.
                shots.Lift();
                _campaign.Host.Step();
                return LevelCompleteController.LevelCompletePanelShowed;
            }
            shots.Frame(Hero());
        }
        // The last pass of the loop may itself have brought the win panel, so the flag is read
        // once more; running out of frames otherwise counts as not won.
        return LevelCompleteController.LevelCompletePanelShowed;
    }

    private void BackToTheMapFromTheWinScreen(int level)
    {
        // Must be called with the win screen already in the scene, and leaves the map loaded and
        // ready for taps.
        var screen = SceneManager.FindFirstOfType<LevelCompleteController>()!;
        Assert.True(_campaign.Host.StepUntil(() => screen.BackButton is { } b && b.SceneObject.ActiveInHierarchy, 900), "the win screen's buttons never came on level " + level);
        // The buttons pop in one after another, and the star rewards fly to their counters.
        _campaign.Host.Step(600);
        _campaign.TapUntil(screen.BackButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "Map never led back to the map after level " + level);
        _campaign.Host.Step(30);
    }

    // Shop, Armor, the item's tile, Buy, back to the menu; then Items, the bag's cell it went to, Equip.
    private void BuyAndWear(string id)
    {
        // Starts from the main menu, where the Shop button is, and ends there too, so calls can
        // follow one another.
        _campaign.TapUntil(CampaignHost.Find("Shop").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Shop_SceneIndex && !ScenesLoader.IsLoading, "the shop never opened");
        Assert.True(_campaign.Host.StepUntil(() => ShopUIController.Instance?.CurrentTab is not null, 300), "no tab opened");
        MapFixture.Tap(_campaign.Host, CampaignHost.Find("ArmorTab").Transform);
        _campaign.Host.Step(30);
        Transform? tile = null;
        var content = CampaignHost.Find("ArmorPage").Transform.Find("Content")!;
        for (var i = 0; i < content.ChildCount; i++)
        {
            // Children without a shop item or an outfit compare as null and are passed over.
            if (content.GetChild(i).SceneObject.GetComponent<ShopItemController>()?.Outfit?.ID == id)
            {
                tile = content.GetChild(i);
            }
        }
        Assert.NotNull(tile);
        // Noted before the purchase, so that the later check can show that a price was really
        // taken.
        var coins = Currency.Coins.Value;
        _campaign.TapUntil(tile, () => CampaignHost.Find("DetailsPanel").ActiveInHierarchy, "no details for " + id);
        _campaign.TapUntil(CampaignHost.Find("Buy").Transform, () => !CampaignHost.Find("DetailsPanel").ActiveInHierarchy, "the purchase of " + id + " kept the details open");
        Assert.True(Currency.Coins.Value < coins, id + " cost nothing");
        _campaign.TapUntil(CampaignHost.Find("Back").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, "the shop never led back to the menu");
        _campaign.Host.Step(30);
        var worn = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        // Both places are compared because the same method buys armour and helmets.
        if (worn.Armor?.ID == id || worn.Helmet?.ID == id)
        {
            // Bought into an empty place: the hero wears it at once.
            return;
        }
        // FindIndex gives -1 when the item is absent, hence the check for zero or more. The index
        // is used again below to pick the screen's cell, which relies on the bag's cells being in
        // the same order as the stored inventory.
        var cell = Array.FindIndex(OutfitsManager.CommonInventory[0], o => o?.ID == id);
        Assert.True(cell >= 0, id + " is not in the first bag; worn " + worn.Armor?.ID + " " + worn.Helmet?.ID);
        MapFixture.Tap(_campaign.Host, CampaignHost.Find("Items").Transform);
        _campaign.Host.Step(30);
        var screen = SceneManager.FindFirstOfType<InventoryController>(true)!;
        MapFixture.Tap(_campaign.Host, screen.ItemsBags[0][cell].Transform);
        _campaign.Host.Step(30);
        var window = SceneManager.FindFirstOfType<OutfitInfoWindowController>()!;
        MapFixture.Tap(_campaign.Host, window.EquipButton!.Transform);
        _campaign.Host.Step(30);
        _campaign.Host.Input.Tap(Varnhold.Engine.Input.Key.Escape);
        _campaign.Host.Step(30);
        worn = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        Assert.True(worn.Armor?.ID == id || worn.Helmet?.ID == id, id + " was not put on");
    }

    [Fact]
    public void The_first_ten_levels_are_won_by_shooting_their_enemies_and_their_stars_are_kept()
    {
        _campaign.Start();
        // No ad to be had: the win screens bring their buttons without a doubling offer first.
        Start_Admob.SetRewardedVideoReady(false);
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        // Aimed by the arrow's flight, since the ice mages of level 9 stop to cast and a player sweeping for them spends
        // its stars; the boss stands beyond the starter bow's flat reach, so there the arc is swept up as before.
        var aimed = new PlayerShots(_campaign.Host) { TrueFlight = true };
        var swept = new PlayerShots(_campaign.Host);
        for (var level = 1; level <= 10; level++)
        {
            if (level == 10)
            {
                // Nine levels' coins buy the ranger's armour and hood for the boss, as a player saving for it does.
                BuyAndWear("ArmorArcherRanger");
                BuyAndWear("HelmetArcherRanger");
            }
            LevelEntry.PlayCurrentLevel(_campaign);
            // Chosen after the level is entered, because IsBossLevel takes no level and answers
            // for the one being played.
            var shots = LevelsManager.IsBossLevel ? swept : aimed;
            Assert.Equal(level, LevelsManager.Level);
            // The budget is 60 * 240 = 14,400 frames a level; the shot log goes into the message
            // to show how a lost fight went.
            Assert.True(FightUntilTheEnd(shots, 60 * 240), "level " + level + " was not won by shooting: " + string.Join("; ", shots.Log));
            // Copied while the level's counters still stand, and used only in the message of the
            // star check further down.
            var (fired, hits) = (StatisticsManager.ShotsLevel.Value, StatisticsManager.HitsLevel.Value);
            if (LevelsManager.IsBossLevel)
            {
                // A boss win passes through the card pick, which has to be finished before the win
                // screen's Map button can be used.
                BossLootPick.TakeTheFreeCard(_campaign, level);
            }
            BackToTheMapFromTheWinScreen(level);
            Assert.True(LevelsManager.GetStars(level) is >= 1 and <= 3, "level " + level + " kept " + LevelsManager.GetStars(level) + " stars after " + shots.Shots + " shots (" + hits + " of " + fired + " counted as hits)");
            // The saved progress and the map's marked node must agree: after level 3 both are 4,
            // and after the boss both are 11.
            Assert.Equal(level + 1, LevelsManager.FinalLevel);
            Assert.Equal(level + 1, LevelMapController.Instance!.CurrentItem!.Level);
            // Level 5 gives a wooden chest on its first win; the others of the ten give none.
            Assert.Equal(level >= 5 ? 1 : 0, Varnhold.Loot.LootBoxManager.LootBoxesCount());
            // The next round starts from the menu, whether it goes to the shop first or straight
            // into the level.
            _campaign.TapUntil(LevelMapController.Instance!.BackButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, "the map's back button never led to the menu");
        }
    }

    [Fact]
    public void After_a_win_the_map_moves_on_to_the_new_level_and_its_window_shows_the_best_result()
    {
        _campaign.Start();
        // A returning player part way through the first season, whose map was left centred on level 7.
        for (var level = 1; level <= 6; level++)
        {
            LevelsManager.SetStars(level, 3);
        }
        // FinalLevel is the level open to play next, so with six levels starred it has to be 7 for
        // PlayCurrentLevel to enter level 7.
        LevelsManager.FinalLevel = 7;
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        LevelEntry.PlayCurrentLevel(_campaign);
        Assert.Equal(7, LevelsManager.Level);
        var shots = new PlayerShots(_campaign.Host);
        Assert.True(FightUntilTheEnd(shots, 60 * 240), "level 7 was not won by shooting: " + string.Join("; ", shots.Log));
        var info = LevelsManager.GetLevelInfo(7)!;
        BackToTheMapFromTheWinScreen(7);
        _campaign.Host.Step(90);
        var map = LevelMapController.Instance!;
        Assert.Equal(8, map.CurrentItem!.Level);
        var node = (RectTransform)map.CurrentItem.Transform;
        // The node's centre may lie at most 2 units from the middle of the screen: on a screen
        // 1000 wide, between 498 and 502.
        Assert.InRange(node.GetWorldRect().Center.X - _campaign.Host.Input.ScreenWidth / 2f, -2f, 2f);
        // The won level's window shows the result the win screen kept.
        var won = LevelResults.GetResults(7, info.StarsType ?? "");
        Assert.NotNull(won);
        _campaign.CloseMineAnnouncement();
        MapFixture.Tap(_campaign.Host, NodeOf(map, 7).Transform);
        _campaign.Host.Step(30);
        Assert.True(map.InfoWindow!.SceneObject.ActiveSelf);
        // A result of 85 is expected as "85%" when the level's stars go by accuracy, and as plain
        // "85" for any other type.
        var percent = info.StarsType == "Accuracy" ? "%" : "";
        Assert.Equal(won.ResultValue.ToString(System.Globalization.CultureInfo.InvariantCulture) + percent, map.InfoWindow.ResultTF!.Value);
    }

    /// <summary>
    /// Searches only the season now on the map, and throws with the level's number instead of
    /// handing back null to fail later.
    /// </summary>
    private static LevelMapItem NodeOf(LevelMapController map, int level)
    {
        foreach (var node in map.CurrentSeasonMap!.Levels)
        {
            if (node.Level == level)
            {
                return node;
            }
        }
        throw new InvalidOperationException("level " + level + " is not on the map");
    }

    [Theory]
    [InlineData(CharacterKind.Archer)]
    [InlineData(CharacterKind.Throwr)]
    [InlineData(CharacterKind.Wizard)]
    public void Every_class_hurts_the_first_level_s_enemy_with_its_default_weapon(CharacterKind kind)
    {
        _campaign.Start();
        // A returning player who has earned the class and picked it on the Heroes screen.
        PlayersManager.UnlockPlayer(kind);
        // Has to come before the level is entered, since the hero spawned there is checked to be
        // of this kind.
        PlayersManager.SwitchCharacterTo(kind);
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        LevelEntry.PlayCurrentLevel(_campaign);
        Assert.True(_campaign.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came");
        var hero = Hero()!;
        Assert.Equal(kind, hero.Kind);
        Assert.True(hero.Damage > 0f, kind + " has no damage");
        var shots = new PlayerShots(_campaign.Host);
        var hurt = false;
        // Once true, the flag stays true: a later event with an amount of 0 cannot clear it.
        void OnDamaged(Character? c, Varnhold.Characters.DamageInfo info, float amount, float before, float after) => hurt |= amount > 0f;
        var subscribed = new List<CharacterEvents>();
        for (var i = 0; i < 60 * 60 && !hurt && !hero.IsDead; i++)
        {
            // Enemies keep appearing during the fight, so the scene is searched again each frame,
            // before the shot is played. The list keeps a character from being subscribed twice,
            // and the hero is left out so that damage to him does not count.
            foreach (var c in SceneManager.FindAllOfType<Character>())
            {
                if (c != hero && c.Events is { } events && !subscribed.Contains(events))
                {
                    events.OnDamaged += OnDamaged;
                    subscribed.Add(events);
                }
            }
            shots.Frame(hero);
        }
        shots.Lift();
        Assert.True(hurt, kind + " never hurt an enemy: " + string.Join("; ", shots.Log));
    }

    [Fact]
    public void A_hero_who_stands_still_is_beaten_on_level_one()
    {
        _campaign.Start();
        LevelEntry.PlayCurrentLevel(_campaign);
        Assert.True(_campaign.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came");
        var hero = Hero()!;
        var full = hero.HP.Full;
        // A first wound is awaited separately from the defeat, so a failure tells whether enemies
        // never reached the hero or merely never finished him.
        Assert.True(_campaign.Host.StepUntil(() => hero.HP.Value < full, 60 * 90), "no enemy ever hurt the hero");
        // An offer to continue counts as a defeat as well as the game-over panel, whichever shows
        // first.
        Assert.True(_campaign.Host.StepUntil(() => GameOverController.GameOverPanelShowed || ContinueShown(), 60 * 120), "the hero was never beaten");
        Assert.Equal(0, LevelsManager.GetStars(1));
    }

    /// <summary>
    /// False both when no such object is found and when it is there but not active in the scene.
    /// </summary>
    private static bool ContinueShown() => SceneManager.FindFirstOfType<ContinueGameOnDeath>() is { } c && c.SceneObject.ActiveInHierarchy;
}
