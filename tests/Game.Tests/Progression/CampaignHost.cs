using System.Numerics;
using Varnhold.Content.Scenes;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// The whole game on one data folder, started as the app starts (consent, start scene, main menu); a restart
/// disposes the engine and starts again on the same folder. Scene 6 is a stand-in battle whose win is reported
/// as the level-complete screen reports it.
/// </summary>
internal sealed class CampaignHost(string? dataDir = null, Engine.Platform.IFileSystem? files = null) : IDisposable
{
    private readonly ManagersFixture _folder = new(dataDir, files);

    /// <summary>Plays the real level scene instead of the stand-in battle.</summary>
    public bool RealBattle { get; set; }

    /// <summary>Starts as a brand-new install (an empty save); otherwise the save is a returning player's, lessons done.</summary>
    public bool NewInstall { get; init; }

    /// <summary>Stars the stand-in battle reports for a won level.</summary>
    public int StarsOnWin { get; set; } = 3;

    public EngineHost Host => _folder.Game.Host;

    /// <summary>The preference file: what a kill now would leave on the disk.</summary>
    public string PrefsFile => _folder.PrefsFile;

    /// <summary>A stand-in level scene: it reports a win with <see cref="StarsOnWin"/> stars and returns to the map.</summary>
    public sealed class WonBattle : SceneComponent
    {
        public int Stars;

        protected override void OnFirstFrame()
        {
            FadeManager.FadeOutDelayed(this, 0.075f);
            LevelsManager.SetStars(LevelsManager.Level, Stars);
            LevelsManager.EndLevel();
            LevelMapController.SetMapSettings();
            Varnhold.Core.Delays.DelaysExtensions.Invoke(this, 0.5f, static () => ScenesLoader.LoadScene(ScenesLoader.LevelsMap_SceneIndex, true), true);
        }
    }

    /// <summary>Runs on the fresh engine before the game starts (a test's clock, for one).</summary>
    public Action? AfterRestart { get; set; }

    /// <summary>Starts the game as the app does and steps until the main menu is up.</summary>
    public void Start()
    {
        if (!NewInstall)
        {
            Support.ReturningPlayer.WriteSave(_folder.PrefsFile);
        }
        _folder.Restart();
        AfterRestart?.Invoke();
        StartScene.UseNetworkTime = false;
        GameScenes.RegisterAll(Host.Loop.Scenes);
        if (!RealBattle)
        {
            Host.Loop.Scenes.Register(LevelsManager.LEVEL_GAME_SCENE, "LevelStandIn", _ => new SceneObject("Battle").AddComponent<WonBattle>().Stars = StarsOnWin);
        }
        Host.LoadScene(ScenesLoader.GDPR_SceneIndex);
        Host.Step(5);
        if (ScenesLoader.CurrentScene == ScenesLoader.GDPR_SceneIndex)
        {
            // The accept button, in the middle of the lower third.
            Host.Input.Press(new Vector2(1280 * 0.5f, 720 * 0.29f));
            Host.Step();
            Host.Input.Release();
            Host.Step();
        }
        Assert.True(Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, 1200), "the main menu never came");
    }

    /// <summary>Quits as the app quits: the save store goes to disk.</summary>
    public static void Quit() => ManagersFixture.Quit();

    /// <summary>From the menu: Items, the item in the first bag's fourth cell, Equip, and Escape back to the menu, as the player does it.</summary>
    public void EquipFromTheBag()
    {
        void Tap(Transform element)
        {
            MapFixture.Tap(Host, element);
            Host.Step(30);
        }
        Tap(Find("Items").Transform);
        Assert.True(Varnhold.Inventory.Screens.InventoryController.IsOpened);
        var screen = SceneManager.FindFirstOfType<Varnhold.Inventory.Screens.InventoryController>(true)!;
        Tap(screen.ItemsBags[0][3].Transform);
        var window = SceneManager.FindFirstOfType<Varnhold.Inventory.Screens.OutfitInfoWindowController>();
        Assert.True(window is { IsUIPopupOpen: true, EquipButton.SceneObject.ActiveInHierarchy: true }, "no Equip button");
        Tap(window!.EquipButton!.Transform);
        Host.Input.Tap(Varnhold.Engine.Input.Key.Escape);
        Host.Step(30);
        Assert.False(Varnhold.Inventory.Screens.InventoryController.IsOpened);
    }

    /// <summary>Taps an element and steps until the condition holds.</summary>
    public void TapUntil(Transform element, Func<bool> condition, string what)
    {
        CloseMineAnnouncement();
        CloseDungeonAnnouncement();
        MapFixture.Tap(Host, element);
        Assert.True(Host.StepUntil(condition, 600), what);
    }

    // Six frames of 1/60 s hold five fixed steps of 0.02 s: the fixed-step clock is back where it was after them.
    private const int FIXED_STEP_CYCLE = 6;

    /// <summary>From the second session on the menu offers the packs by itself once its promo strip is done; the player closes the offer with its X.</summary>
    public void ClosePacksOffer()
    {
        Assert.True(Host.StepUntil(() => Varnhold.Stores.PacksUIController.Instance?.IsPanelOpen == true, 120), "the menu offered no packs");
        TapUntil(Find("CloseButton").Transform, () => !Varnhold.Stores.PacksUIController.Instance!.IsPanelOpen, "the packs offer never closed");
    }

    /// <summary>
    /// A mine won on the way is announced on the map; the player closes the announcement first. The wait after it
    /// ends on a whole fixed-step cycle, so the fights that follow meet their physics steps on the same frames as a
    /// player who met no announcement.
    /// </summary>
    public void CloseMineAnnouncement()
    {
        if (SceneManager.FindFirstOfType<Varnhold.Loot.MinePopupUI>() is { CloseButton: { } close })
        {
            CloseAndWaitWholeCycles(close.Transform);
        }
        CloseWaitingMineAnnouncements();
    }

    /// <summary>A dungeon opened on the way is announced on the map; the player closes the message first.</summary>
    public void CloseDungeonAnnouncement()
    {
        if (LevelMapController.Instance?.DungeonPopup is { SceneObject.ActiveSelf: true, OkButton: { } ok })
        {
            CloseAndWaitWholeCycles(ok.Transform);
            CloseWaitingMineAnnouncements();
        }
    }

    // Places won together are told one after another: each shows once the one before is closed.
    private void CloseWaitingMineAnnouncements()
    {
        while (SceneManager.FindFirstOfType<Varnhold.Loot.MinePopupUI>() is { SceneObject.ActiveSelf: true, CloseButton: { } next })
        {
            CloseAndWaitWholeCycles(next.Transform);
        }
    }

    private void CloseAndWaitWholeCycles(Transform close)
    {
        var from = Time.FrameCount;
        MapFixture.Tap(Host, close);
        Host.Step(9);
        while ((Time.FrameCount - from) % FIXED_STEP_CYCLE != 0)
        {
            Host.Step();
        }
    }

    /// <summary>The first object of that name in the active scene.</summary>
    public static SceneObject Find(string name)
    {
        foreach (var root in SceneManager.ActiveScene.GetRootObjects())
        {
            if (root.Name == name)
            {
                return root;
            }
            if (root.Transform.FindDeepChild(name) is { } found)
            {
                return found.SceneObject;
            }
        }
        throw new InvalidOperationException(name + " is not in the scene");
    }

    public void Dispose() => _folder.Dispose();
}
