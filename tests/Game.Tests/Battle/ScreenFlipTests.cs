using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;
using Varnhold.UI.Navigation;
using Varnhold.UI.Options;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.Battle;

public sealed class ScreenFlipTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    // The gear, Settings, the hand button, then back to the menu, as a player does.
    private void ChooseTheOtherHand()
    {
        var host = _campaign.Host;
        _campaign.TapUntil(LevelEntry.OpenButton(NodeType.MiniSettingsMenu).Transform, () => LevelEntry.OpenButton(NodeType.SettingsMenu).SceneObject.ActiveInHierarchy, "the gear never opened its menu");
        host.Step(30);
        _campaign.TapUntil(LevelEntry.OpenButton(NodeType.SettingsMenu).Transform, () => SceneManager.FindFirstOfType<SettingsButtonFlipScreen>() is { SceneObject.ActiveInHierarchy: true }, "the settings never opened");
        host.Step(30);
        MapFixture.Tap(host, SceneManager.FindFirstOfType<SettingsButtonFlipScreen>()!.Transform);
        Assert.True(Settings.IsScreenFlipped);
        for (var i = 0; i < 2; i++)
        {
            host.Input.Tap(Key.Escape);
            host.Step(30);
        }
    }

    // Where an object's own x axis, along which its text runs, points on the screen.
    private static float ScreenDx(Transform t) =>
        Camera.Main!.WorldToScreenPoint(t.TransformPoint(Vector3.UnitX)).X - Camera.Main.WorldToScreenPoint(t.Position).X;

    [Fact]
    public void The_other_hand_mirrors_the_battle_while_its_texts_still_read_left_to_right()
    {
        _campaign.Start();
        ChooseTheOtherHand();
        var hero = FirstLevel.Play(_campaign);
        var camera = Camera.Main!;
        // The hero stands at the left of the field and is seen at the right of the screen.
        Assert.True(camera.WorldToViewportPoint(hero.Transform.Position).X > 0.8f);

        PopupsManager.ShowDamage("-12", hero.Transform.Position + new Vector3(0f, 3f, 0f), Vector3.UnitX, Color.White, 1f);
        PopupsManager.ShowHeadshot(hero.Transform.Position + new Vector3(0f, 5f, 0f), false, true);
        _campaign.Host.Step(2);
        var texts = 0;
        foreach (var popup in PopupController.ThisOnScene)
        {
            foreach (var text in popup.GetComponentsInChildren<WorldText>())
            {
                Assert.True(ScreenDx(text.Transform) > 0f, text.SceneObject.Name + " of " + popup.SceneObject.Name + " reads backwards");
                texts++;
            }
        }
        Assert.Equal(2, texts);

        // The HUD mirrors with it: the hero's bars go to the top right over the hero, the pause button to the top left,
        // and the caption still reads from its own left; the pause button works where it is seen.
        Assert.True(ScreenX(SceneManager.FindFirstOfType<PlayerHUDBars>()!.Transform) > 0.6f, "the hero's bars stayed at the left");
        var pause = SceneManager.FindFirstOfType<GamePauseController>()!.PauseButton!.Transform;
        Assert.True(ScreenX(pause) < 0.2f, "the pause button stayed at the right");
        _campaign.TapUntil(pause, () => GamePauseController.IsPaused, "the mirrored pause button did not pause");
    }

    // Where a HUD element's centre is seen, from 0 at the left edge of the window to 1 at the right one.
    private static float ScreenX(Transform t) =>
        ((RectTransform)t).GetWorldRect().Center.X / EngineLoop.Current.Input.ScreenWidth;

    [Fact]
    public void The_other_hand_mirrors_the_target_range_about_its_centre()
    {
        _campaign.Start();
        // A returning player whose stars have opened the target range.
        for (var level = 1; level <= 100; level++)
        {
            LevelsManager.SetStars(level, 3);
        }
        ChooseTheOtherHand();
        _campaign.TapUntil(CampaignHost.Find("Survival").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.TargetHit_SceneIndex && !ScenesLoader.IsLoading,
            "Survival never opened the target range");
        Assert.True(_campaign.Host.StepUntil(() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is not null, 600), "no hero came");
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        var x = Camera.Main!.WorldToViewportPoint(hero.Transform.Position).X;
        // Unflipped the hero stands near the left edge: mirrored, as near the right one, and the range stays in view.
        Assert.InRange(x, 0.85f, 0.98f);
    }

    [Fact]
    public void The_two_player_game_stays_unflipped_and_the_hand_comes_back_on_leaving_it()
    {
        _campaign.Start();
        ChooseTheOtherHand();
        _campaign.TapUntil(CampaignHost.Find("2 Players").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Hotseat_SceneIndex && !ScenesLoader.IsLoading,
            "2 Players never opened the two-player game");
        var duel = SceneManager.FindFirstOfType<HotseatController>()!;
        Assert.True(_campaign.Host.StepUntil(() => duel.Player1Spawner!.CurrentCharacter is not null, 600), "the heroes never came");
        Assert.False(Settings.IsScreenFlipped);
        var p1 = duel.Player1Spawner!.CurrentCharacter!;
        Assert.True(Camera.Main!.WorldToViewportPoint(p1.Transform.Position).X < 0.2f);
        // A damage number flies the way it is sent, not mirrored.
        PopupsManager.ShowDamage("-12", p1.Transform.Position + new Vector3(0f, 3f, 0f), Vector3.UnitX, Color.White, 1f);
        _campaign.Host.Step(20);
        var number = ((DirectedPopup)PopupController.ThisOnScene[^1]).Textfield!.Transform;
        Assert.True(number.Position.X > number.Parent!.Position.X + 1f, "the damage number flew mirrored");

        _campaign.TapUntil(duel.PlayButton!.Transform, () => LevelsManager.IsPlaying, "Play did not start the match");
        _campaign.Host.Input.Tap(Key.Escape);
        _campaign.Host.Step(30);
        _campaign.TapUntil(CampaignHost.Find("Exit").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading,
            "Exit never left the two-player game");
        Assert.True(Settings.IsScreenFlipped);
    }
}
