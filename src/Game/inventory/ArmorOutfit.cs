namespace Varnhold.Inventory;

/// <summary>An armour suit; it may complete item sets.</summary>
public class ArmorOutfit : Outfit
{
    public List<SetBonusSO> SetBonuses = [];
}
