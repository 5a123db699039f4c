using Varnhold.Engine.Scenes;

namespace Varnhold.Inventory.Screens;

/// <summary>
/// The crafting mode of the inventory screen. Only what the screen calls is here; recipes, matching, the result
/// preview and the craft button do not exist yet: they wait for the crafting screen.
/// </summary>
public class CraftController : SceneComponent
{
    /// <summary>The three craft cells; the screen's craft cells are the first three.</summary>
    public List<InventorySlotHolder> CraftSlots = [];

    /// <summary>The crafting mode is open.</summary>
    public static bool IsInCraftingWindow { get; set; }

    /// <summary>The current recipe is not a powder or crystal recipe, so its preview opens the craft window.</summary>
    public static bool ShowsCraftInfo { get; set; }

    public virtual void InitSlots()
    {
    }

    public virtual void InitButtons()
    {
    }

    /// <summary>Checks the craft cells against the recipes on the next frame.</summary>
    public virtual void CheckCurrentRecipe()
    {
    }

    public virtual void OnCloseCraftingWindow() => IsInCraftingWindow = false;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        IsInCraftingWindow = false;
        ShowsCraftInfo = false;
    }
}
