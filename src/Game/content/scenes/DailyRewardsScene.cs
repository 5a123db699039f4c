/*
 * Builds the daily gift calendar and, when the scene is opened alone, the managers it relies on.
 * Build prepares those first, then the camera, the canvas, the window and finally the currency
 * display. Window makes one tile per loaded reward and a side panel for the current gift, and
 * stores every control in the controller, which the scene director also receives. The code here
 * only creates and wires objects; which of the overlapping buttons, holders and arrows is shown is
 * left to the components that hold them.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Loot;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.Clock;
using Varnhold.Core.References;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.Progression;
using Varnhold.UI.Menu;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The "daily-rewards" test scene: the fifteen-day gift calendar as the general store will show it, with today's
/// gift enlarged on the right and its claim, doubling and next-day buttons.
/// </summary>
public static class DailyRewardsScene
{
    public const string NAME = "daily-rewards";
    /// <summary>
    /// Tile width, from which the grid, holders, badges and arrows are sized. Tiles are 30 taller
    /// than wide, so 190 by 220.
    /// </summary>
    public const float CELL = 190f;

    public static void Build(Scene scene)
    {
        _ = scene;
        Managers();
        SceneCameras.Main(MainMenuScene.Sky);
        var canvas = UIFactory.CreateCanvas("DailyRewardsCanvas");
        var root = canvas.Transform;
        var controller = Window(root);
        canvas.SceneObject.AddComponent<DailyRewardsSceneDirector>().Controller = controller;
        MainMenuCurrencies.Build();
    }

    // Alone, the scene brings what the start scene would: the clock, the catalogue, the chests and the player's class.
    private static void Managers()
    {
        // Each step below first checks whether its data or object already exists, so reopening the
        // calendar does not replace what is loaded.
        SeasonContent.Ensure();
        // Built once and kept, as the start scene keeps its own: the calendar may be opened again.
        if (SceneObject.Find("PopupsManager") is null)
        {
            SceneObject.KeepAcrossLoads(ShowcaseManagers.Build());
        }
        // The search includes inactive objects, so a switched-off clock still prevents a second
        // one.
        if (SceneManager.FindFirstOfType<ServerTimeManager>(true) is null)
        {
            var time = new SceneObject("ServerTimeManager").AddComponent<ServerTimeManager>();
            SceneObject.KeepAcrossLoads(time.SceneObject);
        }
        // Matches only a loader whose chest list is present but empty; a filled catalogue is left
        // alone.
        if (ReferencesLoader.Instance is { Lootboxes.Length: 0 } references)
        {
            references.Lootboxes = ChestTemplates.Definitions();
        }
        if (PlayersManager.Current is null)
        {
            PlayersManager.Reload();
        }
        // This stays last, so the chest definitions and the player are in place before the
        // inventory is loaded.
        if (LootBoxManager.Chests.Count == 0)
        {
            LootBoxManager.LoadChestInventory();
        }
    }

    /// <summary>The calendar window; the store mounts the same one over its strip.</summary>
    public static DailyRewardController Window(Transform root)
    {
        var panel = UiKit.Panel(root, "DailyRewards", new Vector2(1800, 900), UiArt.Window, new Vector2(0, -40)).RectTransform;
        var controller = panel.SceneObject.AddComponent<DailyRewardController>();
        UiKit.Label(panel, "Title", "Daily gifts", new Vector2(900, 90), new Vector2(-380, 390), 56).Bold = true;

        var grid = UIFactory.CreateRect("RewardsHolder", panel);
        // The 44 is the tile's extra height of 30 plus the gap of 14. With a cell of 190 this
        // gives 1020 by 702, one spare gap in each direction.
        grid.SizeDelta = new Vector2(5 * (CELL + 14f), 3 * (CELL + 44f));
        grid.AnchoredPosition = new Vector2(-380, -50);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(CELL, CELL + 30f);
        layout.Spacing = new Vector2(14f, 14f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Columns are fixed at five, so fifteen rewards fill the three rows the holder is sized
        // for; more would run on into a fourth.
        layout.ConstraintCount = 5;
        controller.RewardsHolder = grid;
        var rewards = DailyRewardFiles.LoadAll();
        for (var i = 0; i < rewards.Count; i++)
        {
            // The list counts from zero but days count from one, so rewards[0] belongs to Day_1.
            Tile(grid, i + 1).dailyReward = rewards[i];
        }

        var right = UiKit.Panel(panel, "Today", new Vector2(640, 820), UiArt.Header, new Vector2(560, -10)).RectTransform;
        controller.DayTF = UiKit.Label(right, "DayTF", "", new Vector2(560, 80), new Vector2(0, 340), 52);
        controller.DayTF.Bold = true;
        var holder = UIFactory.CreateRect("CurrentRewardHolder", right);
        // Same size as a calendar tile, so a tile's layout fits it unscaled.
        holder.SizeDelta = new Vector2(CELL, CELL + 30f);
        holder.AnchoredPosition = new Vector2(0, 90);
        controller.CurrentRewardHolder = holder;
        // Both claim buttons and the timer panel below are centred on (0, -210). They are
        // alternatives for one slot, so showing one calls for hiding the other two.
        controller.ButtonClaimItem = UiKit.Button(right, "Claim", new Vector2(360, 120), UiArt.Confirm, new Vector2(0, -210), 48);
        controller.ButtonClaimSupply = UiKit.Button(right, "Claim", new Vector2(360, 120), UiArt.Confirm, new Vector2(0, -210), 48);
        controller.NormalButtonSprite = UiArt.Rounded;
        controller.GreyButtonSprite = UiArt.Rounded;
        // The caption is empty and untranslated because the two labels added next carry the
        // wording. They lie on top of each other, one for each offer the button can make.
        var ad = UiKit.Button(right, "", new Vector2(420, 110), UiArt.Accent, new Vector2(0, -340), 38, translated: false);
        controller.ButtonAd = ad;
        controller.DoubleRewardText = UiKit.Label(ad.Transform, "DoubleRewardText", "Double for an ad", new Vector2(400, 100), Vector2.Zero, 36);
        controller.NextDayRewardText = UiKit.Label(ad.Transform, "NextDayRewardText", "Next day's gift for an ad", new Vector2(400, 100), Vector2.Zero, 32);
        var timer = UiKit.Panel(right, "TimerPanel", new Vector2(420, 100), UiArt.Window, new Vector2(0, -210));
        controller.TimerPanel = timer.SceneObject;
        controller.ClockTimer = UiKit.Label(timer.Transform, "ClockTimer", "", new Vector2(400, 90), Vector2.Zero, 52);
        controller.NoConnectionButton = UiKit.Button(right, "No Connection", new Vector2(420, 110), UiArt.Danger, new Vector2(0, -90), 40);
        return controller;
    }

    private static DailyRewardItem Tile(RectTransform grid, int day)
    {
        var tile = UiKit.Panel(grid, "Day_" + day, new Vector2(CELL, CELL + 30f), UiArt.Header).RectTransform;
        var item = tile.SceneObject.AddComponent<DailyRewardItem>();
        // The button sits on the tile itself, so the whole tile is the click area. The images
        // inside turn off RaycastTarget to keep from catching the click instead.
        item.ItemButton = tile.SceneObject.AddComponent<Button>();
        item.DayText = UiKit.Label(tile, "DayText", "", new Vector2(CELL, 40), new Vector2(0, CELL * 0.5f - 8f), 30);

        // The item and supply holders cover the same square, and both are active when built. Each
        // has its own picture and bottom badge, so the tile can switch between them as a whole.
        var itemHolder = UIFactory.CreateRect("ItemHolder", tile);
        itemHolder.SizeDelta = new Vector2(CELL, CELL);
        item.ItemHolder = itemHolder.SceneObject;
        item.ItemBackground = UIFactory.CreateImage(itemHolder, "ItemBackground", new Vector2(CELL - 30f, CELL - 50f), Color.White, UiArt.Rounded);
        item.ItemBackground.RaycastTarget = false;
        item.ItemImage = UIFactory.CreateImage(itemHolder, "ItemImage", new Vector2(CELL - 70f, CELL - 80f), Color.White, CampaignArt.Chest);
        item.ItemImage.RaycastTarget = false;
        (item.ItemBottom, item.ItemBottomText) = Bottom(itemHolder);

        var supplyHolder = UIFactory.CreateRect("SupplyHolder", tile);
        supplyHolder.SizeDelta = new Vector2(CELL, CELL);
        item.SupplyHolder = supplyHolder.SceneObject;
        item.SupplyFrame = UIFactory.CreateImage(supplyHolder, "SupplyFrame", new Vector2(CELL - 30f, CELL - 50f), Palette.Dark(UiArt.Window, 0.1f), UiArt.Rounded);
        item.SupplyFrame.RaycastTarget = false;
        item.SupplyImage = UIFactory.CreateImage(supplyHolder, "SupplyImage", new Vector2(90, 90), Color.White, UiArt.Coin);
        // Raised by 14 to make room for the amount, which is centred 50 below the middle.
        item.SupplyImage.RectTransform.AnchoredPosition = new Vector2(0, 14);
        item.SupplyImage.RaycastTarget = false;
        item.SupplyValueText = UiKit.Label(supplyHolder, "SupplyValueText", "", new Vector2(CELL, 50), new Vector2(0, -50), 40);
        item.SupplyValueText.Bold = true;
        (item.SupplyBottom, item.SupplyBottomText) = Bottom(supplyHolder);

        // Both arrows share one position and differ only in colour, gold or neutral.
        item.ActiveArrow = Arrow(tile, "ActiveArrow", UiArt.Gold);
        item.DisabledArrow = Arrow(tile, "DisabledArrow", UiArt.Neutral);
        item.ClaimedColor = new Color(0.45f, 0.45f, 0.45f, 1f);
        item.SupplyValueColor = Palette.Outline;
        return item;
    }

    private static (SceneObject, Text) Bottom(RectTransform holder)
    {
        // With a cell of 190 the badge is centred at y = -89 and reaches down to -112, just past
        // the tile's lower edge at -110.
        var bottom = UiKit.Panel(holder, "BottomHolder", new Vector2(CELL - 20f, 46), UiArt.Confirm, new Vector2(0, -CELL * 0.5f + 6f));
        var text = UiKit.Label(bottom.Transform, "BottomText", "", new Vector2(CELL - 24f, 44), Vector2.Zero, 28);
        // Hidden from the start; the text is a child, so activating the returned object shows
        // both.
        bottom.SceneObject.SetActive(false);
        return (bottom.SceneObject, text);
    }

    private static SceneObject Arrow(RectTransform tile, string name, Color color)
    {
        var arrow = UIFactory.CreateImage(tile, name, new Vector2(30, 30), color, CampaignArt.Arrow);
        // For a cell of 190 this is x = 102, the middle of the 14-wide gap between two tiles. The
        // 7 is half the grid's spacing and must change with it.
        arrow.RectTransform.AnchoredPosition = new Vector2(CELL * 0.5f + 7f, 0);
        arrow.RaycastTarget = false;
        return arrow.SceneObject;
    }
}
