using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.UI.Options;

/// <summary>Switches the game's notifications; switching them off asks first.</summary>
public sealed class NotificationsSettings : SceneComponent
{
    /// <summary>From this platform level on, posting notifications needs the player's permission.</summary>
    public const int PERMISSION_API_LEVEL = 34;

    public Button? ButtonToggle;
    public SceneObject? ImageOn;
    public SceneObject? ImageOff;

    protected override void OnFirstFrame()
    {
        ToggleImage(Core.Settings.NotificationsEnabled);
        ButtonToggle?.OnClick.AddListener(ToggleNotifications);
    }

    public void ToggleImage(bool isOn)
    {
        ImageOn?.SetActive(isOn);
        ImageOff?.SetActive(!isOn);
    }

    // The desktop has no notification permission to ask for, so below the permission level it toggles at once.
    public void ToggleNotifications()
    {
        if (Core.Settings.GetSDKInt() < PERMISSION_API_LEVEL)
        {
            Toggle();
        }
    }

    public void Toggle()
    {
        if (Core.Settings.NotificationsEnabled)
        {
            PopupsManager.ShowYesNoPopup(Strings.DisableNotificationsMessage, Strings.Warning, DisableNotifications, null);
            return;
        }
        Core.Settings.NotificationsEnabled = true;
        ToggleImage(true);
        SettingChange.Commit();
    }

    public void DisableNotifications()
    {
        ToggleImage(false);
        Core.Settings.NotificationsEnabled = false;
        SettingChange.Commit();
    }

    public void OnSetPermission(bool result)
    {
        if (Core.Settings.GetSDKInt() > 32)
        {
            ToggleImage(result);
            Core.Settings.NotificationsEnabled = result;
            SettingChange.Commit();
        }
    }
}
