/*
 * Checks how the menu's node holder moves between panels and what it remembers of the way it came.
 * Tests open and close nodes on the holder, press Escape through the fixture or use the static
 * calls of UINodesHolder, then compare the panel on show with the current and previous node. xUnit
 * makes a new instance of the class for each test case, so navigation history starts afresh with
 * each MenuFixture. The corner group test builds its own small hierarchy instead.
 */
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.UI;

public sealed class NavigationTests : IDisposable
{
    private readonly MenuFixture _menu = new();

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void Opening_the_current_node_changes_nothing()
    {
        _menu.Holder.NodeOpen(NodeType.MiniSettingsMenu);
        // The repeated open must not record a step: if it did, PreviousNode would become
        // MiniSettingsMenu and going back would lead to the same panel.
        _menu.Holder.NodeOpen(NodeType.MiniSettingsMenu);
        Assert.Equal(NodeType.MiniSettingsMenu, _menu.Holder.CurrentNode);
        Assert.Equal(NodeType.MainMenu, _menu.Holder.PreviousNode);
    }

    [Fact]
    public void Settings_back_from_the_mini_menu_returns_to_the_mini_menu_and_the_menu_reopens_clean()
    {
        _menu.Holder.NodeOpen(NodeType.MiniSettingsMenu);
        _menu.Holder.NodeOpen(NodeType.SettingsMenu);
        Assert.True(_menu.Shown(NodeType.SettingsMenu));
        Assert.Equal(NodeType.MiniSettingsMenu, _menu.Holder.PreviousNode);

        // Closing goes to the node that was open before, so two closes unwind SettingsMenu to
        // MiniSettingsMenu and then to MainMenu.
        _menu.Holder.NodeClose(_menu.Holder.CurrentNode);

        Assert.False(_menu.Shown(NodeType.SettingsMenu));
        Assert.True(_menu.Shown(NodeType.MiniSettingsMenu));
        Assert.Equal(NodeType.MiniSettingsMenu, _menu.Holder.CurrentNode);

        _menu.Holder.NodeClose(_menu.Holder.CurrentNode);
        Assert.False(_menu.Shown(NodeType.MiniSettingsMenu));
        Assert.True(_menu.Shown(NodeType.MainMenu));
        Assert.Equal(NodeType.MainMenu, _menu.Holder.CurrentNode);

        // A window left switched on inside the menu (hidden with it some other way) does not come back with it.
        _menu.Panels[NodeType.Info].SetActive(true);
        _menu.Holder.NodeOpen(NodeType.MiniSettingsMenu);
        Assert.True(_menu.Shown(NodeType.MiniSettingsMenu));
        Assert.False(_menu.Shown(NodeType.Info));
        Assert.False(_menu.Shown(NodeType.SettingsMenu));
    }

    [Fact]
    public void Closing_the_main_menu_shows_the_exit_question_and_a_full_screen_node_replaces_the_menu()
    {
        // The main menu has nothing to go back to, so closing it puts ExitConfirm in its place.
        _menu.Holder.NodeClose(NodeType.MainMenu);
        Assert.True(_menu.Shown(NodeType.ExitConfirm));
        Assert.False(_menu.Shown(NodeType.MainMenu));

        _menu.Holder.NodeOpen(NodeType.InventoryP1);
        Assert.True(_menu.Shown(NodeType.InventoryP1));
        Assert.False(_menu.Shown(NodeType.ExitConfirm));
        _menu.Holder.NodeClose(NodeType.InventoryP1);
        Assert.True(_menu.Shown(NodeType.MainMenu));
        Assert.False(_menu.Shown(NodeType.InventoryP1));
    }

    [Theory]
    [InlineData(NodeType.InventoryP1, false)]
    [InlineData(NodeType.PetsInventory, false)]
    [InlineData(NodeType.Info, true)]
    public void Back_key_on_the_main_menu_asks_to_quit_unless_coming_back_from_an_inventory(NodeType previous, bool asks)
    {
        // Changes the history alone: MainMenu stays current, so the answer to Escape depends just
        // on where the player came from.
        UINodesHolder.ForceSetPreviousNode(previous);
        _menu.PressEscape();
        Assert.Equal(asks, _menu.Shown(NodeType.ExitConfirm));
        Assert.Equal(asks ? NodeType.ExitConfirm : NodeType.MainMenu, _menu.Holder.CurrentNode);
    }

    [Fact]
    public void Back_key_is_idle_while_a_modal_popup_is_open()
    {
        PopupsManager.HasOpenedPopup = true;
        _menu.PressEscape();
        Assert.False(_menu.Shown(NodeType.ExitConfirm));
    }

    [Fact]
    public void Static_face_answers_minus_one_without_a_holder_and_chest_exit_only_leaves_the_chest_node()
    {
        // On the main menu this call leaves the current node alone; after ShowChestOpening the
        // same call lands on InventoryP1.
        UINodesHolder.ExitChestOpening();
        Assert.Equal(NodeType.MainMenu, UINodesHolder.GetCurrentNode());
        UINodesHolder.ShowChestOpening();
        UINodesHolder.ExitChestOpening();
        Assert.Equal(NodeType.InventoryP1, UINodesHolder.GetCurrentNode());

        // The frame after Destroy lets the holder go before the static getters are asked; they
        // must then answer with a value instead of throwing.
        Engine.Scenes.SceneObject.Destroy(_menu.Holder.SceneObject);
        _menu.Host.Step();
        Assert.Equal(NodeType.PreviousScene, UINodesHolder.GetCurrentNode());
        Assert.Equal(-1, (int)UINodesHolder.GetPreviousNode());
    }

    [Fact]
    public void Corner_groups_are_found_through_the_owning_holder()
    {
        var hud = new Engine.Scenes.SceneObject("Hud");
        hud.AddComponent<UIHolder>();
        var left = new Engine.Scenes.SceneObject("Left", hud.Transform).AddComponent<UIHolderChild>();
        left.Position = UIHolder.HolderPosition.TopLeft;
        var right = new Engine.Scenes.SceneObject("Right", hud.Transform).AddComponent<UIHolderChild>();
        right.Position = UIHolder.HolderPosition.TopRight;

        // Positions are assigned after AddComponent, so the lookup has to go by the assigned
        // value. The left child is there to fail a lookup that returns just any child, and a
        // position without a child gives null.
        Assert.Same(right, UIHolder.GetHolder(UIHolder.HolderPosition.TopRight));
        Assert.Null(UIHolder.GetHolder(UIHolder.HolderPosition.Middle));
    }
}
