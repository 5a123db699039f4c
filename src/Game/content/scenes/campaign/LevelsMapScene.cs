/*
 * Assembles the level map scene: camera, canvas, the controllers of the season maps and the world
 * map, then the HUD, windows and popups on top. The two controllers are created first and refer to
 * each other, because the HUD and the later views are handed one or both of them. Hud fills the
 * button fields of both controllers and must run before the info window is wired, since Build then
 * reads levels.ButtonsHolder. The private helpers place buttons at screen corners and make the
 * scroll arrows.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.SceneButtons;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Menu;

namespace Varnhold.Content.Scenes.Campaign;

/// <summary>
/// Scene 5: the level map of one season at a time, the world map of all seasons over it on request, the level
/// info window and the season popup, with the back and world-map buttons and the currency bar.
/// </summary>
public static class LevelsMapScene
{
    public const string NAME = "LevelsMap";

    public static void Build(Scene scene)
    {
        // The argument is not used: the objects are made through the factories and the canvas
        // below.
        _ = scene;
        SceneCameras.Main(SceneCameras.Plain);
        var canvas = UIFactory.CreateCanvas("LevelsMapCanvas");
        var root = canvas.Transform;

        var mapRect = UiKit.Stretched(root, "LevelMap");
        var levels = mapRect.SceneObject.AddComponent<LevelMapController>();
        // Seasons count from 1 and are added in order, so season 1 comes first in the list and
        // season n follows season n - 1. Changing the order would mix up the maps.
        for (var season = 1; season <= SeasonsManager.MaxPlayableSeason; season++)
        {
            levels.SeasonsMaps.Add(SeasonMapTemplates.Build(season));
        }
        levels.CurrentLevelIndicatorTemplate = SeasonMapTemplates.Marker();
        mapRect.SceneObject.AddComponent<Varnhold.Tutorial.LessonCampaign>().Step = Varnhold.Tutorial.LessonCampaign.LessonStep.LevelSign;

        var worldRect = UiKit.Stretched(root, "WorldMapController");
        var world = worldRect.SceneObject.AddComponent<WorldMapController>();
        world.LevelMapController = levels;
        world.WorldMaps = [WorldMapTemplates.Build(0), WorldMapTemplates.Build(1)];
        // The second half of a two-way link: world already holds levels. Both halves must be set
        // for either map to reach the other.
        levels.WorldMapController = world;

        // Must come before the info window's ObjectsToHide is filled: ButtonsHolder is assigned
        // inside Hud, and the null-forgiving mark there would let a null through unnoticed.
        Hud(root, levels, world);
        levels.InfoWindow = LevelInfoView.Build(root);
        // The scroll arrows would sit over the window.
        levels.InfoWindow.ObjectsToHide.Add(levels.ButtonsHolder!);
        levels.SeasonsInfoPopup = SeasonPopupView.Build(root, world);
        MineViews.Build(root, levels);
        DungeonViews.Build(root, levels);
        MainMenuPacks.OtherScreen(root, new Vector2(-88, -760));
        MainMenuCurrencies.Build();
    }

    private static void Hud(Transform root, LevelMapController levels, WorldMapController world)
    {
        var hud = UiKit.Stretched(root, "Hud");
        // The zero position passed to the button is a placeholder that Corner replaces, here with
        // 160 right of and 90 below the top left corner.
        var back = Corner(UiKit.Button(hud, "Back", new Vector2(260, 110), UiArt.Neutral, Vector2.Zero), new Vector2(0f, 1f), new Vector2(160, -90));
        levels.BackButton = back;
        // After the first bow the bag is the next lesson, and the menu is where it opens.
        back.SceneObject.AddComponent<Varnhold.Tutorial.LessonCampaign>().Step = Varnhold.Tutorial.LessonCampaign.LessonStep.BackToMenu;
        // The same Back button is shared by both controllers, so a change to its state by one is
        // seen by the other.
        world.BackButton = back;

        // The top row runs from the left edge: Back covers 30 to 290, this button 320 to 650 and
        // Shop 670 to 910. Widening one means moving those to its right.
        var globe = Corner(UiKit.Button(hud, "World map", new Vector2(330, 110), UiArt.Header, Vector2.Zero, 38), new Vector2(0f, 1f), new Vector2(485, -90));
        var globeLabel = globe.GetComponentInChildren<Text>(true);
        if (globeLabel is not null)
        {
            // Moves the caption's left edge in by 90, past the globe icon centred 55 from the
            // button's left side.
            globeLabel.RectTransform.OffsetMin = new Vector2(90, 0);
            UiKit.OneLine(globeLabel, 24);
        }
        var icon = UIFactory.CreateImage(globe.Transform, "Globe", new Vector2(80, 80), Color.White, CampaignArt.Globe);
        icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        icon.RectTransform.AnchoredPosition = new Vector2(55, 0);
        icon.RaycastTarget = false;
        var badge = UIFactory.CreateImage(globe.Transform, "WorldMapNotification", new Vector2(44, 44), Palette.Danger, UiArt.Rounded);
        badge.RectTransform.AnchorMin = badge.RectTransform.AnchorMax = Vector2.One;
        badge.RectTransform.AnchoredPosition = new Vector2(-8, -8);
        badge.RaycastTarget = false;
        // The badge and the hand below start hidden; the world map controller gets both objects
        // and can switch them on.
        badge.SceneObject.SetActive(false);
        var hand = UIFactory.CreateImage(globe.Transform, "TutorialHand", new Vector2(90, 90), Color.White, CampaignArt.Marker);
        hand.RectTransform.AnchoredPosition = new Vector2(0, -120);
        // Half a turn, because this hand hangs below its button; the mines use the same picture
        // unturned above theirs.
        hand.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        hand.RaycastTarget = false;
        hand.SceneObject.SetActive(false);
        world.WorldMapButton = globe;
        var shop = Corner(UiKit.Button(hud, "Shop", new Vector2(240, 110), UiArt.Confirm, Vector2.Zero), new Vector2(0f, 1f), new Vector2(790, -90));
        shop.SceneObject.AddComponent<LoadShopsScene>();
        levels._shopButtonDefault = shop.SceneObject;
        shop.SceneObject.AddComponent<Varnhold.Tutorial.LessonCampaign>().Step = Varnhold.Tutorial.LessonCampaign.LessonStep.ShopButton;
        world.WorldMapNotification = badge.SceneObject;
        // The class level under the Back button: what the levels' experience goes to. Set to the right of where the
        // lesson's hand hangs below Back, so the glove does not cover it.
        Templates.Modes.BattleHud.LevelIndicator(hud, new Vector2(0f, 1f), new Vector2(250f, -165f));
        world.TutorialHand = hand.SceneObject;

        // The arrows share a holder so that one switch hides both. The button to the current level
        // is a child of the HUD instead, so hiding the holder leaves it alone.
        var holder = UiKit.Stretched(hud, "ScrollButtons");
        levels.ButtonsHolder = holder.SceneObject;
        // In the bottom corners, under the lowest nodes of the path, so no level hides behind them.
        levels.ButtonScrollLeft = ScrollButton(holder, levels, "ScrollLeft", 1f, new Vector2(0f, 0f), new Vector2(80, 85), true);
        // The directions run against the screen's x axis: the left arrow passes 1 and the right
        // one -1.
        levels.ButtonScrollRight = ScrollButton(holder, levels, "ScrollRight", -1f, new Vector2(1f, 0f), new Vector2(-80, 85), false);
        levels.ButtonScrollToCurrent = Corner(UiKit.Button(hud, "To the current level", new Vector2(440, 110), UiArt.Accent, Vector2.Zero, 36),
            new Vector2(0.5f, 0f), new Vector2(0, 80));
        levels.ButtonScrollToCurrent.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The image, the Button and the LevelMapScrollButton share one object, and the arrow ignores
    /// raycasts, so a press anywhere on the plate reaches them.
    /// </summary>
    private static Button ScrollButton(Transform holder, LevelMapController levels, string name, float direction, Vector2 anchor, Vector2 at, bool mirrored)
    {
        var image = UIFactory.CreateImage(holder, name, new Vector2(110, 130), UiArt.Header.WithAlpha(0.85f), UiArt.Rounded);
        image.Type = ImageType.Sliced;
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = anchor;
        image.RectTransform.AnchoredPosition = at;
        var arrow = UIFactory.CreateImage(image.RectTransform, "Arrow", new Vector2(80, 80), Color.White, CampaignArt.Arrow);
        arrow.RaycastTarget = false;
        if (mirrored)
        {
            // One arrow picture serves both sides. Only the child is flipped, so the plate and its
            // position stay as they are.
            arrow.RectTransform.LocalScale = new Vector3(-1f, 1f, 1f);
        }
        var button = image.SceneObject.AddComponent<Button>();
        var hold = image.SceneObject.AddComponent<LevelMapScrollButton>();
        hold.Controller = levels;
        hold.Direction = direction;
        return button;
    }

    /// <summary>
    /// Sets both anchors to one point, so the button keeps its size and its distance from that
    /// point on any screen shape. Returns the same button, which lets calls be nested.
    /// </summary>
    private static Button Corner(Button button, Vector2 anchor, Vector2 at)
    {
        var rect = (RectTransform)button.Transform;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = at;
        return button;
    }
}
