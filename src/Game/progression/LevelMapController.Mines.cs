/*
 * Gives the level map its scene-set references to the mine window and mine popup, with a getter
 * for the window.
 */
using Varnhold.Loot;

namespace Varnhold.Progression;

public sealed partial class LevelMapController
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public MineController? MineController;
    public MinePopupUI? MinePopupUI;
#pragma warning restore IDE1006

    /// <summary>The map's mine window.</summary>
    public MineController? GetMineController() => MineController;
}
