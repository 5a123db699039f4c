using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Supply;

/// <summary>Marks a pooled fly-in icon that belongs to a running fly-in.</summary>
public class SupplyAnimatedItem : SceneComponent
{
    public bool IsAnimating { get; set; }
}
