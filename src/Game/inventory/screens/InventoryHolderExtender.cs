using Varnhold.Engine.Scenes;

namespace Varnhold.Inventory.Screens;

/// <summary>Marks a larger area as a drop target: a slot item released over it lands in the given cell.</summary>
public sealed class InventoryHolderExtender : SceneComponent
{
    public InventorySlotHolder? InventorySlotHolder;
}
