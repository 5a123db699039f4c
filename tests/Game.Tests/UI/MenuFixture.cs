using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Navigation;

namespace Varnhold.Game.Tests.UI;

/// <summary>A menu scene at the main menu's build index with one panel object per node type the tests use.</summary>
public sealed class MenuFixture : IDisposable
{
    public EngineHost Host { get; }

    public UINodesHolder Holder { get; private set; } = null!;

    public Dictionary<NodeType, SceneObject> Panels { get; } = [];

    public MenuFixture(Action<SceneObject>? build = null)
    {
        // The menu of a returning player, who has been through the lessons.
        Host = new EngineHost(new EngineOptions { Preferences = Support.ReturningPlayer.Store() });
        Host.Loop.Scenes.Register(ScenesLoader.Main_SceneIndex, "menu", _ =>
        {
            var root = new SceneObject("Menu");
            Holder = root.AddComponent<UINodesHolder>();
            var main = Panel(root, NodeType.MainMenu, true);
            // The mini settings panel and the ones opened from it sit inside the main menu objects.
            var mini = Panel(main, NodeType.MiniSettingsMenu, false);
            Panel(mini, NodeType.SettingsMenu, false);
            Panel(mini, NodeType.Info, false);
            Panel(root, NodeType.InventoryP1, false);
            Panel(root, NodeType.PetsInventory, false);
            Panel(root, NodeType.ExitConfirm, false);
            build?.Invoke(root);
        });
        Host.LoadScene(ScenesLoader.Main_SceneIndex);
        Host.Step();
    }

    private SceneObject Panel(SceneObject parent, NodeType type, bool active)
    {
        var panel = new SceneObject(type.ToString(), parent.Transform);
        panel.AddComponent<UINode>().Type = type;
        panel.SetActive(active);
        Panels[type] = panel;
        return panel;
    }

    public bool Shown(NodeType type) => Panels[type].ActiveInHierarchy;

    public void PressEscape()
    {
        // A frame without the key first, so the tap counts as a fresh press.
        Host.Step();
        Host.Input.Tap(Engine.Input.Key.Escape);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
