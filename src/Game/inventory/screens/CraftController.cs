using Varnhold.Engine.Scenes;

namespace Varnhold.Inventory.Screens;

/// <summary>The crafting mode of the inventory screen: three craft cells, the result cell, the craft button.</summary>
public partial class CraftController : SceneComponent
{
}
