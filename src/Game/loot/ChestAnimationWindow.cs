/*
 * Runs the opening show for one chest at a time, then either moves on to the next chest or closes.
 * Init clears the previous show, builds a hidden card for each thing in the roll and drops the
 * chest; its landing calls Landed, which lets taps count. Each tap goes through OpenChest to
 * ShowItem, and the last card brings up the side buttons. DropNextChest grants another chest and
 * goes back through Init, while CloseWindow clears everything. The card list, the popped count and
 * the roll are shared with the ad's doubling, so they must stay in place until the show is reset.
 */
using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;
using Varnhold.UI.Back;
using Varnhold.UI.Navigation;

namespace Varnhold.Loot;

/// <summary>
/// The show after a chest was opened (its contents are already granted): the chest falls in, the player taps it
/// open, and each tap pops the next card into the row. Then the player opens the next chest of the bag or closes.
/// </summary>
public sealed partial class ChestAnimationWindow : SceneComponent
{
    public const float CARD_SPACING = 190f;

    public InventoryController? InventoryController;
    public Button? ButtonOpenChest;
    public Button? ButtonDropNextChest;
    public Button? ButtonClose;
    public Image? nextChestImage;
    public Text? chestsLeftText;
    public SceneObject? chestItemsLeftPanel;
    public Text? chestItemsLeftText;
    public ChestItemPreview? itemPreviewTemplate;
    public ChestObject? currentChest;
    public Text? TutorialText;
    public RectTransform? ItemsHolder;
    public AudioClip? ChestFall;
    public AudioClip? ChestOpen;
    public AudioClip? ChestItemPop;

    [NotCloned] public LootBox? CurrentLootbox;
    [NotCloned] public LootInfoWindowController? LootInfoWindowController;
    /// <summary>
    /// Kept after the cards are built because a watched ad grants its supplies a second time. Null
    /// between shows, and the ad's callback then grants nothing.
    /// </summary>
    [NotCloned] private ChestRoll? _roll;
    [NotCloned] private readonly List<ChestItemPreview> _itemsUI = [];
    /// <summary>
    /// Both the number of cards already out and the index of the next one; runs from 0 to the card
    /// count.
    /// </summary>
    [NotCloned] private int _itemsPopped;
    [NotCloned] private bool _landed;

    public bool IsChestOpen { get; private set; }

    public int TotalItemsInChest => _itemsUI.Count;

    public int ItemsPopped => _itemsPopped;

    /// <summary>The cards of the chest, in pop order.</summary>
    public IReadOnlyList<ChestItemPreview> ItemsUI => _itemsUI;

    protected override void OnCreate()
    {
        TutorialText?.SceneObject.SetActive(false);
        Bind(ButtonClose, CloseWindow);
        Bind(ButtonOpenChest, OpenChest);
        Bind(ButtonDropNextChest, DropNextChest);
        Bind(ButtonAd, DoubleByAd);
    }

    /// <summary>
    /// Old listeners go first, so a button bound again still runs its action once per click.
    /// Listeners added elsewhere before this are dropped too.
    /// </summary>
    private static void Bind(Button? button, Action action)
    {
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }

    /// <summary>Starts the show of a granted chest.</summary>
    public void Init(LootInfoWindowController? window, LootBox box, ChestRoll roll)
    {
        LootInfoWindowController = window;
        // Active first: the chest's authored place is read when the window first wakes.
        SceneObject.SetActive(true);
        // Must come before the box and roll are stored, since it sets both to null.
        ResetData();
        CurrentLootbox = box;
        _roll = roll;
        UINodesHolder.ShowChestOpening();
        GetLootData(roll);
        currentChest?.SetChestSprites(box);
        PlaySound.Custom(ChestFall);
        currentChest?.Drop(Landed);
        // Nothing came out: the way out is there at once, not after taps that pop nothing.
        ToggleSideButtons(roll.IsEmpty, false);
        UpdateChestItemsLeftText();
    }

    private void Landed()
    {
        _landed = true;
        TutorialText?.SceneObject.SetActive(!IsChestOpen);
    }

    // The cards in pop order: currencies, materials, items; only what is there.
    private void GetLootData(ChestRoll roll)
    {
        for (var i = 0; i < roll.Currencies.Count; i++)
        {
            if (roll.Currencies[i].savedValue > 0)
            {
                CreateItemPreview()?.InitSupply(roll.Currencies[i]);
            }
        }
        for (var i = 0; i < roll.Materials.Count; i++)
        {
            // Skips a null entry, a zero amount and an entry without a material, so
            // InitMaterialItem can rely on Material being there.
            if (roll.Materials[i] is { savedValue: > 0, Material: not null } m)
            {
                CreateItemPreview()?.InitMaterialItem(m);
            }
        }
        var played = ChestOpening.PlayingOwner();
        for (var i = 0; i < roll.Items.Count; i++)
        {
            if (roll.Items[i] is { } item)
            {
                // TryOpen adds one landing per item slot, empty slots included, so both lists
                // share an index: with items A, none, B, the landing of B is at 2. A roll without
                // landings gives an empty text, which hides the card's place label.
                var landed = i < roll.Landed.Count ? ItemLandingText.Of(roll.Landed[i], played) : "";
                CreateItemPreview()?.InitOutfitItem(item, landed);
            }
        }
    }

    /// <summary>
    /// The card joins the list at once but stays inactive until ShowItem reaches it, so the order
    /// of these calls is the pop order. Without a template or holder it returns null and the list
    /// does not grow.
    /// </summary>
    private ChestItemPreview? CreateItemPreview()
    {
        if (itemPreviewTemplate is null || ItemsHolder is null)
        {
            return null;
        }
        var card = SceneObject.Instantiate(itemPreviewTemplate, ItemsHolder);
        card.SceneObject.SetActive(false);
        _itemsUI.Add(card);
        return card;
    }

    /// <summary>A tap on the chest: the first opens it, each one after pops the next card.</summary>
    public void OpenChest()
    {
        // Taps during the fall are ignored; opening then would run the lid and card animations on
        // a chest still in the air.
        if (!_landed || currentChest is null)
        {
            return;
        }
        if (!IsChestOpen)
        {
            IsChestOpen = true;
            TutorialText?.SceneObject.SetActive(false);
            PlaySound.Custom(ChestOpen);
            currentChest.OpenChestAnim();
        }
        // The opening tap gets here as well, so it also pops the first card: three cards take
        // three taps, not four.
        ShowItem();
    }

    private void ShowItem()
    {
        if (_itemsPopped >= _itemsUI.Count)
        {
            return;
        }
        var card = _itemsUI[_itemsPopped];
        card.SceneObject.SetActive(true);
        // The slot is worked out from the full card count, not from those already out, so cards in
        // the row never have to shift when another pops. The index is read before it is raised
        // below.
        card.MoveToPosition(ChestPosition(), SlotPosition(_itemsPopped, _itemsUI.Count));
        currentChest?.PopItemAnimation();
        PlaySound.Custom(ChestItemPop);
        _itemsPopped++;
        UpdateChestItemsLeftText();
        // Reached once per chest, as the count grows by one and the check at the top turns away
        // later taps.
        if (_itemsPopped == _itemsUI.Count)
        {
            ToggleSideButtons(true, true);
        }
    }

    private Vector2 ChestPosition()
    {
        if (currentChest?.Transform is RectTransform chest && ItemsHolder is not null)
        {
            // Cards are children of the holder, so the chest's position is turned into an offset
            // from it. This relies on both positions being measured from the same point.
            return chest.AnchoredPosition - ItemsHolder.AnchoredPosition;
        }
        return Vector2.Zero;
    }

    /// <summary>
    /// Centres the row on the holder: three cards stand at -190, 0 and 190, four at -285, -95, 95
    /// and 285, and a single one at 0.
    /// </summary>
    private static Vector2 SlotPosition(int index, int count) => new((index - (count - 1) * 0.5f) * CARD_SPACING, 0f);

    private void UpdateChestItemsLeftText()
    {
        var left = _itemsUI.Count - _itemsPopped;
        // Hidden until the first tap, so the number of cards is not given away while the chest is
        // closed.
        chestItemsLeftPanel?.SetActive(left > 0 && IsChestOpen);
        if (chestItemsLeftText is not null)
        {
            chestItemsLeftText.Value = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Close always; next only when the bag holds another chest; the ad's doubling once every card is out.</summary>
    public void ToggleSideButtons(bool close, bool next)
    {
        ButtonClose?.SceneObject.SetActive(close);
        // An empty roll also has popped equal to count (0 and 0), so the count is checked as well;
        // otherwise the ad would be offered with nothing to double.
        ToggleAdButton(close && _itemsPopped == _itemsUI.Count && _itemsUI.Count > 0);
        // The bag is only asked when a next chest may be offered; a null slot hides the button,
        // the image and the count together.
        var nextSlot = next ? NextSlot() : null;
        ButtonDropNextChest?.SceneObject.SetActive(nextSlot is not null);
        nextChestImage?.SceneObject.SetActive(nextSlot is not null);
        if (nextSlot?.LootBox is { } box && nextChestImage is not null)
        {
            nextChestImage.Sprite = box.ChestSprite;
        }
        if (chestsLeftText is not null)
        {
            chestsLeftText.Value = LootBoxManager.LootBoxesCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
            chestsLeftText.SceneObject.SetActive(nextSlot is not null);
        }
    }

    private InventoryChestSlot? NextSlot() => InventoryController?.GetLastChestLootSlot();

    /// <summary>Opens the next chest of the bag straight away, through the same grant as the Open button.</summary>
    public void DropNextChest()
    {
        // Asked again at the click rather than remembered from when the button was shown. Without
        // a chest and its cell there is nothing to open, so the window closes.
        if (NextSlot() is not { LootBox: { } box, Holder: { } cell })
        {
            CloseWindow();
            return;
        }
        // A refusal means the bags lack room: nothing was granted and the chest stays in its cell.
        // The window closes before the popup tells how many cells are needed.
        if (!ChestOpening.TryOpen(box, cell.Index, out var roll, out var needed))
        {
            CloseWindow();
            UI.Popups.PopupsManager.ShowInfoPopup(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                UI.Localization.Localizations.GetTranslation(LootInfoWindowController.NEED_SLOTS_KEY, LootInfoWindowController.NEED_SLOTS_TEXT), needed),
                UI.Localization.Strings.Warning, true);
            return;
        }
        InventoryController?.InitInventoryItems();
        // The grant is done by now, so Init only has to show it. Its reset removes the finished
        // chest's cards but leaves the info window reference, which is passed on unchanged.
        Init(LootInfoWindowController, box, roll);
    }

    /// <summary>
    /// Undoes what Init switched on, and is reached from the close button, the back key and a next
    /// chest that can't be opened.
    /// </summary>
    public void CloseWindow()
    {
        ResetData();
        SceneObject.SetActive(false);
        UINodesHolder.ExitChestOpening();
        InventoryController?.InitChestSlots(null, false);
    }

    private void ResetData()
    {
        for (var i = 0; i < _itemsUI.Count; i++)
        {
            if (_itemsUI[i].IsAlive())
            {
                // Detached before being destroyed, so old cards are no longer children of the
                // holder when the next chest's cards are added.
                _itemsUI[i].Transform.SetParent(null, false);
                Destroy(_itemsUI[i].SceneObject);
            }
        }
        _itemsUI.Clear();
        _itemsPopped = 0;
        _landed = false;
        IsChestOpen = false;
        _roll = null;
        CurrentLootbox = null;
        currentChest?.ToCachedTransform();
        ButtonClose?.SceneObject.SetActive(false);
        ButtonDropNextChest?.SceneObject.SetActive(false);
        ButtonAd?.SceneObject.SetActive(false);
        // Cleared with the rest so that each chest can be doubled and counted up once of its own.
        _doubled = false;
        _countedUp = false;
        chestItemsLeftPanel?.SetActive(false);
    }

    protected override void OnTick()
    {
        // The back key stands in for the close button and works only while that is shown, so it
        // can't skip cards still waiting in the chest.
        if (ButtonClose is { } close && close.SceneObject.ActiveSelf && BackKey.WentDown)
        {
            BackKey.Consume();
            CloseWindow();
        }
    }
}
