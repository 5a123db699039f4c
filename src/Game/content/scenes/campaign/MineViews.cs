/*
 * Assembles the mine UI of the level map in code: each private builder creates a root stretched
 * over its parent, attaches the component that drives it, and fills that component's public fields
 * with the widgets it makes. Build creates the announcement popup first, because both the level
 * map controller and the mine window keep a reference to it. Many labels start empty and several
 * widgets share one spot, so the components must set texts and choose what to show. The
 * collect-all button is wired straight to the claim popup's Open, so that popup has to exist
 * before the button.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.Progression;

namespace Varnhold.Content.Scenes.Campaign;

/// <summary>The level map's mine window, its announcement popup, and the collect-all button with its popup.</summary>
public static class MineViews
{
    public static void Build(Transform canvas, LevelMapController levels)
    {
        // One popup instance serves two owners: the level map controller gets it here and the mine
        // window receives it as an argument, so it must be built before Window runs.
        var popup = Popup(canvas, levels);
        levels.MinePopupUI = popup;
        levels.MineController = Window(canvas, popup);
        CollectAll(canvas);
    }

    private static MinePopupUI Popup(Transform canvas, LevelMapController levels)
    {
        var root = UiKit.Stretched(canvas, "MinePopupUI");
        UiKit.Backdrop(root, "Backdrop");
        var window = UiKit.Panel(root, "Window", new Vector2(900, 640), UiArt.Window).RectTransform;
        // The component sits on the stretched root, not on the framed window, so switching its
        // object off takes the backdrop away together with the window.
        var popup = root.SceneObject.AddComponent<MinePopupUI>();
        popup.LevelMapController = levels;
        UiKit.Panel(window, "HeaderPlate", new Vector2(860, 110), UiArt.Header, new Vector2(0, 245));
        popup.Header = UiKit.Label(window, "Header", "", new Vector2(760, 100), new Vector2(0, 245), 56);
        popup.Header.Bold = true;
        popup.CloseButton = UiKit.Button(window, "X", new Vector2(86, 86), UiArt.Cancel, new Vector2(380, 245), 48, translated: false);
        popup.MineImage = UIFactory.CreateImage(window, "MineImage", new Vector2(250, 250), Color.White, MineArt.GoldMine(1, true));
        popup.MineImage.RectTransform.AnchoredPosition = new Vector2(0, 60);
        popup.MineImage.RaycastTarget = false;
        popup.Text = UiKit.Label(window, "Text", "", new Vector2(800, 110), new Vector2(0, -125), 40);
        // The badge and the check mark below overlap at the picture's upper right: the badge
        // covers x 90 to 210 and y 60 to 180, the check x 115 to 205 and y 115 to 205. Each is
        // stored as a scene object, so it can be switched with everything inside it.
        var upgrade = UiKit.Panel(window, "Upgrade", new Vector2(120, 120), UiArt.Gold, new Vector2(150, 120));
        popup.Upgrade = upgrade.SceneObject;
        popup.UpgradeText = UiKit.Label(upgrade.Transform, "UpgradeText", "", new Vector2(110, 110), Vector2.Zero, 64);
        popup.UpgradeText.Color = Palette.Outline;
        var unlocked = UIFactory.CreateImage(window, "UnLocked", new Vector2(90, 90), Color.White, MiscIconsArt.Check);
        unlocked.RectTransform.AnchoredPosition = new Vector2(150, 160);
        unlocked.RaycastTarget = false;
        popup.UnLocked = unlocked.SceneObject;
        // OK and Show mine are centred on the same point, and the 280-wide button lies wholly
        // inside the 360-wide one. Only one can usefully be visible at a time.
        popup.OkButton = UiKit.Button(window, "OK", new Vector2(280, 100), UiArt.Confirm, new Vector2(0, -245));
        popup.ShowMineButton = UiKit.Button(window, "Show mine", new Vector2(360, 100), UiArt.Accent, new Vector2(0, -245), 40, translated: false);
        // Sprites are handed over in open and closed pairs, the second argument of the mine art
        // choosing the state, so the popup can swap its picture without calling the art classes.
        popup.GoldMineOpen = MineArt.GoldMine(1, true);
        popup.GoldMineClosed = MineArt.GoldMine(1, false);
        popup.GretchinShopOpen = WorldArt.ShopOpen;
        popup.GretchinShopClosed = WorldArt.ShopClosed;
        popup.CrystalsMineOpen = MineArt.CrystalsMine(1, true);
        popup.CrystalsMineClosed = MineArt.CrystalsMine(1, false);
        return popup;
    }

    private static MineController Window(Transform canvas, MinePopupUI popup)
    {
        var root = UiKit.Stretched(canvas, "MineController");
        UiKit.Backdrop(root, "Backdrop");
        var window = UiKit.Panel(root, "Window", new Vector2(1100, 820), UiArt.Window).RectTransform;
        var mine = root.SceneObject.AddComponent<MineController>();
        mine.MinePopupUI = popup;
        UiKit.Panel(window, "HeaderPlate", new Vector2(1040, 120), UiArt.Header, new Vector2(0, 335));
        mine.HeaderText = UiKit.Label(window, "HeaderText", "", new Vector2(900, 100), new Vector2(0, 335), 60);
        mine.HeaderText.Bold = true;
        mine.CloseButton = UiKit.Button(window, "X", new Vector2(90, 90), UiArt.Cancel, new Vector2(460, 335), 50, translated: false);
        mine.MineImage = UIFactory.CreateImage(window, "MineImage", new Vector2(300, 300), Color.White, MineArt.GoldMine(1, true));
        mine.MineImage.RectTransform.AnchoredPosition = new Vector2(-330, 90);
        mine.MineImage.RaycastTarget = false;
        mine.LevelText = UiKit.Label(window, "LevelText", "", new Vector2(300, 60), new Vector2(-330, -95), 44);
        // Coin and gem share one position over the upper left corner of the mine picture, so the
        // controller should show the one that matches the mine's kind.
        mine.GoldImages = UIFactory.CreateImage(window, "GoldImages", new Vector2(70, 70), Color.White, UiArt.Coin).SceneObject;
        ((RectTransform)mine.GoldImages.Transform).AnchoredPosition = new Vector2(-460, 210);
        mine.CrystalImages = UIFactory.CreateImage(window, "CrystalImages", new Vector2(70, 70), Color.White, UiArt.Gem).SceneObject;
        ((RectTransform)mine.CrystalImages.Transform).AnchoredPosition = new Vector2(-460, 210);

        UiKit.OneLine(UiKit.Label(window, "CapacityCaption", "Capacity", new Vector2(520, 50), new Vector2(180, 200), 36, TextAnchor.MiddleLeft), 24);
        mine.CapacitySlider = LevelInfoView.Bar(window, "CapacitySlider", new Vector2(520, 50), new Vector2(180, 145), UiArt.Gold);
        // Parented to the bar with the bar's own size and no offset, so the figure stays centred
        // on it if the bar is moved.
        mine.CapacityText = UiKit.Label(mine.CapacitySlider.Transform, "CapacityText", "", new Vector2(520, 50), Vector2.Zero, 34);
        // The bar is 520 wide around x 180 and ends at 440; the 30-wide arrow around 470 starts at
        // 455, which leaves a gap of 15.
        mine.CapacityUpgradeBar = UIFactory.CreateImage(window, "CapacityUpgradeBar", new Vector2(30, 30), Color.White, CampaignArt.Arrow).SceneObject;
        ((RectTransform)mine.CapacityUpgradeBar.Transform).AnchoredPosition = new Vector2(470, 145);

        UiKit.OneLine(UiKit.Label(window, "PerformanceCaption", "Per day", new Vector2(520, 50), new Vector2(180, 70), 36, TextAnchor.MiddleLeft), 24);
        // The second row repeats the capacity row 130 units lower: caption from 200 to 70, bar and
        // arrow from 145 to 15. Move the parts of a row together.
        mine.PerformancSlider = LevelInfoView.Bar(window, "PerformancSlider", new Vector2(520, 50), new Vector2(180, 15), UiArt.Confirm);
        mine.PerformanceText = UiKit.Label(mine.PerformancSlider.Transform, "PerformanceText", "", new Vector2(520, 50), Vector2.Zero, 34);
        mine.PerformanceUpgradeBar = UIFactory.CreateImage(window, "PerformanceUpgradeBar", new Vector2(30, 30), Color.White, CampaignArt.Arrow).SceneObject;
        ((RectTransform)mine.PerformanceUpgradeBar.Transform).AnchoredPosition = new Vector2(470, 15);

        mine.BottomText = UiKit.Label(window, "BottomText", "", new Vector2(960, 110), new Vector2(0, -170), 34);
        // Both upgrade buttons have the same size and place, so they are alternatives: this one
        // carries a word, the next one a cost.
        mine.FirstUpgradeButton = UiKit.Button(window, "Upgrade", new Vector2(360, 120), UiArt.Accent, new Vector2(0, -300));
        mine.UpgradeButton = UiKit.Button(window, "UpgradeCost", new Vector2(360, 120), UiArt.Confirm, new Vector2(0, -300), 44, translated: false);
        // The cost label is the Text that UiKit.Button put inside the button; passing true lets
        // the search find it even while it is inactive.
        mine.UpgradeCostText = mine.UpgradeButton.GetComponentInChildren<Text>(true);
        // At 300 wide around x 340 it starts at 190, just 10 units past the right edge of the
        // upgrade buttons at 180. Widening either one makes them touch.
        mine.WatchAdButton = UiKit.Button(window, "Watch ad", new Vector2(300, 120), UiArt.Accent, new Vector2(340, -300));
        return mine;
    }

    private static void CollectAll(Transform canvas)
    {
        // Built first because the button's listener below needs the finished popup as its target.
        var claim = ClaimPopup(canvas);
        var holder = UiKit.Stretched(canvas, "MineCollectHolder");
        var button = UiKit.Button(holder, "Collect all", new Vector2(330, 110), UiArt.Gold, Vector2.Zero, 38);
        var rect = (RectTransform)button.Transform;
        // Both anchors go to the top right corner, so the offset below is measured from there and
        // the button keeps its distance to that corner at any canvas size.
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 1f);
        rect.AnchoredPosition = new Vector2(-200, -230);
        button.OnClick.AddListener(claim.Open);
        button.SceneObject.AddComponent<MineCollectButton>();
    }

    private static MineClaimPopup ClaimPopup(Transform canvas)
    {
        var root = UiKit.Stretched(canvas, "MineClaimPopup");
        var shade = UiKit.Backdrop(root, "Shade");
        var popup = root.SceneObject.AddComponent<MineClaimPopup>();
        // The shade gets a Button of its own, unlike the backdrops of the other two windows, so
        // the popup can react to a click outside its frame.
        popup.ShadeButton = shade.SceneObject.AddComponent<Button>();
        var window = UiKit.Panel(root, "Window", new Vector2(860, 600), UiArt.Window).RectTransform;
        popup.TopText = UiKit.Label(window, "TopText", "", new Vector2(760, 100), new Vector2(0, 220), 44);
        popup.CloseButton = UiKit.Button(window, "X", new Vector2(86, 86), UiArt.Cancel, new Vector2(370, 240), 48, translated: false);
        // The row object is stored apart from its text, and the text is its child, so hiding a row
        // for a currency with nothing to claim also hides the amount.
        popup.CoinsRow = UiKit.Panel(window, "CoinsRect", new Vector2(600, 90), UiArt.Header, new Vector2(0, 80)).SceneObject;
        popup.CoinsText = UiKit.Label(popup.CoinsRow.Transform, "CoinsText", "", new Vector2(580, 80), Vector2.Zero, 48);
        popup.GemsRow = UiKit.Panel(window, "GemssRect", new Vector2(600, 90), UiArt.Header, new Vector2(0, -30)).SceneObject;
        popup.GemsText = UiKit.Label(popup.GemsRow.Transform, "GemsText", "", new Vector2(580, 80), Vector2.Zero, 48);
        // Claim and ad buttons share this holder, and the No Connection button has another one
        // below. All three sit at y -200 and would overlap, so the popup should swap the holders
        // and not show both.
        var buttons = UiKit.Stretched(window, "ButtonsHolder");
        popup.ButtonsHolder = buttons.SceneObject;
        popup.ClaimButton = UiKit.Button(buttons, "Claim", new Vector2(300, 110), UiArt.Confirm, new Vector2(-170, -200), 44, translated: false);
        popup.AdsButton = UiKit.Button(buttons, "x2 for an ad", new Vector2(300, 110), UiArt.Accent, new Vector2(170, -200), 38);
        var none = UiKit.Stretched(window, "NoConnectionHolder");
        popup.NoConnectionHolder = none.SceneObject;
        popup.NoConnectionButton = UiKit.Button(none, "No Connection", new Vector2(420, 110), UiArt.Danger, new Vector2(0, -200), 40);
        return popup;
    }
}
