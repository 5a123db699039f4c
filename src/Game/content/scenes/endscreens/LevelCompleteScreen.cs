/*
 * Builds the win screen and fills the fields of its LevelCompleteController. Build makes the
 * window, then a level part and a dungeon part that share its upper area, then the reward row, the
 * doubling button, the end buttons and a prompt to rate the game. Stars and Criterion fill the
 * level part by index, 0 to 2 from left to right, writing into arrays the controller must already
 * hold. Most texts start empty and get their content at run time.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.SceneButtons;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.UI.Buttons;
using static Varnhold.Content.Scenes.Endscreens.EndScreenKit;

namespace Varnhold.Content.Scenes.Endscreens;

/// <summary>The win screen of the level scene: header, stars, the criterion bar, reward cards, doubling and end buttons.</summary>
public static class LevelCompleteScreen
{
    public const string NAME = "LevelComplete";

    /// <summary>The star-reward messages by stars reached, keyed in the translation tables.</summary>
    public static readonly string[] REWARD_MESSAGES = ["LCSTAR01", "LCSTAR02", "LCSTAR03"];

    /// <summary>
    /// Middles of the three stars and of the bar's three segments, read by the same index, so each
    /// needs three entries. Segments are 245 wide and 255 apart, which leaves gaps of 10.
    /// </summary>
    private static readonly float[] _starX = [-230f, 0f, 230f];
    private static readonly float[] _segmentX = [-255f, 0f, 255f];

    public static LevelCompleteController Build(Transform parent, PlayerSpawner? spawner, Canvas? mainCanvas, Button? pauseButton)
    {
        var root = UiKit.Stretched(parent, NAME);
        var screen = root.SceneObject.AddComponent<LevelCompleteController>();
        screen.PlayerSpawner = spawner;
        screen.MainCanvas = mainCanvas;
        screen.PauseButton = pauseButton;
        screen.RewardMessages = REWARD_MESSAGES;

        var (content, window) = Window(root, "Content", new Vector2(1240, 940), UiArt.Window);
        screen.Content = content.SceneObject;
        screen.HeaderText = Header(window, UiArt.Confirm, 390);
        screen.HeaderText.Color = UiArt.Ink;
        // The level part (number, kills, stars, criterion) gives way to the dungeon part after a dungeon stage.
        var level = UiKit.Stretched(window, "LevelContent");
        screen.LevelContent = level.SceneObject;
        // Hidden when it is built, so the level part is what shows unless the dungeon part takes
        // its place.
        Dungeon(screen, window);
        screen.CurrentLevelTF = UiKit.Label(level, "Level", "", new Vector2(500, 70), new Vector2(-300, 285), 48);
        screen.CurrentLevelTF.Color = UiArt.Gold;
        Icon(level, "KillsIcon", EndScreenArt.Headshots, 64, new Vector2(220, 285));
        UiKit.Label(level, "KillsLabel", "Kills", new Vector2(200, 70), new Vector2(360, 285), 40, TextAnchor.MiddleLeft);
        screen.ScoreTF = UiKit.Label(level, "Kills", "", new Vector2(130, 70), new Vector2(545, 285), 48, TextAnchor.MiddleLeft);

        Stars(screen, level);
        Criterion(screen, level);
        screen.StarsRewardTF = UiKit.Label(level, "StarsReward", "", new Vector2(1000, 56), new Vector2(0, -158), 38);
        screen.StarsRewardTF.Color = UiArt.Accent;

        // Spans -530 to 230. The doubling button, held to the right edge, spans 280 to 560 in this
        // window, so 50 stay free between them.
        var cards = Row(window, "Rewards", new Vector2(760, 160), new Vector2(-150, -245), 24);
        var loot = window.SceneObject.AddComponent<BossLootMapUI>();
        loot.ItemsHolder = cards;
        // The template hangs from the root and not from the row, so it never takes a place among
        // the cards laid out there.
        loot.CardTemplate = Card(root);
        screen.RewardItemsController = loot;
        screen.WatchAdButton = DoublingButton(window, new Vector2(280, 140), -245);
        screen.WatchAdButtonCG = screen.WatchAdButton.SceneObject.AddComponent<ToggleCanvasGroup>();
        screen.WatchAdButtonCG.CanvasGroup = screen.WatchAdButton.SceneObject.AddComponent<CanvasGroup>();

        // Four buttons of 250 and three gaps of 30 make 1090 of the row's 1100.
        var buttons = Row(window, "Buttons", new Vector2(1100, 130), new Vector2(0, -400), 30);
        screen.RestartButton = EndButton(buttons, "Restart", UiArt.Neutral, 250);
        screen.BackButton = EndButton(buttons, "Map", UiArt.Header, 250);
        screen.ShopButton = EndButton(buttons, "Shop", UiArt.Header, 250);
        screen.ShopButton.SceneObject.AddComponent<LoadShopsScene>();
        screen.NextLevelButton = EndButton(buttons, "Next", UiArt.Confirm, 250);
        // The lesson sits on the Next button's own object, so replacing that button means moving
        // the lesson along.
        var winLesson = screen.NextLevelButton.SceneObject.AddComponent<Varnhold.Tutorial.LessonCampaign>();
        winLesson.Step = Varnhold.Tutorial.LessonCampaign.LessonStep.WinButton;
        winLesson.StartDelay = 1.5f;
        // A button missing from this list would not be shown or hidden with the rest, so add new
        // end buttons here too.
        screen.LevelCompleteButtonsGO = [screen.RestartButton.SceneObject, screen.BackButton.SceneObject, screen.ShopButton.SceneObject,
            screen.NextLevelButton.SceneObject];
        RatePrompt(root);
        return screen;
    }

    // Right of the window, clear of its buttons.
    private static void RatePrompt(RectTransform root)
    {
        // The component sits on the holder and is given the panel separately, so the panel can
        // hide while the component stays active. It is not linked to the win screen's controller.
        var holder = UiKit.Stretched(root, "RateUs");
        var rate = holder.SceneObject.AddComponent<Varnhold.Services.RateUsVictoryPanel>();
        // Spans 640 to 940 to the right of the middle, while the window ends at 620, so 20 stay
        // free between them.
        var panel = UiKit.Panel(holder, "RateUsPanel", new Vector2(300, 330), UiArt.Window, new Vector2(790, 110)).RectTransform;
        rate.Panel = panel;
        UiKit.Label(panel, "Question", "Enjoying the game?", new Vector2(270, 110), new Vector2(0, 95), 38).Bold = true;
        rate.RateButton = UiKit.Button(panel, "Rate us", new Vector2(250, 90), UiArt.Confirm, new Vector2(0, -20), 38);
        rate.LaterButton = UiKit.Button(panel, "Later", new Vector2(250, 80), UiArt.Neutral, new Vector2(0, -120), 34);
    }

    // The stage counter, the stage bar and the dungeon's picture.
    private static void Dungeon(LevelCompleteController screen, RectTransform window)
    {
        var face = DungeonFace(window, new Vector2(0, -20), new Vector2(0, 170), new Vector2(0, -100), 1f);
        (screen.DungeonContent, screen.StageText, screen.DungeonIconPosition, screen.DungeonSlider) = face;
        // The same rectangle serves as both icon positions, so the dungeon's picture keeps its
        // place when the dungeon is completed.
        screen.DungeonIconCompletePosition = face.IconPosition;
    }

    /// <summary>
    /// FullStars, StarRewards and StarRewardImages must each have room for three entries, since the
    /// loop writes into them by index.
    /// </summary>
    private static void Stars(LevelCompleteController screen, RectTransform window)
    {
        for (var i = 0; i < 3; i++)
        {
            // The middle star is larger and 25 higher than its neighbours, 200 against 165.
            var size = i == 1 ? 200f : 165f;
            var y = i == 1 ? 155f : 130f;
            var slot = Icon(window, "Star" + (i + 1), EndScreenArt.StarEmpty, size, new Vector2(_starX[i], y));
            // A child of the empty star with the same size and middle, so showing it covers the
            // empty one completely.
            screen.FullStars[i] = Icon(slot.Transform, "Full", EndScreenArt.Star, size, Vector2.Zero);
            var reward = UiKit.Label(window, "StarReward" + (i + 1), "", new Vector2(120, 56), new Vector2(_starX[i] + 20, 20), 40,
                TextAnchor.MiddleLeft);
            screen.StarRewards[i] = reward;
            // Placed from the label's middle: for the first star the label is at -210 and the icon
            // at -300, just left of where the text starts.
            screen.StarRewardImages[i] = Icon(reward.Transform, "Icon", null, 48, new Vector2(-90, 0));
        }
    }

    private static void Criterion(LevelCompleteController screen, RectTransform window)
    {
        // All three icons lie on the same spot, so only the one for the level's criterion may
        // show.
        screen.IconAccuracy = CriterionIcon(window, "Accuracy", EndScreenArt.Accuracy);
        screen.IconShots = CriterionIcon(window, "Shots", EndScreenArt.Shots);
        screen.IconHeadshots = CriterionIcon(window, "Headshots", EndScreenArt.Headshots);
        for (var i = 0; i < 3; i++)
        {
            screen.Sliders[i] = Bar(window, "Segment" + (i + 1), new Vector2(245, 44), new Vector2(_segmentX[i], -70), UiArt.Gold);
            // Stands below the segment's right end, where its threshold is reached: the first
            // segment ends at -132.5 and its label is centred at -150.
            screen.SlidersValues[i] = UiKit.Label(window, "Threshold" + (i + 1), "", new Vector2(160, 50),
                new Vector2(_segmentX[i] + 105, -115), 34);
        }
        screen.SliderResultTF = UiKit.Label(window, "Result", "", new Vector2(180, 80), new Vector2(500, -70), 60);
        screen.SliderResultTF.Bold = true;
        screen.SliderResultTF.Color = UiArt.Gold;
    }

    // The criterion's icon with its name, over the left end of the bar.
    private static SceneObject CriterionIcon(RectTransform window, string name, Sprite sprite)
    {
        // The name is a child of the icon, so hiding the returned object hides both. It starts at
        // 40 above the icon's middle, just over the icon's edge at 39.
        var icon = Icon(window, "Icon" + name, sprite, 78, new Vector2(-480, -70));
        UiKit.Label(icon.Transform, "Name", name, new Vector2(260, 44), new Vector2(0, 62), 32);
        return icon.SceneObject;
    }

    // The reward card the row clones for each currency: a tile with the icon and the counted amount.
    private static LootCardUI Card(Transform root)
    {
        // Simpler than the face made by BossLootScreen.Face: no rarity frame, "Won" mark or place
        // text is set here.
        var tile = UiKit.Panel(root, "RewardCard", new Vector2(160, 150), UiArt.Header);
        var card = tile.SceneObject.AddComponent<LootCardUI>();
        card.Icon = Icon(tile.Transform, "Icon", null, 80, new Vector2(0, 22));
        // The icon's own object doubles as the currency group, so hiding it leaves the amount
        // visible for the item icon that takes its place.
        card.CurrencyObject = card.Icon.SceneObject;
        // A won item's card shows the item's own icon instead.
        card.OutfitIcon = Icon(tile.Transform, "ItemIcon", null, 96, new Vector2(0, 22));
        card.OutfitObject = card.OutfitIcon.SceneObject;
        card.OutfitObject.SetActive(false);
        card.CurrencyAmountText = UiKit.Label(tile.Transform, "Amount", "0", new Vector2(150, 56), new Vector2(0, -46), 42);
        card.CurrencyAmountText.Bold = true;
        // Only a pattern for copies, so it must not show on the screen itself.
        tile.SceneObject.SetActive(false);
        return card;
    }
}
