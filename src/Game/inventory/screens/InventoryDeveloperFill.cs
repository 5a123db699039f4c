using Varnhold.Core;
using Varnhold.Engine.Scenes;

namespace Varnhold.Inventory.Screens;

/// <summary>
/// The developer console's fill buttons on the inventory screen: they fill the free cells with random items or
/// skills. Cheats: the buttons show only under the developer switch.
/// </summary>
public sealed class InventoryDeveloperFill : SceneComponent
{
    public InventoryController? Screen;

    protected override void OnActivated() => SceneObject.SetActive(Settings.DeveloperMode);

    public void FillItems() => Screen?.FillInventoryWithItems();

    public void FillSkills() => Screen?.FillSkillInventoryWithItems();
}
