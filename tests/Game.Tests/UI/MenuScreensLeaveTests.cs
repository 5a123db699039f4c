/*
 * Opens the pass, the statistics, the mail and the shop from the main menu and leaves each by
 * Escape or by its own Back button. One theory covers the eight combinations. For each screen it
 * picks three delegates, which tell whether the screen is open, where its Back is, and whether the
 * earlier screen is showing again. The rest of the test is the same for all: open, settle, leave,
 * settle, check again.
 */
using Varnhold.Core.Scenes;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Progression;
using Varnhold.Passes;
using Varnhold.UI.Back;
using Varnhold.UI.Navigation;

namespace Varnhold.Game.Tests.UI;

/// <summary>
/// Screens of the main menu opened by their buttons and left by Escape or by their own Back, as a player does: the
/// screen they opened from is shown again.
/// </summary>
public sealed class MenuScreensLeaveTests : IDisposable
{
    private readonly CampaignHost _campaign = new();

    public void Dispose() => _campaign.Dispose();

    public enum Way
    {
        Escape,
        Back,
    }

    /// <summary>
    /// Inactive nodes are included in the search and then judged by ActiveInHierarchy. A hidden
    /// node doesn't end the loop, so one visible node of the type is enough.
    /// </summary>
    private static bool NodeShown(NodeType type)
    {
        foreach (var node in SceneManager.FindAllOfType<UINode>(true))
        {
            if (node.Type == type && node.SceneObject.ActiveInHierarchy)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Finds the window even while it is closed, so a caller can tell a hidden window from a scene
    /// that has none, where the result is null.
    /// </summary>
    private static SceneObject? PassWindow() => SceneManager.FindFirstOfType<BattlePassController>(true)?.SceneObject;

    /// <summary>
    /// The scene index alone isn't enough: loading must be over and the Campaign entry visible,
    /// which rules out a menu still coming up or covered.
    /// </summary>
    private static bool OnTheMenu() => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading
        && CampaignHost.Find("Campaign").ActiveInHierarchy;

    // The gear's drop-down, open as it was before its panel.
    private static bool OnTheGearMenu() => OnTheMenu() && LevelEntry.OpenButton(NodeType.Mail).SceneObject.ActiveInHierarchy && !NodeShown(NodeType.Mail);

    [Theory]
    [InlineData("pass", Way.Escape)]
    [InlineData("pass", Way.Back)]
    [InlineData("statistics", Way.Escape)]
    [InlineData("statistics", Way.Back)]
    [InlineData("mail", Way.Escape)]
    [InlineData("mail", Way.Back)]
    [InlineData("shop", Way.Escape)]
    [InlineData("shop", Way.Back)]
    public void A_screen_opened_by_its_button_is_left_to_the_screen_before(string screen, Way way)
    {
        _campaign.Start();
        var host = _campaign.Host;
        host.Step(60);
        Func<bool> open;
        // A delegate rather than a value, because the Back button is looked up only after the
        // screen has opened.
        Func<Transform> back;
        Func<bool> before = OnTheMenu;
        switch (screen)
        {
            case "pass":
                open = () => PassWindow() is { ActiveInHierarchy: true };
                _campaign.TapUntil(CampaignHost.Find("Battle Pass").Transform, open, "the pass never opened");
                back = () => PassWindow()!.GetComponent<BattlePassController>()!.CloseButton!.Transform;
                // The pattern doesn't match null, so the window must still exist in the menu scene
                // and be hidden.
                before = () => OnTheMenu() && PassWindow() is { ActiveInHierarchy: false };
                break;
            case "statistics":
                open = () => NodeShown(NodeType.Statistics);
                _campaign.TapUntil(LevelEntry.OpenButton(NodeType.Statistics).Transform, open, "the statistics never opened");
                back = () => BackOf(NodeType.Statistics);
                before = () => OnTheMenu() && !NodeShown(NodeType.Statistics);
                break;
            case "mail":
                // The mail button sits in the drop-down of the gear, so the gear is tapped first,
                // and the drop-down gets 30 steps to settle before the mail is tapped.
                _campaign.TapUntil(LevelEntry.OpenButton(NodeType.MiniSettingsMenu).Transform, () => LevelEntry.OpenButton(NodeType.Mail).SceneObject.ActiveInHierarchy, "the gear never opened its menu");
                host.Step(30);
                open = () => NodeShown(NodeType.Mail);
                _campaign.TapUntil(LevelEntry.OpenButton(NodeType.Mail).Transform, open, "the mail never opened");
                back = () => BackOf(NodeType.Mail);
                // Leaving the mail must lead back to the open drop-down, not to the bare menu.
                before = OnTheGearMenu;
                break;
            default:
                // The shop is a scene of its own, so being open is a matter of the scene index.
                // OnTheMenu can stay as the condition for the return, because it fails in any
                // other scene.
                open = () => ScenesLoader.CurrentScene == ScenesLoader.Shop_SceneIndex && !ScenesLoader.IsLoading;
                _campaign.TapUntil(CampaignHost.Find("Shop").Transform, open, "the shop never opened");
                back = () => CampaignHost.Find("Back").Transform;
                break;
        }
        host.Step(30);
        // Checked again after 30 steps, so a screen that opens and closes by itself is caught
        // before the way out is tried.
        Assert.True(open(), screen + " is not open");

        if (way == Way.Escape)
        {
            host.Input.Tap(Key.Escape);
            // Escape is sent once and may take up to 300 steps, which leaves room for the scene
            // change from the shop.
            Assert.True(host.StepUntil(before, 300), "Escape did not lead from " + screen + " to the screen before");
        }
        else
        {
            _campaign.TapUntil(back(), before, "Back did not lead from " + screen + " to the screen before");
        }
        host.Step(30);
        // The condition must still hold 30 steps later, so a screen that shows for a moment and
        // then gives way doesn't pass.
        Assert.True(before(), "the screen before " + screen + " did not stay");
    }

    /// <summary>
    /// Takes the Back button that belongs to the type and is visible now. If there is none it
    /// throws with the type in the message, rather than handing a null to the tap.
    /// </summary>
    private static Transform BackOf(NodeType type)
    {
        foreach (var button in SceneManager.FindAllOfType<UINodeButtonBack>(true))
        {
            if (button.Type == type && button.SceneObject.ActiveInHierarchy)
            {
                return button.Transform;
            }
        }
        throw new InvalidOperationException("no Back on " + type);
    }
}
