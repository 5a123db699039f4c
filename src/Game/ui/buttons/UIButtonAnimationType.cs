namespace Varnhold.UI.Buttons;

/// <summary>Which press animation a button plays.</summary>
public enum UIButtonAnimationType
{
    None = -1,
    Default = 10,
    MiniButton = 20,
}
