/*
 * Runs the life of the inventory screen: it gathers the cells on creation, fills them on
 * activation, switches between the items, skills and craft panels, and saves and empties the cells
 * on deactivation. The three Open methods share one path: OpenScreen activates the screen, the
 * other panels are hidden, the wanted one is shown and Mode is set last. If there is no hero yet,
 * filling waits for the spawner's next OnSpawn. Closing always goes through OnDeactivated, where
 * the save must come before the reset. Static flags and events let other code follow the screen
 * without holding a reference to it.
 */
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.App;
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.Stores;
using Varnhold.UI.Menu;
using Varnhold.UI.Navigation;

namespace Varnhold.Inventory.Screens;

/// <summary>
/// The inventory screen beside the menu hero: eight equipment cells, three equipped skills, two skill bags, four
/// item bags and the craft area. It fills its cells from the hero owner's record when it opens and hands a whole new
/// record to the outfits manager after every change.
/// </summary>
public sealed partial class InventoryController : SceneComponent
{
    public InventorySlot? ContentTemplate;
    public StatsController? StatsController;
    public CraftController? CraftController;
    public BagTabController? CurrentTab;
    public List<SceneObject> ItemsInventoryObjects = [];
    public List<SceneObject> SkillsInventoryObjects = [];
    public List<SceneObject> CraftInventoryObjects = [];
    public List<BagTabController> ItemsTabs = [];
    public List<BagTabController> SkillsTabs = [];
    public InventorySlotHolder? Slot1;
    public InventorySlotHolder? Slot2;
    public InventorySlotHolder? Slot3;
    public InventorySlotHolder? HelmetSlot;
    public InventorySlotHolder? ArmorSlot;
    public InventorySlotHolder? SecondSlot;
    public InventorySlotHolder? WingsSlot;
    public InventorySlotHolder? PetSlot;
    public List<InventorySlotHolder> Skills = [];
    public List<RectTransform> InventorySlotsHolder = [];
    public List<RectTransform> SkillInventorySlotsHolder = [];
    public Sprite? DefaultSlotSprite;
    public Sprite? DefaultHoverSlotSprite;
    public InventoryBagLockWindow? BagLockWindow;
    public Text? PlayerKindText;
    public Text? PlayerLevelText;
    public Image? PlayerClassImage;
    public List<SceneObject> BackButtonObjects = [];
    public PlayerSpawner? SpawnerLink;
    public SceneObject? AimBlocker;
    public InventorySortButton? SortButton;
    public BagTabController? ChestsTab;
    public RectTransform? ChestSlotsHolder;

    private RectTransform? _thisRT;
    private bool _disableSort;
    private Delay? _sortRoutine;
    /// <summary>
    /// One list of cells per bag, four for items here and two for skills below; the public bag
    /// properties give out these same lists.
    /// </summary>
    private readonly List<InventorySlotHolder>[] _itemsBags = [[], [], [], []];
    private readonly List<InventorySlotHolder>[] _skillsBag = [[], []];
    private readonly List<InventorySlotHolder> _craftSlots = [];
    /// <summary>
    /// True while InitOnFirstSpawn is subscribed. Deactivation leaves it set, so opening, closing
    /// and reopening before a hero exists still gives one subscription, not two.
    /// </summary>
    private bool _waitingForHero;
    private bool _filled;

    /// <summary>Slot1, Slot2, Slot3, armour, helmet, secondary and wings, in this order; the pet cell is not here.</summary>
    public readonly List<InventorySlotHolder> AllEquipmentSlotHolders = [];

    /// <summary>
    /// Says whether the bags are still in sorted order. Activation, picking up an item, EquipItem
    /// and unequipping each clear it.
    /// </summary>
    public static bool IsInventorySorted { get; set; }
    public static bool IsOpened { get; private set; }
    /// <summary>
    /// This flag and IsInItems cover only the skills and items panels; craft has no flag of its own
    /// here and is told apart by Mode.
    /// </summary>
    public static bool IsInSkills { get; private set; }
    public static bool IsInItems { get; private set; }

    /// <summary>The mode shown now; Closed while the screen is shut.</summary>
    public InventoryMode Mode { get; private set; }

    public static event Action? OnInventoryOpen;
    public static event Action? OnInventoryClose;
    public static event Action? OnInventorySort;
    public static event Action? OnSellItem;
    public static event Action? OnDisassembleItem;
    public static event Action? OnEnterChestTab;

    /// <summary>Shows a shield skill on the menu hero while it sits in an equipped-skill cell; none until a previewer exists.</summary>
    public static Action<Outfit>? PreviewSkillShield;

    public static Action<Outfit>? StopSkillShieldPreview;

    /// <summary>
    /// Null while the spawner is missing or has no hero, so callers have to check it.
    /// </summary>
    public Character? CurrentCharacter => SpawnerLink?.CurrentCharacter;

    /// <summary>
    /// A live view and not a copy: array covariance lets the same array of lists pass as read-only
    /// lists, so a caller sees later changes to the cells.
    /// </summary>
    public IReadOnlyList<InventorySlotHolder>[] ItemsBags => _itemsBags;

    public IReadOnlyList<InventorySlotHolder>[] SkillsBags => _skillsBag;

    public IReadOnlyList<InventorySlotHolder> CraftSlots => _craftSlots;

    public RectTransform? RootRect => _thisRT;

    protected override void OnCreate()
    {
        _thisRT = Transform as RectTransform;
        GetItemBags();
        GetSkillsBag();
        GetCraftSlots();
        AddAllEquipmentSlotHolders();
        // Subscriptions made here last as long as the component, unlike those in OnActivated, so
        // focus loss and a new hero are also handled while the screen is shut.
        FocusManager.OnFocusChanged += FocusBackHandle;
        if (SpawnerLink is { } spawner)
        {
            spawner.OnSpawn += ClearSlots;
        }
    }

    protected override void OnDestroyed()
    {
        FocusManager.OnFocusChanged -= FocusBackHandle;
        if (SpawnerLink is { } spawner)
        {
            spawner.OnSpawn -= ClearSlots;
            // Needed when the screen is destroyed while still waiting for a hero. Removing a
            // handler that isn't subscribed does nothing, so no check of _waitingForHero is
            // required.
            spawner.OnSpawn -= InitOnFirstSpawn;
        }
    }

    protected override void OnActivated()
    {
        // Each subscription down to OnDisassembleItem has its match in OnDeactivated. Without the
        // match, a closed screen would go on reacting and each reopening would add one more call
        // per event; a new handler must be added in both places.
        GeneralStoreController.OnShopOpen += GeneralStoreControllerOnShopOpen;
        GeneralStoreController.OnShopClose += GeneralStoreControllerOnShopClose;
        InventorySlot.OnPicked += InventorySlotOnPicked;
        InventorySlot.OnDropped += OutfitDroppedHandle;
        InventorySlot.OnInteractStart += ShowBlocker;
        InventorySlot.OnInteractEnd += HideBlocker;
        OnEnterChestTab += SaveInventoryAndEquipment;
        OnSellItem += SaveInventoryAndEquipment;
        OnDisassembleItem += SaveInventoryAndEquipment;
        // Filling needs the hero, so without one the work is left to InitOnFirstSpawn and the
        // screen opens unfilled.
        if (SpawnerLink?.CurrentCharacter is not null)
        {
            InitInventoryItems();
        }
        else if (SpawnerLink is { } spawner && !_waitingForHero)
        {
            _waitingForHero = true;
            spawner.OnSpawn += InitOnFirstSpawn;
        }
        IsInventorySorted = false;
        HideBlocker();
        // Set before the event so that listeners already read the screen as open.
        IsOpened = true;
        OnInventoryOpen?.Invoke();
    }

    protected override void OnDeactivated()
    {
        GeneralStoreController.OnShopOpen -= GeneralStoreControllerOnShopOpen;
        GeneralStoreController.OnShopClose -= GeneralStoreControllerOnShopClose;
        InventorySlot.OnPicked -= InventorySlotOnPicked;
        InventorySlot.OnDropped -= OutfitDroppedHandle;
        InventorySlot.OnInteractStart -= ShowBlocker;
        InventorySlot.OnInteractEnd -= HideBlocker;
        OnEnterChestTab -= SaveInventoryAndEquipment;
        OnSellItem -= SaveInventoryAndEquipment;
        OnDisassembleItem -= SaveInventoryAndEquipment;
        // Cancels a sort delay still pending and clears _disableSort with it, so neither carries
        // over to the next opening.
        _sortRoutine?.Stop();
        _sortRoutine = null;
        _disableSort = false;
        // The order matters: CloseSteps lets the crafting window finish with its cells, the save
        // then reads the cells, and only after that does ResetInventory run. Resetting first would
        // save a record without the items.
        CloseSteps();
        SaveInventoryAndEquipment();
        ResetInventory();
        _filled = false;
        IsOpened = false;
        Mode = InventoryMode.Closed;
        // Raised last, so listeners find IsOpened false and Mode already Closed.
        OnInventoryClose?.Invoke();
    }

    private void InitOnFirstSpawn(Character hero)
    {
        _waitingForHero = false;
        if (SpawnerLink is { } spawner)
        {
            spawner.OnSpawn -= InitOnFirstSpawn;
        }
        // The hero may arrive after the screen was shut. Nothing is filled then; the next
        // OnActivated finds CurrentCharacter set and fills the cells itself.
        if (SceneObject.ActiveInHierarchy)
        {
            InitInventoryItems();
        }
    }

    /// <summary>
    /// The other two panels are switched off before this one goes on, because
    /// ToggleCraftInventory(false) also resets things the panels share: the crafting flag, the
    /// chest tab and the hero's position.
    /// </summary>
    public void OpenItemsInventory()
    {
        OpenScreen();
        ToggleSkillsInventory(false);
        ToggleCraftInventory(false);
        ToggleItemsInventory(true);
        CheckBags();
        FlagEquippedItemsAsSeen();
        ToggleSortButton(true);
        ChestsTab?.SceneObject.SetActive(!ScenesLoader.IsHotseat);
        Tutorial.TutorialManager.FinishInventoryStep();
        AnalyticsManager.FirstClick(AnalyticsManager.FirstClickButtons.ItemsInventory);
        AnalyticsManager.InventoryItemsOpen();
        IsInSkills = false;
        IsInItems = true;
        Mode = InventoryMode.Items;
    }

    /// <summary>
    /// Unlike the other two modes this one hides the sort button and leaves out CheckBags, as it
    /// shows the skill bags only.
    /// </summary>
    public void OpenSkillsInventory()
    {
        OpenScreen();
        ToggleItemsInventory(false);
        ToggleCraftInventory(false);
        ToggleSkillsInventory(true);
        FlagEquippedSkillsAsSeen();
        ToggleSortButton(false);
        SetPlayerKindAndLevel();
        AnalyticsManager.FirstClick(AnalyticsManager.FirstClickButtons.SkillsInventory);
        AnalyticsManager.InventorySkillsOpen();
        IsInSkills = true;
        IsInItems = false;
        Mode = InventoryMode.Skills;
        // OpenScreen knows only the InventoryP1 node when coming from the main menu, so the node
        // is corrected here: main menu, then InventoryP1, then InventorySkills.
        UINodesHolder.ForceSetNode(NodeType.InventorySkills);
    }

    public void OpenCraftInventory()
    {
        OpenScreen();
        ToggleItemsInventory(false);
        ToggleSkillsInventory(false);
        ToggleCraftInventory(true);
        CheckBags();
        FlagEquippedItemsAsSeen();
        ToggleSortButton(true);
        UINodesHolder.ForceSetNode(NodeType.InventoryP1);
        AnalyticsManager.CraftInventoryOpen();
        // ToggleCraftInventory only ever clears this flag, so it has to be set here, after the
        // toggles; hiding the craft panel or closing the screen clears it again.
        CraftController.IsInCraftingWindow = true;
        Mode = InventoryMode.Craft;
    }

    // The screen is the menu's inventory node: opening it puts the main menu away; a second mode only switches panels.
    private void OpenScreen()
    {
        // When the menu is already on either inventory node, the open step is skipped and only the
        // panels change.
        if (UINodesHolder.Instance is { } menu && menu.CurrentNode is not (NodeType.InventoryP1 or NodeType.InventorySkills))
        {
            menu.NodeOpen(NodeType.InventoryP1);
        }
        SceneObject.SetActive(true);
    }

    /// <summary>Shuts the screen; nothing while an item is being dragged.</summary>
    public void Close()
    {
        // Leaving in mid-drag would deactivate the screen under the item being held, so the
        // request is ignored and the caller has to ask again after the drop.
        if (InventorySlot.HasDraggedItem || !SceneObject.ActiveSelf)
        {
            return;
        }
        // The menu takes the screen's node off, which deactivates the screen; without a menu it goes by itself.
        if (UINodesHolder.Instance is { } menu && menu.CurrentNode is NodeType.InventoryP1 or NodeType.InventorySkills)
        {
            menu.NodeClose(menu.CurrentNode);
        }
        SceneObject.SetActive(false);
    }

    // Every way off the screen (its back button, the back key, the home button) passes here.
    private void CloseSteps()
    {
        for (var i = 0; i < AllEquipmentSlotHolders.Count; i++)
        {
            AllEquipmentSlotHolders[i].OutfitDroppedHandle(null, null);
        }
        CurrentTab = null;
        // Comes before the save in OnDeactivated, so what the crafting window changes in the cells
        // while closing is part of that record.
        CraftController?.OnCloseCraftingWindow();
        ToggleObjects(ItemsInventoryObjects, false);
        ToggleObjects(SkillsInventoryObjects, false);
        // Goes through the full toggle and not just ToggleObjects, since the crafting flag and the
        // hero's position must be put back too.
        ToggleCraftInventory(false);
        StatsController?.ForceCloseInfoPopup();
        BagLockWindow?.SceneObject.SetActive(false);
        IsInSkills = false;
        IsInItems = false;
    }

    public void ToggleItemsInventory(bool on)
    {
        ToggleObjects(ItemsInventoryObjects, on);
        if (on && StatsController is { } stats)
        {
            // The panel only starts listening once shown: the hero's equip on opening came before that.
            if (CurrentCharacter is { } hero)
            {
                stats.InitStats(hero);
            }
            stats.Animate();
        }
        // Showing the panel always picks the first tab, whichever was chosen before. The tab's
        // object is activated before it is invoked.
        if (on && ItemsTabs.Count > 0)
        {
            ItemsTabs[0].SceneObject.SetActive(true);
            ItemsTabs[0].Invoke();
        }
    }

    public void ToggleSkillsInventory(bool on)
    {
        ToggleObjects(SkillsInventoryObjects, on);
        if (on && SkillsTabs.Count > 0)
        {
            SkillsTabs[0].SceneObject.SetActive(true);
            SkillsTabs[0].Invoke();
        }
    }

    public void ToggleCraftInventory(bool on)
    {
        ToggleObjects(CraftInventoryObjects, on);
        if (!on)
        {
            CraftController.IsInCraftingWindow = false;
        }
        // The chest tab shows only outside craft and outside hotseat; either one is enough to hide
        // it.
        ChestsTab?.SceneObject.SetActive(!on && !ScenesLoader.IsHotseat);
        // Turning craft off always restores the hero's position, even when CloseSteps calls this
        // for a screen that is already inactive. Turning it on moves the hero only while the
        // screen is really shown.
        if (SceneObject.ActiveInHierarchy || !on)
        {
            PlayerAlignment.SetPlayerPosition(!on);
        }
        // Craft takes its materials from the item bags, so the first item tab is chosen here just
        // as in ToggleItemsInventory.
        if (on && ItemsTabs.Count > 0)
        {
            ItemsTabs[0].SceneObject.SetActive(true);
            ItemsTabs[0].Invoke();
        }
    }

    /// <summary>
    /// Null and destroyed entries are skipped, so the lists may keep objects that the scene has
    /// already removed.
    /// </summary>
    public static void ToggleObjects(List<SceneObject> objects, bool on)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i] is { IsDestroyed: false } o)
            {
                o.SetActive(on);
            }
        }
    }

    public void ToggleCharacter(bool on) => PlayerAlignment.SetPlayerPosition(on);

    public CraftController? GetCraftController() => CraftController;

    public Sprite? GetDefaultSlotSprite() => DefaultSlotSprite;

    public Sprite? GetHoverSlotSprite() => DefaultHoverSlotSprite;

    public static void PlayInventoryPickItemSound() => PlaySound.InventoryItemPickup();

    public void ShowBlocker() => AimBlocker?.SetActive(true);

    public void HideBlocker() => AimBlocker?.SetActive(false);

    /// <summary>
    /// C# lets only the declaring class raise an event, so other classes report a sale through this
    /// method; while the screen is active that leads to a save.
    /// </summary>
    public static void OnSellItemEventInvoke() => OnSellItem?.Invoke();

    public static void OnDisassembleItemEventInvoke() => OnDisassembleItem?.Invoke();

    /// <summary>Raised the frame after the chest cells were rebuilt while the chest tab is chosen.</summary>
    public static void OnEnterChestTabEventInvoke() => OnEnterChestTab?.Invoke();

    /// <summary>
    /// The parameters are there only to match the event; any pick-up, from whichever cell, may
    /// break the sorted order.
    /// </summary>
    public void InventorySlotOnPicked(InventorySlot slot, InventorySlotHolder? holder) => IsInventorySorted = false;

    /// <summary>A dragged item goes back to its cell when the app loses focus.</summary>
    public static void FocusBackHandle(bool focused)
    {
        // Only losing focus matters; getting it back does nothing, as the items have already been
        // returned.
        if (!focused)
        {
            InventorySlot.ReturnAllToHolders();
        }
    }

    // Under the store the screen's back button would still take the back key and close the screen behind it.
    public void GeneralStoreControllerOnShopOpen() => ToggleBackButtons(false);

    public void GeneralStoreControllerOnShopClose() => ToggleBackButtons(true);

    public void ToggleBackButtons(bool on)
    {
        // The store can open or close without the inventory being on screen, and the back buttons
        // are then left as they are.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }
        ToggleObjects(BackButtonObjects, on);
    }

    /// <summary>
    /// Static state outlives any one screen, so it is cleared here by hand. Setting an event to
    /// null drops all its subscribers at once, and a new static member of this class needs its own
    /// line here.
    /// </summary>
    [StaticReset]
    internal static void ResetStatics()
    {
        IsInventorySorted = false;
        IsOpened = false;
        IsInSkills = false;
        IsInItems = false;
        OnInventoryOpen = null;
        OnInventoryClose = null;
        OnInventorySort = null;
        OnSellItem = null;
        OnDisassembleItem = null;
        OnEnterChestTab = null;
        PreviewSkillShield = null;
        StopSkillShieldPreview = null;
    }
}
