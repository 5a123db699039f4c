using System.Numerics;
using Varnhold.Engine.Loop;

namespace Varnhold.Engine.UI;

/// <summary>Static access to the UI event system of the running loop: raycasts and the pointer-over-UI test.</summary>
public static class EventSystem
{
    private static UISystem System => EngineLoop.Current.GetSystem<UISystem>();

    /// <summary>Whether a finger (-1: any finger or the mouse) is over a UI graphic that takes hits, right now.</summary>
    public static bool IsPointerOverUI(int fingerId = -1) => System.IsPointerOverUI(fingerId);

    /// <summary>Every UI graphic under a screen point, topmost first (cleared first).</summary>
    public static void RaycastAll(Vector2 screen, List<RaycastResult> results) => System.RaycastAll(screen, results);

    /// <summary>Pixels a pointer must move before a drag starts.</summary>
    public static float DragThreshold => PointerInput.DRAG_THRESHOLD;
}
