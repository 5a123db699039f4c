namespace Varnhold.Inventory;

/// <summary>A held weapon: besides its parameters it shows what its charged attack does.</summary>
public class WeaponOutfit : ItemUI
{
    /// <summary>The charged-attack row, as authored ("+50%").</summary>
    public string ChargedDamagePrc = "";
}
