using Varnhold.Core.Clock;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;

namespace Varnhold.Stores.Gretchin;

/// <summary>The goblin shop screen: while it is open the item shop screen sells the goblin pools' goods.</summary>
public sealed partial class GretchinShopController : SceneComponent
{
    /// <summary>The page a pool serves.</summary>
    public enum PageType
    {
        Arrows = 10,
        Materials = 20,
        RarityItems = 30,
        BossItems = 40,
    }

    private static GretchinShopController? _instance;

    /// <summary>The boss page opens once the furthest level is past this one.</summary>
    public int BossItemsLevelUnlock = 50;

    public static bool IsOpened { get; set; }

    /// <summary>Set by the map building: the game-modes scene opens the shop at once.</summary>
    public static bool OpenFromSeasonMap { get; set; }

    public static GretchinShopController? Instance => _instance is { IsDestroyed: false } live ? live : null;

    public static bool IsBossItemsTabUnlocked() => Instance is { } screen && LevelsManager.FinalLevel > screen.BossItemsLevelUnlock;

    public static DateTime GetCurrentTime() => ServerTimeManager.TimeNow;

    /// <summary>The page shown in the goblin shop; nothing without a goblin screen.</summary>
    public static void SetCurrentPage(PageType page, ShopItemsScrollController? controller)
    {
        if (Instance is { } screen)
        {
            screen.ShowPage(page, controller);
        }
    }

    protected override void OnCreate() => _instance = this;

    protected override void OnDestroyed()
    {
        if (_started)
        {
            ReleaseClones();
            ServerTimeManager.OnServerTimeSync -= OnTimeSync;
        }
        if (_instance == this)
        {
            _instance = null;
        }
    }

    protected override void OnDeactivated() => IsOpened = false;

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        IsOpened = false;
        OpenFromSeasonMap = false;
    }
}
