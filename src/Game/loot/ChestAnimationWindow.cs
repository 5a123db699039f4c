using Varnhold.Engine.Scenes;

namespace Varnhold.Loot;

/// <summary>
/// The chest opening window. Stand-in: the opening itself does not exist yet; it waits for the loot issue, which
/// completes this type. The inventory screen only hands it to its chest cells.
/// </summary>
public class ChestAnimationWindow : SceneComponent
{
}
