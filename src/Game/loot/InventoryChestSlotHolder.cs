using System.Globalization;
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;

namespace Varnhold.Loot;

/// <summary>
/// One cell of the chest bag: a pile of chest elements with the top one shown and the pile's count. Stand-in: the
/// loot issue completes it.
/// </summary>
public class InventoryChestSlotHolder : SceneComponent
{
    /// <summary>The pile's count; hidden for a single chest.</summary>
    public Text? CountText;

    [NotCloned] public InventoryChestSlot? ChestContent;
    [NotCloned] private InventoryController? _inventoryScreen;
    [NotCloned] private ChestAnimationWindow? _chestWindow;
    [NotCloned] private int _index = -1;

    /// <summary>The cell's index in the chest bag; -1 before it is bound.</summary>
    public int Index => _index;

    public InventoryController? InventoryScreen => _inventoryScreen;

    public ChestAnimationWindow? ChestWindow => _chestWindow;

    public void Init(InventoryController inventoryScreen, ChestAnimationWindow? chestWindow)
    {
        _inventoryScreen = inventoryScreen;
        _chestWindow = chestWindow;
        _index = inventoryScreen.GetChestSlotIndex(this);
        RefreshCount();
    }

    public void PutContentInSlot(InventoryChestSlot? element)
    {
        if (element is null)
        {
            return;
        }
        element.Transform.SetParent(Transform, false);
        if (element.Transform is RectTransform rect)
        {
            rect.FillParent();
        }
        element.Transform.LocalScale = Vector3.One;
        ChestContent = element;
        RefreshCount();
    }

    /// <summary>Shows only the last chest of the pile, which becomes the cell's content.</summary>
    public void ActiveLast()
    {
        var elements = Elements();
        if (elements.Count == 0)
        {
            return;
        }
        for (var i = 0; i < elements.Count; i++)
        {
            elements[i].SceneObject.SetActive(i == elements.Count - 1);
        }
        ChestContent = elements[^1];
    }

    /// <summary>The chest elements under the cell, inactive ones included, in order.</summary>
    public List<InventoryChestSlot> Elements()
    {
        var list = new List<InventoryChestSlot>();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (!child.IsDestroyed && child.GetComponent<InventoryChestSlot>() is { } element)
            {
                list.Add(element);
            }
        }
        return list;
    }

    private void RefreshCount()
    {
        if (CountText is null)
        {
            return;
        }
        var count = Elements().Count;
        CountText.SceneObject.SetActive(count > 1);
        CountText.Value = count.ToString(CultureInfo.InvariantCulture);
        // Above the chests that were put in after it.
        CountText.Transform.SetAsLastSibling();
    }
}
