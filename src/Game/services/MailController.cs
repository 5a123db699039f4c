using System.Globalization;
using Varnhold.Characters;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Services;

/// <summary>
/// The mailbox window of the main menu: the waiting mails, each claimed whole, and the new-mail badge on the mini
/// settings menu's mail button.
/// </summary>
public sealed class MailController : SceneComponent
{
    /// <summary>Rows shown at once; claiming one brings the next up.</summary>
    public const int VISIBLE_MAILS = 4;

    public const string NO_MAIL = "No mail yet";
    public const string ITEMS_COUNT = "Items: {0}";
    public const string GEMS_COUNT = "Crystals: {0}";
    public const string NO_ADS = "No ads";

    private static MailController? _instance;

    /// <summary>The new-mail badge on the mini settings menu's mail button.</summary>
    public SceneObject? SettingsBadge;

    /// <summary>The row every mail is shown in, kept inactive.</summary>
    public MailRow? RowTemplate;

    public Transform? List;
    public float RowHeight = 150f;
    public SceneObject? EmptyText;

    [NotCloned] private readonly List<MailRow> _rows = [];

    /// <summary>Raised with the newest mail each time one is stored.</summary>
    public static event Action<MailData?>? OnNewMail;

    /// <summary>The mailbox window is open.</summary>
    public static bool IsOpened => _instance is { SceneObject.ActiveInHierarchy: true };

    protected override void OnCreate() => _instance = this;

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    protected override void OnActivated()
    {
        if (_instance == this)
        {
            Refresh();
        }
    }

    /// <summary>Raises <see cref="OnNewMail"/> with the newest mail and puts the badge up.</summary>
    public static void NewMailInvoke()
    {
        var mails = MailViewer.GetMails();
        OnNewMail?.Invoke(mails.Count > 0 ? mails[^1] : null);
        ToggleSettingsMailButtonNotifications();
        if (IsOpened)
        {
            _instance!.Refresh();
        }
    }

    /// <summary>Shows the badge on the mini settings menu's mail button while a mail has not been seen.</summary>
    public static void ToggleSettingsMailButtonNotifications()
    {
        // The window starts the first time it opens, so before that it is looked up.
        var mail = _instance ?? SceneManager.FindFirstOfType<MailController>(true);
        if (mail?.SettingsBadge is { } badge)
        {
            badge.SetActive(MailViewer.HasUnopened());
        }
    }

    /// <summary>
    /// Gives everything the mail carries and takes the mail away, or, when the inventory has no room for all of its
    /// items, gives nothing, keeps the mail and says so. False when nothing was given.
    /// </summary>
    public static bool Claim(string id)
    {
        if (MailViewer.GetMailById(id) is not { } mail)
        {
            return false;
        }
        var unknown = new List<string>();
        var items = Decode(mail, unknown);
        var owner = EventsPlayer.GetCurrentOwner();
        if (owner == OutfitOwner.None)
        {
            owner = OutfitOwner.ArcherP1;
        }
        if (items.Count > 0 && !OutfitsManager.AddOutfitsAllOrNone(owner, items))
        {
            PopupsManager.ShowInfoPopup(string.Format(CultureInfo.InvariantCulture, Strings.NeedFreeSlotsInInventory, items.Count));
            return false;
        }
        Currency.Gems.Add(mail.Gems);
        if (mail.NoAds)
        {
            Purchases.BuyNoAds();
        }
        if (unknown.Count == 0)
        {
            MailViewer.Remove(id);
        }
        else
        {
            KeepAside(mail, unknown);
        }
        // One write: what the mail gave and its removal reach the disk together, so a quit between cannot pay twice.
        Storage.ForceSave();
        ToggleSettingsMailButtonNotifications();
        if (IsOpened)
        {
            _instance!.Refresh();
        }
        return true;
    }

    // Items this version's catalogue does not know (a later season, a damaged record) stay in the mail, and only
    // they: what was given is taken out, so the mail never pays twice.
    private static void KeepAside(MailData mail, List<string> unknown)
    {
        Log.Warning("Mail " + mail.Id + ": " + unknown.Count + " item record(s) are no known item; the mail keeps them");
        mail.Item = unknown.Contains(mail.Item) ? mail.Item : "";
        mail.Items = mail.Items.FindAll(unknown.Contains);
        mail.Materials = mail.Materials.FindAll(unknown.Contains);
        mail.Gems = 0;
        mail.NoAds = false;
        mail.Serialize(true);
    }

    private static List<Outfit> Decode(MailData mail, List<string> unknown)
    {
        var records = mail.AllItemRecords();
        var items = new List<Outfit>(records.Count);
        for (var i = 0; i < records.Count; i++)
        {
            if (OutfitsManager.DecodeOutfitWithParams(records[i]) is not { } item)
            {
                unknown.Add(records[i]);
                continue;
            }
            item.IsNew = true;
            var stacked = OutfitsManager.IsCraftMaterial(item) || item.Type == OutfitType.Arrow;
            if (stacked && item.GetQuantity() < 1)
            {
                item.SetQuantity(item.Type == OutfitType.Arrow ? OutfitsManager.MinAddedQuantity : OutfitsManager.MinCraftAddedQuantity);
            }
            items.Add(item);
        }
        return items;
    }

    /// <summary>Shows the first waiting mails; opening the box counts them as seen.</summary>
    public void Refresh()
    {
        MailViewer.MarkAllOpened();
        ToggleSettingsMailButtonNotifications();
        for (var i = 0; i < _rows.Count; i++)
        {
            Destroy(_rows[i].SceneObject);
        }
        _rows.Clear();
        var mails = MailViewer.GetMails();
        EmptyText?.SetActive(mails.Count == 0);
        if (RowTemplate is null || List is null)
        {
            return;
        }
        for (var i = 0; i < mails.Count && i < VISIBLE_MAILS; i++)
        {
            var row = Instantiate(RowTemplate, List);
            row.SceneObject.Name = "Mail " + i;
            row.SceneObject.SetActive(true);
            var rect = (Engine.UI.RectTransform)row.Transform;
            rect.AnchoredPosition = new System.Numerics.Vector2(0f, -i * RowHeight);
            row.Show(mails[i]);
            _rows.Add(row);
        }
    }

    /// <summary>The contents line of a mail, in the player's language.</summary>
    public static string ContentsText(MailData mail)
    {
        var items = mail.AllItemRecords().Count;
        var text = "";
        if (items > 0)
        {
            text = string.Format(CultureInfo.InvariantCulture, TranslationKey.Translate(ITEMS_COUNT), items);
        }
        if (mail.Gems > 0)
        {
            text += (text.Length > 0 ? "   " : "") + string.Format(CultureInfo.InvariantCulture, TranslationKey.Translate(GEMS_COUNT), mail.Gems);
        }
        if (mail.NoAds)
        {
            text += (text.Length > 0 ? "   " : "") + TranslationKey.Translate(NO_ADS);
        }
        return text;
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        OnNewMail = null;
    }
}
