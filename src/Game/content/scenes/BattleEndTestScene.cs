using System.Numerics;
using Varnhold.Battle;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Scenes.Endscreens;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Popups;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The "battle-end" test scene: a fake battle on level 7 that is won and lost in turn, showing the win screen with
/// its stars, rewards and doubling, then the continue offer and the defeat screen. W wins, L loses, A pretends a
/// rewarded ad has loaded, N starts a new battle.
/// </summary>
public static class BattleEndTestScene
{
    public const string NAME = "battle-end";

    public static void Build(Scene scene)
    {
        _ = scene;
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = MainMenuScene.Sky;

        ShowcaseManagers.Build();

        var director = new SceneObject("BattleEndDirector").AddComponent<BattleEndTestDirector>();
        director.BuildBattle = BuildBattle;
    }

    /// <summary>The level the fake battle is fought on: accuracy stars at 40, 60 and 80 percent, five waves.</summary>
    public static LevelsManager.LevelInfo Level() => new()
    {
        StarsType = "Accuracy",
        Star1 = 40,
        Star2 = 60,
        Star3 = 80,
        Star1Reward = new() { RewardType = "Coins", RewardValue = 50 },
        Star2Reward = new() { RewardType = "Food", RewardValue = 5 },
        Star3Reward = new() { RewardType = "Gems", RewardValue = 3 },
        FoodCost = 5,
        Waves = [new(), new(), new(), new(), new()],
    };

    // One battle: its canvas with the HUD and the end screens.
    private static BattleEndTestDirector.Battle BuildBattle()
    {
        var canvas = UIFactory.CreateCanvas("BattleCanvas");
        // Built inactive and shown at the end, so every label meets its translation key when it first shows.
        canvas.SceneObject.SetActive(false);
        var ground = UiKit.Panel(canvas.Transform, "Ground", new Vector2(2200, 300), new Color(0.36f, 0.52f, 0.3f), new Vector2(0, -480));
        ground.RaycastTarget = false;

        var coins = UiKit.Panel(canvas.Transform, "CoinsCounter", new Vector2(260, 90), UiArt.Window).RectTransform;
        coins.AnchorMin = coins.AnchorMax = new Vector2(0f, 1f);
        coins.AnchoredPosition = new Vector2(180, -70);
        UIFactory.CreateImage(coins, "Coin", new Vector2(60, 60), Color.White, UiArt.Coin).RectTransform.AnchoredPosition = new Vector2(-80, 0);
        var amount = UiKit.Label(coins, "Amount", "0", new Vector2(150, 80), new Vector2(40, 0), 44);
        coins.SceneObject.AddComponent<CurrencyPopupController>().Type = GoodsType.Coins;

        var wave = UiKit.Label(canvas.Transform, "Wave", "", new Vector2(700, 80), Vector2.Zero, 44);
        wave.RectTransform.AnchorMin = wave.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        wave.RectTransform.AnchoredPosition = new Vector2(0, -70);
        var hint = UiKit.Label(canvas.Transform, "Hint", "W: win   L: lose   A: a rewarded ad loads   N: new battle",
            new Vector2(1600, 60), Vector2.Zero, 34);
        hint.RectTransform.AnchorMin = hint.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        hint.RectTransform.AnchoredPosition = new Vector2(0, 50);

        var pause = UiKit.Button(canvas.Transform, "II", new Vector2(100, 100), UiArt.Header, Vector2.Zero, 44, translated: false);
        var pauseRect = (RectTransform)pause.Transform;
        pauseRect.AnchorMin = pauseRect.AnchorMax = new Vector2(1f, 1f);
        pauseRect.AnchoredPosition = new Vector2(-80, -70);

        var spawner = new SceneObject("PlayerSpawner", canvas.Transform).AddComponent<PlayerSpawner>();
        // The fake battle has no hero: the spawner is only the end screens' hook.
        spawner.Enabled = false;
        var (win, defeat) = BattleEndScreens.Build(canvas.Transform, spawner, pause);
        canvas.SceneObject.SetActive(true);
        return new BattleEndTestDirector.Battle(canvas.SceneObject, win, defeat, amount, wave);
    }
}
