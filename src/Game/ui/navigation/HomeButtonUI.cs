/*
 * Listens to the Button on its own object from the first frame until destruction, and on a click
 * tests the two assigned screens independently, so one click can close both.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;
using Varnhold.Pets.Screens;

namespace Varnhold.UI.Navigation;

/// <summary>The menu's home button: it closes the open inventory or pets screen.</summary>
public sealed class HomeButtonUI : SceneComponent
{
    public InventoryController? InventoryController;
    public PetsController? PetsController;

    private Button? _button;

    protected override void OnFirstFrame()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnClick);
    }

    /// <summary>
    /// Passes the same method as OnFirstFrame did, so the listener matches; a lambda here would
    /// not.
    /// </summary>
    protected override void OnDestroyed() => _button?.OnClick.RemoveListener(OnClick);

    public void OnClick()
    {
        if (InventoryController.IsOpened && InventoryController is { } screen)
        {
            screen.Close();
        }
        if (PetsController.IsOpened && PetsController is { } pets)
        {
            pets.Close();
        }
    }
}
