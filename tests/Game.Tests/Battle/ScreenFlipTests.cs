using System.Numerics;
using Varnhold.Core;
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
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
    }
}
