/*
 * Drags by driving the scripted pointer from the centre of one slot to the centre of the other,
 * stepping the host after each input change so the UI handles the press, moves and release in
 * separate frames.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;

namespace Varnhold.Game.Tests.Support;

/// <summary>A player's finger dragging an item from one inventory cell to another.</summary>
internal static class SlotDrag
{
    public static void DragSlot(this EngineHost host, InventorySlotHolder from, InventorySlotHolder to)
    {
        var a = ((RectTransform)from.Transform).GetWorldRect().Center;
        var b = ((RectTransform)to.Transform).GetWorldRect().Center;
        host.Input.Press(a);
        host.Step();
        // i / 10f runs from 0.1 to 1, so the last move lands on the target's centre before the
        // release.
        for (var i = 1; i <= 10; i++)
        {
            host.Input.Move(Vector2.Lerp(a, b, i / 10f));
            host.Step();
        }
        host.Input.Release();
        host.Step(3);
    }
}
