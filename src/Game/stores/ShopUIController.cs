using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Stores.Gretchin;

namespace Varnhold.Stores;

/// <summary>
/// The item and skill shop: tabs of pages of tiles beside the menu hero, a details panel that dresses the hero in the
/// item, and the purchase. While the goblin shop is open the same screen sells the goblin pools' goods.
/// </summary>
public sealed partial class ShopUIController : SceneComponent
{
    /// <summary>Which half of the shop is open.</summary>
    public enum ShopWindows
    {
        None = -1,
        Items = 10,
        Skills = 20,
    }

    private static ShopUIController? _this;

    public PlayerSpawner? PlayerSpawner;
    public SceneObject? ShopPanel;
    public SceneObject? DetailsPanel;
    public Transform? PagesParent;
    public Button? BuyButton;

    /// <summary>The half the screen opens at when its scene starts; None waits for a button (the goblin shop).</summary>
    public ShopWindows OpenOnStart = ShopWindows.None;

    public ShopWindows CurrentWindow = ShopWindows.None;
    public ShopTabController? CurrentTab;
    public Character? CurrentCharacter;
    public List<ShopTabController> ShopTabs = [];
    public List<ShopItemsScrollController> ShopPages = [];

    private bool _initialized;
    private bool _following;

    /// <summary>The shop panel is open.</summary>
    public static bool IsOpened { get; private set; }

    /// <summary>Developer switch: the buy button always shows.</summary>
    public static bool IsDebugBuy { get; set; }

    /// <summary>Raised when the shop starts previewing an item on the hero.</summary>
    public static event Action<Outfit>? OnShowItemPreview;

    /// <summary>Raised when the preview ends.</summary>
    public static event Action? OnHideItemPreview;

    public static event Action? OnBuy;
    public static event Action? OnInitialize;
    public static event Action? OnShopOpen;
    public static event Action? OnShopClose;

    public static ShopUIController? Instance => _this is { IsDestroyed: false } live ? live : null;

    public static void ShowItemPreview(Outfit outfit) => OnShowItemPreview?.Invoke(outfit);

    public static void HideItemPreview() => OnHideItemPreview?.Invoke();

    /// <summary>The owner of the hero the shop dresses.</summary>
    public OutfitOwner Owner => CurrentCharacter?.AsOwner ?? Characters.EventsPlayer.GetCurrentOwner();

    protected override void OnCreate()
    {
        _this = this;
        ShopTabs = [.. SceneObject.GetComponentsInChildren<ShopTabController>(true)];
        if (PagesParent is not null)
        {
            ShopPages = [.. PagesParent.SceneObject.GetComponentsInChildren<ShopItemsScrollController>(true)];
        }
        PlayerSpawner ??= SceneManager.FindFirstOfType<PlayerSpawner>();
        BuyButton?.OnClick.AddListener(OnBuyPressed);
    }

    protected override void OnActivated()
    {
        if (!_following)
        {
            PlayerSpawner.OnSpawnGlobal += OnPlayerSpawn;
            _following = true;
        }
        if (PlayerSpawner?.CurrentCharacter is { } hero)
        {
            OnPlayerSpawn(hero);
        }
    }

    protected override void OnFirstFrame()
    {
        if (!IsOpened && !InGoblinShop && OpenOnStart != ShopWindows.None)
        {
            OpenShop(OpenOnStart);
        }
    }

    protected override void OnDeactivated()
    {
        if (_following)
        {
            PlayerSpawner.OnSpawnGlobal -= OnPlayerSpawn;
            _following = false;
        }
    }

    protected override void OnDestroyed()
    {
        if (_this == this)
        {
            IsOpened = false;
            _this = null;
        }
    }

    private void OnPlayerSpawn(Character hero)
    {
        CurrentCharacter = PlayerSpawner?.CurrentCharacter ?? hero;
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        OnInitialize?.Invoke();
        Tweens.DelayedCall(0.1f, ShowPackAfterShopOpened, true).SetTarget(this);
        Tweens.DelayedCall(0.11f, ShowPackAfterLosses, true).SetTarget(this);
    }

    private static void ShowPackAfterShopOpened() => PacksDemonstration.ShowDemonstration(PacksRemoteKeys.Kits.Demonstration_4, null);

    private static void ShowPackAfterLosses() => PacksDemonstration.ShowDemonstration(PacksRemoteKeys.Kits.Demonstration_5, null);

    public void OpenWeapons()
    {
        OpenShop(ShopWindows.Items);
        Services.AnalyticsManager.ItemShopOpened();
        Tutorial.LessonShop.SetPointBowLesson();
    }

    public void OpenSkills()
    {
        OpenShop(ShopWindows.Skills);
        Services.AnalyticsManager.SkillsShopOpened();
    }

    public void OpenShopWindow(ShopWindows window) => OpenShop(window);

    /// <summary>Shows the half's tabs and activates its first shown tab.</summary>
    public void OpenShop(ShopWindows window)
    {
        if (window == ShopWindows.None)
        {
            return;
        }
        HideDetails();
        IsOpened = true;
        PacksDemonstration.ShopOpenCount++;
        CurrentWindow = window;
        ShopPanel?.SetActive(true);
        CurrentTab?.MakeDisabled();
        CurrentTab = null;
        ShopTabController? first = null;
        for (var i = 0; i < ShopTabs.Count; i++)
        {
            var tab = ShopTabs[i];
            var shown = tab.ShopWindowType == window && tab.BelongsToHero(CurrentCharacter);
            tab.SceneObject.SetActive(shown);
            if (shown && first is null)
            {
                first = tab;
            }
        }
        OnShopOpen?.Invoke();
        first?.ChangeTab(first, false);
    }

    public void Close()
    {
        IsOpened = false;
        OnHideItemPreview?.Invoke();
        OnShopClose?.Invoke();
        HideDetails();
        ShopPanel?.SetActive(false);
        CurrentTab?.MakeDisabled();
        CurrentTab = null;
        CurrentWindow = ShopWindows.None;
    }

    /// <summary>Closes the live screen, if any.</summary>
    public static void ForceClose() => Instance?.Close();

    /// <summary>Builds the page once, when it serves the hero's class.</summary>
    public void InitPageItems(ShopItemsScrollController page)
    {
        if (page.Enabled && page.BelongsTo(CurrentCharacter?.Kind ?? CharacterKind.None))
        {
            page.GenerateItemsList(this);
        }
    }

    /// <summary>Builds the page again, after a goblin re-roll.</summary>
    public void ReInitPageItems(ShopItemsScrollController page)
    {
        if (page.Enabled && page.BelongsTo(CurrentCharacter?.Kind ?? CharacterKind.None))
        {
            page.ReGenerateItems(this);
        }
    }

    /// <summary>The hero owns a skill of this ID, equipped or in a skill bag.</summary>
    public static bool HasBoughtItem(Outfit item)
    {
        var owner = Instance?.Owner ?? OutfitOwner.ArcherP1;
        if (OutfitsManager.GetInventoryOwnerIndex(owner) < 0)
        {
            return false;
        }
        var record = OutfitsManager.GetInventory(owner);
        for (var i = 0; i < record.Skills.Length; i++)
        {
            if (record.Skills[i]?.ID == item.ID)
            {
                return true;
            }
        }
        for (var b = 0; b < record.SkillsBag.Length; b++)
        {
            for (var i = 0; i < record.SkillsBag[b].Length; i++)
            {
                if (record.SkillsBag[b][i]?.ID == item.ID)
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static void RaiseBuy() => OnBuy?.Invoke();

    [StaticReset]
    internal static void ResetStatics()
    {
        _this = null;
        IsOpened = false;
        IsDebugBuy = false;
        OnShowItemPreview = null;
        OnHideItemPreview = null;
        OnBuy = null;
        OnInitialize = null;
        OnShopOpen = null;
        OnShopClose = null;
    }

    private static bool InGoblinShop => GretchinShopController.IsOpened;
}
