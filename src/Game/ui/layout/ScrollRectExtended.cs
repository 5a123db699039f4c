/*
 * Extends the scroll view's drag handling with notifications: the base class handles each drag
 * step first, then listeners are told. The start and end of a drag reach both the UIEvents and the
 * delegates, in that order; movement reaches only a delegate.
 */
using Varnhold.Engine.Input;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Layout;

/// <summary>A scroll view that reports its drags to authored events and to code.</summary>
public class ScrollRectExtended : ScrollRect
{
    /// <summary>
    /// Updated before the listeners run, so they read true in the start events and false in the end
    /// events.
    /// </summary>
    public bool IsDragging;
    public UIEvent StartDragEvent = new();
    public UIEvent EndDragEvent = new();
    public Action<PointerEvent>? OnStartDragEvent;
    public Action<PointerEvent>? OnDragEvent;
    public Action<PointerEvent>? OnEndDragEvent;

    protected override void OnDragStart(PointerEvent e)
    {
        base.OnDragStart(e);
        IsDragging = true;
        StartDragEvent.Invoke();
        OnStartDragEvent?.Invoke(e);
    }

    protected override void OnDragMove(PointerEvent e)
    {
        base.OnDragMove(e);
        OnDragEvent?.Invoke(e);
    }

    protected override void OnDragEnd(PointerEvent e)
    {
        base.OnDragEnd(e);
        IsDragging = false;
        EndDragEvent.Invoke();
        OnEndDragEvent?.Invoke(e);
    }
}
