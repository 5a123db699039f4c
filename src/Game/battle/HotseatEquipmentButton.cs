using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;
using Varnhold.UI.Navigation;

namespace Varnhold.Battle;

/// <summary>
/// A pre-match menu button that opens one player's inventory screen: that player's hero steps up to its preview
/// mark, the menu and the players' bars and hearts step aside (the screen's own hero plate sits where they are), and all
/// come back when the screen shuts.
/// </summary>
public sealed class HotseatEquipmentButton : SceneComponent
{
    public HotseatController? Duel;
    public InventoryController? Screen;
    public int PlayerIndex = 1;
    [NotCloned] public Button? Button;

    private bool _isOpen;

    protected override void OnCreate()
    {
        Button ??= GetComponent<Button>();
        Button?.OnClick.AddListener(Open);
    }

    protected override void OnDestroyed()
    {
        Button?.OnClick.RemoveListener(Open);
        InventoryController.OnInventoryClose -= Closed;
    }

    public void Open()
    {
        if (Duel is null || Screen is null || _isOpen)
        {
            return;
        }
        _isOpen = true;
        HotseatController.PlayerSelect(PlayerIndex);
        Duel.MainMenu?.SetActive(false);
        ShowHud(false);
        Move(true);
        InventoryController.OnInventoryClose += Closed;
        Screen.OpenItemsInventory();
        UINodesHolder.ForceSetNode(PlayerIndex == 1 ? NodeType.InventoryP1 : NodeType.InventoryP2);
    }

    private void Closed()
    {
        InventoryController.OnInventoryClose -= Closed;
        _isOpen = false;
        Move(false);
        ShowHud(true);
        Duel?.MainMenu?.SetActive(true);
    }

    private void ShowHud(bool on)
    {
        Duel?.Player1HUDBar?.SceneObject.SetActive(on);
        Duel?.Player2HUDBar?.SceneObject.SetActive(on);
        Duel?.Player1Hearts?.SceneObject.SetActive(on);
        Duel?.Player2Hearts?.SceneObject.SetActive(on);
    }

    private void Move(bool toPreview)
    {
        if (PlayerIndex == 1)
        {
            Duel?.MoveCharacter1(toPreview);
        }
        else
        {
            Duel?.MoveCharacter2(toPreview);
        }
    }
}
