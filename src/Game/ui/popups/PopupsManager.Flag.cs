using Varnhold.Services;

namespace Varnhold.UI.Popups;

public sealed partial class PopupsManager
{
    private const string AD_HIDER_ID = "HasOpenedPopup";

    // Modal popups hold the flag each on their own; one shared boolean would be cleared by the first of two open
    // dialogs to close while the other is still on screen.
    private static readonly List<PopupController> _openModals = [];
    private static bool _hasOpenedPopup;

    /// <summary>Raised after every change of <see cref="HasOpenedPopup"/>'s holders.</summary>
    public static event Action? HasOpenedPopupChanged;

    /// <summary>
    /// Whether a modal window is open: a modal popup is on screen, or a screen has set the flag around its own
    /// panel. Writing false releases only the screens' hold, never that of an open popup.
    /// </summary>
    public static bool HasOpenedPopup
    {
        get => _hasOpenedPopup || _openModals.Count > 0;
        set
        {
            _hasOpenedPopup = value;
            Refresh();
        }
    }

    /// <summary>A modal popup opens or closes; the flag stays set while any modal popup is open.</summary>
    public static void SetModalOpen(PopupController popup, bool open)
    {
        if (open)
        {
            if (!_openModals.Contains(popup))
            {
                _openModals.Add(popup);
            }
        }
        else
        {
            _openModals.Remove(popup);
        }
        Refresh();
    }

    private static void Refresh()
    {
        if (HasOpenedPopup)
        {
            Start_Admob.MrecAdHider.Activate(AD_HIDER_ID);
            Start_Admob.BannerAdHider.Activate(AD_HIDER_ID);
        }
        else
        {
            Start_Admob.MrecAdHider.TryDeactivate(AD_HIDER_ID);
            Start_Admob.BannerAdHider.TryDeactivate(AD_HIDER_ID);
        }
        HasOpenedPopupChanged?.Invoke();
    }

    private static void ResetFlag()
    {
        _openModals.Clear();
        _hasOpenedPopup = false;
        HasOpenedPopupChanged = null;
    }
}
