/*
 * Plays a fixed run of purchases in the gem store, one step at a time, for tests that may end the
 * process at any point. KillChildProgram creates the script, calls Start once and then Step from 1
 * up to Steps. Start builds the game and store hosts that the steps act on. Each purchase takes
 * three steps: tap the tile, confirm in the dialog, take the reward.
 */
using Varnhold.Game.Tests.GeneralStore;
using Varnhold.Game.Tests.Loot;
using Varnhold.Services;
using Varnhold.Stores;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;

namespace Varnhold.Game.Tests.Kill;

/// <summary>
/// A returning player buys two gem packages in the store through the local store's dialog, the same one twice, and
/// leaves the app.
/// </summary>
public sealed class GemsKillScript : KillScript
{
    public const string NAME = "gems";

    /// <summary>
    /// Save keys that this script watches on top of those of the base class: the receipts and the
    /// missed purchases.
    /// </summary>
    private static readonly HashSet<string> KEYS = [Purchases.RECEIPTS_KEY, StoreGems.MISSED_CONSUMABLE_IAP];

    private FreeChestHost? _game;
    private StoreHost? _store;
    private readonly List<Action> _steps;

    /// <summary>
    /// The actions read the hosts only when they run, so the list can be built here while both
    /// fields are still null. Tiles are looked up anew for each purchase.
    /// </summary>
    public GemsKillScript() => _steps =
    [
        () => _store!.OpenFromCounter(GoodsType.Gems),
        () => Tap(StoreHost.Tile<StoreGems>(t => t.PurchaseType == PurchaseType.CrystalsFor2).Button!.Transform),
        () => Tap(LocalStoreDialog.Instance!.BuyButton!.Transform),
        () => _store!.TakeReward(),
        () => Tap(StoreHost.Tile<StoreGems>(t => t.PurchaseType == PurchaseType.CrystalsFor5).Button!.Transform),
        () => Tap(LocalStoreDialog.Instance!.BuyButton!.Transform),
        () => _store!.TakeReward(),
        () => Tap(StoreHost.Tile<StoreGems>(t => t.PurchaseType == PurchaseType.CrystalsFor2).Button!.Transform),
        () => Tap(LocalStoreDialog.Instance!.BuyButton!.Transform),
        () => _store!.TakeReward(),
        () => _store!.Close(),
        LeaveTheApp,
    ];

    public override string Name => NAME;

    public override int Steps => _steps.Count;

    public override bool Watches(string key) => base.Watches(key) || KEYS.Contains(key);

    public override void Start(string dataDir, Engine.Platform.IFileSystem files)
    {
        // The store host wraps the game host, so the game must exist first; the game is started
        // only once both are there.
        _game = new FreeChestHost(dataDir, files);
        _store = new StoreHost(_game);
        _game.Start(synced: true);
    }

    /// <summary>
    /// Steps are numbered from 1, so step 1 runs the action at index 0.
    /// </summary>
    public override void Step(int step) => _steps[step - 1]();

    private void Tap(Engine.Scenes.Transform element)
    {
        _game!.Tap(element);
        // Half a second passes after each tap, so the next step finds its tile or dialog ready.
        _game.Settle(0.5f);
    }

    private void LeaveTheApp()
    {
        _game!.Host.Input.HasFocus = false;
        _game.Settle(0.2f);
    }

    /// <summary>
    /// Start may not have run, or may have failed early, so there can be no game to dispose.
    /// </summary>
    public override void Dispose() => _game?.Dispose();
}
