/*
 * Turns off the interface behind the open store and moves the navigation node to the store and
 * back. OnActivated and OnOpen collect canvases into _canvases, and ToggleBackgroundUI switches
 * them. OnClose must switch them on before it clears that list, or they would stay off.
 * NodeExitRules runs from Close, not from OnClose, so a store closed through ToggleShop alone
 * leaves the nodes untouched.
 */
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Navigation;

namespace Varnhold.Stores;

// What the store does to the screen behind it: its canvases, the player's aim and the menu's navigation node.
public sealed partial class GeneralStoreController
{
    /// <summary>
    /// Only adds to the list, so a canvas can be in it twice; the toggle sets a value rather than
    /// flipping it, so repeats change nothing.
    /// </summary>
    private void GetMainUI()
    {
        if (SceneObject.FindWithTag("MainUI") is { } main)
        {
            var canvases = main.GetComponentsInChildren<Canvas>();
            for (var i = 0; i < canvases.Count; i++)
            {
                _canvases.Add(canvases[i]);
            }
        }
        if (ScenesLoader.IsOnShopScene && SceneManager.FindFirstOfType<ShopUIController>() is { } shop
            && shop.GetComponentInParent<Canvas>() is { } shopCanvas)
        {
            _canvases.Add(shopCanvas);
        }
    }

    private void ToggleBackgroundUI(bool isOn)
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            // A listed canvas may have been destroyed since it was collected.
            if (!canvas.IsAlive())
            {
                continue;
            }
            canvas.Enabled = isOn;
            if (canvas.GetComponent<GraphicRaycaster>() is { } raycaster)
            {
                raycaster.Enabled = isOn;
            }
        }
    }

    /// <summary>
    /// Off during a slide and after closing; opening the store or finishing a slide turns it on.
    /// </summary>
    private void SetScrollInput(bool on)
    {
        if (ScrollRect is not null)
        {
            ScrollRect.Enabled = on;
        }
    }

    private static void SetPlayerAiming(bool allow)
    {
        if (EventsPlayer.Current is { } player && player.IsAlive() && player.GetComponentInChildren<ShooterAimPlayer>() is { } aim)
        {
            aim.ToggleShooting(allow);
        }
    }

    private static void NodeEnterRules()
    {
        if (UINodesHolder.Instance is null)
        {
            return;
        }
        var current = UINodesHolder.GetCurrentNode();
        // From an inventory node, both the store's node and the one being left are set explicitly.
        if (current is NodeType.InventoryP1 or NodeType.PetsInventory or NodeType.InventorySkills)
        {
            UINodesHolder.ForceSetNodes(NodeType.ShopSupplies, current);
        }
        else
        {
            UINodesHolder.Instance.CurrentNode = NodeType.ShopSupplies;
        }
    }

    /// <summary>
    /// Picks the destination from PreviousNode: the mini settings menu leads to the main menu, an
    /// inventory node is restored together with MainMenu, and any other node is restored alone.
    /// </summary>
    private static void NodeExitRules()
    {
        if (UINodesHolder.Instance is not { } holder)
        {
            return;
        }
        var previous = holder.PreviousNode;
        if (previous == NodeType.MiniSettingsMenu)
        {
            holder.CurrentNode = NodeType.MainMenu;
        }
        else if (previous is NodeType.InventoryP1 or NodeType.PetsInventory or NodeType.InventorySkills)
        {
            UINodesHolder.ForceSetNodes(previous, NodeType.MainMenu);
        }
        else
        {
            holder.CurrentNode = previous;
        }
    }
}
