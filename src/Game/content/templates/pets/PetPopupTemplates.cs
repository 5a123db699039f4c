/*
 * Builds the pet popup's object tree in code and stores the pieces that change at run time in the
 * fields of PetInfoPopup and PetsUpgradePanel. Build starts it, and Popup makes the root, backdrop
 * and panels, then passes the same popup to Upgrade and Actions, which fill in more of its fields.
 * Both panels get their parameter lists from Parameters and a hidden template row from Row or
 * GlobalRow. Sibling order decides what covers what, so the order of creation matters. The root
 * stays switched off while it is wired and is handed over hidden.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Pets;
using Varnhold.Pets.Screens;
using Varnhold.UI.Effects;
using Varnhold.UI.Popups;

namespace Varnhold.Content.Templates.Pets;

/// <summary>
/// The pet information popup under the popups manager: the information panel (icon, name, level, description, rows,
/// the one action, the upgrade button) in front of the upgrade panel, which slides out from behind its left edge.
/// </summary>
public static class PetPopupTemplates
{
    /// <summary>
    /// Child positions count from the panel's centre, so the window reaches 410 to each side and
    /// 450 up and down. Changing the size means checking the hand-placed offsets below.
    /// </summary>
    public static readonly Vector2 PanelSize = new(820, 900);
    /// <summary>
    /// Fits behind the information panel at rest: with its right edge at the centre it covers x
    /// from -400 to 0, inside the window's -410, and it is 40 shorter at the top and at the bottom.
    /// </summary>
    public static readonly Vector2 UpgradePanelSize = new(400, 820);
    /// <summary>
    /// With the list's spacing of 4, five rows take 5 * 44 + 4 * 4 = 236, which just fits the 240
    /// of the information panel's area.
    /// </summary>
    private const float ROW_HEIGHT = 44f;

    /// <summary>
    /// Replaces the manager's collection with one that holds a single new popup. A second call
    /// would build another root under the canvas and drop the reference to the first.
    /// </summary>
    public static void Build(PopupsManager manager, Transform canvas) => manager.PetInfoPopup = [Popup(canvas)];

    private static PetInfoPopup Popup(Transform canvas)
    {
        var root = UiKit.Stretched(canvas, "PetInfoPopup");
        // Under the dialogs of the popups canvas: a not-enough-gems question draws over it.
        root.SetAsFirstSibling();
        // The active state is noted and the root switched off before the component is added, so
        // the popup isn't live while its fields are still empty.
        var was = root.SceneObject.ActiveSelf;
        root.SceneObject.SetActive(false);
        var popup = root.SceneObject.AddComponent<PetInfoPopup>();
        var backdrop = UiKit.Backdrop(root, "Backdrop");
        // The backdrop is made before the panels and so lies behind them: a click beside the
        // panels closes the popup, through the same Close as the X button.
        backdrop.SceneObject.AddComponent<Button>().OnClick.AddListener(popup.Close);

        var holder = UiKit.Stretched(root, "PanelsHolder");
        popup.PanelsHolder = holder;
        // Must be made before InfoWindow: the earlier sibling is drawn first, which is what hides
        // this panel behind the information panel.
        popup.PetsUpgradePanel = UpgradePanel(holder);

        var panel = UiKit.Panel(holder, "InfoWindow", PanelSize, UiArt.Window);
        popup.InfoWindow = panel.SceneObject;
        Transform p = panel.Transform;
        var header = UiKit.Panel(p, "HeaderRow", new Vector2(780, 100), UiArt.Header, new Vector2(0, 385));
        // Shifted 30 to the left, the 600 wide title ends at x = 270, clear of the X button, whose
        // left edge is at 345 - 40 = 305.
        popup.HeaderText = UiKit.OneLine(UiKit.Label(header.Transform, "Header", "", new Vector2(600, 90), new Vector2(-30, 0), 48), 28);
        UiKit.Button(p, "X", new Vector2(80, 80), UiArt.Cancel, new Vector2(345, 385), translated: false).OnClick.AddListener(popup.Close);

        var pad = UIFactory.CreateImage(p, "Pad", new Vector2(250, 250), Color.White, PetsArt.Pad);
        pad.RectTransform.AnchoredPosition = new Vector2(-240, 185);
        // Has no picture yet. Preserving the aspect lets sprites of other proportions fit the 210
        // square without being stretched, with a margin of 20 inside the pad.
        popup.ImageHolder = UIFactory.CreateImage(pad.Transform, "ImageHolder", new Vector2(210, 210), Color.White);
        popup.ImageHolder.PreserveAspect = true;
        popup.PetLevelText = UiKit.Label(p, "Level", "", new Vector2(460, 60), new Vector2(150, 285), 40, TextAnchor.MiddleLeft);
        popup.PetLevelText.Color = UiArt.Gold;
        // Covers y from 60 to 240, below the level line, which ends at 255, and level with the
        // pad's lower edge at 60.
        popup.DescriptionText = UiKit.Label(p, "Description", "", new Vector2(460, 180), new Vector2(150, 150), 30, TextAnchor.UpperLeft);

        var (area, parameters) = Parameters(p, "Parameters", new Vector2(760, 240), new Vector2(0, -150));
        popup.ParametersHolder = parameters;
        popup.UIParameters = area.SceneObject.AddComponent<PetUIParameters>();
        // The template hangs under the area, not under the list, so the list's layout group never
        // gives it a place. It has no gain column, so its Parameterincrease stays unset.
        popup.UIParameters.MainParameterTemplate = Row(area, 760f, false);

        Upgrade(p, popup);
        Actions(p, popup);
        // If the root was active, this switches it on once with its fields filled, and the next
        // line hides it again. If it was inactive, it stays so.
        root.SceneObject.SetActive(was);
        root.SceneObject.SetActive(false);
        return popup;
    }

    // The upgrade button stands under the pet's picture; its glow shows while the next level is affordable.
    private static void Upgrade(Transform p, PetInfoPopup popup)
    {
        // Fills the gap between the pad, which ends at y = 60, and the parameters, which begin at
        // -30: the button covers 60 down to -20.
        var button = UiKit.Button(p, "Upgrade", new Vector2(250, 80), UiArt.Accent, new Vector2(-240, 20), 36);
        var glow = HudKit.Icon(button.Transform, "Glow", ModeMenuArt.Star, 56f, new Vector2(118, 34));
        // The star overlaps the button's top right corner, so it must let clicks through to the
        // button.
        glow.RaycastTarget = false;
        glow.SceneObject.AddComponent<ShineEffect>();
        glow.SceneObject.SetActive(false);
        popup.UpgradeButton = button;
        popup.UpgradeButtonParticle = glow.SceneObject;
    }

    /// <summary>
    /// Equip, Unequip, Buy and WatchAd are stacked on one spot and the lock text crosses it too.
    /// All are left active here, so the popup has to show the one that fits the pet's state and
    /// hide the rest.
    /// </summary>
    private static void Actions(Transform p, PetInfoPopup popup)
    {
        var at = new Vector2(0, -350);
        popup.EquipButton = UiKit.Button(p, "Equip", new Vector2(340, 100), UiArt.Confirm, at, 42);
        popup.UnEquipButton = UiKit.Button(p, "Unequip", new Vector2(340, 100), UiArt.Cancel, at, 42);

        // "0" is just a starting text for the price, kept out of translation because it is a
        // number.
        var buy = UiKit.Button(p, "0", new Vector2(340, 100), UiArt.Confirm, at, 44, translated: false);
        buy.SceneObject.Name = "Buy";
        popup.BuyButton = buy;
        // The search must include inactive objects, as the popup's root is switched off while this
        // runs.
        popup.BuyPriceText = buy.GetComponentInChildren<Text>(true);
        if (popup.BuyPriceText is not null)
        {
            // Leaves room for the currency icon, which covers 37 to 103 from the button's left
            // edge (70 plus or minus 33).
            popup.BuyPriceText.RectTransform.OffsetMin = new Vector2(110, 0);
            popup.BuyPriceText.Alignment = TextAnchor.MiddleLeft;
        }
        var currency = UIFactory.CreateImage(buy.Transform, "Currency", new Vector2(66, 66), Color.White, UiArt.Gem);
        currency.RaycastTarget = false;
        // Anchored to the middle of the button's left edge, so the position below is a distance
        // from that edge and not from the centre.
        currency.RectTransform.AnchorMin = currency.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        currency.RectTransform.AnchoredPosition = new Vector2(70, 0);
        popup.BuyCurrencyImage = currency;

        var ads = UiKit.Button(p, "", new Vector2(340, 100), Color.White, at, 40, translated: false);
        ads.SceneObject.Name = "WatchAd";
        popup.AdsButton = ads;
        // The button was made white so that this sprite keeps its own colours. The same sprite is
        // stored below as AvailableSprite, so the button starts out looking available.
        ads.SceneObject.GetComponent<Image>()!.Sprite = PetsArt.AdReady;
        popup.AdsButtonText = ads.GetComponentInChildren<Text>(true);
        if (popup.AdsButtonText is not null)
        {
            // The play icon ends at 56 + 32 = 88, so the text starts just past it.
            popup.AdsButtonText.RectTransform.OffsetMin = new Vector2(90, 0);
        }
        var play = UIFactory.CreateImage(ads.Transform, "Play", new Vector2(64, 64), Color.White, PetsArt.LockWays[2]);
        play.RaycastTarget = false;
        play.RectTransform.AnchorMin = play.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        play.RectTransform.AnchoredPosition = new Vector2(56, 0);
        popup.AvailableSprite = PetsArt.AdReady;
        popup.NonAvailableSprite = PetsArt.AdNotReady;
        // Above the button and hidden with it.
        popup.AboveAdsButtonText = UiKit.Label(ads.Transform, "AdsLeft", "", new Vector2(700, 56), new Vector2(0, 84), 32);

        // Covers y from -410 to -280, the same band as the buttons, so it is meant to be read when
        // none of them is shown.
        popup.LockText = UiKit.Label(p, "LockText", "", new Vector2(760, 130), new Vector2(0, -345), 34);
        popup.LockText.Color = UiArt.Gold;
    }

    private static PetsUpgradePanel UpgradePanel(Transform holder)
    {
        var panel = UiKit.Panel(holder, "UpgradePanel", UpgradePanelSize, UiArt.Header);
        // Its right edge rests at the popup's centre, behind the information panel, until it slides out.
        panel.RectTransform.Pivot = new Vector2(1f, 0.5f);
        var upgrade = panel.SceneObject.AddComponent<PetsUpgradePanel>();
        Transform p = panel.Transform;
        UiKit.OneLine(UiKit.Label(p, "Title", "Upgrade", new Vector2(360, 70), new Vector2(0, 360), 44), 26).Bold = true;
        upgrade.LevelText = UiKit.Label(p, "Level", "", new Vector2(360, 60), new Vector2(0, 295), 36);
        upgrade.LevelText.Color = UiArt.Gold;

        // The area covers y from -90 to 250. The unlock note, the level caption and the button
        // follow below it at -100, -205 and -270, so a taller list would run into them.
        var (area, parameters) = Parameters(p, "Parameters", new Vector2(350, 340), new Vector2(-10, 80));
        upgrade.ParametersHolder = parameters;
        upgrade.UIParameters = area.SceneObject.AddComponent<PetUIParameters>();
        upgrade.UIParameters.MainParameterTemplate = Row(area, 350f, true);
        // A second kind of template, which the information panel's PetUIParameters isn't given.
        upgrade.UIParameters.GlobalParameterTemplate = GlobalRow(area, 350f);

        var unlockable = UIFactory.CreateRect("UnlockableParams", p);
        unlockable.SizeDelta = new Vector2(370, 80);
        unlockable.AnchoredPosition = new Vector2(0, -140);
        // The holder is stored along with its text, so the note can be hidden as a whole while the
        // text keeps its own reference.
        upgrade.UnlockableParams = unlockable.SceneObject;
        upgrade.UnlockGlobalParameterAtText = UiKit.Label(unlockable, "UnlockAt", "", new Vector2(360, 80), Vector2.Zero, 28);

        var bonus = UIFactory.CreateRect("LevelBonus", p);
        bonus.SizeDelta = new Vector2(370, 50);
        bonus.AnchoredPosition = new Vector2(0, -230);
        upgrade.LevelBonusGO = bonus.SceneObject;
        // The same green as the gains in Row, which ties the caption to those numbers. Change both
        // together.
        UiKit.OneLine(UiKit.Label(bonus, "Caption", "Next level", new Vector2(360, 50), Vector2.Zero, 32), 20).Color = new Color(0.55f, 0.9f, 0.5f);

        var button = UiKit.Button(p, "0", new Vector2(300, 100), UiArt.Confirm, new Vector2(0, -320), 46, translated: false);
        button.SceneObject.Name = "UpgradeLevel";
        upgrade.UpgradeButton = button;
        upgrade.UpgradePriceText = button.GetComponentInChildren<Text>(true);
        if (upgrade.UpgradePriceText is not null)
        {
            // The gem covers 32 to 96 from the left edge, so the price begins at 100.
            upgrade.UpgradePriceText.RectTransform.OffsetMin = new Vector2(100, 0);
            upgrade.UpgradePriceText.Alignment = TextAnchor.MiddleLeft;
        }
        var gem = UIFactory.CreateImage(button.Transform, "Gem", new Vector2(64, 64), Color.White, UiArt.Gem);
        gem.RaycastTarget = false;
        gem.RectTransform.AnchorMin = gem.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        gem.RectTransform.AnchoredPosition = new Vector2(64, 0);

        // Takes the very place of the upgrade button and starts hidden. Whoever shows it must hide
        // the other one.
        var max = UiKit.Button(p, "Max", new Vector2(300, 100), UiArt.Gold, new Vector2(0, -320), 46);
        max.SceneObject.SetActive(false);
        upgrade.MaxButton = max;
        upgrade.UpgradeSound = PetScreenSounds.Upgrade;
        return upgrade;
    }

    // A fixed area holding a list stretched across it: the list's right offset narrows it at the top level.
    private static (RectTransform Area, RectTransform List) Parameters(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var area = UIFactory.CreateRect(name, parent);
        area.SizeDelta = size;
        area.AnchoredPosition = position;
        // Area and list are separate so that the list can be narrowed by its offset while the area
        // keeps its size and position.
        var list = UiKit.Stretched(area, "List");
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 4;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // The rows take their width from the list, so narrowing the list narrows them as well.
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        return (area, list);
    }

    // Icon and name on the left, the value, and the next level's gain in green at the right end.
    private static PetsParameterUI Row(Transform parent, float width, bool withIncrease)
    {
        var row = UIFactory.CreateRect("ParamRow", parent);
        row.SizeDelta = new Vector2(width, ROW_HEIGHT);
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = ROW_HEIGHT;
        var ui = row.SceneObject.AddComponent<PetsParameterUI>();
        // The name gets what the other columns leave. At width 350 with a gain it is 350 - 50 - 80
        // - 80 = 140 wide, covering 44 to 184, with the value at 190 to 270 and the gain at 276 to
        // 350. At width 760 without one, the name gets 550 and the value 160.
        var increase = withIncrease ? 80f : 0f;
        var valueWidth = withIncrease ? 80f : 160f;
        ui.ParameterImage = UIFactory.CreateImage(row, "Icon", new Vector2(34, 34), Color.White);
        Left(ui.ParameterImage.RectTransform, 4f);
        ui.ParameterName = UiKit.OneLine(UiKit.Label(row, "Name", "", new Vector2(width - 50 - valueWidth - increase, ROW_HEIGHT),
            Vector2.Zero, 28, TextAnchor.MiddleLeft), 18);
        // 44 is the icon's inset of 4, its width of 34 and a gap of 6.
        Left(ui.ParameterName.RectTransform, 44f);
        ui.ParameterValue = UiKit.Label(row, "Value", "", new Vector2(valueWidth, ROW_HEIGHT), Vector2.Zero, 28, TextAnchor.MiddleRight);
        ui.ParameterValue.Color = UiArt.Gold;
        // Moved in by the width of the gain column. Without that column the offset is 0 and the
        // value touches the row's right edge.
        Right(ui.ParameterValue.RectTransform, increase);
        if (withIncrease)
        {
            ui.Parameterincrease = UiKit.Label(row, "Increase", "", new Vector2(increase - 6, ROW_HEIGHT), Vector2.Zero, 26, TextAnchor.MiddleRight);
            ui.Parameterincrease.Color = new Color(0.55f, 0.9f, 0.5f);
            Right(ui.Parameterincrease.RectTransform, 0f);
        }
        row.SceneObject.SetActive(false);
        return ui;
    }

    // One rich line: the bonus in yellow and its gain per level in green.
    private static PetsParameterUI GlobalRow(Transform parent, float width)
    {
        // Fills in just ParameterName, so code that uses this template must not count on an icon,
        // value or gain. The row is 44 * 1.6 = 70.4 high.
        var row = UIFactory.CreateRect("GlobalParamRow", parent);
        row.SizeDelta = new Vector2(width, ROW_HEIGHT * 1.6f);
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = ROW_HEIGHT * 1.6f;
        var ui = row.SceneObject.AddComponent<PetsParameterUI>();
        ui.ParameterName = UiKit.Label(row, "Name", "", new Vector2(width - 10, ROW_HEIGHT * 1.6f), Vector2.Zero, 26);
        row.SceneObject.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Anchor and pivot both go to the middle of the left edge, so x is the gap between the two
    /// left edges whatever the widths. It overwrites the position given at creation.
    /// </summary>
    private static void Left(RectTransform rect, float x)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, 0f);
    }

    /// <summary>
    /// The mirror of Left: the distance is given as a positive number and negated, so 80 puts the
    /// right edge 80 inside the parent's.
    /// </summary>
    private static void Right(RectTransform rect, float fromRight)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.Pivot = new Vector2(1f, 0.5f);
        rect.AnchoredPosition = new Vector2(-fromRight, 0f);
    }
}
