namespace Varnhold.UI.Navigation;

/// <summary>One corner group of the HUD.</summary>
public sealed class UIHolderChild : UIHolder
{
    public HolderPosition Position;
}
