/*
 * Covers the aiming button, the back key on the mini settings menu and the filter for web links.
 * The constructor hands MenuFixture a callback that adds the components under the fixture's root
 * and stores them in fields, which the tests then use. Key presses and stepping go through the
 * fixture, so a menu's state is checked only after the host has advanced. The link test needs none
 * of this and calls LinkOpener directly.
 */
using System.Numerics;
using Varnhold.Core;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Back;
using Varnhold.UI.Navigation;
using Varnhold.UI.Options;

namespace Varnhold.Game.Tests.UI;

public sealed class SettingsMenuTests : IDisposable
{
    /// <summary>
    /// Assigned inside the callback given to MenuFixture, which is why the compiler needs null!
    /// here.
    /// </summary>
    private MiniSettingsMenu _mini = null!;
    private SceneObject _registered = null!;
    private SettingsButtonAiming _aiming = null!;
    private readonly MenuFixture _menu;

    public SettingsMenuTests()
    {
        _menu = new MenuFixture(root =>
        {
            root.AddComponent<BackButtonController>();
            var node = root.Transform.FindDeepChild("MiniSettingsMenu")!.SceneObject;
            _mini = node.AddComponent<MiniSettingsMenu>();
            var panel = UIFactory.CreateRect("PanelWindow", node.Transform);
            _mini.PanelWindow = panel;
            _registered = new SceneObject("Registered", root.Transform);
            // Switched off before the component is added, so the back panel does not count as
            // registered until a test activates the object.
            _registered.SetActive(false);
            _registered.AddComponent<UIPopupButtonBackRegister>();
            var aim = new SceneObject("Aim", root.Transform);
            aim.AddComponent<Button>();
            _aiming = aim.AddComponent<SettingsButtonAiming>();
            _aiming.DotsObject = new SceneObject("Dots", aim.Transform);
            _aiming.LineObject = new SceneObject("Line", aim.Transform);
            _aiming.NoObject = new SceneObject("None", aim.Transform);
        });
    }

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void Aiming_button_steps_none_dots_line_none()
    {
        // AimType is static, so the starting point is set explicitly. Three presses then give
        // Dots, Line and None, a full turn.
        Settings.AimType = Settings.AimTypes.None;
        var seen = new List<Settings.AimTypes>();
        for (var i = 0; i < 3; i++)
        {
            _aiming.GetComponent<Button>()!.Press();
            seen.Add(Settings.AimType);
        }
        Assert.Equal([Settings.AimTypes.Dots, Settings.AimTypes.Line, Settings.AimTypes.None], seen);
        Assert.True(_aiming.NoObject!.ActiveSelf);
        Assert.False(_aiming.DotsObject!.ActiveSelf);
    }

    [Fact]
    public void Back_key_closes_the_open_mini_menu_only_while_no_back_panel_is_registered()
    {
        _menu.Holder.NodeOpen(NodeType.MiniSettingsMenu);
        _mini.OpenMiniSettingsMenu();
        _menu.Host.Step(10);
        Assert.True(_mini.isOpened);
        Assert.Equal(Vector3.One, _mini.PanelWindow!.LocalScale);

        // With a back panel registered, Escape must leave the mini menu open; once it is switched
        // off again, the same key closes the menu.
        _registered.SetActive(true);
        _menu.PressEscape();
        _menu.Host.Step(10);
        Assert.True(_mini.isOpened);

        _registered.SetActive(false);
        _menu.PressEscape();
        _menu.Host.Step(10);
        Assert.False(_mini.isOpened);
        Assert.False(_mini.PanelWindow.SceneObject.ActiveSelf);
        // The press that closes the menu must be used up by it: the main menu stays current and
        // the exit question does not appear.
        Assert.Equal(NodeType.MainMenu, _menu.Holder.CurrentNode);
        Assert.False(_menu.Shown(NodeType.ExitConfirm));
    }

    [Theory]
    [InlineData("https://varnhold.example/privacy", true)]
    [InlineData("http://varnhold.example/privacy", false)]
    [InlineData("https://user:pw@varnhold.example/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("not a link", false)]
    public void Only_absolute_https_links_are_opened(string url, bool allowed) => Assert.Equal(allowed, LinkOpener.IsAllowed(url));
}
