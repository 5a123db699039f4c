using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Menu;

/// <summary>The menu's hero display; it tells everyone when the hero is shown or hidden.</summary>
public class PlayerAlignment : SceneComponent
{
    /// <summary>True when the menu shows the hero, false when it hides it.</summary>
    public static event Action<bool>? OnPlayerVisible;

    public static void RaisePlayerVisible(bool visible) => OnPlayerVisible?.Invoke(visible);

    [StaticReset]
    internal static void ResetStatics() => OnPlayerVisible = null;
}
