namespace Varnhold.Inventory;

/// <summary>The places an item can come from.</summary>
[Flags]
public enum DropSource
{
    None = 0,
    Shop = 1,
    Chest = 2,
    Boss = 4,
    Dungeon = 8,
    All = -1,
}
