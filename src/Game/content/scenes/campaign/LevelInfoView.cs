/*
 * Builds the level info window and the no-food popup entirely in code. Build creates the window
 * under the canvas, puts a LevelInfoWindow component on its root and stores the widgets in that
 * component's fields, leaving texts empty or at "0" for it to fill. BossLootRow adds the row of
 * boss cards with a hidden card template, and NoFood adds the popup, which Build hands over as
 * info.NoFoodZone. The arrays of stars, bars and threshold labels are parallel: index i is the
 * same star throughout. Bar is public because it is a general read-only bar, not tied to this
 * window.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;

namespace Varnhold.Content.Scenes.Campaign;

/// <summary>The level info window and the no-food popup of the level map.</summary>
public static class LevelInfoView
{
    private static readonly Color _bar = new(0.1f, 0.12f, 0.17f);

    /// <summary>
    /// Returns the component on the window's root, not its scene object. What the window has to
    /// hide while open is not set here: the caller adds it to ObjectsToHide afterwards.
    /// </summary>
    public static LevelInfoWindow Build(Transform canvas)
    {
        var root = UiKit.Stretched(canvas, "LevelInfoWindow");
        UiKit.Backdrop(root, "Backdrop");
        var window = UiKit.Panel(root, "Window", new Vector2(1100, 820), UiArt.Window).RectTransform;
        var info = root.SceneObject.AddComponent<LevelInfoWindow>();

        info.Header = UiKit.Panel(window, "Header", new Vector2(1040, 120), UiArt.Header, new Vector2(0, 335)).SceneObject;
        // The boss header has the same size and place as the plain one, so the two cover each
        // other and are stored separately to be switched.
        var boss = UiKit.Panel(window, "BossHeader", new Vector2(1040, 120), UiArt.Danger, new Vector2(0, 335));
        info.BossHeader = boss.SceneObject;
        // Inside the red header at its left end, clear of the level title in the middle: above it, it stood outside the window.
        info.BossHeaderTF = UiKit.Label(boss.Transform, "BossText", "", new Vector2(220, 60), new Vector2(-380, 0), 44);
        info.BossHeaderTF.Bold = true;
        // The title is a child of the window, not of either header, so it stays when one header is
        // switched off for the other.
        info.HeaderTF = UiKit.Label(window, "HeaderTF", "", new Vector2(900, 100), new Vector2(0, 335), 64);
        info.HeaderTF.Bold = true;
        var close = UiKit.Button(window, "X", new Vector2(90, 90), UiArt.Cancel, new Vector2(460, 335), 50, translated: false);
        // The listener is bound by method name; nameof makes a rename of OnCloseDetails fail at
        // compile time instead of leaving a dead button.
        close.OnClick.AddPersistentListener(info, nameof(LevelInfoWindow.OnCloseDetails));

        info.StarsFull = [CampaignArt.Star, CampaignArt.Star, CampaignArt.Star];
        info.StarsEmpty = [CampaignArt.StarEmpty, CampaignArt.StarEmpty, CampaignArt.StarEmpty];
        var stars = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            // The middle star is larger and set higher so that the bottoms line up: 185 - 75 and
            // 170 - 60 are both 110. The centres are at x = -160, 0 and 160.
            var big = i == 1;
            stars[i] = UIFactory.CreateImage(window, "Star" + i, new Vector2(big ? 150 : 120, big ? 150 : 120), Color.White, CampaignArt.StarEmpty);
            stars[i].RectTransform.AnchoredPosition = new Vector2((i - 1) * 160f, big ? 185f : 170f);
            stars[i].RaycastTarget = false;
        }
        info.Stars = stars;

        // The three criteria are built at one and the same position, so they overlap unless a
        // single one is left active.
        info.IconAccuracy = Criterion(window, "Accuracy", CampaignArt.Accuracy);
        info.IconShots = Criterion(window, "Fewest shots", CampaignArt.Shots);
        info.IconHeadshots = Criterion(window, "Headshots", CampaignArt.Headshots);
        UiKit.OneLine(UiKit.Label(window, "BestCaption", "Best result", new Vector2(300, 60), new Vector2(230, 60), 38, TextAnchor.MiddleRight), 24).Color = UiArt.Ink.WithAlpha(0.75f);
        // Left-aligned from x = 390, just after the right-aligned caption, which ends at 230 + 150
        // = 380. The pair reads as one line however long the number is.
        info.ResultTF = UiKit.Label(window, "ResultTF", "0", new Vector2(160, 70), new Vector2(470, 60), 54, TextAnchor.MiddleLeft);
        info.ResultTF.Color = UiArt.Gold;

        var sliders = new Slider[3];
        var labels = new Text[3];
        for (var i = 0; i < 3; i++)
        {
            // Bar centres are -310, 0 and 310. With a width of 300 this leaves gaps of 10, and x +
            // 150 is the bar's right end, where its star and threshold number go. Changing the bar
            // width means changing that 150 too.
            var x = (i - 1) * 310f;
            sliders[i] = Segment(window, i, new Vector2(x, -50));
            labels[i] = UiKit.Label(window, "Threshold" + i, "", new Vector2(200, 50), new Vector2(x + 150, -110), 36);
            var star = UIFactory.CreateImage(window, "ThresholdStar" + i, new Vector2(44, 44), Color.White, CampaignArt.Star);
            star.RectTransform.AnchoredPosition = new Vector2(x + 150, -50);
            star.RaycastTarget = false;
        }
        info.Sliders = sliders;
        info.SlidersValues = labels;

        info.BossLoot = BossLootRow(root, window);

        // Play has a zone of its own, so it can be hidden through info.PlayZone without touching
        // the rest of the window.
        var zone = UiKit.Stretched(window, "PlayZone");
        info.PlayZone = zone.SceneObject;
        var play = UiKit.Button(zone, "Play", new Vector2(420, 140), UiArt.Confirm, new Vector2(0, -280), 60);
        // Looked up before FoodCostTF is added to the same button, so the text found can only be
        // the button's own caption.
        var playLabel = play.GetComponentInChildren<Text>(true);
        if (playLabel is not null)
        {
            // Pulls the caption's right edge in by 140 to make room for the food icon at x = 80
            // and the cost at x = 180.
            playLabel.RectTransform.OffsetMax = new Vector2(-140, 0);
        }
        var food = UIFactory.CreateImage(play.Transform, "Food", new Vector2(70, 70), Color.White, CampaignArt.Food);
        food.RectTransform.AnchoredPosition = new Vector2(80, 0);
        food.RaycastTarget = false;
        info.FoodCostTF = UiKit.Label(play.Transform, "FoodCostTF", "0", new Vector2(110, 80), new Vector2(180, 0), 48, TextAnchor.MiddleLeft);
        info.PlayButton = play;
        play.SceneObject.AddComponent<Varnhold.Tutorial.LessonCampaign>().Step = Varnhold.Tutorial.LessonCampaign.LessonStep.PlayButton;

        // The popup hangs on the canvas, not on this window's root, so hiding the window does not
        // hide the popup.
        info.NoFoodZone = NoFood(canvas);
        return info;
    }

    // The boss's expensive cards in a row between the bars and Play; a won card is dimmed under a "Won" mark.
    private static Loot.BossLootMapUI BossLootRow(RectTransform root, RectTransform window)
    {
        // The row is as high as a card, 84. Its width of 900 holds nine cards with their gaps (9 *
        // 84 + 8 * 14 = 868); a tenth would need 966.
        var row = UIFactory.CreateRect("BossRewards", window);
        row.AnchoredPosition = new Vector2(0, -172);
        row.SizeDelta = new Vector2(900, 84);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 14;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var loot = row.SceneObject.AddComponent<Loot.BossLootMapUI>();
        // The row is both the object to show or hide and the parent for the cards, so switching it
        // off takes the cards with it.
        loot.BossRewardsGO = row.SceneObject;
        loot.ItemsHolder = row;
        // The template is made under the root and not in the row, so the layout group does not
        // reserve a place for it.
        var tile = UiKit.Panel(root, "BossRewardCard", new Vector2(84, 84), UiArt.Header);
        var card = tile.SceneObject.AddComponent<Loot.LootCardUI>();
        card.RarityFrame = tile;
        card.OutfitIcon = UIFactory.CreateImage(tile.Transform, "Icon", new Vector2(64, 64), Color.White, null);
        card.OutfitIcon.RaycastTarget = false;
        card.OutfitObject = card.OutfitIcon.SceneObject;
        // Covers the whole tile with black at 60% to dim it; the mark is its child, so switching
        // LootedGO shows or hides both together.
        var won = UiKit.Panel(tile.Transform, "Looted", new Vector2(84, 84), new Color(0f, 0f, 0f, 0.6f));
        won.RaycastTarget = false;
        UiKit.Label(won.Transform, "Won", "Won", new Vector2(84, 40), Vector2.Zero, 28).Color = UiArt.Gold;
        card.LootedGO = won.SceneObject;
        // The template itself stays inactive; it is a pattern for cards, not a card to be seen.
        tile.SceneObject.SetActive(false);
        loot.CardTemplate = card;
        return loot;
    }

    /// <summary>
    /// The name is both the visible caption and part of the object's name, so "Headshots" gives
    /// "IconHeadshots". Rewording a caption therefore renames its object.
    /// </summary>
    private static SceneObject Criterion(RectTransform window, string name, Sprite icon)
    {
        var holder = UIFactory.CreateRect("Icon" + name, window);
        holder.AnchoredPosition = new Vector2(-250, 60);
        holder.SizeDelta = new Vector2(500, 90);
        var image = UIFactory.CreateImage(holder, "Icon", new Vector2(90, 90), Color.White, icon);
        image.RectTransform.AnchoredPosition = new Vector2(-180, 0);
        image.RaycastTarget = false;
        UiKit.Label(holder, "Caption", name, new Vector2(380, 80), new Vector2(60, 0), 44, TextAnchor.MiddleLeft);
        return holder.SceneObject;
    }

    private static Slider Segment(RectTransform window, int index, Vector2 at) => Bar(window, "Segment" + index, new Vector2(300, 44), at, UiArt.Gold);

    /// <summary>A read-only bar: a dark rounded track with a fill of <paramref name="fill"/>.</summary>
    public static Slider Bar(Transform parent, string name, Vector2 size, Vector2 at, Color fill)
    {
        // The slider goes on the track object, so moving or hiding the returned slider's object
        // affects track and fill together. No value is set here; that is left to the caller.
        var back = UiKit.Panel(parent, name, size, _bar, at);
        back.RaycastTarget = false;
        var image = UIFactory.CreateImage(back.Transform, "Fill", Vector2.Zero, fill, UiArt.Rounded);
        image.Type = ImageType.Sliced;
        image.RectTransform.AnchorMin = Vector2.Zero;
        image.RectTransform.AnchorMax = Vector2.One;
        // Anchors from corner to corner with a zero size delta make the fill follow the track's
        // size, so Bar works for any size passed in.
        image.RectTransform.SizeDelta = Vector2.Zero;
        image.RaycastTarget = false;
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = image.RectTransform;
        // With this and the raycasts off on both images, the bar shows a value but cannot be
        // dragged.
        slider.Interactable = false;
        return slider;
    }

    /// <summary>
    /// The component sits on the popup's root, which also holds the backdrop, so switching that one
    /// object shows or hides everything.
    /// </summary>
    private static NoFoodPopup NoFood(Transform canvas)
    {
        var root = UiKit.Stretched(canvas, "NoFoodPopup");
        UiKit.Backdrop(root, "Backdrop");
        var window = UiKit.Panel(root, "Window", new Vector2(900, 480), UiArt.Window).RectTransform;
        var popup = root.SceneObject.AddComponent<NoFoodPopup>();
        var icon = UIFactory.CreateImage(window, "Food", new Vector2(120, 120), Color.White, CampaignArt.Food);
        icon.RectTransform.AnchoredPosition = new Vector2(0, 130);
        icon.RaycastTarget = false;
        UiKit.Label(window, "Message", "Not enough food to start the level. Food comes back over time.", new Vector2(800, 160), new Vector2(0, -10), 44);
        var ok = UiKit.Button(window, "OK", new Vector2(260, 100), UiArt.Confirm, new Vector2(0, -160));
        ok.OnClick.AddPersistentListener(popup, nameof(NoFoodPopup.Close));
        // Hidden last, once everything is wired; the popup has to be activated when it is needed.
        root.SceneObject.SetActive(false);
        return popup;
    }
}
