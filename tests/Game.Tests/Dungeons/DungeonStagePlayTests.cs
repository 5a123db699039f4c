using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;
using Varnhold.Progression.Dungeons;

namespace Varnhold.Game.Tests.Dungeons;

/// <summary>A player past the dungeon's level plays its first boss stage from the map's gate to the card pick and back to the window.</summary>
public sealed class DungeonStagePlayTests : IDisposable
{
    private const int BOSS_STAGE = 5;

    // The first season's dungeon opens after this level.
    private const int DUNGEON_LEVEL = 15;

    private readonly CampaignHost _game = new() { RealBattle = true };

    public void Dispose() => _game.Dispose();

    private static bool OnScreen(DungeonObject gate)
    {
        var centre = ((Engine.UI.RectTransform)gate.Transform).GetWorldRect().Center;
        return centre.X > 0f && centre.X < Engine.Input.GameInput.ScreenWidth;
    }

    // From the main menu to the level map with the dungeon's and the mine's announcements closed.
    private LevelMapController ToTheMap()
    {
        _game.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        var map = LevelMapController.Instance!;
        // Level 7's mine was won on the way too: its announcement comes first, the dungeon's after it.
        Assert.True(_game.Host.StepUntil(() => map.MinePopupUI!.SceneObject.ActiveSelf, 300), "the map did not tell of the mine");
        Assert.False(map.DungeonPopup!.SceneObject.ActiveSelf, "the dungeon's news shows over the mine's");
        _game.CloseMineAnnouncement();
        Assert.True(_game.Host.StepUntil(() => map.DungeonPopup.SceneObject.ActiveSelf, 300), "the map did not tell that the dungeon opened");
        _game.CloseDungeonAnnouncement();
        Assert.False(map.DungeonPopup.SceneObject.ActiveSelf);
        Assert.False(map.MinePopupUI!.SceneObject.ActiveSelf);
        return map;
    }

    [Fact]
    public void A_stage_lost_to_its_enemies_shows_the_dungeon_its_stage_and_the_stage_price_then_the_map()
    {
        new BossLevelPlay(_game).ComeBackHavingWonUpTo(DUNGEON_LEVEL);
        var map = ToTheMap();
        var gate = map.GetCurrentDungeon()!;
        _game.TapUntil(gate.Transform, () => map.DungeonController!.SceneObject.ActiveSelf, "the gate never opened the window");
        _game.TapUntil(map.DungeonController!.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the stage never started");
        Assert.True(DungeonsManager.IsDungeon);

        // The hero never shoots; the stage's enemies walk up and beat him.
        var screen = SceneManager.FindFirstOfType<GameOverController>()!;
        Assert.True(_game.Host.StepUntil(() => screen.GameOverCanvas!.ActiveInHierarchy, 60 * 600), "the hero was never beaten");
        Assert.Equal("Stage failed!", screen.HeaderText!.Value);
        Assert.True(screen.DungeonContent!.ActiveInHierarchy);
        Assert.False(screen.LevelContent!.ActiveInHierarchy);
        Assert.Equal("Stage 1/10", screen.StageText!.Value);
        Assert.Equal(1, screen.DungeonIconPosition!.ChildCount);
        // A loss moves the dungeon on by nothing.
        Assert.Equal(1, DungeonsHost.Season1.Stage);

        Assert.True(_game.Host.StepUntil(() => screen.BackButton!.SceneObject.ActiveInHierarchy && screen.BackButton.Transform.LocalScale.X > 0.9f, 900), "no way back to the map");
        // A restart costs the stage's food, not the level's whose fight the stage borrows.
        Assert.Equal(DungeonsManager.GetFoodCost().ToString(System.Globalization.CultureInfo.InvariantCulture),
            screen.RestartCampaignButton!.GetComponent<RestartForFood>()!.FoodTF!.Value);
        _game.TapUntil(screen.BackButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the map never came back");
    }

    [Fact]
    public void A_boss_stage_won_deals_the_dungeons_loot_shows_the_dungeon_face_and_returns_to_the_window_one_stage_on()
    {
        var play = new BossLevelPlay(_game);
        play.ComeBackHavingWonUpTo(DUNGEON_LEVEL);
        var dungeon = DungeonsHost.Season1;
        // The record as four won stages leave it.
        dungeon.Stage = BOSS_STAGE;
        dungeon.SaveData();
        // The stage is the season's level 10 fight.
        BossLevelPlay.WearGearFor(10);
        LevelEntry.ChooseTheDottedAimingHint(_game);

        var map = ToTheMap();
        var gate = map.GetCurrentDungeon()!;
        Assert.False(gate.IsLocked);
        // The player holds the right scroll arrow until the gate has gone off screen; the edge button then points
        // back to it and scrolls the map there.
        _game.Host.Step(90);
        var arrow = ((Engine.UI.RectTransform)map.ButtonScrollRight!.Transform).GetWorldRect().Center;
        _game.Host.Input.Press(arrow);
        Assert.True(_game.Host.StepUntil(() => !OnScreen(gate), 600), "the map never scrolled the gate away");
        _game.Host.Step(20);
        _game.Host.Input.Release();
        Assert.True(_game.Host.StepUntil(() => map.DungeonButton!.SceneObject.ActiveSelf, 120), "no edge button for the gate off screen at "
            + ((Engine.UI.RectTransform)gate.Transform).GetWorldRect().Center);
        _game.TapUntil(map.DungeonButton!.Transform, () => OnScreen(gate), "the edge button never brought the gate into view");
        _game.Host.Step(60);
        Assert.False(map.DungeonButton.SceneObject.ActiveSelf);
        _game.TapUntil(gate.Transform, () => map.DungeonController!.SceneObject.ActiveSelf, "the gate never opened the window");
        var window = map.DungeonController!;
        Assert.Equal("Stage 5", window.DungeonSlider!.StageText!.Value);
        Assert.Equal("Easy", window.DifficultyText!.Value);
        Assert.True(window.PlayButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(5, window.ItemsLoot!.Items.Count);

        var foodBefore = Currency.Food.Value;
        _game.TapUntil(window.PlayButton.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the stage never started");
        Assert.True(DungeonsManager.IsDungeon);
        // The stage's food is taken; food below the cap comes back over the load's seconds.
        Assert.InRange(Currency.Food.Value, foodBefore - DungeonsManager.GetFoodCost(), foodBefore - DungeonsManager.GetFoodCost() + 2);
        Assert.True(LevelsManager.CurrentLevelInfo!.IsBossLevel);
        // The fight starts from one random state whatever the menus drew before it.
        GameRandom.Reseed(10);
        Assert.True(_game.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came on the stage");

        var shots = new PlayerShots(_game.Host);
        play.ShootUntilWon(BOSS_STAGE, shots);
        var cards = BossLootPick.OpenTheChest(_game, BOSS_STAGE);
        BossLootPick.PickACard(_game, cards);
        // The card's grant and the stage's advance reach the disk in one write: a kill now must not leave the card
        // won on a stage still to play.
        var disk = new Engine.Storage.PreferenceStore(_game.PrefsFile).GetString(Storage.SaveDataName);
        Assert.Contains(DungeonsManager.DungeonLoot + "&", disk, StringComparison.Ordinal);
        var onDisk = disk.Split('|').First(e => e.StartsWith(dungeon.SaveKey + "&", StringComparison.Ordinal))[(dungeon.SaveKey.Length + 1)..];
        Assert.Equal(BOSS_STAGE + 1, Dungeon.DeserializeData(onDisk.Split('"')[0])!.Stage);
        var won = BossLootPick.FinishToTheWinScreen(_game, cards);
        // The dungeon's first pick is its first expensive item, and the dungeon remembers it.
        Assert.Same(dungeon.ExpensiveItems[0], Assert.Single(won));
        Assert.True(dungeon.ExpensiveItems[0].IsRewardPicked);

        var win = LevelCompleteController.Instance!;
        Assert.True(win.DungeonContent!.ActiveSelf);
        Assert.False(win.LevelContent!.ActiveSelf);
        Assert.Equal("Stage Completed!", win.HeaderText!.Value);
        Assert.Equal("Stage 5/10", win.StageText!.Value);
        Assert.Equal(BOSS_STAGE + 1, dungeon.Stage);
        Assert.Equal(BOSS_STAGE + 1, Dungeon.DeserializeData(Storage.GetString(dungeon.SaveKey))!.Stage);

        Assert.True(_game.Host.StepUntil(() => win.NextLevelButton!.SceneObject.ActiveInHierarchy && win.NextLevelButton.Transform.LocalScale.X > 0.9f, 900), "no next button");
        _game.TapUntil(win.NextLevelButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the map never came back");
        map = LevelMapController.Instance!;
        Assert.True(_game.Host.StepUntil(() => map.DungeonController!.SceneObject.ActiveSelf, 300), "the window did not open again after the win");
        _game.Host.Step(10);
        Assert.Equal("Stage 6", map.DungeonController!.DungeonSlider!.StageText!.Value);
        // One advance for the win, whatever showed the screen and picked cards.
        Assert.Equal(BOSS_STAGE + 1, DungeonsHost.Season1.Stage);
    }
}
