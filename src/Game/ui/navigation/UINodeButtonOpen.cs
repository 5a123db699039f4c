using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Navigation;

/// <summary>A button that opens a node of the menu; the navigation holder attaches the listener.</summary>
public sealed class UINodeButtonOpen : SceneComponent
{
    public NodeType Type;
    [NotCloned] public Button? Button;
}
