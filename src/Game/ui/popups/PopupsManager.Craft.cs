using Varnhold.Core.Messages;
using Varnhold.Inventory;

namespace Varnhold.UI.Popups;

public sealed partial class PopupsManager
{
    /// <summary>The crafted item with a message under a header; OK closes it.</summary>
    public static void ShowCraftItemPopup(string? message, string? header, Outfit? item, Callback? onOk = null, Callback? onClose = null,
        float autoCloseDelay = 0f) =>
        Pop(_this?.CraftItemRewardPopup ?? [], CraftItemRewardStack, 1)?.ShowCraftItemRewardPopup(message, header, item, onOk, onClose,
            autoCloseDelay, "OK");
}
