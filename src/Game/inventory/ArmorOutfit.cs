namespace Varnhold.Inventory;

/// <summary>An armour suit; it may complete item sets.</summary>
public class ArmorOutfit : ItemUI
{
    public List<SetBonusSO> SetBonuses = [];
}
