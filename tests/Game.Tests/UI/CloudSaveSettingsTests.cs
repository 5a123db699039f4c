/*
 * Plays the cloud save from end to end through the real menus: open the settings, sign in, save
 * with the hero's photo, spend coins and load them back. Tap and Yes press on-screen buttons
 * through the host and let frames pass, so each step starts from what the one before left on
 * screen. The order matters, since the save needs the sign-in and the load needs the save.
 */
using Varnhold.Battle;
using Varnhold.Core.Cameras;
using Varnhold.Core.Cloud;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Progression;
using Varnhold.UI.Dialogs;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.UI;

public sealed class CloudSaveSettingsTests : IDisposable
{
    private readonly CampaignHost _campaign = new();

    public void Dispose() => _campaign.Dispose();

    private static Button Named(string name)
    {
        foreach (var b in SceneManager.FindAllOfType<Button>())
        {
            // A button that is hidden, itself or through a parent, does not count even if its name
            // fits. The first visible match is returned, and finding none throws with the name, so
            // a failed test says which button was missing.
            if (b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy)
            {
                return b;
            }
        }
        throw new InvalidOperationException("no button " + name + " on screen");
    }

    private void Tap(string button)
    {
        var b = Named(button);
        MapFixture.Tap(_campaign.Host, b.Transform);
        _campaign.Host.Step(10);
    }

    private void Yes()
    {
        var question = Assert.IsType<YesNoPopup>(PopupController.ThisOnScene[^1]);
        MapFixture.Tap(_campaign.Host, question.YesButton!.Transform);
        // Waits until no popup at all is left, for up to 300 frames, so a second dialog opened by
        // the answer would fail here too.
        Assert.True(_campaign.Host.StepUntil(() => PopupController.ThisOnScene.Count == 0, 300), "the question stayed");
    }

    [Fact]
    public void The_settings_save_the_game_to_the_cloud_with_the_hero_s_photo_and_load_it_back()
    {
        _campaign.Start();
        var host = _campaign.Host;
        Currency.Coins.Add(300);
        _campaign.TapUntil(LevelEntry.OpenButton(NodeType.MiniSettingsMenu).Transform, () => LevelEntry.OpenButton(NodeType.SettingsMenu).SceneObject.ActiveInHierarchy, "the gear never opened its menu");
        host.Step(30);
        _campaign.TapUntil(LevelEntry.OpenButton(NodeType.SettingsMenu).Transform, () => SceneManager.FindFirstOfType<GooglePlaySaveLoad>() is { SceneObject.ActiveInHierarchy: true }, "the settings show no cloud save");
        host.Step(30);
        Assert.NotNull(SceneManager.FindFirstOfType<GooglePlaySaveLoad>()!.CharacterHolder);

        // Saving while signed out asks to sign in first.
        Tap("Save to cloud");
        Yes();
        Assert.True(PlayCloudDataManager.IsAuthenticated);
        Assert.True(Named("Cloud: sign out").SceneObject.ActiveInHierarchy);
        // The first yes signed in, so the button has to be tapped again to reach the question that
        // leads to the save.
        Tap("Save to cloud");
        Yes();
        // The shutter: the photo of the menu hero rises over the screen, taken where the hero stands on the menu.
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        Assert.Equal(hero.Transform.Position.X, SceneManager.FindFirstOfType<ScreenShotCamera>(true)!.Transform.Position.X, 2);
        var hud = SceneManager.FindFirstOfType<ScreenShotCameraUI>(true)!;
        Assert.True(hud.Window!.SceneObject.ActiveInHierarchy);
        Assert.True(LocalSavedGames.Exists(PlayCloudDataManager.SaveFileName));
        // The photo display takes itself away again within these frames, with no tap.
        host.Step(300);
        Assert.False(hud.CanvasHUD!.ActiveSelf);

        Assert.True(Currency.Coins.Remove(250));
        // Read after spending instead of assumed, so the test does not depend on the coins the
        // campaign starts with. The load must give back exactly the 250 spent since the save.
        var coins = Currency.Coins.Value;
        Tap("Load from cloud");
        Yes();
        // Loading must have ended as well, because the balance alone could match while a scene is
        // still being loaded.
        Assert.True(host.StepUntil(() => !ScenesLoader.IsLoading && Currency.Coins.Value == coins + 250, 600), "the cloud save did not come back");
    }
}
