using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.GeneralStore;
using Varnhold.Game.Tests.Loot;
using Varnhold.Game.Tests.Progression;
using Varnhold.Inventory.Screens;
using Varnhold.Loot;
using Varnhold.Progression;
using Varnhold.Stores;
using Varnhold.UI.Popups;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.Kill;

/// <summary>
/// A returning shooter past the first mine's level, with gems saved up, collects the menu's free chest, opens it from
/// the bag, buys a chest in the store opened over the bag and claims the calendar's gift, goes back out to the level
/// map, collects the mine there and looks into its window, then leaves the app.
/// </summary>
public sealed class LootKillScript : KillScript
{
    public const string NAME = "loot";

    // The first season's first mine stands on this level.
    private const int MINE_LEVEL = 7;

    // The new-chest badge is left out: it is a mark for the eye, not a grant, and the bag screen clears it as it shows.
    private static readonly HashSet<string> KEYS =
    [
        LootBoxManager.CHEST_INVENTORY_KEY, LootBoxManager.LOOT_FIRST_CHEST_KEY,
        FreeChestsController.AD_DONE_KEY, FreeChestsController.BAG_FULL_KEY, FreeChestsController.NEXT_INDEX_KEY,
        FreeChestsController.NEXT_TIME_KEY, LootInfoWindowController.NEED_SLOTS_KEY, DailyRewardController.STATE_KEY,
        DailyRewardController.NEXT_GIFT_KEY, DailyRewardController.RESET_KEY, MineObject.TUTORIAL_KEY,
    ];

    private FreeChestHost? _game;
    private StoreHost? _store;
    private readonly List<Action> _steps;

    public LootKillScript() => _steps =
    [
        () => Tap(FreeChestHost.Find("FreeChest").Transform),
        () => Tap(Window.CollectButton!.Transform),
        () => Tap(SceneManager.FindFirstOfType<RewardInfoPopup>(true)!.OkButton!.Transform),
        () => Tap(FreeChestHost.Shown("Items").Transform),
        () => Tap(Bag.ChestsTab!.Transform),
        () => Tap(FreeChestHost.Find("ChestCell0").GetComponentInChildren<InventoryChestSlot>()!.Transform),
        () => Tap(Window.OpenButton!.Transform),
        PopTheCards,
        () => Tap(Bag.ChestAnimationWindow!.ButtonClose!.Transform),
        () => _store!.OpenFromCounter(GoodsType.Gems),
        () => _store!.TapTab(GoodsType.Chests),
        () => Tap(StoreHost.Tile<StoreChest>(c => c.LootBoxId == "WoodenChest").Button!.Transform),
        () => Tap(Window.BuyButton!.Transform),
        () => _store!.TakeReward(),
        () => Tap(StoreHost.Tile<Engine.UI.Button>(b => b.SceneObject.Name == "Open" && b.Transform.Parent?.SceneObject.Name == "DailyReward").Transform),
        ClaimTodaysGift,
        () => _store!.TakeReward(),
        () => Tap(GeneralStoreManager.GeneralStore!.BackButton!.Transform),
        LeaveTheStoreByTheBackKey,
        () => TapUntil(FreeChestHost.Shown("Back").Transform, () => !InventoryController.IsOpened, "the bag never closed"),
        () => TapUntil(FreeChestHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading
            && LevelMapController.Instance?.MinePopupUI?.SceneObject.ActiveSelf == true, "the level map never told of the mine won"),
        () => Tap(LevelMapController.Instance!.MinePopupUI!.OkButton!.Transform),
        () => TapUntil(Mine().Transform, () => !Mine().IsPopupOn, "the mine's stock was never collected"),
        () => TapUntil(Mine().Transform, () => LevelMapController.Instance!.MineController!.SceneObject.ActiveSelf, "the mine's window never opened"),
        LeaveTheApp,
    ];

    public override string Name => NAME;

    public override int Steps => _steps.Count;

    private static LootInfoWindowController Window => PopupsManager.GetLootInfoController()!;

    private static InventoryController Bag => SceneManager.FindFirstOfType<ChestAnimationWindow>(true)!.InventoryController!;

    public override bool Watches(string key) => base.Watches(key) || KEYS.Contains(key) || key.EndsWith("_SaveKey", StringComparison.Ordinal)
        || key.StartsWith(DailyRewardItem.DAY_KEY, StringComparison.Ordinal) || key.StartsWith(DailyRewardItem.LOOPS_KEY, StringComparison.Ordinal);

    public override void Start(string dataDir, Engine.Platform.IFileSystem files)
    {
        var prefs = Path.Combine(dataDir, "prefs.json");
        var first = !File.Exists(prefs);
        if (first)
        {
            // Mines answer a tap only once the tutorial is done.
            Directory.CreateDirectory(dataDir);
            File.WriteAllText(prefs, FreeChestHost.ReturningShooterPastTheTutorial());
        }
        _game = new FreeChestHost(dataDir, files);
        _store = new StoreHost(_game);
        _game.Start(synced: true);
        if (first)
        {
            BossLevelPlay.RecordWinsUpTo(_game.Host, MINE_LEVEL);
            // The gems this player has saved up from earlier play.
            Currency.Gems.Add(300);
            _game.Restart(synced: true);
        }
        // Every start past the first offers the packs; the player closes them before going on.
        _game.ClosePacksOffer();
    }

    public override void Step(int step) => _steps[step - 1]();

    private void Tap(Engine.Scenes.Transform element)
    {
        _game!.Tap(element);
        _game.Settle();
    }

    private void TapUntil(Engine.Scenes.Transform element, Func<bool> condition, string what)
    {
        _game!.Tap(element);
        Assert.True(_game.Host.StepUntil(condition, 600), what);
        _game.Settle();
    }

    private static MineObject Mine()
    {
        foreach (var mine in SceneManager.FindAllOfType<MineObject>())
        {
            if (mine.UnlockLevel == MINE_LEVEL)
            {
                return mine;
            }
        }
        throw new InvalidOperationException("no mine on level " + MINE_LEVEL);
    }

    // The store stands over the bag: the back key closes the store, and the bag stays.
    private void LeaveTheStoreByTheBackKey()
    {
        _store!.PressEscape();
        _store.WaitClosed();
        Assert.True(InventoryController.IsOpened, "the back key closed the bag under the store");
    }

    private void PopTheCards()
    {
        var opening = Bag.ChestAnimationWindow!;
        for (var i = 0; i <= opening.TotalItemsInChest && !opening.ButtonClose!.SceneObject.ActiveInHierarchy; i++)
        {
            _game!.Tap(opening.ButtonOpenChest!);
            _game.Settle(0.5f);
        }
    }

    private void ClaimTodaysGift()
    {
        var calendar = GeneralStoreManager.GeneralStore!.DailyRewardWindow!.GetComponent<DailyRewardController>()!;
        var claim = calendar.ButtonClaimSupply!.SceneObject.ActiveInHierarchy ? calendar.ButtonClaimSupply : calendar.ButtonClaimItem!;
        Tap(claim.Transform);
    }

    // The app going to the background is a save point of its own.
    private void LeaveTheApp()
    {
        _game!.Host.Input.HasFocus = false;
        _game.Settle(0.2f);
    }

    public override void Dispose() => _game?.Dispose();
}
