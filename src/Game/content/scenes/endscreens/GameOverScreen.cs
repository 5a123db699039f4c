/*
 * Builds the defeat screen and fills the fields of its GameOverController. Build lays out the
 * shared parts from top to bottom, then adds either the campaign's button row or, through
 * EndlessParts, the bonus offer and two rows for endless modes, and last the continue offer. The
 * controller sits on the outer root while the visible window lies in GameOverCanvas below it, so
 * the window can be hidden with the controller still active. ScoreBlock is a separate step for
 * endless modes and must come after Build, because it looks up the finished window.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Battle.Modes;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.SceneButtons;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Buttons;
using static Varnhold.Content.Scenes.Endscreens.EndScreenKit;

namespace Varnhold.Content.Scenes.Endscreens;

/// <summary>The defeat screen: header, the battle's rewards on three pads, a short statistic, doubling and end buttons.</summary>
public static class GameOverScreen
{
    public const string NAME = "GameOver";

    /// <summary>
    /// The campaign's form: endless is false, so the screen gets the campaign's row and no bonus
    /// offer.
    /// </summary>
    public static GameOverController Build(Transform parent, PlayerSpawner? spawner, Button? pauseButton) => Build(parent, spawner, pauseButton, false);

    /// <summary>
    /// The defeat screen; an endless mode's has the mode's score block, its bonus offer and its own button rows
    /// (replay for the mode's food, statistics, back to the game modes) instead of the campaign's.
    /// </summary>
    public static GameOverController Build(Transform parent, PlayerSpawner? spawner, Button? pauseButton, bool endless)
    {
        var root = UiKit.Stretched(parent, NAME);
        var screen = root.SceneObject.AddComponent<GameOverController>();
        screen.PlayerSpawner = spawner;
        screen.PauseButton = pauseButton;

        var (canvas, window) = Window(root, "GameOverCanvas", new Vector2(1140, 900), UiArt.Window);
        screen.GameOverCanvas = canvas.SceneObject;
        // The window reaches 450 up from its middle and the band spans 310 to 430, which leaves a
        // margin of 20 above it.
        screen.HeaderText = Header(window, UiArt.Danger, 370);
        // Under the header: the level line, or after a dungeon stage the dungeon, its stage and its bar.
        var level = UiKit.Stretched(window, "LevelContent");
        screen.LevelContent = level.SceneObject;
        screen.CurrentLevelText = UiKit.Label(level, "Level", "", new Vector2(500, 70), new Vector2(0, 255), 48);
        screen.CurrentLevelText.Color = UiArt.Gold;
        (screen.DungeonContent, screen.StageText, screen.DungeonIconPosition, screen.DungeonSlider) =
            DungeonFace(window, new Vector2(100, 268), new Vector2(-420, 230), new Vector2(100, 228), 0.75f);
        screen.RewardsText = UiKit.Label(window, "RewardsText", "", new Vector2(700, 60), new Vector2(0, 135), 42);

        // Three pads of 250 and two gaps of 40 take 830 of the row's 900. A fourth pad would need
        // 1120 and not fit.
        var pads = Row(window, "Pads", new Vector2(900, 150), new Vector2(0, 35), 40);
        screen.CoinsRewards = Pad(pads, "Coins", UiArt.Coin);
        screen.TokenRewards = Pad(pads, "Tokens", UiArt.Token);
        screen.GemsRewarrds = Pad(pads, "Gems", UiArt.Gem);

        var stats = UiKit.Panel(window, "Statistic", new Vector2(1000, 110), UiArt.Header, new Vector2(0, -105));
        // Four columns of 250 fill the panel's 1000, and the last argument is each column's
        // middle. The panel has no layout group, so a new entry means working out these numbers
        // again.
        screen.StatsHeadshotsText = Stat(stats.Transform, "Headshots", EndScreenArt.Headshots, -375);
        screen.StatsApplesShotText = Stat(stats.Transform, "Apples", EndScreenArt.Apple, -125);
        screen.StatsProjectilesText = Stat(stats.Transform, "Shots", EndScreenArt.Shots, 125);
        screen.StatsAccuracyText = Stat(stats.Transform, "Accuracy", EndScreenArt.Accuracy, 375);

        // Measured from the window's right edge, not its middle: with a width of 1140 the button
        // spans 110 to 510. Its height fits between the statistic, ending at -160, and the end
        // buttons, starting at -295.
        screen.WatchAdButton = DoublingButton(window, new Vector2(400, 110), -235);
        // Toggle and group both sit on the button's object, so they act on the button together
        // with its caption.
        screen.WatchAdButtonCG = screen.WatchAdButton.SceneObject.AddComponent<ToggleCanvasGroup>();
        screen.WatchAdButtonCG.CanvasGroup = screen.WatchAdButton.SceneObject.AddComponent<CanvasGroup>();

        // Just one branch runs, so RestartCampaignButton and CampaignButtons are set here for the
        // campaign alone, and the endless holders for endless modes alone. BackButton is set in
        // both.
        if (endless)
        {
            EndlessParts(screen, window);
        }
        else
        {
            // 380 + 260 + 260 and two gaps of 50 fill the 1000 exactly, so a wider or further
            // button needs a wider row.
            var buttons = Row(window, "CampaignButtons", new Vector2(1000, 130), new Vector2(0, -360), 50);
            screen.RestartCampaignButton = RestartButton(buttons);
            screen.BackButton = EndButton(buttons, "Map", UiArt.Header, 260);
            var shop = EndButton(buttons, "Shop", UiArt.Confirm, 260);
            // The shop button has no field of its own on the controller; this component gives it
            // its action, and the array below lets the controller show it with the others.
            shop.SceneObject.AddComponent<LoadShopsScene>();
            screen.CampaignButtons = [screen.RestartCampaignButton.SceneObject, screen.BackButton.SceneObject, shop.SceneObject];
        }

        // Built last so that it is drawn over the window, and under the root rather than the
        // canvas, so that it can show while GameOverCanvas is hidden.
        screen.ContinueGame = ContinueOfferScreen.Build(root, screen);
        return screen;
    }

    /// <summary>
    /// Adds the endless modes' offer and button rows to the shared window, and links the offer and
    /// the screen in both directions.
    /// </summary>
    private static void EndlessParts(GameOverController screen, RectTransform window)
    {
        // Left active, so that their buttons wake at full size; the screen hides them until their turn.
        var offer = UiKit.Stretched(window, "BonusOffer");
        var bonus = offer.SceneObject.AddComponent<GameModesDoubleRewardOnEnd>();
        bonus.Controller = screen;
        bonus.AdsButton = UiKit.Button(offer, "Watch a video", new Vector2(400, 110), UiArt.Confirm, new Vector2(-220, -215), 40);
        bonus.SkipButton = UiKit.Button(offer, "No thanks", new Vector2(340, 110), UiArt.Neutral, new Vector2(200, -215), 40);
        screen._gameModesDoubleRewardOnEnd = bonus;

        // This row and the end row below share one place, so the screen may show only one of them
        // at a time.
        var first = Row(window, "EndlessContinueButtons", new Vector2(1000, 130), new Vector2(0, -360), 50);
        screen.ContinueToAdsButton = EndButton(first, "Continue", UiArt.Confirm, 380);
        screen.EndlessContinueButtonsHolder = first.SceneObject;

        // 300 + 330 + 360 and two gaps of 30 make 1050, just inside the row's 1060.
        var last = Row(window, "EndlessEndButtons", new Vector2(1060, 130), new Vector2(0, -360), 30);
        screen.BattleStatsButton = EndButton(last, "Statistics", UiArt.Header, 300);
        var replay = EndButton(last, "Replay", UiArt.Neutral, 330);
        replay.SceneObject.AddComponent<GameModesUIReplayButton>().Button = replay;
        ModeFoodCost(replay);
        screen.BackButton = EndButton(last, "Game modes", UiArt.Header, 360);
        screen.EndlessButtons = [screen.BattleStatsButton.SceneObject, replay.SceneObject, screen.BackButton.SceneObject];
        screen.EndlessEndButtonsHolder = last.SceneObject;
    }

    // The mode's food for a replay, shown on the button only where the mode asks any.
    private static void ModeFoodCost(Button button)
    {
        // Icon and amount share one parent, FoodGO, so that a mode without a food price can hide
        // both at once while the button stays.
        var food = button.SceneObject.AddComponent<GemeModeRestartForFood>();
        var cost = UIFactory.CreateRect("FoodCost", button.Transform);
        cost.AnchoredPosition = new Vector2(0, -78);
        cost.SizeDelta = new Vector2(200, 50);
        // Index 2 is taken as the food's picture, here and on the campaign's restart button;
        // reordering the icons would change both.
        Icon(cost, "FoodIcon", Art.CurrencyArt.Icons[2], 44, new Vector2(-40, 0));
        food.FoodTF = UiKit.Label(cost, "Amount", "", new Vector2(110, 50), new Vector2(40, 0), 36, TextAnchor.MiddleLeft);
        food.FoodGO = cost.SceneObject;
        // Floats 8 above the button: the note starts at 68 and the button ends at 60.
        var note = UiKit.Panel(button.Transform, "NotEnoughPanel", new Vector2(360, 64), UiArt.Danger, new Vector2(0, 100));
        UiKit.Label(note.Transform, "Text", "Not enough food", new Vector2(340, 60), Vector2.Zero, 34);
        food.NotEnoughPanel = note.SceneObject;
        note.SceneObject.SetActive(false);
    }

    /// <summary>The endless modes' score block where the campaign shows its level: the mode, the score and the best.</summary>
    public static void ScoreBlock(GameOverController screen, IReadOnlyList<GameModeUIGameplay> modes)
    {
        // Finds the window by the name that EndScreenKit.Window gives it, so renaming it there
        // breaks this lookup. GameOverCanvas must be set already.
        var window = (RectTransform)screen.GameOverCanvas!.Transform.FindDeepChild("Window")!;
        var block = UIFactory.CreateRect("ModeScore", window);
        block.SizeDelta = new Vector2(1000, 90);
        block.AnchoredPosition = new Vector2(0, 265);
        var icon = Icon(block, "ModeImage", null, 90, new Vector2(-420, 0));
        var score = UiKit.Label(block, "ScoreText", "Score", new Vector2(300, 70), new Vector2(-200, 0), 40);
        // Lies exactly where the word "Score" stands, so one replaces the other; it starts hidden.
        var record = UiKit.Label(block, "NewHighScoreText", "New best score!", new Vector2(300, 70), new Vector2(-200, 0), 36);
        record.Color = UiArt.Gold;
        record.SceneObject.SetActive(false);
        var value = UiKit.Label(block, "ScoreGameOverText", "0", new Vector2(320, 80), new Vector2(90, 0), 52);
        value.Bold = true;
        value.Color = UiArt.Gold;
        // The boss fight writes a whole line here ("Boss Killed: 3"): one line, shrunk to fit.
        value.Wrap = false;
        (value.AutoSize, value.MinSize, value.MaxSize) = (true, 24, 52);
        var best = UiKit.Label(block, "BestScoreText", "", new Vector2(260, 70), new Vector2(370, 0), 38);
        // Every mode gets the same texts and image, so whichever mode writes last is what the
        // player sees. With an empty list the block exists but no mode is tied to it.
        foreach (var mode in modes)
        {
            (mode.ModeImage, mode.ScoreText, mode.NewHighScoreText, mode.ScoreGameOverText, mode.BestScoreText) = (icon, score, record, value, best);
        }
        screen.EndlessModeSceneObjects = [block.SceneObject];
    }

    /// <summary>
    /// The row's layout group places the tile, so no position is given; the icon and amount are
    /// placed within it.
    /// </summary>
    private static GameOverReward Pad(Transform row, string name, Sprite icon)
    {
        var tile = UiKit.Panel(row, name + "Pad", new Vector2(250, 140), UiArt.Header);
        var pad = tile.SceneObject.AddComponent<GameOverReward>();
        pad.Pad = tile.SceneObject;
        Icon(tile.Transform, "Icon", icon, 86, new Vector2(-65, 0));
        pad.AmountText = UiKit.Label(tile.Transform, "Amount", "0", new Vector2(140, 80), new Vector2(45, 0), 52);
        pad.AmountText.Bold = true;
        return pad;
    }

    /// <summary>
    /// Icon 60 left and text 40 right of the column's middle: for x = -375 they stand at -435 and
    /// -335. The text starts empty; the name only labels the objects.
    /// </summary>
    private static Text Stat(Transform row, string name, Sprite icon, float x)
    {
        Icon(row, name + "Icon", icon, 64, new Vector2(x - 60, 0));
        return UiKit.Label(row, name, "", new Vector2(150, 70), new Vector2(x + 40, 0), 40, TextAnchor.MiddleLeft);
    }

    // Restart costs the level's food, shown on the button; with too little food a note says so instead.
    private static Button RestartButton(Transform row)
    {
        var button = EndButton(row, "Restart", UiArt.Neutral, 380);
        // Comes before the cost and the note are added, while the caption is still the button's
        // one Text. It moves left to clear the icon, from 78 to 132, and the cost, from 137.
        if (button.GetComponentInChildren<Text>(true) is { } label)
        {
            label.RectTransform.AnchoredPosition = new Vector2(-50, 0);
        }
        var food = button.SceneObject.AddComponent<RestartForFood>();
        Icon(button.Transform, "FoodIcon", Art.CurrencyArt.Icons[2], 54, new Vector2(105, 0));
        food.FoodTF = UiKit.Label(button.Transform, "FoodCost", "", new Vector2(70, 60), new Vector2(172, 0), 40, TextAnchor.MiddleLeft);
        var note = UiKit.Panel(button.Transform, "NotEnoughPanel", new Vector2(360, 64), UiArt.Danger, new Vector2(0, 100));
        UiKit.Label(note.Transform, "Text", "Not enough food", new Vector2(340, 60), Vector2.Zero, 34);
        food.NotEnoughPanel = note.SceneObject;
        return button;
    }
}
