using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Dungeons;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Loot;
using Varnhold.Passes;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Game.Tests.Kill;

/// <summary>
/// A player past the first dungeon's level, four stages into it, opens the dungeon from the map's gate, plays its
/// boss stage, takes the free card and comes back to the dungeon window.
/// </summary>
public sealed class DungeonsKillScript : KillScript
{
    public const string NAME = "dungeons";

    private const int BOSS_STAGE = 5;

    // The steps from the boss stage's last shot to the win screen after the card: its coins, card and the stage's
    // advance all land in them.
    public const int BOSS_WIN_FIRST_STEP = 5;
    public const int BOSS_WIN_LAST_STEP = 7;

    // The first season's dungeon opens after this level.
    private const int DUNGEON_LEVEL = 15;

    private static readonly HashSet<string> KEYS =
    [
        DungeonsManager.DungeonLoot, DungeonsManager.DungeonControllerSeen, BattlePassToken.AMOUNT_KEY, MailViewer.MAILS_KEY,
        BossLootManager.LastLootPickedChance, BossLootManager.FirstPickExpensiveItem, BossLootManager.BossLoots,
    ];

    private CampaignHost? _game;
    private readonly List<Action> _steps;
    private CardsController? _cards;

    public DungeonsKillScript() => _steps =
    [
        () => TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading
            && Map.MinePopupUI!.SceneObject.ActiveSelf, "the level map never told of the mine won on the way"),
        CloseTheAnnouncements,
        OpenTheGate,
        PlayTheStage,
        () => new BossLevelPlay(_game!).ShootUntilWon(BOSS_STAGE, new PlayerShots(_game!.Host)),
        () => _cards = BossLootPick.OpenTheChest(_game!, BOSS_STAGE),
        PickTheCard,
        BackToTheWindow,
        LeaveTheApp,
    ];

    public override string Name => NAME;

    public override int Steps => _steps.Count;

    private static LevelMapController Map => LevelMapController.Instance!;

    public override bool Watches(string key) => base.Watches(key) || KEYS.Contains(key) || key.EndsWith("_SaveKey", StringComparison.Ordinal);

    public override void Start(string dataDir, Engine.Platform.IFileSystem files)
    {
        var first = !File.Exists(Path.Combine(dataDir, "prefs.json"));
        _game = new CampaignHost(dataDir, files) { RealBattle = true };
        if (!first)
        {
            _game.Start();
            return;
        }
        new BossLevelPlay(_game).ComeBackHavingWonUpTo(DUNGEON_LEVEL);
        // Four stages won earlier, and the season's boss gear the player brought up to them.
        var dungeon = DungeonsHost.Season1;
        dungeon.Stage = BOSS_STAGE;
        dungeon.SaveData();
        BossLevelPlay.WearGearFor(10);
        // Food bought earlier lifts the stock over the cap, where it waits instead of growing back by the second.
        Varnhold.Core.Wallet.Currency.Food.Add(1000);
        LevelEntry.ChooseTheDottedAimingHint(_game);
        CampaignHost.Quit();
        _game.Start();
    }

    public override void Step(int step) => _steps[step - 1]();

    private void TapUntil(Engine.Scenes.Transform element, Func<bool> condition, string what)
    {
        _game!.TapUntil(element, condition, what);
        _game.Host.Step(10);
    }

    // The mine's news comes first, the dungeon's after it.
    private void CloseTheAnnouncements()
    {
        _game!.CloseMineAnnouncement();
        Assert.True(_game.Host.StepUntil(() => Map.DungeonPopup!.SceneObject.ActiveSelf, 300), "the level map never told of the dungeon");
        _game.CloseDungeonAnnouncement();
        _game.Host.Step(60);
    }

    // Off screen, the gate is reached through the map's edge button.
    private void OpenTheGate()
    {
        var gate = Map.GetCurrentDungeon()!;
        if (Map.DungeonButton!.SceneObject.ActiveSelf)
        {
            TapUntil(Map.DungeonButton.Transform, () => !Map.DungeonButton.SceneObject.ActiveSelf, "the edge button never brought the gate into view");
            _game!.Host.Step(60);
        }
        TapUntil(gate.Transform, () => Map.DungeonController!.SceneObject.ActiveSelf, "the gate never opened the window");
    }

    private void PlayTheStage()
    {
        TapUntil(Map.DungeonController!.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the stage never started");
        // The fight starts from one random state whatever the menus drew before it.
        GameRandom.Reseed(10);
        Assert.True(_game!.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came on the stage");
    }

    // One step from the pick to the win screen: what the card pays and the stage's advance must land whole, so no
    // step may end between them.
    private void PickTheCard()
    {
        BossLootPick.PickACard(_game!, _cards!);
        BossLootPick.FinishToTheWinScreen(_game!, _cards!);
    }

    private void BackToTheWindow()
    {
        var win = LevelCompleteController.Instance!;
        Assert.True(_game!.Host.StepUntil(() => win.NextLevelButton!.SceneObject.ActiveInHierarchy && win.NextLevelButton.Transform.LocalScale.X > 0.9f, 900), "no next button");
        TapUntil(win.NextLevelButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading
            && LevelMapController.Instance?.DungeonController?.SceneObject.ActiveSelf == true, "the dungeon window never came back");
    }

    private void LeaveTheApp()
    {
        _game!.Host.Input.HasFocus = false;
        _game.Host.Step(10);
    }

    public override void Dispose() => _game?.Dispose();
}
