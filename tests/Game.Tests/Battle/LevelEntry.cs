using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Progression;
using Varnhold.UI.Navigation;
using Varnhold.UI.Options;

namespace Varnhold.Game.Tests.Battle;

/// <summary>The taps from the main menu into the current level, and to the dotted aiming hint, as a player makes them.</summary>
internal static class LevelEntry
{
    /// <summary>Menu -> Campaign -> the current level -> Play.</summary>
    public static void PlayCurrentLevel(CampaignHost campaign)
    {
        campaign.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        campaign.Host.Step(30);
        var map = LevelMapController.Instance!;
        campaign.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the info window never opened");
        campaign.TapUntil(map.InfoWindow!.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the level never started");
    }

    /// <summary>The gear, Settings, then the aiming hint pressed until it shows the dots; back to the menu.</summary>
    public static void ChooseTheDottedAimingHint(CampaignHost campaign)
    {
        var host = campaign.Host;
        campaign.TapUntil(OpenButton(NodeType.MiniSettingsMenu).Transform, () => OpenButton(NodeType.SettingsMenu).SceneObject.ActiveInHierarchy, "the gear never opened its menu");
        host.Step(30);
        campaign.TapUntil(OpenButton(NodeType.SettingsMenu).Transform, () => SceneManager.FindFirstOfType<SettingsButtonAiming>() is { SceneObject.ActiveInHierarchy: true }, "the settings never opened");
        host.Step(30);
        var hint = SceneManager.FindFirstOfType<SettingsButtonAiming>()!;
        for (var i = 0; i < 3 && Settings.AimType != Settings.AimTypes.Dots; i++)
        {
            MapFixture.Tap(host, hint.Transform);
        }
        Assert.Equal(Settings.AimTypes.Dots, Settings.AimType);
        for (var i = 0; i < 2; i++)
        {
            host.Input.Tap(Key.Escape);
            host.Step(30);
        }
    }

    /// <summary>The menu button that opens a panel of that kind.</summary>
    public static UINodeButtonOpen OpenButton(NodeType type)
    {
        foreach (var b in SceneManager.FindAllOfType<UINodeButtonOpen>(true))
        {
            if (b.Type == type)
            {
                return b;
            }
        }
        throw new InvalidOperationException("no button opens " + type);
    }
}
