using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Menu;

/// <summary>On a full-screen panel: the menu hero hides while any such panel is open and comes back with the last one closed.</summary>
public sealed class MenuHeroCover : SceneComponent
{
    private static int _open;

    /// <summary>Full-screen panels open right now.</summary>
    public static int OpenCount => _open;

    protected override void OnActivated()
    {
        if (_open++ == 0)
        {
            PlayerAlignment.SetPlayerPosition(false);
        }
    }

    protected override void OnDeactivated()
    {
        if (_open > 0 && --_open == 0)
        {
            PlayerAlignment.SetPlayerPosition(true);
        }
    }

    [StaticReset]
    internal static void ResetStatics() => _open = 0;
}
