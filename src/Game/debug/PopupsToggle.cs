using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;
using Varnhold.Engine.UI;
using Varnhold.UI.Popups;

namespace Varnhold.Debug;

/// <summary>
/// The developer switch of the coins popups and battle texts. It starts from the device preference
/// <see cref="HIDE_POPUPS_KEY"/> (1 = hidden) and keeps it, so a developer who hid them finds them hidden next time.
/// </summary>
public sealed class PopupsToggle : SceneComponent
{
    public const string HIDE_POPUPS_KEY = "HidePopups";

    public Toggle? Toggle;

    private static PopupsToggle? _instance;

    protected override void OnCreate()
    {
        _instance = this;
        var on = Preferences.GetInt(HIDE_POPUPS_KEY) != 1;
        Toggle?.SetIsOnWithoutNotify(on);
        PopupsManager.ShowPopups = on;
        Toggle?.OnValueChanged.AddListener(Store);
    }

    protected override void OnDestroyed()
    {
        Toggle?.OnValueChanged.RemoveListener(Store);
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>Shows or hides the popups, as switching the toggle does.</summary>
    public static void Set(bool on)
    {
        _instance?.Toggle?.SetIsOnWithoutNotify(on);
        Store(on);
    }

    private static void Store(bool on)
    {
        Preferences.SetInt(HIDE_POPUPS_KEY, on ? 0 : 1);
        Preferences.Save();
        PopupsManager.ShowPopups = on;
    }

    [StaticReset]
    internal static void ResetStatics() => _instance = null;
}
