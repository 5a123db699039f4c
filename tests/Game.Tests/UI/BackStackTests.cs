/*
 * Checks who answers the Escape key when panels, a node's back button and the main menu compete
 * for it. A test calls Build first, which fills _menu, _a and _b, then shows panels, presses
 * Escape and reads the names in _ran or the nodes on screen. A panel's callback records its name
 * and hides the panel, and hiding is what takes its entry off the shared
 * BackButtonController.PopupBackRegister.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Back;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.UI;

public sealed class BackStackTests : IDisposable
{
    private readonly List<string> _ran = [];
    private MenuFixture _menu = null!;
    private SceneObject _a = null!;
    private SceneObject _b = null!;

    /// <summary>
    /// The panel fields stay null until this has run. Passing true also hangs a back button for
    /// InventoryP1 under that node's object.
    /// </summary>
    private void Build(bool withPanelBack)
    {
        _menu = new MenuFixture(root =>
        {
            root.AddComponent<BackButtonController>();
            _a = Register(root, "A");
            _b = Register(root, "B");
            if (withPanelBack)
            {
                var mini = root.Transform.FindDeepChild("InventoryP1")!.SceneObject;
                var back = new SceneObject("Back", mini.Transform);
                back.AddComponent<Button>();
                back.AddComponent<UINodeButtonBack>().Type = NodeType.InventoryP1;
            }
        });
    }

    private SceneObject Register(SceneObject root, string name)
    {
        var panel = new SceneObject(name, root.Transform);
        // Hidden before the register component is added, so the order in which a test shows the
        // panels decides the stack order.
        panel.SetActive(false);
        var register = panel.AddComponent<UIPopupButtonBackRegister>();
        register.OnPhysicalButtonBackCallback = () =>
        {
            _ran.Add(name);
            panel.SetActive(false);
        };
        return panel;
    }

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void Back_key_runs_the_top_panel_first_then_the_one_below()
    {
        Build(false);
        _a.SetActive(true);
        _b.SetActive(true);
        _menu.PressEscape();
        Assert.Equal(["B"], _ran);
        _menu.PressEscape();
        Assert.Equal(["B", "A"], _ran);
        Assert.Empty(BackButtonController.PopupBackRegister);
    }

    [Fact]
    public void A_panel_closing_out_of_order_takes_only_its_own_entry()
    {
        Build(false);
        _a.SetActive(true);
        _b.SetActive(true);
        // A was opened first and lies below B, so blindly popping the top here would remove B's
        // entry instead of A's.
        _a.SetActive(false);

        Assert.Equal([_b.GetComponent<UIPopupButtonBackRegister>()!], BackButtonController.PopupBackRegister);
        _menu.PressEscape();
        Assert.Equal(["B"], _ran);
        Assert.Empty(BackButtonController.PopupBackRegister);
    }

    [Fact]
    public void Panel_back_button_closes_the_current_node_only_with_an_empty_stack_and_no_modal_popup()
    {
        Build(true);
        _menu.Holder.NodeOpen(NodeType.InventoryP1);
        _a.SetActive(true);
        _menu.PressEscape();
        Assert.Equal(["A"], _ran);
        Assert.True(_menu.Shown(NodeType.InventoryP1));

        // A has hidden itself and the stack is empty, so the modal flag alone must now keep the
        // node open.
        PopupsManager.HasOpenedPopup = true;
        _menu.PressEscape();
        Assert.True(_menu.Shown(NodeType.InventoryP1));

        PopupsManager.HasOpenedPopup = false;
        _menu.PressEscape();
        Assert.False(_menu.Shown(NodeType.InventoryP1));
        Assert.True(_menu.Shown(NodeType.MainMenu));
        Assert.Equal(NodeType.MainMenu, _menu.Holder.CurrentNode);

        // The same press must not go on to the main menu's own back key in that frame.
        Assert.False(_menu.Shown(NodeType.ExitConfirm));
    }
}
