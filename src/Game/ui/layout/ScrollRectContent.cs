/*
 * Tracks pointer state on an item inside a scroll view and hands its drag callbacks to the nearest
 * ScrollRect above it, so that dragging the item still scrolls the view. Without such a parent the
 * drags are ignored, while press and hover tracking goes on.
 */
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Layout;

/// <summary>Content inside a scroll view: reports presses and hovering, and passes its drags on to the view.</summary>
public class ScrollRectContent : SceneComponent
{
    public bool IsHovered;
    /// <summary>
    /// True from press to release, even if the pointer never moves. Both events fire before it
    /// changes, so down listeners still read false and up listeners still read true.
    /// </summary>
    public bool IsDragging;
    public ScrollRect? ScrollRectParent;
    public UIEvent OnPointerUpEvent = new();
    public UIEvent OnPointerDownEvent = new();

    protected override void OnCreate() =>
        ScrollRectParent = Transform.Parent?.SceneObject.GetComponentInParent<ScrollRect>(true);

    protected override void OnPressStart(PointerEvent e)
    {
        OnPointerDownEvent.Invoke();
        IsDragging = true;
    }

    protected override void OnPressEnd(PointerEvent e)
    {
        OnPointerUpEvent.Invoke();
        IsDragging = false;
    }

    protected override void OnHoverEnter(PointerEvent e) => IsHovered = true;

    protected override void OnHoverExit(PointerEvent e) => IsHovered = false;

    protected override void OnDragStart(PointerEvent e) => ScrollRectParent?.HandleDragStart(e);

    protected override void OnDragMove(PointerEvent e) => ScrollRectParent?.HandleDragMove(e);

    protected override void OnDragEnd(PointerEvent e) => ScrollRectParent?.HandleDragEnd(e);
}
