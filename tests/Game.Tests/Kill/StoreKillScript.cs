/*
 * Plays a fixed list of store actions, one per step, on a game whose folder may already hold a
 * save. Start builds the game host and the store wrapper over it and has to run before Step,
 * because the step lambdas read both fields when they are invoked. Steps either tap and let the
 * game settle, or tap and wait for a named condition, so the next step finds its screen ready.
 * Watches adds this script's own keys to those of the base class.
 */
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Game.Tests.GeneralStore;
using Varnhold.Game.Tests.Loot;
using Varnhold.Stores;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.Kill;

/// <summary>
/// A returning player with savings exchanges gems for coins and for food in the store, takes the free supply, buys a
/// bow in the item shop and leaves the app.
/// </summary>
public sealed class StoreKillScript : KillScript
{
    public const string NAME = "store";

    private static readonly HashSet<string> KEYS =
    [
        GeneralStoreController.AD_STAMP_STRING, StoreGems.MISSED_CONSUMABLE_IAP, StoreFreeSupplies.STATE_KEY,
        StoreFreeSupplies.DATE_KEY, StoreFreeSupplies.GOT_ALL_KEY, PacksRemoteKeys.REMOTE_PACKS_KEY,
    ];

    /// <summary>
    /// Null until Start has run; the steps use it and the store wrapper with "!".
    /// </summary>
    private FreeChestHost? _game;
    private StoreHost? _store;
    private readonly List<Action> _steps;

    /// <summary>
    /// The lambdas look up their tiles and buttons when they run, not here, so a script can be
    /// built before any game exists. Order matters: each step acts on the screen the one before it
    /// left. ConfirmIfAsked keeps its place in the list even when no window is up, so the step
    /// numbers stay the same.
    /// </summary>
    public StoreKillScript() => _steps =
    [
        () => _store!.OpenFromCounter(GoodsType.Coins),
        () => Tap(StoreHost.Tile<GemsToCoinsButton>(b => b.Gems == 20).Button!.Transform),
        ConfirmIfAsked,
        () => _store!.TapTab(GoodsType.Chests),
        () => Tap(StoreHost.Tile<StoreFreeSupplies>(_ => true).ClaimButton!.Transform),
        () => Tap(StoreHost.Tile<StoreFreeSupplies>(_ => true).StoreFreeSuppliesPopup!.ClaimButton!.Transform),
        () => _store!.TakeReward(),
        () => _store!.Close(),
        () => _store!.OpenFromCounter(GoodsType.Food),
        () => Tap(StoreHost.Tile<GemsToFoodButton>(b => b.Gems == 10).Button!.Transform),
        ConfirmIfAsked,
        () => _store!.Close(),
        () => TapUntil(FreeChestHost.Find("Shop").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Shop_SceneIndex && !ScenesLoader.IsLoading
            && ShopUIController.Instance?.CurrentTab is not null, "the shop never opened"),
        () => TapUntil(FreeChestHost.Find("WeaponsPage").Transform.Find("Content")!.GetChild(1), () => FreeChestHost.Find("DetailsPanel").ActiveInHierarchy, "no details"),
        () => TapUntil(FreeChestHost.Find("Buy").Transform, () => !FreeChestHost.Find("DetailsPanel").ActiveInHierarchy, "the purchase kept the details open"),
        () => TapUntil(FreeChestHost.Find("Back").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, "back never reached the menu"),
        LeaveTheApp,
    ];

    public override string Name => NAME;

    public override int Steps => _steps.Count;

    public override bool Watches(string key) => base.Watches(key) || KEYS.Contains(key) || key.StartsWith("grtchshp", StringComparison.Ordinal);

    public override void Start(string dataDir, Engine.Platform.IFileSystem files)
    {
        // Read before the host is built, so it tells whether the folder came with a save.
        var first = !File.Exists(Path.Combine(dataDir, "prefs.json"));
        _game = new FreeChestHost(dataDir, files);
        _store = new StoreHost(_game);
        _game.Start(synced: true);
        if (first)
        {
            // Savings from earlier play.
            Currency.Gems.Add(300);
            Currency.Coins.Add(1000);
            // Food over the cap waits instead of growing back by the second.
            Currency.Food.Add(1000);
            // After this the first run, too, is past its first start, so closing the packs offer
            // below fits both paths.
            _game.Restart(synced: true);
        }
        // Every start past the first offers the packs; the player closes them before going on.
        _game.ClosePacksOffer();
    }

    /// <summary>
    /// Steps count from one: Step(1) runs index 0 and Step(17), the last, runs LeaveTheApp at index
    /// 16.
    /// </summary>
    public override void Step(int step) => _steps[step - 1]();

    private void Tap(Engine.Scenes.Transform element)
    {
        _game!.Tap(element);
        _game.Settle(0.5f);
    }

    private void TapUntil(Engine.Scenes.Transform element, Func<bool> condition, string what)
    {
        _game!.Tap(element);
        Assert.True(_game.Host.StepUntil(condition, 600), what);
        _game.Settle(0.5f);
    }

    private void ConfirmIfAsked()
    {
        // The window object is there even while hidden, so its own active flag decides whether
        // there is anything to confirm.
        var confirm = GeneralStoreManager.GeneralStore!.ConfirmBuyWindow!;
        if (confirm.SceneObject.ActiveSelf)
        {
            Tap(confirm.BuyButton!.Transform);
        }
    }

    private void LeaveTheApp()
    {
        _game!.Host.Input.HasFocus = false;
        _game.Settle(0.2f);
    }

    public override void Dispose() => _game?.Dispose();
}
