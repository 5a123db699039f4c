/*
 * Ties the menu button to PetsController.Open and keeps its badge in step with
 * PetsManager.HasAnyNewPet.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Badges;

namespace Varnhold.Pets.Screens;

/// <summary>The main menu's Pets button: opens the pets screen and carries a badge while any pet is new.</summary>
public sealed class PetsButton : SceneComponent
{
    public PetsController? Controller;
    public Button? Button;
    public SimpleNotificationAnimation? Notification;

    protected override void OnFirstFrame()
    {
        if (Button is not null)
        {
            Button.OnClick.RemoveAllListeners();
            Button.OnClick.AddListener(OpenPetsInventory);
        }
    }

    protected override void OnActivated()
    {
        // Checked at once, because pets may have changed while the button was inactive, and again
        // after each close of the screen, where looking at a pet clears its new flag.
        CheckNotification();
        PetsController.OnClose += CheckNotification;
    }

    protected override void OnDeactivated() => PetsController.OnClose -= CheckNotification;

    public void OpenPetsInventory() => Controller?.Open();

    /// <summary>
    /// Sets the badge both ways, unlike PetSlot.CheckNotification, which only turns its badge on.
    /// </summary>
    public void CheckNotification()
    {
        if (Notification is null)
        {
            return;
        }
        if (PetsManager.HasAnyNewPet())
        {
            Notification.EnableNotification();
        }
        else
        {
            Notification.DisableNotification();
        }
    }
}
