using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;
using Varnhold.Loot;
using Varnhold.UI.Popups;

namespace Varnhold.Inventory.Screens;

// The chest tab's bag: 24 cells, each showing its pile of unopened chests with the top one in front.
public sealed partial class InventoryController
{
    public const int CHEST_CELLS = 24;

    public ChestAnimationWindow? ChestAnimationWindow;
    public InventoryChestSlot? ContentChestTemplate;

    [NotCloned] private readonly List<InventoryChestSlotHolder> _chestBag = [];

    [NotCloned] private InventoryChestSlotHolder? _lastChestSlotHolder;

    /// <summary>The chest cell whose chest information was shown last; the loot information window sets it.</summary>
    public InventoryChestSlotHolder? LastChestSlotHolder
    {
        get => _lastChestSlotHolder;
        set => _lastChestSlotHolder = value;
    }

    public IReadOnlyList<InventoryChestSlotHolder> ChestBag => _chestBag;

    // Called when the screen collects its cells: the first 24 below the root are the bag; any further one goes.
    private void CollectChestBag()
    {
        _chestBag.Clear();
        if (ChestSlotsHolder is null)
        {
            return;
        }
        var cells = ChestSlotsHolder.SceneObject.GetComponentsInChildren<InventoryChestSlotHolder>(true);
        for (var i = 0; i < cells.Count; i++)
        {
            if (_chestBag.Count < CHEST_CELLS)
            {
                _chestBag.Add(cells[i]);
            }
            else
            {
                SceneObject.Destroy(cells[i].SceneObject);
            }
        }
    }

    public void InitChestBagSlots()
    {
        if (_chestBag.Count == 0)
        {
            CollectChestBag();
        }
        for (var i = 0; i < _chestBag.Count; i++)
        {
            ClearAndInitChestSlot(_chestBag[i]);
        }
    }

    public void ClearAndInitChestSlot(InventoryChestSlotHolder cell)
    {
        var elements = cell.Elements();
        for (var i = 0; i < elements.Count; i++)
        {
            elements[i].Transform.SetParent(null, false);
            SceneObject.Destroy(elements[i].SceneObject);
        }
        cell.ChestContent = null;
        cell.Init(this, ChestAnimationWindow);
    }

    /// <summary>Fills the cells from a record's chest lists (the hero's own when none), and saves when asked.</summary>
    public void InitChestSlots(OutfitsManager.EquipmentData? record, bool saveData)
    {
        var rebuild = record is null;
        if (record is null)
        {
            InitChestBagSlots();
            if (CurrentCharacter is not { } hero)
            {
                return;
            }
            record = OutfitsManager.GetInventory(hero.AsOwner);
        }
        var piles = record.LootInventory ?? LootBoxManager._chestInventory;
        for (var i = 0; i < _chestBag.Count && i < piles.Length; i++)
        {
            for (var j = 0; j < piles[i].Count; j++)
            {
                PutChestContentInSlot(_chestBag[i], piles[i][j]);
            }
        }
        // The top chests are picked once the piles are in, so each cell shows the last of its own.
        if (rebuild)
        {
            ToggleChestVisibility();
        }
        if (saveData)
        {
            SaveInventoryAndEquipment();
        }
    }

    public void PutChestContentInSlot(InventoryChestSlotHolder? cell, LootBox? box)
    {
        if (cell is null || box is null || ContentChestTemplate is null)
        {
            return;
        }
        var element = SceneObject.Instantiate(ContentChestTemplate, cell.Transform);
        element.SceneObject.SetActive(true);
        element.Transform.LocalScale = System.Numerics.Vector3.One;
        element.Init(box, cell);
        cell.PutContentInSlot(element);
        element.OnClicked += ShowChestInfo;
    }

    /// <summary>Every cell shows only its top chest; a frame later an open chest tab saves and refreshes its badges.</summary>
    public void ToggleChestVisibility()
    {
        for (var i = 0; i < _chestBag.Count; i++)
        {
            _chestBag[i].ActiveLast();
        }
        this.InvokeNextFrame(() =>
        {
            if (ChestsTab is { IsActive: true })
            {
                OnEnterChestTabEventInvoke();
            }
        });
    }

    public static void ShowChestInfo(InventoryChestSlot element)
    {
        if (!InventorySlot.HasDraggedItem)
        {
            PopupsManager.ShowLootInfoPopup(element);
        }
    }

    public int GetChestSlotIndex(InventoryChestSlotHolder cell) => _chestBag.IndexOf(cell);

    /// <summary>The chest offered as the next one to open: the last viewed cell's top chest while it still holds one of its list.</summary>
    public InventoryChestSlot? GetLastChestLootSlot()
    {
        if (LastChestSlotHolder is { } remembered && remembered.Elements() is { Count: > 0 } elements)
        {
            var last = elements[^1];
            var index = GetChestSlotIndex(remembered);
            var piles = LootBoxManager._chestInventory;
            return index >= 0 && index < piles.Length && last.LootBox is { } box && piles[index].Contains(box) ? last : null;
        }
        for (var i = 0; i < _chestBag.Count; i++)
        {
            if (_chestBag[i].Elements() is { Count: > 0 } pile)
            {
                return pile[^1];
            }
        }
        return null;
    }

    /// <summary>Rebuilds the chest cells of the open screen after a chest was added; nothing while the screen is closed.</summary>
    public static void ReInitInventoryChests()
    {
        if (SceneManager.FindFirstOfType<InventoryController>() is { SceneObject.ActiveInHierarchy: true } screen)
        {
            screen.InitChestSlots(null, true);
        }
    }

    /// <summary>The open screen shows its owner's records again, after something changed them behind its cells.</summary>
    public static void ReloadOpenScreen()
    {
        if (SceneManager.FindFirstOfType<InventoryController>() is { SceneObject.ActiveInHierarchy: true } screen)
        {
            screen.InitInventoryItems();
        }
    }

    partial void ClearAndInitChestSlots() => InitChestBagSlots();

    partial void InitChestSlots(OutfitsManager.EquipmentData record)
    {
        InitChestSlots(record, false);
        ToggleChestVisibility();
    }
}
