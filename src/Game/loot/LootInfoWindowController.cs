using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Back;
using Varnhold.UI.Localization;
using Varnhold.UI.Motion;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.Loot;

/// <summary>
/// What a chest may hold, sure and possible entries apart, with the buttons of the mode it was opened in: Open for a
/// bag chest, collect / buy now / ad for the free chest, the caller's price for a chest on sale.
/// </summary>
public sealed partial class LootInfoWindowController : PopupController
{
    public const float SCALE_TIME = 0.25f;
    public const string NEED_SLOTS_KEY = "65115\u042125";
    public const string NEED_SLOTS_TEXT = "You need at least {0} free slots in the inventory!";

    public RectTransform? InfoWindow;
    public Text? HeaderText;
    public Image? ChestImage;
    public RectTransform? SurePanel;
    public RectTransform? PossiblePanel;
    public LootInfoRow? ParameterObject;
    public Button? OpenButton;
    public Button? CollectButton;
    public Button? OpenNowButton;
    public Text? GemsCostText;
    public Button? WatchAdButton;
    public SceneObject? WatchAdTimer;
    public Text? WatchAdTimerText;
    public Text? ClockText;
    public SceneObject? WifiIcon;
    public Button? CloseButton;
    public Button? BuyButton;
    public Text? BuyPriceText;

    [NotCloned] private readonly List<LootInfoRow> _clonedParams = [];
    [NotCloned] private InventoryChestSlot? _slot;
    [NotCloned] private Action? _onBuy;

    /// <summary>Raised when the free-chest window closes.</summary>
    public static event Action? OnFreeChestPanelClose;

    public LootInfoMode Mode { get; private set; }

    public LootBox? Box { get; private set; }

    public bool IsOpen => IsUIPopupOpen;

    /// <summary>True between a free-chest show and the next close.</summary>
    public bool IsFreeChestPanel { get; private set; }

    /// <summary>Runs once after the next close; every show clears it.</summary>
    [NotCloned] public Action? OnCloseCallback;

    public override void Init(Stack<PopupController>? pool)
    {
        base.Init(pool);
        Bind(CloseButton, HidePanel);
        Bind(OpenButton, OpenChest);
        Bind(BuyButton, Buy);
    }

    private static void Bind(Button? button, Action action)
    {
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }

    /// <summary>A bag chest; its contents are rolled now unless they were rolled before, and kept until it is opened.</summary>
    public override void ShowLootInfoPanel(InventoryChestSlot chestSlot)
    {
        if (chestSlot.LootBox is not { } box || !Show(box, LootInfoMode.BagChest))
        {
            return;
        }
        _slot = chestSlot;
        LootBoxManager.GetRolledLoot(box);
    }

    /// <summary>The free chest; the free-chest controller drives the buttons.</summary>
    public void ShowFreeChest(LootBox box)
    {
        if (Show(box, LootInfoMode.FreeChest))
        {
            IsFreeChestPanel = true;
        }
    }

    /// <summary>A chest on sale at the caller's price; the caller's purchase runs on the buy button.</summary>
    public void ShowBuy(LootBox box, string price, Action onBuy)
    {
        if (!Show(box, LootInfoMode.Buy))
        {
            return;
        }
        _onBuy = onBuy;
        if (BuyPriceText is not null)
        {
            BuyPriceText.Value = price;
        }
    }

    private bool Show(LootBox box, LootInfoMode mode)
    {
        if (IsUIPopupOpen)
        {
            return false;
        }
        Mode = mode;
        Box = box;
        _slot = null;
        _onBuy = null;
        OnCloseCallback = null;
        SceneObject.SetActive(true);
        PlaceAtOrigin();
        AddToScene();
        SetModalOpen(true);
        if (HeaderText is not null)
        {
            HeaderText.Value = box.TranslatedTitle;
        }
        if (ChestImage is not null)
        {
            ChestImage.Sprite = box.ChestSprite;
        }
        OpenButton?.SceneObject.SetActive(mode == LootInfoMode.BagChest);
        if (mode == LootInfoMode.BagChest && OpenButton is not null)
        {
            Tutorial.LessonChest.AddComponentAsLesson(OpenButton.SceneObject, Tutorial.LessonChest.Lessons.InventoryChestOpen);
        }
        BuyButton?.SceneObject.SetActive(mode == LootInfoMode.Buy);
        var free = mode == LootInfoMode.FreeChest;
        CollectButton?.SceneObject.SetActive(free);
        OpenNowButton?.SceneObject.SetActive(free);
        WatchAdButton?.SceneObject.SetActive(false);
        WatchAdTimer?.SetActive(false);
        ClockText?.SceneObject.SetActive(free);
        WifiIcon?.SetActive(false);
        FillRows(box);
        ToggleButtons(true);
        if (InfoWindow is not null)
        {
            UiMotion.Kill(InfoWindow);
            InfoWindow.LocalScale = Vector3.Zero;
            UiMotion.ScaleTo(this, InfoWindow, Vector3.One, SCALE_TIME, Engine.Tweens.Ease.OutBack, true);
        }
        return true;
    }

    /// <summary>Opens the bag chest: grants the kept roll and starts the opening show, or says how much room it needs.</summary>
    public void OpenChest()
    {
        if (Mode != LootInfoMode.BagChest || _slot is not { LootBox: { } box } slot || slot.Holder is not { } cell)
        {
            return;
        }
        ToggleButtons(false);
        var index = cell.Index;
        if (!ChestOpening.TryOpen(box, index, out var roll, out var needed))
        {
            HidePanel();
            PopupsManager.ShowInfoPopup(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                Localizations.GetTranslation(NEED_SLOTS_KEY, NEED_SLOTS_TEXT), needed), Strings.Warning, true);
            return;
        }
        var window = cell.ChestWindow;
        // The screen shows the records anew: its cells would otherwise write their old contents over the grant.
        cell.InventoryScreen?.InitInventoryItems();
        HidePanel();
        window?.Init(this, box, roll);
    }

    private void Buy()
    {
        var buy = _onBuy;
        HidePanel();
        buy?.Invoke();
    }

    public void HidePanel()
    {
        if (!IsUIPopupOpen)
        {
            return;
        }
        SetModalOpen(false);
        ToggleButtons(false);
        var wasFree = IsFreeChestPanel;
        IsFreeChestPanel = false;
        if (wasFree)
        {
            OnFreeChestPanelClose?.Invoke();
        }
        PlaySound.CloseWindow();
        ShrinkAway(InfoWindow, SCALE_TIME, AfterHide);
    }

    private void AfterHide()
    {
        FreeChestsController.StopAdTimerChecks();
        ClearRows();
        ReturnToStack();
        if (InfoWindow is not null)
        {
            InfoWindow.LocalScale = Vector3.One;
        }
        if (UINodesHolder.GetCurrentNode() == NodeType.FreeChest)
        {
            UINodesHolder.ForceSetNode(NodeType.MainMenu);
        }
        var callback = OnCloseCallback;
        OnCloseCallback = null;
        callback?.Invoke();
    }

    public void ToggleButtons(bool on)
    {
        Button?[] buttons = [OpenButton, CollectButton, OpenNowButton, WatchAdButton, CloseButton, BuyButton];
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is { } b && !b.IsDestroyed)
            {
                b.Interactable = on;
            }
        }
    }

    protected override void OnTick()
    {
        if (IsUIPopupOpen && BackKey.WentDown)
        {
            BackKey.Consume();
            HidePanel();
        }
    }

    protected override void ForceClose()
    {
        base.ForceClose();
        IsFreeChestPanel = false;
        ClearRows();
    }

    [Engine.Loop.StaticReset]
    internal static void ResetWindowStatics() => OnFreeChestPanelClose = null;
}
