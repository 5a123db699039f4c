namespace Varnhold.Inventory.Screens;

/// <summary>What the inventory screen shows beside the hero.</summary>
public enum InventoryMode
{
    Closed = 0,
    Items = 1,
    Skills = 2,
    Craft = 3,
}
