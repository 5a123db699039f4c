using Varnhold.Engine.UI;

namespace Varnhold.UI.Buttons;

/// <summary>An authored event that carries a toggle's state (the tab controllers' toggle events).</summary>
public class OnToggleInvoke : UIEvent<bool>
{
}
