/*
 * Builds the dungeon interface of the campaign map. Gates are placed on a season's map from the
 * dungeon assets in that season's folder, and the same assets can be given a boss picture
 * template. Build then creates the dungeon window, the message popup and the edge button over the
 * map, and stores them in the LevelMapController. The window comes first because the popup needs
 * its controller, and it also borrows a reference from the controller's info window. The window,
 * the popups and the edge button are left inactive once built.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Content;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Progression.Dungeons;

namespace Varnhold.Content.Scenes.Campaign;

/// <summary>The dungeon gate on each season map, its window with the unlock popup, the edge button and the message popup.</summary>
public static class DungeonViews
{
    /// <summary>
    /// Side of the square gate; the lock and the hand are placed as fractions of it, so they move
    /// along when it changes.
    /// </summary>
    public const float GATE = 240f;

    /// <summary>Where the gate stands: beside the level it opens after, on the side of the path with room.</summary>
    public static Vector2 GatePosition(int level)
    {
        // The zero-based place within the season: level 1 gives 0, and so does the first level of
        // any later season.
        var i = (level - 1) % SeasonsManager.LEVELS_PER_SEASON;
        var y = SeasonMapTemplates.NodeY(i);
        // The gate goes 270 above a node lower than -40 and 270 below any other: y -100 gives 170,
        // y 0 gives -270, and exactly -40 gives -310. Half the gate is 120, so its near edge stays
        // 150 from the node's centre.
        return new Vector2(SeasonMapTemplates.NodeX(i) + 40f, y < -40f ? y + 270f : y - 270f);
    }

    // The gate art has fewer rock colours than there are seasons.
    private static Sprite Picture(int season) => MineArt.Dungeon(Math.Clamp(season, 1, MineArt.SeasonRock.Length), true);

    /// <summary>Puts the season's dungeon gate on its map.</summary>
    public static void PlaceGate(RectTransform map, int season)
    {
        // Must match the folder that AttachBossPictures builds. The invariant culture keeps the
        // number's form independent of the player's language settings.
        var folder = DungeonFiles.ROOT + "Season_" + season.ToString(CultureInfo.InvariantCulture);
        foreach (var asset in Resources.LoadAll<DataAsset>(folder))
        {
            // The folder is loaded as plain data assets, so anything that isn't a Dungeon is
            // passed over, and a season without dungeons gets no gate.
            if (asset is Dungeon dungeon)
            {
                Gate(map, dungeon, season);
            }
        }
    }

    /// <summary>
    /// Creates one gate on the map, named after the level it belongs to, with its lock and its
    /// hidden tutorial hand.
    /// </summary>
    private static void Gate(RectTransform map, Dungeon dungeon, int season)
    {
        var rect = UIFactory.CreateRect("Dungeon_" + dungeon.OnLevel.ToString(CultureInfo.InvariantCulture), map);
        // Anchored at the map's left middle, so GatePosition's x counts from the left edge and its
        // y from the middle.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(GATE, GATE);
        rect.AnchoredPosition = GatePosition(dungeon.OnLevel);
        // The image is on the same object as the button, which makes the gate's whole square the
        // area to press.
        rect.SceneObject.AddComponent<Image>().Sprite = Picture(season);
        var gate = rect.SceneObject.AddComponent<DungeonObject>();
        gate.DungeonButton = rect.SceneObject.AddComponent<Button>();
        gate.UnlockLevel = dungeon.OnLevel;
        var lockImage = UIFactory.CreateImage(rect, "Lock", new Vector2(90, 90), Color.White, CampaignArt.Lock);
        // Puts the lock 48 below the gate's centre.
        lockImage.RectTransform.AnchoredPosition = new Vector2(0, -GATE * 0.2f);
        lockImage.RaycastTarget = false;
        gate.LockImage = lockImage;
        var hand = UIFactory.CreateImage(rect, "TutorialHand", new Vector2(80, 80), Color.White, CampaignArt.Marker);
        // The hand's centre is 168 above the gate's, so with a height of 80 it starts 8 above the
        // gate's upper edge.
        hand.RectTransform.AnchoredPosition = new Vector2(0, GATE * 0.7f);
        hand.RaycastTarget = false;
        hand.SceneObject.SetActive(false);
        gate.TutorialHand = hand.SceneObject;
    }

    /// <summary>Gives each registered dungeon of the season its boss picture before the manager copies it.</summary>
    public static void AttachBossPictures(int season)
    {
        var folder = DungeonFiles.ROOT + "Season_" + season.ToString(CultureInfo.InvariantCulture);
        foreach (var asset in Resources.LoadAll<DataAsset>(folder))
        {
            if (asset is Dungeon dungeon)
            {
                // A dungeon that already has a template keeps it and no new one is created, so a
                // second call for the same assets changes nothing.
                dungeon.BossImageTemplate ??= BossPicture(season);
            }
        }
    }

    /// <summary>
    /// Makes a template for the boss picture, using the season's dungeon art. It is created as a
    /// template rather than as an object of the scene.
    /// </summary>
    private static SceneObject BossPicture(int season)
    {
        var picture = SceneObject.CreateTemplate("DungeonBoss_" + season.ToString(CultureInfo.InvariantCulture));
        // A template is switched to a RectTransform first, because the size below and the Image
        // depend on UI layout.
        var rect = picture.UseTransform<RectTransform>();
        rect.SizeDelta = new Vector2(260, 260);
        var image = picture.AddComponent<Image>();
        image.Sprite = Picture(season);
        // The picture is only shown, so it must not catch presses meant for controls near it.
        image.RaycastTarget = false;
        return picture;
    }

    /// <summary>The window, the popups and the edge button, over the map.</summary>
    public static void Build(Transform canvas, LevelMapController levels)
    {
        // The window is built first: its controller is passed to the popup below. Creation order
        // is also sibling order on the canvas, so the popup and the edge button come after the
        // window and are drawn over it.
        var controller = Window(canvas, levels);
        levels.DungeonController = controller;
        levels.DungeonPopup = MessagePopup(canvas, controller);
        levels.DungeonButton = EdgeButton(canvas, levels);
    }

    /// <summary>
    /// Builds the dungeon window and fills its controller. The window has two alternative contents,
    /// playable and locked, and the locked one splits again into waiting and completed. The
    /// controller receives the holder of each, so one switch shows or hides a whole group.
    /// </summary>
    private static DungeonController Window(Transform canvas, LevelMapController levels)
    {
        var root = UiKit.Stretched(canvas, "DungeonWindow");
        UiKit.Backdrop(root, "Backdrop");
        var window = UiKit.Panel(root, "Window", new Vector2(1200, 860), UiArt.Window).RectTransform;
        // The controller sits on the window's root, the object that is set inactive at the end, so
        // it is hidden along with the window.
        var controller = root.SceneObject.AddComponent<DungeonController>();
        UiKit.Panel(window, "Header", new Vector2(1140, 120), UiArt.Header, new Vector2(0, 355));
        UiKit.Label(window, "Title", "Dungeon", new Vector2(600, 90), new Vector2(-180, 355), 60).Bold = true;
        controller.DifficultyText = UiKit.Label(window, "DifficultyText", "", new Vector2(360, 80), new Vector2(300, 355), 52);
        controller.DifficultyText.Color = UiArt.Gold;
        var close = UiKit.Button(window, "X", new Vector2(90, 90), UiArt.Cancel, new Vector2(515, 355), 50, translated: false);
        close.OnClick.AddPersistentListener(controller, nameof(DungeonController.Close));

        var boss = UIFactory.CreateRect("BossImage", window);
        boss.AnchoredPosition = new Vector2(0, 195);
        // One value for all three axes: whatever is placed here shows at 80 percent, so a 260
        // picture would measure 208.
        boss.LocalScale = new Vector3(0.8f);
        controller.BossImage = [boss];

        var playable = UiKit.Stretched(window, "PlayableContent");
        controller.PlayableContent = playable.SceneObject;
        controller.DungeonSlider = StageBar(playable, new Vector2(0, 0));
        UiKit.Label(playable, "LootCaption", "Loot to win", new Vector2(600, 50), new Vector2(0, -75), 36).Color = UiArt.Ink.WithAlpha(0.75f);
        // The row lies in the playable content, but the root is passed too because the card
        // template is kept there.
        controller.ItemsLoot = LootRow(root, playable);
        var play = UiKit.Button(playable, "Play", new Vector2(420, 130), UiArt.Confirm, new Vector2(0, -320), 60);
        if (play.GetComponentInChildren<Text>(true) is { } playLabel)
        {
            // Pulls the label's right edge back by 140, which moves the word left and frees the
            // button's right side for the food icon and the cost.
            playLabel.RectTransform.OffsetMax = new Vector2(-140, 0);
        }
        var food = UIFactory.CreateImage(play.Transform, "Food", new Vector2(70, 70), Color.White, CampaignArt.Food);
        food.RectTransform.AnchoredPosition = new Vector2(80, 0);
        food.RaycastTarget = false;
        controller.FoodCostText = UiKit.Label(play.Transform, "FoodCostText", "0", new Vector2(110, 80), new Vector2(180, 0), 48, TextAnchor.MiddleLeft);
        controller.PlayButton = play;

        var locked = UiKit.Stretched(window, "LockedContent");
        controller.LockedContent = locked.SceneObject;
        var lockGroup = UiKit.Stretched(locked, "Locked");
        controller.Locked = lockGroup.SceneObject;
        UiKit.Label(lockGroup, "LockedCaption", "The dungeon opens again at midnight", new Vector2(1000, 70), new Vector2(0, -20), 44);
        // Wide and on one line: it shows "No Connection" as well as the countdown.
        controller.TimerText = UiKit.OneLine(UiKit.Label(lockGroup, "TimerText", "", new Vector2(800, 90), new Vector2(0, -110), 64), 32f);
        controller.TimerText.Color = UiArt.Gold;
        // This button only belongs to the waiting state, so it sits in the "Locked" group and
        // disappears with it.
        controller.UnlockButton = UiKit.Button(lockGroup, "Open now", new Vector2(420, 130), UiArt.Accent, new Vector2(0, -300), 52);
        var completed = UiKit.Stretched(locked, "Completed");
        controller.Completed = completed.SceneObject;
        UiKit.Label(completed, "CompletedCaption", "Dungeon Completed!", new Vector2(1000, 90), new Vector2(0, -40), 60).Color = UiArt.Gold;
        UiKit.Label(completed, "CompletedText", "Every treasure of this dungeon is yours.", new Vector2(1000, 70), new Vector2(0, -130), 40);
        controller.OkButton = UiKit.Button(completed, "OK", new Vector2(300, 120), UiArt.Confirm, new Vector2(0, -300));

        // Built under the root after both contents, so it is drawn over them and goes away when
        // the window is hidden.
        controller.DungeonUnlockPopup = UnlockPopup(root, controller);
        // Borrowed from the level info window, not created here. That window has to be set on the
        // controller before Build runs; otherwise this stays null.
        controller.NoFoodZone = levels.InfoWindow?.NoFoodZone;
        // Deactivated only when the tree is complete and the controller has its references.
        root.SceneObject.SetActive(false);
        return controller;
    }

    /// <summary>The stage bar: ten bars, the stage caption over them and the indicator under the current one.</summary>
    public static DungeonSlider StageBar(RectTransform parent, Vector2 at)
    {
        var holder = UIFactory.CreateRect("DungeonSlider", parent);
        holder.AnchoredPosition = at;
        holder.SizeDelta = new Vector2(1000, 120);
        var slider = holder.SceneObject.AddComponent<DungeonSlider>();
        slider.StageText = UiKit.Label(holder, "StageText", "", new Vector2(400, 50), new Vector2(0, 40), 40);
        // One slot for each stage, in stage order, so the index of a bar is the stage number less
        // one.
        var bars = new Image?[DungeonsManager.MaxStages];
        for (var i = 0; i < bars.Length; i++)
        {
            // The 4.5 centres a row of ten: bar 0 stands at -432 and bar 9 at 432. The step of 96
            // leaves 10 between bars 86 wide. Another number of stages would need another offset
            // here and for the indicator below.
            var place = new Vector2((i - 4.5f) * 96f, -20);
            // The dark panel has the fill's size and place and is created before it, so it shows
            // wherever the fill is not drawn.
            UiKit.Panel(holder, "BarBack" + i, new Vector2(86, 26), new Color(0.1f, 0.12f, 0.17f), place).RaycastTarget = false;
            var fill = UIFactory.CreateImage(holder, "Bar" + i, new Vector2(86, 26), Color.White, UiArt.Rounded);
            // A filled image is drawn only up to its fill amount, here along the horizontal, so a
            // bar can show part of a stage.
            fill.Type = ImageType.Filled;
            fill.RectTransform.AnchoredPosition = place;
            fill.FillMethod = FillMethod.Horizontal;
            fill.RaycastTarget = false;
            bars[i] = fill;
        }
        slider.SlidersBars = bars;
        var indicator = UIFactory.CreateImage(holder, "CurrentStageImage", new Vector2(50, 50), Color.White, CampaignArt.Marker);
        // Starts under the first bar, using the same -432 as the loop gives for index 0.
        indicator.RectTransform.AnchoredPosition = new Vector2(-4.5f * 96f, -60);
        // Half a turn about the Z axis. The same marker art is used unturned above a gate, while
        // here it sits below the bar and has to point the other way.
        indicator.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        indicator.RaycastTarget = false;
        slider.CurrentStageImage = indicator.RectTransform;
        return slider;
    }

    /// <summary>
    /// Builds the row of loot cards and the hidden card that serves as their template. The row
    /// object is the layout, the holder of the items and the object to show or hide, all at once.
    /// </summary>
    private static Loot.BossLootMapUI LootRow(RectTransform root, RectTransform parent)
    {
        var row = UIFactory.CreateRect("DungeonRewards", parent);
        row.AnchoredPosition = new Vector2(0, -165);
        row.SizeDelta = new Vector2(900, 100);
        // The layout group spaces and centres the row's children, so cards added to it need no
        // positions.
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var loot = row.SceneObject.AddComponent<Loot.BossLootMapUI>();
        loot.BossRewardsGO = row.SceneObject;
        loot.ItemsHolder = row;
        // Parented to the window's root and not to the row, so the template takes no place in the
        // layout and isn't counted among the row's cards.
        var tile = UiKit.Panel(root, "DungeonRewardCard", new Vector2(100, 100), UiArt.Header);
        var card = tile.SceneObject.AddComponent<Loot.LootCardUI>();
        card.RarityFrame = tile;
        // A card has two pictures, one for an outfit and one for a currency, each with its object
        // stored so that one can be shown without the other. Both start without a sprite.
        card.OutfitIcon = UIFactory.CreateImage(tile.Transform, "ItemIcon", new Vector2(76, 76), Color.White, null);
        card.OutfitIcon.RaycastTarget = false;
        card.OutfitObject = card.OutfitIcon.SceneObject;
        card.Icon = UIFactory.CreateImage(tile.Transform, "Icon", new Vector2(56, 56), Color.White, null);
        // Raised by 12 to make room for the amount written under it.
        card.Icon.RectTransform.AnchoredPosition = new Vector2(0, 12);
        card.Icon.RaycastTarget = false;
        card.CurrencyObject = card.Icon.SceneObject;
        card.CurrencyAmountText = UiKit.Label(tile.Transform, "Amount", "", new Vector2(100, 36), new Vector2(0, -34), 28);
        // The template itself stays hidden; a card copied from it has to be activated if the copy
        // keeps that state.
        tile.SceneObject.SetActive(false);
        loot.CardTemplate = card;
        return loot;
    }

    /// <summary>
    /// Builds the question about opening the dungeon early. It keeps the window's controller,
    /// through which the answer can act.
    /// </summary>
    private static DungeonUnlockPopup UnlockPopup(RectTransform root, DungeonController controller)
    {
        var holder = UiKit.Stretched(root, "DungeonUnlockPopup");
        UiKit.Backdrop(holder, "Backdrop");
        var window = UiKit.Panel(holder, "Window", new Vector2(860, 460), UiArt.Window).RectTransform;
        var popup = holder.SceneObject.AddComponent<DungeonUnlockPopup>();
        popup.DungeonController = controller;
        UiKit.Label(window, "Question", "Open the dungeon now at the next difficulty?", new Vector2(780, 140), new Vector2(0, 100), 44);
        popup.ConfirmButton = UiKit.Button(window, "", new Vector2(300, 120), UiArt.Confirm, new Vector2(-170, -130), 48, translated: false);
        // The confirm button has no caption of its own: its label is the gem cost, which is why it
        // was made blank and untranslated.
        popup.GemsCostText = popup.ConfirmButton.GetComponentInChildren<Text>(true);
        popup.CancelButton = UiKit.Button(window, "Cancel", new Vector2(300, 120), UiArt.Cancel, new Vector2(170, -130));
        holder.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Builds the message popup on the canvas instead of inside the dungeon window, so it can
    /// appear while that window is inactive.
    /// </summary>
    private static DungeonPopup MessagePopup(Transform canvas, DungeonController controller)
    {
        var root = UiKit.Stretched(canvas, "DungeonPopup");
        UiKit.Backdrop(root, "Backdrop");
        var window = UiKit.Panel(root, "Window", new Vector2(860, 420), UiArt.Window).RectTransform;
        var popup = root.SceneObject.AddComponent<DungeonPopup>();
        popup.DungeonController = controller;
        popup.MessageText = UiKit.Label(window, "MessageText", "", new Vector2(780, 200), new Vector2(0, 60), 44);
        popup.OkButton = UiKit.Button(window, "OK", new Vector2(260, 100), UiArt.Confirm, new Vector2(0, -130));
        root.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Builds the button at the screen's right edge, hidden. The outer rect takes the presses and
    /// the inner holder carries the visible parts, so the visuals can move without moving the press
    /// area.
    /// </summary>
    private static DungeonButton EdgeButton(Transform canvas, LevelMapController levels)
    {
        var rect = UIFactory.CreateRect("DungeonButton", canvas);
        rect.SizeDelta = new Vector2(150, 150);
        // Both anchors at the right middle keep the button at the edge when the canvas width
        // changes.
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0.5f);
        var edge = rect.SceneObject.AddComponent<DungeonButton>();
        // Fully transparent, but still a graphic the pointer can hit. The visible images inside
        // have hit testing off, so this one gives the button its area.
        rect.SceneObject.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        rect.SceneObject.AddComponent<Button>();
        var holder = UIFactory.CreateRect("ButtonHolder", rect);
        holder.SizeDelta = new Vector2(150, 150);
        var back = UIFactory.CreateImage(holder, "Back", new Vector2(150, 150), UiArt.Header.WithAlpha(0.9f), UiArt.Rounded);
        back.RaycastTarget = false;
        // Starts with the first season's picture; the image's rect is stored below as
        // DungeonImagePosition.
        var picture = UIFactory.CreateImage(holder, "DungeonImage", new Vector2(110, 110), Color.White, Picture(1));
        picture.RaycastTarget = false;
        var arrow = UIFactory.CreateImage(holder, "Arrow", new Vector2(50, 50), Color.White, CampaignArt.Arrow);
        // Centred 70 to the right with a width of 50, so the arrow reaches 20 past the holder's
        // right edge.
        arrow.RectTransform.AnchoredPosition = new Vector2(70, 0);
        arrow.RaycastTarget = false;
        edge.ButtonHolder = holder;
        edge.DungeonImagePosition = picture.RectTransform;
        edge.LevelMapController = levels;
        rect.SceneObject.SetActive(false);
        return edge;
    }
}
