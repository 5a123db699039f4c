using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Navigation;

/// <summary>Marks a panel object of the menu with its kind; objects of one kind are shown and hidden together.</summary>
public sealed class UINode : SceneComponent
{
    public NodeType Type;
}
