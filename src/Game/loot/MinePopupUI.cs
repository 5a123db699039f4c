using System.Globalization;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Back;
using Varnhold.UI.Localization;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.Loot;

/// <summary>The level map's announcement of a locked, unlocked or upgraded mine.</summary>
public sealed class MinePopupUI : SceneComponent
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public LevelMapController? LevelMapController;
    public SceneObject? UnLocked;
    public SceneObject? Upgrade;
    public Text? UpgradeText;
    public Button? OkButton;
    public Button? ShowMineButton;
    public Button? CloseButton;
    public Text? Header;
    public Text? Text;
    public Image? MineImage;
    public Sprite? GoldMineOpen;
    public Sprite? GoldMineClosed;
    public Sprite? CrystalsMineOpen;
    public Sprite? CrystalsMineClosed;
    public Sprite? GretchinShopOpen;
    public Sprite? GretchinShopClosed;
#pragma warning restore IDE1006

    [NotCloned] private Transform? _lastRect;
    [NotCloned] private TweenHandle? _reopen;
    [NotCloned] private bool _closeShows;
    [NotCloned] private Queue<Announcement>? _waiting;

    private enum AnnouncementKind
    {
        Mine,
        GretchinShop,
        Dungeon,
    }

    // News of a place opened while another is being told waits its turn instead of overwriting it.
    private readonly record struct Announcement(AnnouncementKind Kind, MinesManager.MineType Type, RectTransform? Rect);

    protected override void OnCreate()
    {
        OkButton?.OnClick.AddListener(Close);
        CloseButton?.OnClick.AddListener(OnCloseButton);
        ShowMineButton?.OnClick.AddListener(ShowMine);
        SceneObject.SetActive(false);
    }

    protected override void OnActivated()
    {
        PopupsManager.HasOpenedPopup = true;
        UINodesHolder.ForceSetNode(NodeType.Info);
    }

    protected override void OnDeactivated()
    {
        PopupsManager.HasOpenedPopup = false;
        UINodesHolder.ForceSetNode(NodeType.MainMenu);
    }

    protected override void OnTick()
    {
        if (BackKey.IsDown)
        {
            BackKey.Consume();
            Close();
        }
    }

    // The announcement of a newly opened place takes the player there even from its close button.
    private void OnCloseButton()
    {
        if (_closeShows)
        {
            ShowMine();
        }
        else
        {
            Close();
        }
    }

    /// <summary>Hides the popup.</summary>
    public void Close()
    {
        _reopen?.Kill();
        _reopen = null;
        SceneObject.SetActive(false);
        using (LootScreensRandom.Use())
        {
            PlaySound.CloseWindow();
        }
        ShowNextAnnouncement();
    }

    /// <summary>Tells the next waiting announcement, once no announcement is on screen.</summary>
    public void ShowNextAnnouncement()
    {
        if (IsAnnouncing() || _waiting is not { Count: > 0 })
        {
            return;
        }
        var next = _waiting.Dequeue();
        switch (next.Kind)
        {
            case AnnouncementKind.Mine:
                ShowUnlockedPopup(next.Type, next.Rect!);
                break;
            case AnnouncementKind.GretchinShop:
                ShowUnlockedGretchinPopup(next.Rect!);
                break;
            default:
                ShowUnlockedDungeonPopup();
                break;
        }
    }

    /// <summary>The dungeon's opening, told in its own message when its turn comes.</summary>
    public void ShowUnlockedDungeonPopup()
    {
        if (Wait(new Announcement(AnnouncementKind.Dungeon, default, null)))
        {
            return;
        }
        LevelMapController?.DungeonPopup?.ShowUnlockedDungeonPopup();
    }

    private bool IsAnnouncing() => SceneObject.ActiveSelf || LevelMapController?.DungeonPopup is { SceneObject.ActiveSelf: true };

    private bool Wait(Announcement announcement)
    {
        if (!IsAnnouncing())
        {
            return false;
        }
        (_waiting ??= new Queue<Announcement>()).Enqueue(announcement);
        return true;
    }

    /// <summary>Closes and scrolls the map to the announced mine.</summary>
    public void ShowMine()
    {
        // Closing may bring up the next announcement, which points at its own place.
        var shown = _lastRect;
        Close();
        if (shown is not null)
        {
            LevelMapController?.ScrollToSpecificPosition(shown, shown);
        }
    }

    /// <summary>A tap on a mine whose level is still to be won.</summary>
    public void ShowLockedPopup(MinesManager.MineType type)
    {
        PlaySound.Warning();
        Show(false, false, true, false, Picture(type, true),
            Strings.Oops,
            Localizations.GetTranslation("F6664B0B", "Current mine is locked. Complete all previous levels!"));
    }

    /// <summary>A mine the player has just won.</summary>
    public void ShowUnlockedPopup(MinesManager.MineType type, RectTransform rect)
    {
        if (Wait(new Announcement(AnnouncementKind.Mine, type, rect)))
        {
            return;
        }
        _lastRect = rect;
        Show(true, false, false, true, Picture(type, false),
            Localizations.GetTranslation("7B15F8B1", "Well Done!"),
            Localizations.GetTranslation("01C3FF90", "You have unlocked the mine!"));
        if (ShowMineButton?.GetComponentInChildren<Text>(true) is { } label)
        {
            label.Value = Localizations.GetTranslation("4C2CF0ED", "Show mine");
        }
    }

    /// <summary>A tap on the goblin shop's building before its level is won.</summary>
    public void ShowLockedGretchinPopup()
    {
        PlaySound.Warning();
        Show(false, false, true, false, GretchinShopClosed, Strings.Oops, Localizations.GetTranslation("01TSDRN1", ""));
    }

    /// <summary>The goblin shop's building has just opened; its sound follows the popup.</summary>
    public void ShowUnlockedGretchinPopup(RectTransform rect)
    {
        if (Wait(new Announcement(AnnouncementKind.GretchinShop, default, rect)))
        {
            return;
        }
        _lastRect = rect;
        Show(true, false, false, true, GretchinShopOpen, Localizations.GetTranslation("7B15F8B1", "Well Done!"), Localizations.GetTranslation("01TSDRN2", ""));
        _closeShows = true;
        if (ShowMineButton?.GetComponentInChildren<Text>(true) is { } label)
        {
            label.Value = Localizations.GetTranslation("6S5DDTTR", "Show it");
        }
        this.Invoke(0.25f, () => LevelMapController?.GetMineController()?.PlayUnlockSound());
    }

    /// <summary>A mine just upgraded to <paramref name="level"/>.</summary>
    public void ShowUpgradePopup(MinesManager.MineType type, int level)
    {
        Show(false, true, true, false, Picture(type, false),
            Localizations.GetTranslation("0EEF799A", "Mine upgraded"),
            Localizations.GetTranslation("2B0EE20A", "You've upgraded your mine!"));
        if (UpgradeText is not null)
        {
            UpgradeText.Value = level.ToString(CultureInfo.InvariantCulture);
        }
        // The window's own closing has just released the popup flag and the node: take them back.
        _reopen = Tweens.DelayedCall(0.1f, Reclaim, true).LinkTo(SceneObject, LinkBehaviour.KillOnDisable);
    }

    private void Reclaim()
    {
        _reopen = null;
        PopupsManager.HasOpenedPopup = true;
        UINodesHolder.ForceSetNode(NodeType.Info);
    }

    private void Show(bool unlocked, bool upgrade, bool ok, bool showButton, Sprite? picture, string header, string text)
    {
        _closeShows = false;
        SceneObject.SetActive(true);
        UnLocked?.SetActive(unlocked);
        Upgrade?.SetActive(upgrade);
        OkButton?.SceneObject.SetActive(ok);
        ShowMineButton?.SceneObject.SetActive(showButton);
        if (MineImage is not null)
        {
            MineImage.Sprite = picture;
        }
        if (Header is not null)
        {
            Header.Value = header;
        }
        if (Text is not null)
        {
            Text.Value = text;
        }
    }

    /// <summary>The picture of a mine type, open or closed.</summary>
    public Sprite? Picture(MinesManager.MineType type, bool closed) => type == MinesManager.MineType.Gold
        ? closed ? GoldMineClosed : GoldMineOpen
        : closed ? CrystalsMineClosed : CrystalsMineOpen;
}
