using Varnhold.Engine.UI;

namespace Varnhold.Core.Components;

/// <summary>The safe-area inset without the refit on activation: it follows the screen from its tick only.</summary>
public class SafeAreaExtended : SafeArea
{
    protected override void OnActivated()
    {
    }
}
